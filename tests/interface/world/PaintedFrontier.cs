using Ondrel.Cartography;
using Ondrel.Data;
using Ondrel.Engine;
using SkiaSharp;

namespace Ondrel.Tests;

/// <summary>
/// Two square territories that meet along a straight frontier, on bare paper, painted by the game's own chart painter: what a
/// player sees of two countries' colours where they lie side by side, free of hills, rivers and lettering.
/// </summary>
public sealed class PaintedFrontier : IDisposable
{
    private const int Top = 2300, Bottom = 2700, Left = 2100, Middle = 2500, Right = 2900, Row = 2500;

    private readonly TemporaryFolder _folder = new();
    private readonly Chart _chart;

    public PaintedFrontier()
    {
        Directory.CreateDirectory(_folder["map"]);
        var file = new ChartFile(
            [Square(1, Left, Middle), Square(2, Middle, Right)],
            [new ChartFile.Border(2, 1, $"M{Middle} {Top}V{Bottom}")],
            Water: "M0 0",
            [], [], [], [], [], [], []);
        using (var json = File.Create(_folder[ChartFile.Asset]))
            file.Write(json);
        Blank(ChartFile.LandAsset, MapInks.Paper);
        Blank(ChartFile.SeaAsset, MapInks.Paper);
        _chart = Chart.Load(new AssetFolder(_folder.Path));
    }

    /// <summary>The colours a given distance, in map pixels, either side of the frontier, at the given zoom.</summary>
    public (Rgb One, Rgb Other) Colours(Data.Country one, Data.Country other, float fromFrontier, float scale)
    {
        var area = SKRect.Create(Middle - fromFrontier - 4, Row - 4, 2 * fromFrontier + 8, 8);
        var colouring = new Colouring([one.ToWash(), other.ToWash()], HasNames: false, Density: 1);
        using var surface = SKSurface.Create(new SKImageInfo((int)MathF.Ceiling(area.Width * scale), (int)MathF.Ceiling(area.Height * scale)));
        new ChartPainter(_chart, colouring).Paint(surface.Canvas, area, scale);
        using var pixels = new SKBitmap(surface.Canvas.DeviceClipBounds.Width, surface.Canvas.DeviceClipBounds.Height);
        surface.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0);

        Rgb At(float x)
        {
            var colour = pixels.GetPixel((int)((x - area.Left) * scale), (int)((Row - area.Top) * scale));
            return new Rgb(colour.Red, colour.Green, colour.Blue);
        }

        return (At(Middle - fromFrontier), At(Middle + fromFrontier));
    }

    public void Dispose() => _folder.Dispose();

    private static ChartFile.Territory Square(int region, int left, int right) =>
        new(region, (left + right) / 2, Row, $"M{left} {Top}H{right}V{Bottom}H{left}Z", Name: "M0 0");

    private void Blank(string asset, SKColor colour)
    {
        using var bitmap = new SKBitmap(8, 8);
        bitmap.Erase(colour);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(_folder[asset], png.ToArray());
    }
}
