/*
 * Draws a panel for testers on a canvas above the service canvas. Update runs each frame to keep
 * the slider and captions current and calls Report about once a second for the text block. Events
 * hooked while the agent is enabled supply the rest: scene loads restart the scene clock, journal
 * entries go to the error list, and full-screen adverts are counted. The canvas is made with the
 * object and put under its node in OnCreated.
 */
using System.Numerics;
using QOR.ADS.Core;
using QOR.Utility;

namespace QOR;

/// <summary>A tester's overlay that stays over every scene: time, frame rate, a time-scale slider, and the errors since it came.</summary>
public sealed class TestHelper : AgentObject<TestHelper>, IUpdatable
{
    /// <summary>
    /// One above the service canvas, 32767, so that service overlays do not cover the helper.
    /// </summary>
    private readonly Canvas _canvas = new(ServiceContainer.SortingOrder + 1) { Name = nameof(TestHelper) };
    private readonly Label _info = new("", Theme.Small) { TakesPointer = false };
    private readonly Label _caption = new();
    private readonly Label _scale = new("", Theme.Small);
    private readonly Slider _slider = new(0, 3, step: 0.5f);
    private readonly Column _details = new(Theme.TinyGap);
    private readonly ErrorLog _errors = new();
    /// <summary>
    /// Until the next scene load, the time shown counts from the creation of the helper.
    /// </summary>
    private double _sceneLoadedAt = Time.Now;
    /// <summary>
    /// Zero makes the first Update write a report at once instead of leaving the text empty for a
    /// second.
    /// </summary>
    private double _nextReportAt;
    private int _framesPerSecond;
    private int _advertsShown;

    public void Update()
    {
        // Copied from Time each frame, so the slider also follows a scale that other code has set.
        _slider.Value = Time.Scale;
        _scale.Text = FormattableString.Invariant($"<b>Scale x{Time.Scale}</b>");
        if (Time.UnscaledNow >= _nextReportAt)
            Report();
        _info.Active = _details.Active;
        _caption.Text = _details.Active ? "Hide" : $"{_framesPerSecond}";
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // The base destroys this object if another helper is already alive; such a duplicate must
        // not build a second panel.
        if (IsDestroyed)
            return;

        var button = new Button(ButtonLook.Wood, () => _details.Active = !_details.Active) { _caption };
        _details.On(Surface.Wood).Padded(Theme.Gap, Theme.SmallGap).Add(_scale);
        _details.Add(_slider).Changed += ChangeTimeScale;

        _canvas.Add(_info.On(Surface.Wood).Padded(Theme.Gap, Theme.SmallGap).At(Anchor.TopLeft, Theme.TinyGap));
        // The errors are not among the details: a tester who keeps the helper small must still see that something broke.
        var panel = _canvas.Add(new Column(Theme.TinyGap) { button, _errors, _details }.ItemsAt(Align.Start));
        panel.At(Anchor.TopLeft, new Edges(Theme.Gap, Theme.ReferenceHeight / 2, 0, 0));
        // Dragging the button moves the whole panel, so it can be moved while the details are
        // hidden.
        button.Pointer.Dragged += drag => Move(panel, drag.Delta);
        Node.Add(_canvas);
    }

    protected override void OnEnabled()
    {
        App.Scenes.Loaded += NoteScene;
        App.Journal.Written += _errors.Note;
        AdsInterop.OnFullscreenAdVisibilityChanged += CountAdvert;
    }

    protected override void OnDisabled()
    {
        App.Scenes.Loaded -= NoteScene;
        App.Journal.Written -= _errors.Note;
        AdsInterop.OnFullscreenAdVisibilityChanged -= CountAdvert;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // A duplicate leaves OnCreated before its canvas is put under the node, so the canvas has
        // to be destroyed explicitly.
        _canvas.Destroy();
    }

    private static void ChangeTimeScale(float scale)
    {
        Time.Scale = scale;
        // Sounds are told to follow the time scale as well, so that they match the speed of the
        // picture.
        AudioCoreBridge.ChangeHandleTimeScaleForAudio(true);
    }

    private void Move(Widget panel, Vector2 pixels)
    {
        // Position is an offset from the corner, so the limits are shifted by it: corner plus
        // offset stays between zero and the canvas size less one control height. With a corner at
        // 10, a width of 400 and a height of 40, the offset may run from -10 to 350, which leaves
        // a strip to grab.
        var corner = panel.Bounds.Corner();
        var farthest = _canvas.Area.Extent() - new Vector2(Theme.ControlHeight) - corner;
        // The drag arrives in pixels, while positions are in canvas units.
        panel.Position = Vector2.Clamp(panel.Position + (pixels / _canvas.PixelsPerUnit), -corner, farthest);
    }

    private void Report()
    {
        // Uses unscaled time, so reports continue when the slider stands at 0.
        _nextReportAt = Time.UnscaledNow + 1;
        // Taken from the latest frame alone, not averaged over the second: a frame of 0.016
        // seconds gives 62. A delta of zero gives 0 instead of a division by zero.
        _framesPerSecond = Time.UnscaledDelta > 0 ? (int)(1 / Time.UnscaledDelta) : 0;
        // 14 is shown in red, 15 to 49 in orange, and from 50 on without colour.
        var rate = _framesPerSecond switch
        {
            < 15 => $"<color=red>{_framesPerSecond}</color>",
            < 50 => $"<color=orange>{_framesPerSecond}</color>",
            _ => $"{_framesPerSecond}",
        };
        // Whole seconds, split below by integer division and remainder: 125 is shown as 02:05.
        var seconds = (int)Time.UnscaledNow;
        _info.Text = $"Scene: <b>{App.Scenes.Active.Name}</b> : {(int)(Time.Now - _sceneLoadedAt)} sec\n"
            + $"Inter count {_advertsShown}\nTime: {seconds / 60:00}:{seconds % 60:00} FPS: {rate}";
    }

    private void NoteScene(Scene scene) => _sceneLoadedAt = Time.Now;

    /// <summary>
    /// The event comes for showing and for hiding; only showing adds to the count.
    /// </summary>
    private void CountAdvert(bool visible) => _advertsShown += visible ? 1 : 0;
}
