/*
 * Tests the skills panel: its tabs, rows, prices, purchases, count selector and cheers. A test
 * commonly sets the level, coins or diamonds first and opens a tab afterwards, so that the rows
 * are built from that state, and then presses buttons and reads the row's texts, bars and
 * materials. Where a level is changed behind an open tab, the test tells the panel to refresh the
 * row. Tests about overlapping words step the game frame by frame, since a clash may last only a
 * moment.
 */
using static Quillamander.Game.UpgradeTab;

namespace Quillamander.Game.Tests;

public sealed class SkillsPanelTests : ProfileTest
{
    /// <summary>
    /// Null while the panel is not open, in spite of the exclamation mark, and the waits for
    /// opening and closing rely on that.
    /// </summary>
    static SkillsPanel Panel => GUIPanels.Opened<SkillsPanel>(Gval.GUIPANEL.SkillsPanel)!;

    static UpgradesAsset Upgrades => Tables.upgradesAsset;

    static GUIPopup.POPUPTYPE? Popup => World.Current.FindAll<GUIPopup>().SingleOrDefault()?.myType;

    [Theory]
    [InlineData(1, Attributes, 2)]
    [InlineData(5, Attributes, 4)]
    [InlineData(1, Collectors, 1)]
    [InlineData(120, Passives, 6)]
    [InlineData(1, Tickets, 4)]
    public void A_tab_lists_what_is_reached_and_the_first_row_that_is_not(int stage, UpgradeTab tab, int rows)
    {
        SetPlayerLevel(stage);
        var page = Game.OpenTab(tab);

        Assert.Equal(rows, page.Node.Children.Count);
        Assert.Equal(Loc.getString(page.Title), Panel.upgradesTypeText.text);
        // Attributes and collectors end with a covered row for what is not reached yet, and it is
        // part of the count: at stage 1 the attributes show two rows, the second one covered.
        Assert.Equal(tab is Attributes or Collectors, page.Rows![^1].LockedCover.Active);
    }

    [Theory]
    [InlineData(Loc.English)]
    [InlineData("Finnish")]
    public void The_bar_s_upgrades_button_opens_a_panel_whose_title_speaks_of_upgrades(string language)
    {
        Game.Speak(language);
        var button = GUIManager.instance.bottomPanelScript.skillsButton;
        string name = button.GetBelow<LocalizationUIElement>()!.text;
        Game.Press(button.Require<MouseDownMethodCall>());
        Game.Host.RunUntil(() => Panel != null);

        // Finnish bends its words, so the button's word and the title's share a stem rather than the whole word.
        string stem = name[..5].ToLowerInvariant();
        Assert.Contains(stem, Panel.upgradesTypeText.text.ToLowerInvariant());
    }

