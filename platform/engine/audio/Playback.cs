namespace Ondrel.Engine;

/// <summary>One clip being played. The main thread sets its gain and stops it; the sound device alone moves through it.</summary>
public sealed class Playback(AudioClip clip)
{
    private volatile bool _isOver;
    private int _position;

    public AudioClip Clip { get; } = clip;

    /// <summary>From 0 to 1, muting included.</summary>
    public float Gain { get; internal set; }

    public bool Loop { get; internal set; }

    /// <summary>It has reached its end, or was stopped.</summary>
    public bool IsOver => _isOver;

    public bool WasStopped { get; private set; }

    /// <summary>
    /// Gives the next interleaved samples, going straight on from the start of a loop. The count is short at the clip's end, and
    /// when the decoder has not come so far yet.
    /// </summary>
    public int Read(Span<short> samples)
    {
        var filled = 0;
        while (filled < samples.Length && !_isOver)
        {
            var ready = Clip.Decoded[_position..];
            var count = Math.Min(ready.Length, samples.Length - filled);
            if (count == 0)
                break;
            ready[..count].CopyTo(samples[filled..]);
            filled += count;
            MoveOn(count);
        }

        return filled;
    }

    /// <summary>Moves on without giving samples, for a device that makes no sound.</summary>
    internal void Skip(float seconds) => MoveOn((long)(seconds * Clip.SampleRate) * Clip.Channels);

    internal void Stop()
    {
        WasStopped = true;
        _isOver = true;
    }

    private void MoveOn(long samples)
    {
        var reached = _position + samples;
        if (reached >= Clip.SampleCount && !Loop)
            _isOver = true;
        _position = (int)(reached % Clip.SampleCount);
    }
}
