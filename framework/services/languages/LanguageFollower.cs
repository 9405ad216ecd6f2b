namespace QOR.Localization;

/// <summary>A component that shows something in the current language, and shows it anew at each switch while it is enabled.</summary>
public abstract class LanguageFollower : Component
{
    public abstract void Refresh(Languages.Language lang);

    protected override void OnEnabled()
    {
        LocalizationManager.OnLanguageLoaded += Refresh;
        Refresh(Languages.GetLanguage());
    }

    protected override void OnDisabled() => LocalizationManager.OnLanguageLoaded -= Refresh;
}
