using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Ondrel.Engine;

namespace Ondrel.Services;

/// <summary>Keeps the latest events on the device, one JSON object to a line. Nothing is sent anywhere.</summary>
public sealed class AnalyticsFile(string path, int sizeLimit = 256 * 1024) : IAnalytics
{
    // The file is read by people and never becomes part of a web page, so letters of every alphabet stay as they are.
    private static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly LogFile _file = new(path, sizeLimit);

    public void Send(string name, params IReadOnlyList<AnalyticsParameter> parameters)
    {
        var values = new JsonObject();
        foreach (var parameter in parameters)
            values[parameter.Name] = ToJson(parameter.Value);

        var line = new JsonObject { ["time"] = DateTime.UtcNow, ["event"] = name, ["parameters"] = values };
        if (!_file.Append(line.ToJsonString(Readable)))
            Log.Warning($"The event \"{name}\" could not be written to {path}");
    }

    // JSON has no way to write an infinity or NaN as a number.
    private static JsonNode? ToJson(object value) => value switch
    {
        long integer => integer,
        double real when double.IsFinite(real) => real,
        _ => Convert.ToString(value, CultureInfo.InvariantCulture),
    };
}
