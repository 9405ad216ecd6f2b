/*
 * Drives two audio sources, one for music and one for sounds, whose on and off states are kept in
 * the preferences. SetUp attaches the sources and restores those states, and OnStarted then begins
 * the main music. ChangeMusic runs Play as a routine that fades between clips over several frames,
 * and _smoothChanging holds it so that the next change can stop it.
 */
using System.Collections;
using Ondrel;

namespace Audio;

/// <summary>Plays the music, which runs on across scenes, and the short sounds. Each can be switched off.</summary>
public sealed class Controller : PersistentComponent<Controller>
{
    private const string MUSIC_KEY = "Music_Volume";
    private const string SOUNDS_KEY = "Sounds_Volume";
    private const float FadeSeconds = 0.4f;

    private readonly AudioSource _musicSource = new();
    private readonly AudioSource _soundsSource = new();
    private AudioClip? _click;
    private Routine? _smoothChanging;

    public bool MusicEnabled { get; private set; }

    public bool SoundsEnabled { get; private set; }

    public void SetMusicState(bool enabled)
    {
        MusicEnabled = enabled;
        UpdateMusicState();
        Save();
    }

    public void SetSoundsState(bool enabled)
    {
        SoundsEnabled = enabled;
        UpdateSoundsState();
        Save();
    }

    /// <summary>
    /// Mutes rather than stops, so switched-off music keeps its place and is heard again at once.
    /// </summary>
    public void UpdateMusicState() => _musicSource.Mute = !MusicEnabled;

    public void UpdateSoundsState() => _soundsSource.Mute = !SoundsEnabled;

    public void Save()
    {
        App.Preferences.SetInt(MUSIC_KEY, MusicEnabled ? 1 : 0);
        App.Preferences.SetInt(SOUNDS_KEY, SoundsEnabled ? 1 : 0);
    }

    public void PlayMainMusic() => ChangeMusic(Load("intro"), Load("loop"));

    /// <summary>Plays the clips one after another, and the last of them without end.</summary>
    public void ChangeMusic(params AudioClip[] clips)
    {
        // Two running routines would pull the volume against each other, so the old one stops
        // first.
        _smoothChanging?.Stop();
        _smoothChanging = StartRoutine(Play(clips));
    }

    public void PlaySfx(AudioClip clip) => _soundsSource.PlayOneShot(clip);

    public void ButtonClick()
    {
        if (_click is not null)
            PlaySfx(_click);
    }

    protected override void SetUp()
    {
        Node.Attach(_musicSource);
        Node.Attach(_soundsSource);
        // With nothing saved yet the default of 1 leaves music on.
        MusicEnabled = App.Preferences.GetInt(MUSIC_KEY, 1) == 1;
        SoundsEnabled = App.Preferences.GetInt(SOUNDS_KEY, 1) == 1;
        UpdateMusicState();
        UpdateSoundsState();
        _click = Load("click");
    }

    protected override void OnStarted() => PlayMainMusic();

    private AudioClip Load(string name) => AudioClip.Load(App.Assets, $"sound/{name}.ogg");

    private IEnumerator Play(AudioClip[] clips)
    {
        // Asking for the single clip that is already set leaves it playing instead of restarting
        // it.
        if (clips is [var only] && only == _musicSource.Clip)
            yield break;

        for (var i = 0; i < clips.Length; i++)
        {
            var isLast = i == clips.Length - 1;
            while (_musicSource.Volume > 0)
            {
                // A full fade takes 0.4 seconds: a frame of 0.1 seconds lowers the volume by 0.25,
                // so four such frames reach zero.
                _musicSource.Volume -= Time.Delta / FadeSeconds;
                yield return null;
            }

            _musicSource.Clip = clips[i];
            while (_musicSource.Volume < 1)
            {
                _musicSource.Volume += Time.Delta / FadeSeconds;
                yield return null;
            }

            _musicSource.Loop = isLast;
            if (!_musicSource.IsPlaying)
                _musicSource.Play();
            // Holds the next clip back for this one's length; the last clip loops, so the routine
            // simply ends.
            if (!isLast)
                yield return Wait.Seconds(clips[i].Length);
        }
    }
}
