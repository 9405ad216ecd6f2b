using System.Collections;
using Interface;
using Ondrel;

namespace Utils;

/// <summary>Changes between the menu and the game behind a dark overlay with a loading bar.</summary>
public sealed class TransitionController : PersistentComponent<TransitionController>
{
    private const float FadeDuration = 0.6f;
    private const float BarWidth = 420;
    private const float EmblemSize = 150;

    private readonly Canvas _canvas = new(Layers.Transition) { BlocksPointer = true };
    private readonly Widget _overlay = new() { FadesInParts = true };
    private readonly ProgressBar _fill = new();
    private Routine? _transition;

    // A game scene that the overlay still hides is to be left again for the title, and what to tell the player there.
    private bool _turnBack;
    private Action? _tellAtTitle;

    /// <summary>True from the first darkening until the overlay starts to lift. No button acts meanwhile.</summary>
    public bool IsLeavingScene { get; private set; }

    public void OpenGameScene()
    {
        TransitionStart(GameScene.BuildIndex);
        MedraAds.Instance.CanShowBanner = false;
        QOR.AdsManager.HideSmallBanner();
    }

    public void OpenMenuScene()
    {
        if (_transition is { IsRunning: true })
            return;

        LeaveGame();
        TransitionStart(MenuScene.BuildIndex);
    }

    /// <summary>
    /// Takes the player back to the title from a game scene that is still behind the overlay, which is not lifted in between:
    /// the game there could not start.
    /// </summary>
    /// <param name="tell">What the player is told once the title is there.</param>
    public void TurnBack(Action tell)
    {
        _tellAtTitle = tell;
        if (_transition is { IsRunning: true })
            _turnBack = true;
        else
            OpenMenuScene();
    }

    public void FadeIn()
    {
        IsLeavingScene = true;
        _overlay.StopTweens();
        _fill.Value = 0;
        _overlay.Alpha = 0;
        _canvas.Active = true;
        _overlay.Animate().Fade(1, FadeDuration);
    }

    public void TransitionEnd(bool instant)
    {
        IsLeavingScene = false;
        _overlay.StopTweens();
        if (instant)
            (_canvas.Active, _overlay.Alpha) = (false, 0);
        else
            _overlay.Animate().Fade(0, FadeDuration, Ease.InBack).Then(() => _canvas.Active = false);
    }

    /// <summary>Does nothing while another transition runs.</summary>
    public void TransitionStart(int sceneIndex)
    {
        if (_transition is not { IsRunning: true })
            _transition = StartRoutine(ChangeScene(sceneIndex));
    }

    protected override void SetUp()
    {
        _overlay.Add(new Widget { Background = Surface.Wood with { Radius = 0, Border = default, Shadow = 0, Sheen = 0 } });
        _overlay.Add(new Column(Theme.LargeGap)
        {
            Image.Icon("art/scenes/compass_rose.svg", EmblemSize).Aligned(Align.Center),
            new Text("Loading_Key", Theme.Title).Centered().Colored(Theme.TextOnWood),
            _fill,
        }.Sized(BarWidth).At(Anchor.Center));
        Node.Add(_canvas).Add(_overlay);
        TransitionEnd(instant: true);
    }

    private IEnumerator ChangeScene(int sceneIndex)
    {
        if (!IsLeavingScene)
            FadeIn();
        yield return Wait.Seconds(0.9);
        yield return FillWhile(() => _fill.Value < 0.35f, 0.7f, 1.3f);

        var load = App.Scenes.BeginLoad(sceneIndex);
        load.AllowActivation = false;
        yield return FillWhile(() => load.Progress < SceneLoad.Held && _fill.Value < 0.8f, 1.5f, 3);
        yield return FillWhile(() => _fill.Value < 1, 0.7f, 1.3f);

        load.AllowActivation = true;
        yield return Wait.Seconds(0.5);

        // On a slow machine the scene that was left must not show again, with its buttons live.
        if (!load.IsDone)
            yield return Wait.Until(() => load.IsDone);

        if (_turnBack)
        {
            _turnBack = false;
            LeaveGame();
            yield return ChangeScene(MenuScene.BuildIndex);
            yield break;
        }

        TransitionEnd(instant: false);
        if (sceneIndex == MenuScene.BuildIndex && _tellAtTitle is { } tell)
        {
            _tellAtTitle = null;
            tell();
        }
    }

    private static void LeaveGame()
    {
        Game.EndSession();
        Windows.Instance.CloseAllWindows(instant: true);
        MedraAds.Instance.CanShowBanner = true;
    }

    private IEnumerator FillWhile(Func<bool> goesOn, float slowest, float fastest)
    {
        while (goesOn())
        {
            _fill.Value += float.Lerp(slowest, fastest, Random.Shared.NextSingle()) * Time.Delta;
            yield return null;
        }
    }
}
