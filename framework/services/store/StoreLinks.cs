namespace QOR.AppStore;

/// <summary>The forms of the stores' links. Each is empty while its store is not set.</summary>
public static class StoreLinks
{
    private static StoreSettings Settings => StoreSettings.Current;

    /// <summary>An application's web page in the Android store.</summary>
    /// <param name="query">Further parameters, each with its ampersand.</param>
    public static string AndroidPage(string appId, string query = "") =>
        StoreSettings.Address(Settings.android_web, $"store/apps/details?id={Uri.EscapeDataString(appId)}{query}");

    /// <summary>The same page in the store's own application.</summary>
    public static string AndroidMarket(string appId) =>
        Settings.android_market_scheme is { Length: > 0 } scheme ? $"{scheme}://details?id={Uri.EscapeDataString(appId)}" : "";

    /// <summary>The parameter of an Android link that tells the store who sent the player.</summary>
    public static string AndroidReferrer(string source, string? medium, string? campaign) =>
        "&referrer=" + Uri.EscapeDataString(Referral(source, medium, campaign).TrimStart('&'));

    public static string IosPage(string trackId) => StoreSettings.Address(Settings.ios_web, $"us/app/id{Uri.EscapeDataString(trackId)}");

    /// <summary>An iOS store link with a referral. Only the link service can carry one; without it, this is the plain link.</summary>
    public static string IosReferral(string link, string trackId, string? bundleId, string source, string? medium, string? campaign)
    {
        if (link.Length == 0 || Settings.ios_link_service.Length == 0)
            return link;

        var service = Settings.ios_link_service.Replace("{alias}", Uri.EscapeDataString(trackId), StringComparison.Ordinal);
        var application = string.IsNullOrEmpty(bundleId) ? "" : Parameter("ibi", bundleId) + Parameter("isi", trackId);
        return $"{service}?link={link}{application}{Referral(source, medium, campaign)}&efr=1";
    }

    private static string Referral(string source, string? medium, string? campaign) =>
        Parameter("utm_source", source) + Parameter("utm_medium", medium) + Parameter("utm_campaign", campaign);

    private static string Parameter(string name, string? value) =>
        string.IsNullOrEmpty(value) ? "" : $"&{name}={Uri.EscapeDataString(value)}";
}
