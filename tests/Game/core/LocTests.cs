/*
 * Covers the way of a text from the JSON files through the tab-separated table to a label on
 * screen, and the choice of language on the way. Most tests load a tiny table through
 * Loc.instantiate, which also sets the shared Loc.instance that getString and the labels read. The
 * others check the real ids and the shipped table. A HeadlessHost is made for each test and
 * disposed after it.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Quillamander.Game.Tests;

public sealed class LocTests : IDisposable
{
    /// <summary>
    /// Two heading rows come first, then one row per id with the id, the Finnish and the English
    /// text, so column 1 is Finnish and column 2 English. The text A\nB holds a backslash and an n,
    /// which loading turns into a line break.
    /// </summary>
    const string Table = "\tFinnish\tEnglish\n\tSuomi\tEnglish\n0\tei\tnone\n1\t\tA\\nB\n2\tloppu\tlast";
    const Loc.ID First = (Loc.ID)1, Last = (Loc.ID)2;

    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TextsComeFromTheActiveColumn()
    {
        var table = Loc.instantiate(Table);
        string[] Texts() => [.. Enumerable.Range(0, 4).Select(row => Loc.getString((Loc.ID)row))];
        // Before a language is loaded every id reads as empty.
        Assert.Equal(["", "", "", ""], Texts());

        table.loadLang(2);
        // Row 0 reads as empty although the table has a text for it, and so does row 3, which lies
        // past the end.
        Assert.Equal(["", "A\nB", "last", ""], Texts());

        table.loadLang(1);
        // There is no column 3, so this call changes nothing and Finnish stays loaded.
        table.loadLang(3);
        Assert.Equal(["", "", "loppu", ""], Texts());
        // Names come from the first heading row, hence Finnish and not Suomi; a number without a
        // language gives a question mark.
        Assert.Equal(["?", "Finnish", "English", "?"], Enumerable.Range(0, 4).Select(table.getLangName));
    }

    [Fact]
    public void ADamagedTableShowsNothing()
    {
        // The extra line break adds a row without columns, and after that even the intact row 1
        // reads as empty.
        Loc.instantiate(Table + "\n").loadLang(2);
        Assert.Equal("", Loc.getString(First));
    }

    [Theory]
    [InlineData(Table, "1", 1)]
    [InlineData(Table, "abc", 2)]
    [InlineData(Table, "7", 2)]
    [InlineData("\tFinnish\n\tSuomi\n0\tei", "7", 1)]
    public void AStoredSettingAlwaysLeadsToALanguage(string text, string setting, int expected)
    {
        // A setting that is no number or names no column falls back to column 2, or to column 1
        // where the table has only one language.
        Loc.instantiate(text).LoadStoredLanguage(setting);
        Assert.Equal(expected, Loc.instance!.loadedLang);
    }

    [Theory]
    [InlineData("""{ "ui_text_ok": { "en": "OK", "fi": "OK" } }""", "ui_text_ok already stands in a.json")]
    [InlineData("""{ "12": { "en": "", "fi": "" } }""", "12 is no member")]
    [InlineData("""{ "ui_text_on": { "en": "On" } }""", "ui_text_on.fi is missing")]
    [InlineData("""{ "ui_text_on": { "en": "O\tn", "fi": "" } }""", "ui_text_on.en holds a tab")]
    public void AFaultyTextFileIsNamedWithItsKey(string json, string expected)
    {
        var source = new TranslationSource();
        // The first file is sound and puts ui_text_ok in place, so the second can collide with it.
        // The key 12 must be refused too, though enum parsing by itself accepts digits.
        source.Add("a.json", JsonElement.Parse("""{ "ui_text_ok": { "en": "OK", "fi": "OK" } }"""));

        var error = Assert.Throws<ContentException>(() => source.Add("b.json", JsonElement.Parse(json)));

        Assert.Contains($"b.json: {expected}", error.Message);
    }

    /// <summary>The further buttons and interface texts hold the rows from 300 on, one after another and with no gap.</summary>
    [Fact]
    public void TheFurtherInterfaceTextsKeepTheirRows()
    {
        string[] run =
        [
            "button_select_skill", "button_show_skill_info", "button_reroll_boosters", "button_quit_boss",
            "button_select_upgrade_count", "ui_txt_update_available_header", "ui_txt_update_available_body",
            "ui_txt_update_available_button", "ui_txt_maintenance_mode_header", "ui_txt_maintenance_mode_body",
            "ui_txt_maintenance_mode_button", "button_openClaimPromoCodePanel", "ui_txt_claimPromoCode_title",
            "button_claimPromoCode", "ui_txt_claimPromoCode_tryAgainSeconds", "ui_txt_claimPromoCode_somethingWentWrong",
            "ui_txt_claimPromoCode_codeExpired", "ui_txt_claimPromoCode_noClaimsLeft", "ui_txt_claimPromoCode_codeNotFound",
            "ui_txt_claimPromoCode_claimsLeft", "ui_txt_claimPromoCode_codeClaimedOk", "ui_txt_claimPromoCode_userAlreadyClaimed",
            "ui_txt_promoReward_resetProgress", "ui_txt_promoReward_setProgress", "ui_txt_claimPromoCode_destructiveWarning",
            "ui_txt_level", "ui_txt_not_found", "ui_text_ok", "ui_text_privacy_policies", "ui_text_accept",
            "ui_text_privacy_policy", "ui_text_how_old_are_you", "ui_text_show_off", "ui_text_complete_dance_off",
            "ui_text_requirements", "ui_text_all", "ui_text_dance_offs", "ui_text_not_yet", "ui_text_moves", "ui_text_goals",
            "notification_text_skills", "notification_text_offline", "notification_text_comeback", "notification_text_vendor",
            "dance_off_completed", "offer", "get_permanent_bonuses", "ui_text_coins_ofluc",
        ];

        // An unknown name becomes -1, so a renamed or removed id shows up as a wrong row in the
        // comparison.
        var rows = run.Select(name => Enum.TryParse(name, out Loc.ID id) ? (int)id : -1);
        Assert.Equal(Enumerable.Range(300, run.Length), rows);
        // Also fails when a new id lands between 300 and 359 without being added to the list
        // above.
        Assert.Equal(run.Length, Enum.GetValues<Loc.ID>().Count(id => (int)id is >= 300 and < 360));
    }

    /// <summary>The computer's locale variables, as "NAME=value" joined by spaces, and the language they start the game in.</summary>
    [Theory]
    [InlineData("LANG=fi_FI.UTF-8", "Finnish")]
    [InlineData("LC_MESSAGES=fi_FI.UTF-8 LANG=en_GB.UTF-8", "Finnish")]
    [InlineData("LC_ALL=fi_FI.UTF-8 LC_MESSAGES=en_US.UTF-8", "Finnish")]
    [InlineData("LANGUAGE=fi:en LC_ALL=en_US.UTF-8", "Finnish")]
    [InlineData("LANGUAGE=en:fi LANG=fi_FI.UTF-8", "English")]
    [InlineData("LC_ALL=C.UTF-8 LANG=fi_FI.UTF-8", "Finnish")]
    [InlineData("LANGUAGE=C LC_MESSAGES=POSIX LANG=fi_FI@euro", "Finnish")]
    [InlineData("LANG=C.UTF-8", "English")]
    [InlineData("LANG=de_DE.UTF-8", "English")]
    [InlineData("", "English")]
    public void TheComputersLocaleChoosesTheFirstLanguage(string variables, string expected)
    {
        // Dropping empty entries lets the empty case give an empty dictionary instead of a pair
        // without a value.
        var set = variables.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('='))
            .ToDictionary(pair => pair[0], pair => pair[1]);

        // A variable that is not set reads as null. The cases fix the order LANGUAGE, LC_ALL,
        // LC_MESSAGES, LANG; C and POSIX are passed over, and a language the game lacks gives
        // English.
        Assert.Equal(expected, SystemLanguage.NameIn(set.GetValueOrDefault));
    }

    [Fact]
    public void EveryShippedTextHasTheSamePlaceholdersInBothLanguages()
    {
        // Only the brace and digit are compared, so {0} and {0:N0} count as the same. Sorting and
        // removing repeats let a translation change the order or use a value twice.
        static string[] Placeholders(string text) =>
            [.. Regex.Matches(text, @"\{\d").Select(match => match.Value).Distinct().Order()];
        string[][] rows = [.. TranslationSource.Table.Split('\n').Select(row => row.Split('\t'))];

        // Two heading rows plus one row for each id from 0 to LAST.
        Assert.Equal(2 + (int)Loc.ID.LAST + 1, rows.Length);
        Assert.All(rows, row =>
        {
            // A text is either written in both languages or blank in both.
            Assert.Equal(row[1] == "", row[2] == "");
            Assert.Equal(Placeholders(row[1]), Placeholders(row[2]));
        });
    }

    [Fact]
    public void LabelsFollowTheLanguageUnlessTheirTextCameFromCode()
    {
        var table = Loc.instantiate(Table);
        table.loadLang(2);
        LocalizationUIElement shown = Bound(Last), hidden = Bound(Last), number = Bound(Loc.ID.loc_none);
        number.isANumber = true;
        number.text = "1234";
        // Hidden during the refresh, this label has to pick up the new language when it is shown
        // again.
        hidden.Node.Active = false;
        Assert.Equal("last", shown.text);

        table.loadLang(1);
        LocalizationUIElement.RefreshAll();
        hidden.Node.Active = true;

        // The number keeps the text it got from code, grouped in threes, whatever language is
        // loaded.
        Assert.Equal(["loppu", "loppu", "1 234 "], [shown.text, hidden.text, number.text]);
    }

    /// <summary>
    /// The id is set before the element joins the node, and the Label is already there to take the
    /// text.
    /// </summary>
    static LocalizationUIElement Bound(Loc.ID id) =>
        new Node("Text").Add<Label>().Node.Add(new LocalizationUIElement { id = id });
}
