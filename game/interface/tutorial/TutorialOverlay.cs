using System.Numerics;
using Interface;
using SkiaSharp;

namespace Ondrel.Tutorial;

/// <summary>What the tutorial lays over the game: a line that says what to do, and a circle with a hand on the region to click.</summary>
internal sealed class TutorialOverlay : Canvas, ILateUpdatable
{
    /// <summary>Even at rest the circle goes round the city's flags and its name.</summary>
    private const float CircleSize = 240;

    private const float CircleRestScale = 0.7f;
    private const float PulseSeconds = 0.3f;

    private readonly Text _text = new Text(style: Theme.Title).Centered();
    private readonly Widget _caption;
    private readonly Widget _circle = new Drawing(PaintCircle);
    private readonly Widget _marker;
    private Gameplay.Prefabs.Region? _marked;

    public TutorialOverlay()
        : base(Layers.Tutorial)
    {
        TakesPointer = false;
        var hand = Icons.Colored("pointer", Theme.LargeIcon).At(Anchor.Center, new Edges(Theme.LargeIcon * 2, 0, 0, 0));
        _marker = Add(new Widget { _circle, hand }.Sized(CircleSize, CircleSize).At(Anchor.TopLeft).Named("Tutorial circle").Inactive());
        _caption = Add(new Widget { _text }.On(Surface.Wood).Padded(Theme.SheetPadding, Theme.Gap).AtMost(Theme.DialogWidth));
        _caption.At(Anchor.Bottom, Theme.LargeGap * 2).Inactive();
    }

    public void Say(string key)
    {
        _text.Localize(key);
        _caption.Active = true;
    }

    public void FallSilent() => _caption.Active = false;

    public void ShowCircle(Gameplay.Prefabs.Region region)
    {
        HideCircle();
        (_marked, _marker.Active) = (region, true);
        _circle.Animate().Scale(1, PulseSeconds).Scale(CircleRestScale, PulseSeconds).Loop();
        LateUpdate();
    }

    public void HideCircle()
    {
        _circle.StopTweens();
        (_marked, _marker.Active, _circle.Scale) = (null, false, CircleRestScale);
    }

    /// <summary>The circle stays on its city when the window is resized.</summary>
    public void LateUpdate()
    {
        if (_marked is null)
            return;

        App.Renderer.Layout();
        _marker.Position = (_marked.ScreenPosition / PixelsPerUnit) - new Vector2(CircleSize / 2, CircleSize / 2);
    }

    private static void PaintCircle(Painter painter, SKRect area)
    {
        painter.Canvas.DrawOval(area, painter.Pen(Theme.Ink, 9));
        painter.Canvas.DrawOval(area, painter.Pen(Theme.LightBrass, 5));
    }
}
