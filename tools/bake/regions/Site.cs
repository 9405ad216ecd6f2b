using Ondrel.Cartography;
using SkiaSharp;

namespace Ondrel.Tools.Bake;

/// <summary>A city with its engraved name, and the room the two take wherever the city is put.</summary>
public sealed class Site(City city, List<SKPoint[]> name)
{
    private const float Clearance = 3;

    private readonly SKRect _marker = SKRect.Inflate(CityLayout.Marker, Clearance, Clearance);
    private readonly SKRect _name = SKRect.Inflate(Polyline.Bounds([.. name.SelectMany(letter => letter)]), 2 * Clearance, Clearance);

    public City City => city;

    public SKPoint Position { get; set; } = city.Position;

    public SKRect MarkerBox => Moved(_marker, Position);

    public SKRect NameBox => Moved(_name, Baseline);

    public IEnumerable<SKPoint[]> Name => name.Select(letter => Array.ConvertAll(letter, point => point + Baseline));

    private SKPoint Baseline => Position + new SKPoint(0, CityLayout.NameBaseline);

    /// <summary>How far the two would have to move apart to clear each other, summed over their boxes.</summary>
    public float Collision(Site other) =>
        Depth(MarkerBox, other.MarkerBox) + Depth(MarkerBox, other.NameBox)
        + Depth(NameBox, other.MarkerBox) + Depth(NameBox, other.NameBox);

    private static SKRect Moved(SKRect box, SKPoint by) => SKRect.Create(box.Location + by, box.Size);

    private static float Depth(SKRect a, SKRect b) =>
        Math.Max(0, Math.Min(Math.Min(a.Right - b.Left, b.Right - a.Left), Math.Min(a.Bottom - b.Top, b.Bottom - a.Top)));
}
