using System.Numerics;
using SkiaSharp;

namespace Ondrel.Cartography;

/// <summary>Stands the cities, flags, armies and march signs on the map, each on whole pixels.</summary>
internal sealed class MarkerPainter
{
    private const string ArmySign = "art/icons/glyph_swords.svg";
    private const float DropPerLevel = 10, MostGrowth = 1.35f;

    // In map pixels: the flags from the middle of their row, the mark from the city's position.
    private static readonly SKRect LoneFlag = SKRect.Create(-18, -12, 36, 24), PairedFlag = SKRect.Create(-49, -11, 33, 22);
    private static readonly SKRect Plaque = SKRect.Create(-12, -14, 62, 28), Swords = SKRect.Create(-9, -10, 20, 20);
    private static readonly SKRect ArmyFlag = SKRect.Create(13, -11, 33, 22), Mark = SKRect.Create(-30, -30, 60, 60);

    private static readonly SKColorFilter InBrass = SKColorFilter.CreateBlendMode(Theme.LightBrass, SKBlendMode.SrcIn);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly MapFrame _frame;
    private readonly float _scale;
    private readonly float _growth;
    private readonly float _rasterScale;

    public MarkerPainter(MapFrame frame, float density)
    {
        // From afar the names are gone, and the flags grow into the room that they leave. The cities do not: they would hide the land.
        _frame = frame;
        _growth = Math.Clamp(NamePainter.FarthestScale * density / frame.Scale, 1, MostGrowth);
        _scale = frame.Scale * _growth;

        // During a zoom the pictures are rasterised in steps, or every frame would draw them all anew.
        _rasterScale = frame.IsFleeting ? MathF.Pow(2, MathF.Ceiling(MathF.Log2(_scale))) : _scale;
    }

    public void Paint(Spot[] spots)
    {
        var reach = SKRect.Inflate(_frame.Visible, CityLayout.Marker.Width, CityLayout.Marker.Height);
        var shown = Array.FindAll(spots, spot => spot.Marker is not null && reach.Contains(spot.Territory.City));

        // A pass for each kind of thing lets the graphics card batch what is alike.
        foreach (var pass in (ReadOnlySpan<Action<Spot, CityMarker>>)[PaintCity, PaintFlagEdge, PaintFlag, PaintArmy, PaintMark])
        {
            foreach (var spot in shown)
                pass(spot, spot.Marker!.Value);
        }
    }

    private void PaintCity(Spot spot, CityMarker marker) =>
        Draw(marker.City, OnScreen(spot.Territory.City), SKMatrix.CreateScale(1 / _growth, 1 / _growth).MapRect(CityLayout.Picture));

    private void PaintFlagEdge(Spot spot, CityMarker marker)
    {
        var edge = Math.Max(1, MathF.Round(1.2f * _scale));
        var flag = Place(FlagRow(spot.Territory.City, marker), marker.ArmyFlag is null ? LoneFlag : PairedFlag);
        _frame.Canvas.DrawRect(SKRect.Inflate(flag, edge, edge), _frame.Flat(MapInks.Black));
    }

    private void PaintFlag(Spot spot, CityMarker marker) =>
        Draw(marker.OwnerFlag, FlagRow(spot.Territory.City, marker), marker.ArmyFlag is null ? LoneFlag : PairedFlag);

    private void PaintArmy(Spot spot, CityMarker marker)
    {
        if (marker.ArmyFlag is null)
            return;
        var row = FlagRow(Vector2.Lerp(spot.Territory.City, spot.MarchStart, Ease.InOutSine.At(spot.MarchLeft)), marker);
        var (plaque, radius) = (Place(row, Plaque), 4 * _scale);
        _frame.Canvas.DrawRoundRect(plaque, radius, radius, _frame.Painter.Brush(Theme.DarkWood));
        _frame.Canvas.DrawRoundRect(plaque, radius, radius, _frame.Painter.Pen(Theme.Brass, 1.2f * _scale));
        Draw(ArmySign, row, Swords, InBrass);
        Draw(marker.ArmyFlag, row, ArmyFlag);
    }

    private void PaintMark(Spot spot, CityMarker marker)
    {
        if (marker.Mark is not null)
            Draw(marker.Mark, OnScreen(spot.Territory.City), Mark);
    }

    private SKPoint OnScreen(SKPoint point) => _frame.Origin + (SKPoint)Vector2.Round((Vector2)point * _frame.Scale);

    private SKPoint FlagRow(SKPoint city, CityMarker marker)
    {
        var spire = CityLayout.Flags.Bottom + (CityMarker.TallestLevel - marker.Level) * DropPerLevel;
        return OnScreen(city) + new SKPoint(0, MathF.Round(spire * _frame.Scale - CityLayout.Flags.Height / 2 * _scale));
    }

    private SKRect Place(SKPoint anchor, SKRect box) => SKRect.Create(
        anchor.X + MathF.Round(box.Left * _scale),
        anchor.Y + MathF.Round(box.Top * _scale),
        MathF.Round(box.Width * _scale),
        MathF.Round(box.Height * _scale));

    private void Draw(string picture, SKPoint anchor, SKRect box, SKColorFilter? tint = null)
    {
        var brush = _frame.Flat(SKColors.White);
        brush.ColorFilter = tint;
        var image = Picture.Load(picture).ImageFor(new Vector2(box.Width, box.Height) * _rasterScale);
        _frame.Canvas.DrawImage(image, Place(anchor, box), Smooth, brush);
    }
}
