/*
 * Gives the player a folding panel of arcade tools that act on the session's ArcadeMode. Show
 * keeps the current session and listens to its simulation events; Hide ends the mode, stops
 * listening and lets the session go. The toggle slides the panel in and out through
 * UpdateVisibility, but not during a simulation. Tools for a region or an army go through Use, and
 * their buttons appear only while the panel is unfolded and the matching selection exists.
 */
using System.Numerics;

namespace Interface.Popups;

/// <summary>The tools of arcade mode, folded away at the right edge until they are wanted. Closing it ends the mode.</summary>
public sealed class ArcadeModeWindow : Window
{
    private const float PanelWidth = 290;

    /// <summary>
    /// Relative to the panel's resting place at zero; the four extra margins carry it past the
    /// right edge.
    /// </summary>
    private static readonly Vector2 HiddenPosition = new(PanelWidth + (4 * Theme.ScreenMargin), 0);

    private readonly CustomUIButton _toggle;
    private readonly Sheet _panel;
    private readonly Column _regionButtons;
    private readonly Column _armyButtons;
    /// <summary>
    /// Set from Show to Hide only, so the tools do nothing while the window is closed.
    /// </summary>
    private GameSession? _session;
    /// <summary>
    /// What the player has asked for, not what is on screen: it turns false as soon as the panel
    /// starts to fold.
    /// </summary>
    private bool _isVisible;

    public ArcadeModeWindow()
        : base(hasBackdrop: false)
    {
        var amounts = Configurator.Arcade;
        _regionButtons = new Column(Theme.TinyGap)
        {
            new Heading(new Text("Selected_Region_Key")),
            Tool("Destroy_Buildings_Key", "trash", DestroyBuildings),
            Tool("Disband_Garrison_Key", "disband", DisbandGarrison),
            Tool("Refresh_Garrison_Key", "refresh", RefreshGarrison),
        };
        _armyButtons = new Column(Theme.TinyGap)
        {
            new Heading(new Text("Selected_Army_Key")),
            Tool("Raise_Rank_Key", "up", RankPlus),
            Tool("Lower_Rank_Key", "down", RankMinus),
        };
        _panel = new Sheet
        {
            new Column(Theme.TinyGap)
            {
                Tool("Gold_For_Player_Key", "crown", GiveGoldToPlayer, amounts.GiveGoldToPlayerAmount),
                Tool("Gold_For_All_Key", "players", GiveGoldToEveryone, amounts.GiveGoldToEveryoneAmount),
                Tool("Hire_Armies_Key", "hire", HireArmies, amounts.HireArmiesAmount),
                Tool("Disband_All_Armies_Key", "disband", DisbandArmies),
                Tool("Save_Game_Key", "save", Save),
                Tool("Load_Game_Key", "load", Load),
            },
            _regionButtons,
            _armyButtons,
        }.Padded(Theme.Gap);
        _toggle = CustomUIButton.Captioned(ButtonLook.Wood with { Padding = Theme.SmallGap }, "Arcade_Tools_Key", ToggleVisibility, "wand");
        var leave = new CustomUIButton(ButtonLook.Wood with { Padding = Theme.SmallGap }, Close) { Icons.Glyph("close", Theme.SmallIcon) };

        Frame.At(Anchor.TopRight, new Edges(0, SlidingWindow.TopMargin, Theme.ScreenMargin, 0));
        Content = new Column(Theme.SmallGap) { new Row(Theme.TinyGap) { _toggle.Growing(), leave.Named("Leave arcade") }, _panel }
            .Sized(PanelWidth);

        // The manager keeps all three windows for the whole run, so there is nothing to unsubscribe.
        foreach (var sidePanel in new Window[] { Windows.Instance.RegionWindow, Windows.Instance.ArmyWindow })
        {
            // The selection can change as these windows open and close, so the button groups are
            // checked again both times.
            sidePanel.OnWindowShown += UpdateAdditionalButtons;
            sidePanel.OnWindowHid += UpdateAdditionalButtons;
        }
    }

    private ArcadeMode? Tools => _session?.Arcade;

    public override void Show()
    {
        Open();
        // The base class starts the frame at scale 0 and grows it in its own Show, which is not
        // called here.
        Frame.Scale = 1;
        _session = Game.Session;
        _session.OnSimulationStarted += ShowToggleState;
        _session.OnSimulationStoped += ShowToggleState;
        // Each opening starts folded, whatever the state was at the last closing.
        _isVisible = false;
        UpdateVisibility(instant: true);
        ShowToggleState();
    }

