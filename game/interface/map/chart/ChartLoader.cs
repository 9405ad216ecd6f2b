namespace Ondrel.Cartography;

/// <summary>Holds the application's one chart.</summary>
public sealed class ChartLoader
{
    private readonly Application _app = Application.Current;
    private readonly Lazy<Chart> _chart;

    public ChartLoader() => _chart = new Lazy<Chart>(() => Chart.Load(_app.Assets));

    public Chart Chart => _chart.Value;

    /// <summary>Reads the chart on a worker while the game starts. Whoever then asks for it gets any error that was met.</summary>
    public void ReadAhead()
    {
        if (_app.Device.IsRealTime)
            _ = Task.Run(() => Chart.Pictures);
    }

    /// <summary>Checks the chart against the world on a worker, so that the start does not wait. A mistake is logged.</summary>
    public void CheckAgainst(Data.Map map)
    {
        if (_app.Device.IsRealTime)
            Task.Run(() => ChartCheck.Verify(Chart, map.Regions)).Forget();
    }
}
