using System.Xml;
using System.Xml.Linq;

namespace Localization;

/// <summary>The game's texts: for each key, one translation to a column.</summary>
public sealed class TextTable
{
    private readonly Dictionary<string, string[]> _rows = [];

    public IReadOnlyDictionary<string, string[]> Rows => _rows;

    public static TextTable Read(Stream xml)
    {
        using var reader = XmlReader.Create(xml, new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null });
        var keys = XDocument.Load(reader).Element("Keys") ?? throw new InvalidDataException("Its root element is not Keys.");

        var table = new TextTable();
        foreach (var key in keys.Elements())
        {
            var name = key.Attribute("Name")?.Value ?? throw new InvalidDataException($"A key has no Name: {key}");
            table._rows[name] = [.. key.Elements("Translates").Elements().Select(translation => translation.Value)];
        }

        return table;
    }

    /// <summary>Falls back to the key, so a text that is already translated passes through unchanged.</summary>
    public string Translate(string key, int column) =>
        _rows.TryGetValue(key, out var row) && column < row.Length && row[column].Length > 0 ? row[column] : key;
}
