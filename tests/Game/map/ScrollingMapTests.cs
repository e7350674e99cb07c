/*
 * Plays through the scrolling map, which strings the tours together as pieces and loads them as
 * the view moves. Tests set the player's progress first and then open the map, which builds the
 * pieces around the current stage. They cover scrolling and its hints, entering stages, tours
 * still closed by a missing star, the pointer's walks and the figures and sequences on the way.
 * Much of it is called directly on the map and then followed by stepping the host until it is
 * done.
 */
namespace Quillamander.Game.Tests;

public sealed class ScrollingMapTests() : MapTest(isScrolling: true)
{
    static MapControllerV2 Map => MapControllerV2.instance;
    /// <summary>
    /// The pieces are listed from the highest tour down, and the tests compare them in that order.
    /// </summary>
    static IEnumerable<int> LoadedTours => Map.items.Select(piece => piece.tour);

    [Theory]
    [InlineData(1, new[] { 1, 0 })]
    [InlineData(34, new[] { 4, 3, 2 })]
    [InlineData(115, new[] { 11, 10 })]
    public void ItOpensOnTheCurrentStageBetweenItsNeighbours(int stage, int[] tours)
    {
        Game.TourTo(stage).OpenMap();
        // Stage 34 is in tour 3 and gets both neighbours. Tour 0 has none below it, and tour 11 is
        // expected to have none above.
        Assert.Equal(tours, LoadedTours);
        Assert.True(StandsOn(Stage(stage)) && Pointer.ClickablePoint(Stage(stage).Node) != null);
    }

    [Fact]
    public void ScrollingAddsPiecesDownToTheFirstAndUpToAClosedChest()
    {
        Game.TourTo(45);
        // Progress stays in tour 4, but the current stage moves back to 25, as the stage within
        // the tour is kept: 2 * 10 + 4 + 1.
        Player.currentTourID = 2;
        Game.OpenMap();

        Spin(notches: -6, until: () => !Map.canGoBackwards);
        Assert.True(Map.scrollUp.Active);
        Spin(notches: 6, until: () => !Map.canGoForward);
        Assert.Equal([5, 4, 3, 2, 1, 0], LoadedTours);
        // Stage 51 opens the first tour beyond the progress and stands as a closed chest, while 41
        // is already open. The pointer has kept its place through all the scrolling.
        Assert.True(Stage(51).starLevel && !Stage(41).starLevel && StandsOn(Stage(25)));

        // Scrolls back only until the hint towards the pointer shows; clicking that hint must then
        // bring stage 25 into view again.
        Spin(notches: -1, until: () => Map.scrollDown.Active);
        Game.Click(Map.scrollDown.Require<Button>());
        Host.RunFor(6);
        Assert.NotNull(Pointer.ClickablePoint(Stage(25).Node));
    }

    [Fact]
    public void AChosenStageStartsWithTheCamerasBackOn()
    {
        Game.TourTo(24).OpenMap();
        // The grid's camera is off while the map is open, so a stage entered from here would not
        // be seen unless the map turned it on again.
        Assert.False(GridCamera.instance.gridCamera.Enabled);
        PlayStage(23);
        Assert.Equal(23, Player.getStageNumber());
        Assert.True(GridCamera.instance.gridCamera.Enabled && MainCamera.instance.mainCamera.Enabled);
    }

    /// <summary>
    /// The map starts every chosen stage from its first enemy once it closes; entering the furthest stage clears the
    /// count in the profile already at the click, while the pointer is still walking off.
    /// </summary>
    [Theory]
    [InlineData(23, 3)]
    [InlineData(24, 0)]
    public void EnteringTheFurthestStageClearsTheEnemiesPassedAtOnce(int stage, int passedDuringTheWalk)
    {
        Game.TourTo(24).OpenMap();
        Game.Click(Stage(stage));
        Host.RunUntil(() => GUIPanels.instance.isPanelActive(Gval.GUIPANEL.EnterStagePanel));
        Host.RunFor(0.5);
        Player.CurrentStage_EnemiesPassed = 3;

        var panel = GUIPanels.instance.getInstance(Gval.GUIPANEL.EnterStagePanel)!;
        Game.Click(panel.Node.GetAllBelow<MouseDownMethodCall>().Single(call => call.arg2 == Loc.ID.button_MAP_Enter_Stage));
        Assert.Equal((stage, passedDuringTheWalk), (Player.getStageNumber(), Player.CurrentStage_EnemiesPassed));
        // The map still exists at this point, so the count checked above was changed by the click
        // itself and not by the map's closing.
        Assert.NotNull(MapControllerV2.instance);

        AwaitStage();
        Assert.Equal(0, Player.CurrentStage_EnemiesPassed);
    }

    [Fact]
    public void TheBackButtonReturnsToTheDance()
    {
        Game.TourTo(3).OpenMap().Click(Gui.mapBackButton.Require<Button>());
        AwaitStage();
    }

    [Fact]
    public void TheHintsPointAtAPointerAboveOrBelowAndStayAtTheBorders()
    {
        Game.TourTo(15).OpenMap();
        (bool Up, bool Down) HintsAt(float y)
        {
            Hero.Node.Position = Hero.Node.Position with { Y = y };
            // A scroll of nothing leaves the view where it is and only brings the hints up to date
            // with the moved pointer.
            Map.OnScroll(0);
            return (Map.scrollUp.Active, Map.scrollDown.Active);
        }

        // The borders count as outside: a pointer at exactly 1080 or 0 still gets its hint, and
        // only one between them gets none.
        Assert.Equal([(true, false), (true, false), (false, true), (false, true), (false, false)],
            new[] { 1100f, 1080, -5, 0, 500 }.Select(HintsAt));
    }

