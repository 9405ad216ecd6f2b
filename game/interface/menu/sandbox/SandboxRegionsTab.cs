/*
 * Edits who owns each region and where armies stand before the game begins. RegionCountrySelection
 * is both choice and mode: a country means that clicks give it regions, null means that they place
 * or disband armies. SetRegionsCountry sets it and brings the button, hint and cards into line.
 * RegionClick changes the session, then redraws the clicked region and the cards. A session must
 * be bound before the page is opened or clicked.
 */
using Ondrel.Cartography;
using Ondrel.Utils;
using DataController = Ondrel.Data.DataController;

namespace Interface.Popups;

/// <summary>A map on which a click hands a region to the chosen country, or places or removes its army.</summary>
public sealed class SandboxRegionsTab : SandboxTab
{
    public const int OwnerMode = 0, ArmyMode = 1;

    private const float PickerWidth = 300;

    private readonly MapView _map = new() { Name = "Sandbox map" };
    private readonly ScrollUIController _scrolling = new();
    private readonly ZoomUIController _zooming = new();
    private readonly CustomUIButton _armyMode;
    private readonly SandboxCountryCard[] _owners;
    private readonly ScrollView _ownersScroll;

    public SandboxRegionsTab()
        : base("Sandbox_Regions_Key", "regions", "Sandbox_Regions_Hint_Key")
    {
        _map.Attach(_scrolling).EnableScrolling();
        _map.Attach(_zooming).EnableZooming();
        // The region is looked up at the click, because no session is bound yet while the page is
        // built.
        _map.Attach(new SandboxRegionClickDetector(id => RegionClick(Session.RegionsById[id])));
        _armyMode = CustomUIButton.Captioned(
            ButtonLook.Plain, "Sandbox_Place_Armies_Key", () => SetRegionSelectionMode(ArmyMode), "swords");
        _owners = [.. Configurator.Map.Countries.Select(country => new SandboxCountryCard(country, Pick))];
        _ownersScroll = new ScrollView(new Grid(2).Holding(_owners));
        this.Holding(
            new Widget { _map }.On(Surface.DarkWell).Padded(Theme.TinyGap).Growing(),
            new Column(Theme.SmallGap) { new Heading(new Text("Sandbox_Give_Regions_To_Key")), _ownersScroll.Growing(), _armyMode }
                .Sized(PickerWidth));
    }

    /// <summary>The country that clicked regions go to; none while armies are being placed.</summary>
    public Country? RegionCountrySelection { get; private set; }

    public override void Open()
    {
        // The map view outlives a session and still shows the last one's owners and armies, so
        // each region is drawn anew.
        foreach (var region in Session.Regions)
            UpdateRegion(region);
        // Cleared first, or the next line would keep a country that belongs to an earlier session.
        RegionCountrySelection = null;
        SetRegionSelectionMode(OwnerMode);
        _ownersScroll.ScrollToStart();
        _zooming.SetDefaultZoom();
        _scrolling.SetDefaultPosition();
    }

    public override void OnShopClosed() => UpdateOwners();

    /// <summary>
    /// Owner mode keeps the present country or takes the first unlocked one. If none is unlocked
    /// the result is null, which means placing armies.
    /// </summary>
    public void SetRegionSelectionMode(int mode) =>
        SetRegionsCountry(mode == ArmyMode ? null : RegionCountrySelection ?? Session.Countries.FirstOrDefault(IsUnlocked));

    public void SetRegionsCountry(Country? country)
    {
        RegionCountrySelection = country;
        _armyMode.Selected = country is null;
        Hint.Localize(country is null ? "Sandbox_Armies_Hint_Key" : "Sandbox_Regions_Hint_Key");
        UpdateOwners();
    }

    public void RegionClick(Region region)
    {
        // While the window closes, its game may already be on its way to the screen.
        if (FindAbove<Window>() is not { IsOpened: true })
            return;

        // The lock is that of the present owner and holds in both modes: a locked country's region
        // can neither be given away nor have its army changed.
        if (!IsUnlocked(region.Owner))
        {
            StatusLabel.Instance.ShowText(Texts.GetTranslate("Sandbox_Region_Locked_Key").WithCountry(region.Owner.Name), localize: false);
            return;
        }

        // In army mode the region's own state decides: troops that stand there are disbanded,
        // otherwise its owner makes an army.
        if (RegionCountrySelection is { } owner)
            Session.SetRegionFirstAndCurrentOwner(region, owner);
        else if (region.Troops is { } troops)
            region.Owner.Army.DisbandArmy(troops);
        else
            region.Owner.Army.MakeArmy(region);
        _map.Flash(region.Data.ID);
        UpdateRegion(region);
        // The cards show region counts, and a handover changes the count of two countries.
        UpdateOwners();
    }

    private static bool IsUnlocked(Country country) => DataController.Instance.Player.IsUnlocked(country.Data);

    /// <summary>
    /// Cards hold the country's definition, while the session has a country object of its own with
    /// the same ID.
    /// </summary>
    private void Pick(Ondrel.Data.Country country) => SetRegionsCountry(Session.CountriesById[country.ID]);

    private void UpdateOwners()
    {
        // While armies are placed the right side is null, so no card is marked as chosen.
        foreach (var card in _owners)
            card.UpdateState(Session, card.Country == RegionCountrySelection?.Data);
    }

    private void UpdateRegion(Region region)
    {
        var (data, owner, level) = (region.Data, region.Owner.Data, region.City.GeneralLevel);
        _map.SetWash(data.ID, owner.ToWash());
        // The last flag is that of the troops' owner, not the region's, and is null where no
        // troops stand.
        _map.SetMarker(data.ID, new CityMarker(data.GetCitySprite(level), level, owner.Flag, region.Troops?.Owner.Data.Flag));
    }
}
