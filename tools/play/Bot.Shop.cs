namespace Quillamander.Dev;

// The upgrades panel: the bot buys the cheapest thing it can afford, skills first, between enemies.
public sealed partial class Bot
{
    static readonly UpgradeTab[] Shelves = [UpgradeTab.Skills, UpgradeTab.Attributes, UpgradeTab.Collectors, UpgradeTab.Passives];

    /// <summary>The most of the list's height that one drag moves it, so that the drag starts and ends on the list.</summary>
    const float ScrollShare = 0.4f;

    /// <summary>The drags that may pass before a row counts as out of reach; a few bring any row of a tab into view.</summary>
    const int MostScrolls = 12;

    int scrolls;

    /// <summary>Every row bought at least once in this run.</summary>
    public HashSet<(UpgradeTab Tab, int Row)> Bought { get; } = [];

    /// <summary>The rows that the upgrades panel sells, tab by tab.</summary>
    public static IEnumerable<(UpgradeTab Tab, int Row)> OnSale =>
        Shelves.SelectMany(tab => Rows(tab).Select((_, row) => (tab, row)));

    public static UpgradesAsset.Row RowOf((UpgradeTab Tab, int Row) row) => Rows(row.Tab)[row.Row];

    static UpgradesAsset.Row[] Rows(UpgradeTab tab)
    {
        var upgrades = ResLoad.instance.upgradesAsset;
        return tab switch
        {
            UpgradeTab.Skills => upgrades.skills,
            UpgradeTab.Attributes => upgrades.attributes,
            UpgradeTab.Collectors => upgrades.coinAttributes,
            _ => upgrades.passives[..^1],
        };
    }

    /// <summary>The rows that no scrolling has brought within reach on the stage of <see cref="unreachableOn"/>.</summary>
    HashSet<(UpgradeTab Tab, int Row)> Unreachable { get; } = [];

    int unreachableOn;

    static SkillsPanel? UpgradesPanel => GUIPanels.Opened<SkillsPanel>(Gval.GUIPANEL.SkillsPanel);

    /// <summary>What to buy next: the tab and the row.</summary>
    (UpgradeTab Tab, int Row)? Wish()
    {
        if (Stage.isBossActive() && !Stage.frenzyMode) return null;
        if (unreachableOn != Player.getStageNumber())
        {
            unreachableOn = Player.getStageNumber();
            Unreachable.Clear();
        }
        foreach (var tab in Shelves)
        {
            var affordable = Rows(tab).Select((row, index) => (Quote: Player.Quote(row), Index: index))
                .Where(item => !Unreachable.Contains((tab, item.Index)) && item.Quote.IsAffordable
                    && item.Quote.Next is UpgradeQuote.Step.Unlock or UpgradeQuote.Step.Upgrade or UpgradeQuote.Step.Free);
            if (affordable.Any()) return (tab, affordable.MinBy(item => item.Quote.Price).Index);
        }
        return null;
    }

    string? Shop()
    {
        if (Wish() is not { } wish) return null;
        if (UpgradesPanel is not { } panel) return TryClick(Gui.bottomPanelScript.skillsButton) ? "open the upgrades" : null;
        return InPanel(panel, wish);
    }

    string InPanel(SkillsPanel panel, (UpgradeTab Tab, int Row) wish)
    {
        if (panel.ShownPage?.Tab != wish.Tab)
            return TryClick(panel.tabs.Tabs[(int)wish.Tab]) ? $"open the tab {wish.Tab}" : "wait for the tabs";
        if (panel.ShownPage.Row(wish.Row) is not { } row) return "wait for the rows";
        if (TryClick(row.SkillUpgradeButton))
        {
            scrolls = 0;
            Bought.Add(wish);
            return $"buy {wish.Tab} {wish.Row}";
        }
        if (++scrolls > MostScrolls)
        {
            // The row cannot be brought to where it takes a click: the bot buys something else for the rest of the stage.
            Unreachable.Add(wish);
            scrolls = 0;
            return $"give up on {wish.Tab} {wish.Row}";
        }
        // A slow drag that stops before it lets go moves the list by as much as the pointer, without a flick.
        var list = panel.bottomArea.Node.Rect.World;
        float most = list.Height * ScrollShare;
        float distance = Math.Clamp(list.Center.Y - row.Node.Position.Y, -most, most);
        DragAndHold(list.Center, list.Center + new Vector2(0, distance));
        return $"scroll the upgrades to {wish.Tab} {wish.Row}";
    }
}
