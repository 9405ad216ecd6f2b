using SkiaSharp;

namespace Ondrel.Tools.Bake;

/// <summary>A row of the table of cities. Each city grows into one region.</summary>
public sealed record City(int Id, string Name, SKPoint Position, string Owner, string? NativeOwner, bool HasArmy, string Set, float Reach)
{
    public static City From(TableRow row) => new(
        Id: (int)row.Number(0),
        Name: row[1],
        Position: Projection.ToMap(row.Number(2), row.Number(3)),
        Owner: row[4],
        NativeOwner: row[5] == "-" ? null : row[5],
        HasArmy: row[6] == "army",
        Set: row[7],
        Reach: row.Number(8));
}
