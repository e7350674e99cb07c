/*
 * Checks positions on the laid-out display, as world rectangles in which x grows to the right. The
 * tests bring up the parts in question, let the host run until they have settled or sample them
 * while they move, and then compare edges, overlaps or centres. Language matters because longer
 * words can push a text out of its box.
 */
namespace Quillamander.Game.Tests;

/// <summary>Where the parts of the display stand beside one another, in both languages.</summary>
public sealed class HudLayoutTests : HudTest
{
    [Theory]
    [InlineData(Loc.English)]
    [InlineData("Finnish")]
    public void TheShowOffsBarAndTheCountersInTheTopBandLieApart(string language)
    {
        Loc.instance!.loadLang(Loc.instance.getLangId(language));
        // Loading a language does not by itself renew the texts already on screen, so they are
        // refreshed before anything is measured.
        LocalizationUIElement.RefreshAll();
        Player.isShowOffOnGoing = true;
        Gui.showOffIndicator.checkIfNeeded(false);
        Gui.setDiamondsVisible(true);
        Host.RunFor(1);

        var indicator = Gui.showOffIndicator.Node;
        // The labels' text areas are measured along with the bar, since words can reach further
        // than the bar that holds them.
        Rect[] showOff = [indicator.Rect.World, .. indicator.GetAllBelow<Label>().Select(label => label.TextArea)];
        Rect diamonds = Gui.resourceDiamondsRect.Rect.World, coins = Gui.resourceCoinsRect.Rect.World;
        Assert.All(showOff, part => Assert.True(part.Max.X + Space.S <= diamonds.X, $"{part} reaches {diamonds}"));
        Assert.True(diamonds.Max.X < coins.X, $"{diamonds} reaches {coins}");
    }

    [Fact]
    public void TheBeePostsCardFliesInFromTheEdgeAndNeverOverTheOpponent()
    {
        Game.AwaitTurn();
        // The resting place has to be read before the button is shown, because the flight moves
        // the same node.
        var rest = Gui.CardPopupBtn.Rect.World;
        Gui.ShowCardPopupButton();
        var back = Gui.CardPopupBtnBack;
        var path = new List<Rect>();
        // The back is visible until the card turns over, so the loop records just the flight, one
        // place per step.
        while (back.IsShown)
        {
            path.Add(back.Rect.World);
            Host.Step();
        }
        Assert.True(path.Count > Time.StepsPerSecond, "the card turns over before it has flown in");
        // Entry 0 is taken before any step has run; entry 1 is the first place that the animation
        // has set.
        Assert.True(path[1].X >= Screen.Width - Space.M, $"it comes in from {path[1]}, not from beyond the right edge");

        // The card's corners swing out as it tilts: it is its middle that keeps to the right of where it rests.
        var strays = path.Where(place => place.Center.X < rest.Center.X - 1).ToList();
        Assert.True(strays.Count == 0, $"it passes left of {rest}, over the opponent, at {string.Join(", ", strays.Take(3))}");
        Assert.True(Vector2.Distance(rest.Center, path[^1].Center) < 1, $"it comes to rest at {path[^1]}, not at {rest}");
    }

    [Theory]
    [InlineData(Loc.English, false)]
    [InlineData("Finnish", false)]
    [InlineData(Loc.English, true)]
    [InlineData("Finnish", true)]
    public void TheHedgehogsBubbleAndItsTailStandBetweenTheirButtonAndTheStagesNumber(string language, bool showingOff)
    {
        Game.TourTo(ToursAsset.StagesPerTour);
        // Set before the stage is entered, so that the stage starts with the show-off already on.
        Player.isShowOffOnGoing = showingOff;
        Game.EnterStage(0, 6);
        Reach(ToursAsset.StagesPerTour);
        Game.Speak(language);
        var bubble = Gui.hhbubble;
        var button = bubble.Node.Parent!.Rect.World;
        // In a show-off its bar, with the disco ball over its end, stands where the stage's number stands otherwise.
        var plate = showingOff ? Gui.showOffIndicator.Node : Gui.stageLine.Parent!;
        Assert.True(plate.IsShown, $"{plate.Name} is not shown");
        // Grows the plate's rectangle by all its images, because a flag or a disco ball may stick
        // out beyond the plate itself.
        var number = plate.GetAllBelow<Image>().Select(part => part.Node.Rect.World).Aggregate(plate.Rect.World, Union);
        foreach (int occasion in new[] { HedgehogBubble.StageStarts, HedgehogBubble.OwnBooster, HedgehogBubble.OtherBooster })
        {
            // Waits for an earlier bubble to go, so that the text and place measured below belong
            // to this occasion.
            Host.RunUntil(() => !bubble.Node.Active, 30);
            Voices.Hush();
            bubble.Show(occasion);
            Host.RunFor(0.3);
            var (box, tail) = (bubble.Node.Rect.World, bubble.Node.Find("Tail")!.Rect.World);
            string said = $"\"{bubble.txt.text}\" in {language}";
            Assert.True(bubble.Node.IsShown, $"{said} is not shown");
            Assert.True(box.Intersect(button).IsEmpty && tail.Intersect(button).IsEmpty, $"{said} at {box}, its tail at {tail}, lies on the hedgehogs' button at {button}");
            Assert.True(box.Intersect(number).IsEmpty, $"{said} at {box} lies on the stage's number and its flag at {number}");
            Assert.False(bubble.txt.Node.Require<Label>().Overflows, $"{said} does not fit its bubble");
            bubble.Hide();
        }
    }

    /// <summary>
    /// The smallest rectangle that covers both, made from the lower of the two minimum corners and
    /// the higher of the two maximum corners.
    /// </summary>
    static Rect Union(Rect a, Rect b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));
}
