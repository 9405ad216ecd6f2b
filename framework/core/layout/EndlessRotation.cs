namespace QOR;

public sealed class EndlessRotation : Component, IUpdatable
{
    /// <summary>Degrees for each frame, whatever the time scale.</summary>
    public float speed { get; set; } = 1;

    public void Update() => Node.Rotation = (Node.Rotation + speed) % 360;
}
