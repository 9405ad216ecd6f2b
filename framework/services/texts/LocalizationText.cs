/*
 * Turns the content of a JSON, XML or CSV table into a list of key and text pairs and looks texts
 * up in it. TryParse picks the reader by format and turns both a null list and the expected
 * parsing exceptions into a false result. The readers differ on what counts as unusable: JSON
 * without its list gives an empty table that still succeeds, while XML without its root or CSV
 * without its columns gives null.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;
using System.Xml;
using System.Xml.Linq;
using QOR.Utility;

namespace QOR.Localization;

public sealed record LocalTextData(string key, string text);

/// <summary>One language's table of the framework's texts.</summary>
public sealed class LocalizationText(IReadOnlyList<LocalTextData> data)
{
    /// <summary>Shown in place of a text that is missing.</summary>
    public const string empty = "####";

    /// <summary>
    /// The readers use this property's name, through nameof, as the JSON member and XML element to
    /// look for, so renaming it changes the accepted format.
    /// </summary>
    public IReadOnlyList<LocalTextData> data { get; } = data;

    /// <summary>
    /// TryParse does not set this; it holds the enum's default until a caller assigns it.
    /// </summary>
    public Languages.Language loaded_lang { get; set; }

    /// <summary>Of two entries with one key, the first holds.</summary>
    public string this[string key, string? defVal = null]
    {
        get
        {
            // An entry that exists with an empty text is returned as it is; the default serves
            // only for a missing key.
            if (data.FirstOrDefault(entry => entry.key == key) is { } found)
                return found.text;
            if (!string.IsNullOrEmpty(defVal))
                return defVal;

            QORDebug.Localization.Error($"Text with key '{key}'  does not exist .");
            return empty;
        }
    }

    /// <param name="lang_key">The column to read from a CSV table.</param>
    public static bool TryParse(string content, TextFormat format, [NotNullWhen(true)] out LocalizationText? result, string lang_key = "")
    {
        try
        {
            var entries = format switch
            {
                TextFormat.JsonSingleRoot or TextFormat.JsonSeveralRoot => ReadJson(content),
                TextFormat.XmlSingleRoot or TextFormat.XmlSeveralRoot => ReadXml(content),
                TextFormat.Obsolete => ReadCsv(content, lang_key),
                _ => null,
            };
            result = entries is null ? null : new LocalizationText(entries);
        }
        catch (Exception error) when (error is JsonException or XmlException or InvalidOperationException)
        {
            result = null;
        }

        return result is not null;
    }

    private static LocalTextData[] ReadJson(string content)
    {
        using var document = JsonDocument.Parse(content);
        // A root that is not an object, or a list that is not an array, throws
        // InvalidOperationException, which TryParse catches. The entries are copied into an array
        // before the document is disposed.
        return document.RootElement.TryGetProperty(nameof(data), out var entries)
            ? [.. entries.EnumerateArray().Select(entry => new LocalTextData(Member(entry, "key"), Member(entry, "text")))]
            : [];

        static string Member(JsonElement entry, string name) => entry.TryGetProperty(name, out var value) ? value.ToString() : "";
    }

    private static LocalTextData[]? ReadXml(string content)
    {
        // Tables are downloaded, and a DTD could read local files or swell without bound.
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        using var reader = XmlReader.Create(new StringReader(content), settings);
        return XDocument.Load(reader).Element("LocalizationText")?.Elements(nameof(data)).Elements("String")
            .Select(entry => new LocalTextData(entry.Attribute("key")?.Value ?? "", entry.Attribute("text")?.Value ?? ""))
            .ToArray();
    }

    private static LocalTextData[]? ReadCsv(string content, string language)
    {
        const string keys = "Keys";
        var rows = CSVReader.Read(content);
        // Only the first row is checked for both columns. A row holds no more columns than it has
        // cells, so a first row that is too short rejects the whole table, while a later one gives
        // empty texts.
        return rows is [var first, ..] && first.ContainsKey(keys) && first.ContainsKey(language)
            ? [.. rows.Select(row => new LocalTextData(Cell(row, keys), Cell(row, language)))]
            : null;

        // CSVReader may have made a number of the cell, and the invariant culture writes 1.5 back
        // with a point whatever the player's locale.
        static string Cell(Dictionary<string, object> row, string column) =>
            Convert.ToString(row.GetValueOrDefault(column), CultureInfo.InvariantCulture)?.Trim() ?? "";
    }
}
