/*
 * Shows one army in a side panel and carries out the orders given there. Show records the army
 * standing in the region; from then on the Army property checks that it still stands there, and
 * Refresh closes the panel when it does not. Orders go through Commanded, which is null when the
 * army may not be commanded. Hiring and disbanding then redraw through UpdatePanel, while marching
 * hides the panel. Recruits are offered in a separate HiringPanel, which this class opens, stocks
 * and hides.
 */
using Ondrel.Data;
using Ondrel.Gameplay.Prefabs;
using ArmyUnit = Ondrel.Gameplay.ArmyUnit;
using Country = Ondrel.Gameplay.Country;
using Region = Ondrel.Gameplay.Region;
using RegionView = Ondrel.Gameplay.Prefabs.Region;
using UnitType = Ondrel.Data.ArmyUnit;

namespace Interface.Popups;

/// <summary>An army: its squads, and the orders to march, hire and disband. It closes when its army is gone.</summary>
public sealed class ArmyPanel : SidePanel
{
    private readonly CaptionedCounter _infantry = new("infantry", "Infantry_Key");
    private readonly CaptionedCounter _cavalry = new("cavalry", "Cavalry_Key");
    private readonly CaptionedCounter _artillery = new("artillery", "Artillery_Key");
    private readonly Text _squadCount = new();
    private readonly Text _disbandHint = new Text("Click_Squad_To_Disband_Key", Theme.Caption).Centered();
    private readonly Text _availableMoves = new Text(style: Theme.Small).Centered();
    private readonly Text _moveCaption = new Text().OneLine();
    private readonly ItemPool<TroopsUnit> _squads;
    private readonly HiringPanel _hiring;
    private readonly CustomUIButton _hire;
    private readonly CustomUIButton _disband;
    private readonly CustomUIButton _goToRegion;
    private readonly Row _orders;
    /// <summary>
    /// Set by Show and not cleared on closing, so it may name an army that has since moved or gone.
    /// Read it through Army or Commanded, which check it against the region.
    /// </summary>
    private Troops? _army;

    public ArmyPanel()
    {
        var squads = new SquadGrid();
        // One empty tile for each squad an army can have, in the same Stack as the real squads, so
        // that unfilled places stay visible.
        var places = new SquadGrid().Holding(Enumerable.Range(0, Troops.MAX_UNITS).Select(_ => SquadTile.EmptyPlace()));
        _squads = new(squads, () => new TroopsUnit());
        _hiring = new HiringPanel(this);
        MoveArmyButton = new CustomUIButton(ButtonLook.Main, MoveArmy) { Icons.Glyph("move"), _moveCaption }.Named("Move_Army_Key");
        _hire = Minor("Hire_Key", OpenHireTroopsPanel, "hire");
        _disband = Minor("Disband_Key", DisbandTheArmy, "disband");
        _goToRegion = Minor("Go_To_Region_Key", GoToRegion, "regions");
        _orders = new Row(Theme.SmallGap) { _hire, _disband };
        Content = new Stack
        {
            _hiring,
            Sheet.At(Anchor.TopLeft).Holding(
                new Grid(3) { _infantry, _cavalry, _artillery },
                new Heading(_squadCount),
                new Stack { places, squads },
                _disbandHint,
                new Divider(ornate: true),
                _availableMoves,
                MoveArmyButton,
                _orders,
                new Row(Theme.SmallGap) { _goToRegion, OwnerButton.Growing() }),
        };
    }

    /// <summary>None while the panel is closed.</summary>
    public static Region? SelectedRegion => Windows.Instance.ArmyWindow.View?.Data;

    public static int ArmyToMove => Game.Map.ArmyToMove;

    public CustomUIButton MoveArmyButton { get; }

    /// <summary>
    /// Uses the recorded army without the check made in Army, so it needs a Show that has found an
    /// army.
    /// </summary>
    protected override Country Owner => _army!.Owner;

    private static Ondrel.GamePreferences Preferences => DataController.Instance.Confirmations;

    /// <summary>The shown army, as long as it stands in the shown region.</summary>
    private Troops? Army => View is not null && View.Data.Troops == _army ? _army : null;

    /// <summary>
    /// Null if no region is shown, if the army has left the region or another stands there, or if
    /// IsInCommand is false. Each order tests this first, so a late click does nothing.
    /// </summary>
    private Troops? Commanded => Army is not null && IsInCommand ? Army : null;

    /// <summary>Recruits are found at home and among allies, but not where the army merely passes through.</summary>
    private bool CanHire => Commanded is { Dislocation.Owner: var host }
        && (Session.Arcade.Enabled || host == Owner || host.Diplomacy.IsInAllianceWith(Owner));

    public override void Show(RegionView regionPrefab)
    {
        // A region without an army has nothing to show, so the panel closes, even if it was
        // showing another army.
        if (regionPrefab.Data.Troops is not { } army)
        {
            Close();
            return;
        }

        // Recorded before the base method runs, so that whatever reads Owner or Army from there on
        // finds the new army. The hiring panel may still be open for the previous one and is shut
        // without animation.
        _army = army;
        _hiring.Hide(instant: true);
        base.Show(regionPrefab);
    }

    public void MoveArmy()
    {
        if (Commanded is not { } army)
            return;

        // The army is not moved here: its region is handed to the game interface, and the panel
        // gets out of the way at once.
        GameInterface.Instance.EnableTroopsMoving(army.Dislocation);
        Hide(instant: true);
    }

    public void OpenHireTroopsPanel()
    {
        if (CanHire)
            _hiring.Show();
        // Runs even when hiring was refused, so that the buttons catch up with whatever changed
        // since they were last drawn.
        UpdatePanel();
    }

