namespace Ondrel.Engine;

/// <summary>Plays one clip, and any number of one-shots over it. Sound follows real time, whatever the time scale is.</summary>
public sealed class AudioSource : Component
{
    private readonly List<Playback> _playbacks = [];
    private Playback? _main;

    /// <summary>Changing the clip stops the one that plays.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                _main?.Stop();
            field = value;
        }
    }

    public float Volume { get; set => Apply(ref field, Math.Clamp(value, 0, 1)); } = 1;

    /// <summary>A muted source plays on unheard.</summary>
    public bool Mute { get; set => Apply(ref field, value); }

    public bool Loop { get; set => Apply(ref field, value); }

    /// <summary>Whether <see cref="Clip"/> is playing; one-shots do not count, and a global pause does not end it.</summary>
    public bool IsPlaying => _main is { IsOver: false };

    private float Gain => Mute ? 0 : Volume;

    /// <summary>Plays <see cref="Clip"/> from its start.</summary>
    public void Play()
    {
        _main?.Stop();
        _main = Clip is null ? null : Start(Clip, Loop);
    }

    public void PlayOneShot(AudioClip clip) => Start(clip, loop: false);

    public void Stop() => _playbacks.ForEach(playback => playback.Stop());

    protected override void OnDisabled() => Stop();

    private Playback Start(AudioClip clip, bool loop)
    {
        var playback = new Playback(clip) { Gain = Gain, Loop = loop };
        _playbacks.RemoveAll(earlier => earlier.IsOver);
        _playbacks.Add(playback);
        App.Audio.Start(playback);
        return playback;
    }

    private void Apply<T>(ref T setting, T value)
    {
        setting = value;
        _main?.Loop = Loop;
        foreach (var playback in _playbacks)
            playback.Gain = Gain;
    }
}
