using System.Globalization;

namespace Ondrel;

/// <summary>A date and time as the text that is kept between runs.</summary>
public static class StoredDate
{
    // Sortable text means the same day in every culture; a culture's own text can swap day and month in another.
    private const string Format = "s";

    public static string Write(DateTime date) => date.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>Also reads the device's own format. Anything else is the earliest date.</summary>
    public static DateTime Read(string text) =>
        DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
        || DateTime.TryParse(text, CultureInfo.CurrentCulture, out date)
            ? date
            : DateTime.MinValue;
}
