using System.Globalization;

namespace Ondrel.Gameplay;

/// <summary>An advert is asked for at the end of every turn, except in the first minutes of the first game on a device.</summary>
internal sealed class InterstitialPolicy(SessionPorts ports)
{
    private const string FirstInitKey = "FirstInit";
    private const double GraceSeconds = 300;

    private readonly double? _firstGameBuiltAt = ports.Storage.SetFlagOnce(FirstInitKey) ? ports.Clock.Now : null;

    public void OnPlayerEndsTurn()
    {
        var elapsed = ports.Clock.Now - (_firstGameBuiltAt ?? 0);
        ports.Log.Info(elapsed.ToString("0.###", CultureInfo.InvariantCulture));
        if (_firstGameBuiltAt is null)
        {
            ports.Log.Info("Inter 2");
            ports.Presenter.ShowInterstitial();
        }
        else if (elapsed > GraceSeconds)
        {
            ports.Presenter.ShowInterstitial();
            ports.Log.Info("Inter 1");
        }
    }
}
