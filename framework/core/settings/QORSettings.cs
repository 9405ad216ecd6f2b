/*
 * Keeps one settings object with the running application. The first read of settings finds none
 * and calls Init, which reads the JSON file or falls back to defaults and hands the result to Use;
 * later reads find what Use provided. The unlock flag is kept apart from the file, in a service of
 * its own.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using QOR.Utility;

namespace QOR;

/// <summary>The framework's settings, read once. Without a readable file, the defaults hold.</summary>
public static class QORSettings
{
    public const string AssetName = "settings/ProjectSettings.json";

    public static QORSettingsData settings => Application.Current.Find<QORSettingsData>() ?? Init();

    /// <summary>Set by a toggle of the hidden menu.</summary>
    public static bool isUnlockedProgress
    {
        get => Application.Current.Service<Cheats>().UnlockedProgress;
        set => Application.Current.Service<Cheats>().UnlockedProgress = value;
    }

    /// <summary>
    /// The defaults also step in when the file holds a JSON null. Calling this again reads the file
    /// anew.
    /// </summary>
    public static QORSettingsData Init() => Use(Read(Application.Current.Assets) ?? new QORSettingsData());

    /// <summary>Runs the application on these settings instead of the file's.</summary>
    public static QORSettingsData Use(QORSettingsData data)
    {
        // The flag is copied here, so changing it later on the data object does not reach
        // AwakeStatic.
        AwakeStatic.enabled = data.static_awake_initialization;
        return Application.Current.Provide(data);
    }

    public static bool AllowedAssetBundles() => settings.asset_bundle_storage_enabled;

    [HiddenMenuExtension(HiddenMenuExtension.Utility)]
    public static void AddUnlockProgressToHiddenMenu(Node parent) =>
        CanvasConstructor.AddToggle(parent, "Unlock progress", isUnlockedProgress, ToggleUnlockProgressInHiddenMenu);

    public static void ToggleUnlockProgressInHiddenMenu(Toggle toggle, bool enabled) => isUnlockedProgress = enabled;

    private static QORSettingsData? Read(AssetFolder assets)
    {
        try
        {
            // A missing file gives null without a warning; only a failed load is logged.
            return assets.Exists(AssetName) ? assets.Load(AssetName, Parse) : null;
        }
        catch (AssetException error)
        {
            Log.Warning(error.Message);
            return null;
        }
    }

    /// <summary>
    /// The options come from SettingsJson: comments and trailing commas are accepted, and enums are
    /// read by name.
    /// </summary>
    private static QORSettingsData? Parse(Stream file) => JsonSerializer.Deserialize(file, SettingsJson.Default.QORSettingsData);

    private sealed class Cheats
    {
        public bool UnlockedProgress { get; set; }
    }
}

[JsonSourceGenerationOptions(
    UseStringEnumConverter = true,
    RespectNullableAnnotations = true,
    AllowTrailingCommas = true,
    ReadCommentHandling = JsonCommentHandling.Skip)]
[JsonSerializable(typeof(QORSettingsData))]
internal sealed partial class SettingsJson : JsonSerializerContext;
