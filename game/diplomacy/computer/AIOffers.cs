/*
 * Plays one computer country's diplomatic turn against the other living countries. For each pair
 * it runs the hostile rules, then the friendly ones whose hostile counterpart did not act. Most
 * rules go through Act or ChangeAttitude, which ask a table whether there is a reason to move and
 * pass the answer to the session's offers; war has conditions of its own. The boolean that each
 * rule returns is what links the two halves of the turn.
 */
using Ondrel.Gameplay.Offers;

namespace Ondrel.Gameplay.AI;

/// <summary>A computer country's diplomacy: it looks each other country up in the tables and acts on what they say.</summary>
public sealed class AIOffers(GameSession session)
{
    /// <summary>
    /// A null result means that no offer was made, which Act reports as not having acted.
    /// </summary>
    private delegate Offer? Send(Country initiator, Country receiver, Offer.ReasonType reason);

    public void SimulateDiplomacyOffers(Country country)
    {
        foreach (var other in session.Countries)
        {
            // Asked as the loop reaches each country, so one that died earlier in this turn is
            // passed over.
            if (other != country && other.IsAlive)
                SimulateDiplomacyOffers(country, other);
        }
    }

    /// <summary>Hostile moves come first, and none is undone in the same turn. Each rule sees what the earlier ones did.</summary>
    public void SimulateDiplomacyOffers(Country initiator, Country receiver)
    {
        // The results are kept in locals so that all six hostile rules run, whatever the earlier
        // ones returned. Joining the calls with a short-circuiting operator would skip some of
        // them.
        var lowered = AttitudeLoweredOffers(initiator, receiver);
        var endedAlliance = AllianceTerminationOffers(initiator, receiver);
        var endedTrade = TradeTerminationOffers(initiator, receiver);
        var endedNonAggression = NonAggressionPactTerminationOffers(initiator, receiver);
        var endedArmyPass = ArmyPassPactTerminationOffers(initiator, receiver);
        var declaredWar = WarOffers(initiator, receiver);

        if (!lowered)
            AttitudeIncreasedOffers(initiator, receiver);
        if (!endedTrade)
            TradeOffers(initiator, receiver);
        if (!endedNonAggression)
            NonAggressionPactOffers(initiator, receiver);
        if (!endedArmyPass)
            ArmyPassPactOffers(initiator, receiver);
        if (!endedAlliance)
            AllianceOffers(initiator, receiver);
        // Also reached when war was wanted but not declared, so the peace table must itself decide
        // whether there is anything to end.
        if (!declaredWar)
            PeaceOffers(initiator, receiver);
    }

    public bool AttitudeLoweredOffers(Country initiator, Country receiver) =>
        ChangeAttitude(initiator, receiver, AttitudeChanges.Lowering);

    public bool AttitudeIncreasedOffers(Country initiator, Country receiver) =>
        ChangeAttitude(initiator, receiver, AttitudeChanges.Raising);

    public bool AllianceTerminationOffers(Country initiator, Country receiver) =>
        Act(initiator, receiver, Terminations.Alliance, session.Offers.CountryTerminatesAlliance);

    public bool TradeTerminationOffers(Country initiator, Country receiver) =>
        Act(initiator, receiver, Terminations.Trade, session.Offers.CountryTerminatesTradePact);

    public bool NonAggressionPactTerminationOffers(Country initiator, Country receiver) =>
        Act(initiator, receiver, Terminations.NonAggression, session.Offers.CountryTerminatesNonAggressionPact);

    public bool ArmyPassPactTerminationOffers(Country initiator, Country receiver) =>
        Act(initiator, receiver, Terminations.ArmyPass, session.Offers.CountryTerminatesArmyPassPact);

    /// <summary>
    /// True tells that an offer was made, and says nothing of the receiver's answer.
    /// </summary>
    public bool TradeOffers(Country initiator, Country receiver) =>
        Act(initiator, receiver, Overtures.Trade, session.Offers.CountryAsksForTradePact);

    /// <summary>
    /// This request takes no reason, so the one from the table only decides whether to ask.
    /// </summary>
    public bool NonAggressionPactOffers(Country initiator, Country receiver) =>
        Act(initiator, receiver, Overtures.NonAggression, (from, to, _) => session.Offers.CountryAsksForNonAggressionPact(from, to));

    public bool ArmyPassPactOffers(Country initiator, Country receiver) =>
        Act(initiator, receiver, Overtures.ArmyPass, session.Offers.CountryAsksForArmyPassPact);

    public bool AllianceOffers(Country initiator, Country receiver) =>
        Act(initiator, receiver, Overtures.Alliance, session.Offers.CountryAsksForAlliance);

    public bool PeaceOffers(Country initiator, Country receiver) =>
        Act(initiator, receiver, Overtures.Peace, session.Offers.CountryAsksForPeace);

    /// <summary>A non-aggression pact is ended first, which gives its other party a turn's warning.</summary>
    public bool WarOffers(Country initiator, Country receiver)
    {
        // A dead country gives null, which fails the pattern too. The starting round binds only
        // pairs that do not both have teams: with a start at 10, such a pair is turned away in
        // round 9 and goes on to the causes in round 10, while two countries with teams may go on
        // earlier.
        if (Between(initiator, receiver) is not { EitherIsVassal: false, AtWar: false, Relation.WarStateChangeCooldown: 0 } s
            || (s.Round < s.Balance.NonNeutralAIWarsDeclareStartTurn && !s.BothHaveTeams)
            || !WarCauses.Any(s))
        {
            return false;
        }

        if (!s.NonAggression)
            return session.Offers.CountryDeclaresWar(initiator, receiver) is not null;

        // While this cooldown runs, neither the pact nor the peace is touched, and the rule has to
        // be tried again on a later turn.
        if (s.Relation.NonAggressionChangeCooldown == 0)
            session.Offers.CountryTerminatesNonAggressionPact(initiator, receiver, Offer.ReasonType.NO_REASON);
        // The result tells only whether war was declared, so ending the pact still gives false.
        return false;
    }

    /// <summary>
    /// Called anew by each rule, so a country that died through an earlier rule stops the later
    /// ones.
    /// </summary>
    private static Standing? Between(Country initiator, Country receiver) =>
        initiator.IsAlive && receiver.IsAlive ? new Standing(initiator, receiver) : null;

    /// <summary>
    /// Three steps must succeed in order: both countries live, the table gives a reason, and the
    /// sender returns an offer. A reason whose offer comes back null counts as no action, so the
    /// matching friendly rule may still run.
    /// </summary>
    private static bool Act(Country initiator, Country receiver, Func<Standing, Offer.ReasonType?> table, Send send) =>
        Between(initiator, receiver) is { } s && table(s) is { } reason && send(initiator, receiver, reason) is not null;

    private bool ChangeAttitude(Country initiator, Country receiver, Func<Standing, AttitudeChanges.Change?> table)
    {
        if (Between(initiator, receiver) is not { } s || table(s) is not { } change)
            return false;

        var amount = change.Draw(session.Random);
        // The sign of the drawn amount picks the call, not the table it came from, and the amount
        // keeps its sign: -3 goes to AttitudeLowered as -3, and 0 goes to AttitudeIncreased.
        if (amount < 0)
            session.Offers.AttitudeLowered(initiator, receiver, change.Reason, amount);
        else
            session.Offers.AttitudeIncreased(initiator, receiver, change.Reason, amount);
        // Finding a change is enough for true, even if the amount drawn was 0, so a match in the
        // lowering table rules out raising in the same turn.
        return true;
    }
}
