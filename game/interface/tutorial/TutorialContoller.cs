/*
 * Runs a scripted first attack as a chain of callbacks. Init decides, once the map is built,
 * whether the tutorial applies; closing the mini message window then starts BeginTutorial, whose
 * routine shows the regions and waits for the first click. From there each step unlocks one region
 * or button through AwaitRegion or AwaitButton and names the method that follows, until
 * CompleteTutorial lifts the locks and stores that it is done. The locks lie on windows shared
 * with later games, so leaving the scene early must release them too.
 */
using System.Collections;
using Analytics;
using Interface;
using Interface.Popups;
using Ondrel.Cartography;
using RegionView = Ondrel.Gameplay.Prefabs.Region;

namespace Ondrel.Tutorial;

/// <summary>Leads the player of a first campaign game through one attack, locking everything that is not the next step.</summary>
public sealed class TutorialContoller(Map map, GameInterface panel) : Component
{
    /// <summary>
    /// Only the key's presence is tested, not its value. It is written at the very end, so a
    /// tutorial left halfway is offered again.
    /// </summary>
    public const string DonePreference = "TutorialDone";

    private const float VeilAlpha = 0.6f;

    private readonly TutorialOverlay _overlay = new();
    private readonly MapVeil _veil = new(map.View);
    /// <summary>
    /// The one region that may be clicked during the tutorial. While it is null, as between steps,
    /// no region on the map matches.
    /// </summary>
    private RegionView? _targetRegion;
    private CustomUIButton? _awaitedButton;
    /// <summary>
    /// Not cleared with the button, because OnAwaitedButton calls it after the button has been let
    /// go.
    /// </summary>
    private Action? _afterButton;
    /// <summary>
    /// Stays true after completion; it tells OnDestroyed that the windows may have been locked.
    /// </summary>
    private bool _hasBegun;

    /// <summary>The tutorial runs in this game, or is about to.</summary>
    public bool IsTutorial { get; private set; }

    private static RegionPanel RegionPanel => Windows.Instance.RegionWindow;
    private static ArmyPanel ArmyPanel => Windows.Instance.ArmyWindow;
    private static BattleConfirmationWindow Battle => Windows.Instance.BattleConfirmationWindow;

    public bool IsTargetRegion(RegionView region) => region == _targetRegion;

    protected override void OnCreated()
    {
        Node.Add(_overlay);
        map.Built += Init;
        // The filter is asked at each click, so it follows IsTutorial and the target without being
        // set again.
        map.TakesClicks = region => !IsTutorial || IsTargetRegion(region);
    }

    protected override void OnDestroyed()
    {
        // The windows outlive this scene, and the next game must find them unlocked.
        Windows.Instance.MiniMessageWindow.OnWindowHid -= BeginTutorial;
        if (_hasBegun)
            ReleaseWindows();
    }

    private static void Report(TutorialStage stage, bool isPassed) => GameAnalytics.Log_TutorialAction(stage.ToString(), isPassed);

    private void Init()
    {
        var session = Game.Session;
        // The order matters: the session and both tutorial regions are known to be there before
        // the start region's owner is looked at.
        IsTutorial = !App.Preferences.HasKey(DonePreference)
            && session is { IsCampaign: true, NewSession: true }
            && map is { TutorialRegion: { } start, TutorialAttackRegion: not null }
            && session.IsPlayerCountry(start.Data.Owner);

        // That window states the campaign's goal, after the notes.
        if (IsTutorial)
            Windows.Instance.MiniMessageWindow.OnWindowHid += BeginTutorial;
    }

    private void BeginTutorial()
    {
        // One closing starts the tutorial; without this, the next message to close would start it
        // again.
        Windows.Instance.MiniMessageWindow.OnWindowHid -= BeginTutorial;
        _hasBegun = true;
        AllowRoaming(false);
        StartRoutine(ShowAround(map.TutorialRegion!, map.TutorialAttackRegion!));
    }

    /// <summary>
    /// Plays the two stages that need no input, then hands over to the first click. ZoomToPosition
    /// returns a number of seconds, which is waited out so that the next step begins after the
    /// camera's move.
    /// </summary>
    private IEnumerator ShowAround(RegionView home, RegionView enemy)
    {
        Report(TutorialStage.ShowRegions, isPassed: false);
        yield return Wait.Seconds(0.4);
        var country = home.Data.Owner;
        _veil.CutOut(country.Regions.Select(region => region.Data.ID));
        _veil.Animate().Fade(VeilAlpha, 0.3f);
        yield return Wait.Seconds(0.2);
        yield return Wait.Seconds(map.Zoom.ZoomToPosition(WorldUnits.FromMap(map.Heartland(country)), 0.5f));
        _overlay.Say("Tutorial_Your_Regions_Key");
        yield return Wait.Seconds(2.5);
        _overlay.FallSilent();
        Report(TutorialStage.ShowRegions, isPassed: true);
        _veil.Animate().Fade(0, 0.2f);
        yield return Wait.Seconds(0.2);

        Report(TutorialStage.Zoom, isPassed: false);
        _veil.CutOut();
        _veil.Animate().Fade(VeilAlpha, 0.3f);
        // The 0.3 covers the veil's fade, and the 0.4 is a pause after it.
        yield return Wait.Seconds(0.3 + 0.4);
        // The camera goes to the midpoint of the two regions: for (2, 0) and (6, 4) that is (4,
        // 2).
        yield return Wait.Seconds(map.Zoom.ZoomToPosition((home.WorldPosition + enemy.WorldPosition) / 2, 1) + 0.2);
        Report(TutorialStage.Zoom, isPassed: true);

        Report(TutorialStage.SelectRegion, isPassed: false);
        AwaitRegion(home, "Tutorial_Select_Region_Key", SelectRegionClick);
    }

