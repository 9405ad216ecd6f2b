/*
 * Gives ProposalWindow the title, question and two answers for an army pass pact.
 */
namespace Interface.Popups;

public sealed class MakeArmyPassPactWindow() : ProposalWindow(
    "Army_Pass_Pact_Offer_Caption_Key",
    "They_Offer_To_Make_Army_Pass_Pact_Key",
    "They_Accepted_Your_Army_Pass_Pact_Offer_Key",
    "They_Rejected_Your_Army_Pass_Pact_Offer_Key");
