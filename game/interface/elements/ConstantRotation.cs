/*
 * Adds 65 degrees per second, scaled by frame time, and wraps at 360.
 */
namespace Interface.Elements;

/// <summary>Keeps its node turning.</summary>
public sealed class ConstantRotation : Component, IUpdatable
{
    private const float DegreesPerSecond = 65;

    public void Update() => Node.Rotation = (Node.Rotation + (DegreesPerSecond * Time.Delta)) % 360;
}
