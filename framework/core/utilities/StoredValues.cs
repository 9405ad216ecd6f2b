/*
 * Keeps an installation id and timestamps as strings in the application's preferences. Store sets
 * a value and then calls NextFrameCall to save; ReadTime turns the text back into a time for
 * HasTimePassed.
 */
using System.Globalization;

namespace QOR;

public static class StoredValues
{
    private const string InstallIdKey = "UID";

    private static Preferences Preferences => Application.Current.Preferences;

    extension(Utils)
    {
        /// <summary>Names this installation; made on first use.</summary>
        public static string GetUID()
        {
            if (!Preferences.HasKey(InstallIdKey))
                Store(InstallIdKey, Guid.NewGuid().ToString());
            return Preferences.GetString(InstallIdKey);
        }

        public static void SetCurrentTimeToPref(string prefKey) =>
            Store(prefKey, DateTime.Now.ToBinary().ToString(CultureInfo.InvariantCulture));

        // Counts spans of 24 hours, not calendar dates, and needs strictly more than the delay:
        // with days 1, exactly 24 hours gives false.
        public static bool HasTimePassed(string prefKey, int days, bool defVal = true) =>
            Utils.HasTimePassed(prefKey, TimeSpan.FromDays(days), defVal);

        /// <param name="defVal">The answer when no readable time is stored.</param>
        public static bool HasTimePassed(string prefKey, TimeSpan delay, bool defVal = true) =>
            ReadTime(prefKey) is { } stored ? DateTime.Now - stored > delay : defVal;
    }

    private static DateTime? ReadTime(string key)
    {
        // Text that is not a whole number fails the parse, and a number outside DateTime's range
        // makes FromBinary throw; both give null, so HasTimePassed answers defVal.
        try
        {
            return long.TryParse(Preferences.GetString(key), CultureInfo.InvariantCulture, out var date) ? DateTime.FromBinary(date) : null;
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private static void Store(string key, string value)
    {
        Preferences.SetString(key, value);
        NextFrameCall.SavePrefs();
    }
}
