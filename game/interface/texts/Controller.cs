using System.Globalization;
using Ondrel;

namespace Localization;

/// <summary>Holds the game's text table and its current language.</summary>
public sealed class Controller(IReadOnlyList<LanguageInfo> languages) : PersistentComponent<Controller>
{
    public const string TableAsset = "texts/game.xml";

    private const string LanguagePreference = "SelectedLanguage";
    private const string Russian = "ru";

    private static readonly LanguageInfo[] Offered = [new(0, "en", 0, "English_Key"), new(1, Russian, 1, "Russian_Key")];

    private readonly IReadOnlyList<LanguageInfo> _languages = languages;
    private LanguageInfo? _language;
    private TextTable? _table;
    private Action? _languageChanged;

    public Controller()
        : this(Offered)
    {
    }

    public static event Action OnLanguageChanged
    {
        add => Instance._languageChanged += value;
        remove => Instance._languageChanged -= value;
    }

    /// <summary>The default language first, Russian second.</summary>
    public static IReadOnlyList<LanguageInfo> Languages => Instance._languages;

    public static LanguageInfo Language => Instance._language ?? Languages[0];

    /// <summary>The current language's text for a key, or the key itself when there is none.</summary>
    public static string GetTranslate(string key) => Application.Current.Find<Controller>()?._table is { } table
        ? table.Translate(key, Serving(Language.SystemLocale).LocalizationKeyId)
        : key;

    /// <summary>
    /// A text in the language that a first start takes from the system's, read from the assets without an application: for
    /// what the game says when it will not start, before it may read the player's own choice.
    /// </summary>
    public static string TranslateForSystem(AssetFolder assets, CultureInfo system, string key) =>
        assets.Load(TableAsset, TextTable.Read).Translate(key, StartLanguage(Offered, system).LocalizationKeyId);

    public static void SetLanguage(string language) => SetLanguage(Serving(language));

    public static void SetLanguage(LanguageInfo languageInfo)
    {
        var controller = Instance;
        if (languageInfo == controller._language || !languageInfo.IsActive)
            return;

        controller._language = languageInfo;
        controller.App.Preferences.SetInt(LanguagePreference, languageInfo.Id);
        Log.GuardEach(controller._languageChanged);
    }

    public void LoadLocalization()
    {
        _language = _languages.ElementAtOrDefault(App.Preferences.GetInt(LanguagePreference, -1));
        if (_language is null)
            NewStartLanguage();
        _table = App.Assets.Load(TableAsset, TextTable.Read);
    }

    public void NewStartLanguage() => SetLanguage(StartLanguage(_languages, App.Device.Language).SystemLocale);

    protected override void SetUp()
    {
        OnLanguageChanged += FrameworkLanguage.FollowGame;
        LoadLocalization();
        FrameworkLanguage.FollowGame();
    }

    private static LanguageInfo StartLanguage(IReadOnlyList<LanguageInfo> languages, CultureInfo system) =>
        languages[system.TwoLetterISOLanguageName == Russian ? 1 : 0];

    private static LanguageInfo Serving(string code) => Languages.FirstOrDefault(language => language.IsTargetLocalization(code))
        ?? throw new InvalidOperationException($"There is no target localization for {code}");
}
