using Ondrel;

namespace Localization;

/// <summary>Holds the game's text table and its current language.</summary>
public sealed class Controller(IReadOnlyList<LanguageInfo> languages) : PersistentComponent<Controller>
{
    public const string TableAsset = "texts/game.xml";

    private const string LanguagePreference = "SelectedLanguage";
    private const string Russian = "ru";

    private readonly IReadOnlyList<LanguageInfo> _languages = languages;
    private LanguageInfo? _language;
    private TextTable? _table;
    private Action? _languageChanged;

    public Controller()
        : this([new(0, "en", 0, "English_Key"), new(1, Russian, 1, "Russian_Key")])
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

    public void NewStartLanguage() => SetLanguage(_languages[App.Device.Language.TwoLetterISOLanguageName == Russian ? 1 : 0].SystemLocale);

    protected override void SetUp()
    {
        OnLanguageChanged += FrameworkLanguage.FollowGame;
        LoadLocalization();
        FrameworkLanguage.FollowGame();
    }

    private static LanguageInfo Serving(string code) => Languages.FirstOrDefault(language => language.IsTargetLocalization(code))
        ?? throw new InvalidOperationException($"There is no target localization for {code}");
}
