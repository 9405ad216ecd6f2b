/*
 * Lets a tree of widgets be written as one expression. Each method changes the object it is called
 * on and returns that same object under its own static type, so that calls for a Label or a Line
 * can follow the general ones. The setters pass through With, and the later of two calls that set
 * the same property wins.
 */
using SkiaSharp;

namespace Ondrel.Engine;

/// <summary>Sets a widget's properties in passing, since C# allows no property in an initialiser that lists children.</summary>
public static class Fluent
{
    public static T With<T>(this T widget, Action<T> set)
        where T : Node
    {
        set(widget);
        return widget;
    }

    /// <summary>Adds children where a collection initialiser cannot be written.</summary>
    public static T Holding<T>(this T widget, params IEnumerable<Widget> children)
        where T : Widget
    {
        // The sequence is run once, and each child is added as it is produced.
        foreach (var child in children)
            widget.Add(child);
        return widget;
    }

    public static T Named<T>(this T widget, string name)
        where T : Node => widget.With(w => w.Name = name);

    public static T Inactive<T>(this T widget)
        where T : Node => widget.With(w => w.Active = false);

    /// <summary>
    /// A null keeps the present value: Sized(height: 20) leaves Width alone. It therefore cannot
    /// clear a width that was set.
    /// </summary>
    public static T Sized<T>(this T widget, float? width = null, float? height = null)
        where T : Widget => widget.With(w => (w.Width, w.Height) = (width ?? w.Width, height ?? w.Height));

    public static T AtLeast<T>(this T widget, float? width = null, float? height = null)
        where T : Widget => widget.With(w => (w.MinWidth, w.MinHeight) = (width ?? w.MinWidth, height ?? w.MinHeight));

    public static T AtMost<T>(this T widget, float? width = null, float? height = null)
        where T : Widget => widget.With(w => (w.MaxWidth, w.MaxHeight) = (width ?? w.MaxWidth, height ?? w.MaxHeight));

    public static T Growing<T>(this T widget, float share = 1)
        where T : Widget => widget.With(w => w.Grow = share);

    public static T Padded<T>(this T widget, Edges padding)
        where T : Widget => widget.With(w => w.Padding = padding);

    public static T Padded<T>(this T widget, float horizontal, float vertical)
        where T : Widget => widget.Padded(new Edges(horizontal, vertical));

    public static T Spaced<T>(this T widget, Edges margin)
        where T : Widget => widget.With(w => w.Margin = margin);

    /// <summary>
    /// An axis left null keeps its alignment. At gives both, from the anchor's number: 5 becomes 5
    /// % 3 = 2 across and 5 / 3 = 1 down.
    /// </summary>
    public static T Aligned<T>(this T widget, Align? x = null, Align? y = null)
        where T : Widget => widget.With(w => (w.AlignX, w.AlignY) = (x ?? w.AlignX, y ?? w.AlignY));

    /// <summary>Stands it at its own size in a corner, at an edge or in the middle of its slot.</summary>
    public static T At<T>(this T widget, Anchor anchor, Edges? margin = null)
        where T : Widget => widget.Aligned((Align)((int)anchor % 3), (Align)((int)anchor / 3)).Spaced(margin ?? widget.Margin);

    /// <summary>Pins it over its parent without taking room. A negative margin lets it hang over the edge.</summary>
    public static T Floating<T>(this T widget, Anchor anchor, Edges? margin = null)
        where T : Widget => widget.At(anchor, margin).With(w => w.Floats = true);

    /// <summary>
    /// A background also makes the widget a target in Widget.HitTest, so it can stop the pointer
    /// from reaching what lies beneath.
    /// </summary>
    public static T On<T>(this T widget, Surface surface)
        where T : Widget => widget.With(w => w.Background = surface);

    public static T Styled<T>(this T widget, TextStyle style)
        where T : Widget => widget.With(w => w.TextStyle = style);

    public static T Justified<T>(this T line, Align justify = Align.Center)
        where T : Line => line.With(w => w.Justify = justify);

    public static T ItemsAt<T>(this T line, Align align)
        where T : Line => line.With(w => w.ItemAlign = align);

    /// <summary>
    /// A label that wraps then has its lines broken evenly by Label.Fit, not just set in the
    /// middle.
    /// </summary>
    public static T Centered<T>(this T label)
        where T : Label => label.With(w => w.TextAlign = Align.Center);

    /// <summary>
    /// The line is shrunk towards LeastScale when the room is too narrow.
    /// </summary>
    public static T OneLine<T>(this T label)
        where T : Label => label.With(w => w.Wraps = false);

    public static T Colored<T>(this T label, SKColor color)
        where T : Label => label.With(w => w.Color = color);
}
