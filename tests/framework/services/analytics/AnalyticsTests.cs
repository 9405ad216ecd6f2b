/*
 * Sends events through AnalyticsManager and reads them back from the file in the data folder, as
 * names followed by their parameters in JSON. Remote settings are replaced by SamplingSetting
 * before the host starts, so a test decides when screen views are sampled. Sampling affects only
 * those views, while other events are written regardless. The parser for compact messages and the
 * size limit of the file are tested directly, without starting the application.
 */
using System.Text.Json.Nodes;
using Ondrel.Services;
using QOR;
using QOR.AnalyticsLog;

namespace Ondrel.Framework.Tests;

public sealed class AnalyticsTests : IDisposable
{
    private readonly ServicesHost _host = new();
    private readonly SamplingSetting _sampling = new();

    /// <summary>
    /// The host is built by its field initialiser before this runs, so the setting is in place
    /// before a test starts the application.
    /// </summary>
    public AnalyticsTests() => OutsideServices.Current.RemoteSettings = _sampling;

    private string FilePath => Path.Combine(_host.App.Folders.Data, OutsideServices.AnalyticsFileName);

    /// <summary>
    /// The file is read anew at each enumeration, so this follows later events; before the first
    /// one there is no file, which counts as empty.
    /// </summary>
    private IEnumerable<string> Recorded => File.Exists(FilePath)
        ? File.ReadAllLines(FilePath)
            .Select(line => JsonNode.Parse(line)!)
            .Select(line => $"{line["event"]} {line["parameters"]!.ToJsonString()}")
        : [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Events_reach_the_file_with_typed_parameters()
    {
        _host.Start();
        AnalyticsManager.LogStartApplication();
        AnalyticsManager.Log(
            "Battle", new Dictionary<string, object?> { ["n"] = 3L, ["odds"] = 0.5f, ["no"] = null, ["nan"] = double.NaN });
        // Spaces at the front are trimmed before the cut: of 150 letters exactly 100 remain. In
        // the event above, null becomes 0, and NaN becomes text because JSON has no number for it.
        AnalyticsManager.Log(AnalyticsEvents.Promo, "  " + new string('x', 150));

        Assert.Equal(
        [
            "StartApplication {}",
            """Battle {"n":3,"odds":0.5,"no":0,"nan":"NaN"}""",
            $$"""Promo {"message":"{{new string('x', 100)}}"}""",
        ], Recorded);
    }

    [Fact]
    public void A_bad_event_or_a_broken_sink_costs_only_a_line_in_the_log()
    {
        // The handler throws for one name only; that event must still reach the file.
        AnalyticsManager.OnLogEvent += (name, _) => ArgumentOutOfRangeException.ThrowIfEqual(name, "Spiteful");
        _host.Start();

        // 41 letters are one too many and 40 just fit. The complaints below follow the order of
        // the four bad calls, and the good one adds none.
        AnalyticsManager.Log(new string('a', 41));
        AnalyticsManager.Log(new string('b', 40));
        AnalyticsManager.Log("Huge", "gold", long.MaxValue);
        AnalyticsManager.Log(AnalyticsEvents.LogScreen, "nameless", 1);
        AnalyticsManager.Log("Spiteful");

        Assert.Equal([new string('b', 40) + " {}", "Spiteful {}"], Recorded);
        _host.AssertComplaints("Param names can be 1..40 characters long!", "Int32", "message", "Log Event");
    }

    [Fact]
    public void Nothing_is_recorded_on_a_desktop_platform()
    {
        _host.Device.Platform = Platform.Windows;
        _host.Start();
        AnalyticsManager.LogStartApplication();

        Assert.Empty(Recorded);
    }

    [Fact]
    public void Scene_changes_after_the_first_scene_are_screen_views_in_sampled_runs()
    {
        var scenes = _host.Start().App.Scenes;
        scenes.Load("Game");
        // Making an empty scene active is not a screen view, so "None" is missing from the
        // expected lines.
        scenes.Active = scenes.CreateEmpty("None");
        AnalyticsManager.game_mode = 2;
        // By now the name carries the game mode, so MainMenu arrives as "MainMenu_2" and leaves as
        // "MainMenu_2!". An empty name drops the view, which is why the second visit to Game is
        // not recorded.
        AnalyticsManager.OnScreenViewLog += (ref name, scene) => name = scene.Name == "Game" ? "" : name + "!";
        scenes.Load("MainMenu");
        scenes.Load("Game");

        // With so large a factor this run is no longer sampled: the next scene change goes
        // unrecorded, but the plain event after it does not.
        _sampling.Change(int.MaxValue);
        scenes.Load("MainMenu");
        AnalyticsManager.Log(AnalyticsEvents.LogScreen);

        Assert.Equal(
        [
            """screen_shown {"class":"game.scene","screen":"Game"}""",
            """screen_shown {"class":"game.scene","screen":"MainMenu_2!"}""",
            "LogScreen {}",
        ], Recorded);
    }

    [Fact]
    public void The_shipped_remote_settings_arrive_on_the_main_thread_and_sample_every_run()
    {
        // Puts the shipped settings back in place of the ones from the constructor, as their own
        // arrival is tested here.
        OutsideServices.Current.RemoteSettings = new OutsideServices().RemoteSettings;
        bool? onMainThread = null;
        OutsideServices.Current.RemoteSettings.Updated += () => onMainThread = _host.App.MainThread.IsCurrent;
        // Switches screen views off first, so that finding them on afterwards proves the arrival
        // changed something.
        AnalyticsNimbra.ReduceScreenViewEventsByFactor(int.MaxValue);
        Assert.False(AnalyticsNimbra.collectScreenView);

        _host.Start().RunUntil(() => onMainThread is not null);

        Assert.Equal((true, true), (onMainThread, AnalyticsNimbra.collectScreenView));
    }

    /// <summary>
    /// Semicolons part the fields and the first colon ends the key; text after a second colon is
    /// dropped, so "c:x:y" gives x. Without a colon the whole text becomes "message", its leading
    /// space kept. Only unsigned numbers are typed: -1 stays a string, as does a whole number
    /// beyond Int32. A field without a key is skipped, and a repeated key keeps its last value,
    /// even an empty one.
    /// </summary>
    [Theory]
    [InlineData("a:1;b: 2.5 ;;c:x:y", "a=Int32 1, b=Single 2.5, c=String x")]
    [InlineData(" hello", "message=String  hello")]
    [InlineData("v:1.2.3;dot:.;n:-1;big:99999999999", "v=String 1.2.3, dot=String ., n=String -1, big=String 99999999999")]
    [InlineData(":;a:1;a: ", "a=String ")]
    public void A_compact_message_becomes_typed_fields(string message, string expected) => Assert.Equal(expected, string.Join(
        ", ",
        AnalyticsManager.ConvertStringToFieldss(message)
            .Select(f => FormattableString.Invariant($"{f.Key}={f.Value!.GetType().Name} {f.Value}"))));

    [Fact]
    public void The_file_keeps_the_latest_events_within_its_limit()
    {
        var file = new AnalyticsFile(FilePath, sizeLimit: 500);
        for (var i = 0; i < 100; i++)
            file.Send("Turn", new AnalyticsParameter("n", i));

        Assert.Equal("""Turn {"n":99}""", Recorded.Last());
        // Counts the files whose names begin with "analytics" together: the total may pass the
        // limit of 500 but not twice that.
        Assert.InRange(Directory.GetFiles(_host.App.Folders.Data, "analytics*").Sum(path => new FileInfo(path).Length), 500, 1000);
    }

    /// <summary>
    /// Answers the sampling key with a factor of 1 until Change sets another and announces it at
    /// once; other keys get the caller's default.
    /// </summary>
    private sealed class SamplingSetting : IRemoteSettings
    {
        private int _factor = 1;

        public event Action? Updated;

        public int GetInt(string key, int fallback) => key == AnalyticsNimbra.SamplingKey ? _factor : fallback;

        public void Change(int factor)
        {
            _factor = factor;
            Updated?.Invoke();
        }
    }
}
