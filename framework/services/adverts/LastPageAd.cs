/*
 * Chooses one application of the same store account and advertises it in the manager's house
 * advert. Init uses the cached content if it may and can, and otherwise starts two lookups in
 * turn: the account's most important application, then that application's record. Each result
 * comes back through a public callback, and Advertise turns the final record into the advert, sets
 * it on the manager and writes it to the cache. A lookup that ends without a usable result falls
 * back to the cache, whatever its age.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Ondrel.Services;
using QOR.AppStore;
using QOR.Utility;

namespace QOR.ADS;

/// <summary>Fills the house advert with the developer's first application in the store, looked up every other day.</summary>
public static class LastPageAd
{
    public const string updateTargetTimeStampPref = "LastPageAdTaregetUpdaeTime";
    public const string cacheTargetInfoFile = "LastPageAdTargetInfo.json";

    private const int FreshDays = 2;
    private const string Source = "QORTargetAd";
    private const string Medium = "qor_lastpage";

    private static Device Device => Application.Current.Device;

    private static bool IsIos => Device.Platform == Platform.IOS;

    private static string CachePath => Path.Combine(Application.Current.Folders.Cache, cacheTargetInfoFile);

    public static void Init()
    {
        // The cache is tried first while it is fresh, or at any age when the device is offline.
        // With a stamp one day old no lookup is needed; with one three days old the lookup starts
        // if there is a network. A cache that cannot be read lets Init go on to the lookup in both
        // cases.
        var cacheWillDo = !Utils.HasTimePassed(updateTargetTimeStampPref, FreshDays) || Device.Reachability == Reachability.None;
        if ((cacheWillDo && TryInitFromCache()) || AdsManager.current is not { } manager)
            return;

        // The brand, its line and its pictures come with the advert service's preset.
        var store = StoreSettings.Current;
        // The advert leads to the developer's page from here on, so it has a destination while the
        // lookups run and if they fail.
        manager.HouseAd = manager.HouseAd with { destinationURL = IsIos ? store.ios_developer_page : store.android_developer_page };
        if (ApplicationInfo.GetCurrent() is not { } own)
            Warn("AppStore info of current Application not found");
        else if (own.artistId.Length == 0)
            Warn("Acount ID for current Application not found");
        else
            new AccountInfo(Device.Platform, OnMostImportantAppLoaded).LoadMostImportantApp(own.artistId);
    }

    public static bool TryInitFromCache()
    {
        // Content without a destination counts as no cache, because a tap on it would lead
        // nowhere.
        var cached = StoreJson.ReadFile(CachePath, HouseAdJson.Default.HouseAd, "Read Last Page Ad Content from Cache");
        if (cached is null or { destinationURL: "" })
            return false;

        AdsManager.current?.HouseAd = cached;
        QORDebug.ADS.Log("Last Page Ad init from cache");
        return true;
    }

    public static void OnMostImportantAppLoaded(string? appId)
    {
        if (string.IsNullOrEmpty(appId))
        {
            FallBack("Target Application ID not found");
            return;
        }

        var language = Languages.GetOSLanguage();
        // The id is an iTunes id on iOS and a bundle id elsewhere, so it goes into a different
        // field and a different address.
        var loader = new ApplicationInfoLoader(Device.Platform, OnApplicationInfoLoaded)
        {
            info = IsIos ? new ApplicationInfo { trackId = appId } : new ApplicationInfo { bundleId = appId },
        };
        loader.LoadAppInfo(IsIos
            ? ApplicationInfoLoader.GetiOSAppInfoURLByiTunesId(appId, language)
            : ApplicationInfoLoader.GetAndroidAppInfoURL(appId, language));
    }

    public static void OnApplicationInfoLoaded(ApplicationInfo? record)
    {
        // Only the id from which LinkTo builds this platform's store link is required.
        if (record is null)
            FallBack("Target Application Info not loaded");
        else if (IsIos && record.trackId.Length == 0)
            FallBack("Target Application iTunes ID is empty");
        else if (!IsIos && record.bundleId.Length == 0)
            FallBack("Target Application bundle ID is empty");
        else
            Advertise(record);
    }

    private static void Advertise(ApplicationInfo record)
    {
        record.description = ApplicationInfo.Shorten(record.description);
        var content = new HouseAd(record.trackName, record.description, LinkTo(record), record.imageURL, record.artworkUrl100);
        // A failed lookup never comes this far, so it does not make the old cache look fresh.
        Utils.SetCurrentTimeToPref(updateTargetTimeStampPref);
        CatchedException.Guard("Save Last Page Ad Content to cache", () =>
        {
            // The manager gets the advert before the file is written, so a failed write does not
            // cost this run its new content.
            AdsManager.current?.HouseAd = content;
            DurableFile.Write(CachePath, JsonSerializer.Serialize(content, HouseAdJson.Default.HouseAd));
        });
    }

    private static string LinkTo(ApplicationInfo record)
    {
        if (!IsIos)
            return StoreLinks.AndroidPage(record.bundleId, StoreLinks.AndroidReferrer(Source, Medium, Device.AppIdentifier));

        var page = StoreLinks.IosPage(record.trackId);
        // The referral link needs the bundle id as well; without one the plain store page is still
        // a working destination.
        return record.bundleId.Length == 0
            ? page
            : StoreLinks.IosReferral(page, record.trackId, record.bundleId, Source, Medium, ApplicationInfo.GetCurrent()?.trackId);
    }

    private static void FallBack(string reason)
    {
        Warn(reason);
        // The result can be ignored: if the cache has nothing either, the manager keeps the advert
        // that it has.
        TryInitFromCache();
    }

    private static void Warn(string reason) => QORDebug.ADS.Warning("Last Page Ad init failed: " + reason);
}

[JsonSourceGenerationOptions(RespectNullableAnnotations = true)]
[JsonSerializable(typeof(HouseAd))]
internal sealed partial class HouseAdJson : JsonSerializerContext;
