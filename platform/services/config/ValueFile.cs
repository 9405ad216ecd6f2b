using System.Text.Json;

namespace Ondrel.Services;

/// <summary>The form in which remote values are written down: one JSON object, whose members are handed out as texts.</summary>
internal static class ValueFile
{
    /// <summary>A string gives its content, any other member its JSON. Whatever is not a JSON object is thrown out.</summary>
    public static Dictionary<string, string> Parse(string json)
    {
        using var document = JsonDocument.Parse(json);
        var values = new Dictionary<string, string>();
        foreach (var member in document.RootElement.EnumerateObject())
            values[member.Name] = member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString()! : member.Value.GetRawText();
        return values;
    }
}
