namespace Ondrel.Engine;

public enum FontFace
{
    Regular,
    Bold,
    Italic,

    /// <summary>The map maker's italic, for the names of seas.</summary>
    Cursive,
}

/// <summary>How text is set. The styles of the game are in <see cref="Theme"/>.</summary>
public sealed record TextStyle(float Size)
{
    public FontFace Face { get; init; }
    public bool SmallCaps { get; init; }

    /// <summary>Extra room after each letter, as a share of the size.</summary>
    public float Tracking { get; init; }

    /// <summary>Drawn in the paler of the surface's two inks.</summary>
    public bool Faded { get; init; }

    public float LineHeight => Size * 1.28f;
}
