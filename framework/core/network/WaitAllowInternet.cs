using System.Collections;

namespace QOR;

/// <summary>A routine that ends when there is a usable connection, and meanwhile tells the player what it waits for.</summary>
/// <param name="IsStillWaitReachable">Ends the wait by answering false.</param>
/// <param name="isDisplayDialog">Keeps the wait silent by answering false.</param>
public sealed class WaitAllowInternet(Func<bool>? IsStillWaitReachable = null, Func<bool>? isDisplayDialog = null) : IEnumerator
{
    private Reachability? _lastSeen;
    private WarningPanel? _panel;

    /// <summary>Carrier data counts as no connection.</summary>
    public static bool isUseWiFiOnly
    {
        get => Application.Current.Service<Choice>().WiFiOnly;
        set => Application.Current.Service<Choice>().WiFiOnly = value;
    }

    public object? Current => null;

    public static string LangTextWaitNetworcConnection() => BuiltInTexts.WaitingForNetwork;

    public bool MoveNext()
    {
        var network = Application.Current.Device.Reachability;
        var usable = network == Reachability.LocalNetwork || (network == Reachability.CarrierData && !isUseWiFiOnly);
        if (usable || IsStillWaitReachable?.Invoke() == false)
        {
            CloseDialog();
            return false;
        }

        // A state has to last two frames before it is worth a dialogue. One that the player closed stays closed until the state changes.
        if (network != _lastSeen || isDisplayDialog?.Invoke() == false)
            CloseDialog();
        else
            _panel ??= network == Reachability.CarrierData ? AskAboutWiFi() : ShowWaiting();
        _lastSeen = network;
        return true;
    }

    public void Reset() => _lastSeen = null;

    private static WarningPanel ShowWaiting() => WarningPanel.Show(LangTextWaitNetworcConnection(), true).SetEndlessProgress();

    private static WarningPanel AskAboutWiFi()
    {
        var panel = WarningPanel.Show(BuiltInTexts.WiFiRecommended, layer_above_fade: true).SetToggle(BuiltInTexts.WiFiOnly);
        return panel.OnAccept(() => isUseWiFiOnly = panel.TryGetToggleValue(out var on) && on).OnCancel(() => isUseWiFiOnly = false);
    }

    private void CloseDialog()
    {
        _panel?.HideMessage();
        _panel = null;
    }

    private sealed class Choice
    {
        public bool WiFiOnly { get; set; }
    }
}
