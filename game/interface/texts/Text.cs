namespace Localization;

/// <summary>A label that shows a key's translation, and follows when the language changes.</summary>
public sealed class Text : Label
{
    private Func<string> _compose;

    public Text(string key = "", TextStyle? style = null)
        : this(() => Texts.GetTranslate(key), style)
    {
    }

    /// <param name="compose">Puts a text together from translations and numbers; it is asked again for each language.</param>
    public Text(Func<string> compose, TextStyle? style = null)
        : base(compose(), style) => _compose = compose;

    /// <summary>Shows another key. A text that is no key is shown as it is.</summary>
    public void Localize(string newKey) => Localize(() => Texts.GetTranslate(newKey));

    public void Localize(Func<string> compose)
    {
        _compose = compose;
        Localize();
    }

    public void Localize() => Text = _compose();

    protected override void OnCreated() => Texts.OnLanguageChanged += Localize;

    protected override void OnDestroyed() => Texts.OnLanguageChanged -= Localize;
}