    private void SelectRegionClick()
    {
        _veil.CutOut();
        Report(TutorialStage.SelectRegion, isPassed: true);

        Report(TutorialStage.PressArmyButton, isPassed: false);
        // Lifted again by the next step, or by ReleaseWindows if the scene ends first.
        RegionPanel.TutorialButtonStatus(false);
        AwaitButton(RegionPanel.GoToArmyButton, "Tutorial_Open_Army_Key", GoToArmyButton_OnPlayerClicked);
    }

    private void GoToArmyButton_OnPlayerClicked()
    {
        Report(TutorialStage.PressArmyButton, isPassed: true);
        RegionPanel.TutorialButtonStatus(true);

        Report(TutorialStage.MoveArmyButton, isPassed: false);
        ArmyPanel.TutorialButtonStatus(false);
        AwaitButton(ArmyPanel.MoveArmyButton, "Tutorial_Move_Army_Key", MoveArmyButton_OnPlayerClicked);
    }

    private void MoveArmyButton_OnPlayerClicked()
    {
        Report(TutorialStage.MoveArmyButton, isPassed: true);
        ArmyPanel.TutorialButtonStatus(true);

        Report(TutorialStage.AttackRegion, isPassed: false);
        AwaitRegion(map.TutorialAttackRegion!, "Tutorial_Attack_Region_Key", AttackRegionStage);
    }

    /// <summary>
    /// The AttackRegion stage is still open here: it was reported as begun before the region click,
    /// and passes only when the attack is confirmed. Cancelling is off meanwhile, since the chain
    /// has no step back.
    /// </summary>
    private void AttackRegionStage()
    {
        Battle.CanCancel = false;
        AwaitButton(Battle.AttackButton, null, CompleteTutorial);
    }

    private void CompleteTutorial()
    {
        Report(TutorialStage.AttackRegion, isPassed: true);
        ReleaseWindows();
        AllowRoaming(true);
        _veil.Animate().Fade(0, 0.3f);
        IsTutorial = false;
        App.Preferences.SetInt(DonePreference, 1);
    }

    private void AwaitRegion(RegionView region, string hintKey, Action then)
    {
        _targetRegion = region;
        _veil.CutOut(region.Data.Data.ID);
        _overlay.ShowCircle(region);
        _overlay.Say(hintKey);
        region.OnClick += Clicked;

        void Clicked()
        {
            // Unsubscribing and clearing the target come before the next step, which may set a
            // target of its own.
            region.OnClick -= Clicked;
            _targetRegion = null;
            _overlay.HideCircle();
            _overlay.FallSilent();
            then();
        }
    }

    /// <summary>
    /// Holds one button at a time. A null hint leaves the caption as it is.
    /// </summary>
    private void AwaitButton(CustomUIButton button, string? hintKey, Action then)
    {
        (_awaitedButton, _afterButton) = (button, then);
        button.OnPlayerClicked += OnAwaitedButton;
        button.Pulse();
        if (hintKey is not null)
            _overlay.Say(hintKey);
    }

    private void OnAwaitedButton(CustomUIButton button)
    {
        // Must come first: the callback may await another button, which a later stop would drop at
        // once.
        StopAwaitingButton();
        _afterButton?.Invoke();
    }

    /// <summary>
    /// Does nothing when no button is awaited, so ReleaseWindows can call it at any stage.
    /// </summary>
    private void StopAwaitingButton()
    {
        _awaitedButton?.OnPlayerClicked -= OnAwaitedButton;
        _awaitedButton?.StopPulse();
        _awaitedButton = null;
    }

    private void AllowRoaming(bool allowed)
    {
        map.Scroll.Enabled = map.Zoom.CanZoom = allowed;
        panel.ChangeButtonsInteractive(allowed);
    }

    /// <summary>
    /// Undoes the locks of all steps, whichever was reached, so it serves both completion and an
    /// early exit.
    /// </summary>
    private void ReleaseWindows()
    {
        StopAwaitingButton();
        RegionPanel.TutorialButtonStatus(true);
        ArmyPanel.TutorialButtonStatus(true);
        Battle.CanCancel = true;
    }
}
