/*
 * Tells that a pact has been ended. The abstract class supplies the shared title and looks up the
 * message, and each sealed class adds only the key for its kind of pact.
 */
using Ondrel.Gameplay.Offers;

namespace Interface.Popups;

/// <summary>The news that a pact has been ended.</summary>
public abstract class TerminationWindow(string messageKey) : NoticeWindow("Pact_Ended_Key")
{
    protected override string Compose(InformOffer offer) => Texts.GetTranslate(messageKey);
}

public sealed class TerminateAllianceWindow() : TerminationWindow("They_Terminated_Alliance_Key");

public sealed class TerminateTradePactWindow() : TerminationWindow("They_Terminated_Trade_Pact_Key");

public sealed class TerminateNonAggressionPactWindow() : TerminationWindow("They_Terminated_Non_Aggression_Pact_Key");

public sealed class TerminateArmyPassPactWindow() : TerminationWindow("They_Terminated_Army_Pass_Pact_Key");
