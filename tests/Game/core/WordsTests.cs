using System.Text.RegularExpressions;

namespace Quillamander.Game.Tests;

/// <summary>One thing goes by one name on every screen that shows it, in both languages.</summary>
public sealed partial class WordsTests : IDisposable
{
    static readonly string[] Languages = [Loc.English, "Finnish"];

    readonly HeadlessHost host = new();
    readonly Loc table = Loc.instantiate(TranslationSource.Table);

    public void Dispose() => host.Dispose();

    /// <summary>A bonus of the bee post that gives tickets, and the name that the tickets' own tab gives them.</summary>
    [Theory]
    [InlineData(Loc.ID.booster_dsc_boss_tickets, Loc.ID.ui_text_ticket_boss)]
    [InlineData(Loc.ID.booster_dsc_skill_tickets, Loc.ID.ui_text_ticket_skills)]
    [InlineData(Loc.ID.booster_dsc_coin_tickets, Loc.ID.ui_text_ticket_offline_coins)]
    public void A_bonus_that_gives_tickets_names_them_as_the_tickets_tab_does(Loc.ID bonus, Loc.ID ticket)
    {
        foreach (string language in Languages)
        {
            table.loadLang(table.getLangId(language));
            Assert.StartsWith(Loc.getString(ticket), Loc.Format(bonus, 2), StringComparison.Ordinal);
        }
    }

    /// <summary>The bee post brings bonuses; only the collection of the menu is called cards.</summary>
    [Fact]
    public void Only_the_collection_is_called_cards()
    {
        Loc.ID[] collection = [Loc.ID.ui_text_menu_cards, Loc.ID.ui_text_card_collection];
        List<string> others = [];
        foreach (string language in Languages)
        {
            table.loadLang(table.getLangId(language));
            others.AddRange(Enum.GetValues<Loc.ID>().Distinct().Except(collection)
                .Where(id => CardWord().IsMatch(Loc.getString(id))).Select(id => $"{id} in {language}: {Loc.getString(id)}"));
        }
        Assert.True(others.Count == 0, string.Join("\n", others));
    }

    [GeneratedRegex(@"\bcards?\b|kortti|kortin|kortit|kortte", RegexOptions.IgnoreCase)]
    private static partial Regex CardWord();
}
