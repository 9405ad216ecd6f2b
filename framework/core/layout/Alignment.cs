using System.Numerics;

namespace QOR;

/// <summary>Places its world object once, at an offset from an edge or the middle of the screen.</summary>
public class Alignment : Component
{
    /// <summary>With centerRelative, an offset of 1 reaches from the middle to the edge.</summary>
    public enum hAlignment { none, left, center, right, centerRelative }

    /// <inheritdoc cref="hAlignment"/>
    public enum vAlignment { none, top, center, bottom, centerRelative }

    /// <summary>False waits for the object's start, by which time the camera has been set up.</summary>
    public bool awakeApply { get; set; } = true;

    public hAlignment hAlign { get; set; }
    public vAlignment vAlign { get; set; }
    public float xOffset { get; set; }
    public float yOffset { get; set; }

    [Obsolete("Obsoleted! Use Aligment.centerRelative each axis instead!")]
    public bool relative
    {
        get => (hAlign, vAlign) == (hAlignment.centerRelative, vAlignment.centerRelative);
        set => (hAlign, vAlign) = value ? (hAlignment.centerRelative, vAlignment.centerRelative) : (hAlign, vAlign);
    }

    /// <summary>The lower left and upper right corners that the object is aligned in.</summary>
    protected virtual (Vector2 Min, Vector2 Max) Frame => (GetScreen.View.Min, GetScreen.View.Max);

    public static Vector2 CalculatePosition(
        Vector2 current, Camera mainCamera, hAlignment horizontal, vAlignment vertical, float xOffset, float yOffset) =>
        Place(current, (mainCamera.Min, mainCamera.Max), horizontal, vertical, new(xOffset, yOffset));

    /// <summary>The inverse of <see cref="CalculatePosition"/>.</summary>
    public static Vector2 CalculateOffsetForPosition(Vector2 position, Camera mainCamera, hAlignment horizontal, vAlignment vertical)
    {
        var (x, y) = Rulers(default, (mainCamera.Min, mainCamera.Max), horizontal, vertical);
        return new(x.Read(position.X), y.Read(position.Y));
    }

    [Obsolete("Deprecated! Can be removed. Use CalculateOffsetForPosition instead.")]
    public void GetRelativePosition()
    {
        relative = true;
        var offset = CalculateOffsetForPosition(Node.WorldPosition(), GetScreen.View, hAlign, vAlign);
        (xOffset, yOffset) = (offset.X, offset.Y);
    }

    protected static Vector2 Place(Vector2 current, (Vector2 Min, Vector2 Max) frame, hAlignment h, vAlignment v, Vector2 offset)
    {
        var (x, y) = Rulers(current, frame, h, v);
        return new(x.At(offset.X), y.At(offset.Y));
    }

    protected override void OnCreated()
    {
        if (awakeApply)
            Apply();
    }

    protected override void OnStarted()
    {
        if (!awakeApply)
            Apply();
    }

    // The two enumerations run alike: none, first edge, middle, second edge, relative.
    private static (Ruler X, Ruler Y) Rulers(Vector2 current, (Vector2 Min, Vector2 Max) frame, hAlignment h, vAlignment v) =>
        (Ruler.Along(h, current.X, frame.Min.X, frame.Max.X), Ruler.Along((hAlignment)v, current.Y, frame.Max.Y, frame.Min.Y));

    private void Apply() => Node.SetWorldPosition(Place(Node.WorldPosition(), Frame, hAlign, vAlign, new(xOffset, yOffset)));

    private readonly record struct Ruler(float Origin, float Unit)
    {
        public static Ruler Along(hAlignment alignment, float current, float firstEdge, float secondEdge) => alignment switch
        {
            hAlignment.left => new(firstEdge, 1),
            hAlignment.center => new((firstEdge + secondEdge) / 2, 1),
            hAlignment.right => new(secondEdge, 1),
            hAlignment.centerRelative => new((firstEdge + secondEdge) / 2, Math.Abs(secondEdge - firstEdge) / 2),
            _ => new(current, 0),
        };

        public float At(float offset) => Origin + (offset * Unit);

        public float Read(float position) => Unit == 0 ? 0 : (position - Origin) / Unit;
    }
}
