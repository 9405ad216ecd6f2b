/*
 * Paints a surface from back to front with the painter's one shared paint. Draw limits the radius,
 * then calls the helpers in turn, and a lip shortens the rectangle for every step after it. Each
 * Brush or Pen call resets that paint, so a shader is set after the call and the shape is drawn
 * before the next one. The paper texture is made on first use and shared by all surfaces.
 */
using SkiaSharp;

namespace Ondrel.Engine;

/// <summary>Draws a <see cref="Surface"/>: shadow, lip, face, sheen and trim, in that order.</summary>
internal static class SurfacePainter
{
    private const int PaperSide = 384;
    private const int ShadowSteps = 6;

    private static readonly Lazy<SKImage> Paper = new(MakePaper);

    public static void Draw(Painter painter, Surface surface, SKRect rect)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
            return;

        var canvas = painter.Canvas;
        // A corner cannot exceed half the shorter side: a radius of 16 on a 40 by 20 rectangle
        // becomes 10.
        var radius = MathF.Min(surface.Radius, MathF.Min(rect.Width, rect.Height) / 2);
        if (surface.Shadow > 0)
            DrawShadow(painter, rect, radius, surface.Shadow);
        if (surface.Lip > 0)
        {
            // Fills the full height in the border colour; the face then ends higher, which leaves
            // a strip of it showing below.
            canvas.DrawRoundRect(rect, radius, radius, painter.Brush(surface.Border));
            rect.Bottom -= painter.Snap(surface.Lip);
        }

        DrawFace(painter, surface, rect, radius);

        var trim = surface.Border.Alpha > 0 ? painter.Snap(surface.BorderWidth) : 0;
        if (surface.Sheen > 0)
        {
            var line = painter.Snap(Theme.Hairline);
            using var fading = Gradient(rect, SKColors.White.WithAlpha(surface.Sheen), SKColors.White.WithAlpha(0));
            var pen = painter.Pen(SKColors.White, line);
            pen.Shader = fading;
            // The line lies just inside the trim: with a trim of 2 and a line of 1, the inset of
            // 2.5 makes it cover 2 to 3.
            Outline(canvas, rect, radius, trim + (line / 2), pen);
        }

        if (trim > 0)
            Outline(canvas, rect, radius, trim / 2, painter.Pen(surface.Border, trim));
    }

    private static void DrawFace(Painter painter, Surface surface, SKRect rect, float radius)
    {
        if (surface.Top.Alpha == 0 && surface.Bottom.Alpha == 0)
            return;

        // Paper takes precedence over the two colours. With a shader the brush is white, so that
        // only the painter's opacity alters the result.
        using var shader = surface.IsPaper ? PaperOver(rect)
            : surface.Top != surface.Bottom ? Gradient(rect, surface.Top, surface.Bottom)
            : null;
        var brush = painter.Brush(shader is null ? surface.Top : SKColors.White);
        brush.Shader = shader;
        painter.Canvas.DrawRoundRect(rect, radius, radius, brush);
    }

    // Faint rings of growing width look like a blur, and touch only the pixels around the edge.
    private static void DrawShadow(Painter painter, SKRect rect, float radius, float spread)
    {
        var drop = spread * 0.4f;
        rect.Offset(0, drop);
        for (var step = 1; step <= ShadowSteps; step++)
        {
            var reach = spread * step / ShadowSteps;
            var shade = Theme.Shadow.WithAlpha((byte)(34 - (step * 4.6f)));
            // Each ring runs from drop inside the shifted edge to reach outside it. A spread of 10
            // gives a drop of 4, and the last ring, 14 wide at an inset of -3, covers 4 inside to
            // 10 outside. The rings overlap, so the shade is deepest near the edge.
            Outline(painter.Canvas, rect, radius, (drop - reach) / 2, painter.Pen(shade, reach + drop));
        }
    }

    private static void Outline(SKCanvas canvas, SKRect rect, float radius, float inset, SKPaint pen)
    {
        // The corner shrinks with a positive inset and grows with a negative one, which keeps the
        // curves concentric.
        var corner = MathF.Max(0, radius - inset);
        canvas.DrawRoundRect(SKRect.Inflate(rect, -inset, -inset), corner, corner, pen);
    }

    private static SKShader Gradient(SKRect rect, SKColor top, SKColor bottom) =>
        SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom), [top, bottom], SKShaderTileMode.Clamp);

    /// <summary>
    /// Stretches the single texture over the rectangle instead of tiling it: 768 by 192 scales it
    /// by 2 and 0.5.
    /// </summary>
    private static SKShader PaperOver(SKRect rect) => Paper.Value.ToShader(
        SKShaderTileMode.Clamp,
        SKShaderTileMode.Clamp,
        new SKSamplingOptions(SKFilterMode.Linear),
        SKMatrix.CreateScaleTranslation(rect.Width / PaperSide, rect.Height / PaperSide, rect.Left, rect.Top));

    private static SKImage MakePaper()
    {
        const float Half = PaperSide / 2f;
        using var surface = SKSurface.Create(new SKImageInfo(PaperSide, PaperSide));
        // The corners lie about 1.414 halves from the centre, so the edge colour is reached only
        // there.
        using var glow = SKShader.CreateRadialGradient(
            new SKPoint(Half, Half), Half * 1.42f, [Theme.Parchment, Theme.ParchmentEdge], [0.42f, 1], SKShaderTileMode.Clamp);
        using var noise = SKShader.CreatePerlinNoiseFractalNoise(0.022f, 0.028f, 5, 7);
        // SrcIn keeps just the alpha of the noise and replaces its colours with faint brass.
        using var stain = SKColorFilter.CreateBlendMode(Theme.DarkBrass.WithAlpha(30), SKBlendMode.SrcIn);
        using var ground = new SKPaint { Shader = glow, IsDither = true };
        using var mottling = new SKPaint { Shader = noise, ColorFilter = stain, Color = SKColors.White.WithAlpha(170) };
        surface.Canvas.DrawPaint(ground);
        surface.Canvas.DrawPaint(mottling);
        return surface.Snapshot();
    }
}
