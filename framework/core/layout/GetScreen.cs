/*
 * Reads the visible world rectangle from a camera. The edges, sizes and point conversions all go
 * through View, which looks the camera up again on each access, so a change of camera shows at
 * once and nothing is cached here.
 */
using System.Numerics;

namespace QOR;

/// <summary>The screen's edges in world units.</summary>
public static class GetScreen
{
    public static float left => View.Min.X;
    public static float right => View.Max.X;
    public static float bottom => View.Min.Y;
    public static float top => View.Max.Y;
    public static float width => right - left;
    public static float height => top - bottom;

    /// <summary>
    /// Throws when FindCamera comes back with nothing, so a camera has to exist before any edge is
    /// read.
    /// </summary>
    internal static Camera View => FindCamera() ?? throw new InvalidOperationException("There is no camera.");

    /// <summary>The one in use; failing that, one that is switched off.</summary>
    public static Camera? FindCamera() => Camera.Main ?? Application.Current.Scenes.Roots
        .SelectMany(scene => scene.FindAll<Camera>())
        .OrderBy(camera => camera.Name != "Main Camera")
        .FirstOrDefault();

    public static Vector2 MinWorld(Camera cam) => cam.Min;

    public static Vector2 MaxWorld(Camera cam) => cam.Max;

    public static Vector2 ScreenToWorldPoint(Vector2 point) => View.ScreenToWorld(point);

    public static Vector2 WorldToScreenPoint(Vector2 point) => View.WorldToScreen(point);
}
