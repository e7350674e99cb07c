using System.Text.RegularExpressions;

namespace Quillamander.Game.Tests;

/// <summary>A figure with a unit reads the same in every text and from every formatter, in both languages.</summary>
public sealed partial class UnitTextTests : IDisposable
{
    static readonly string[] Languages = [Loc.English, "Finnish"];

    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void No_text_in_either_language_writes_a_unit_of_its_own()
    {
        var table = Loc.instantiate(TranslationSource.Table);
        List<string> others = [];
        foreach (string language in Languages)
        {
            table.loadLang(table.getLangId(language));
            foreach (var id in Enum.GetValues<Loc.ID>().Distinct())
            {
                string text = Loc.getString(id);
                if (OtherForm().Match(text) is { Success: true } found) others.Add($"{id} in {language}: \"{found.Value}\" in \"{text}\"");
            }
        }
        Assert.True(others.Count == 0, string.Join("\n", others));
    }

    [Fact]
    public void The_Finnish_texts_borrow_no_English_word()
    {
        var table = Loc.instantiate(TranslationSource.Table);
        table.loadLang(table.getLangId("Finnish"));
        Assert.DoesNotContain(Enum.GetValues<Loc.ID>(), id => Loc.getString(id).Contains("Encore", StringComparison.OrdinalIgnoreCase));
    }

    [Theory]
    [InlineData(-5, "0s", "0s", "0m\u00A000s")]
    [InlineData(45, "45s", "45s", "0m\u00A045s")]
    [InlineData(120, "2m", "2m", "2m\u00A000s")]
    [InlineData(150, "2m", "2m\u00A030s", "2m\u00A030s")]
    [InlineData(3600, "1h", "1h", "60m\u00A000s")]
    [InlineData(3605, "1h", "1h\u00A005s", "60m\u00A005s")]
    [InlineData(14_340, "3h\u00A059m", "3h\u00A059m", "239m\u00A000s")]
    public void A_time_is_written_in_its_units_with_nothing_after_its_last(int seconds, string duration, string span, string countdown)
    {
        Assert.Equal((duration, span, countdown), (UnitText.Duration(seconds), UnitText.Span(seconds), UnitText.Countdown(seconds)));
    }

    /// <summary>
    /// Where no screen fixes the form, a span and minutes alone are written the player's way; the timers' durations and
    /// countdowns, the board's countdown and the bonuses' hours keep theirs in Finnish too.
    /// </summary>
    [Theory]
    [InlineData(Loc.English, 150, "2m\u00A030s", "120m", "2h")]
    [InlineData(Loc.English, 3605, "1h\u00A005s", "120m", "2h")]
    [InlineData("Finnish", 1, "1\u00A0s", "120\u00A0min", "2\u00A0h")]
    [InlineData("Finnish", 120, "2\u00A0min", "120\u00A0min", "2\u00A0h")]
    [InlineData("Finnish", 150, "2\u00A0min\u00A030\u00A0s", "120\u00A0min", "2\u00A0h")]
    [InlineData("Finnish", 3605, "1\u00A0h\u00A05\u00A0s", "120\u00A0min", "2\u00A0h")]
    public void A_span_minutes_and_hours_alone_are_written_the_player_s_way(
        string language, int seconds, string span, string minutes, string hours)
    {
        var table = Loc.instantiate(TranslationSource.Table);
        table.loadLang(table.getLangId(language));

        Assert.Equal((span, minutes, hours), (UnitText.SpokenSpan(seconds), UnitText.Minutes(120), UnitText.SpokenHours(2)));
        Assert.Equal(("2m", "2m\u00A030s", "2m\u00A030s", "1.5h"),
            (UnitText.Duration(150), UnitText.Countdown(150), UnitText.Span(150), UnitText.Hours(1.5)));
    }

    [Theory]
    [InlineData(25f, "25%")]
    [InlineData(12.5f, "12.5%")]
    [InlineData(1.1f * 100 - 100, "10%")]
    public void A_share_has_its_sign_right_after_the_number(float percent, string expected) =>
        Assert.Equal(expected, UnitText.Percent(percent));

    [Theory]
    [InlineData(5400f / 3600, "1.5h")]
    [InlineData(4f, "4h")]
    public void Hours_alone_have_up_to_two_decimals(float hours, string expected) => Assert.Equal(expected, UnitText.Hours(hours));

    /// <summary>
    /// A figure or a placeholder followed by a unit that is spelled out or set apart by a space, a unit glued to a placeholder
    /// (which the formatter should have written), or a per cent sign after a space.
    /// </summary>
    [GeneratedRegex(@"(\d|\{\d\})\s*(second|minute|hour|sekun|minuut|tunti|tunni)\w*|(\d|\{\d\})\s+(h|m|min|s|t)\b|\{\d\}(h|m|s)\b|\s%",
        RegexOptions.IgnoreCase)]
    private static partial Regex OtherForm();
}
