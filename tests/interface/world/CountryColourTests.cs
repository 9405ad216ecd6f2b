using Ondrel.Cartography;
using Ondrel.Data;
using Ondrel.Tools;

namespace Ondrel.Tests;

/// <summary>Neighbours must never look alike on the map, to any player, including one who tells red from green poorly.</summary>
public sealed class CountryColourTests : IDisposable
{
    private const float LeastDistance = 25;

    // Neighbours are seen side by side along their frontier, where the wash pools: judged a little beyond its darkest edge, in map
    // pixels, and at the nearest zoom, where the wash is thinnest. Deep inside a large country it is too thin for any palette to
    // keep this distance.
    private const float FromFrontier = 8;

    private readonly PaintedFrontier _frontier = new();

    [Fact]
    public void Neighbours_at_the_start_look_different_in_every_vision()
    {
        // Neighbours over a sea crossing count too: armies cross there, and the dotted route joins their colours.
        var regions = ShippedWorld.World.Map.Regions.ToDictionary(region => region.ID);
        var neighbours = (from region in ShippedWorld.World.Map.Regions
                          from id in region.Neighbours
                          let other = regions[id].Owner
                          where region.Owner.ID < other.ID
                          select (One: region.Owner, Other: other)).Distinct();

        var tooAlike = from pair in neighbours
                       let shown = _frontier.Colours(pair.One, pair.Other, FromFrontier, MapViewport.MaxScale)
                       from vision in Enum.GetValues<Vision>()
                       let distance = shown.One.SeenWith(vision).DistanceTo(shown.Other.SeenWith(vision))
                       where distance < LeastDistance
                       select $"{Name(pair.One)} and {Name(pair.Other)}: {distance:0.0} apart, {vision}";

        Assert.Empty(tooAlike);
    }

    [Theory]
    [InlineData("#F56A62", "#73C55E", Vision.Deuteranope, 6)]
    [InlineData("#643ECD", "#2B91FF", Vision.Deuteranope, 19)]
    [InlineData("#2CB4DC", "#9846AE", Vision.Deuteranope, 20)]
    [InlineData("#F56A62", "#0CB294", Vision.Protanope, 16)]
    [InlineData("#F56A62", "#0CB294", Vision.Normal, 101)]
    public void Colours_are_compared_as_such_a_player_sees_them(string one, string other, Vision vision, float distance)
    {
        Assert.True(Rgb.TryParse(one, out var first));
        Assert.True(Rgb.TryParse(other, out var second));

        Assert.Equal(distance, first.SeenWith(vision).DistanceTo(second.SeenWith(vision)), 0.6f);
    }

    public void Dispose() => _frontier.Dispose();

    private static string Name(Data.Country country) => country.NameKey.Replace("_Key", "", StringComparison.Ordinal);
}
