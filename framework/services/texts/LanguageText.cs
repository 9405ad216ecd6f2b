namespace QOR.Localization;

/// <summary>Keeps the label that it is attached to showing one of the texts that every project has.</summary>
public sealed class LanguageText : LanguageFollower
{
    public enum AliasNames
    {
        play_btn,
    }

    public AliasNames alias { get; set; }

    public override void Refresh(Languages.Language lang) => ((Label)Node).Text = LocalizationManager.GetString(alias.ToString());
}
