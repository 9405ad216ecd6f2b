/*
 * Converts between degrees and map pixels. The forward formulas have no simple inverse, so
 * Longitude and Latitude search for the argument that gives the wanted pixel.
 */
using Ondrel.Cartography;
using SkiaSharp;

namespace Ondrel.Tools.Bake;

/// <summary>Mercator's projection, swollen around central Europe, where the regions are smallest.</summary>
public static class Projection
{
    private const double West = -11.5, East = 60.5, South = 27.5, North = 66.5;

    /// <summary>
    /// The clamp keeps the tangent in Up finite near the poles.
    /// </summary>
    public static SKPoint ToMap(double latitude, double longitude) =>
        new((float)MapX(longitude), (float)MapY(Math.Clamp(latitude, -80, 80)));

    public static double Longitude(double x) => Solve(MapX, x, West - 5, East + 5);

    /// <summary>
    /// Map y grows southward, so the northern end is the one that falls short.
    /// </summary>
    public static double Latitude(double y) => Solve(MapY, y, North + 5, South - 5);

    private static double MapX(double longitude) => ChartFile.Size * (Across(longitude) - Across(West)) / (Across(East) - Across(West));

    private static double MapY(double latitude) => ChartFile.Size * (Up(North) - Up(latitude)) / (Up(North) - Up(South));

    /// <summary>
    /// The added term stretches most at 6°E, where a degree counts as 1 + 8.1 / 18 = 1.45.
    /// </summary>
    private static double Across(double longitude) => longitude + 8.1 * Math.Tanh((longitude - 6) / 18);

    private static double Up(double latitude) =>
        double.RadiansToDegrees(Math.Log(Math.Tan(double.DegreesToRadians(45 + latitude / 2)))) + 3.85 * Math.Tanh((latitude - 47) / 11);

    /// <summary>Bisects between an argument that falls short of the value and one that passes it.</summary>
    private static double Solve(Func<double, double> function, double value, double under, double over)
    {
        // Halving 82 degrees of longitude 32 times leaves about 0.00000002 of a degree.
        for (var step = 0; step < 32; step++)
        {
            var middle = (under + over) / 2;
            (under, over) = function(middle) < value ? (middle, over) : (under, middle);
        }

        return under;
    }
}
