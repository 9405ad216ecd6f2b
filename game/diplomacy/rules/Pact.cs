/*
 * Describes each pact as a set of delegates, so that Make and End can serve all four kinds with
 * the same steps. Both write to the partner lists of the two countries together, then optionally
 * change attitudes and start cooldowns. WarRules ends pacts through here when a war starts, and
 * TerritoryRules makes an alliance and a trade pact for a revived country.
 */
namespace Ondrel.Gameplay;

/// <summary>One of the four kinds of pact, and how any of them is made and ended.</summary>
internal sealed class Pact
{
    public static Pact Trade { get; } = new()
    {
        Partners = diplomacy => diplomacy.Trading,
        AddPartner = (diplomacy, partner) => diplomacy.AddTradePartner(partner),
        StartCooldown = attitude => attitude.SetTradingStateCooldown(),
        EffectOfMaking = AttitudeEffects.TradeMade,
        EffectOfEnding = AttitudeEffects.TradeEnded,
    };

    public static Pact NonAggression { get; } = new()
    {
        Partners = diplomacy => diplomacy.NonAggressionPact,
        AddPartner = (diplomacy, partner) => diplomacy.AddNonAggressive(partner),
        StartCooldown = attitude => attitude.SetNonAggressionStateCooldown(),
        EffectOfMaking = AttitudeEffects.NonAggressionMade,
        EffectOfEnding = AttitudeEffects.NonAggressionEnded,
    };

    public static Pact ArmyPass { get; } = new()
    {
        Partners = diplomacy => diplomacy.ArmyPassPact,
        AddPartner = (diplomacy, partner) => diplomacy.AddArmyPassPact(partner),
        StartCooldown = attitude => attitude.SetArmyPassStateCooldown(),
        EffectOfMaking = AttitudeEffects.ArmyPassMade,
        EffectOfEnding = AttitudeEffects.ArmyPassEnded,
    };

    /// <summary>
    /// Must stay below NonAggression and ArmyPass: static initializers run from top to bottom, so
    /// placed higher it would capture nulls in Includes.
    /// </summary>
    public static Pact Alliance { get; } = new()
    {
        Partners = diplomacy => diplomacy.Allies,
        AddPartner = (diplomacy, partner) => diplomacy.AddAlly(partner),
        StartCooldown = attitude => attitude.SetAllianceStateCooldown(),
        EffectOfMaking = AttitudeEffects.AllianceMade,
        EffectOfEnding = AttitudeEffects.AllianceEnded,
        Includes = [NonAggression, ArmyPass],
    };

    public required Func<Diplomacy, CountryList> Partners { get; init; }
    public required Action<Diplomacy, Country> AddPartner { get; init; }
    public required Action<Diplomacy.Attitude> StartCooldown { get; init; }
    public required Func<Standing, int> EffectOfMaking { get; init; }
    public required Func<Standing, int> EffectOfEnding { get; init; }

    /// <summary>The pacts that come with this one, whose cooldowns start with its own when it is made.</summary>
    private Pact[] Includes { get; init; } = [];

    /// <summary>
    /// Does nothing if the pact already binds the two, if they are at war, or if they are the same
    /// country or either is dead.
    /// </summary>
    public void Make(Country initiator, Country receiver, bool addAttitude, bool setCooldown)
    {
        if (Binds(initiator, receiver) || initiator.Diplomacy.IsInWar(receiver) || !WarRules.CanDeal(initiator, receiver))
            return;

        AddPartner(initiator.Diplomacy, receiver);
        AddPartner(receiver.Diplomacy, initiator);
        if (addAttitude)
            Mutual.AddAttitude(initiator, receiver, EffectOfMaking(new Standing(receiver, initiator)));
        if (!setCooldown)
            return;

        // An alliance starts three cooldowns: its own, then those of NonAggression and ArmyPass.
        // The other kinds include nothing and start one.
        foreach (var pact in Includes.Prepend(this))
            Mutual.Apply(initiator, receiver, pact.StartCooldown);
    }

    public void End(Country initiator, Country receiver, bool addAttitude, bool setCooldown)
    {
        if (!Binds(initiator, receiver))
            return;

        // An overlord that ends the alliance with its own vassal releases the vassal too.
        if (this == Alliance && receiver.OwnerOfVassal == initiator)
            initiator.RemoveVassal(receiver);
        Partners(initiator.Diplomacy).Remove(receiver);
        Partners(receiver.Diplomacy).Remove(initiator);
        if (addAttitude)
            Mutual.AddAttitude(initiator, receiver, EffectOfEnding(new Standing(receiver, initiator)));
        // Only this pact's own cooldown starts here; Includes counts for making alone.
        if (setCooldown)
            Mutual.Apply(initiator, receiver, StartCooldown);
    }

    /// <summary>
    /// One side's list is enough to ask, as Make and End change both.
    /// </summary>
    private bool Binds(Country initiator, Country receiver) => Partners(initiator.Diplomacy).Contains(receiver);
}
