using System.Numerics;
using Ondrel.Cartography;
using SkiaSharp;

namespace Ondrel.Utils;

/// <summary>Zooms a map view: smoothly about the pointer when the wheel turns, or in a flight to a given place.</summary>
public class ZoomController : MapControl
{
    private const float StepPerNotch = 1.25f, WheelSeconds = 0.16f;
    private const float FlightSpeed = 5, ShortestFlight = 0.4f;

    private Tween? _motion;
    private float _wantedScale;

    public bool CanZoom { get; set; } = true;

    /// <summary>Stops a zoom or a flight where it is.</summary>
    public void EndZoom() => _motion?.Stop();

    /// <summary>Flies until a point, in world units, is in the middle of the view at the given scale.</summary>
    /// <returns>How many seconds that takes.</returns>
    public float ZoomToPosition(Vector2 position, float scale)
    {
        var (from, to, startScale) = (Viewport.Centre, WorldUnits.ToMap(position), Viewport.Scale);
        var seconds = Math.Max(Vector2.Distance(WorldUnits.FromMap(from), position) / FlightSpeed, ShortestFlight);
        Play(scale, seconds, share => Viewport.Show(Vector2.Lerp(from, to, share), float.Lerp(startScale, _wantedScale, share)));
        return seconds;
    }

    protected override void OnCreated()
    {
        View.Roams = true;
        View.Pointer.Wheeled += Wheel;
    }

    private void Wheel(PointerEvent wheel)
    {
        if (!CanZoom || !IsListening)
            return;

        // Notches in quick succession add up, although the view has not arrived yet.
        var scale = (_motion is { IsPlaying: true } ? _wantedScale : Viewport.Scale) * MathF.Pow(StepPerNotch, wheel.Notches);
        var (pointer, startScale) = ((SKPoint)View.ToLocal(wheel.Position), Viewport.Scale);
        Play(scale, WheelSeconds, share => Viewport.Pin(Viewport.ToMap(pointer), pointer, float.Lerp(startScale, _wantedScale, share)));
    }

    private void Play(float scale, float seconds, Action<float> show)
    {
        EndZoom();
        _wantedScale = Math.Clamp(scale, Viewport.MinScale, MapViewport.MaxScale);
        _motion = View.Animate().To(() => 0, show, 1, seconds).Unscaled();
    }
}
