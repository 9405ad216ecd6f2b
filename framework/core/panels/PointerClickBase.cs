namespace QOR;

/// <summary>Hears the clicks on its widget, unless that is disabled.</summary>
public abstract class PointerClickBase : Component
{
    private Widget Target => (Widget)Node;

    public abstract void Click(PointerEvent eventData = default);

    protected override void OnCreated() => Target.Pointer.Tapped += tap =>
    {
        if (IsLive && Target.IsUsable)
            Click(tap);
    };
}
