using System.Globalization;

namespace Quillamander.Game;

public static partial class Gval
{
    const int factorMultiplier = 1000;
    const int DigitsPerSuffix = 3;
    const double LargestPlainAmount = 999;

    /// <summary>Enough places after the point for the smallest double there is.</summary>
    const int FullFractionDigits = 339;

    /// <summary>The format of <see cref="doubleToFullString"/>: every digit the number has, and no exponent.</summary>
    static readonly string provider = "0." + new string('#', FullFractionDigits);

    static readonly string[] suffixes = Enum.GetNames<NumberSuffix>();

    /// <summary>
    /// An amount as the player sees it: three digits and a suffix, such as "12.3M". Negative amounts are written in full.
    /// </summary>
    public static string abbreviateDouble(double num)
    {
        num = double.IsNaN(num) ? 0 : Math.Clamp(num, double.MinValue, double.MaxValue);
        int factor = num > LargestPlainAmount ? (int)Math.Floor(Math.Log10(Math.Round(num) + 1)) / DigitsPerSuffix : 0;
        if (factor < 1) return DataUtils.doubleToString(num, 0);

        // The nearest thousandth, with an exact half going down.
        double mantissa = Math.Ceiling(num / Math.Pow(factorMultiplier, factor) * 1000 - 0.5) / 1000;
        byte decimals = mantissa switch { < 10 => 2, < 100 => 1, _ => 0 };
        Span<char> buffer = stackalloc char[DataUtils.LongestNumberText];
        return string.Concat(buffer[..DataUtils.WriteFixed(mantissa, decimals, buffer)], suffixes[factor]);
    }

    /// <summary>A number written out in plain decimals, without an exponent and without trailing zeros.</summary>
    public static string doubleToFullString(double num) => num.ToString(provider, CultureInfo.InvariantCulture);
}
