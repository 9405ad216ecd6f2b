using Ondrel.Engine;
using Ondrel.Gameplay;
using SkiaSharp;

namespace Ondrel.Tools.Bench;

/// <summary>The sample game's map with nothing over it, and a tour of it.</summary>
internal sealed class SampleMap : IMapHost
{
    private const int Round = 30;
    private const float UnitsPerFrame = 14;

    private float _angle;

    public SampleMap(Application app)
    {
        Map = app.Scenes.Persistent.Add(new Map(this));
        Map.BuildMap(SampleGame.After(Round).Countries);
    }

    public Map Map { get; }

    public bool InputsEnabled => true;
    public bool BlockerWindowIsActive => false;
    public Region? SelectedTroopsMovingRegion => null;

    /// <summary>One frame's worth of a brisk drag in a circle over the crowded middle of the map.</summary>
    public void Pan(float scale)
    {
        const float Radius = 1100;
        var viewport = Map.View.Viewport;
        _angle += UnitsPerFrame / viewport.Scale / Radius;
        viewport.Show(new SKPoint(2300 + Radius * MathF.Cos(_angle), 2900 + Radius * MathF.Sin(_angle)), scale);
    }

    public void MoveTroopsToRegion(Region region)
    {
    }

    public void ShowRegion(Gameplay.Prefabs.Region view)
    {
    }
}
