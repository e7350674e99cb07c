namespace Quillamander.Dev;

/// <summary>Works the menu panels as a player does.</summary>
public static class PanelPlay
{
    /// <summary>Opens a panel and waits until it stands still.</summary>
    public static T OpenPanel<T>(this TestGame game, Gval.GUIPANEL slot) where T : GUIPanelBase
    {
        GUIPanels.instance.showGUIPanel(slot, "");
        game.Host.RunFor(0.5f);
        return GUIPanels.Opened<T>(slot)!;
    }

    /// <summary>Clicks a control, and waits until the dispatcher takes clicks again.</summary>
    public static void Press(this TestGame game, Component control)
    {
        game.Click(control);
        game.Host.RunUntil(() => Game.EventHandler.instance.inputPressDelay < 0);
    }

    /// <summary>Opens the upgrades panel if need be, and clicks one of its tabs.</summary>
    public static UpgradePage OpenTab(this TestGame game, UpgradeTab tab)
    {
        var panel = GUIPanels.Opened<SkillsPanel>(Gval.GUIPANEL.SkillsPanel)
            ?? game.OpenPanel<SkillsPanel>(Gval.GUIPANEL.SkillsPanel);
        game.Press(panel.tabs.Tabs[(int)tab]);
        game.Host.RunUntil(() => panel.ShownPage?.Tab == tab);
        return panel.Page(tab);
    }
}
