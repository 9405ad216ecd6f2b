using SkiaSharp;

namespace Ondrel.Desktop;

/// <summary>A way to get a picture into a window.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>What draws, for the log.</summary>
    string Description { get; }

    /// <summary>The canvas for the next picture, of this size in pixels.</summary>
    SKCanvas Begin(int width, int height);

    void Present();

    /// <summary>Lets go of what it keeps for pictures that may not be drawn again.</summary>
    void ReleaseCaches();
}
