/*
 * Measures its content with unlimited length, arranges it at its whole length and shows a part of
 * it by shifting Content.Position. ArrangeContent decides whether the content overflows and sets
 * Range, on which the wheel, the drag, the bar and the shades depend. The offset has no field of
 * its own: it is the negated position of the content, and MoveTo alone writes it here, clamped
 * between 0 and Range.
 */
using System.Numerics;
using SkiaSharp;

namespace Ondrel.Engine;

/// <summary>
/// A window onto content that may be longer than the room there is. It is as long as its content until the room or its own limits
/// say otherwise; then it scrolls by wheel, drag and bar, and shades the edges that hide something.
/// </summary>
public class ScrollView : Widget
{
    private const float Gutter = Theme.ScrollBarThickness + Theme.SmallGap;
    private const float LeastLength = 48;
    private const float WheelStep = 64;
    private const float ShadeDepth = 16;
    /// <summary>
    /// Content may exceed the room by this much before it counts as overflowing, so a rounding
    /// error brings out no bar.
    /// </summary>
    private const float Slack = 0.5f;

    private static readonly Surface Track = Surface.Flat(Theme.DarkBrass.WithAlpha(55)).Round();
    private static readonly Surface Thumb = new Surface(Theme.Brass, Theme.DarkBrass).Round();

    private bool _holdsBar;

    public ScrollView(Widget content, Axis axis = Axis.Vertical)
    {
        Content = Add(content);
        Axis = axis;
        Clips = true;
        Pointer.CanMove = () => Range > 0;
        Pointer.Wheeled += e => Offset -= e.Notches * WheelStep;
        Pointer.Pressed += Grab;
        Pointer.Dragged += Drag;
    }

    public Widget Content { get; }
    public Axis Axis { get; }

    /// <summary>How much of the content is out of sight.</summary>
    public float Range { get; private set; }

    /// <summary>How far it has scrolled from its start. A value beyond the end goes to the end.</summary>
    public float Offset
    {
        get => -Axis.Along(Content.Position);
        set
        {
            // Brings Range up to date first. Otherwise, after content was added, a jump to the end
            // would stop at the old end.
            App.Renderer.Layout();
            MoveTo(value);
        }
    }

    private float ViewLength => Axis.Along(ContentArea.Extent());
    /// <summary>
    /// The thumb is to the view as the view is to the whole: a view of 200 with 200 out of sight
    /// gives 200 * 200 / 400 = 100. Long content cannot shrink it below 24.
    /// </summary>
    private float ThumbLength => MathF.Max(LeastLength / 2, ViewLength * ViewLength / (ViewLength + Range));
    private float ThumbTravel => MathF.Max(1, ViewLength - ThumbLength);
    /// <summary>
    /// Only valid while Range is above 0, which PaintOverChildren and Grab check before they read
    /// it.
    /// </summary>
    private float ThumbStart => ThumbTravel * Offset / Range;

    public void ScrollToStart() => MoveTo(0);

    public void ScrollToEnd() => Offset = float.MaxValue;

    /// <summary>Scrolls just far enough to show a widget of the content.</summary>
    public void Reveal(Widget item)
    {
        App.Renderer.Layout();
        var start = item.Lineage.TakeWhile(widget => widget != Content).Sum(widget => Axis.Along(widget.Bounds.Corner()));
        // With a view of 100 at offset 0, an item of 30 at 150 moves it to 80, just enough to show
        // the item's end. An item longer than the view shows its start, since the outer Min wins.
        MoveTo(MathF.Min(start, MathF.Max(Offset, start + Axis.Along(item.Bounds.Extent()) - ViewLength)));
    }

    protected override Vector2 MeasureContent(Vector2 room)
    {
        var length = MathF.Max(Axis.Along(room), LeastLength);
        var whole = MeasureAt(Axis.Across(room));
        return Axis.Along(whole) <= length + Slack
            ? whole
            : Axis.Vector(length, Axis.Across(MeasureAt(Axis.Across(room) - Gutter)) + Gutter);
    }

    protected override void ArrangeContent(SKRect area)
    {
        var breadth = Axis.Across(area.Extent());
        // Overflow is judged at full breadth. Only then does the bar take its gutter, and the
        // content is measured again, because narrower content may wrap and grow longer.
        var overflows = Axis.Along(MeasureAt(breadth)) > ViewLength + Slack;
        breadth -= overflows ? Gutter : 0;
        Range = overflows ? MathF.Max(0, Axis.Along(MeasureAt(breadth)) - ViewLength) : 0;
        Content.Arrange(Geometry.Rect(area.Corner(), Axis.Vector(ViewLength + Range, breadth)));
        // Clamps to the new Range: an offset of 300 becomes 120 when only 120 remains out of
        // sight.
        MoveTo(Offset);
    }

    protected override void PaintOverChildren(Painter painter)
    {
        if (Range <= 0)
            return;

        PaintShade(painter, 0, ShadeDepth, Offset);
        PaintShade(painter, Axis.Along(Area.Extent()), -ShadeDepth, Range - Offset);
        painter.Draw(Track, BarPart(0, ViewLength));
        painter.Draw(Thumb, BarPart(ThumbStart, ThumbLength));
    }

    private Vector2 MeasureAt(float breadth) => Content.Measure(Axis.Vector(float.PositiveInfinity, breadth));

    private void MoveTo(float offset) => Content.Position = Axis.Vector(-Math.Clamp(offset, 0, Range), 0);

    private SKRect BarPart(float start, float length) => Geometry.Rect(
        ContentArea.Corner() + Axis.Vector(start, Axis.Across(ContentArea.Extent()) - Theme.ScrollBarThickness),
        Axis.Vector(length, Theme.ScrollBarThickness));

    private void PaintShade(Painter painter, float edge, float depth, float hidden)
    {
        var (from, to) = (Axis.Vector(edge, 0), Axis.Vector(edge + depth, 0));
        var shade = Theme.Ink.WithAlpha((byte)(70 * MathF.Min(1, hidden / ShadeDepth)));
        using var fading = SKShader.CreateLinearGradient(from, to, [shade, shade.WithAlpha(0)], SKShaderTileMode.Clamp);
        var brush = painter.Brush(SKColors.White);
        brush.Shader = fading;
        var breadth = Axis.Across(Area.Extent()) - (Background is null ? Gutter : 0);
        painter.Canvas.DrawRect(Geometry.Rect(from, Axis.Vector(depth, breadth)).Standardized, brush);
    }

    private void Grab(PointerEvent e)
    {
        var point = ToLocal(e.Position) - ContentArea.Corner();
        _holdsBar = Range > 0 && Axis.Across(point) > Axis.Across(ContentArea.Extent()) - Gutter;
        var along = Axis.Along(point);
        // A press on the thumb leaves it in place; one beside it centres the thumb there. With a
        // view and Range of 200, thumb and travel are 100, so a press at 120 scrolls to (120 - 50)
        // / 100 * 200 = 140.
        if (_holdsBar && (along < ThumbStart || along > ThumbStart + ThumbLength))
            MoveTo((along - (ThumbLength / 2)) / ThumbTravel * Range);
    }

    private void Drag(PointerEvent e)
    {
        var way = Axis.Along(ToLocal(e.Position) - ToLocal(e.Position - e.Delta));
        // Content follows the pointer, while the bar scales the way up by Range / ThumbTravel. A
        // NaN would pass through the clamp and stay in the offset, so it is dropped here.
        if (float.IsFinite(way))
            MoveTo(Offset + (_holdsBar && e.Hit == this ? way * Range / ThumbTravel : -way));
    }
}
