/*
 * Builds small worlds for tests without reading any asset. Draw turns a picture into cells and
 * Generate grows them from a seed; both hand countries and cells to Build, which numbers the
 * regions, finds their neighbours and wraps the result in a World. The religions and units are
 * shared objects, the same in each world.
 */
using Ondrel.Data;
using static Ondrel.Data.ArmyUnit.ArmyType;

namespace Ondrel.Rules.Tests;

/// <summary>Grid worlds, drawn by hand or generated. Regions touch to the left, right, top and bottom.</summary>
internal static class TestWorlds
{
    /// <summary>
    /// Catholic and Orthodox share a parent and Sunni has another, so tests can set the same faith,
    /// a related one or a foreign one against each other.
    /// </summary>
    public static Religion Catholic { get; } = new("catholic", Religion.ParentType.CHRISTIANITY, "Catholic_Key");
    public static Religion Orthodox { get; } = new("orthodox", Religion.ParentType.CHRISTIANITY, "Orthodox_Key");
    public static Religion Sunni { get; } = new("sunni", Religion.ParentType.ISLAM, "Sunni_Key");

    public static ArmyUnit Pikes { get; } = Unit("pikes", INFANTRY, level: 1, price: 50, strength: 20);
    public static ArmyUnit Muskets { get; } = Unit("muskets", INFANTRY, level: 2, price: 100, strength: 30);
    public static ArmyUnit Riders { get; } = Unit("riders", CAVALRY, level: 1, price: 70, strength: 25);
    public static ArmyUnit Knights { get; } = Unit("knights", CAVALRY, level: 2, price: 140, strength: 35);
    public static ArmyUnit Cannon { get; } = Unit("cannon", ARTILLERY, level: 1, price: 120, strength: 1);

    /// <summary>
    /// Each letter is a region of the country with that name, with an army if it is lower-case; a dot is water and a slash starts a row.
    /// Regions are numbered from 1 in reading order. Armies and garrisons start as two units of pikes.
    /// </summary>
    /// <param name="natives">The same picture, with each region's native owner.</param>
    public static World Draw(string picture, string natives = "", Func<char, Religion>? religionOf = null)
    {
        // Letters from both pictures count, so a country that is only a native owner exists
        // without land. The number comes from the letter and not from the position: "A.C" gives
        // countries 1 and 3.
        var countries = (picture + natives).ToUpperInvariant().Where(char.IsLetter).Distinct().Order().ToDictionary(
            letter => letter,
            letter => new Country { ID = letter - 'A' + 1, NameKey = $"{letter}", Religion = religionOf?.Invoke(letter) ?? Catholic });
        // The slash counts as a column, so that one division finds both coordinates: in "AB/CD"
        // the width is 3 and C, at index 3, lands on column 0 of row 1. All rows must therefore be
        // equally long. The added slash serves pictures of a single row.
        var width = (picture + "/").IndexOf('/') + 1;
        // Where the natives' picture is too short or has no upper-case letter, the region gets no
        // native owner.
        var cells = Enumerable.Range(0, picture.Length).Where(i => char.IsLetter(picture[i])).Select(i => new Cell(
            i % width,
            i / width,
            countries[char.ToUpperInvariant(picture[i])],
            countries.GetValueOrDefault(natives.ElementAtOrDefault(i)),
            char.IsLower(picture[i])));
        return Build([.. countries.Values], [.. cells]);
    }

    /// <summary>The last <paramref name="landless"/> countries own nothing, but each has a home where it can be revived.</summary>
    public static World Generate(int seed, int width = 10, int height = 8, int landed = 12, int landless = 6, int teams = 0)
    {
        // All chance comes from this one generator, so a seed repeats its world only while the
        // draws keep their order and number.
        var random = new Random(seed);
        Religion?[] religions = [Catholic, Orthodox, Sunni, null];
        // The array fixes the draws, which a lazy query would repeat at each pass. With no teams
        // every InitialTeamId is -1; with two it is -1, 0 or 1.
        var countries = Enumerable.Range(1, landed + landless).Select(id => new Country
        {
            ID = id,
            NameKey = $"Country{id}",
            Religion = religions[random.Next(religions.Length)],
            InitialTeamId = random.Next(teams + 1) - 1,
        }).ToArray();

        var places = Enumerable.Range(0, width * height).Select(i => (X: i % width, Y: i / width)).ToArray();
        // Shuffled places are distinct, so no two countries share a home. The grid needs at least
        // as many places as there are countries: by default 18 of 80.
        var homes = places.OrderBy(_ => random.Next()).Take(countries.Length).ToList();
        var cells = places.Select(place =>
        {
            // Each place goes to the landed country whose home is the fewest steps away, and a tie
            // goes to the lower index. A landed country thus always owns its own home.
            var nearest = Enumerable.Range(0, landed).MinBy(i => Math.Abs(homes[i].X - place.X) + Math.Abs(homes[i].Y - place.Y));
            // This is -1 where nobody has a home, which gives no native owner. It equals nearest
            // only at a landed country's own home, so each of those starts with exactly one army.
            var home = homes.IndexOf(place);
            return new Cell(place.X, place.Y, countries[nearest], countries.ElementAtOrDefault(home), HasArmy: home == nearest);
        });
        return Build(countries, [.. cells]);
    }

    private static World Build(Country[] countries, Cell[] cells)
    {
        // The lists are indexed by level, from 0. Knights appear in none of them, though the map
        // knows the unit.
        IReadOnlyList<ArmyUnit>[] unitsByLevel = [[Pikes, Pikes], [Pikes, Pikes, Muskets], [Muskets, Muskets, Riders, Cannon]];
        var regions = cells.Select((cell, index) => new Region
        {
            ID = index + 1,
            Owner = cell.Owner,
            NativeOwner = cell.Native,
            HasInitialArmy = cell.HasArmy,
            Neighbours = [.. Enumerable.Range(1, cells.Length).Where(id => cells[id - 1].Touches(cell))],
            InitialArmyUnits = unitsByLevel,
            InitialGarrisonUnits = unitsByLevel,
        });
        return new World
        {
            Map = new Map
            {
                DefaultCountry = countries[0],
                Countries = countries,
                Regions = [.. regions],
                ArmyUnits = [Pikes, Muskets, Riders, Knights, Cannon],
                Religions = [Catholic, Orthodox, Sunni],
            },
        };
    }

    private static ArmyUnit Unit(string id, ArmyUnit.ArmyType type, int level, int price, int strength) => new()
    {
        Id = id,
        Type = type,
        Level = level,
        Price = price,
        BattleMultiplier = strength,
        RangMultiplier = type == ARTILLERY ? 0 : 1,
        MaxRang = 5,
        CityLevelRequired = level,
    };

    private sealed record Cell(int X, int Y, Country Owner, Country? Native, bool HasArmy)
    {
        /// <summary>
        /// Exactly one step apart: a cell is 0 from itself and 2 from a diagonal one, so neither is
        /// a neighbour, and the relation holds both ways.
        /// </summary>
        public bool Touches(Cell other) => Math.Abs(X - other.X) + Math.Abs(Y - other.Y) == 1;
    }
}
