/*
 * Each method puts a value in place of one fixed marker and returns a new string, so calls can be
 * chained.
 */
using System.Globalization;

namespace Localization;

/// <summary>Fills the gaps of translated texts: <c>Texts.GetTranslate("Level_Amount_Key").WithAmount(3)</c>.</summary>
public static class Placeholders
{
    public static string WithAmount(this string text, object amount) => Fill(text, "{AMOUNT}", amount);

    public static string WithValue(this string text, object value) => Fill(text, "{VALUE}", value);

    public static string WithCountry(this string text, string name) => Fill(text, "{COUNTRY}", name);

    /// <summary>
    /// Every occurrence is replaced; a text without the marker comes back unchanged.
    /// </summary>
    private static string Fill(string text, string gap, object value) =>
        text.Replace(gap, Convert.ToString(value, CultureInfo.InvariantCulture), StringComparison.Ordinal);
}
