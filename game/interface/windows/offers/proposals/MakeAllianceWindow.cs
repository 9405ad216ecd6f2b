/*
 * Gives ProposalWindow its texts for an alliance: title, question, acceptance and refusal.
 */
namespace Interface.Popups;

public sealed class MakeAllianceWindow() : ProposalWindow(
    "Alliance_Offer_Caption_Key",
    "They_Offer_To_Make_Alliance_Key",
    "They_Accepted_Your_Alliance_Offer_Key",
    "They_Rejected_Your_Alliance_Offer_Key");
