using System.Collections.Concurrent;

namespace Ondrel.Engine;

/// <summary>One clip being played. The main thread sets its gain and stops it; the sound device alone moves through it.</summary>
public sealed class Playback(AudioClip clip)
{
    // About three seconds. The whole of the music would take thirty megabytes.
    private const int PiecesAhead = 16;

    private static readonly TimeSpan DecoderRest = TimeSpan.FromSeconds(0.2);

    private readonly ConcurrentQueue<short[]> _ahead = new();
    private ReadOnlyMemory<short> _piece;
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
    /// Keeps samples ready for <see cref="Read"/> until the playback is over, on a thread of its own so that busy workers make no
    /// gap. A damaged file ends the playback and fails the task.
    /// </summary>
    public Task DecodeAhead() => Task.Factory.StartNew(Decode, TaskCreationOptions.LongRunning);

    /// <summary>
    /// Gives the next interleaved samples, going straight on from the start of a loop. The count is short at the clip's end, and
    /// when the decoder has not come so far yet.
    /// </summary>
    public int Read(Span<short> samples)
    {
        var filled = 0;
        while (filled < samples.Length && !_isOver)
        {
            if (_piece.IsEmpty)
            {
                if (!_ahead.TryDequeue(out var next))
                    break;
                _piece = next;
            }

            var count = Math.Min(_piece.Length, samples.Length - filled);
            _piece.Span[..count].CopyTo(samples[filled..]);
            _piece = _piece[count..];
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

    private void Decode()
    {
        try
        {
            while (!_isOver)
            {
                foreach (var piece in Clip.Pieces().TakeWhile(_ => !_isOver))
                {
                    _ahead.Enqueue(piece);
                    RestWhile(() => _ahead.Count >= PiecesAhead);
                }

                // Looping can still be switched on while the last pieces play.
                RestWhile(() => !Loop);
            }
        }
        finally
        {
            _isOver = true;
        }
    }

    private void RestWhile(Func<bool> condition)
    {
        while (!_isOver && condition())
            Thread.Sleep(DecoderRest);
    }

    private void MoveOn(long samples)
    {
        var reached = _position + samples;
        if (reached >= Clip.SampleCount && !Loop)
            _isOver = true;
        _position = (int)(reached % Clip.SampleCount);
    }
}
