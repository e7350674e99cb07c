using System.Text.Json;
using System.Text.RegularExpressions;

namespace Quillamander.Game.Tests;

public sealed class LocTests : IDisposable
{
    const string Table = "\tFinnish\tEnglish\n\tSuomi\tEnglish\n0\tei\tnone\n1\t\tA\\nB\n2\tloppu\tlast";
    const Loc.ID First = (Loc.ID)1, Last = (Loc.ID)2;

    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TextsComeFromTheActiveColumn()
    {
        var table = Loc.instantiate(Table);
        string[] Texts() => [.. Enumerable.Range(0, 4).Select(row => Loc.getString((Loc.ID)row))];
        Assert.Equal(["", "", "", ""], Texts());

        table.loadLang(2);
        Assert.Equal(["", "A\nB", "last", ""], Texts());

        table.loadLang(1);
        table.loadLang(3);
        Assert.Equal(["", "", "loppu", ""], Texts());
        Assert.Equal(["?", "Finnish", "English", "?"], Enumerable.Range(0, 4).Select(table.getLangName));
    }

    [Fact]
    public void ADamagedTableShowsNothing()
    {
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
        source.Add("a.json", JsonElement.Parse("""{ "ui_text_ok": { "en": "OK", "fi": "OK" } }"""));

        var error = Assert.Throws<ContentException>(() => source.Add("b.json", JsonElement.Parse(json)));

        Assert.Contains($"b.json: {expected}", error.Message);
    }

    [Fact]
    public void EveryShippedTextHasTheSamePlaceholdersInBothLanguages()
    {
        static string[] Placeholders(string text) =>
            [.. Regex.Matches(text, @"\{\d").Select(match => match.Value).Distinct().Order()];
        string[][] rows = [.. TranslationSource.Table.Split('\n').Select(row => row.Split('\t'))];

        Assert.Equal(2 + (int)Loc.ID.LAST + 1, rows.Length);
        Assert.All(rows, row =>
        {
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
        hidden.Node.Active = false;
        Assert.Equal("last", shown.text);

        table.loadLang(1);
        LocalizationUIElement.RefreshAll();
        hidden.Node.Active = true;

        Assert.Equal(["loppu", "loppu", "1 234 "], [shown.text, hidden.text, number.text]);
    }

    static LocalizationUIElement Bound(Loc.ID id) =>
        new Node("Text").Add<Label>().Node.Add(new LocalizationUIElement { id = id });
}
