/*
 * Plays one short clip through a headless host, whose clock moves only when a test runs it, and
 * checks what is audible and what is decoded. Most tests control the shared source and read the
 * result from the host's sound device. The loop test instead takes the started playback and pulls
 * samples from it while decoding runs as a task. The damage test needs no source and decodes
 * broken copies of the clip directly.
 */
namespace Ondrel.Engine.Tests;

public sealed class AudioTests : IDisposable
{
    // Half a second of a 440 Hz tone at half volume, in stereo at 8 kHz.
    private const string Tone = "audio/tone.ogg";
    /// <summary>
    /// Counts the samples of both channels: 0.5 s x 8000 Hz x 2 = 8000.
    /// </summary>
    private const int ToneSamples = 8000;

    private static readonly AssetFolder Fixtures = new(AppContext.BaseDirectory);

    private readonly HeadlessHost _host = new();
    private readonly AudioClip _clip = AudioClip.Load(Fixtures, Tone);
    private readonly AudioSource _source;

    public AudioTests() => _source = _host.App.Scenes.Persistent.Attach(new AudioSource { Clip = _clip });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_clip_plays_on_while_muted_waits_while_paused_and_ends_after_its_length()
    {
        Assert.Equal(0.5f, _clip.Length);
        _source.Play();
        Assert.Equal(["tone"], _host.Sound.Audible);

        _source.Mute = true;
        // Muted time counts towards the clip's length and paused time does not: 0.3 s pass here,
        // none in the 5 s of pause, and 0.3 s after it, so 0.6 s exceed the 0.5 s clip and it
        // ends.
        _host.Run(0.3);
        Assert.Empty(_host.Sound.Audible);

        _source.Mute = false;
        _host.App.Audio.Paused = true;
        _host.Run(5);
        Assert.True(_source.IsPlaying);
        Assert.Empty(_host.Sound.Audible);

        _host.App.Audio.Paused = false;
        _host.Run(0.3);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void One_shots_end_by_themselves_and_a_loop_ends_with_its_source()
    {
        _source.Loop = true;
        _source.Play();
        _source.PlayOneShot(_clip);
        Assert.Equal(2, _host.Sound.Audible.Count);

        // Three seconds outlast the half-second one-shot, so the one sound left is the loop.
        _host.Run(3);
        Assert.Single(_host.Sound.Audible);

        _source.Destroy();
        Assert.Empty(_host.Sound.Audible);
    }

    [Fact]
    public void A_loop_goes_straight_on_from_its_last_sample_to_its_first()
    {
        _source.Loop = true;
        _source.Play();
        var playback = _host.Sound.Started.Single();
        var decoding = playback.DecodeAhead();

        // More than is ever decoded ahead.
        var (heard, filled) = (new short[ToneSamples * 20], 0);
        // Read may deliver fewer samples than asked, so each call goes on where the last one
        // stopped. Watching the task as well ends the wait if decoding fails before the buffer is
        // full.
        SpinWait.SpinUntil(() => (filled += playback.Read(heard.AsSpan(filled))) == heard.Length || decoding.IsCompleted);
        // The source is stopped before the wait, since a loop has no last sample at which its
        // decoding would end.
        _source.Stop();
        Finish(decoding);

        Assert.All(heard.Chunk(ToneSamples), round => Assert.Equal(heard[..ToneSamples], round));
        // Half volume peaks near 16,384 of 32,767; the range leaves room for lossy compression.
        Assert.InRange(heard.Max(), 14_000, 19_000);
    }

    [Fact]
    public void A_damaged_file_is_named()
    {
        using var folder = new TemporaryFolder();
        var assets = new AssetFolder(folder.Path);
        var tone = Fixtures.ReadBytes(Tone);
        File.WriteAllBytes(folder["cut.ogg"], tone[..20]);
        // The start of the file stays intact, so this copy still loads and its damage shows only
        // on decoding, while the 20-byte copy already fails to load.
        tone.AsSpan(300, 500).Clear();
        File.WriteAllBytes(folder["holed.ogg"], tone);

        Assert.Contains("cut.ogg", Assert.Throws<AssetException>(() => AudioClip.Load(assets, "cut.ogg")).Message);
        var holed = new Playback(AudioClip.Load(assets, "holed.ogg"));
        Assert.Contains("holed.ogg", Assert.Throws<AssetException>(() => Finish(holed.DecodeAhead())).Message);
        Assert.True(holed.IsOver);
    }

    /// <summary>
    /// Rethrows the task's own exception, where Wait would wrap it in an AggregateException and the
    /// exact type check would fail.
    /// </summary>
    private static void Finish(Task decoding) => decoding.GetAwaiter().GetResult();
}
