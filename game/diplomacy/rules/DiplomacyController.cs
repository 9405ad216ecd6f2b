/*
 * Passes each request to the rule class that carries it out and holds no game state beyond its
 * session and four rule objects. Gold, territory, armies and buildings go through those objects,
 * while war, pacts and opening relations go to static rules. The response methods only decide:
 * they evaluate a table from Answers and may start a cooldown, but sign nothing, so a caller that
 * gets a yes must still call the matching Make or Declare method. Argument order matters
 * throughout, since the initiator is the one tested for the arcade exemption.
 */
using System.Diagnostics.CodeAnalysis;
using Ondrel.Gameplay.AI;

namespace Ondrel.Gameplay;

/// <summary>
/// The front desk of the rules: every change of relations, gold, territory, armies and buildings is asked for here.
/// With <c>addAttitude</c> a change moves both countries' attitudes; with <c>setCooldown</c> it blocks its like for some rounds.
/// </summary>
[SuppressMessage("Performance", "CA1822", Justification = "Callers reach every rule through their session, whether it needs one or not.")]
public sealed class DiplomacyController(GameSession session)
{
    /// <summary>
    /// These four share the controller's session, so they see the same balance, arcade settings and
    /// presenter.
    /// </summary>
    private readonly GoldRules _gold = new(session);
    private readonly TerritoryRules _territory = new(session);
    private readonly ArmyRules _armies = new(session);
    private readonly BuildingRules _buildings = new(session);

    // War and peace.

    public void GenerateInitCountriesDiplomacy(IReadOnlyList<Country> countries, Balance balance) =>
        OpeningRelations.Generate(countries, balance);

    /// <summary>
    /// Opening relations call the same war rule with both flags off and then add a fixed attitude
    /// of their own, so a change in that rule also reaches the setup of a new game.
    /// </summary>
    public void DeclareWar(Country initiator, Country receiver, bool addAttitude, bool setCooldown) =>
        WarRules.DeclareWar(initiator, receiver, addAttitude, setCooldown);

    /// <summary>War between these two alone, without their vassals.</summary>
    public void CountryWarDeclaringProcess(Country initiator, Country reciever, bool addAttitude, bool setCooldown) =>
        WarRules.StartWar(initiator, reciever, addAttitude, setCooldown);

    public void DeclarePeace(Country initiator, Country reciever, bool addAttitude, bool setCooldown) =>
        WarRules.DeclarePeace(initiator, reciever, addAttitude, setCooldown);

    // Pacts.

    public void MakeAlliance(Country initiator, Country reciever, bool addAttitude, bool setCooldown) =>
        Pact.Alliance.Make(initiator, reciever, addAttitude, setCooldown);

    /// <summary>
    /// The flags are independent: a pact can be signed without moving attitudes or without a
    /// cooldown, as the opening setup does with both off.
    /// </summary>
    public void MakeTradePact(Country initiator, Country reciever, bool addAttitude, bool setCooldown) =>
        Pact.Trade.Make(initiator, reciever, addAttitude, setCooldown);

    public void MakeNonAggressionPact(Country initiator, Country reciever, bool addAttitude, bool setCooldown) =>
        Pact.NonAggression.Make(initiator, reciever, addAttitude, setCooldown);

    public void MakeArmyPassPact(Country initiator, Country reciever, bool addAttitude, bool setCooldown) =>
        Pact.ArmyPass.Make(initiator, reciever, addAttitude, setCooldown);

    /// <summary>An overlord that ends the alliance with its vassal sets it free.</summary>
    public void TerminateAlliance(Country initiator, Country reciever, bool addAttitude, bool setCooldown) =>
        Pact.Alliance.End(initiator, reciever, addAttitude, setCooldown);

    public void TerminateTradePact(Country initiator, Country reciever, bool addAttitude, bool setCooldown) =>
        Pact.Trade.End(initiator, reciever, addAttitude, setCooldown);

    public void TerminateNonAggressionPact(Country initiator, Country reciever, bool addAttitude, bool setCooldown) =>
        Pact.NonAggression.End(initiator, reciever, addAttitude, setCooldown);

    public void TerminateArmyPassPact(Country initiator, Country reciever, bool addAttitude, bool setCooldown) =>
        Pact.ArmyPass.End(initiator, reciever, addAttitude, setCooldown);

    // What a computer country answers.

    public bool GetAskGoldResponse(Country initiator, Country reciever, int amount) =>
        session.Arcade.Exempts(initiator) || Answers.Gold(new Standing(reciever, initiator), amount);

    /// <summary>
    /// Without setCooldown the delegate is null and Answer leaves both relations untouched, so the
    /// question can be put without marking them.
    /// </summary>
    public bool GetAskPeaceResponse(Country initiator, Country reciever, bool setCooldown) =>
        Answer(initiator, reciever, Answers.Peace, setCooldown ? WarRules.StartCooldown : null);

    public bool GetMakeAllianceResponse(Country initiator, Country reciever, bool setCooldown) =>
        Answer(initiator, reciever, Answers.Alliance, setCooldown ? Pact.Alliance.StartCooldown : null);

    public bool GetMakeTradePactResponse(Country initiator, Country reciever, bool setCooldown) =>
        Answer(initiator, reciever, Answers.Trade, setCooldown ? Pact.Trade.StartCooldown : null);

    public bool GetMakeNonAggressionPactResponse(Country initiator, Country reciever, bool setCooldown) =>
        Answer(initiator, reciever, Answers.NonAggression, setCooldown ? Pact.NonAggression.StartCooldown : null);

