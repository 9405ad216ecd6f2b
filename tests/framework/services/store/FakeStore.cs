/*
 * Serves small made-up store pages from a loopback server and points the running application's
 * store settings at them. The page markers set in Connect match the markup in the constants, so
 * the two must be changed together. Connect works on the current application, so a host must exist
 * before this store is built.
 */
using Ondrel.Engine.Tests;
using QOR.AppStore;

namespace Ondrel.Framework.Tests;

/// <summary>Both stores on the loopback address, in a markup of our own. Each lists the game "Tides" first for every developer.</summary>
public sealed class FakeStore : IDisposable
{
    public const string AndroidAppPath = "/store/apps/details";
    public const string AndroidDeveloperPath = "/store/apps/dev";
    public const string IosLookupPath = "/us/lookup";
    public const string IosDeveloperPath = "/us/developer/id77";

    /// <summary>
    /// The first image has the wrong size and must be passed over for the =w240 icon. The trademark
    /// sign inside the name must vanish, since tests expect "Tides".
    /// </summary>
    public const string AndroidApp = """
        <img src="/logo=w48"><img alt="" src="/icon=w240">
        <h1 class="name"><span>Ti&#8482;des</span></h1><a href="/store/apps/dev?id=77">Maker</a>
        <li class="shot"><img set="/shot.png 2x"></li><meta about="Ships and trade">
        <dt>Release</dt><dd>3.1.4</dd>
        """;

    /// <summary>
    /// The version is null on purpose; readers must turn it into empty text.
    /// </summary>
    public const string IosLookup = """
        { "results": [{ "trackName": "Tides", "trackId": 4242, "artistId": 77, "bundleId": "org.example.tides", "version": null,
          "description": "Ships and trade", "artworkUrl100": "/icon=w240", "ipadScreenshotUrls": ["/shot.png"], "price": 0 }] }
        """;

    public FakeStore()
    {
        // Decoy links stand at the start of both developer pages, and the right link comes only
        // after 190,000 characters on Android and 15,000 on iOS. PadRight applies to each piece
        // before they are joined, so the pages are 211,000 and 101,000 characters long. A search
        // from the very start would return the decoy.
        const string decoy = """<a href="/app?id=decoy"> <a href="/us/app/"> target:&quot;decoy&quot;""";
        Server.Serve(AndroidAppPath, AndroidApp);
        Server.Serve(IosLookupPath, IosLookup);
        Server.Serve(AndroidDeveloperPath, decoy.PadRight(190_000) + """<a href="/app?id=org.example.tides">""".PadRight(21_000));
        Server.Serve(IosDeveloperPath, decoy.PadRight(15_000) + """<a href="/us/app/"> target:&quot;4242&quot;""".PadRight(86_000));
        Connect();
    }

    public LoopbackServer Server { get; } = new();

    /// <summary>Points the running application at this store.</summary>
    public void Connect() => Application.Current.Provide(new StoreSettings
    {
        android_web = Server.Url,
        android_market_scheme = "market",
        ios_web = Server.Url,
        ios_lookup = Server.Url,
        ios_link_service = "https://{alias}.links.invalid/",
        markers = new PageMarkers
        {
            image_tag = "<img",
            image_source = "src=\"",
            icon_size = "=w240",
            name = "class=\"name\"",
            developer_link = "href=\"/store/apps/dev",
            screenshot = "class=\"shot\"",
            image_set = "set=\"",
            description = "<meta about=\"",
            version = "Release",
            android_app_link = "href=\"/app?id=",
            ios_app_link = "href=\"/us/app/",
            ios_target_id = "target:&quot;",
        },
    });

    public void Dispose() => Server.Dispose();
}
