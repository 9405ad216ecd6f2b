using static Languages;

namespace QOR.Localization;

/// <summary>Makes the <see cref="Toggle"/> that it is attached to choose a language. The toggle of an unavailable one is hidden.</summary>
public sealed class LangToggle(Language lang = Language.None) : Component
{
    public Language lang { get; set; } = lang;

    public void OnValueChanged(bool enabled)
    {
        if (enabled)
            SetLanguage(lang);
    }

    protected override void OnCreated()
    {
        if (!IsAvailable(lang))
        {
            Node.Active = false;
            return;
        }

        Follow(GetLanguage());
        ((Toggle)Node).Changed += OnValueChanged;
        OnLangChange += Follow;
    }

    protected override void OnDestroyed() => OnLangChange -= Follow;

    private void Follow(Language current)
    {
        if (current == lang)
            ((Toggle)Node).IsOn = true;
    }
}
