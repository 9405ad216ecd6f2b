/*
 * Tests the lookup of games and developers in both stores, and the keeping of the application's
 * own record. Requests go through the host's web client to FakeStore; Await starts one, runs the
 * host until its callback comes and returns the answer. Other tests skip the server and hand a
 * page to the parser, or spoil the cache file and look at what is used instead. Some build a
 * second host, which then takes over as the current application.
 */
using System.Text;
using QOR.AppStore;
using static Languages;

namespace Ondrel.Framework.Tests;

public sealed class StoreLookupTests : IDisposable
{
    private readonly ServicesHost _host = new();
    /// <summary>
    /// Must come after the host, because FakeStore writes its settings into the current application
    /// as it is built.
    /// </summary>
    private readonly FakeStore _store = new();

    /// <summary>
    /// Two platforms times five answers makes ten cases.
    /// </summary>
    public static MatrixTheoryData<Platform, string> BadAnswers =>
        new([Platform.Android, Platform.IOS], ["error", "time-out", "", "<p", "{}"]);

    public void Dispose()
    {
        _host.Dispose();
        _store.Dispose();
    }

    [Theory]
    [InlineData(Platform.Android, "org.example.tides", "store/apps/dev?id=77", "3.1.4", "/store/apps/details?id=org.example.tides&hl=en")]
    [InlineData(Platform.IOS, "4242", "77", "", "/us/lookup?id=4242")]
    public void The_first_game_of_a_developer_is_found_and_read(Platform platform, string id, string developer, string version, string path)
    {
        Assert.Equal(id, FirstAppOf(platform, developer));
        var app = LookUp(platform, id)!;

        Assert.Equal(
            ("Tides", "Ships and trade", "/icon=w240", "/shot.png", developer, version),
            (app.name, app.description, app.iconURL, app.imageURL, app.accountId, app.version));
        // Request 0 was the developer page, so the lookup is request 1. LookUp asks in Hindi, yet
        // the expected addresses hold hl=en and /us/. The trailing space makes sure nothing
        // follows the path.
        Assert.StartsWith($"GET {path} ", _store.Server.Requests[1]);
        Assert.All(_store.Server.Requests, request => Assert.Contains("User-Agent: ", request));
        _host.AssertComplaints();
    }

    [Theory]
    [MemberData(nameof(BadAnswers))]
    public void A_bad_answer_ends_in_a_callback_with_nothing(Platform platform, string answer)
    {
        if (answer == "time-out")
            _host.App.Web.Timeout = TimeSpan.FromMilliseconds(50);
        string[] paths = [FakeStore.AndroidAppPath, FakeStore.AndroidDeveloperPath, FakeStore.IosLookupPath, FakeStore.IosDeveloperPath];
        // All four pages get the bad answer, so both the lookup and the developer search meet it
        // on either platform.
        foreach (var path in paths)
            _ = answer == "time-out" ? _store.Server.Hang(path) : _store.Server.Serve(path, answer, answer == "error" ? 503 : 200);

        Assert.Null(LookUp(platform, "4242"));
        // Counted before the developer search, so exactly one complaint belongs to the failed
        // lookup.
        Assert.Single(_host.Complaints);
        Assert.Null(FirstAppOf(platform, platform == Platform.IOS ? "77" : "store/apps/dev?id=77"));
        Assert.DoesNotContain(_host.Logged, entry => entry.Level == LogLevel.Exception);
    }

    [Fact]
    public void A_long_page_is_read_from_its_middle_and_a_missing_marker_skips_only_its_value()
    {
        // Without its marker the name keeps its preset value while the other fields are still
        // read. The 101 letters are one case of a long description: 95 remain, followed by three
        // dots.
        var page = FakeStore.AndroidApp.Replace("class=\"name\"", "").Replace("Ships and trade", new string('x', 101));
        var loader = new ApplicationInfoLoader(Platform.Android, null) { info = new() { trackName = "Preset" } };

        // The decoy icon has the right size but stands at the start of a page of over 400,000
        // characters, so it is found only if the search does not begin in the middle.
        var app = loader.ParseAndroidPage(Encoding.UTF8.GetBytes("<img src=\"/decoy=w240\">".PadRight(400_000) + page))!;

        Assert.Equal(("/icon=w240", "Preset", new string('x', 95) + "...", "3.1.4"), (app.iconURL, app.name, app.description, app.version));
    }

