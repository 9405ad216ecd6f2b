namespace QOR.Localization;

/// <summary>Keeps the label that it is attached to showing an entry of the framework's text table.</summary>
public class LanguageTextKey : LanguageFollower
{
    public string text_key { get; set; } = "";

    /// <summary>Shown when the table lacks the key. Left empty, it is the text that the label was built with.</summary>
    public string defaultValue { get; set; } = "";

    public override void Refresh(Languages.Language lang)
    {
        var label = (Label)Node;
        if (defaultValue.Length == 0)
            defaultValue = label.Text;
        label.Text = LocalizationManager.GetString(text_key, defaultValue);
    }
}
