using QOR.Utility;
using static Languages;

namespace QOR.Localization;

/// <summary>Shows the current language's flag on the first image of its node, and can build a toggle for each flag.</summary>
public sealed class LangButton : LanguageFollower
{
    private readonly OrderedDictionary<Language, Picture> _flags = [];

    /// <summary>The flags, each named after its language in any letter case.</summary>
    public IReadOnlyList<Picture?> lang_array
    {
        get;
        set
        {
            field = value;
            ParseIcons();
        }
    } = [];

    /// <summary>Hidden when there is no language to choose.</summary>
    public Node? parentSettings { get; set; }

    public Node? toggles_parrent { get; set; }

    /// <summary>Builds the toggle of a language. Its first image gets the flag.</summary>
    public Func<Language, Toggle>? toggle_template { get; set; }

    public Label? language_text { get; set; }

    /// <summary>A caption in the language itself.</summary>
    public static string GetLangText(Language lang) => lang switch
    {
        Language.Belarusian => "Мова: Беларуская",
        Language.Catalan => "Idioma: català",
        Language.Chinese => "语言中文",
        Language.Czech => "Jazyk: čeština",
        Language.Danish => "Sprog: dansk",
        Language.Dutch => "Taal: Nederlands",
        Language.Finnish => "Suomalainen",
        Language.French => "Langue: Française",
        Language.German => "Sprache: Deutsche",
        Language.Greek => "ελληνική γλώσσα",
        Language.Indonesian => "Bahasa: Indonesia",
        Language.Italian => "lingua italiana",
        Language.Japanese => "日本語",
        Language.Korean => "언어 한국어",
        Language.Norwegian => "Norsk språk",
        Language.Polish => "Język: Polski",
        Language.Portuguese => "Idioma: Portugues",
        Language.Romanian => "limba română",
        Language.Russian => "Язык: Русский",
        Language.Spanish => "Lengua: Española",
        Language.Turkish => "Dil Türkçe",
        Language.Ukrainian => "Мова: Українська",
        Language.Vietnamese => "Tiếng việt",
        Language.Hindi => "भाषा हिंदी",
        _ => $"Language: {lang}",
    };

    public Image? GetButtonImage() => Node.FindAll<Image>().FirstOrDefault();

    public Picture? GetLangSprite(Language lang)
    {
        if (!_flags.TryGetValue(lang, out var flag))
            QORDebug.Localization.Error($"Language icon not found for name: {lang}");
        return flag;
    }

    public void ParseIcons()
    {
        _flags.Clear();
        foreach (var flag in lang_array.OfType<Picture>())
        {
            var name = Path.GetFileNameWithoutExtension(flag.Name);
            if (Utils.ToEnum<Language>(name) is not Language.None and var lang)
                _flags[lang] = flag;
            else
                QORDebug.Localization.Error($"Icon Key should be language name, but is: {name}");
        }
    }

    public void SetSprite(Language lang)
    {
        if (GetLangSprite(lang) is { } flag)
            GetButtonImage()?.Picture = flag;
        language_text?.Text = GetLangText(lang);
    }

    /// <summary>Replaces the children of <see cref="toggles_parrent"/> by one group of toggles, one for each flag.</summary>
    public void SpawnToggles()
    {
        if (toggles_parrent is null || toggle_template is null)
            return;

        toggles_parrent.DestroyChildren();
        var group = new ToggleGroup();
        foreach (var (lang, flag) in _flags)
        {
            var toggle = group.Add(toggle_template(lang).Named(lang.ToString()));
            toggle.FindAll<Image>().FirstOrDefault()?.Picture = flag;
            toggle.Attach(new LangToggle(lang));
            toggles_parrent.Add(toggle);
        }
    }

    public override void Refresh(Language lang) => SetSprite(lang);

    protected override void OnCreated()
    {
        if (available_languages.Length <= 1)
            parentSettings?.Active = false;
    }
}
