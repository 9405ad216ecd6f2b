/*
 * Tests the pure helpers of ConstSettings: store links, icon paths and version numbers. The link
 * tests fill in StoreSettings first, since without a store configured the link is empty; the
 * others pass text in and compare the result.
 */
using QOR;
using QOR.AppStore;

namespace Ondrel.Framework.Tests;

public sealed class StoreLinkTests : IDisposable
{
    private readonly ServicesHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Android adds a percent-encoded referrer, Linux uses the bare market link, Windows has none,
    /// and iOS wraps the store address in the link service with the track id as its alias.
    /// </summary>
    [Theory]
    [InlineData(Platform.Android, "market://details?id=org.ondrel.game&referrer=utm_source%3DOpenSelf%26utm_medium%3Dqor_referral")]
    [InlineData(Platform.Linux, "market://details?id=org.ondrel.game")]
    [InlineData(Platform.Windows, "")]
    [InlineData(
        Platform.IOS,
        "https://42.links.invalid/?link=https://ios.invalid/app/apple-store/id42"
        + "&ibi=42&isi=42&utm_source=OpenSelf&utm_medium=qor_referral&efr=1")]
    public void Our_own_link_is_empty_until_a_store_is_set(Platform platform, string link)
    {
        _host.Device.Platform = platform;
        ApplicationInfo.OnCurrentInfoUpdated(new ApplicationInfo { bundleId = "org.ondrel.game", trackId = "42" });
        Assert.Equal("", ConstSettings.GetApplicationMarketURL());

        var store = StoreSettings.Current;
        store.android_market_scheme = "market";
        store.ios_web = "https://ios.invalid";
        store.ios_link_service = "https://{alias}.links.invalid/";

        Assert.Equal(link, ConstSettings.GetApplicationMarketURL());
        _host.AssertComplaints();
    }

    [Fact]
    public void An_alias_cannot_add_to_a_link_and_one_too_short_makes_none()
    {
        StoreSettings.Current.android_market_scheme = "market";

        // The & and = of the alias are escaped to %26 and %3D, so they stay part of the id.
        Assert.Equal("market://details?id=a%26id%3Db", ConstSettings.GetMarketURL("a&id=b"));
        Assert.Equal("", ConstSettings.GetMarketURL("a"));
        _host.AssertComplaints("GetMarketURL( app_alias ) is empty");
    }

    /// <summary>
    /// The alias is cut at a slash that follows its name or dots: "../../save" leaves "..", which
    /// with ".png" gives "...png". Backslashes and colons become underscores.
    /// </summary>
    [Theory]
    [InlineData("org.example.tides/page", "org.example.tides.png")]
    [InlineData("../../save", "...png")]
    [InlineData(@"..\..\save", ".._.._save.png")]
    [InlineData("C:save", "C_save.png")]
    public void An_icon_stays_in_its_folder_whatever_the_alias(string alias, string file) =>
        Assert.Equal(Path.Combine(_host.App.Folders.Data, "QORPromo", file), ConstSettings.GetStorageIconPath(alias));

    /// <summary>
    /// The digits are joined, so 1.0.3-beta gives 103. No digits, or a number beyond the uint limit
    /// of 4,294,967,295 such as 12345678901, gives 1.
    /// </summary>
    [Theory]
    [InlineData("1.0.3-beta", 103u)]
    [InlineData("", 1u)]
    [InlineData("12345.678901", 1u)]
    public void A_version_is_the_number_of_its_digits(string version, uint number) =>
        Assert.Equal(number, ConstSettings.GetVersionNumber(version));
}
