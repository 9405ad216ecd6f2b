using System.Numerics;
using QOR.Utility;
using SkiaSharp;

namespace QOR.Localization;

/// <summary>Slides the widget that it is attached to out of its laid-out place and back, to show a list of language toggles.</summary>
public class SlidingPanel : Component
{
    private const float OpenArrowAngle = 180;

    private List<LangToggle> _toggles = [];

    public bool default_hidden { get; set; } = true;
    public bool sliderShown { get; private set; }
    public bool isMoving { get; private set; }

    /// <summary>An arrow that turns over as the panel opens.</summary>
    public Node? Rotator { get; set; }

    /// <summary>By default, the first one within the panel.</summary>
    public ScrollView? scroller { get; set; }

    /// <summary>In panel sizes. Set y = 1 to slide up or y = -1 to slide down.</summary>
    public Vector2 slide_direction { get; set; } = -Vector2.UnitY;

    public float sliderDeuration { get; set; } = 0.5f;

    private Widget Slider => (Widget)Node;

    public virtual void Init()
    {
        if (scroller is null)
            QORDebug.Localization.Warning("SlidingPanel have no ScrollRect in childrens");
        _toggles = [.. scroller?.Content.FindAll<LangToggle>().Where(toggle => toggle.Node.Active) ?? []];

        StopRoutines();
        Rotator?.Rotation = 0;
        (isMoving, sliderShown) = (false, !default_hidden);
        if (default_hidden)
            Slider.Position = Vector2.Zero;
    }

    /// <summary>Opens or closes the panel, from wherever it stands.</summary>
    public void ShowMenu()
    {
        StopRoutines();
        sliderShown = !sliderShown;
        if (sliderShown && _toggles.FindIndex(toggle => toggle.lang == Languages.GetLanguage()) is >= 0 and var index)
            NextFrameCall.Add(() => ScrollToActive(GetScrollPos(index)));

        isMoving = true;
        if (Rotator is { } arrow)
            Move(new(arrow.Rotation, sliderShown ? OpenArrowAngle : 0, sliderDeuration, angle => arrow.Rotation = angle));

        // The way is measured in the size of the panel, and on a canvas y runs downwards.
        App.Renderer.Layout();
        var target = GetSlidingTarget(sliderShown, Slider.Area) * new Vector2(1, -1);
        Move(new(new Vector3(Slider.Position, 0), new Vector3(target, 0), sliderDeuration, place => Slider.Position = place.AsVector2()));
    }

    public Vector2 GetSlidingTarget(bool show, SKRect rect) => show ? new Vector2(rect.Width, rect.Height) * slide_direction : Vector2.Zero;

    public float GetScrollPos(int index) => _toggles.Count < 2 ? 1 : index / (_toggles.Count - 1f);

    /// <param name="pos">From 0 at the first toggle to 1 at the last.</param>
    public void ScrollToActive(float pos)
    {
        App.Renderer.Layout();
        scroller?.Offset = pos * scroller.Range;
    }

    public void OnStopMove() => isMoving = false;

    protected override void OnCreated() => scroller ??= Node.FindAll<ScrollView>().FirstOrDefault();

    protected override void OnStarted() => Init();

    private void Move(DoSmoothInstruction movement) => StartRoutine(movement.SetUnscaleTime().OnComplete(OnStopMove));
}
