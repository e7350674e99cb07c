using System.Globalization;

namespace Quillamander.Game;

/// <summary>
/// The one way in which the game writes a figure with a unit, in every language: a duration as "3h 59m", "2m" or "45s", a
/// countdown as "1m 05s", an exact span as "2m 30s", hours alone as "1.5h", minutes alone as "120m", seconds alone as "150s" and a share as "25%",
/// the unit always right after the number. Texts leave their figures to it, so that a unit reads the same on every screen.
/// The spaces within a duration never break, so that it stays on one line.
/// </summary>
public static class UnitText
{
    const char Unbreakable = '\u00A0';

    /// <summary>A duration in whole seconds, in its largest units: "3h 59m", "1h", "2m" or "45s".</summary>
    public static string Duration(int seconds) => Unbroken(Tools.returnTimeInHoursMinutesSecondsFormat(seconds).TrimEnd());

    /// <summary>A span of time to the second, in its largest units: "2m 30s", "5m", "45s".</summary>
    public static string Span(int seconds)
    {
        var (minutes, rest) = Math.DivRem(Math.Max(seconds, 0), (int)TimeSpan.SecondsPerMinute);
        if (minutes == 0) return $"{rest}s";
        string whole = Duration(minutes * (int)TimeSpan.SecondsPerMinute);
        return rest == 0 ? whole : $"{whole}{Unbreakable}{rest:00}s";
    }

    /// <summary>A countdown in minutes and seconds: "1m 05s".</summary>
    public static string Countdown(int seconds) => Unbroken(Tools.returnTimeInMinutesSecondsFormat(seconds));

    /// <summary>Hours alone, with up to two decimals: "4h", "1.5h".</summary>
    public static string Hours(double hours) => $"{Figure(hours)}h";

    /// <summary>Seconds alone, however many: "150s".</summary>
    public static string Seconds(int seconds) => $"{seconds}s";

    /// <summary>Minutes alone, however many: "120m".</summary>
    public static string Minutes(int minutes) => $"{minutes}m";

    /// <summary>A share in hundredths, with up to two decimals: "25%", "12.5%".</summary>
    public static string Percent(double percent) => $"{Figure(percent)}%";

    static string Figure(double value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    static string Unbroken(string words) => words.Replace(' ', Unbreakable);
}
