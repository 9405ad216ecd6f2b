/*
 * Changes only the frame that Alignment places its object in. FrameOf picks the safe area's world
 * corners, or the camera's whole view when relativeSafeArea is false, for both the component and
 * the static CalculatePosition.
 */
using System.Numerics;

namespace QOR.Utility;

/// <summary>An <see cref="Alignment"/> inside the part of the screen that no notch hides.</summary>
public class SafeAreaAlignment : Alignment
{
    public bool relativeSafeArea { get; set; } = true;

    protected override (Vector2 Min, Vector2 Max) Frame => FrameOf(GetScreen.View, relativeSafeArea);

    public static Vector2 CalculatePosition(
        Vector2 current, Camera mainCamera, hAlignment horizontal, vAlignment vertical, float xOffset, float yOffset, bool relativeSafeArea)
        => Place(current, FrameOf(mainCamera, relativeSafeArea), horizontal, vertical, new(xOffset, yOffset));

    private static (Vector2 Min, Vector2 Max) FrameOf(Camera camera, bool safe) =>
        safe ? SafeAreaContainer.CornersFor(camera) : (camera.Min, camera.Max);
}
