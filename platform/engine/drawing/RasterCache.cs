/*
 * Keeps rasterised drawings by drawing and exact pixel size, within a byte budget. The dictionary
 * finds an entry's node, and the linked list orders the same entries from longest unused to
 * latest, so both must change together, along with Bytes. An image stays the cache's own, and any
 * later Get that misses may dispose it.
 */
using SkiaSharp;

namespace Ondrel.Engine;

/// <summary>Vector pictures rasterised at the sizes in use. When it is full, those drawn longest ago go.</summary>
internal sealed class RasterCache(long budget) : IDisposable
{
    private readonly Dictionary<(SKPicture, SKSizeI), LinkedListNode<Entry>> _entries = [];
    private readonly LinkedList<Entry> _byLastUse = [];

    public long Bytes { get; private set; }

    public SKImage Get(SKPicture drawing, SKSizeI size)
    {
        if (_entries.TryGetValue((drawing, size), out var known))
        {
            _byLastUse.Remove(known);
            _byLastUse.AddLast(known);
            return known.Value.Image;
        }

        var image = Rasterise(drawing, size);
        Bytes += image.Info.BytesSize;
        // The new image is counted but not yet listed, so it cannot drop itself; one larger than
        // the budget empties the cache and is still kept.
        while (Bytes > budget && _byLastUse.Count > 0)
            DropOldest();
        _entries[(drawing, size)] = _byLastUse.AddLast(new Entry(drawing, size, image));
        return image;
    }

    public void Dispose()
    {
        while (_byLastUse.Count > 0)
            DropOldest();
    }

    private static SKImage Rasterise(SKPicture drawing, SKSizeI size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        // The translation reaches the points first: with a left edge of 10 and a scale of 2, x =
        // 10 lands on (10 - 10) * 2 = 0.
        surface.Canvas.Scale(size.Width / drawing.CullRect.Width, size.Height / drawing.CullRect.Height);
        surface.Canvas.Translate(-drawing.CullRect.Left, -drawing.CullRect.Top);
        surface.Canvas.DrawPicture(drawing);
        return surface.Snapshot();
    }

    private void DropOldest()
    {
        var oldest = _byLastUse.First!.Value;
        _byLastUse.RemoveFirst();
        _entries.Remove((oldest.Drawing, oldest.Size));
        Bytes -= oldest.Image.Info.BytesSize;
        oldest.Image.Dispose();
    }

    private sealed record Entry(SKPicture Drawing, SKSizeI Size, SKImage Image);
}