    /// <summary>Always at once.</summary>
    public override void Hide(bool instant)
    {
        if (!IsOpened)
            return;

        BeginClosing();
        Frame.Scale = 0;
        OnHideAnimationEnded();
        // Must come before _session is cleared, since Tools is reached through it.
        Tools?.Disable();
        if (_session is not null)
        {
            // Uses the kept session rather than Game.Session, so the handlers leave the same
            // object that they were added to.
            _session.OnSimulationStarted -= ShowToggleState;
            _session.OnSimulationStoped -= ShowToggleState;
        }

        _session = null;
    }

    public void ToggleVisibility()
    {
        // The pattern fails for a missing session as well as for a running simulation.
        if (_session is not { IsSimulating: false })
            return;

        _isVisible = !_isVisible;
        UpdateVisibility(instant: false);
    }

    public void GiveGoldToPlayer() => Tools?.GiveGoldToPlayer();

    public void GiveGoldToEveryone() => Tools?.GiveGoldToEveryone();

    public void HireArmies() => Tools?.HireArmies();

    public void DisbandArmies()
    {
        Tools?.DisbandAllArmies();
        // The army picked for a move may be among those just disbanded; the move is called off if
        // its region now has none.
        if (GameInterface.SelectedTroopsMovingRegion is { HasArmy: false })
            GameInterface.Instance.DisableTroopsMoving();
    }

    public void Save() => Tools?.SaveGame();

    public void Load()
    {
        Tools?.LoadGame();
        // Closes at once, and so also disables the mode of the session kept since Show.
        Hide(instant: true);
    }

    public void DestroyBuildings() => Use(RegionPanel.SelectedRegion, (tools, region) => tools.DestroyBuildings(region));

    public void DisbandGarrison() => Use(RegionPanel.SelectedRegion, (tools, region) => tools.DisbandGarrison(region));

    public void RefreshGarrison() => Use(RegionPanel.SelectedRegion, (tools, region) => tools.RefreshGarrison(region));

    public void RankPlus() => Use(ArmyPanel.SelectedRegion, (tools, region) => tools.PlusArmyRank(region));

    public void RankMinus() => Use(ArmyPanel.SelectedRegion, (tools, region) => tools.MinusArmyRank(region));

    /// <summary>
    /// The amount only fills the {AMOUNT} mark in the caption; the action is called without it. A
    /// text without that mark stays as it is, so the default of 0 is not seen.
    /// </summary>
    private static CustomUIButton Tool(string key, string glyph, Action use, int amount = 0) => new CustomUIButton(ButtonLook.Small, use)
    {
        Icons.Glyph(glyph, Theme.SmallIcon),
        new Text(() => Texts.GetTranslate(key).Replace("{AMOUNT}", amount.ToPlainFormat())).OneLine(),
    }.Justified(Align.Start).Named(key);

    /// <summary>
    /// Drops the click when there is no arcade mode or nothing is selected, so the tools receive a
    /// region that is not null.
    /// </summary>
    private void Use(Region? region, Action<ArcadeMode, Region> tool)
    {
        if (Tools is { } tools && region is not null)
            tool(tools, region);
    }

    // The tools stay folded while the computers play, and the button says so rather than looking live.
    private void ShowToggleState() => _toggle.SetInteractable(_session is { IsSimulating: false });

    /// <summary>
    /// With instant set, the panel is put away whatever _isVisible says, so pass true only when
    /// folding.
    /// </summary>
    private void UpdateVisibility(bool instant)
    {
        _toggle.Selected = _isVisible;
        // Ends an earlier slide first, so that quick clicks do not leave two of them moving the
        // panel.
        _panel.StopTweens();
        // The panel has to be active for both slides; after folding it is switched off only when
        // the slide is over.
        _panel.Active = !instant;
        if (instant)
            _panel.Position = HiddenPosition;
        else if (_isVisible)
            _panel.Animate().Move(Vector2.Zero, AnimationSeconds, Ease.OutBack);
        else
            _panel.Animate().Move(HiddenPosition, AnimationSeconds, Ease.InBack).Then(() => _panel.Active = false);
        UpdateAdditionalButtons();
    }

    private void UpdateAdditionalButtons()
    {
        _regionButtons.Active = _isVisible && RegionPanel.SelectedRegion is not null;
        _armyButtons.Active = _isVisible && ArmyPanel.SelectedRegion is not null;
    }
}
