using SkiaSharp;

namespace Ondrel.Cartography;

/// <summary>
/// Keeps the painted map ready, so that a frame only copies tiles. During a zoom the last sharp tiles are stretched while the
/// workers catch up, and a small overview of the whole world fills whatever they do not reach.
/// </summary>
internal sealed class TileCache(Chart chart) : IDisposable
{
    private const float OverviewScale = 4f * TileLevel.Side / ChartFile.Size;
    private const float MostStretch = 1.6f;

    private readonly TileLevel _overview = new(chart, OverviewScale);
    private TileLevel? _current;
    private TileLevel? _former;
    private float _lastScale;

    public void Outdate(SKRect area)
    {
        _overview.Outdate(area);
        _current?.Outdate(area);
    }

    /// <summary>Draws what there is. False asks for another frame, which will have more.</summary>
    /// <param name="wait">Blocks until the picture is final.</param>
    /// <param name="roams">The view can move, so the surroundings are worth painting ahead.</param>
    public bool Draw(MapFrame frame, Colouring colouring, bool wait, bool roams)
    {
        var paintsAhead = roams && !wait;
        wait |= _current is null;
        _current?.Collect();
        if (_current is null || (_current.Scale != frame.Scale && (wait || IsDue(_current, frame.Scale))))
        {
            _former?.Dispose();
            _current?.DropOutside(frame.Visible);
            (_former, _current) = (_current, new TileLevel(chart, frame.Scale));
        }

        _lastScale = frame.Scale;
        var isFinal = _current.Scale == frame.Scale && _current.Prepare(frame.Visible, colouring, wait);
        if (isFinal)
            Tidy(_current, frame.Visible, colouring, paintsAhead);
        frame.IsFleeting = _current.Scale != frame.Scale || _former is not null;

        if (!_current.Covers(frame.Visible))
        {
            _overview.Collect();
            if (_former?.Covers(frame.Visible) != true)
                _overview.Draw(frame);
            _former?.Draw(frame);
        }

        // Zooming in takes most of the former tiles off the screen; should the view come back to them, the overview stands in.
        _former?.DropOutside(frame.Visible);

        _current.Draw(frame);
        return isFinal;
    }

    /// <summary>Frees every tile. The cache may be drawn again, and then starts afresh.</summary>
    public void Dispose()
    {
        _overview.Dispose();
        _current?.Dispose();
        _former?.Dispose();
        (_current, _former) = (null, null);
    }

    /// <summary>New tiles are worth painting once a zoom has come to rest, or has stretched the present ones too far.</summary>
    private bool IsDue(TileLevel level, float scale) =>
        !level.IsBusy && (scale == _lastScale || Math.Max(scale / level.Scale, level.Scale / scale) > MostStretch);

    private void Tidy(TileLevel level, SKRect visible, Colouring colouring, bool paintsAhead)
    {
        var tile = TileLevel.Side / level.Scale;
        _former?.Dispose();
        _former = null;
        level.DropOutside(SKRect.Inflate(visible, tile, tile));
        if (!paintsAhead)
            return;
        level.Prepare(SKRect.Inflate(visible, tile / 2, tile / 2), colouring);
        _overview.Prepare(Chart.Bounds, colouring);
    }
}
