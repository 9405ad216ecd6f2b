/*
 * Checks the device's reachability on enabling and then repeatedly until disabled, and sets the
 * node's activity from it. With forAssetBundlesOnly set and asset bundles not allowed, no check
 * runs and the node stays as it was.
 */
namespace QOR.Utility;

/// <summary>Shows a node while there is no network.</summary>
public sealed class NoInternetPlug(Node plug) : Component
{
    private Routine? _checks;

    public bool forAssetBundlesOnly { get; init; }

    protected override void OnEnabled()
    {
        if (forAssetBundlesOnly && !QORSettings.AllowedAssetBundles())
            return;

        Check();
        _checks = this.InvokeRepeating(Check, repeat_rate: 1);
    }

    protected override void OnDisabled() => _checks.Kill();

    private void Check() => plug.Active = App.Device.Reachability == Reachability.None;
}
