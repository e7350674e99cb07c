/*
 * Brings a running game into chosen states and snaps its heads-up display in each. Each page owns
 * one TestGame for its whole length, so a picture shows what the earlier steps left behind, and
 * moving a step changes the pictures after it. NewPlayer starts from an untouched game, while
 * Veteran and Effects start from the progress that Experienced sets up. All pictures go through
 * Snap, which first lets game time pass.
 */
namespace Quillamander.Dev;

/// <summary>The heads-up display in each of its states.</summary>
static class HudPages
{
    static GUIManager Gui => GUIManager.instance;

    static BottomPanelScript Bar => Gui.bottomPanelScript;

    public static void NewPlayer(Studio studio)
    {
        using var game = new TestGame();
        game.AwaitTurn();
        Snap(game, studio, "new-player");
        // The tutorial dim is asked for only once the AI has tip blocks to point at.
        game.Host.RunUntil(() => AI.Instance.tipBlocks.Count > 0);
        Gui.createDimForGridTutorial();
        Snap(game, studio, "dim");
    }

    public static void Veteran(Studio studio)
    {
        using var game = Experienced();
        Gui.ShowCardPopupButton();
        game.FillGoalsUntil(() => Gui.isBossButtonActive);
        game.AwaitTurn();
        Snap(game, studio, "boss-ready", 3);
        Bar.pouchPressed();
        PlayerController.instance.useSkill(0);
        Snap(game, studio, "pouch", 3);
        Bar.menuButtonPressed();
        Snap(game, studio, "drawer");
        // The second press puts the drawer away again before the boss is entered.
        Bar.menuButtonPressed();

        Loc.instance!.loadLang(2);
        // Loading a language is followed by a refresh so that labels already on screen take the
        // new texts.
        LocalizationUIElement.RefreshAll();
        game.Click(Gui.bossButton.Require<Button>());
        game.Host.RunUntil(() => Gui.bossQuitButton.Active);
        Snap(game, studio, "boss-in-finnish", 2);
        GUIPanels.instance.showGUIPanel(Gval.GUIPANEL.MenuPanel, "");
        Snap(game, studio, "menu-during-boss");
        GUIPanels.instance.showGUIPanel(Gval.GUIPANEL.ShowOffPanel, "");
        Snap(game, studio, "show-off-notice");
    }

    public static void Effects(Studio studio)
    {
        using var game = Experienced();
        Gui.showGridDarkElement();
        Gui.gridTexts.Node.Active = true;
        Gui.gridTexts.Restart();
        // The effects start together and are caught in flight by one picture 0.65 seconds later.
        // The next two waits add to that, so the curtains are seen 1 second after this point and
        // the clouds at 1.3.
        Gui.ShowEnemyCoinGainParticle(1250);
        Gui.setDiamondsVisible(true);
        Gui.ShowCoinGainEffect(15, 0.38f, 0.6f, 0, 0.5f, 2, 0.03f, -10, 10, -15, 5, 40, 2, 20);
        Gui.ShowDiamondGainEffect(8, 0.6f, 0.4f, 0, 0.5f, 2, 0.05f, -10, 10, -15, 5, 40, 2, 20);
        Gui.CreateReward();
        Gui.showFloatingText(new Vector2(Screen.Center.X, 300), Loc.getString(Loc.ID.ui_text_not_enough_diamonds), null, 2, 48);
        Snap(game, studio, "rewards", 0.65);
        Gui.closeGuiCurtains(false);
        Snap(game, studio, "curtains", 0.35);
        Gui.ShowTransition(false);
        Snap(game, studio, "clouds", 0.3);
    }

    /// <summary>
    /// Sets the progress before waiting for the turn, so the game has run with it by the time a
    /// page begins. The caller owns the returned game and must dispose it.
    /// </summary>
    static TestGame Experienced()
    {
        var game = new TestGame();
        var player = PlayerController.instance;
        player.setHighestReachedStageNumber = 24;
        player.invokePlayerLevelChecker();
        player.unlockSkill(Gval.SkillType.BeeHive);
        player.unlockSkill(Gval.SkillType.SpecialSpawner);
        player.updateCoins(12_450, true, false);
        player.updateDiamonds(85, true, false);
        game.AwaitTurn();
        return game;
    }

    static void Snap(TestGame game, Studio studio, string name, double after = 0.6)
    {
        game.Host.RunFor(after);
        studio.Snap($"hud-{name}");
    }
}
