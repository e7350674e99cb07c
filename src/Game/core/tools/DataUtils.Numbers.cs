using System.Globalization;

namespace Quillamander.Game;

// The number writers drop digits and never round them, and they allocate nothing but their result.
public static partial class DataUtils
{
    internal const int LongestNumberText = 30;
    const double LargestFixedNumber = 1e16;

    public static string intToString(int num) => num.ToString(CultureInfo.InvariantCulture);

    /// <summary>Writes the decimal text of a number into an array and returns its length.</summary>
    public static int intToStringCharArr(int num, char[] arr, int offset) =>
        num.TryFormat(arr.AsSpan(offset), out int length, default, CultureInfo.InvariantCulture) ? length : throw NoRoom();

    /// <inheritdoc cref="intToStringCharArr"/>
    public static int intToStringByteArr(int num, byte[] arr, int offset) =>
        num.TryFormat(arr.AsSpan(offset), out int length, default, CultureInfo.InvariantCulture) ? length : throw NoRoom();

    /// <summary>A number cut off after exactly <paramref name="decimals"/> digits, worked out in single precision.</summary>
    public static string floatToString(float num, byte decimals)
    {
        float magnitude = float.IsNaN(num) ? 0 : MathF.Abs(num);
        int whole = (int)magnitude;
        float fraction = whole == int.MaxValue ? 0 : magnitude - whole;
        for (int i = 0; i < decimals; i++) fraction *= 10;

        Span<char> buffer = stackalloc char[LongestNumberText];
        return new string(buffer[..WriteDigits(num < 0, whole, (long)fraction, decimals, buffer)]);
    }

    /// <summary>
    /// A number cut off after exactly <paramref name="decimals"/> digits; huge numbers get an exponent instead.
    /// </summary>
    public static string doubleToString(double num, byte decimals)
    {
        if (Math.Abs(num) > LargestFixedNumber) return num.ToString(CultureInfo.InvariantCulture);
        Span<char> buffer = stackalloc char[LongestNumberText];
        return new string(buffer[..WriteFixed(num, decimals, buffer)]);
    }

    internal static int WriteFixed(double num, byte decimals, Span<char> buffer)
    {
        double magnitude = double.IsNaN(num) ? 0 : Math.Abs(num);
        long whole = (long)magnitude;
        double fraction = magnitude - whole;
        for (int i = 0; i < decimals; i++) fraction *= 10;
        return WriteDigits(num < 0, whole, (long)fraction, decimals, buffer);
    }

    static int WriteDigits(bool negative, long whole, long fraction, byte decimals, Span<char> buffer)
    {
        int length = 0;
        if (negative) buffer[length++] = '-';
        length += WritePadded(whole, 1, buffer[length..]);
        if (decimals == 0) return length;
        buffer[length++] = '.';
        return length + WritePadded(fraction, decimals, buffer[length..]);
    }

    static int WritePadded(long value, int leastDigits, Span<char> buffer)
    {
        int length = 0;
        for (; value > 0 || length < leastDigits; value /= 10) buffer[length++] = (char)('0' + value % 10);
        buffer[..length].Reverse();
        return length;
    }

    static IndexOutOfRangeException NoRoom() => new("The array has no room for the number.");
}
