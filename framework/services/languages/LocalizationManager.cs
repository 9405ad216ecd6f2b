using QOR.Utility;
using static Languages;

namespace QOR;

/// <summary>The language of the framework's own texts.</summary>
public static class LocalizationManager
{
    public static event Action<Language> OnLanguageLoaded
    {
        add => Current.Loaded += value;
        remove => Current.Loaded -= value;
    }

    private static State Current => Application.Current.Service<State>();

    public static Language GetLanguage() => Current.Language == Language.None ? DetectLanguage(false) : Current.Language;

    public static void SetLanguage(Language lang)
    {
        if (lang == Current.Language)
            return;

        if (IsAvailable(lang))
            SaveSetting(Current.Language = lang);
        else
            QORDebug.Localization.Error($"Language are not available for project {lang}");

        if (Current.Language != Language.None)
            Current.Loaded.Invoke(Current.Language);
    }

    /// <summary>Without a text table, the answer is the default.</summary>
    public static string GetString(string key, string defValue = "####") => defValue;

    private sealed class State
    {
        public Language Language { get; set; }
        public SafeEvent<Action<Language>> Loaded { get; set; } = new();
    }
}
