/*
 * Tests the download and caching of language tables against a loopback web server.
 * StartWithServerText serves a table, replaces the host with a new run and plays the start up to
 * the menu. The runs share one data folder, so what an earlier run cached is there for the next.
 * Requests are addressed as https, and the WithoutEncryption handler turns them into http just
 * before they are sent.
 */
using Ondrel.Engine.Tests;
using QOR;
using QOR.Localization;
using QOR.SceneManagement;
using static Languages;

namespace Ondrel.Framework.Tests;

public sealed class TextDownloadTests : IDisposable
{
    private const string EnglishPage = "/texts/english.json";

    private readonly LoopbackServer _server = new();
    /// <summary>
    /// Outlives the single hosts; deleting it between runs would empty the cache that the tests
    /// count on.
    /// </summary>
    private readonly TemporaryFolder _data = new();
    private ServicesHost _host;

    public TextDownloadTests() => _host = NewRun();

    /// <summary>
    /// Read from disk at each use, so a wait on its length sees files as they arrive.
    /// </summary>
    private string[] CachedFiles => Directory.GetFiles(_host.App.Folders.Cache + LoadableLangText.cacheFolder);

    public void Dispose()
    {
        _host.Dispose();
        _server.Dispose();
        _data.Dispose();
    }

    [Fact]
    public void A_table_is_downloaded_once_for_each_version_and_again_when_its_cache_is_spoiled()
    {
        Assert.Equal("first", StartWithServerText("first"));
        // The server now offers "second", but the cached "first" is used and no second request is
        // made.
        Assert.Equal("first", StartWithServerText("second"));
        Assert.Single(_server.Requests);

        // Half a table stands for a write that was cut off. It must be fetched again, and a new
        // app version must also pass over a good cache.
        File.WriteAllText(Assert.Single(CachedFiles), "{ \"da");
        Assert.Equal("third", StartWithServerText("third"));
        Assert.Equal("fourth", StartWithServerText("fourth", version: "2.0.0"));
        _host.AssertComplaints();
    }

    [Theory]
    [InlineData("error")]
    [InlineData("time-out")]
    [InlineData("empty")]
    [InlineData("malformed")]
    [InlineData("too long")]
    public void A_bad_answer_is_not_cached_and_does_not_hold_up_the_start(string answer)
    {
        // The "too long" table has 1000 letters plus its markup, so it just exceeds this limit.
        _host.App.Web.SizeLimit = 1000;
        if (answer == "time-out")
            _host.App.Web.Timeout = TimeSpan.FromMilliseconds(50);
        _ = answer switch
        {
            "error" => _server.Serve(EnglishPage, Table("sorry"), status: 500),
            "time-out" => _server.Hang(EnglishPage),
            "empty" => _server.Serve(EnglishPage, ""),
            "malformed" => _server.Serve(EnglishPage, "<html>Sign in to this network</html>"),
            _ => _server.Serve(EnglishPage, Table(new string('x', 1000))),
        };

        // The two seconds are the real check: a server that hangs must not keep the player from
        // the menu.
        _host.Start(SceneLoaderBase.zero_scene).RunUntil(_host.IsInMenu, seconds: 2);

        Assert.Empty(CachedFiles);
        _host.AssertComplaints("Text file for English not found !");
    }

    [Fact]
    public void A_late_download_does_not_replace_the_texts_of_a_later_choice()
    {
        StartWithServerText("English");
        _server.Serve("/texts/russian.json", Table("Russian"));

        // Russian starts a download, and English, already cached, is chosen before it can finish.
        // The second cached file shows that the Russian table did arrive, so the final check is
        // not made too soon.
        SetLanguage(Language.Russian);
        SetLanguage(Language.English);
        _host.RunUntil(() => CachedFiles.Length == 2);

        Assert.Equal("English", LocalizationManager.GetString("k"));
    }

    /// <summary>
    /// The pattern allows a single file name after the cache folder, so slashes, backslashes,
    /// colons, question marks and the null character must all be gone from it.
    /// </summary>
    [Theory]
    [InlineData(@"https://texts.invalid/..\..\escape")]
    [InlineData("https://texts.invalid/c:escape?a=\0")]
    public void An_address_cannot_lead_the_cache_out_of_its_folder(string url) =>
        Assert.Matches(@"/CachedText/[\w.-]+$", LoadableLangText.GetCachePath(url));

    private static string Table(string text) => $$"""{ "data": [{ "key": "k", "text": "{{text}}" }] }""";

    private string StartWithServerText(string text, string version = "1.0.0")
    {
        // The page is served before the new run starts, since the table is requested during the
        // start. The old host is disposed before another opens the same folder.
        _server.Serve(EnglishPage, Table(text));
        _host.Dispose();
        _host = NewRun();
        _host.Device.AppVersion = version;
        _host.Start(SceneLoaderBase.zero_scene).RunUntil(_host.IsInMenu, seconds: 2);
        return LocalizationManager.GetString("k");
    }

    private ServicesHost NewRun()
    {
        var host = new ServicesHost(_data.Path);
        host.App.Web.Transport = new WithoutEncryption();
        QORSettings.settings.localized_text_path = new PathInfo(_server.Url.Replace("http:", "https:") + "/texts/");
        return host;
    }

    /// <summary>Tables come only from secure addresses, and the loopback server has no certificate.</summary>
    private sealed class WithoutEncryption() : DelegatingHandler(new HttpClientHandler())
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // UriBuilder keeps host, port and path, so the request still reaches the loopback
            // server.
            request.RequestUri = new UriBuilder(request.RequestUri!) { Scheme = Uri.UriSchemeHttp }.Uri;
            return base.SendAsync(request, cancellationToken);
        }
    }
}
