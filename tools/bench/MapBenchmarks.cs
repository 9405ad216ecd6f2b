using BenchmarkDotNet.Attributes;
using Ondrel.Engine;
using SkiaSharp;

namespace Ondrel.Tools.Bench;

public class MapBenchmarks : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SKSurface _surface = SKSurface.Create(new SKImageInfo(1920, 1080));
    private readonly SampleMap _sample;

    public MapBenchmarks()
    {
        _sample = new SampleMap(_host.App);
        _host.Resize(1920, 1080);
    }

    [Benchmark]
    public void UpdateMap() => _sample.Map.UpdateMap();

    /// <summary>The whole width of the world on the raster surface, waiting for each new tile. For OpenGL, see --window.</summary>
    [Benchmark]
    public void PanningFrame()
    {
        _sample.Pan(scale: 0);
        _host.Step();
        _host.App.Renderer.Draw(_surface.Canvas);
    }

    [GlobalCleanup]
    public void Dispose()
    {
        _surface.Dispose();
        _host.Dispose();
        GC.SuppressFinalize(this);
    }
}
