using SkiaSharp;

namespace Ondrel.Cartography;

/// <summary>Lights up the selected territory, those of a planned march, and those that have just changed hands.</summary>
internal static class GlowPainter
{
    private static readonly SKColor Light = new(0xFF, 0xFB, 0xEA), Gold = new(0xFF, 0xD2, 0x4A);

    public static void Paint(MapFrame frame, Spot[] spots, Colouring colouring)
    {
        var density = colouring.Density;

        // Targets go first, so that the stronger outline of the origin lies over the borders they share.
        foreach (var spot in spots)
        {
            if (spot.Glow == Glow.MarchTarget)
                Paint(frame, spot, Light.Thinned(0.26f), Light, 2 * density);
            if (spot.Flash > 0)
                Paint(frame, spot, Light.Thinned(0.75f * spot.Flash), MapInks.Red.Thinned(spot.Flash), 3 * density);
        }

        foreach (var spot in spots)
        {
            if (spot.Glow is Glow.Selected or Glow.MarchOrigin)
                Paint(frame, spot, Light.Thinned(0.4f), Gold, 3 * density);
        }

        // The light has paled the names beneath it.
        if (colouring.HasNames && frame.Scale / density >= NamePainter.FarthestScale)
        {
            foreach (var spot in spots.Where(spot => spot.Glow != Glow.None))
                frame.Draw(spot.Territory.Name.Path, frame.Painter.Brush(MapInks.Black));
        }
    }

    private static void Paint(MapFrame frame, Spot spot, SKColor fill, SKColor line, float pixels)
    {
        var outline = spot.Territory.Outline;
        if (!outline.Touches(frame.Visible))
            return;
        var width = pixels * Math.Clamp(frame.Scale, 0.6f, 1.2f) / frame.Scale;
        frame.Draw(outline.Path, frame.Flat(fill));
        frame.Draw(outline.Path, frame.Painter.Pen(MapInks.Frontier.WithAlpha(line.Alpha), 1.8f * width));
        frame.Draw(outline.Path, frame.Painter.Pen(line, width));
    }
}