    public void CloseHireTroopsPanelClick()
    {
        _hiring.Hide(instant: false);
        UpdatePanel();
    }

    public void TryHireUnit(UnitType unit)
    {
        // Hiring needs an open hiring panel. Whether recruits can be found here is settled in
        // Refresh, which hides that panel when CanHire is false.
        if (!_hiring.IsOpened || Commanded is not { } army)
            return;

        if (army.CanHireUnit)
            Session.Diplomacy.HireTroopsUnit(Player, army, unit);
        else
            StatusLabel.Instance.ShowText("Army_Already_Has_Maximum_Number_Of_Squads_Key");
        UpdatePanel();
    }

    public void TryDisbandUnit(ArmyUnit unit)
    {
        if (Commanded is not { } army)
            return;

        // The last squad cannot be dismissed alone: an army of 2 can shrink to 1, and after that
        // the whole army has to be disbanded.
        if (army.Units.Count == 1)
            StatusLabel.Instance.ShowText("Army_Must_Have_At_Least_1_Squad_Key");
        else
            Disband(Preferences.ConfirmSquadDisband, "Army_Unit_Disband_Confirmation_Message_Key", () => army.TryDisbandUnit(unit));
    }

    public void DisbandTheArmy()
    {
        if (Commanded is not { } army)
            return;

        Disband(Preferences.ConfirmArmyDisband, "Army_Disband_Confirmation_Message_Key", () => Session.Diplomacy.DisbandArmy(Player, army));
    }

    public void GoToOwner() => ShowOwner();

    public void GoToRegion()
    {
        if (View is { } view)
            Windows.Instance.ShowRegion(view);
    }

    protected override void Refresh(Region region)
    {
        // This is how the panel closes after the army is disbanded, marches off or is replaced by
        // another in the region.
        if (Army is not { } army)
        {
            Close();
            return;
        }

        // Worked out now and captured by the functions below, so a text composed again later keeps
        // these numbers until the next Refresh. With 2 of 5 armies able to move, moves is "2/5".
        var (squads, moves) = ($"{army.Units.Count}/{Troops.MAX_UNITS}", $"{ArmyToMove}/{Player.Army.Troops.Count}");
        SetTitle(() => Texts.GetTranslate("Army_At_City_Key").Replace("{CITY}", region.Data.Name));
        _infantry.Text = army.CountUnits(UnitType.ArmyType.INFANTRY).ToPlainFormat();
        _cavalry.Text = army.CountUnits(UnitType.ArmyType.CAVALRY).ToPlainFormat();
        _artillery.Text = army.CountUnits(UnitType.ArmyType.ARTILLERY).ToPlainFormat();
        _squadCount.Localize(() => Texts.GetTranslate("Squads_Amount_Key").Replace("{AMOUNT}", squads));
        _availableMoves.Localize(() => Texts.GetTranslate("Armies_Able_To_Move_Key").Replace("{AMOUNT}", moves));
        _squads.Show(army.Units, (tile, unit) => tile.SetData(this, unit, IsInCommand && IsUnlocked));

        // In arcade mode gold sets no limit, so the largest int is passed as the purse. Where
        // hiring is not possible, a panel left open is shut.
        if (CanHire)
            _hiring.Stock(region.City.GeneralLevel, Session.Arcade.Enabled ? int.MaxValue : Player.Gold);
        else
            _hiring.Hide(instant: false);
        // Comes last because the buttons depend on whether the hiring panel is open, which may
        // just have changed.
        UpdateButtons(army);
    }

    protected override void MoveTo(Anchor edge)
    {
        base.MoveTo(edge);
        Sheet.At(edge);
        // Has to follow the move of the sheet, since the hiring panel takes its place from it.
        _hiring.TuckBehindPanel();
        UpdatePanel();
    }

    protected override void OnLeaving(RegionView view) => _hiring.Hide(instant: false);

    private static CustomUIButton Minor(string key, Action onClick, string glyph) =>
        new CustomUIButton(ButtonLook.Small, onClick) { Icons.Glyph(glyph, Theme.SmallIcon), new Text(key).OneLine() }.Named(key).Growing();

    private void UpdateButtons(Troops army)
    {
        MoveArmyButton.Active = _orders.Active = _disbandHint.Active = IsInCommand;
        // An army that has no move left keeps its button, disabled and captioned that it moves
        // next turn. Arcade mode lifts that limit.
        MoveArmyButton.Interactable = army.HasMove || Session.Arcade.Enabled;
        _moveCaption.Localize(MoveArmyButton.Interactable ? "Move_Army_Key" : "Army_Moves_Next_Turn_Key");
        // Made transparent, not inactive, so that it keeps its room and the rows below do not
        // shift when the lock changes.
        _disbandHint.Alpha = IsUnlocked ? 1 : 0;
        _hire.Active = CanHire;
        // The button is missing altogether where CanHire is false, but only disabled while the
        // panel is locked or hiring is already open.
        _hire.Interactable = IsUnlocked && !_hiring.IsOpened;
        _disband.Interactable = _goToRegion.Interactable = IsUnlocked;
        Sheet.CloseButton!.Active = !_hiring.IsOpened;
    }

    /// <summary>
    /// The preference decides whether the player is asked first. Order and redraw sit together in
    /// CarryOut, so the panel is refreshed after the squad or army has gone, and not at all if the
    /// question is not confirmed.
    /// </summary>
    private void Disband(bool asksFirst, string questionKey, Action disband)
    {
        if (asksFirst)
            Confirm(questionKey, CarryOut);
        else
            CarryOut();

        void CarryOut()
        {
            disband();
            UpdatePanel();
        }
    }
}
