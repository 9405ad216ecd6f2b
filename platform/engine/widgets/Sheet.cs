using System.Numerics;
using SkiaSharp;

namespace Ondrel.Engine;

/// <summary>The body of a window: a column on parchment, under a wooden header with a title and, if it can be closed, a cross.</summary>
public class Sheet : Column
{
    private const float CrossArm = 6;

    private static readonly Surface Plank = Surface.Wood with { Radius = Theme.SheetRadius, Shadow = 0 };

    private readonly Widget? _header;

    /// <summary>A sheet without a header.</summary>
    public Sheet()
    {
        Background = Surface.Parchment;
        Padding = Theme.SheetPadding;

        // A click on the sheet is not one on the backdrop that holds it.
        Pointer.Tapped += _ => { };
    }

    public Sheet(string title, Action? close = null)
        : this(new Label(title), close)
    {
    }

    /// <param name="title">A label is centred; anything else, such as a row with a flag, starts at the left.</param>
    public Sheet(Widget title, Action? close = null)
        : this()
    {
        Padding = Padding with { Top = Theme.ScreenMargin };
        var beside = close is null ? Theme.SheetPadding : Theme.HeaderHeight;
        _header = Add(new Widget { Floats = true, AlignY = Align.Start, Height = Theme.HeaderHeight, TextStyle = Theme.Title });
        _header.Add(new Drawing(PaintHeader)).Add(title is Label label
            ? label.Centered().OneLine().Spaced(new Edges(beside, 0))
            : title.Spaced(new Edges(Theme.SheetPadding, 0, beside, 0)));

        if (close is not null)
            CloseButton = _header.Add(new Button(ButtonLook.Flat, close) { new Drawing(PaintCross) }.Named("Close").At(Anchor.Right, 9));
    }

    public Button? CloseButton { get; }

    private protected override Edges Insets => _header is null ? Padding : Padding with { Top = Padding.Top + Theme.HeaderHeight };

    protected override Vector2 MeasureContent(Vector2 room)
    {
        var header = _header?.Measure(room with { X = room.X + Padding.Total.X }).X ?? 0;
        return Vector2.Max(base.MeasureContent(room), new Vector2(header - Padding.Total.X, 0));
    }

    private static void PaintHeader(Painter painter, SKRect area)
    {
        var canvas = painter.Canvas;
        var band = painter.Snap(area);

        // The plank is rounded above only: its lower corners are drawn out of sight.
        canvas.Save();
        canvas.ClipRect(band);
        painter.Draw(Plank, band with { Bottom = band.Bottom + Theme.SheetRadius });
        canvas.Restore();

        var trim = painter.Snap(Theme.Trim);
        canvas.DrawRect(band with { Top = band.Bottom - trim }, painter.Brush(Theme.Brass));
        var shade = new SKRect(band.Left + trim, band.Bottom, band.Right - trim, band.Bottom + Theme.SmallGap);
        painter.Draw(new Surface(Theme.DarkBrass.WithAlpha(60), Theme.DarkBrass.WithAlpha(0)) { Radius = 0 }, shade);
    }

    private static void PaintCross(Painter painter, SKRect area)
    {
        var pen = painter.Pen(Theme.LightBrass, 2);
        painter.Canvas.DrawLine(area.MidX - CrossArm, area.MidY - CrossArm, area.MidX + CrossArm, area.MidY + CrossArm, pen);
        painter.Canvas.DrawLine(area.MidX - CrossArm, area.MidY + CrossArm, area.MidX + CrossArm, area.MidY - CrossArm, pen);
    }
}
