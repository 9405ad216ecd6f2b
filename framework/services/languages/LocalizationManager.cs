/*
 * Gives the rest of the program one static way to the current language: its texts, its sounds and
 * the event for a language made ready. The state lives in a State service of the current
 * application. Initialize stores the storage and starts a language; the storage then calls back
 * through InitLanguageText and Announce. Loaded texts come in through OnTextLoaded, which puts
 * them in place by way of ResultLoadTextHandler. Calls made before a storage or a text table is
 * there get a default or do nothing, and mostly log an error.
 */
using QOR.Localization;
using QOR.Utility;
using static Languages;

namespace QOR;

/// <summary>The framework's own texts and sounds in the current language. The game keeps its texts apart from these.</summary>
public static class LocalizationManager
{
    public const string earlyTryMessage =
        "Resources are still being analyzed. Everything should be ready during the transition from the initialization scene.";

    /// <summary>A language has been made ready. Its texts are in place by then, unless they have to be downloaded.</summary>
    public static event Action<Language>? OnLanguageLoaded
    {
        add => Current.LanguageLoaded += value;
        remove => Current.LanguageLoaded -= value;
    }

    public static LocalizationStorage? storage => Current.Storage;

    public static LocalizationText? localization_text => Current.Text;

    public static Language loaded_text_lang => localization_text?.loaded_lang ?? Language.None;

    private static State Current => Application.Current.Service<State>();

    /// <param name="target">None starts with the language that is detected.</param>
    public static void Initialize(LocalizationStorage storage, Language target = Language.None)
    {
        // Set first, because InitLanguage may announce the language before it returns, and
        // listeners then reach sounds and GetLanguage through this storage.
        Current.Storage = storage;
        if (target == Language.None)
            storage.InitLanguage();
        else
            storage.InitLanguage(target);
    }

    public static void SetLanguage(Language lang)
    {
        if (storage is null)
            ReportEarly($"set the language [{lang}]");
        else
            storage.InitLanguage(lang);
    }

    public static Language GetLanguage() => storage?.GetLoadedLang() ?? DetectLanguage(false);

    public static void InitLanguageText(Language lang)
    {
        var settings = QORSettings.settings;
        // Set even when no load follows. Say English texts are in place, French is still loading
        // and the player returns to English: nothing is loaded, but the late French result no
        // longer matches and is dropped.
        Current.WantedText = lang;
        if (settings.locale_text_format != TextFormat.none && loaded_text_lang != lang)
            new LoadableLangText(settings.localized_text_path, settings.locale_text_format, OnTextLoaded, lang).LoadOnZeroScene();
    }

    public static void ResultLoadTextHandler(LocalizationText? result, bool successfully, Language lang)
    {
        if (successfully && result is not null)
        {
            // InitLanguageText compares this mark to skip loading texts that are already in place.
            result.loaded_lang = lang;
            Current.Text = result;
            return;
        }

        // The main language stands in for one whose texts failed. Its own failure stops here,
        // which keeps the fallback from asking for itself without end; the texts already in place,
        // if any, stay.
        if (lang != GetMainLanguage())
            InitLanguageText(GetMainLanguage());
        QORDebug.Localization.Warning($"Text file for {lang} not found !");
    }

    public static string GetString(string key, string defValue = LocalizationText.empty)
    {
        if (localization_text is { } table)
            return table[key, defValue];

        // With the format none, InitLanguageText loads no table, so the default is the normal
        // answer and no error is due.
        if (QORSettings.settings.locale_text_format != TextFormat.none)
            ReportEarly($"get the string [{key}]");
        return defValue;
    }

    public static string FileExtension(TextFormat format) => format switch
    {
        TextFormat.JsonSingleRoot or TextFormat.JsonSeveralRoot => ".json",
        TextFormat.XmlSingleRoot or TextFormat.XmlSeveralRoot => ".xml",
        _ => "",
    };

    public static void AddSound(AudioClip? clip, bool multilanguage)
    {
        if (clip is null)
            QORDebug.Localization.Error("You try to add the NULL AudioClip");
        else if (storage is null)
            ReportEarly($"add the AudioClip [{clip.Name}]");
        else
            LocalizationStorage.AddSound(clip, multilanguage ? storage.language_sounds : storage.nonlanguage_sounds);
    }

    /// <summary>The current language's clip of that name, else the one for all languages.</summary>
    public static AudioClip? GetSound(string name)
    {
        // TryGetSoundNonLang also answers true, with a null clip, when its table is empty, so null
        // can come back without the error.
        if (storage is null)
            ReportEarly($"get the AudioClip [{name}]");
        else if (storage.TryGetSoundLang(name, out var clip) || storage.TryGetSoundNonLang(name, out clip))
            return clip;
        else
            QORDebug.Localization.Error($"Sound [{name}] not found!");
        return null;
    }

    internal static void Announce(Language lang) => Current.LanguageLoaded?.Invoke(lang);

    // A slow download must not replace the texts of a language that the player chose after it.
    private static void OnTextLoaded(LocalizationText? result, bool successfully, Language lang)
    {
        if (lang == Current.WantedText)
            ResultLoadTextHandler(result, successfully, lang);
    }

    private static void ReportEarly(string attempt) => QORDebug.Localization.Error($"You try to {attempt} early. {earlyTryMessage}");

    private sealed class State
    {
        public LocalizationStorage? Storage { get; set; }
        public LocalizationText? Text { get; set; }
        public Language WantedText { get; set; }
        public SafeEvent<Action<Language>>? LanguageLoaded { get; set; }
    }
}
