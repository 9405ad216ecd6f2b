namespace QOR;

/// <summary>What the core asks of the store and analytics services without depending on them. They plug in at start-up.</summary>
public sealed class ServiceLinks
{
    public static ServiceLinks Current => Application.Current.Service<ServiceLinks>();

    /// <summary>The hidden menu's "Rate app".</summary>
    public Action? LaunchReview { get; set; }

    /// <summary>Accepting the please-update panel.</summary>
    public Action? OpenStorePage { get; set; }

    /// <summary>A named, simulated transition has arrived at its screen.</summary>
    public Action<string>? LogScreen { get; set; }
}
