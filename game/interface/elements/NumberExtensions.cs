/*
 * Formats numbers with the invariant culture, so separators do not follow the player's system.
 */
using System.Globalization;
using Utils;

namespace Interface.Elements;

/// <summary>The number formats of the interface, the same in every language.</summary>
public static class NumberExtensions
{
    public static string ToPlainFormat(this int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The pattern "#,#" gives an empty text for zero, hence the separate case.
    /// </summary>
    public static string ToGroupedFormat(this int value) => value == 0 ? "0" : value.ToString("#,#", CultureInfo.InvariantCulture);

    public static string ToGroupedFormat(this SafeInt value) => ((int)value).ToGroupedFormat();

    public static string ToRoundedString(this float value) =>
        value.ToString($"F{value.GetDecimalDigitsCount()}", CultureInfo.InvariantCulture);

    /// <summary>
    /// 2.5 splits into "2" and "5" and gives 1; 3 has no point and gives 0.
    /// </summary>
    public static int GetDecimalDigitsCount(this float value) =>
        value.ToString(CultureInfo.InvariantCulture).Split('.') is [_, var decimals] ? decimals.Length : 0;
}
