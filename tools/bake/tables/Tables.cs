/*
 * Loads the hand-made tables from one folder, turning city names into ids where rows refer to
 * cities.
 */
namespace Ondrel.Tools.Bake;

/// <summary>Everything about the map that is decided by hand.</summary>
public sealed class Tables
{
    public Tables(string folder)
    {
        List<TableRow> Read(string name) => TableRow.ReadAll(Path.Combine(folder, name));

        // Must come before the crossings and the tutorial, because Pair looks their names up in
        // Cities.
        Cities = [.. Read("cities.txt").Select(City.From)];
        Crossings = [.. Read("crossings.txt").Select(Pair)];
        // Single throws unless the file holds exactly one row.
        Tutorial = Pair(Read("tutorial.txt").Single());
        Waters = Read("waters.txt").ToLookup(row => row[0]);
        Ornaments = Read("ornaments.txt").ToLookup(row => row[0]);
    }

    public IReadOnlyList<City> Cities { get; }

    public IReadOnlyList<(int From, int To)> Crossings { get; }

    public (int From, int To) Tutorial { get; }

    public ILookup<string, TableRow> Waters { get; }

    public ILookup<string, TableRow> Ornaments { get; }

    private (int, int) Pair(TableRow row) => (IdOf(row, 0), IdOf(row, 1));

    /// <summary>
    /// Id becomes null only when no city matches; with duplicate names the first row wins.
    /// </summary>
    private int IdOf(TableRow row, int column) =>
        Cities.FirstOrDefault(city => city.Name == row[column])?.Id ?? throw row.Error($"there is no city '{row[column]}'");
}
