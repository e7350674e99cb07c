/*
 * Checks the panel that comes up when a stage is clicked on the live map: its title and entry, the
 * way back when it is closed, and the tips shown in its well. Most tests start with Pick, which
 * opens the map at a reached stage, clicks a stage and returns the settled panel; the show-off
 * test sets up its own player state and then takes the same steps. The tips' tests empty the well
 * and put each card in themselves, so the panel only supplies the place to measure against.
 */
namespace Quillamander.Game.Tests;

/// <summary>The window that the live map opens before a stage.</summary>
public sealed class EnterStagePanelTests() : MapTest(isScrolling: false)
{
    static EnterStagePanel? Panel => GUIPanels.Opened<EnterStagePanel>(Gval.GUIPANEL.EnterStagePanel);

    /// <summary>Opens the map with a stage reached, and clicks a stage's button there until its panel has come up.</summary>
    EnterStagePanel Pick(int reached, int picked)
    {
        // The first number sets how far the player has come, the second which button is clicked,
        // so an earlier stage can be picked. The click only starts the opening, hence the wait for
        // the panel and a further half second for it to settle.
        Game.TourTo(reached).OpenMap();
        Game.Click(Stage(picked));
        Host.RunUntil(() => Panel != null);
        Host.RunFor(0.5);
        return Panel!;
    }

    [Theory]
    [InlineData(23)]
    [InlineData(24)]
    public void ItNamesTheStageAndEntersIt(int stage)
    {
        var panel = Pick(24, stage);
        Assert.Equal($"Stage {stage}", panel.title.text);

        Game.Click(panel.Node.GetAllBelow<MouseDownMethodCall>().Single(call => call.arg2 == Loc.ID.button_MAP_Enter_Stage));
        // Tours and stages count from zero, ten stages to a tour: stage 23 is 2 * 10 + 2 + 1, so
        // tour 2 and stage ID 2, which is 23 - 21.
        Assert.Equal((2, stage - 21, false), (Player.currentTourID, Player.currentStageID, Player.isShowOffOnGoing));
        AwaitStage();
        Assert.Equal(stage, Player.getStageNumber());
    }

    [Fact]
    public void TheChestOfAnAscendedTourLeadsToTheNextStageOfTheShowOff()
    {
        // The stars, the show-off flag and the pass count must be in place before the map opens,
        // as its buttons are built from them. With one pass counted, entry is expected at stage ID
        // 8.
        Game.TourTo(30);
        (Player.currentStarCount, Player.isShowOffReached) = (Player.highestTourIDReached + 1, true);
        Player.showOffStagePassCount = 1;
        Game.OpenMap().Click(Stage(LevelButton.ShowOffNumber));
        Host.RunUntil(() => Panel != null);
        Host.RunFor(0.5);
        Assert.Equal(("Show-off", "Continue"), (Panel!.title.text, Panel.enterButtonText.text));

        Game.Click(Panel.Node.GetAllBelow<MouseDownMethodCall>().Single(call => call.arg2 == Loc.ID.button_MAP_Enter_Stage));
        Assert.Equal((2, 8, true), (Player.currentTourID, Player.currentStageID, Player.isShowOffOnGoing));
        AwaitStage();
    }

    [Theory]
    [InlineData(4, 1)]
    [InlineData(24, 23)]
    public void ClosingThePanelSendsThePointerBackToTheStageThatIsPlayed(int current, int picked)
    {
        var panel = Pick(current, picked);
        Assert.True(StandsOn(Stage(picked)));

        Game.Click(panel.Node.GetAllBelow<Button>().Single(button => button.Node.Name == "Close"));
        Host.RunUntil(() => Panel == null);
        Host.RunFor(2);
        Assert.True(StandsOn(Stage(current)), $"the pointer stands at {Hero.Node.Position}, not on stage {current}");
        Assert.Equal(current, Player.getStageNumber());
        Assert.False(yamc.instance!.dragBlocked);
    }

    /// <summary>
    /// Enum.GetValues sorts by value, so Skip(1) leaves out the lowest tip and gives a case to each
    /// of the others.
    /// </summary>
    public static TheoryData<Gval.TIP_ELEMENT> Tips => new(Enum.GetValues<Gval.TIP_ELEMENT>().Skip(1));

    [Theory]
    [MemberData(nameof(Tips))]
    public void EveryTipsPicturesStandInsideItsWell(Gval.TIP_ELEMENT tip)
    {
        var panel = Pick(24, 24);
        // The tip that the panel chose itself has to go, or its pictures would be measured too.
        // ToList copies the children first, because destroying them changes the list being walked.
        panel.tipsRect.Children.ToList().ForEach(shown => shown.DestroyNow());
        var card = TipCards.For(tip).Create(panel.tipsRect);
        Host.RunFor(1);

        var well = panel.tipsRect.Parent!.Rect.World;
        // The rim is taken off on both sides: with a rim of 10, a well from 0 to 200 leaves a face
        // from 10 to 190.
        var inside = new Rect(well.Min + new Vector2(Kit.CardRim), well.Size - new Vector2(2 * Kit.CardRim));
        // A picture lies wholly inside when cutting it to the face changes nothing. Hidden
        // pictures and those without a sprite are passed over, as they draw nothing.
        var strays = card.GetAllBelow<Image>().Where(picture => picture.Node.IsShown && picture.Sprite != null)
            .Select(picture => picture.Node.Rect.World).Where(place => inside.Intersect(place) != place).ToList();
        Assert.True(strays.Count == 0, $"{tip}: {string.Join(", ", strays)} reach out of the well's face {inside}");
    }

    [Theory]
    [InlineData(Loc.English)]
    [InlineData("Finnish")]
    public void EveryTipsWordsStandWholeInTheWell(string language)
    {
        Game.Speak(language);
        var panel = Pick(24, 24);
        // Texts that are cut off are gathered over all the tips, so that one failure names them
        // together.
        var cut = new List<string>();
        foreach (var tip in Enum.GetValues<Gval.TIP_ELEMENT>().Skip(1))
        {
            panel.tipsRect.Children.ToList().ForEach(shown => shown.DestroyNow());
            TipCards.For(tip).Create(panel.tipsRect);
            Host.RunFor(0.5);
            cut.AddRange(panel.tipsRect.GetAllBelow<Label>().Where(label => label.Node.IsShown && label.Overflows)
                .Select(label => $"{tip}: \"{label.Text}\""));
        }
        Assert.Empty(cut);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(24, true)]
    public void AnotherTipIsOfferedOnlyWhereThereIsOne(int stage, bool offered)
    {
        var panel = Pick(stage, stage);
        var shown = panel.tipsRect.GetBelow<TipElement>()!.myTipType;
        Assert.Equal(offered, panel.nextTipButton.Active);
        if (!offered) return;

        Game.Click(panel.nextTipButton.Require<Button>());
        Host.RunFor(0.5);
        // Assert.Single also demands that the old tip has left the well by now, not only that a
        // different one has been added.
        Assert.NotEqual(shown, Assert.Single(panel.tipsRect.GetAllBelow<TipElement>()).myTipType);
    }
}
