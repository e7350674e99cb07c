using static Quillamander.Game.Gval;

namespace Quillamander.Dev;

/// <summary>Each step of the tutorials as a player meets it, and the guides.</summary>
static class TutorialPages
{
    static TutorialSystem Tutorials => TutorialSystem.instance;

    public static void FirstLaunch(Studio studio)
    {
        using var game = TutorialPlay.FirstLaunch();
        game.Host.RunUntil(() => Tutorials.tutorialActive);
        SnapEachPhase(game, studio, "first");
    }

    /// <summary>The tutorial's dance-off, its win, and the map that shows it won, in English and in Finnish.</summary>
    public static void Ending(Studio studio)
    {
        using var game = TutorialPlay.FirstLaunch();
        game.Host.RunUntil(() => Tutorials.tutorialActive);
        game.FollowUntil(() => StageController.instance.isBossActive() && StagePlay.IsPlayersTurn);
        Snap(game, studio, "ending-1-boss", 1);
        InFinnish(() => Snap(game, studio, "ending-1-boss-fi"));
        game.FollowUntil(() => LevelManager.Instance.bossWinEvent);
        Snap(game, studio, "ending-2-won", 2);
        game.Host.RunUntil(() => yamc.instance?.initReady == true);
        Snap(game, studio, "ending-3-map", 0.5);
        Snap(game, studio, "ending-4-map-leaving", 1.8);
        Snap(game, studio, "ending-5-map-stage-1", 2.5);
        InFinnish(() => Snap(game, studio, "ending-5-map-stage-1-fi"));
    }

    static void InFinnish(Action show)
    {
        Loc.instance!.loadLang(Loc.instance.getLangId("Finnish"));
        LocalizationUIElement.RefreshAll();
        show();
        Loc.instance.loadLang(Loc.instance.getLangId(Loc.English));
        LocalizationUIElement.RefreshAll();
    }

    public static void Later(Studio studio)
    {
        foreach (var start in TutorialsAsset.Load().tutorialsOnNewLevel)
        {
            using var game = TutorialPlay.ArrivingAt(start.level);
            SnapEachPhase(game, studio, $"stage-{start.level:00}");
        }
    }

    /// <summary>Gulper hands back the pieces he carried to a new stage, and only then starts to teach, in both languages.</summary>
    public static void CarryOver(Studio studio)
    {
        foreach (var (language, suffix) in new[] { (Loc.English, ""), ("Finnish", "-fi") })
        {
            using var game = TutorialPlay.ArrivingAt(5, GLOBALTYPE.ITEMTYPE_BEE, GLOBALTYPE.ITEMTYPE_PACKAGE);
            Loc.instance!.loadLang(Loc.instance.getLangId(language));
            LocalizationUIElement.RefreshAll();

            // The opponent greeted the hero before the language changed.
            StageController.instance.enemy!.hideBubble();
            var board = LevelManager.Instance;
            game.Host.RunUntil(() => board.gridGulperText.Node.Parent!.Active);
            Snap(game, studio, $"carry-over-gulper{suffix}", 0.3);
            game.Host.RunUntil(() => TutorialPlay.Dialogue != null);
            Snap(game, studio, $"carry-over-then-narration{suffix}", 0.3);
        }
    }

    /// <summary>
    /// A click on a button of the bar just as a line comes up: the drawer opens under the line, and a panel has the line wait
    /// until it is closed, in both languages.
    /// </summary>
    public static void AimedClick(Studio studio)
    {
        foreach (var (language, suffix) in new[] { (Loc.English, ""), ("Finnish", "-fi") })
        {
            foreach (var (stage, opens) in new[] { (5, "menu"), (8, "upgrades") })
            {
                using var game = TutorialPlay.ArrivingAt(stage);
                game.Speak(language);
                var bar = GUIManager.instance.bottomPanelScript;
                game.Host.RunUntil(() => TutorialPlay.Widgets.Any(widget => widget.myElementType == TUTORIAL_ELEMENT.NARRATIVE));
                game.Host.RunFor(0.3);
                game.Host.Click((opens == "menu" ? bar.menuButton : bar.skillsButton).Position.XY());
                Snap(game, studio, $"aimed-click-{opens}{suffix}", 1.5);
                if (opens == "menu") continue;
                game.Choose(Loc.ID.button_close_panel, DataUtils.intToString((int)GUIPANEL.SkillsPanel));
                Snap(game, studio, $"aimed-click-{opens}-closed{suffix}", 1.5);
            }
        }
    }

