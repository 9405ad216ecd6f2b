namespace Ondrel.Engine;

/// <summary>Plays by the engine's clock without a sound, and remembers what it played.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private const int Remembered = 1000;

    private readonly List<Playback> _playing = [];
    private readonly Queue<Playback> _started = [];
    private bool _paused;

    /// <summary>What was started lately, the oldest first.</summary>
    public IReadOnlyCollection<Playback> Started => _started;

    /// <summary>The names of the clips that a player would hear now.</summary>
    public IReadOnlyList<string> Audible =>
        [.. _playing.Where(playback => !_paused && !playback.IsOver && playback.Gain > 0).Select(playback => playback.Clip.Name)];

    public void Start(Playback playback)
    {
        _playing.Add(playback);
        _started.Enqueue(playback);
        if (_started.Count > Remembered)
            _started.Dequeue();
    }

    public void Update(float seconds, bool paused)
    {
        _paused = paused;
        foreach (var playback in _playing)
            playback.Skip(paused ? 0 : seconds);
        _playing.RemoveAll(playback => playback.IsOver);
    }
}