    public bool GetMakeArmyPassPactResponse(Country initiator, Country reciever, bool setCooldown) =>
        Answer(initiator, reciever, Answers.ArmyPass, setCooldown ? Pact.ArmyPass.StartCooldown : null);

    // Gold.

    public void GiveGoldToAsker(Country asker, Country reciever, int amount, bool setCooldown) =>
        _gold.GiveToAsker(asker, reciever, amount, setCooldown);

    /// <summary>
    /// Setting addAttitude is not enough to move attitudes: the initiator's send-gold cooldown
    /// toward the receiver must be zero and the receiver must not be a player's country.
    /// </summary>
    public void SendGold(Country initiator, Country reciever, int amount, bool addAttitude, bool setCooldown) =>
        _gold.Send(initiator, reciever, amount, addAttitude, setCooldown);

    /// <summary>
    /// Safe to call for a country that is no vassal: the rule returns before any gold moves.
    /// </summary>
    public void VassalPaysTributeToOwner(Country vassal) => GoldRules.PayTribute(vassal);

    // Territory.

    public bool CanMakeVassal(Country country, Region region) => _territory.CanMakeVassal(country, region);
    public bool CanGiveRegionBack(Country country, Region region) => _territory.CanGiveRegionBack(country, region);
    public bool CanAskForRegion(Country country, Region region) => _territory.CanAskForRegion(country, region);
    public void TurnRegionToVassal(Region region, Country vassalOwner) => _territory.TurnRegionToVassal(region, vassalOwner);
    public void GiveRegionToAsker(Region region, Country asker) => _territory.HandOver(region, asker);
    public void GiveRegionBackToFirstOwner(Region region) => _territory.GiveRegionBackToFirstOwner(region);
    /// <summary>
    /// Conquest and a region given on request share HandOver, so a change there affects both.
    /// </summary>
    public void ConquerorRegion(Region region, Country newOwner) => _territory.HandOver(region, newOwner);
    public void ResetCountryData(Country country) => _territory.ResetCountry(country);

    // Armies.

    public bool CanMakeArmy(Country initiator, Region region) => _armies.CanMakeArmy(initiator, region);
    /// <summary>
    /// Nothing reports a refusal, so a caller that needs to know the outcome asks CanMakeArmy
    /// first.
    /// </summary>
    public void MakeArmy(Country initiator, Region region) => _armies.MakeArmy(initiator, region);
    public void MakeArmyForFree(Region region) => _armies.MakeArmyForFree(region);
    public bool CanDisbandArmy(Country initiator, Troops army) => _armies.CanDisbandArmy(initiator, army);
    public void DisbandArmy(Country initiator, Troops army) => _armies.DisbandArmy(initiator, army);
    public void HireTroopsUnit(Country initiator, Troops troops, Data.ArmyUnit unit) => _armies.HireUnit(initiator, troops, unit);
    /// <summary>
    /// Skips the payment and the ownership test, but the troops' CanHireUnit must still hold.
    /// </summary>
    public void HireTroopsUnitForFree(Troops troops, Data.ArmyUnit unit) => ArmyRules.HireUnitForFree(troops, unit);
    /// <summary>
    /// Nothing happens if the target already holds an army, if the order is not allowed, or if the
    /// troops' owner neither owns the region, has army passage there nor is at war with its owner.
    /// </summary>
    public void MoveTroops(Country initiator, Troops troops, Region newLocation) => _armies.Move(initiator, troops, newLocation);
    /// <summary>
    /// Both armies need a move left unless the initiator is exempt. The rule empties both regions
    /// before either army marches, so neither finds its destination taken by the other.
    /// </summary>
    public void SwapTroops(Country initiator, Troops troops1, Troops troops2) => _armies.Swap(initiator, troops1, troops2);
    /// <summary>
    /// Marches without the tests that MoveTroops makes for a remaining move, an army in the way or
    /// the right to enter, so call it only once the battle is decided.
    /// </summary>
    public void BattleWinnerMovesToNewRegion(Troops attackers, Region region) => _armies.MoveInAfterBattle(attackers, region);

    // Buildings.

    public bool UpgradeCity(Country initiator, Region region, bool updateMap) => _buildings.UpgradeCity(initiator, region, updateMap);
    /// <summary>
    /// Unlike UpgradeCity, this takes no updateMap and requests no redraw of the map.
    /// </summary>
    public bool UpgradeWalls(Country initiator, Region region) => _buildings.UpgradeWalls(initiator, region);
    public bool UpgradeGarrison(Country initiator, Region region) => _buildings.UpgradeGarrison(initiator, region);

    /// <summary>Asking starts the cooldown anew whatever the answer, so pestering keeps the door shut.</summary>
    private bool Answer(Country initiator, Country receiver, Func<Standing, bool> table, Action<Diplomacy.Attitude>? startCooldown)
    {
        // The receiver becomes Me in the Standing, since it is the one that judges; swapping the
        // two would answer from the asker's side. An exempt initiator gets a yes without the table
        // being evaluated.
        var agrees = session.Arcade.Exempts(initiator) || table(new Standing(receiver, initiator));
        // Runs after the table, which would otherwise judge relations that already carry the new
        // cooldown. An exempt initiator starts it too.
        if (startCooldown is not null)
            Mutual.Apply(initiator, receiver, startCooldown);
        return agrees;
    }
}
