/*
 * Plays a game to a given stage, opens its map or a panel, and snaps what appears. TestGame does
 * the moving about, while the pages reach the game's own singletons for what it does not offer.
 * Waits matter throughout: Snap lets game time pass before the picture, and since a page keeps its
 * game running, successive waits add up. Tours and EnterStage use one game for both languages, so
 * they close what is open before they go on.
 */
namespace Quillamander.Dev;

/// <summary>The two maps, the ascension and the character panel.</summary>
static class MapPages
{
    /// <summary>Every page of the live map, each a little further along than the one before, in both languages.</summary>
    public static void Tours(Studio studio)
    {
        using var game = new TestGame();
        foreach (var (language, suffix) in new[] { (Loc.English, ""), ("Finnish", "-fi") })
        {
            game.Speak(language);
            for (int tour = 0; tour < PlayerController.instance.getTourCount(); tour++)
            {
                // Moves the stage within the tour along by one each time and wraps at the tour's
                // end. If a tour had 10 stages, tour 0 would give stage 4, tour 2 stage 26 and
                // tour 7 stage 71.
                game.TourTo(tour * ToursAsset.StagesPerTour + (tour + 3) % ToursAsset.StagesPerTour + 1).OpenMap();
                studio.Snap($"map-tour-{tour + 1:00}{suffix}");
                // Leaves the map so that the next round can travel and open it afresh.
                game.Click(yamc.instance.MapBackButton.Require<Button>());
            }
        }
    }

    /// <summary>The window before a stage, with its tip and the next one, in Finnish too, and its form for the show-off.</summary>
    public static void EnterStage(Studio studio)
    {
        using var game = new TestGame().TourTo(24).OpenMap();
        OpenEnterStage(game);
        Snap(studio, game, 0.6, "map-enter-stage");
        NextTip(game);
        Snap(studio, game, 0.6, "map-enter-stage-next-tip");

        // The window is closed and given half a second before the language changes, so the Finnish
        // pictures show a newly opened one.
        GUIPanels.instance.closeAllPanels(true);
        game.Host.RunFor(0.5);
        game.Speak("Finnish");
        game.OpenMap();
        OpenEnterStage(game);
        Snap(studio, game, 0.6, "map-enter-stage-fi");
        NextTip(game);
        Snap(studio, game, 0.6, "map-enter-stage-next-tip-fi");

        GUIPanels.instance.closeAllPanels(true);
        game.Host.RunFor(0.5);
        // The show-off form is opened directly, with an argument that selects it, and not through
        // a level button.
        GUIPanels.instance.showGUIPanel(Gval.GUIPANEL.EnterStagePanel, GUIManager.instance.overlayCanvas, EnterStagePanel.ShowOffArgument);
        Snap(studio, game, 0.6, "map-enter-show-off");
    }

    /// <summary>
    /// Needs the window to be open already: Opened is taken to give a panel, and a null would throw
    /// here.
    /// </summary>
    static void NextTip(TestGame game) =>
        game.Click(GUIPanels.Opened<EnterStagePanel>(Gval.GUIPANEL.EnterStagePanel)!.nextTipButton.Require<Button>());

    /// <summary>
    /// Returns as soon as the panel counts as active, which may be before it has settled; callers
    /// add 0.6 seconds for that. The button number 23 goes with the TourTo(24) in EnterStage.
    /// </summary>
    static void OpenEnterStage(TestGame game)
    {
        game.Click(yamc.instance.GetLevelButton(23)!);
        game.Host.RunUntil(() => GUIPanels.instance.isPanelActive(Gval.GUIPANEL.EnterStagePanel));
    }

    public static void AfterBoss(Studio studio)
    {
        using var game = new TestGame().TourTo(14).OpenMap(fromBoss: true);
        yamc.instance.GetLevelButton(16)!.AddFBFriend("Posy", KitArt.Menu(ResLoad.MenuImage.ENEMY_Posy));
        // One friend has a picture and this one has none, so both looks share the page.
        yamc.instance.GetLevelButton(16)!.AddFBFriend("Scamp", null);
        Snap(studio, game, 0.6, "map-after-boss");
        Snap(studio, game, 1.8, "map-unlocked");
        yamc.instance.flip(left: true);
        // Short enough to catch the page in the middle of its turn.
        Snap(studio, game, 0.28, "map-turning");
    }

    public static void Ascension(Studio studio)
    {
        using var game = new TestGame();
        PlayerController.instance.updateCoins(48_000, true, false);
        var panel = game.OfferShowOff(tour: 0);
        studio.Snap("ascension-1-offer");
        game.Click(panel.ascendButton);
        Snap(studio, game, 5, "ascension-2-coins");
        Snap(studio, game, 6.9, "ascension-3-upgrades");
        // The chest decides how many pictures there are: each click in the centre moves on from
        // the card just snapped, and the loop ends when the chest closes. It has to be open by
        // now, 11.9 seconds after the ascend button, or no card is shown.
        for (int card = 1; panel.chestOpen; card++)
        {
            game.AwaitCard();
            studio.Snap($"ascension-4-card-{card}");
            game.Host.Click(Screen.Center);
        }
        Snap(studio, game, 2, "ascension-5-bonuses");
    }

    public static void Character(Studio studio)
    {
        using var game = new TestGame().AwaitTurn();
        GUIPanels.instance.showGUIPanel(Gval.GUIPANEL.CharacterPanel, "");
        Snap(studio, game, 0.5, "panel-character-new");

        // The rewards are given while the panel is closed, so the second opening shows them from
        // the start.
        GUIPanels.instance.closeAllPanels(true);
        foreach (var booster in ResLoad.instance.toursAsset.tours.SelectMany(tour => tour.permanentBoosters))
            PlayerController.instance.giveReward(booster);
        game.Host.RunFor(0.5);
        GUIPanels.instance.showGUIPanel(Gval.GUIPANEL.CharacterPanel, "");
        Snap(studio, game, 0.5, "panel-character-full");
    }

    public static void Scrolling(Studio studio)
    {
        foreach (int stage in (int[])[8, 20, 53, 111])
        {
            // The switch is set as the game is created, and each stage gets a game of its own,
            // disposed before the next.
            using var game = new TestGame(switches: features => features.scrollingMap = true).TourTo(stage).OpenMap();
            Snap(studio, game, 0.5, $"map-scrolling-{stage:000}");
            // Only stage 20 goes on to the ascension, after its plain map has been snapped.
            if (stage != 20) continue;
            MapControllerV2.instance.StartAscensionEvent();
            Snap(studio, game, 3.6, "map-scrolling-ascension");
        }
    }

    static void Snap(Studio studio, TestGame game, double afterSeconds, string name)
    {
        game.Host.RunFor(afterSeconds);
        studio.Snap(name);
    }
}
