/*
 * Follows the house advert, which promotes another application of the same developer, from its
 * lookup in a fake store to the screen. LookUp names the current application and starts the
 * adverts, and AwaitAnswers then runs frames until the requests gathered in _sent are done. A
 * success is written to a cache file; after a failure that file is used if it is sound, and
 * otherwise the game advertises itself. Other tests set the advert directly, to check its pictures
 * and texts alone.
 */
using Ondrel.Services;
using QOR;
using QOR.ADS;
using QOR.AppStore;
using SkiaSharp;

namespace Ondrel.Framework.Tests;

public sealed class HouseAdTests : AdvertStory, IDisposable
{
    /// <summary>
    /// Sound because it has both a headline and a link; the broken caches below lack one of them or
    /// are cut off.
    /// </summary>
    private const string Cached = """{ "headline": "Cached", "destinationURL": "https://example.invalid/" }""";

    private readonly FakeStore _store;
    private readonly List<WebRequest> _sent = [];

    public HouseAdTests()
    {
        _store = new FakeStore();
        Host.App.Web.Sent += _sent.Add;
    }

    private static HouseAd Advert => AdsManager.current!.HouseAd;

    private string CachePath => Path.Combine(Host.App.Folders.Cache, LastPageAd.cacheTargetInfoFile);

    /// <summary>
    /// The class names IDisposable again so that a call through the interface lands here and not in
    /// the base class. The inner call is the inherited Dispose, which ends the host before the
    /// store that it talks to.
    /// </summary>
    void IDisposable.Dispose()
    {
        Dispose();
        _store.Dispose();
    }

    /// <summary>
    /// The marker {store} is replaced in the test, as the address of the fake server is known only
    /// at run time.
    /// </summary>
    [Theory]
    [InlineData(Platform.Android, "{store}/store/apps/details?id=org.example.tides"
        + "&referrer=utm_source%3DQORTargetAd%26utm_medium%3Dqor_lastpage%26utm_campaign%3Dorg.ondrel.game")]
    [InlineData(Platform.IOS, "https://4242.links.invalid/?link={store}/us/app/id4242&ibi=org.example.tides&isi=4242"
        + "&utm_source=QORTargetAd&utm_medium=qor_lastpage&utm_campaign=1001&efr=1")]
    public void The_developers_first_application_is_looked_up_advertised_and_cached(Platform platform, string link)
    {
        Host.Device.Platform = platform;
        LookUp();
        link = link.Replace("{store}", _store.Server.Url);
        var found = new HouseAd("Tides", "Ships and trade", link, "/shot.png", "/icon=w240");
        Assert.Equal(found, Advert);

        AdsManager.ShowRewardedAd(null);
        Host.Click("Learn more");
        Assert.Equal([link], Host.Device.OpenedLinks);

        // Advert and request list are emptied, so that an equal advert with no new request can
        // only have come from the cache.
        AdsManager.current!.HouseAd = new HouseAd();
        _sent.Clear();
        LastPageAd.Init();
        Assert.Equal(found, Advert);
        Assert.Empty(_sent);
    }

    [Theory]
    [InlineData("error", Cached, "Cached")]
    [InlineData("time-out", Cached, "Cached")]
    [InlineData("empty", null, "Ondrel")]
    [InlineData("malformed", """{ "headline": "No link" }""", "Ondrel")]
    [InlineData("no developer", """{ "headline": null, "destinationURL": "x" }""", "Ondrel")]
    [InlineData("no developer", """{ "headl""", "Ondrel")]
    public void A_failed_lookup_falls_back_to_a_sound_cache_or_to_the_game_itself(string failure, string? cache, string headline)
    {
        if (cache is not null)
            File.WriteAllText(CachePath, cache);
        // The hanging server never answers, so a short limit keeps the test quick.
        if (failure == "time-out")
            Host.App.Web.Timeout = TimeSpan.FromMilliseconds(300);
        // The result is discarded; the switch only picks which answer to spoil. The last arm
        // breaks the page of the developer and leaves that of the application as it was.
        _ = failure switch
        {
            "error" => _store.Server.Serve(FakeStore.AndroidAppPath, "", status: 500),
            "time-out" => _store.Server.Hang(FakeStore.AndroidAppPath),
            "empty" => _store.Server.Serve(FakeStore.AndroidAppPath, ""),
            "malformed" => _store.Server.Serve(FakeStore.AndroidAppPath, "<html"),
            _ => _store.Server.Serve(FakeStore.AndroidDeveloperPath, "gone"),
        };

        LookUp();

        Assert.Equal(headline, Advert.headline);
        Assert.Contains(Host.Complaints, line => line.Contains("Last Page Ad init failed"));
        // A failed lookup leaves no time stamp, so it does not pass for a fresh update.
        Assert.False(Host.App.Preferences.HasKey(LastPageAd.updateTargetTimeStampPref));
    }

    [Fact]
    public void Offline_a_stale_cache_will_do()
    {
        File.WriteAllText(CachePath, Cached);
        Host.Device.Network = Reachability.None;
        LookUp();

        Assert.Equal("Cached", Advert.headline);
        Assert.Empty(_sent);
    }

    [Fact]
    public void Its_pictures_are_downloaded_once_and_a_bad_one_gives_way_to_our_own()
    {
        using var bitmap = new SKBitmap(4, 2);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        // The icon is answered with plain text, which cannot be decoded, so the shipped
        // art/app_icon.svg takes its place.
        var (image, icon) = (_store.Server.Serve("/shot.png", png.ToArray()), _store.Server.Serve("/icon.png", "not a picture"));
        StartAdverts();
        AdsManager.current!.HouseAd = new HouseAd("<b>Tides", new string('W', 100), "", image, icon);

        AdsManager.ShowRewardedAd(null);
        AwaitAnswers();
        Assert.Equal([image, "art/app_icon.svg"], Host.Showing().OfType<Image>().Select(shown => shown.Picture!.Name));
        // The tag must appear as written, since texts from a store are not markup; the empty link
        // leaves no button to click.
        Assert.True(Host.Shows("<b>Tides"));
        Assert.False(Host.Shows("Learn more"));

        Host.Click("Close");
        Assert.Equal(2, _sent.Count);
    }

    [Fact]
    public void An_application_without_a_description_is_advertised_by_its_name_alone()
    {
        StartAdverts();
        LastPageAd.OnApplicationInfoLoaded(new ApplicationInfo { trackName = "Tides", bundleId = "org.example.tides" });

        AdsManager.ShowRewardedAd(null);

        Assert.True(Host.Shows("Tides"));
        Assert.False(Host.Shows("####"));
    }

    private void LookUp()
    {
        // The two stores identify a developer differently: by a bare number on iOS, by the path of
        // a page elsewhere.
        var developer = Host.Device.Platform == Platform.IOS ? "77" : "store/apps/dev?id=77";
        // Set before the adverts start, because the lookup begins from the developer given here.
        // The trackId returns as utm_campaign=1001 in the iOS link.
        ApplicationInfo.OnCurrentInfoUpdated(new ApplicationInfo { artistId = developer, trackId = "1001" });
        StartAdverts();
        AwaitAnswers();
    }

    private void AwaitAnswers()
    {
        // An empty list satisfies this at once, so the offline test does not wait. The extra frame
        // lets the answers take effect.
        Host.RunUntil(() => _sent.TrueForAll(request => request.IsDone));
        Host.Step();
    }
}