    /// <summary>The tutorial of the first ascension, which the first tour's chest starts, at its finger on the button.</summary>
    public static void FirstAscension(Studio studio)
    {
        using var game = TutorialPlay.ArrivingAt(1);
        GUIPanels.instance.showGUIPanel(GUIPANEL.MysteryChestPanel, "");
        game.Host.RunUntil(() => Tutorials.tutorialActive);
        game.FollowUntil(() => TutorialPlay.Finger != null);
        Snap(game, studio, "ascension", 1.6);
        InFinnish(() => Snap(game, studio, "ascension-fi"));
    }

    /// <summary>The first ascension's tips over the show-off's offer, which the hero reaches at the first tour's end.</summary>
    public static void ShowOffOffer(Studio studio)
    {
        using var game = TutorialPlay.ArrivingAt(1);
        game.OfferShowOff(tour: 0);
        game.Host.RunUntil(() => Tutorials.tutorialActive);
        for (int page = 1; TutorialPlay.Finger == null; page++)
        {
            var shown = TutorialPlay.Dialogue;
            Snap(game, studio, $"show-off-offer-{page}", 1.6);
            InFinnish(() => Snap(game, studio, $"show-off-offer-{page}-fi"));
            game.FollowUntil(() => TutorialPlay.Finger != null || TutorialPlay.Dialogue != shown);
        }
        Snap(game, studio, "show-off-offer-finger", 1.6);
        InFinnish(() => Snap(game, studio, "show-off-offer-finger-fi"));
    }

    public static void Guides(Studio studio)
    {
        using var game = TutorialPlay.ArrivingAt(1).AwaitTurn();
        Loc.instance!.loadLang(Loc.instance.getLangId("Finnish"));
        LocalizationUIElement.RefreshAll();
        GuideSystem.instance.showBossFailHelper();
        Snap(game, studio, "guide-in-finnish", 1.5);
        game.Host.Click(Screen.Center);

        game.EnterBoss().Host.RunUntil(() => TutorialPlay.Dialogue != null);
        Snap(game, studio, "tip-in-finnish");
        game.FollowUntil(() => !Tutorials.tutorialActive);
        TutorialTemplates.Tip.Create<TutorialElement>(GUIManager.instance.defaultCanvas)
            .init(TUTORIAL_ELEMENT.TIP, null, Loc.getString(Loc.ID.tuto_txt_fill_these), OBJECT_ALIGNMENT.IGNORE);
        Snap(game, studio, "large-tip", 1.5);
    }

    /// <summary>As many cards as stand one under another on a page.</summary>
    const int CardsAPage = 4;

    public static void Cards(Studio studio)
    {
        foreach (var (language, suffix) in new[] { (Loc.English, ""), ("Finnish", "-fi") })
        {
            using var game = TestGame.ManagersOnly();
            Loc.instance!.loadLang(Loc.instance.getLangId(language));
            foreach (var (tips, number) in Enum.GetValues<TIP_ELEMENT>().Skip(1).Chunk(CardsAPage).Select((tips, at) => (tips, at + 1)))
            {
                var page = new Node("Page");
                var column = page.Canvas("Canvas").Sheet(Palette.Cream).Column(Space.XL);
                foreach (var tip in tips) TipCards.For(tip).Create(column.Well().Sized(820, 400).Node);
                Snap(game, studio, $"tip-cards-{number}{suffix}");
                page.DestroyNow();
            }
        }
    }

    /// <summary>Each phase, and each finger in Finnish as well, since the words that it keeps clear of are longer there.</summary>
    static void SnapEachPhase(TestGame game, Studio studio, string name)
    {
        static TutorialElement? Shown() => TutorialPlay.Widgets.FirstOrDefault(widget => widget.tutoText != null) ?? TutorialPlay.Finger;

        for (int page = 1; Tutorials.tutorialActive; page++)
        {
            var shown = Shown();
            Snap(game, studio, $"{name}-{page:00}", 1.6);
            if (shown != null && shown == TutorialPlay.Finger) InFinnish(() => Snap(game, studio, $"{name}-{page:00}-fi"));
            game.FollowUntil(() => !Tutorials.tutorialActive || (Shown() is { } next && next != shown));
        }
    }

    static void Snap(TestGame game, Studio studio, string name, double seconds = 0.5)
    {
        game.Host.RunFor(seconds);
        studio.Snap($"tutorial-{name}");
    }
}
