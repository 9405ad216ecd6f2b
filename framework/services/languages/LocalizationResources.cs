/*
 * Loads sound clips from asset folders: those for all languages on construction, those of one
 * language at each switch. InitLanguage refuses an unavailable language; otherwise it refills the
 * language table and only then has the base class save and announce the choice.
 */
using QOR.Utility;
using static Languages;

namespace QOR.Localization;

/// <summary>The storage whose sounds ship with the application.</summary>
public sealed class LocalizationResources : LocalizationStorage
{
    public const string nonlanguage_path = "Sounds/NonLanguage/";
    public const string multilanguage_path = "Sounds/MultiLanguage/";

    public LocalizationResources() => LoadSounds(nonlanguage_path, nonlanguage_sounds);

    public override void InitLanguage() => InitLanguage(DetectLanguage(true));

    public override void InitLanguage(Language lang)
    {
        if (lang == loaded_lang)
            return;

        if (!IsAvailable(lang))
        {
            // The current language is announced again, so that whatever showed the refused one can go back.
            QORDebug.Localization.Error($"Language are not available for project {lang}");
            // Before any language is ready this passes None, and nothing is announced.
            SetReadyLanguage(loaded_lang, save: false);
            return;
        }

        QORDebug.Localization.Log($"Initialization resources for {lang}");
        LoadSounds($"{multilanguage_path}{lang}/", language_sounds);
        SetReadyLanguage(lang, save: true);
    }

    private static void LoadSounds(string folder, Dictionary<string, AudioClip> table)
    {
        // Needed because AddSound keeps the first clip of a name: the former language's clips
        // would otherwise win.
        table.Clear();
        foreach (var clip in AudioClip.LoadAll(Application.Current.Assets, folder))
            AddSound(clip, table);
    }
}
