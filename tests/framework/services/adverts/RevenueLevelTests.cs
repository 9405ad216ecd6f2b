/*
 * Checks which revenue milestones are reported as analytics events while adverts make impressions.
 * Milestones come from remote values, those already reported are remembered in the preferences,
 * and both are laid down before the adverts start. Impressions are then fed straight to Collect,
 * and the reported names are compared in order.
 */
using Ondrel.Services;
using QOR;
using QOR.ADS;
using QOR.Services;

namespace Ondrel.Framework.Tests;

public sealed class RevenueLevelTests : AdvertStory
{
    private readonly List<string> _reported = [];

    [Theory]
    [InlineData(Platform.Android, "Depth", "low high middle")]
    [InlineData(Platform.IOS, "Revenue", "low")]
    public void Each_impression_reports_the_highest_milestone_passed_once_for_an_installation(Platform platform, string key, string names)
    {
        Host.Device.Platform = platform;
        var values = Path.Combine(Host.App.Folders.Data, "values.json");
        // Android reads QORAdsDepthLevel and iOS QORAdsRevenueLevel. "text" is skipped as it is no
        // number, and "old" because the preference below marks it as reported.
        File.WriteAllText(values, $$"""{ "QORAds{{key}}Level": { "middle": 5, "text": "1", "high": 10, "low": 1.5, "old": 7 } }""");
        OutsideServices.Current.RemoteValues = new LocalRemoteValues(values, values + ".cache");
        Host.App.Preferences.SetInt("qorAdsAnalyticold", 1);
        UsePreset(preset => preset with { RevenuePerImpression = 2 });
        // A banner would make impressions of its own and upset the count.
        AdsManager.HideSmallBanner();
        StartAdverts();
        Host.RunUntil(() => RemoteConfig.IsUpdated);
        Host.Step(2);
        AnalyticsManager.OnLogEvent += (name, fields) => _reported.Add($"{name}={fields?["value"]}");

        AdsManager.ShowRewardedAd(null);
        Assert.Equal(platform == Platform.IOS ? 1 : 0, _reported.Count);
        // On Android depth 3 passes low (1.5), 12 passes high (10), 13 finds only middle (5) left,
        // and 14 and 15 find nothing. On iOS the revenue of 2 passed low with the advert above and
        // never reaches 5.
        foreach (var depth in new[] { 3, 12, 13, 14, 15 })
            RevenueLevelAnalytics.Collect(new AdImpression(AdType.Banner, "House", "", depth, LifetimeRevenue: 2));
        RevenueLevelAnalytics.OnRemoteConfigUpdated();
        RevenueLevelAnalytics.Collect(new AdImpression(AdType.Banner, "House", "", 16, LifetimeRevenue: 2));

        Assert.Equal(names.Split(' ').Select(name => name + "=2"), _reported);
    }
}
