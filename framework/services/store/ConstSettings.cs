using System.Globalization;
using QOR.AppStore;

namespace QOR;

/// <summary>How the stores know this application and others, and the links that lead to them.</summary>
public static class ConstSettings
{
    /// <summary>The framework's version, not the application's.</summary>
    public const string version = "7.9.9";

    public const string cacheIconsFolder = "QORPromo";

    public static string GetApplicationAlias() => GetApplicationAlias(Utils.GetTargetPlatform());

    /// <summary>The bundle identifier; on iOS the store's number, which is empty until this application's record is known.</summary>
    public static string GetApplicationAlias(Platform platform)
    {
        var bundle = Utils.GetApplicationBundle(platform);
        if (platform != Platform.IOS)
            return bundle;
        return ApplicationInfo.GetCurrent() is { } record && record.bundleId == bundle ? record.trackId : "";
    }

    public static string GetMarketURL(string? alias)
    {
        if (alias is not { Length: >= 2 })
        {
            Log.Error("ConstSettings: GetMarketURL( app_alias ) is empty");
            return "";
        }

        return Utils.GetTargetPlatform() switch
        {
            Platform.Windows or Platform.MacOS => "",
            Platform.IOS => StoreLinks.IosPage(alias),
            _ => StoreLinks.AndroidMarket(alias),
        };
    }

    /// <summary>An application's store link, with the referral that tells who sent the player.</summary>
    public static string GetUTMLink(string alias, string? source, string? medium = null, string? campaign = null, string? bundleName = null)
    {
        var link = GetMarketURL(alias);
        if (link.Length == 0 || string.IsNullOrEmpty(source))
            return link;

        return Utils.GetTargetPlatform() switch
        {
            Platform.Android => link + StoreLinks.AndroidReferrer(source, medium, campaign),
            Platform.IOS => StoreLinks.IosReferral(IosReferralTarget(alias), alias, bundleName, source, medium, campaign),
            _ => link,
        };
    }

    public static string GetApplicationMarketURL()
    {
        var alias = GetApplicationAlias();
        return GetUTMLink(alias, "OpenSelf", "qor_referral", campaign: null, alias);
    }

    /// <summary>Where another application's icon is kept; null without an alias, or without a folder for it.</summary>
    public static string? GetStorageIconPath(string? alias)
    {
        var folder = Path.Combine(Application.Current.Folders.Data, cacheIconsFolder);
        return !string.IsNullOrEmpty(alias) && CatchedException.Guard("Create storage icon", () => Directory.CreateDirectory(folder))
            ? Path.Combine(folder, SafeFileName.From(alias.Split('/')[0], ".png"))
            : null;
    }

    public static uint GetVersionNumber() => GetVersionNumber(Application.Current.Device.AppVersion);

    /// <summary>All the digits of a version as one number: 1.2.10 gives 1210. It is 1 when they make none.</summary>
    public static uint GetVersionNumber(string? version_str)
    {
        var digits = string.Concat((version_str ?? "").Where(char.IsAsciiDigit));
        return uint.TryParse(digits, CultureInfo.InvariantCulture, out var number) ? number : 1;
    }

    private static string IosReferralTarget(string alias) =>
        StoreSettings.Address(StoreSettings.Current.ios_web, $"app/apple-store/id{Uri.EscapeDataString(alias)}");
}