    [Fact]
    public void An_unusable_page_is_kept_in_the_cache_folder()
    {
        // With only a 48-pixel logo there is no icon to find, so the lookup gives null and stores
        // the page for inspection.
        _store.Server.Serve(FakeStore.AndroidAppPath, "<img src=\"/logo=w48\">");

        Assert.Null(LookUp(Platform.Android, "org.example.tides"));
        Assert.Contains("logo", File.ReadAllText(Path.Combine(_host.App.Folders.Cache, "LastPageAdContent.data")));
        // A relative path would have put the file in the working directory.
        Assert.False(File.Exists("LastPageAdContent.data"));
    }

    [Fact]
    public void Our_own_record_is_fetched_once_for_all_who_ask_and_kept_for_the_next_run()
    {
        var answers = new List<string?>();
        void Ask() => ApplicationInfo.UpdateCurrent(record => answers.Add($"{record?.name} {record?.bundleId}"));
        // The second question comes while the first is still under way and must share its request.
        Ask();
        Ask();
        _host.RunUntil(() => answers.Count == 2);
        // Saved by hand so that the next host, opened on the same data folder, finds the record.
        _host.App.Preferences.Save();

        using var nextRun = new ServicesHost(_host.App.Folders.Data);
        // There is no wait after this call, so the stored record has to answer at once; the
        // request count stays at one.
        Ask();

        Assert.Equal(Enumerable.Repeat("Tides org.ondrel.game", 3), answers);
        Assert.Single(_store.Server.Requests);
    }

    [Fact]
    public void A_spoiled_cache_gives_way_to_the_record_that_ships()
    {
        using var assets = new TemporaryFolder();
        DurableFile.Write(assets["settings/AndroidAppStoreInfo.json"], """{ "trackName": "Shipped" }""");
        using var host = new ServicesHost(assets: new AssetFolder(assets.Path));
        // Written after the host is built but before the record is first asked for, which is when
        // the cache is read.
        File.WriteAllText(Path.Combine(host.App.Folders.Cache, "AppStoreInfo.json"), "{ \"track");

        Assert.Equal("Shipped", ApplicationInfo.GetCurrent()?.name);
        host.AssertComplaints("Read AppStore Info from Cache");
    }

    [Theory]
    [InlineData(Platform.Android)]
    [InlineData(Platform.IOS)]
    public void As_shipped_no_request_is_ever_sent(Platform platform)
    {
        // This new host never gets the FakeStore settings, so it runs with the store settings it
        // starts with.
        using var host = new ServicesHost();
        host.Device.Platform = platform;
        var (sent, answers) = (0, 0);
        host.App.Web.Sent += _ => sent++;

        host.Start("InitScene").RunUntil(host.IsInMenu);
        ApplicationInfo.UpdateCurrent(_ => answers++, force: true);
        new AccountInfo(platform, _ => answers++).LoadMostImportantApp("https://elsewhere.invalid/");
        // Ten seconds leave room for a delayed request. Both callbacks must still have come, one
        // for each question.
        host.Run(10);

        Assert.Equal((0, 2), (sent, answers));
    }

    private string? FirstAppOf(Platform platform, string developer) =>
        Await<string>(done => new AccountInfo(platform, done).LoadMostImportantApp(developer));

    private ApplicationInfo? LookUp(Platform platform, string id) => Await<ApplicationInfo>(done =>
        new ApplicationInfoLoader(platform, done).LoadAppInfo(platform == Platform.IOS
            ? ApplicationInfoLoader.GetiOSAppInfoURLByiTunesId(id, Language.Hindi)
            : ApplicationInfoLoader.GetAndroidAppInfoURL(id, Language.Hindi)));

    /// <summary>
    /// Answers are collected in a list because null is a valid answer; Single also fails when the
    /// callback has come twice by then.
    /// </summary>
    private T? Await<T>(Action<Action<T?>> start)
    {
        var answers = new List<T?>();
        start(answers.Add);
        _host.RunUntil(() => answers.Count > 0);
        return Assert.Single(answers);
    }
}
