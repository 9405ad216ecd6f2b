/*
 * Draws terrain stamps as small vector pictures. The public method gives each stamp that meets the
 * sheet its own canvas scale and position. The private overload picks the sign for the stamp's
 * kind and lays down body, shadow and lines in that order. All share the sheet's one paint, so
 * each brush or pen must be used before the next is asked for.
 */
using SkiaSharp;

namespace Ondrel.Cartography;

/// <summary>Engraves the signs of the terrain. Each is drawn 100 units wide, standing on the origin.</summary>
internal static class StampPainter
{
    private static readonly Sign[] Mountains =
    [
        new(
            body: "M-50 0Q-30-14-18-40Q-10-58-2-64Q6-60 13-42L20-36Q32-12 50 0",
            shadow: "M-2-64Q6-60 13-42L20-36Q32-12 50 0L12 2Q2-12 4-26Q-6-40-2-64",
            strokes: "M-2-64Q-6-40 4-26Q2-14 9-4M11-34l5 14M21-22l6 14M-20-20l-6 10"),
        new(
            body: "M-50 0Q-36-14-28-36L-21-42L-12-33Q-4-52 8-62Q18-52 26-30Q36-10 50 0",
            shadow: "M8-62Q18-52 26-30Q36-10 50 0L16 2Q14-14 7-26Q10-44 8-62M-21-42L-12-33L-8-12Q-20-24-21-42",
            strokes: "M8-62Q10-44 7-26Q14-14 15-4M-12-33L-7-14M18-34l4 14M27-18l5 11"),
    ];

    private static readonly Sign Hill = new("M-50 0Q-24-42 0-40Q24-40 50 0", "M4-40Q26-38 50 0L18 0Q22-24 4-40", "M16-26l6 16");
    private static readonly Sign Fir = new("M-44-22L-14-72L-26-72L0-140L26-72L14-72L44-22Z", "M0-140L26-72L14-72L44-22L4-22Z", "M0 0V-22");
    private static readonly Sign Dune = new("M-50 0Q-14-4 4-20Q24-4 50 0", "M4-20Q24-4 50 0L6 2Q14-8 4-20", "M4-20Q14-8 6 2");
    private static readonly Shape Wave = new("M-50 0q14 0 17-11q3 11 16 11t17-11q3 11 16 11t17-11q3 11 17 11M-22 14q12 0 15-9q3 9 15 9");

    private static readonly Sign Tree = new(
        "M0-32C-62-26-58-84-30-88C-28-128 28-128 30-88C58-84 62-26 0-32Z", "M30-88C58-84 62-26 0-32Q30-50 30-88", "M0 0V-44");

    public static void Paint(MapSheet sheet, IEnumerable<Stamp> stamps)
    {
        // From afar the signs fade, leaving the colours to tell the story.
        var strength = sheet.Ramp(0.12f, 0.9f);
        if (strength == 0)
            return;
        // Order matters: the opaque bodies of later stamps hide what they overlap.
        foreach (var stamp in stamps.Where(stamp => stamp.Bounds().IntersectsWith(sheet.Area)))
        {
            var size = stamp.Width / 100f;
            sheet.Canvas.Save();
            sheet.Canvas.Concat(SKMatrix.CreateScaleTranslation(size, size, stamp.X, stamp.Y));
            // The canvas scale also multiplies line widths, so the nib is divided by it: a stamp
            // 50 wide has size 0.5 and needs a doubled nib.
            Paint(sheet, stamp, strength, nib: sheet.Nib(0.9f) / size);
            sheet.Canvas.Restore();
        }
    }

    private static void Paint(MapSheet sheet, Stamp stamp, float strength, float nib)
    {
        if (stamp.Kind == StampKind.Wave)
        {
            sheet.Canvas.DrawPath(Wave.Path, sheet.Pen(MapInks.Deep.Thinned(0.36f), nib));
            return;
        }

        // The mountain's shape follows from its position, so a stamp cut by two sheets matches on
        // both: X 10 and Y 7 give 17 % 2, the second shape. The sum must not be negative.
        var (sign, body) = stamp.Kind switch
        {
            StampKind.Mountain => (Mountains[(stamp.X + stamp.Y) % Mountains.Length], MapInks.Paper),
            StampKind.Hill => (Hill, MapInks.Paper.Thinned(0.5f)),
            StampKind.Tree => (Tree, MapInks.Leaf),
            StampKind.Fir => (Fir, MapInks.Leaf),
            _ => (Dune, SKColors.Transparent),
        };
        sheet.Canvas.DrawPath(sign.Fill.Path, sheet.Brush(body));
        sheet.Canvas.DrawPath(sign.Shade.Path, sheet.Brush(MapInks.Shade.Thinned(0.4f + 0.4f * strength)));
        sheet.Canvas.DrawPath(sign.Lines.Path, sheet.Pen(MapInks.Sepia.Thinned(0.25f + 0.5f * strength), nib));
    }

    private sealed class Sign(string body, string shadow, string strokes)
    {
        public Shape Fill { get; } = new(body);

        public Shape Shade { get; } = new(shadow);

        /// <summary>
        /// Each strokes text starts with an absolute M, which opens a new contour after the body.
        /// Bodies without a closing Z are filled as if closed, but get no line along the ground.
        /// </summary>
        public Shape Lines { get; } = new(body + strokes);
    }
}
