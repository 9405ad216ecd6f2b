/*
 * Walks a session's countries and regions and turns each broken rule into a line of text that
 * begins with the country or region it was found on. Countries are tested for their relations,
 * vassals, holdings and offers, regions for their owner and army. Many links are stored at both
 * ends, so the tests run from both: a country's list against each region's owner, and each
 * region's owner against that list. Check gathers the results into a list, so every test has run
 * by the time it returns.
 */
namespace Ondrel.Gameplay;

/// <summary>What must be true of a started game between any two turns.</summary>
public static class Invariants
{
    /// <summary>Describes every broken invariant; empty for a sound game.</summary>
    public static IReadOnlyList<string> Check(GameSession session) =>
    [
        .. session.Countries.SelectMany(country =>
            Relations(country).Concat(Vassalage(country)).Concat(Holdings(country)).Concat(Offers(country))
                .Select(fault => $"{country}: {fault}")),
        .. session.Regions.SelectMany(region => Occupation(region).Select(fault => $"{region}: {fault}")),
    ];

    private static IEnumerable<string> Relations(Country country) =>
    [
        .. Relation(country, "war", diplomacy => diplomacy.Enemies, isPact: false),
        .. Relation(country, "alliance", diplomacy => diplomacy.Allies),
        .. Relation(country, "trade pact", diplomacy => diplomacy.Trading),
        .. Relation(country, "non-aggression pact", diplomacy => diplomacy.NonAggressionPact),
        .. Relation(country, "army pass", diplomacy => diplomacy.ArmyPassPact),
    ];

    /// <summary>
    /// listOf is applied to both countries, so one routine can test that a relation is mutual. War
    /// passes isPact as false, because its partners are enemies by definition.
    /// </summary>
    private static IEnumerable<string> Relation(Country country, string name, Func<Diplomacy, CountryList> listOf, bool isPact = true)
    {
        var partners = listOf(country.Diplomacy);
        // Partners A, B, A give 2 distinct against 3, reported once however many repeats there
        // are.
        if (partners.Distinct().Count() != partners.Count)
            yield return $"a {name} is listed twice";

        foreach (var other in partners)
        {
            if (other == country)
                yield return $"{name} with itself";
            if (!country.IsAlive || !other.IsAlive)
                yield return $"{name} with {other}, though one of them is dead";
            if (!listOf(other.Diplomacy).Contains(country))
                yield return $"one-sided {name} with {other}";
            if (isPact && country.Diplomacy.IsInWar(other))
                yield return $"{name} with its enemy {other}";
        }
    }

    private static IEnumerable<string> Vassalage(Country country)
    {
        // Zero means the overlord does not know its vassal, two or more that it lists it
        // repeatedly. The loop below tests the link from the overlord's end.
        if (country.OwnerOfVassal is { } overlord && overlord.Vassals.Count(vassal => vassal == country) != 1)
            yield return $"not listed once among the vassals of its overlord {overlord}";

        foreach (var vassal in country.Vassals)
        {
            if (vassal == country || vassal.OwnerOfVassal != country)
                yield return $"{vassal} is listed as a vassal, but is not its vassal";
            if (!country.IsAlive || !vassal.IsAlive)
                yield return $"overlord of {vassal}, though one of them is dead";
        }
    }

    private static IEnumerable<string> Holdings(Country country)
    {
        // Both limits are allowed values: 0 and GoldLimit itself pass.
        if (country.Gold < 0 || country.Gold > country.Session.Balance.GoldLimit)
            yield return $"{country.Gold} gold is out of limits";
        if (country.Regions.Any(region => region.Owner != country))
            yield return "lists a region that it does not own";
        if (country.Army.HasTroops && !country.IsAlive)
            yield return "dead, but has an army";

        foreach (var troops in country.Army.Troops)
        {
            if (!troops.IsDeployed)
                yield return $"an army believes it stands in {troops.Dislocation}";
            if (troops.Units.Count == 0)
                yield return $"the army in {troops.Dislocation} has no units";
            // Each unit is paired with the next: places 1, 3, 2 give (1, 3) and (3, 2), and the
            // second pair is reported. Equal places pass, and fewer than two units make no pair.
            if (troops.Units.Zip(troops.Units.Skip(1)).Any(pair => Troops.PlaceOf(pair.First).CompareTo(Troops.PlaceOf(pair.Second)) > 0))
                yield return $"the army in {troops.Dislocation} has its units out of order";
        }
    }

    /// <summary>
    /// An offer may have no initiator; the pattern does not match null, so then only the receiver
    /// is tested.
    /// </summary>
    private static IEnumerable<string> Offers(Country country) =>
        from offer in country.IncomingOffers.Concat(country.OutcomingOffers)
        where !offer.Receiver.IsAlive || offer.Initiator is { IsAlive: false }
        select $"holds {offer.GetType().Name}, which involves a dead country";

    private static IEnumerable<string> Occupation(Region region)
    {
        if (!region.Owner.Regions.Contains(region))
            yield return $"not listed by its owner {region.Owner}";
        if (region.Troops is { } troops && (troops.Dislocation != region || !troops.Owner.Army.Troops.Contains(troops)))
            yield return "holds an army that stands elsewhere or was disbanded";
    }
}
