using QOR.Utility;
using static Languages;

namespace QOR.Localization;

/// <summary>Keeps the current language and the sounds. Where the sounds come from is for a deriving class to say.</summary>
public abstract class LocalizationStorage
{
    public Dictionary<string, AudioClip> language_sounds { get; } = new(StringComparer.OrdinalIgnoreCase);
    public Dictionary<string, AudioClip> nonlanguage_sounds { get; } = new(StringComparer.OrdinalIgnoreCase);

    protected Language loaded_lang { get; private set; }

    /// <summary>Of two clips with one name, the first stays.</summary>
    public static void AddSound(AudioClip clip, Dictionary<string, AudioClip> table) =>
        QORDebug.Localization.Guard($"Can't add sound [{clip.Name}]", () => table.Add(clip.Name, clip));

    /// <summary>Makes the detected language ready.</summary>
    public abstract void InitLanguage();

    public abstract void InitLanguage(Language lang);

    public virtual Language GetLoadedLang() => IsLanguageReady() ? loaded_lang : DetectLanguage(false);

    public virtual bool IsLanguageReady() => loaded_lang != Language.None;

    public virtual bool TryGetSoundLang(string name, out AudioClip? clip) => language_sounds.TryGetValue(name, out clip);

    /// <summary>A project without any such sounds misses none: it answers true, with no clip.</summary>
    public virtual bool TryGetSoundNonLang(string name, out AudioClip? clip) =>
        nonlanguage_sounds.TryGetValue(name, out clip) || nonlanguage_sounds.Count == 0;

    public void SetReadyLanguage(Language lang, bool save)
    {
        loaded_lang = lang;
        if (lang == Language.None)
            return;

        LocalizationManager.InitLanguageText(lang);
        if (save)
            SaveSetting(lang);
        LocalizationManager.Announce(lang);
    }
}
