namespace Quillamander.Dev;

// The upgrades panel: the bot buys the cheapest thing it can afford, skills first, between enemies.
public sealed partial class Bot
{
    static readonly UpgradeTab[] Shelves = [UpgradeTab.Skills, UpgradeTab.Attributes, UpgradeTab.Collectors, UpgradeTab.Passives];

    /// <summary>The most of the list's height that one drag moves it, so that the drag starts and ends on the list.</summary>
    const float ScrollShare = 0.4f;

    static SkillsPanel? UpgradesPanel => GUIPanels.Opened<SkillsPanel>(Gval.GUIPANEL.SkillsPanel);

    /// <summary>What to buy next: the tab and the row.</summary>
    static (UpgradeTab Tab, int Row)? Wish()
    {
        if (Stage.isBossActive()) return null;
        var upgrades = ResLoad.instance.upgradesAsset;
        foreach (var tab in Shelves)
        {
            UpgradesAsset.Row[] rows = tab switch
            {
                UpgradeTab.Skills => upgrades.skills,
                UpgradeTab.Attributes => upgrades.attributes,
                UpgradeTab.Collectors => upgrades.coinAttributes,
                _ => upgrades.passives[..^1],
            };
            var affordable = rows.Select((row, index) => (Quote: Player.Quote(row), Index: index))
                .Where(item => item.Quote.IsAffordable && item.Quote.Next is UpgradeQuote.Step.Unlock
                    or UpgradeQuote.Step.Upgrade or UpgradeQuote.Step.Free);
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
        if (TryClick(row.SkillUpgradeButton)) return $"buy {wish.Tab} {wish.Row}";
        // A slow drag that stops before it lets go moves the list by as much as the pointer, without a flick.
        var list = panel.bottomArea.Node.Rect.World;
        float most = list.Height * ScrollShare;
        float distance = Math.Clamp(list.Center.Y - row.Node.Position.Y, -most, most);
        DragAndHold(list.Center, list.Center + new Vector2(0, distance));
        return "scroll the upgrades";
    }
}
