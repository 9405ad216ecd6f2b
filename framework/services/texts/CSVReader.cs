using System.Globalization;
using System.Text.RegularExpressions;

namespace QOR.Localization;

/// <summary>Reads a table whose first line names its columns.</summary>
public static partial class CSVReader
{
    /// <summary>A comma that stands outside double quotes.</summary>
    public const string SPLIT_RE = """,(?=(?:[^"]*"[^"]*")*(?![^"]*"))""";

    public const string LINE_SPLIT_RE = @"\r\n|\n\r|\n|\r";

    /// <summary>Each row's cells by column, as integers, floats or texts. A row whose first cell is empty is left out.</summary>
    public static List<Dictionary<string, object>> Read(string data)
    {
        var lines = LineBreak().Split(data).Select(line => Comma().Split(line)).ToList();
        return [.. lines.Skip(1).Where(cells => cells[0].Length > 0).Select(cells => Row(lines[0], cells))];
    }

    private static Dictionary<string, object> Row(string[] columns, string[] cells)
    {
        var row = new Dictionary<string, object>();
        foreach (var (column, cell) in columns.Zip(cells))
            row[column] = Typed(cell.Trim('"').Replace("\\", "", StringComparison.Ordinal));
        return row;
    }

    private static object Typed(string cell)
    {
        if (int.TryParse(cell, CultureInfo.InvariantCulture, out var integer))
            return integer;
        return float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out var real) ? real : cell;
    }

    [GeneratedRegex(SPLIT_RE)]
    private static partial Regex Comma();

    [GeneratedRegex(LINE_SPLIT_RE)]
    private static partial Regex LineBreak();
}
