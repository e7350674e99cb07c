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

    public static void Later(Studio studio)
    {
        foreach (var start in TutorialsAsset.Load().tutorialsOnNewLevel)
        {
            using var game = TutorialPlay.ArrivingAt(start.level);
            SnapEachPhase(game, studio, $"stage-{start.level:00}");
        }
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

    public static void Cards(Studio studio)
    {
        using var game = TestGame.ManagersOnly();
        var column = new Node("Page").Canvas("Canvas").Sheet(Palette.Cream).Column(Space.XL);
        foreach (var tip in Enum.GetValues<TIP_ELEMENT>().Skip(1)) TipCards.For(tip).Create(column.Well().Sized(820, 400).Node);
        Snap(game, studio, "tip-cards");
    }

    static void SnapEachPhase(TestGame game, Studio studio, string name)
    {
        static TutorialElement? Shown() => TutorialPlay.Widgets.FirstOrDefault(widget => widget.tutoText != null) ?? TutorialPlay.Finger;

        for (int page = 1; Tutorials.tutorialActive; page++)
        {
            var shown = Shown();
            Snap(game, studio, $"{name}-{page:00}", 1.6);
            game.FollowUntil(() => !Tutorials.tutorialActive || (Shown() is { } next && next != shown));
        }
    }

    static void Snap(TestGame game, Studio studio, string name, double seconds = 0.5)
    {
        game.Host.RunFor(seconds);
        studio.Snap($"tutorial-{name}");
    }
}
