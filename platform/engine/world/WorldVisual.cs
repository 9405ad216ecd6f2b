namespace Ondrel.Engine;

/// <summary>Something drawn in the world. Those of a higher order lie on top, and within one order the later in the tree.</summary>
public abstract class WorldVisual : Node
{
    public int SortOrder { get; set => Change(ref field, value); }

    /// <summary>Has a hole wherever a <see cref="SpriteMask"/> lies.</summary>
    public bool IsCutByMasks { get; set => Change(ref field, value); }

    internal void Draw(Painter painter) => Paint(painter);

    /// <summary>Draws about its own origin in its own units, but with y growing downwards, so that pictures stand upright.</summary>
    protected abstract void Paint(Painter painter);
}
