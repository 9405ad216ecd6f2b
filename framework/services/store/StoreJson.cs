using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace QOR.AppStore;

[JsonSourceGenerationOptions(Converters = [typeof(AnyValueAsText)], RespectNullableAnnotations = true)]
[JsonSerializable(typeof(StoreSettings))]
[JsonSerializable(typeof(ApplicationInfoLoader.AppiOSLookup))]
internal sealed partial class StoreJson : JsonSerializerContext
{
    /// <summary>Null when the asset is missing or empty, or, with a line in the log, when it is unreadable.</summary>
    public static T? ReadAsset<T>(string name, JsonTypeInfo<T> type, string errorPrefix)
        where T : class => ReadFile(Application.Current.Assets.PathOf(name), type, errorPrefix);

    /// <inheritdoc cref="ReadAsset"/>
    public static T? ReadFile<T>(string path, JsonTypeInfo<T> type, string errorPrefix)
        where T : class
    {
        T? record = null;
        if (new FileInfo(path) is { Exists: true, Length: > 0 })
            CatchedException.Guard(errorPrefix, () => record = JsonSerializer.Deserialize(File.ReadAllText(path), type));
        return record;
    }

    /// <summary>A store writes ids as numbers, and null for what it does not know.</summary>
    internal sealed class AnyValueAsText : JsonConverter<string>
    {
        public override bool HandleNull => true;

        public override string Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            JsonElement.ParseValue(ref reader).ToString();

        public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) => writer.WriteStringValue(value);
    }
}
