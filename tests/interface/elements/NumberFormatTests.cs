/*
 * Pins the texts that numbers are shown as, with commas between groups of digits and no padding
 * zeros after a fraction.
 */
using Interface.Elements;

namespace Ondrel.Tests;

public sealed class NumberFormatTests
{
    /// <summary>
    /// 999 is the largest number without a comma, and a minus sign does not count as a digit.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(-1000, "-1,000")]
    public void Digits_are_grouped_by_three(int value, string text) => Assert.Equal(text, value.ToGroupedFormat());

    [Theory]
    [InlineData(0.25f, "0.25")]
    [InlineData(3f, "3")]
    public void A_fraction_keeps_just_its_own_decimals(float value, string text) => Assert.Equal(text, value.ToRoundedString());
}