    [Fact]
    public void EnteringAClosedChestPlaysTheLastStageOfTheTourBefore()
    {
        Game.TourTo(21);
        // One star is too few for tour 2, so its first stage, 21, is a closed chest.
        Player.currentStarCount = 1;
        Game.OpenMap();
        Assert.True(Stage(21).starLevel);
        Map.EnterStage();
        AwaitStage();
        Assert.Equal(20, Player.getStageNumber());
    }

    [Fact]
    public void AWalkWithResetStartsTheTourAgain()
    {
        Game.TourTo(15).OpenMap();
        // Stage ID 0 of tour 1 is stage 11, so the player, who was at 15, must end up back at the
        // start of the same tour.
        Map.MoveToPoint(0, 1, startFromPrev: false, reset: true, setmaptotarget: true, delay: 0);
        Host.RunUntil(() => GUIPanels.instance.isPanelActive(Gval.GUIPANEL.EnterStagePanel));
        Assert.True(Player.currentStageID == 0 && StandsOn(Stage(11)));
    }

    [Fact]
    public void CloudsDriftFasterDownTheirListAndComeRoundFromTheRight()
    {
        var mover = new Node("Clouds").Add(new MapCloudsMover { baseSpeed = 11 });
        mover.Node.LocalPosition = new Vector3(-590, 0, 0);
        var below = new Node("Cloud", mover.Node);
        Host.Step();
        // After a single step the child has moved by 22, twice the base speed, while the mover,
        // which was near the left end, has come out on the far right.
        Assert.Equal((1099f, -22f), (mover.Node.LocalPosition.X, below.LocalPosition.X));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(11)]
    public void AfterABossThePointerWalksToTheNewStage(int stage)
    {
        Game.TourTo(stage).OpenMap(fromBoss: true);
        Assert.False(StandsOn(Stage(stage)) || Gui.mapBackButton.Active);
        Host.RunUntil(() => StandsOn(Stage(stage)));
    }

    [Theory]
    [InlineData(20, 1)]
    [InlineData(120, 12)]
    public void TheAscensionSequenceOnlyShowsEvenWithEveryStar(int stage, int stars)
    {
        Game.TourTo(stage);
        Player.currentStarCount = stars;
        Game.OpenMap();
        Map.StartAscensionEvent();
        // A second call while the sequence runs must not disturb it.
        Map.StartAscensionEvent();
        Host.RunUntil(() => !Map.AscensionEvent, 90);

        // For stage 20 these are stages 16 to 19, of which only 16 still shows as complete when
        // the sequence is over. The stars checked below must not have been spent.
        Assert.Equal([true, false, false, false], Enumerable.Range(stage - 4, 4).Select(number => Stage(number).complete));
        Assert.True(MapPlay.Character is { ascend: true, mysteryChest: not null });
        Assert.Equal((stars, false), (Player.currentStarCount, InputHandler.instance.isInputBlocked));
    }

    [Fact]
    public void TheHedgehogsHandTheirChestToThePanel()
    {
        Game.TourTo(20).OpenMap();
        var hedgehogs = Map.mapHedgehogs!;
        Assert.Equal(Stage(17).Node, hedgehogs.Node.Parent);
        // The panel has to be open before the chest is, since its own chest is expected to end up
        // inside the one that the hedgehogs hold.
        GUIPanels.instance.showGUIPanel((int)Gval.GUIPANEL.MysteryChestPanel, "");
        var panel = GUIPanels.Opened<MysteryChestPanel>(Gval.GUIPANEL.MysteryChestPanel)!;

        hedgehogs.chestAnimSpeedToMid = 1;
        hedgehogs.openChest([]);
        Host.RunUntil(() => !hedgehogs.openingChest, 8);
        Assert.True(panel.Node.Active && panel.chest.Node.IsWithin(hedgehogs.chest!));
        Assert.Equal(Vector3.Zero, hedgehogs.chest!.LocalPosition);
    }

    [Fact]
    public void TheCoachComesAndGoesAtTheLastStageOfHisTableThatIsReached()
    {
        Game.TourTo(15).OpenMap();
        Assert.Equal(Stage(13).Node, Map.gulper.Node.Parent);
        Host.RunUntil(() => Map.gulper.figure.Active, 1);
        Host.RunUntil(() => !Map.gulper.figure.Active, 3.1);
        // Once gone, the coach must stay away for at least 2.9 seconds and then return within a
        // further 7.2.
        Assert.False(Host.TryRunUntil(() => Map.gulper.figure.Active, 2.9));
        Host.RunUntil(() => Map.gulper.figure.Active, 7.2);
    }

    void Spin(float notches, Func<bool> until)
    {
        // The condition is tested before each scroll, so nothing moves if it already holds.
        // Positive notches lead up to later tours and negative ones down; after 200 turns the
        // assertion below fails instead of scrolling on.
        for (int turn = 0; turn < 200 && !until(); turn++)
        {
            Host.Scroll(Screen.Center, notches);
            Host.RunFor(0.2);
        }
        Assert.True(until());
    }
}
