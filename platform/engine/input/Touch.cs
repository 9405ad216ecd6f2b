using System.Numerics;

namespace Ondrel.Engine;

/// <summary>Where a finger is in its life, as one frame sees it. A finger that lands and lifts within a frame still has both.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Cancelled,
}

/// <summary>One finger on a touchscreen.</summary>
/// <param name="FingerId">Stays the same from its landing to its lifting; another finger may take it up afterwards.</param>
/// <param name="Position">In pixels of the screen, from its upper left corner.</param>
public readonly record struct Touch(long FingerId, Vector2 Position, TouchPhase Phase)
{
    public bool IsLifted => Phase is TouchPhase.Ended or TouchPhase.Cancelled;
}
