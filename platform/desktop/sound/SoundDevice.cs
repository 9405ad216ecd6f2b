/*
 * Opens the output on the first Start and gives each playback its own stream on it, or hands
 * everything to a silent device if opening fails. Update then carries pauses over and drops the
 * streams that have ended.
 */
namespace Ondrel.Desktop;

/// <summary>The system's default output, opened for the first sound. Without one the game plays on in silence.</summary>
internal sealed unsafe class SoundDevice : IAudioDevice, IDisposable
{
    private readonly List<SoundStream> _streams = [];
    private SilentAudioDevice? _silence;
    private SDL_AudioDeviceID _device;
    private bool _paused;

    public void Start(Playback playback)
    {
        // A failed attempt leaves _silence set, so opening is not tried again.
        if (_device == 0 && _silence is null)
            Open();

        if (_silence is not null)
        {
            _silence.Start(playback);
            return;
        }

        playback.DecodeAhead().Forget();
        _streams.Add(new SoundStream(_device, playback));
    }

    public void Update(float seconds, bool paused)
    {
        _silence?.Update(seconds, paused);
        // _paused changes only with an open device, so one opened during a pause is paused by the
        // next update.
        if (_device != 0 && paused != _paused)
        {
            _paused = paused;
            _ = paused ? SDL_PauseAudioDevice(_device) : SDL_ResumeAudioDevice(_device);
        }

        // Runs backwards, so that a removal does not shift entries still to be visited.
        for (var i = _streams.Count - 1; i >= 0; i--)
        {
            if (_streams[i].Follow())
                continue;
            _streams[i].Dispose();
            _streams.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        // Streams go before the device they were created on.
        _streams.ForEach(stream => stream.Dispose());
        if (_device != 0)
            SDL_CloseAudioDevice(_device);
    }

    private void Open()
    {
        using (new MutedErrorStream())
        {
            if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
                _device = SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null);
        }

        if (_device != 0)
            return;
        Log.Warning($"There is no sound device ({SDL_GetError()}); the game is silent.");
        _silence = new SilentAudioDevice();
    }
}
