using System.Globalization;

namespace Quillamander.Game;

/// <summary>
/// The one way in which the game writes a figure with a unit: a duration as "3h 59m", "2m" or "45s", a countdown as
/// "1m 05s", hours alone as "1.5h", seconds alone as "150s" and a share as "25%", the unit right after the number, in every
/// language, as the timers, the boosters, the bonuses and the offline window have them. Where no screen fixes the form, a span
/// of time and minutes alone follow the player's language: "2m 30s" and "120m" in English, "2 min 30 s" and "120 min" in
/// Finnish. Texts leave their figures to it, so that a unit reads the same on every screen. The spaces within a figure never
/// break, so that it stays on one line.
/// </summary>
public static class UnitText
{
    const char Unbreakable = '\u00A0';

    /// <summary>A duration in whole seconds, in its largest units: "3h 59m", "1h", "2m" or "45s".</summary>
    public static string Duration(int seconds) => Unbroken(Tools.returnTimeInHoursMinutesSecondsFormat(seconds).TrimEnd());

    /// <summary>A span of time to the second, in its largest units, as the board counts down: "2m 30s", "5m", "45s".</summary>
    public static string Span(int seconds) => Span(seconds, Glued);

    /// <summary>A span of time to the second in the player's language: "2m 30s"; "2 min 30 s" in Finnish.</summary>
    public static string SpokenSpan(int seconds) => Span(seconds, Spoken);

    static string Span(int seconds, Units units)
    {
        var (hours, rest) = Math.DivRem(Math.Max(seconds, 0), (int)TimeSpan.SecondsPerHour);
        var (minutes, secondsLeft) = Math.DivRem(rest, (int)TimeSpan.SecondsPerMinute);
        List<string> parts = [];
        if (hours > 0) parts.Add(units.Write(hours, units.Hour));
        if (minutes > 0) parts.Add(units.Write(minutes, units.Minute));
        if (secondsLeft > 0 || parts.Count == 0)
            parts.Add(units.Write(secondsLeft, units.Second, parts.Count > 0 && units.PadsSeconds ? "00" : "0"));
        return string.Join(Unbreakable, parts);
    }

    /// <summary>A countdown in minutes and seconds: "1m 05s".</summary>
    public static string Countdown(int seconds) => Unbroken(Tools.returnTimeInMinutesSecondsFormat(seconds));

    /// <summary>Hours alone, with up to two decimals: "4h", "1.5h".</summary>
    public static string Hours(double hours) => $"{Figure(hours)}h";

    /// <summary>Seconds alone, however many: "150s".</summary>
    public static string Seconds(int seconds) => $"{seconds}s";

    /// <summary>Hours alone in the player's language, with up to two decimals: "4h", "1.5h"; "4 h" in Finnish.</summary>
    public static string SpokenHours(double hours) => Spoken.Write(hours, Spoken.Hour);

    /// <summary>Minutes alone, however many, in the player's language: "120m"; "120 min" in Finnish.</summary>
    public static string Minutes(int minutes) => Spoken.Write(minutes, Spoken.Minute);

    /// <summary>A share in hundredths, with up to two decimals: "25%", "12.5%".</summary>
    public static string Percent(double percent) => $"{Figure(percent)}%";

    static string Figure(double value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>How a language writes the units of time after a figure.</summary>
    sealed record Units(string Hour, string Minute, string Second, bool Apart, bool PadsSeconds)
    {
        public string Write(double value, string unit, string format = "0.##") =>
            value.ToString(format, CultureInfo.InvariantCulture) + (Apart ? Unbreakable.ToString() : "") + unit;
    }

    static readonly Units Glued = new("h", "m", "s", Apart: false, PadsSeconds: true);

    /// <summary>The languages that set their units apart from the figure, by their codes.</summary>
    static readonly Dictionary<string, Units> SetApart = new() { ["fi"] = new("h", "min", "s", Apart: true, PadsSeconds: false) };

    static Units Spoken =>
        Loc.instance is { } table
        && TranslationSource.Languages.FirstOrDefault(language => language.Name == table.getLangName(table.loadedLang)) is { } spoken
        && SetApart.TryGetValue(spoken.Code, out var units)
            ? units
            : Glued;

    static string Unbroken(string words) => words.Replace(' ', Unbreakable);
}
