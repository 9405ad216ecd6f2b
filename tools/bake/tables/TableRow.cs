/*
 * Splits hand-written tables into rows that remember their file and line, so that a missing column
 * or malformed number raises an error naming its place.
 */
using System.Globalization;

namespace Ondrel.Tools.Bake;

/// <summary>One line of a hand-written table: words apart by spaces, comments after '#'.</summary>
public sealed class TableRow(string place, string[] words)
{
    public int Count => words.Length;

    /// <summary>
    /// Columns count from 0 here but from 1 in the message.
    /// </summary>
    public string this[int column] => column < words.Length ? words[column] : throw Error($"column {column + 1} is missing");

    /// <summary>
    /// Lines are numbered before blank and comment-only ones are dropped, so places match the file.
    /// </summary>
    public static List<TableRow> ReadAll(string path) =>
    [
        .. File.ReadLines(path)
            .Select((line, index) => new TableRow(
                $"{Path.GetFileName(path)}:{index + 1}", line.Split('#')[0].Split(' ', StringSplitOptions.RemoveEmptyEntries)))
            .Where(row => row.Count > 0),
    ];

    public float Number(int column) =>
        float.TryParse(this[column], CultureInfo.InvariantCulture, out var value) ? value : throw Error($"'{this[column]}' is no number");

    public string TextFrom(int column) => string.Join(' ', words[column..]);

    public InvalidDataException Error(string message) => new($"{place}: {message}.");
}
