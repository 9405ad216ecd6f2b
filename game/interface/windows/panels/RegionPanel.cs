/*
 * Shows one region beside the map and turns the player's clicks into calls on the session's
 * Diplomacy and Offers. The base class sets View and then calls Refresh, which fills the garrison,
 * the building rows and the buttons from the region as it stands. Upgrades and the raising of an
 * army go through Order; making a vassal and giving a region back pass through ConfirmOrder first,
 * which ends in Order. Order checks Governed and then redraws through UpdatePanel, so the outcome
 * shows at once. AskBack goes its own way, since it concerns land that the player need not
 * command.
 */
using Ondrel.Gameplay.Prefabs;
using Region = Ondrel.Gameplay.Region;
using RegionView = Ondrel.Gameplay.Prefabs.Region;

namespace Interface.Popups;

/// <summary>A region: its garrison, its buildings, its army, and the ways in which it can change hands without a battle.</summary>
public sealed class RegionPanel : SidePanel
{
    private readonly ItemPool<GarrisonUnit> _garrison;
    private readonly Text _noGarrison = new("No_Garrison_Key", Theme.Note);
    private readonly BuildingRow _cityRow;
    private readonly BuildingRow _wallsRow;
    private readonly BuildingRow _garrisonRow;
    private readonly PriceButton _makeArmy;
    private readonly TerritoryButton _makeVassal;
    private readonly TerritoryButton _askBack;
    private readonly TerritoryButton _giveBack;
    /// <summary>
    /// Turns true when Diplomacy.UpgradeCity reports true, and stays so until OnLeaving plays the
    /// animation and clears it.
    /// </summary>
    private bool _upgradedCity;

    public RegionPanel()
    {
        var squads = new SquadGrid();
        _garrison = new(squads, () => new GarrisonUnit());
        _cityRow = new BuildingRow("city", "City_Key", UpgradeCity);
        _wallsRow = new BuildingRow("walls", "Walls_Key", UpgradeWalls);
        _garrisonRow = new BuildingRow("garrison", "Garrison_Key", UpgradeGarrison);
        _makeArmy = new PriceButton(ButtonLook.Plain, MakeArmy).Named("Raise_Army_Key");
        _makeVassal = new TerritoryButton("Make_Vassal_Key", MakeVassal);
        _askBack = new TerritoryButton("Ask_Region_Back_Key", AskBack);
        _giveBack = new TerritoryButton("Give_Region_Back_Key", GiveBack);
        GoToArmyButton = CustomUIButton.Captioned(ButtonLook.Main, "Go_To_Army_Key", GoToArmy, "swords");

        // The buildings come first: a garrison that grows by a row would push another button under the pointer.
        Content = Sheet.Holding(
            new Heading(new Text("Buildings_Key")),
            new Column(Theme.TinyGap) { _cityRow, _wallsRow, _garrisonRow },
            new Heading(new Text("Garrison_Key")),
            new Stack { squads, _noGarrison },
            _makeArmy,
            GoToArmyButton,
            _makeVassal,
            _askBack,
            _giveBack,
            OwnerButton);
    }

    /// <summary>None while the panel is closed.</summary>
    public static Region? SelectedRegion => Windows.Instance.RegionWindow.View?.Data;

    public CustomUIButton GoToArmyButton { get; }

    /// <summary>
    /// Needs an open panel, because View is null while it is closed. Governed therefore tests View
    /// before IsInCommand, which reads this.
    /// </summary>
    protected override Country Owner => View!.Data.Owner;

    /// <summary>The shown region, unless the player is out of the game and can only look on.</summary>
    private Region? Governed => View is not null && IsInCommand && (Player.IsAlive || Session.Arcade.Enabled) ? View.Data : null;

    /// <summary>
    /// The |= makes the call even when the flag is already set, and a later false result does not
    /// wipe out an earlier true one.
    /// </summary>
    public void UpgradeCity() => Order(region => _upgradedCity |= Session.Diplomacy.UpgradeCity(Player, region, updateMap: false));

    public void UpgradeWalls() => Order(region => Session.Diplomacy.UpgradeWalls(Player, region));

    public void UpgradeGarrison() => Order(region => Session.Diplomacy.UpgradeGarrison(Player, region));

