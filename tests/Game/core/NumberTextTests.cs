/*
 * Pins down how amounts, decimals, durations, digit groups and version numbers turn into text or a
 * single number. The formatters are static and get all they need as arguments, so no host or game
 * is started. The rows hold the edge cases: cutting instead of rounding, and limits for values
 * that do not fit.
 */
namespace Quillamander.Game.Tests;

public class NumberTextTests
{
    /// <summary>
    /// Three digits are kept and the rest is cut, so 1200 may read 1.19K. After K, M and two more
    /// units come letter pairs that count like digits: AA is 1e15, AZ 1e90 and BA 1e93. Infinity
    /// reads as the largest double, about 1.797e308, and negative amounts are cut to whole numbers
    /// without a unit.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(999.4, "0.99K")]
    [InlineData(999.6, "1.00K")]
    [InlineData(1200, "1.19K")]
    [InlineData(2300, "2.29K")]
    [InlineData(12_345, "12.3K")]
    [InlineData(999_500, "999K")]
    [InlineData(999_999, "1.00M")]
    [InlineData(1_999_500, "1.99M")]
    [InlineData(123_456_789, "123M")]
    [InlineData(1e15, "1.00AA")]
    [InlineData(2e93, "2.00BA")]
    [InlineData(-1234.7, "-1234")]
    [InlineData(double.NaN, "0")]
    [InlineData(double.PositiveInfinity, "179DT")]
    public void AmountsAreAbbreviated(double amount, string expected) => Assert.Equal(expected, Gval.abbreviateDouble(amount));

    /// <summary>
    /// The stored value of 2.3 lies slightly below 2.3, so cutting after one decimal gives 2.2.
    /// </summary>
    [Theory]
    [InlineData(0.05, 2, "0.05")]
    [InlineData(-0.5, 1, "-0.5")]
    [InlineData(60, 0, "60")]
    [InlineData(123.456, 2, "123.45")]
    [InlineData(2.3, 1, "2.2")]
    public void DecimalsAreCutOffNotRounded(double number, byte decimals, string expected)
    {
        Assert.Equal(expected, DataUtils.doubleToString(number, decimals));
        Assert.Equal(expected, DataUtils.floatToString((float)number, decimals));
    }

    [Fact]
    public void HugeNumbersStillFit()
    {
        // Past the range for cutting, a double falls back to exponent form, while a float stops at
        // the largest int.
        Assert.Equal("1E+17", DataUtils.doubleToString(1e17, 2));
        Assert.Equal("2147483647.0", DataUtils.floatToString(1e30f, 1));
    }

    [Theory]
    [InlineData(0.1, "0.1")]
    [InlineData(-2.5, "-2.5")]
    [InlineData(1.5e17, "150000000000000000")]
    [InlineData(1234.5678, "1234.5678")]
    public void AFullNumberHasNoExponentAndNoTrailingZeros(double number, string expected) =>
        Assert.Equal(expected, Gval.doubleToFullString(number));

    [Fact]
    public void AFullNumberKeepsEveryPlaceOfTheSmallestAndTheLargest()
    {
        // Ordinary formatting would switch to an exponent at these sizes.
        Assert.Equal("1" + new string('0', 300), Gval.doubleToFullString(1e300));
        Assert.Equal("0." + new string('0', 299) + "1", Gval.doubleToFullString(1e-300));
    }

    /// <summary>
    /// Negative time counts as zero. The leading unit stops at 999 while the smaller one stays
    /// true: 100 000 seconds are 1666 minutes and 40 seconds, shown as 999m 40s. The hour form
    /// drops zero minutes but keeps the space.
    /// </summary>
    [Theory]
    [InlineData(-3, "0m 00s", "0s")]
    [InlineData(59, "0m 59s", "59s")]
    [InlineData(125, "2m 05s", "2m")]
    [InlineData(3600, "60m 00s", "1h ")]
    [InlineData(3725, "62m 05s", "1h 2m")]
    [InlineData(100_000, "999m 40s", "27h 46m")]
    [InlineData(int.MaxValue, "999m 07s", "999h 14m")]
    public void DurationsHaveTwoShortForms(int seconds, string withSeconds, string withHours)
    {
        Assert.Equal(withSeconds, Tools.returnTimeInMinutesSecondsFormat(seconds));
        Assert.Equal(withHours, Tools.returnTimeInHoursMinutesSecondsFormat(seconds));
    }

    /// <summary>
    /// Groups are counted from the right and each ends in a space, the last one included. Text that
    /// already has a space is left alone.
    /// </summary>
    [Theory]
    [InlineData("12", "12")]
    [InlineData("123", "123 ")]
    [InlineData("1234567", "1 234 567 ")]
    [InlineData("1 234", "1 234")]
    public void DigitsAreGroupedInThrees(string digits, string expected) =>
        Assert.Equal(expected, Tools.addNumberSpacing(digits));

    /// <summary>
    /// Each part gets three digits of the number, so 1.2.3 gives 1 002 003. A part above 999
    /// becomes 999, an unreadable or negative one 0, and either makes the result inexact.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", 1_002_003, true)]
    [InlineData("1.2000.3", 1_999_003, false)]
    [InlineData("1.x.-3", 1_000_000, false)]
    [InlineData("", 0, false)]
    public void AVersionBecomesOneNumber(string version, int expected, bool exact) =>
        Assert.Equal((exact, expected), (Tools.generateApplicationVersionInt(version, out int number), number));
}
