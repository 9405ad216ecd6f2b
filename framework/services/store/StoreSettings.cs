namespace QOR.AppStore;

/// <summary>Where the stores are. While an address is empty, no link to it is made and no request is sent to it.</summary>
public sealed class StoreSettings
{
    public const string AssetName = "settings/store.json";

    public static StoreSettings Current => Application.Current.Find<StoreSettings>() ?? Application.Current.Provide(Read());

    /// <summary>The scheme and host of the Android store's pages.</summary>
    public string android_web { get; set; } = "";

    /// <summary>The scheme of the links that open the Android store's own application, such as "market".</summary>
    public string android_market_scheme { get; set; } = "";

    /// <summary>The scheme and host of the iOS store's application and developer pages.</summary>
    public string ios_web { get; set; } = "";

    public string ios_lookup { get; set; } = "";

    /// <summary>The service that turns an iOS store link into one with a referral; "{alias}" stands for the application's id.</summary>
    public string ios_link_service { get; set; } = "";

    /// <summary>The developer's own page in the store, where the house advert leads until it has found an application.</summary>
    public string android_developer_page { get; set; } = "";

    /// <inheritdoc cref="android_developer_page"/>
    public string ios_developer_page { get; set; } = "";

    public PageMarkers markers { get; set; } = new();

    /// <summary>A path at a host; empty when the host is not set.</summary>
    public static string Address(string host, string path) => host.Length == 0 ? "" : $"{host.TrimEnd('/')}/{path}";

    private static StoreSettings Read() =>
        StoreJson.ReadAsset(AssetName, StoreJson.Default.StoreSettings, "Read store settings") ?? new StoreSettings();
}
