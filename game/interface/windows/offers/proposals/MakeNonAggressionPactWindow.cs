/*
 * Gives ProposalWindow the title, question and two answers for a non-aggression pact.
 */
namespace Interface.Popups;

public sealed class MakeNonAggressionPactWindow() : ProposalWindow(
    "Non_Aggression_Pact_Offer_Caption_Key",
    "They_Offer_To_Make_Non_Aggression_Pact_Key",
    "They_Accepted_Your_Non_Aggression_Pact_Offer_Key",
    "They_Rejected_Your_Non_Aggression_Pact_Offer_Key");
