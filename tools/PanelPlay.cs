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

    /// <summary>Clicks the button of the open popup that gives an answer.</summary>
    public static void AnswerPopup(this TestGame game, string answer)
    {
        game.Host.RunFor(0.3f);
        game.Press(World.Current.FindAll<MouseDownMethodCall>()
            .First(button => button.arg2 == Loc.ID.button_popup_selection && button.arg1 == answer));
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
