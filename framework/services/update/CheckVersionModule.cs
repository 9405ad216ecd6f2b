namespace QOR;

/// <summary>The store's own update flow does this job now, so no newer version is ever reported here.</summary>
public static class CheckVersionModule
{
    public static event Action<string>? OnVersionChecked { add { } remove { } }

    public static bool IsAvailableUpdateApp() => false;
}

/// <summary>Hides the button that would lead to an update, since <see cref="CheckVersionModule"/> never finds one.</summary>
public sealed class UpdateAppButton : Component
{
    protected override void OnCreated() => Node.Active = false;
}
