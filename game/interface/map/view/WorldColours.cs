using SkiaSharp;

namespace Ondrel.Cartography;

/// <summary>How the world's data looks on a map view.</summary>
public static class WorldColours
{
    public static Wash ToWash(this Data.Country country) => new(new SKColor(country.Color.R, country.Color.G, country.Color.B), country.ID);

    /// <summary>Colours the view as a new game begins, with or without the cities and their flags.</summary>
    public static void ShowStart(this MapView view, Data.Map world, bool cities = false)
    {
        foreach (var region in world.Regions)
        {
            var flag = region.Owner.Flag;
            var marker = new CityMarker(region.GetCitySprite(1), Level: 1, flag, region.HasInitialArmy ? flag : null);
            view.SetWash(region.ID, region.Owner.ToWash());
            view.SetMarker(region.ID, cities ? marker : null);
        }
    }
}
