/*
 * Logs an analytics event when an installation first reaches a threshold set in remote
 * configuration. Init requests the configuration, its callback fills a list sorted from the
 * highest value down, and Collect checks that list at each impression. A reached milestone leaves
 * the list for this run and is marked in the preferences for later ones. While the list is empty,
 * Collect reports nothing.
 */
using System.Globalization;
using Ondrel.Services;
using QOR.Services;

namespace QOR.ADS;

/// <summary>Reports, once for each installation, the advertising milestones that remote configuration names.</summary>
public static class RevenueLevelAnalytics
{
    private const string ReportedPrefix = "qorAdsAnalytic";

    /// <summary>The milestones that this run has not come to yet, the highest first.</summary>
    private static Milestones config => Application.Current.Service<Milestones>();

    private static bool MeasuresRevenue => Application.Current.Device.Platform == Platform.IOS;

    public static void Init() => RemoteConfig.Update(OnRemoteConfigUpdated);

    public static string GetRevenueLevelKey() => MeasuresRevenue ? "Revenue" : "Depth";

    public static void OnRemoteConfigUpdated()
    {
        // The key is QORAdsRevenueLevel on iOS and QORAdsDepthLevel elsewhere. Without such a
        // dictionary the present milestones stay.
        if (RemoteConfig.GetDictionary($"QORAds{GetRevenueLevelKey()}Level", null, false) is not { } levels)
            return;

        config.Clear();
        // Values that are not numbers are left out, so the conversion cannot fail on them.
        config.AddRange(levels
            .Where(level => level.Value is long or double)
            .Select(level => KeyValuePair.Create(level.Key, Convert.ToDouble(level.Value, CultureInfo.InvariantCulture))));
        config.Sort(CompareOrderInDictionaryByValue);
    }

    /// <summary>
    /// The operands are swapped to sort in descending order, on which the search in Collect relies.
    /// </summary>
    public static int CompareOrderInDictionaryByValue(KeyValuePair<string, double> left, KeyValuePair<string, double> right) =>
        right.Value.CompareTo(left.Value);

    /// <summary>Settles one milestone at most; lower ones that were passed with it follow with later impressions.</summary>
    public static void Collect(AdImpression impression)
    {
        var measure = MeasuresRevenue ? impression.LifetimeRevenue : impression.Depth;
        // With milestones 50, 20 and 10 and a measure of 25, this finds 20; the next impression
        // finds 10.
        var reached = config.FindIndex(milestone => milestone.Value <= measure);
        if (reached < 0)
            return;

        var name = config[reached].Key;
        config.RemoveAt(reached);
        var preferences = Application.Current.Preferences;
        // An earlier run, or an earlier load of the configuration, may have reported this
        // milestone already.
        if (preferences.GetInt(ReportedPrefix + name) != 0)
            return;

        preferences.SetInt(ReportedPrefix + name, 1);
        AnalyticsManager.Log(name, new Dictionary<string, object?> { ["value"] = impression.LifetimeRevenue, ["currency"] = "USD" });
    }

    /// <summary>
    /// A type of its own lets the application's services tell this list from any other.
    /// </summary>
    private sealed class Milestones : List<KeyValuePair<string, double>>;
}
