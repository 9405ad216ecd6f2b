/*
 * Supplies the title and the three message keys with which ProposalWindow handles a peace offer.
 */
namespace Interface.Popups;

public sealed class DeclarePeaceWindow() : ProposalWindow(
    "Peace_Offer_Caption_Key",
    "They_Offer_To_Make_Peace_Key",
    "They_Accepted_Your_Offer_To_Make_Peace_Key",
    "They_Rejected_Your_Offer_To_Make_Peace_Key");
