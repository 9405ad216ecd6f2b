using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Ondrel.Desktop;

/// <summary>
/// One playback, bound to the device, which converts and mixes it. The device's own thread pulls the samples, so a long frame
/// makes no gap.
/// </summary>
internal sealed unsafe class SoundStream : IDisposable
{
    private const int FramesAtOnce = 512;

    private readonly Playback _playback;
    private readonly SDL_AudioStream* _stream;
    private GCHandle<Playback> _handle;

    public SoundStream(SDL_AudioDeviceID device, Playback playback)
    {
        var clip = playback.Clip;
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_S16LE, channels = clip.Channels, freq = clip.SampleRate };
        _playback = playback;
        _handle = new GCHandle<Playback>(playback);
        _stream = SDL_CreateAudioStream(&format, null);
        SDL_SetAudioStreamGain(_stream, playback.Gain);
        SDL_SetAudioStreamGetCallback(_stream, &Feed, GCHandle<Playback>.ToIntPtr(_handle));
        SDL_BindAudioStream(device, _stream);
    }

    /// <summary>Takes over the playback's gain. False when there is nothing more to be heard.</summary>
    public bool Follow()
    {
        SDL_SetAudioStreamGain(_stream, _playback.Gain);
        return !_playback.WasStopped && (!_playback.IsOver || SDL_GetAudioStreamAvailable(_stream) > 0);
    }

    public void Dispose()
    {
        // This waits for a callback that is under way, so the handle is not freed under it.
        SDL_DestroyAudioStream(_stream);
        _handle.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint handle, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        var playback = GCHandle<Playback>.FromIntPtr(handle).Target;
        var capacity = FramesAtOnce * playback.Clip.Channels;
        var samples = stackalloc short[capacity];
        while (wantedBytes > 0 && playback.Read(new Span<short>(samples, capacity)) is > 0 and var count)
        {
            SDL_PutAudioStreamData(stream, (nint)samples, count * sizeof(short));
            wantedBytes -= count * sizeof(short);
        }

        if (playback.IsOver)
            SDL_FlushAudioStream(stream);
    }
}
