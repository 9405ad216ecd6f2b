namespace Ondrel.Utils;

/// <summary>
/// How fingers work a map. The world map and the small map of the sandbox's set-up follow the same rules, with these differences;
/// lengths are pixels of the screen.
/// </summary>
public sealed record TouchRules
{
    public static readonly TouchRules World = new();

    /// <summary>A small map holds the land between the fingers at any scale, and two fingers that wander off it still zoom it.</summary>
    public static readonly TouchRules Window = new()
    {
        // Its scales lie far below the world map's, where a fixed pull would fling the land out from under the fingers.
        FixedMidpointPull = null,
        PinchEndsOverInterface = false,
    };

    /// <summary>How far a finger goes from where it landed before the map follows it.</summary>
    public float PanDeadZone { get; init; } = 50;

    /// <summary>How much two fingers must part or close before they zoom.</summary>
    public float PinchDeadZone { get; init; } = 25;

    /// <summary>The change in the fingers' distance that changes the scale by one.</summary>
    public float PinchPerScale { get; init; } = 500;

    /// <summary>
    /// A pull that suits the scales the world map is seen at; none to pull by as much as the zoom carries the land away, which
    /// holds it exactly at any scale.
    /// </summary>
    public float? FixedMidpointPull { get; init; } = 400;

    public bool PinchEndsOverInterface { get; init; } = true;

    /// <summary>
    /// The change in the fingers' distance that would move the map by all of its way from their midpoint, in a pinch that began at
    /// the given scale. Zooming in, this keeps the midpoint roughly in place; zooming out pulls a tenth as hard, so the map mostly
    /// shrinks about its own middle.
    /// </summary>
    public float MidpointPull(float startScale) => FixedMidpointPull ?? (PinchPerScale * startScale);
}
