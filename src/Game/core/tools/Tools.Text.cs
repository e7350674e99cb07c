using System.Globalization;
using System.Text;

namespace Quillamander.Game;

public static partial class Tools
{
    const int LargestShownCount = 999;
    const int VersionPartRange = 1000;

    /// <summary>A duration such as "1m 05s".</summary>
    public static string returnTimeInMinutesSecondsFormat(int seconds)
    {
        var (minutes, rest) = Math.DivRem(Math.Max(seconds, 0), 60);
        return $"{Math.Min(minutes, LargestShownCount)}m {rest:00}s";
    }

    /// <summary>A duration such as "1h 2m", "2m" or "59s"; the hours are always followed by a space.</summary>
    public static string returnTimeInHoursMinutesSecondsFormat(int seconds)
    {
        if (seconds < 60) return $"{Math.Max(seconds, 0)}s";
        var (hours, minutes) = Math.DivRem(seconds / 60, 60);
        if (hours == 0) return $"{minutes}m";
        hours = Math.Min(hours, LargestShownCount);
        return minutes == 0 ? $"{hours}h " : $"{hours}h {minutes}m";
    }

    /// <summary>Groups plain digits in threes, each group followed by a space: "1 234 ".</summary>
    public static string addNumberSpacing(string number)
    {
        if (number.Length < 3 || number.Contains(' ')) return number;
        var grouped = new StringBuilder();
        for (int i = 0; i < number.Length; i++)
        {
            grouped.Append(number[i]);
            if ((number.Length - 1 - i) % 3 == 0) grouped.Append(' ');
        }
        return grouped.ToString();
    }

    /// <summary>Fills {0}, {1} and so on; without values the text is returned as it is.</summary>
    public static string stringFormat(string format, params ReadOnlySpan<object?> values) =>
        values.IsEmpty ? format : string.Format(CultureInfo.InvariantCulture, format, values);

    /// <summary>Turns "1.2.3" into 1002003; false when a part had to be adjusted to fit.</summary>
    public static bool generateApplicationVersionInt(string appVer, out int ovi)
    {
        bool exact = true;
        ovi = 0;
        foreach (string part in appVer.Split('.'))
        {
            exact &= int.TryParse(part, CultureInfo.InvariantCulture, out int value) && value is >= 0 and < VersionPartRange;
            ovi = ovi * VersionPartRange + Math.Clamp(value, 0, VersionPartRange - 1);
        }
        return exact;
    }
}
