/*
 * Shows a quality level as a name and a bar, and steps it by clicks. OnCreated puts the stored
 * level on the device, and OnEnabled reads it back through SetLevel, which refreshes the display
 * and the preference.
 */
namespace QOR;

/// <summary>Steps through the quality levels. The choice is stored at once, and applied when the menu goes away.</summary>
public class QualitySettingsMenu(
    Label levelName, ProgressBar fillProgress, PointerClickHandler increaseLevel, PointerClickHandler decreaseLevel) : Component
{
    private const string PreferenceKey = "QualitySettingsLevel";

    public int targetLevel { get; private set; }

    private int HighestLevel => App.Device.QualityLevels.Count - 1;

    public void SetLevel(int level)
    {
        // A step past either end stays at that end: with four levels, 3 + 1 gives 3.
        targetLevel = Math.Clamp(level, 0, HighestLevel);
        // Without the cast, integer division would give 0 for each level below the highest; level
        // 1 of 0 to 3 fills a third.
        fillProgress.Value = (float)targetLevel / HighestLevel;
        levelName.Text = GetLevelName(targetLevel);
        App.Preferences.SetInt(PreferenceKey, targetLevel);
    }

    public void IncreaseLevel(PointerEvent eventData = default) => SetLevel(targetLevel + 1);

    public void DecreseLevel(PointerEvent eventData = default) => SetLevel(targetLevel - 1);

    protected virtual string GetLevelName(int level) => App.Device.QualityLevels[level];

    protected override void OnCreated()
    {
        App.Device.QualityLevel = App.Preferences.GetInt(PreferenceKey, App.Device.QualityLevel);
        increaseLevel.OnClick(IncreaseLevel);
        decreaseLevel.OnClick(DecreseLevel);
    }

    protected override void OnEnabled() => SetLevel(App.Device.QualityLevel);

    protected override void OnDisabled() => App.Device.QualityLevel = targetLevel;
}
