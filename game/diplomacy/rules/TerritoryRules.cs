/*
 * Decides who may give, free or claim a region, and carries the change out. Each transfer goes
 * through Region.SetOwner and ends with a map update. ResetCountry wipes a country's ties, both
 * when it has just died and right before it is revived, so that it returns without old relations.
 */
namespace Ondrel.Gameplay;

/// <summary>How regions change hands, and how countries die and are revived with them.</summary>
internal sealed class TerritoryRules(GameSession session)
{
    /// <summary>
    /// The native country must exist and be dead, and the region's owner must hold at least two
    /// regions, so that giving one up leaves it alive.
    /// </summary>
    public bool CanMakeVassal(Country country, Region region) =>
        Commands(country, region) && region.NativeOwner is { IsAlive: false } && region.Owner.Regions.Count > 1;

    public bool CanGiveRegionBack(Country country, Region region) =>
        !CanMakeVassal(country, region)
        && (region.Owner.OwnerOfVassal == country || Commands(country, region))
        && region.FirstOwner != region.Owner
        && region.FirstOwner.IsAlive
        && region.Owner.Regions.Count > 1;

    public bool CanAskForRegion(Country country, Region region) =>
        !CanMakeVassal(country, region) && region.FirstOwner == country && region.Owner != country && country.Regions.Count > 1;

    public void TurnRegionToVassal(Region region, Country overlord)
    {
        if (!overlord.IsAlive)
            throw new InvalidOperationException($"Vassal owner ({overlord.Name}) is not alive!");
        if (region.NativeOwner is not { IsAlive: false } native)
            return;

        // The order matters: old ties go first, then the region revives the country, because Make
        // and DeclareWar refuse a dead one.
        ResetCountry(native);
        region.SetOwner(native);
        // A revived player country gets no overlord, but still gets the pacts and wars below.
        if (!session.IsPlayerCountry(native))
        {
            overlord.AddVassal(native);
            native.SetOwner(overlord);
        }

        Pact.Alliance.Make(overlord, native, addAttitude: true, setCooldown: true);
        Pact.Trade.Make(overlord, native, addAttitude: true, setCooldown: true);
        // Loops over a copy, so that a change to the enemy list on the way cannot break the loop.
        foreach (var enemy in overlord.Diplomacy.Enemies.ToArray())
            WarRules.DeclareWar(native, enemy, addAttitude: true, setCooldown: true);
        session.Presenter.UpdateMap();
    }

    public void GiveRegionBackToFirstOwner(Region region)
    {
        // Kept before SetOwner, after which region.Owner is no longer the giver.
        var giver = region.Owner;
        if (!CanGiveRegionBack(giver, region))
            return;

        region.SetOwner(region.FirstOwner);
        Mutual.AddAttitude(giver, region.FirstOwner, AttitudeEffects.RegionReturned(new Standing(region.FirstOwner, giver)));
        session.Presenter.UpdateMap();
    }

    /// <summary>By conquest or by request: either way, a country that loses its last region is gone.</summary>
    public void HandOver(Region region, Country newOwner)
    {
        var formerOwner = region.Owner;
        region.SetOwner(newOwner);
        if (!formerOwner.IsAlive)
            ResetCountry(formerOwner);
        session.Presenter.UpdateMap();
    }

    /// <summary>Leaves no trace of a destroyed country in anyone's relations, vassals or offers.</summary>
    public void ResetCountry(Country country)
    {
        foreach (var other in session.Countries)
        {
            foreach (var list in other.Diplomacy.AllLists)
                list.Remove(country);
            other.RemoveOffers(offer => offer.Initiator == country || offer.Receiver == country);
        }

        // The overlord must be told before Reset, while the link to it can still be read.
        country.OwnerOfVassal?.RemoveVassal(country);
        country.Reset();
    }

    private bool Commands(Country country, Region region) =>
        country.IsAlive && (region.Owner == country || session.Arcade.Exempts(country));
}
