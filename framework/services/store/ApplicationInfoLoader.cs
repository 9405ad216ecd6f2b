/*
 * Downloads one store record and reads it. The caller builds the address with one of the static
 * URL methods, for the same platform that the loader was given, since that platform picks the
 * parser. OnAppPageLoaded gets the answer and hands the bytes to ParseiOSPage, which reads JSON,
 * or to ParseAndroidPage, which searches the page for markers from the settings; the result then
 * goes to onLoaded. The callbacks are dropped after one answer, so another load needs them set
 * again.
 */
using System.Text.Json;
using static Languages;

namespace QOR.AppStore;

/// <summary>Fetches one application's record: on iOS from the store's lookup service, elsewhere from its Android store page.</summary>
/// <param name="callback">Gets the record, or null after any failure.</param>
public sealed class ApplicationInfoLoader(Platform platform, Action<ApplicationInfo?>? callback)
{
    /// <summary>The last page that could not be understood, kept in the cache folder for whoever mends the markers.</summary>
    public const string UnusablePageFile = "LastPageAdContent.data";

    // A long page begins with scripts that hold nothing of use.
    private const int LongPage = 400_000;
    /// <summary>
    /// A page of 400,001 bytes is read from byte 350,000, which leaves 50,001; one of exactly
    /// 400,000 is read whole.
    /// </summary>
    private const int LongPageStart = 350_000;

    /// <summary>
    /// Open to additions while a load runs: ApplicationInfo.UpdateCurrent adds later callers here,
    /// so that one request serves them all.
    /// </summary>
    public Action<ApplicationInfo?>? onLoaded { get; set; } = callback;

    /// <summary>The record that an Android page fills in; it may be preset with what the page does not tell.</summary>
    public ApplicationInfo? info { get; set; }

    public WebRequest? operation { get; private set; }

    /// <summary>On Android a language, on iOS the country of a store.</summary>
    public static string GetLanguageISO2(Language language, Platform platform)
    {
        // The two codes can differ: Swedish gives sv for Android but se for iOS. A language
        // without a row, such as Ukrainian, gets en and us.
        var (android, ios) = language switch
        {
            Language.Arabic => ("ar", "bh"),
            Language.Chinese => ("zh", "hk"),
            Language.Czech => ("cs", "cz"),
            Language.Danish => ("da", "dk"),
            Language.Dutch => ("nl", "nl"),
            Language.Finnish => ("fi", "fi"),
            Language.French => ("fr", "fr"),
            Language.German => ("de", "de"),
            Language.Greek => ("el", "gr"),
            Language.Italian => ("it", "it"),
            Language.Japanese => ("ja", "jp"),
            Language.Korean => ("ko", "kr"),
            Language.Norwegian => ("no", "no"),
            Language.Polish => ("pl", "pl"),
            Language.Portuguese => ("pt", "pt"),
            Language.Romanian => ("ro", "ro"),
            Language.Russian => ("ru", "ru"),
            Language.Spanish => ("es", "es"),
            Language.Swedish => ("sv", "se"),
            Language.Thai => ("th", "th"),
            Language.Turkish => ("tr", "tr"),
            _ => ("en", "us"),
        };
        return platform == Platform.IOS ? ios : android;
    }

    public static string GetAndroidAppInfoURL(string appId, Language language) =>
        StoreLinks.AndroidPage(appId, $"&hl={GetLanguageISO2(language, Platform.Android)}");

    public static string GetiOSAppInfoURL(string bundleId, Language language) => LookupURL("bundleId", bundleId, language);

    public static string GetiOSAppInfoURLByiTunesId(string trackId, Language language) => LookupURL("id", trackId, language);

    public static ApplicationInfo? ParseiOSPage(byte[] bytes)
    {
        try
        {
            var results = JsonSerializer.Deserialize(new MemoryStream(bytes), StoreJson.Default.AppiOSLookup)?.results;
            if (results is [])
                Log.Error("AppiOSLookup is empty");
            else if (results is null)
                Log.Warning("AppiOSLookup has no results");
            // Null for a missing list, an empty one or a null first entry; entries after the first
            // are ignored.
            return results?.FirstOrDefault();
        }
        catch (JsonException error)
        {
            Log.Warning($"AppiOSLookup is unreadable: {error.Message}");
            return null;
        }
    }

    public WebRequest LoadAppInfo(string url) => operation = StorePage.Request(url, OnAppPageLoaded);

    public ApplicationInfo? ParseAndroidPage(byte[] bytes)
    {
        var markers = StoreSettings.Current.markers;
        var page = new StorePage(bytes.AsSpan(bytes.Length > LongPage ? LongPageStart : 0));
        if (FindIcon(page, markers) is not { } icon)
        {
            Log.Warning("Parse wrong Applciation page");
            Keep(page);
            return null;
        }

        // A preset record is filled in place, and a marker that is not found leaves its member as
        // it was. UpdateCurrent relies on this for bundleId, which no read below sets.
        var record = info ?? new ApplicationInfo();
        record.artworkUrl100 = icon;
        if (page.Read([markers.name, "<", ">"], ["<"]) is { } name)
            record.trackName = Utils.UnencodeHtml(name);
        if (page.Read([markers.developer_link], ["\""]) is { } developer)
            record.artistId = ApplicationInfo.androidAccountIdPrefix + developer;
        if (page.Read([markers.screenshot, markers.image_set], [" ", "\""]) is { } image)
            record.imageURL = image;
        // A text of 101 characters becomes 98: the first 95 and three dots.
        if (page.Read([markers.description], ["\""]) is { } description)
            record.description = ApplicationInfo.Shorten(description);
        if (page.Read([markers.version, "."], ["<"], back: 2) is { } version)
            record.version = version;
        return record;
    }

    private static string LookupURL(string key, string id, Language language) => StoreSettings.Address(
        StoreSettings.Current.ios_lookup, $"{GetLanguageISO2(language, Platform.IOS)}/lookup?{key}={Uri.EscapeDataString(id)}");

    private static string? FindIcon(StorePage page, PageMarkers markers)
    {
        // Each Read must go on from behind the last one, or this loop would not end. It passes
        // over other images until an address holds the icon size, and gives null when the images
        // run out.
        while (page.Read([markers.image_tag, markers.image_source], ["\""]) is { } address)
        {
            if (address.Contains(markers.icon_size, StringComparison.Ordinal))
                return address;
        }

        return null;
    }

    private static void Keep(StorePage page)
    {
        try
        {
            DurableFile.Write(Path.Combine(Application.Current.Folders.Cache, UnusablePageFile), page.Text);
        }
        catch (Exception error) when (DurableFile.IsFailure(error))
        {
            // The copy is only a help; the warning has been written.
        }
    }

    private void OnAppPageLoaded(WebRequest request)
    {
        // Stays null unless a parser returns a record, so a failed request, an empty answer or an
        // unreadable page reaches the callbacks as null.
        ApplicationInfo? record = null;
        if (request.Error is not null)
            Log.Warning($"Load Application Page error:{request.Error}");
        else if (request.Bytes.Length == 0)
            Log.Error("Application info loaded empty data");
        else
            Log.Guard(() => record = info = platform == Platform.IOS ? ParseiOSPage(request.Bytes) : ParseAndroidPage(request.Bytes));

        // Cleared before the calls, so that a callback which starts another load on this loader
        // keeps its new operation and callbacks.
        var callbacks = onLoaded;
        (operation, onLoaded) = (null, null);
        Log.GuardEach(callbacks, record);
    }

    public sealed class AppiOSLookup
    {
        public ApplicationInfo?[]? results { get; set; }
    }
}
