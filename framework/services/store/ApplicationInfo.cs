using System.Text.Json;
using System.Text.Json.Serialization;

namespace QOR.AppStore;

/// <summary>An application's record in a store, under the names that the iOS lookup gives its members.</summary>
public sealed class ApplicationInfo
{
    public const string fileName = "AppStoreInfo";
    public const string androidAccountIdPrefix = "store/apps/dev";
    public const string updateTimeStampPref = "AppStoreInfoUpdateTime";

    private const int FreshDays = 2;

    public string artworkUrl100 { get; set; } = "";
    public string[] ipadScreenshotUrls { get; set; } = [];
    public string trackName { get; set; } = "";
    public string description { get; set; } = "";

    /// <summary>The application's number in the iOS store.</summary>
    public string trackId { get; set; } = "";

    /// <summary>The developer: on Android the path of the developer's page, on iOS a number.</summary>
    public string artistId { get; set; } = "";

    public string version { get; set; } = "";
    public string bundleId { get; set; } = "";
    public bool updateDisabled { get; set; }

    [JsonIgnore]
    public string name => trackName;

    [JsonIgnore]
    public string iconURL => artworkUrl100;

    [JsonIgnore]
    public string accountId => artistId;

    [JsonIgnore]
    public string imageURL
    {
        get => ipadScreenshotUrls.FirstOrDefault("");
        set => ipadScreenshotUrls = [value];
    }

    private static State Own => Application.Current.Service<State>();

    private static string CachePath => Path.Combine(Application.Current.Folders.Cache, fileName + ".json");

    /// <summary>This application's record: the one last fetched, else the one that ships with it, if there is any.</summary>
    public static ApplicationInfo? GetCurrent() => Own.Record ??=
        StoreJson.ReadFile(CachePath, StoreJson.Default.ApplicationInfo, "Read AppStore Info from Cache")
        ?? GetCurrentFromResources(Utils.GetTargetPlatform());

    public static ApplicationInfo? GetCurrentFromResources(Platform platform)
    {
        if (platform is not (Platform.Android or Platform.IOS))
            return null;

        var asset = $"settings/{(platform == Platform.IOS ? "iOS" : "Android")}{fileName}.json";
        var record = StoreJson.ReadAsset(asset, StoreJson.Default.ApplicationInfo, "Read AppStore Info from Resources");
        Own.Record = record ?? Own.Record;
        return record;
    }

    /// <summary>Refreshes this application's record from the store. Null when it is fresh enough, and the callback has had it.</summary>
    public static WebRequest? UpdateCurrent(Action<ApplicationInfo?>? callback, bool force = false)
    {
        if (Own.Loader is { } running)
        {
            running.onLoaded += callback;
            return running.operation;
        }

        if (!force && !Utils.HasTimePassed(updateTimeStampPref, FreshDays))
        {
            Log.GuardEach(callback, GetCurrent());
            return null;
        }

        var platform = Utils.GetTargetPlatform();
        var bundle = Utils.GetApplicationBundle(platform);
        Own.Loader = new ApplicationInfoLoader(platform, OnCurrentInfoUpdated + callback) { info = new() { bundleId = bundle } };
        return Own.Loader.LoadAppInfo(platform == Platform.IOS
            ? ApplicationInfoLoader.GetiOSAppInfoURL(bundle, Languages.Language.English)
            : ApplicationInfoLoader.GetAndroidAppInfoURL(bundle, Languages.Language.English));
    }

    public static void OnCurrentInfoUpdated(ApplicationInfo? record)
    {
        Own.Loader = null;
        if (record is null)
            return;

        Own.Record = record;
        Utils.SetCurrentTimeToPref(updateTimeStampPref);
        CatchedException.Guard(
            "Save Curren Application info to cache",
            () => DurableFile.Write(CachePath, JsonSerializer.Serialize(record, StoreJson.Default.ApplicationInfo)));
    }

    /// <summary>Cuts a description down to the length of an advert's text.</summary>
    public static string Shorten(string description) => description.Length > 100 ? description[..95] + "..." : description;

    private sealed class State
    {
        public ApplicationInfo? Record { get; set; }
        public ApplicationInfoLoader? Loader { get; set; }
    }
}
