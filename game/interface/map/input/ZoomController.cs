using System.Numerics;
using Ondrel.Cartography;
using SkiaSharp;

namespace Ondrel.Utils;

/// <summary>
/// Zooms a map view: smoothly about the pointer when the wheel turns, at once when two fingers pinch on the screen or on a touchpad,
/// or in a flight to a given place.
/// </summary>
public class ZoomController : MapControl, IUpdatable
{
    private const float StepPerNotch = 1.25f, WheelSeconds = 0.16f;
    private const float FlightSpeed = 5, ShortestFlight = 0.4f;

    private static readonly SKPoint MapMiddle = new(ChartFile.Size / 2f, ChartFile.Size / 2f);

    private Tween? _motion;
    private float _wantedScale;

    // The fingers' distance when they began to zoom, or when they first lay on the map together, and in the last frame.
    private float? _pinchStart;
    private float _pinchLast;
    private bool _pinching;
    private float _startScale;
    private SKPoint _startMiddle;

    public bool CanZoom { get; set; } = true;

    /// <summary>
    /// Stops a zoom, a pinch or a flight where it is, and lets go of the land under a panning finger, which would otherwise pull the
    /// view back where it was.
    /// </summary>
    public void EndZoom()
    {
        _motion?.Stop();
        (_pinching, _pinchStart) = (false, null);
        Node.FindAbove<ScrollController>()?.EndFingerScrolling();
    }

    /// <summary>Flies until a point, in world units, is in the middle of the view at the given scale.</summary>
    /// <returns>How many seconds that takes.</returns>
    public float ZoomToPosition(Vector2 position, float scale)
    {
        var (from, to, startScale) = (Viewport.Centre, WorldUnits.ToMap(position), Viewport.Scale);
        var seconds = Math.Max(Vector2.Distance(WorldUnits.FromMap(from), position) / FlightSpeed, ShortestFlight);
        Play(scale, seconds, share => Viewport.Show(Vector2.Lerp(from, to, share), float.Lerp(startScale, _wantedScale, share)));
        return seconds;
    }

    public void Update()
    {
        var touches = Touches;
        var listening = CanZoom && IsListening;
        if (_pinching)
        {
            if (listening && touches.Count > 1 && (!Rules.PinchEndsOverInterface || AreOnMap(touches[0], touches[1])))
                ProcessPinch(touches[0].Position, touches[1].Position);
            else
                (_pinching, _pinchStart) = (false, null);
        }
        else if (listening && touches.Count == 2 && AreOnMap(touches[0], touches[1]))
        {
            StartPinch(Vector2.Distance(touches[0].Position, touches[1].Position));
        }
    }

    protected override void OnCreated()
    {
        View.Roams = true;
        View.Pointer.Wheeled += Wheel;
        View.Pointer.Pinched += PinchPad;
    }

    protected override void OnDisabled() => (_pinching, _pinchStart) = (false, null);

    private bool AreOnMap(Touch first, Touch second) => IsOnMap(first.Position) && IsOnMap(second.Position);

    /// <summary>Two fingers that have only just lain down together zoom nothing until their distance leaves the dead zone.</summary>
    private void StartPinch(float distance)
    {
        if (_pinchStart is not { } start)
        {
            (_pinchStart, _pinchLast) = (distance, distance);
            return;
        }

        if (Math.Abs(distance - start) < Rules.PinchDeadZone)
            return;
        EndZoom();
        (_pinching, _pinchStart, _pinchLast) = (true, distance, distance);
        (_startScale, _startMiddle) = (Viewport.Scale, Viewport.ToView(MapMiddle));
    }

    /// <summary>
    /// The scale follows the fingers' distance, about the middle of the map; then the map is pulled away from the fingers' midpoint
    /// by as much as their distance changed in this frame, which keeps the land between them roughly where it is.
    /// </summary>
    private void ProcessPinch(Vector2 first, Vector2 second)
    {
        var distance = Vector2.Distance(first, second);
        var scale = _startScale + ((distance - _pinchStart!.Value) / Rules.PinchPerScale);
        scale = Math.Clamp(scale, Viewport.MinScale, MapViewport.MaxScale);
        Viewport.Pin(MapMiddle, Viewport.ToView(MapMiddle), scale);

        var change = distance - _pinchLast;
        _pinchLast = distance;
        if (scale <= Viewport.MinScale || scale >= MapViewport.MaxScale)
            return;
        var pull = change / Rules.MidpointPull(_startScale) / (change < 0 ? 10 : 1);
        var shift = ((Vector2)_startMiddle - View.ToLocal((first + second) / 2)) * pull;
        Viewport.Pin(Viewport.ToMap(SKPoint.Empty), shift, scale);
    }

    private void PinchPad(PointerEvent pinch)
    {
        // A system that reports a touchscreen's pinch as a gesture as well would zoom twice.
        if (!CanZoom || !IsListening || Touches.Count > 0)
            return;

        EndZoom();
        var pointer = (SKPoint)View.ToLocal(pinch.Position);
        Viewport.Pin(Viewport.ToMap(pointer), pointer, Viewport.Scale * pinch.Spread);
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
