/*
 * Holds the rules for choosing a language and leaves loading and switching to LocalizationManager.
 * DetectLanguage tries the stored preference, then the device's language as GetOSLanguage maps it,
 * then a substitute from the project's available languages. SaveSetting only writes the
 * preference; the switch itself is asked for separately through SetLanguage.
 */
using QOR;
using QOR.Utility;

/// <summary>The framework's languages: which are available, which to start with, and the player's stored choice.</summary>
public static class Languages
{
    public const string settings_lang_pref = "CurrentLanguage";

    /// <summary>The names name files and folders, and the numbers are stored.</summary>
    public enum Language
    {
        /// <summary>
        /// Counted from None = 0. A name inserted in the middle would shift those after it and
        /// change the meaning of choices already stored.
        /// </summary>
        None, Arabic, Basque, Belarusian, Bulgarian, Catalan, Chinese, Czech, Danish, Dutch,
        English, Estonian, Faroese, Finnish, French, German, Greek, Hebrew, Hungarian, Icelandic,
        Indonesian, Italian, Japanese, Korean, Latvian, Lithuanian, Norwegian, Polish, Portuguese, Romanian,
        Russian, SerboCroatian, Slovak, Slovenian, Spanish, Swedish, Thai, Turkish, Ukrainian, Vietnamese,
        /// <summary>
        /// Vietnamese is 39, so 40 to 49 are unused; these four run from 50 to 53.
        /// </summary>
        Hindi = 50, Filipino, Kazakh, Taiwanese,
    }

    /// <summary>Raised each time a language has been made ready.</summary>
    public static event Action<Language> OnLangChange
    {
        add => LocalizationManager.OnLanguageLoaded += value;
        remove => LocalizationManager.OnLanguageLoaded -= value;
    }

    public static Language[] available_languages => QORSettings.settings.available_languages;

    public static bool IsAvailable(Language lang) => available_languages.Contains(lang);

    /// <summary>
    /// None gives -1 even if the settings list it, so it never counts as stored locally.
    /// </summary>
    public static int IndexOfLocalStorage(Language lang) =>
        lang == Language.None ? -1 : Array.IndexOf(QORSettings.settings.localized_local_storage, lang);

    public static bool IsLocalStorage(Language lang) => IndexOfLocalStorage(lang) >= 0;

    public static void SaveSetting(Language lang)
    {
        Application.Current.Preferences.SetInt(settings_lang_pref, (int)lang);
        NextFrameCall.SavePrefs();
    }

    public static void SetLanguage(Language lang)
    {
        QORDebug.Localization.Log($"SetLanguage: {lang}");
        LocalizationManager.SetLanguage(lang);
    }

    /// <summary>Does nothing unless an available language has exactly that name.</summary>
    public static void SetLanguageByName(string name)
    {
        // Searches by index because a failed search for the value itself would return None, which
        // looks like a language. The comparison is case-sensitive.
        if (Array.FindIndex(available_languages, lang => lang.ToString() == name) is >= 0 and var index)
            SetLanguage(available_languages[index]);
    }

    public static Language GetLanguage() => LocalizationManager.GetLanguage();

    public static string GetLanguageName() => GetLanguage().ToString();

    /// <summary>
    /// English if available, else the first available language, and English again when the list is
    /// empty.
    /// </summary>
    public static Language GetMainLanguage() =>
        IsAvailable(Language.English) ? Language.English : available_languages.FirstOrDefault(Language.English);

    /// <summary>
    /// Wraps round: with three languages, index 2 leads to 0. If the current language is not
    /// listed, it is returned unchanged, so an empty list never reaches the remainder.
    /// </summary>
    public static Language GetNextLanguage() => Array.IndexOf(available_languages, GetLanguage()) is >= 0 and var index
        ? available_languages[(index + 1) % available_languages.Length]
        : GetLanguage();

    public static Language GetSystemLanguage()
    {
        var language = GetOSLanguage();
        QORDebug.Localization.Log($"Device language is {language}");
        return language;
    }

    public static Language GetOSLanguage()
    {
        var device = Application.Current.Device;
        // Codes whose English name would not lead to the right member have arms of their own. The
        // last arm takes the name's first word, so "Portuguese (Brazil)" is looked up as
        // "Portuguese".
        return device.Language.TwoLetterISOLanguageName switch
        {
            "af" => Language.None,
            "nb" or "nn" => Language.Norwegian,
            "sr" or "hr" or "bs" => Language.SerboCroatian,
            _ => FinlterNotSupported(Utils.ToEnum(
                device.Language.EnglishName.Split(' ')[0], device.Platform == Platform.Android ? Language.English : Language.None)),
        };
    }

    /// <summary>The stored choice, else the device's language, else the nearest available one.</summary>
    public static Language DetectLanguage(bool checkAvailable)
    {
        var stored = (Language)Application.Current.Preferences.GetInt(settings_lang_pref);
        // A stored language that is no longer available is passed over, and the device decides
        // again.
        if (stored != Language.None && IsAvailable(stored))
            return stored;

        var device = GetSystemLanguage();
        // Without the check, the device's language is returned even if it is unavailable or None.
        if (!checkAvailable || IsAvailable(device))
            return device;

        // A Ukrainian device without Ukrainian available gets Russian if that is available, and
        // otherwise the main language.
        return IsAvailable(GetOverrideLanguage(device)) ? GetOverrideLanguage(device) : GetMainLanguage();
    }

    /// <summary>The language to try when the given one is not available.</summary>
    public static Language GetOverrideLanguage(Language target) =>
        target is Language.Belarusian or Language.Latvian or Language.Lithuanian or Language.Ukrainian ? Language.Russian : target;

    public static bool IsMuslim() => GetOSLanguage() is Language.Arabic or Language.Indonesian or Language.Turkish or Language.Kazakh;

    /// <summary>
    /// GetOSLanguage applies this, so a Catalan device is treated as Spanish. A stored choice of
    /// Catalan does not pass through here and is kept if available.
    /// </summary>
    public static Language FinlterNotSupported(Language target) => target == Language.Catalan ? Language.Spanish : target;
}