    /// <summary>
    /// The limit on armies is looked at after a refusal, to explain it; a refusal for another
    /// reason passes without a message. GoToArmy comes after MakeArmy because it does nothing until
    /// the region has an army.
    /// </summary>
    public void MakeArmy() => Order(region =>
    {
        if (Session.Diplomacy.CanMakeArmy(Player, region))
        {
            Session.Diplomacy.MakeArmy(Player, region);
            GoToArmy();
        }
        else if (Player.Army.Troops.Count >= Session.Balance.ArmiesCountLimit)
        {
            StatusLabel.Instance.ShowText("Your_Country_Already_Has_Maximum_Number_Of_Armies_Key");
        }
    });

    public void MakeVassal() =>
        ConfirmOrder("Make_Region_Vassal_Confirmation_Message_Key", region => Session.Diplomacy.TurnRegionToVassal(region, Player));

    public void GiveBack() =>
        ConfirmOrder("Give_Region_Back_To_First_Owner_Key", region => Session.Diplomacy.GiveRegionBackToFirstOwner(region));

    public void AskBack()
    {
        // Governed is null for a foreign region outside arcade mode, so this asks for no more than
        // an open panel and a living player.
        if (View?.Data is not { } region || !Player.IsAlive)
            return;

        Confirm("Ask_Region_Back_Confirmation_Message_Key", () =>
        {
            Session.Offers.CountryAsksBackRegion(Player, region);
            UpdatePanel();
        });
    }

    public void OpenOwnerWindow() => ShowOwner();

    public void GoToArmy()
    {
        if (View is { Data.HasArmy: true } view)
            Windows.Instance.ShowArmy(view);
    }

    protected override void Refresh(Region region)
    {
        SetTitle(() => region.Data.Name);
        _garrison.Show(region.Garrison.Units, (tile, unit) => tile.SetData(unit));
        _noGarrison.Active = region.Garrison.Units.Count == 0;

        var city = region.City;
        // Null tells the rows that the player may not build here, and they show pips in place of
        // the button. Otherwise each row runs CanBuy on its own price.
        Predicate<int>? canBuy = IsInCommand ? CanBuy : null;
        _cityRow.Show(city.GeneralLevel, city.MaxGeneralLevel, region.GetCityLevelupCost(), canBuy);
        _wallsRow.Show(city.WallsLevel, city.MaxWallsLevel, region.GetWallsLevelupCost(), canBuy);
        _garrisonRow.Show(city.GarrisonLevel, city.MaxGarrisonLevel, region.GetGarrisonLevelupCost(), canBuy);

        GoToArmyButton.Active = region.HasArmy;
        _makeArmy.Active = IsInCommand && !region.HasArmy;
        _makeArmy.Interactable = CanBuy(region.Data.ArmyCreationCost);
        _makeArmy.Show("Raise_Army_Key", region.Data.ArmyCreationCost);

        _makeVassal.Show(IsInCommand && Session.Diplomacy.CanMakeVassal(Player, region), region.NativeOwner);
        _giveBack.Show(IsInCommand && Session.Diplomacy.CanGiveRegionBack(Player, region), region.FirstOwner);
        // Unlike the two buttons above, this one does not depend on IsInCommand, as the region is
        // usually another country's.
        _askBack.Show(Session.Diplomacy.CanAskForRegion(Player, region), region.FirstOwner);
    }

    /// <summary>The builders get to work once the player looks away, however many levels were bought.</summary>
    protected override void OnLeaving(RegionView view)
    {
        // Three levels bought in one visit give one animation. The flag is then cleared, or the
        // next region shown would play it too.
        if (_upgradedCity)
            view.PlayCityUpgradeAnimation();
        _upgradedCity = false;
    }

    /// <summary>
    /// With 150 gold a price of 200 is refused, but arcade mode lets it through. The tutorial's
    /// lock outweighs both.
    /// </summary>
    private bool CanBuy(int price) => IsUnlocked && (Player.Gold >= price || Session.Arcade.Enabled);

    private void Order(Action<Region> order)
    {
        if (Governed is { } region)
            order(region);
        // Runs even when no order was given, so that buttons which no longer fit the region are
        // corrected.
        UpdatePanel();
    }

    private void ConfirmOrder(string questionKey, Action<Region> order)
    {
        // Governed is tested here so that no pointless question is asked, and again in Order when
        // the answer comes, since the game goes on in the meantime.
        if (Governed is not null)
            Confirm(questionKey, () => Order(order));
    }
}
