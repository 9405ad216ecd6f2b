namespace Ondrel.Engine;

/// <summary>Where sound goes. Both calls come from the main thread.</summary>
public interface IAudioDevice
{
    /// <summary>Plays until the playback is over.</summary>
    void Start(Playback playback);

    /// <summary>Called once a frame, to follow the gains and the pause.</summary>
    void Update(float seconds, bool paused);
}
