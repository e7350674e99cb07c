namespace Quillamander.Game.Tests;

/// <summary>The window that the live map opens before a stage.</summary>
public sealed class EnterStagePanelTests() : MapTest(isScrolling: false)
{
    static EnterStagePanel? Panel => GUIPanels.Opened<EnterStagePanel>(Gval.GUIPANEL.EnterStagePanel);

    [Theory]
    [InlineData(23)]
    [InlineData(24)]
    public void ItNamesTheStageAndEntersIt(int stage)
    {
        Game.TourTo(24).OpenMap();
        Game.Click(Stage(stage));
        Host.RunUntil(() => Panel != null);
        Host.RunFor(0.5);
        Assert.Equal($"Stage {stage}", Panel!.title.text);

        Game.Click(Panel.Node.GetAllBelow<MouseDownMethodCall>().Single(call => call.arg2 == Loc.ID.button_MAP_Enter_Stage));
        Assert.Equal((2, stage - 21, false), (Player.currentTourID, Player.currentStageID, Player.isShowOffOnGoing));
        AwaitStage();
        Assert.Equal(stage, Player.getStageNumber());
    }

    [Fact]
    public void TheChestOfAnAscendedTourLeadsToTheNextStageOfTheShowOff()
    {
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
        Game.TourTo(current).OpenMap();
        Game.Click(Stage(picked));
        Host.RunUntil(() => Panel != null);
        Host.RunFor(0.5);
        Assert.True(StandsOn(Stage(picked)));

        Game.Click(Panel!.Node.GetAllBelow<Button>().Single(button => button.Node.Name == "Close"));
        Host.RunUntil(() => Panel == null);
        Host.RunFor(2);
        Assert.True(StandsOn(Stage(current)), $"the pointer stands at {Hero.Node.Position}, not on stage {current}");
        Assert.Equal(current, Player.getStageNumber());
        Assert.False(yamc.instance!.dragBlocked);
    }

    public static TheoryData<Gval.TIP_ELEMENT> Tips => new(Enum.GetValues<Gval.TIP_ELEMENT>().Skip(1));

    [Theory]
    [MemberData(nameof(Tips))]
    public void EveryTipsPicturesStandInsideItsWell(Gval.TIP_ELEMENT tip)
    {
        Game.TourTo(24).OpenMap();
        Game.Click(Stage(24));
        Host.RunUntil(() => Panel != null);
        Host.RunFor(0.5);
        Panel!.tipsRect.Children.ToList().ForEach(shown => shown.DestroyNow());
        var card = TipCards.For(tip).Create(Panel.tipsRect);
        Host.RunFor(1);

        var well = Panel.tipsRect.Parent!.Rect.World;
        var inside = new Rect(well.Min + new Vector2(Kit.CardRim), well.Size - new Vector2(2 * Kit.CardRim));
        var strays = card.GetAllBelow<Image>().Where(picture => picture.Node.IsShown && picture.Sprite != null)
            .Select(picture => picture.Node.Rect.World).Where(place => inside.Intersect(place) != place).ToList();
        Assert.True(strays.Count == 0, $"{tip}: {string.Join(", ", strays)} reach out of the well's face {inside}");
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(24, true)]
    public void AnotherTipIsOfferedOnlyWhereThereIsOne(int stage, bool offered)
    {
        Game.TourTo(stage).OpenMap();
        Game.Click(Stage(stage));
        Host.RunUntil(() => Panel != null);
        Host.RunFor(0.5);
        var shown = Panel!.tipsRect.GetBelow<TipElement>()!.myTipType;
        Assert.Equal(offered, Panel.nextTipButton.Active);
        if (!offered) return;

        Game.Click(Panel.nextTipButton.Require<Button>());
        Host.RunFor(0.5);
        Assert.NotEqual(shown, Assert.Single(Panel.tipsRect.GetAllBelow<TipElement>()).myTipType);
    }
}
