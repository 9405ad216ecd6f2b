using System.Numerics;
using SkiaSharp;

namespace Ondrel.Engine;

/// <summary>
/// A rectangle of the interface. Position, scale, rotation and alpha act on it and all below it after the layout, about its centre,
/// so tweening them moves nothing else. y grows downwards.
/// </summary>
public class Widget : Box
{
    // Shadows and badges reach this far beyond a widget's own rectangle.
    private const float Overhang = 32;

    private PointerHandlers? _pointer;
    private TextStyle? _settledStyle;

    public Surface? Background { get; set => Change(ref field, value); }

    /// <summary>The style of the labels from here down that have none nearer.</summary>
    public TextStyle? TextStyle
    {
        get;
        set
        {
            if (ChangeLayout(ref field, value))
                SettleStyle();
        }
    }

    /// <summary>False hides it from the eye and the pointer, while it keeps its place and goes on running.</summary>
    public bool Visible { get; set => Change(ref field, value); } = true;

    /// <summary>False disables the controls from here down. They still stop the pointer.</summary>
    public bool Interactable { get; set => Change(ref field, value); } = true;

    /// <summary>False lets the pointer pass through it and all below it.</summary>
    public bool TakesPointer { get; set => Change(ref field, value); } = true;

    /// <summary>Stops the pointer although it has neither a background nor a pointer handler.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Cuts off whatever its children draw outside it.</summary>
    public bool Clips { get; set => Change(ref field, value); }

    /// <summary>Its children fade one by one. Fading a whole screen as one takes a layer of tens of megabytes.</summary>
    public bool FadesInParts { get; init; }

    public PointerHandlers Pointer => _pointer ??= new PointerHandlers();

    /// <summary>Interactable, as is everything above it.</summary>
    public bool IsUsable => Lineage.All(widget => widget.Interactable);

    /// <summary>On a live canvas, and neither it nor anything above it is hidden, faded out or scaled to nothing.</summary>
    public bool IsShowing => IsLive && Lineage.All(widget => widget.IsDrawn) && Lineage.Last() is Canvas;

    /// <summary>From its own units to pixels of the screen, as of the latest layout.</summary>
    public Matrix3x2 ToScreen => ToParent * (ParentWidget?.ToScreen ?? Matrix3x2.Identity);

    public SKRect ScreenRect => ToScreen.ToSkia().MapRect(Area);

    /// <summary>This widget, then its parent, and so on up to the canvas.</summary>
    public IEnumerable<Widget> Lineage
    {
        get
        {
            for (var widget = this; widget is not null; widget = widget.ParentWidget)
                yield return widget;
        }
    }

    internal PointerHandlers? Handlers => _pointer;
    internal bool IsDrawn => Visible && Alpha > 0 && Scale != 0;

    protected TextStyle EffectiveStyle => TextStyle ?? ParentWidget?.EffectiveStyle ?? Theme.Body;

    private protected virtual Matrix3x2 ToParent =>
        Matrix3x2.CreateScale(Scale, Area.Middle())
        * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation), Area.Middle())
        * Matrix3x2.CreateTranslation(Bounds.Corner() + Position);

    /// <summary>A pixel of the screen in this widget's own units.</summary>
    public Vector2 ToLocal(Vector2 pixel) => ToScreen.Undo(pixel);

    internal Widget? HitTest(Vector2 pointInParent)
    {
        if (!IsDrawn || !TakesPointer)
            return null;

        var point = ToParent.Undo(pointInParent);
        var inside = Contains(point);
        if (Clips && !inside)
            return null;

        var child = Widgets.Reverse().Select(child => child.HitTest(point)).FirstOrDefault(hit => hit is not null);
        return child ?? (inside && (BlocksPointer || Background is not null || _pointer is not null) ? this : null);
    }

    internal void Draw(Painter painter)
    {
        if (!IsDrawn)
            return;

        var (canvas, opacity, ink) = (painter.Canvas, painter.Opacity, painter.Ink);
        var depth = canvas.Save();
        try
        {
            canvas.Concat(ToParent.ToSkia());
            if (ParentWidget is Line or Grid or Flow && canvas.QuickReject(SKRect.Inflate(Area, Overhang, Overhang)))
                return;

            // Things that lie on one another must fade as one, or each would show through the next.
            var alpha = (FadesInParts ? 1 : Alpha) * (ParentWidget is { FadesInParts: true } parent ? parent.Alpha : 1);
            if (alpha < 1 && Widgets.Any())
                canvas.SaveLayer(SKRect.Inflate(Reach(), Overhang, Overhang), painter.Layer(alpha));
            else
                painter.Opacity *= alpha;
            DrawLayers(painter);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"{this} could not be drawn.");
        }
        finally
        {
            canvas.RestoreToCount(depth);
            (painter.Opacity, painter.Ink) = (opacity, ink);
        }
    }

    /// <summary>Whether a point in its own units belongs to it.</summary>
    protected virtual bool Contains(Vector2 point) => Area.Contains(point.X, point.Y);

    /// <summary>Draws over the background and under the children, in its own units. What it sets on the painter holds for them.</summary>
    protected virtual void Paint(Painter painter)
    {
    }

    protected virtual void PaintOverChildren(Painter painter)
    {
    }

    protected override void OnChildrenChanged()
    {
        base.OnChildrenChanged();
        foreach (var child in Widgets)
            child.SettleStyle();
    }

    // Its own area together with those of the children that have been moved out of it.
    private SKRect Reach() => Clips ? Area : Widgets
        .Where(child => child.IsDrawn)
        .Aggregate(Area, (reach, child) => SKRect.Union(reach, child.ToParent.ToSkia().MapRect(child.Reach())));

    private void DrawLayers(Painter painter)
    {
        if (Background is not null)
            painter.Draw(Background, Area);
        Paint(painter);
        if (Clips)
            painter.Canvas.ClipRect(painter.Snap(Area));
        foreach (var child in Widgets)
            child.Draw(painter);
        PaintOverChildren(painter);
    }

    // A new parent may bring another style, and with it other sizes for the labels below.
    private void SettleStyle()
    {
        var style = EffectiveStyle;
        if (ReferenceEquals(style, _settledStyle))
            return;

        _settledStyle = style;
        ForgetLayout();
        foreach (var child in Widgets)
            child.SettleStyle();
    }
}
