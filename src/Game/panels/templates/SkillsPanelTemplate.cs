/*
 * Builds the upgrades panel from a table with one look for each tab. Panel lays out the tab bar,
 * the scroll area and the footer, and calls AddTab for every UpgradeTab value, which adds a tab
 * button and a hidden page. No upgrade rows are made here: a page carries the template and the
 * command from which its rows are made later. A click on a tab sends its number, and the panel
 * then has to show the page and set the title and the advice.
 */
using static Quillamander.Game.Loc.ID;
using static Quillamander.Game.ResLoad;

namespace Quillamander.Game;

/// <summary>The upgrades panel: tabs over a list, and under it the coach's advice and the count selector.</summary>
public static class SkillsPanelTemplate
{
    const float TabWidth = 150, TabHeight = 124, FooterHeight = 150, SelectorWidth = 200;

    static readonly Clip Hop = new Clip("Hop").Scale((0, 1), (0.12, 1.25, Ease.Out), (0.32, 1, Ease.Back));

    /// <summary>
    /// The entries stand in the order of the UpgradeTab values, which index them. A new tab without
    /// an entry here would throw while the panel is built, and a swapped pair would give two tabs
    /// each other's texts and commands.
    /// </summary>
    static readonly TabLook[] Looks =
    [
        new(MenuImage.Button_ScoreTab, ui_text_score_powers, ui_text_advice_powers, button_upgrade_attribute,
            event_attributes_upgrades_available),
        new(MenuImage.Button_CoinTab, ui_text_collectors, ui_text_advice_collectors, button_upgrade_coin_attribute,
            event_coin_attribute_upgrades_available),
        new(MenuImage.Button_SkillsTab, ui_text_skills, ui_text_advice_skills, button_upgrade_skill,
            event_skill_upgrades_available),
        new(MenuImage.Ability_BeeLover, ui_text_special_powers, ui_text_advice_passives, button_upgrade_passive),
        new(MenuImage.TICKET_CONTINUE_BOSS_Bundle, ui_text_tickets, ui_text_advice_tickets, button_buy_ticket),
    ];

    public static readonly Template Panel = PanelTemplates.For<SkillsPanel>(Gval.GUIPANEL.SkillsPanel, panel =>
    {
        // The title is left empty because it changes with the tab; the panel writes it through
        // upgradesTypeText.
        var window = panel.Framed(default, 1040, 1580);
        (panel.upgradesTypeText, panel.closeButton) = (window.Title, window.Close.TutorialTarget());
        var content = window.Content.Stretch(50, 112, 50, 66);

        panel.tabs = content.Tabs().Top(TabHeight, 0, Space.M, Space.M);
        // Otherwise the row would divide its length among the tabs; this way they keep the width
        // of 150 that AddTab gives them.
        panel.tabs.Node.Require<RowLayout>().SharesLength = false;
        // The well starts at 124 - 4 = 120 units, so it tucks 4 units under the tabs and leaves no
        // gap.
        var well = content.Well().Stretch(0, TabHeight - 4, 0, FooterHeight + Space.XS);
        // The watermark is added before the scroll area, which puts it behind the rows.
        panel.watermark = well.Icon(MenuImage.Disco_Note, 420).Place(Align.Bottom, 0, 80)
            .Tinted(Palette.Wood.WithAlpha(0.14f)).Node;
        panel.bottomArea = well.ScrollArea().Stretch(Space.S, Space.S, Space.XS, Space.S);
        // The pages are stored in the order of the enum's values, so a tab's number also finds its
        // page here.
        panel.contentRects = [.. Enum.GetValues<UpgradeTab>().Select(tab => AddTab(panel, tab, Looks[(int)tab]))];
        AddFooter(panel, content.Row(Space.S, Align.Left).Bottom(FooterHeight));
    });

    /// <param name="Badge">The notification that counts what the player can afford on the tab.</param>
    sealed record TabLook(MenuImage Icon, Loc.ID Title, Loc.ID Advice, Loc.ID Command, Loc.ID Badge = loc_none);

    static UpgradePage AddTab(SkillsPanel panel, UpgradeTab tab, TabLook look)
    {
        var button = panel.tabs.Tab(default, look.Icon).Sized(TabWidth, TabHeight);
        button.Command(button_change_skill_tab, (int)tab).TutorialTarget();
        button.Icon.Sized(100).Node.Add<ClipPlayer>().With(Hop);
        // The last two looks name no badge, so their tabs get no counter.
        if (look.Badge != loc_none) button.Counts(look.Badge);

        // The page starts with no height and grows with its rows through FitsContent, which gives
        // the scroll area its length. It stays hidden until its tab is chosen.
        var page = panel.bottomArea.Box(tab.ToString()).Top(0, right: 34).Hidden();
        page.Add(new ColumnLayout { Spacing = Space.XS, Align = Align.Top, FillsBreadth = true, FitsContent = true });
        // Collectors need a template of their own, since their rows also have a bar for the time
        // to the next payout.
        return page.Add(new UpgradePage
        {
            Tab = tab,
            Title = look.Title,
            Advice = look.Advice,
            RowCommand = look.Command,
            RowTemplate = tab == UpgradeTab.Collectors ? UpgradeRowTemplates.Collector : UpgradeRowTemplates.Upgrade,
        });
    }

    static void AddFooter(SkillsPanel panel, RowLayout footer)
    {
        footer.Icon(MenuImage.ENEMY_Gulper, FooterHeight - Space.XS);
        panel.adviceText = footer.Caption().Aligned(Align.Left).Sized(540, FooterHeight);
        // The button holds two texts: the fixed word at the top, and below it the count, which the
        // panel rewrites when another one is selected.
        var selector = footer.Button(ui_text_buy, Hue.Plum, SelectorWidth, 140).Command(button_select_upgrade_count);
        selector.Label.Points(32).Top(44, 12);
        panel.upgradeCountButton = selector.TutorialTarget();
        panel.upgradeCountText = selector.Number().Points(48).Top(60, 50, Space.S, Space.S);
    }
}
