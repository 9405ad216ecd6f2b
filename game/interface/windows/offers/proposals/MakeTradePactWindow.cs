/*
 * Gives ProposalWindow the title, question and two answers for a trade pact.
 */
namespace Interface.Popups;

public sealed class MakeTradePactWindow() : ProposalWindow(
    "Trade_Pact_Offer_Caption_Key",
    "They_Offer_To_Make_Trade_Pact_Key",
    "They_Accepted_Your_Trade_Pact_Offer_Key",
    "They_Rejected_Your_Trade_Pact_Offer_Key");
