namespace QOR;

/// <summary>Gives the toggle that it is attached to a behaviour.</summary>
public abstract class ToggleButton : Component
{
    protected Toggle toggle => (Toggle)Node;

    /// <summary>A change made this way is heard like the player's.</summary>
    public void SetToggle(bool param) => toggle.Switch(param);

    protected abstract void OnValueChanged(bool val);

    protected override void OnCreated() => toggle.Changed += OnValueChanged;

    protected override void OnDestroyed() => toggle.Changed -= OnValueChanged;
}
