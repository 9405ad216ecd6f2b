namespace Ondrel.Gameplay;

/// <summary>An advert is asked for at the end of every turn, except in the first minutes of the first game on a device.</summary>
internal sealed class InterstitialPolicy(SessionPorts ports)
{
    private const string FirstInitKey = "FirstInit";
    private const double GraceSeconds = 300;

    private readonly double? _firstGameBuiltAt = ports.Storage.SetFlagOnce(FirstInitKey) ? ports.Clock.Now : null;

    public void OnPlayerEndsTurn()
    {
        if (_firstGameBuiltAt is not { } builtAt || ports.Clock.Now - builtAt > GraceSeconds)
            ports.Presenter.ShowInterstitial();
    }
}
