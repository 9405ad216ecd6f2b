namespace Ondrel.Engine;

/// <summary>All the sound of an application.</summary>
public sealed class AudioOutput(IAudioDevice device, Clock clock) : IFrameSystem
{
    /// <summary>Holds every sound where it is.</summary>
    public bool Paused { get; set; }

    void IFrameSystem.EndFrame() => device.Update(clock.UnscaledDelta, Paused);

    internal void Start(Playback playback) => device.Start(playback);
}
