namespace Quillamander.Game.Tests;

/// <summary>The running game, and the shorthand that the display's tests share.</summary>
public abstract class HudTest : ProfileTest
{
    protected static GUIManager Gui => GUIManager.instance;
    protected static EventHandler Commands => EventHandler.instance;
    protected static BottomPanelScript Bar => Gui.bottomPanelScript;
    protected static StageController Stage => StageController.instance;

    protected HeadlessHost Host => Game.Host;

    protected static void Reach(int stage)
    {
        Player.setHighestReachedStageNumber = stage;
        Player.invokePlayerLevelChecker();
    }

    /// <summary>Clicks a button, then waits for the debounce and any short clip to end.</summary>
    protected void Press(Node button)
    {
        Game.Click(button.Require<MouseDownMethodCall>());
        Host.RunFor(0.3);
    }
}
