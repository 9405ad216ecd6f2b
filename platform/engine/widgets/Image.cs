using System.Numerics;
using SkiaSharp;

namespace Ondrel.Engine;

public enum ImageFit
{
    /// <summary>All of the picture, in its own proportions.</summary>
    Contain,

    /// <summary>All of the widget, with what sticks out cut off.</summary>
    Cover,

    Stretch,
}

/// <summary>The way a partly filled image fills up.</summary>
public enum FillDirection
{
    Right,
    Up,
    Clockwise,
}

/// <summary>A picture. Given a width or a height alone, it takes the other from the picture's proportions.</summary>
public class Image : Widget
{
    public Image(Picture? picture = null, float? width = null, float? height = null) => (Picture, Width, Height) = (picture, width, height);

    public Picture? Picture { get; set => ChangeLayout(ref field, value); }
    public ImageFit Fit { get; set => Change(ref field, value); }

    /// <summary>Multiplies the picture's colours; for a stencil, replaces the ink.</summary>
    public SKColor? Tint { get; set => Change(ref field, value); }

    /// <summary>Draws only the picture's shape, in the ink of the surface beneath.</summary>
    public bool IsStencil { get; set => Change(ref field, value); }

    /// <summary>A thin dark outline, as flags have.</summary>
    public bool IsFramed { get; set => Change(ref field, value); }

    /// <summary>Borders, in the picture's own units, that keep their size while the middle stretches.</summary>
    public Edges? Slices { get; set => Change(ref field, value); }

    /// <summary>How much of it shows, from 0 to 1.</summary>
    public float Fill { get; set => Change(ref field, Math.Clamp(value, 0, 1)); } = 1;

    public FillDirection FillDirection { get; set => Change(ref field, value); }

    private SKRect PictureArea
    {
        get
        {
            if (Picture is null || Fit == ImageFit.Stretch)
                return ContentArea;
            var ratio = ContentArea.Extent() / Picture.Size;
            var size = Picture.Size * (Fit == ImageFit.Cover ? MathF.Max(ratio.X, ratio.Y) : MathF.Min(ratio.X, ratio.Y));
            return Geometry.Rect(ContentArea.Middle() - (size / 2), size);
        }
    }

    /// <summary>A square picture in its own colours.</summary>
    public static Image Icon(Picture? picture, float size = Theme.Icon) => new(picture, size, size);

    /// <summary>A square picture in the colour of the text around it.</summary>
    public static Image Stencil(Picture? picture, float size = Theme.Icon) => new(picture, size, size) { IsStencil = true };

    protected override Vector2 MeasureContent(Vector2 room)
    {
        if (Picture is null || Slices is not null)
            return base.MeasureContent(room);

        var ratio = room / Picture.Size;
        return Picture.Size * (Width is not null ? ratio.X : Height is not null ? ratio.Y : MathF.Min(1, MathF.Min(ratio.X, ratio.Y)));
    }

    protected override void Paint(Painter painter)
    {
        if (Picture is null || Fill == 0 || ContentArea.Width <= 0 || ContentArea.Height <= 0)
            return;

        using var restore = new SKAutoCanvasRestore(painter.Canvas);
        var tint = IsStencil ? Tint ?? painter.Ink.Full : Tint;
        if (Fill < 1 || Fit == ImageFit.Cover)
            ClipToFill(painter.Canvas, SKRect.Intersect(PictureArea, ContentArea));
        if (Slices is { } slices)
            painter.DrawSliced(Picture, ContentArea, slices, tint);
        else
            painter.Draw(Picture, PictureArea, tint, IsStencil);
        if (IsFramed)
            painter.Draw(Surface.Frame, painter.SnapWhole(PictureArea));
    }

    private void ClipToFill(SKCanvas canvas, SKRect area)
    {
        if (FillDirection == FillDirection.Right)
            area.Right = area.Left + (area.Width * Fill);
        if (FillDirection == FillDirection.Up)
            area.Top = area.Bottom - (area.Height * Fill);
        canvas.ClipRect(area);
        if (FillDirection != FillDirection.Clockwise || Fill == 1)
            return;

        using var builder = new SKPathBuilder();
        builder.MoveTo(area.MidX, area.MidY);
        builder.ArcTo(SKRect.Inflate(area, area.Width, area.Height), -90, 360 * Fill, false);
        using var sector = builder.Detach();
        canvas.ClipPath(sector, antialias: true);
    }
}
