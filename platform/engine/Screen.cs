namespace Ondrel.Engine;

/// <summary>The surface that the host shows, in real pixels.</summary>
public sealed class Screen
{
    public event Action? Resized;

    public int Width { get; private set; } = 1600;
    public int Height { get; private set; } = 900;

    /// <summary>Pixels to a desktop point: 2 on a typical high-density display.</summary>
    public float Density { get; private set; } = 1;

    /// <summary>The pixels along each edge that a notch or a rounded corner hides. A window has none.</summary>
    public Edges UnsafeEdges { get; set; }

    public void Resize(int width, int height, float density = 1)
    {
        if ((width, height, density) == (Width, Height, Density))
            return;

        (Width, Height, Density) = (width, height, density);
        Application.Current.Invalidate();
        Log.GuardEach(Resized);
    }
}