    /// <summary>The frenzy of a show-off multiplies every score, and the dance upgrades say why their scores are higher.</summary>
    [Theory]
    [InlineData(Loc.English, false, "Higher scores win dancers over sooner.")]
    [InlineData(Loc.English, true, "In the frenzy every score counts 3x, until the show-off ends.")]
    [InlineData("Finnish", true, "Hurmoksessa kaikki pisteet ovat 3-kertaiset, kunnes näytös päättyy.")]
    public void The_dance_upgrades_say_when_the_frenzy_multiplies_their_scores(string language, bool frenzy, string advice)
    {
        Game.Speak(language);
        // The frenzy is set before the tab opens, as the advice is read as soon as it is shown.
        StageController.instance.setFrenzyMode(frenzy);
        Game.OpenTab(Attributes);
        Assert.StartsWith(advice, Panel.adviceText.text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(Attributes, Skills)]
    [InlineData(Collectors, Skills)]
    [InlineData(Collectors, Attributes)]
    public void A_tabs_count_stays_on_its_own_tab_when_another_tab_is_chosen(UpgradeTab first, UpgradeTab then)
    {
        // The coins make upgrades affordable, without which there would be nothing to count.
        SetCoins(5_000);
        Game.OpenTab(first);
        Player.checkAttributeNotifications();
        Game.Host.Step();
        // The counts come while the first tab is chosen and wide, and stay when the tab narrows for the next.
        Game.OpenTab(then);
        Game.Host.RunFor(0.5);

        var tabs = Panel.tabs.Tabs;
        // Gives one entry per tab, null where a tab has no count, so that the list can be paired
        // with the tabs by position.
        var counts = tabs.Select(tab => tab.Node.Components.OfType<NotificationListener>()
            .FirstOrDefault(listener => listener.notificationType == Gval.NOTIFICATION_TYPE.AVAILABLE_COUNT)?.notificationObject).ToList();
        // Without a single badge the loop below would check nothing and pass.
        Assert.Contains(counts, badge => badge != null);
        foreach (var (tab, badge) in tabs.Zip(counts).Where(pair => pair.Second != null))
        {
            var middle = badge!.Rect.World.Center;
            Assert.True(tab.Node.Rect.World.Contains(middle), $"the count of {tab.Node.Name} stands off it, at {middle}");
        }
    }

    [Fact]
    public void A_tab_is_built_once_however_often_it_is_asked_for_and_is_remembered()
    {
        SetPlayerLevel(120);
        // The row object itself is kept, since a tab built anew would hold different objects with
        // the same texts.
        var shown = Game.OpenTab(Attributes).Rows![0];
        Game.OpenTab(Attributes);
        Assert.Same(shown, Panel.ShownPage!.Rows![0]);

        // The same tab is asked for again only two steps later, when its rows may still be under
        // way. Rows built twice would show as more children than there are skills.
        for (int press = 0; press < 3; press++)
        {
            EventHandler.instance.eventReceived(Loc.ID.button_change_skill_tab, "2");
            Game.Host.Step(2);
        }
        Game.Host.RunFor(1);
        Assert.Equal(Upgrades.skills.Length, Panel.ShownPage!.Node.Children.Count);

        Game.Press(Panel.closeButton);
        Game.Host.RunUntil(() => Panel == null);
        // The panel is a new opening here, so the tab must have been remembered outside the one
        // that was closed.
        Assert.Equal(Skills, Game.OpenPanel<SkillsPanel>(Gval.GUIPANEL.SkillsPanel).ShownPage!.Tab);
    }

    [Fact]
    public void Closing_the_panel_while_a_tab_is_being_built_is_harmless()
    {
        SetPlayerLevel(120);
        // Starting from the tickets makes the next request a real change of tab, and the panel is
        // closed before a single step can finish the work.
        Game.OpenTab(Tickets);
        EventHandler.instance.eventReceived(Loc.ID.button_change_skill_tab, "0");
        Panel.close(forceImmediateClose: true);
        Game.Host.RunFor(1);

        // Hidden rows are searched too, so that none left behind can escape notice.
        Assert.Empty(World.Current.FindAll<SkillTemplate>(includeHidden: true));
    }

    [Fact]
    public void The_selector_always_says_what_a_press_buys()
    {
        Game.OpenTab(Attributes);
        Game.Press(Panel.upgradeCountButton);
        Game.OpenTab(Skills);
        // Skills are bought one at a time and show no selector, so the ten chosen before must not
        // apply here. It comes back on the collectors' tab.
        Assert.Equal((false, 1), (Panel.upgradeCountButton.Node.Active, Player.getUpgradeCount));
        Game.OpenTab(Collectors);
        Assert.Equal(("x10", 10), (Panel.upgradeCountText.text, Player.getUpgradeCount));
        Game.Press(Panel.upgradeCountButton);
        Assert.Equal("Max", Panel.upgradeCountText.text);

        // Unlike the ten, the choice of Max does not outlast the way through skills and passives:
        // the selector is back at one.
        foreach (var tab in new[] { Skills, Passives, Attributes }) Game.OpenTab(tab);
        Assert.Equal(("x1", 1), (Panel.upgradeCountText.text, Player.getUpgradeCount));
    }

    [Fact]
    public void Quick_purchases_add_up_and_the_button_greys_when_the_coins_run_out()
    {
        // Enough for two levels and one coin over, so the third press below must buy nothing.
        SetCoins(Player.getAttributePrice(0, 2) + 1);
        var row = Game.OpenTab(Attributes).Rows![0];
        Assert.Null(row.SkillUpgradeButtonImg.Material);

        for (int press = 0; press < 3; press++) Game.Press(row.SkillUpgradeButton);
        // The row shows one more than the stored level, so two purchases from level 0 read 3 of
        // 10. Each adds 4, and the quick presses are summed to 8.
        Assert.Equal(("3/10", "+8"), (row.SkillLevelText.text, row.SkillScoreAddedText.text));
        // The cover is the part still missing: 3 of 10 leaves 0.7.
        Assert.Equal(0.7f, row.SkillUpgradeBar.Cover, 3);
        Assert.Same(Material.Grey, row.SkillUpgradeButtonImg.Material);

        // After this pause the sum has gone, so the next purchase starts again at 4 instead of
        // going on to 12.
        Game.Host.RunFor(2.1);
        // The coins alone must turn the button back from grey, as the panel is not told of them
        // here.
        Player.updateCoins(1000, true, true);
        Assert.Equal((false, null), (row.SkillScoreAddedText.Node.Active, row.SkillUpgradeButtonImg.Material));
        Game.Press(row.SkillUpgradeButton);
        Assert.Equal("+4", row.SkillScoreAddedText.text);
    }

    /// <param name="selection">Presses on the count selector: 1 for ten levels, 2 for as many as the coins cover.</param>
    [Theory]
    [InlineData(2, 0, 3)]
    [InlineData(1, 9, 1)]
    public void One_press_shows_the_sum_of_every_level_it_bought(int selection, int level, int bought)
    {
        SetLevel(Upgrades.attributes[0], level);
        // The half coin keeps the sum covered without paying for a further level.
        SetCoins(Player.getAttributePrice(0, bought) + 0.5);
        var row = Game.OpenTab(Attributes).Rows![0];
        for (int press = 0; press < selection; press++) Game.Press(Panel.upgradeCountButton);
        // Noted before the press, since the expected gain is the difference in value times the
        // multiplier.
        double value = Player.getAttributesValue(0);

        Game.Press(row.SkillUpgradeButton);

        double gain = (Player.getAttributesValue(0) - value) * Player.dmgMultiplier(true, false);
        Assert.Equal(level + bought, Player.getCurrentLevelFromAttribute(0));
        Assert.Equal("+" + Gval.abbreviateDouble(gain), row.SkillScoreAddedText.text);
    }

    [Fact]
    public void A_milestone_is_free_and_is_cheered_every_time()
    {
        SetCoins(0);
        var row = Game.OpenTab(Attributes).Rows![0];
        foreach (int level in new[] { 9, 19 })
        {
            SetLevel(Upgrades.attributes[0], level);
            // SetLevel changes only the stored level, so the row has to be refreshed before its
            // texts can be read.
            Panel.attributeUpgraded(0, showAdded: false);
            Assert.Equal(("Free", "2x", 0), (row.SkillCostText.text, row.SkillMultiplierText.text, row.SkillUpgradeBar.Cover));

            Game.Press(row.SkillUpgradeButton);
            // Level 9 becomes 10 and reads 11/20; level 19 becomes 20 and reads 21/30.
            Assert.Equal($"{level + 2}/{level + 11}", row.SkillLevelText.text);
            Assert.Single(Panel.Node.GetAllBelow<IText>(), label => label.Text == "Doubled!");
            // The cheer must be gone, even as a hidden label, before the second round, which again
            // expects exactly one.
            Game.Host.RunFor(4);
            Assert.DoesNotContain(Panel.Node.GetAllBelow<IText>(includeHidden: true), label => label.Text == "Doubled!");
        }
    }

    [Theory]
    [InlineData(Collectors)]
    [InlineData(Tickets)]
    public void The_cheer_for_a_milestone_goes_with_its_tab_when_another_is_chosen(UpgradeTab then)
    {
        SetCoins(0);
        var row = Game.OpenTab(Attributes).Rows![0];
        SetLevel(Upgrades.attributes[0], 9);
        Panel.attributeUpgraded(0, showAdded: false);
        Game.Press(row.SkillUpgradeButton);
        Assert.Single(Panel.Node.GetAllBelow<IText>(), label => label.Text == "Doubled!");

        Game.OpenTab(then);

        // Only visible labels are searched, so it is enough that the player no longer sees the
        // cheer.
        Assert.DoesNotContain(Panel.Node.GetAllBelow<IText>(), label => label.Text == "Doubled!");
    }

    /// <summary>
    /// The cheer for a milestone, as the player sees it over its whole time: on its row, on the first row of the list at its
    /// top and on the last at its end, and with the list scrolled on under it; seen, and clear of every other word.
    /// </summary>
    [Theory]
    [InlineData(Loc.English, Attributes, true)]
    [InlineData(Loc.English, Attributes, false)]
    [InlineData("Finnish", Attributes, true)]
    [InlineData("Finnish", Attributes, false)]
    [InlineData(Loc.English, Collectors, true)]
    [InlineData(Loc.English, Collectors, false)]
    [InlineData("Finnish", Collectors, true)]
    [InlineData("Finnish", Collectors, false)]
    public void The_cheer_for_a_milestone_stands_on_its_row_clear_of_every_other_word(string language, UpgradeTab tab, bool first)
    {
        Game.Speak(language);
        SetPlayerLevel(120);
        // Level 9 puts each row right before a free milestone, so whichever row is chosen cheers
        // without any coins.
        foreach (var entry in Upgrades.AllRows) SetLevel(entry, 9);
        SetCoins(0);
        // Covered rows are left out, so that the last one is a row that can be bought.
        var rows = Game.OpenTab(tab).Rows!.Where(row => !row.LockedCover.Active).ToList();
        var row = first ? rows[0] : rows[^1];
        // Position 1 is the top of the list and 0 its end.
        Panel.bottomArea.Position = first ? 1 : 0;
        Game.Host.Step(2);

        Game.Press(row.SkillUpgradeButton);
        string cheer = Loc.getString(Loc.ID.ui_text_doubled);
        var faults = new HashSet<string>();
        int seen = 0;
        // At sixty steps a second this watches for three seconds.
        for (int step = 0; step < 180; step++, Game.Host.Step())
        {
            // Half way the list is scrolled a little, towards its other end.
            if (step == 90) Panel.bottomArea.Position = first ? 0.95f : 0.05f;
            // Area is the part of a text left after clipping and Whole its full extent. Overlaps
            // are judged by Area, so words scrolled out of sight do not count, while leaving the
            // row is judged by Whole.
            var words = new Sight().Labels.Where(text => text.Label.Node.IsWithin(Panel.Node))
                .Select(text => (text.Label.Text, Area: text.Label.TextArea.Intersect(text.Clip), Whole: text.Label.TextArea))
                .ToList();
            foreach (var (_, area, whole) in words.Where(text => text.Text == cheer))
            {
                if (!area.IsEmpty) seen++;
                // The intersection equals the whole text only if no part of it lies outside the
                // row.
                if (whole.Intersect(row.Node.Rect.World) != whole) faults.Add($"{cheer} leaves its row");
                foreach (var (other, _, _) in words.Where(text => text.Text != cheer && !text.Area.Intersect(area).IsEmpty))
                    faults.Add($"{cheer} covers {Words.Plain(other)}");
            }
        }
        Assert.Empty(faults);
        // An empty list of faults would mean nothing if the cheer never showed, so it must be in
        // sight for at least sixty steps.
        Assert.True(seen >= 60, $"{cheer} is seen for {seen} steps");
    }

    [Theory]
    [InlineData(Attributes, 1, GUIPopup.POPUPTYPE.ATTRIBUTE_INFO)]
    [InlineData(Collectors, 0, null)]
    [InlineData(Skills, 2, GUIPopup.POPUPTYPE.SKILL_INFO)]
    [InlineData(Passives, 0, null)]
    public void An_unlock_costs_what_its_button_shows(UpgradeTab tab, int index, GUIPopup.POPUPTYPE? popup)
    {
        // Opening another tab first gives access to the entries while the tab under test is not
        // built until its level and money are set.
        Game.OpenTab(Tickets);
        var entry = Panel.Page(tab).Entries[index];
        SetPlayerLevel(entry.UnlocksAtLevel);
        // Passives are unlocked with diamonds and the others with coins. The player gets just the
        // price in the right currency and none of the other, so paying from the wrong one fails.
        SetCoins(tab == Passives ? 0 : entry.UnlockPrice);
        SetDiamonds(tab == Passives ? entry.UnlockPrice : 0);
        var row = Game.OpenTab(tab).Rows![index];
        Assert.Equal((true, Gval.abbreviateDouble(entry.UnlockPrice)), (row.SkillNewIndicator.Active, row.SkillCostText.text));

        Game.Press(row.SkillUpgradeButton);

        // An unlocked entry starts at level 0. Only attributes and skills explain themselves in a
        // popup.
        Assert.Equal((0, popup), (Player.Quote(entry).Level, Popup));
        Assert.Equal((false, true), (row.SkillNewIndicator.Active, row.SkillUpgradeBar.Node.Active));
        // Nearly all the money must be gone; a remainder of up to 5 is let through.
        Assert.InRange(Player.currentCoinCount + Player.currentDiamondCount, 0, 5);
    }

    [Fact]
    public void The_last_level_of_a_skill_replaces_its_price()
    {
        SetPlayerLevel(6);
        // Levels are stored from 0, so the last one is one below the maximum and this leaves a
        // single purchase to make.
        SetLevel(Upgrades.skills[0], Upgrades.skills[0].getMaxLevel() - 2);
        SetCoins(Player.getSkillsNextLevelPrice(0));
        var row = Game.OpenTab(Skills).Rows![0];

        Game.Press(row.SkillUpgradeButton);

        Assert.Equal(("Max", true), (row.SkillMultiplierText.text, row.SkillMultiplierText.Node.IsShown));
        Assert.Equal((false, 0), (row.SkillCostText.Node.IsShown, row.SkillUpgradeBar.Cover));
    }

    [Fact]
    public void A_collector_counts_down_from_its_saved_time_and_marks_its_payout()
    {
        SetPlayerLevel(9);
        SetLevel(Upgrades.coinAttributes[1], 9);
        // The saved countdown is written before the tab opens, so the row has to take it up
        // instead of starting a full one.
        Profile.setInt(Upgrades.coinAttributes[1].cooldownSaveIntValue, 3);
        var row = Game.OpenTab(Collectors).Rows![1];

        Game.Host.RunFor(1);
        Assert.InRange(row.SkillProgressBar!.Cover, 0.3f, 0.4f);
        // One second has passed, so the payout is due after two more, with a tenth to spare. The
        // plus sign marks it and then goes away again.
        Game.Host.RunUntil(() => row.SkillScoreText.text == "+110", seconds: 2.1);
        Game.Host.RunUntil(() => row.SkillScoreText.text == "110", seconds: 0.6);
    }

    [Theory]
    [InlineData(Attributes, true)]
    [InlineData(Collectors, true)]
    [InlineData(Skills, false)]
    [InlineData(Passives, false)]
    [InlineData(Tickets, false)]
    public void Holding_a_button_buys_on_only_levels_that_cost_coins(UpgradeTab tab, bool buysOn)
    {
        SetPlayerLevel(120);
        foreach (var entry in Upgrades.AllRows) SetLevel(entry, 3);
        // Plenty of both currencies, so that a single purchase cannot be put down to a lack of
        // money.
        SetCoins(1e15);
        SetDiamonds(1000);
        var page = Game.OpenTab(tab);
        var ticket = Tables.vendorAsset.Tickets[0].ticket_type;
        // Tickets are counted by how many the player holds, the other tabs by the level of their
        // first entry.
        int Owned() => tab == Tickets ? Player.getTicketAmount(ticket) : Player.Quote(page.Entries[0]).Level;
        int before = Owned();
        var button = page.Rows![0].SkillUpgradeButton.Node;
        Panel.bottomArea.Reveal(button);
        // The list may still be moving after Reveal, and the press goes to a point on the screen,
        // so the button must be reachable first.
        Game.Host.RunUntil(() => Pointer.ClickablePoint(button) != null);

        Game.Host.Press(Pointer.ClickablePoint(button)!.Value);
        Game.Host.RunFor(2);
        Game.Host.Release();
        Game.Host.RunFor(0.5);

        int bought = Owned() - before;
        // Where holding does not buy on, the press must still buy once; none at all is a failure
        // as well.
        Assert.True(buysOn ? bought > 1 : bought == 1, $"{bought} bought");
    }

    [Fact]
    public void A_ticket_takes_exactly_its_price_and_a_shortfall_leads_to_the_shop()
    {
        var pack = Tables.vendorAsset.Tickets[0];
        // The one pack expected from the two presses is already counted in.
        int owned = Player.getTicketAmount(pack.ticket_type) + 1;
        SetDiamonds(pack.Price);
        var row = Game.OpenTab(Tickets).Rows![0];

        Game.Press(row.SkillUpgradeButton);
        // The first press used up the diamonds, so this one must lead to the popup without taking
        // or giving anything.
        Game.Press(row.SkillUpgradeButton);

        Assert.Equal((0, owned), (Player.currentDiamondCount, Player.getTicketAmount(pack.ticket_type)));
        Assert.Equal(($"You have {owned}", GUIPopup.POPUPTYPE.NOT_ENOUGH_CURRENCY), (row.SkillScoreText.text, Popup));
        Game.AnswerPopup(PopupAnswers.Shop);
        Game.Host.RunUntil(() => Panel == null);
        Assert.True(GUIManager.instance.diamondText.Node.IsShown);
    }

    [Fact]
    public void A_pack_that_costs_nothing_has_a_price_when_buying_the_most()
    {
        Tables.vendorAsset.Tickets[0].cost = "0";
        SetDiamonds(9);
        var rows = Game.OpenTab(Tickets).Rows!;
        // The selector's value of -1 means as many as possible; its place is looked up so that the
        // test does not depend on the order of the choices.
        Player.upgradeCountID = Array.IndexOf(Tables.generalConfigsAsset.upgradeCountValues, -1);
        Panel.ticketUpdated(-1);

        // Any number of free packs fits into nine diamonds, so the most cannot be found from the
        // price, and the row has to show 0 all the same. The second pack shows 8, a sum within the
        // nine.
        Assert.Equal(["0", "8"], rows.Take(2).Select(row => row.SkillCostText.text));
    }

    [Theory]
    [InlineData(Loc.English)]
    [InlineData("Finnish")]
    public void Every_word_stays_on_its_row(string language)
    {
        Loc.instance!.loadLang(Loc.instance.getLangId(language));
        SetPlayerLevel(120);
        foreach (var entry in Upgrades.AllRows) SetLevel(entry, 3);
        foreach (var tab in Enum.GetValues<UpgradeTab>())
        {
            var page = Game.OpenTab(tab);
            // The texts are measured only after two steps, when the tab has been laid out.
            Game.Host.Step(2);
            Assert.Empty(Panel.Node.GetAllBelow<Label>().Where(label => label.Overflows).Select(label => label.Text));
            // A name must end at least Space.XS inside the row's upper bound in Y. Offending rows
            // are listed by their descriptions, so a failure tells which they are.
            Assert.Empty(page.Rows!.Where(row => row.SkillNameText.Node.Rect.World.Max.Y > row.Node.Rect.World.Max.Y - Space.XS)
                .Select(row => row.SkillDescText.text));
        }
    }

    [Theory]
    [InlineData(Loc.English, Attributes, 48)]
    [InlineData("Finnish", Attributes, 48)]
    [InlineData("Finnish", Attributes, 130)]
    [InlineData(Loc.English, Collectors, 130)]
    [InlineData("Finnish", Collectors, 130)]
    [InlineData(Loc.English, Attributes, 399)]
    [InlineData("Finnish", Attributes, 399)]
    [InlineData("Finnish", Attributes, 599)]
    [InlineData(Loc.English, Collectors, 599)]
    [InlineData("Finnish", Collectors, 599)]
    public void What_a_purchase_adds_rises_clear_of_its_row_s_words_and_button(string language, UpgradeTab tab, int level)
    {
        Loc.instance!.loadLang(Loc.instance.getLangId(language));
        SetPlayerLevel(120);
        foreach (var entry in Upgrades.AllRows) SetLevel(entry, level);
        // Enough coins for the press to buy even at level 599.
        SetCoins(1e30);
        var row = Game.OpenTab(tab).Rows![0];
        // The row is brought into view before the press, and two steps let the list settle.
        Panel.bottomArea.Reveal(row.Node);
        Game.Host.Step(2);

        Game.Press(row.SkillUpgradeButton);
        var added = row.SkillScoreAddedText.Node.Require<Label>();
        // A label that never shows would cover nothing, and the loop below would pass for the
        // wrong reason.
        Assert.True(added.Node.IsShown, "nothing rises");
        var faults = new HashSet<string>();
        // The number rises, and the row's score bumps, for a second and a half.
        for (int step = 0; step < 90; step++, Game.Host.Step())
        {
            // The areas are taken anew at each step, because the texts move and change size while
            // the number rises.
            var parts = new[] { row.SkillNameText, row.SkillScoreText }.Select(text => text.Node.Require<Label>())
                .Select(label => (Words.Plain(label.Text), label.TextArea))
                .Append(("the button", row.SkillUpgradeButton.Node.Rect.World));
            // An empty intersection means that the part is clear of the rising number. The set
            // keeps a clash that lasts many steps from being reported more than once.
            foreach (var (name, area) in parts.Where(part => !part.Item2.Intersect(added.TextArea).IsEmpty))
                faults.Add($"{added.Text} lies on {name}");
            if (added.Overflows) faults.Add($"{added.Text} does not fit beside {Words.Plain(row.SkillScoreText.text)}");
        }
        Assert.Empty(faults);
    }
}
