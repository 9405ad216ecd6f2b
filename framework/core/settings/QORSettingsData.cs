using System.Globalization;
using System.Text.Json.Serialization;
using QOR.SceneManagement;

namespace QOR;

/// <summary>The content of the settings file, under the names that it has there.</summary>
public class QORSettingsData
{
    // An empty address hides its link.
    public string android_policy_url { get; set; } = "";
    public string ios_policy_url { get; set; } = "";
    public string android_terms_url { get; set; } = "";
    public string ios_terms_url { get; set; } = "";
    public string maker_url { get; set; } = "";

    public bool static_awake_initialization { get; set; } = true;
    public bool audio_controller_debug { get; set; }
    public bool scene_loader_debug { get; set; }

    /// <summary>The digits that open the hidden menu. While this is empty, nothing does.</summary>
    public string hidden_menu_code { get; set; } = "";

    public float transition_duration { get; set; } = 0.5f;
    public string first_scene_name { get; set; } = "MainMenu";
    public string splash_video_path { get; set; } = "";

    [Obsolete("Use TransitionHandler.duration instead")]
    public TransitionMethod transition_method { get; set; } = TransitionMethod.Tween;

    public Languages.Language[] available_languages { get; set; } = [Languages.Language.English, Languages.Language.Russian];

    /// <summary>The languages whose files ship with the application.</summary>
    public Languages.Language[] localized_local_storage { get; set; } = [];

    public TextFormat locale_text_format { get; set; }
    public PathInfo localized_text_path { get; set; } = new("LanguageText/Text", "");

    public bool asset_bundle_storage_enabled { get; set; }
    public string global_bundle_storage_path { get; set; } = "";

    /// <summary>0 follows the application's version.</summary>
    public uint custom_global_assets_version { get; set; } = PathInfo.without_version_folder;

    [JsonIgnore]
    public uint global_assets_version => custom_global_assets_version switch
    {
        PathInfo.without_version_folder => 1,
        0 => ConstSettings.GetVersionNumber(),
        var version => version,
    };

    [JsonIgnore]
    public string global_assets_version_folder =>
        custom_global_assets_version == PathInfo.without_version_folder ? "" : global_assets_version.ToString(CultureInfo.InvariantCulture);
}
