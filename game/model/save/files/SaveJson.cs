using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Ondrel.SaveSystem;

/// <summary>The JSON inside the save files: indented, members in declaration order, and never a null.</summary>
public static class SaveJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        NewLine = "\n",
        TypeInfoResolver = SaveRecords.Default.WithAddedModifier(ReplaceNulls),
    };

    /// <summary>As UTF-8: a late game is over a megabyte, and every copy of it as a string costs milliseconds.</summary>
    public static byte[] Write<T>(T record) => JsonSerializer.SerializeToUtf8Bytes(record, Options);

    /// <summary>Text that holds no record gives a new one.</summary>
    public static T Read<T>(string json) where T : new() =>
        string.IsNullOrWhiteSpace(json) ? new T() : JsonSerializer.Deserialize<T>(json, Options) ?? new T();

    /// <summary>A null member stands for what a new record holds there: "", an empty array or a default record.</summary>
    private static void ReplaceNulls(JsonTypeInfo type)
    {
        foreach (var member in type.Properties)
        {
            if (member is not { PropertyType.IsValueType: false, Get: { } get, Set: { } set } || type.CreateObject is not { } create)
                continue;

            member.Get = record => get(record) ?? get(create());
            member.Set = (record, value) => set(record, value ?? get(create()));
        }
    }
}

[JsonSourceGenerationOptions(GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(GameData))]
[JsonSerializable(typeof(General))]
[JsonSerializable(typeof(AdsData))]
[JsonSerializable(typeof(Countries))]
[JsonSerializable(typeof(Campaign))]
internal sealed partial class SaveRecords : JsonSerializerContext;
