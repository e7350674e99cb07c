/*
 * Plays the end of a tour: the offer on the character panel, the chest with its reward cards, and
 * the start of the show-off on the next stage. The tests in the abstract class run once for each
 * nested class, which picks the map through isScrolling; tests that read yamc directly sit in the
 * class for the live map. OfferShowOff brings up the panel, a click on ascendButton opens the
 * chest, and AwaitCard waits for a card. The chest then advances by clicks at the centre of the
 * screen until chestOpen turns false.
 */
using static Quillamander.Game.Gval;

namespace Quillamander.Game.Tests;

/// <summary>The character panel's show-off view and chest, which work over either map.</summary>
public abstract class AscensionTests(bool isScrolling) : MapTest(isScrolling)
{
    [Fact]
    public void TheChestShowsEachRewardAndThenStartsTheShowOff()
    {
        var panel = Game.OfferShowOff(tour: 0);
        Game.Click(panel.ascendButton);
        // This second click lands on the same spot while the show starts. The number of cards and
        // the ascension count below hold only if it neither skips a card nor ascends twice.
        Host.Click(panel.ascendButton.Node.Position.XY());

        var values = new List<string>();
        while (panel.chestOpen)
        {
            // The card is read before the click, because the click replaces it or closes the
            // chest.
            values.Add(Game.AwaitCard().bonusValue.text);
            Host.Click(Screen.Center);
        }
        var boosters = ResLoad.instance.toursAsset.tours[0].permanentBoosters;
        // One card comes on top of the boosters: the coins, which even a chest without boosters
        // gives.
        Assert.Equal(boosters.Length + 1, values.Count);
        Assert.Equal($"+{boosters[0].subTypes[0].effectValue}%", values[0]);
        Assert.Equal((1, 1), (Player.ascensionCount, Player.currentStarCount));
        Assert.Contains(panel.bonusesLayout.GetAllBelow<PermanentItemTemplate>(),
            row => row.bonusType == boosters[0].type && row.upperText.Node.Active && row.upgradedArrow.Node.Active);

        Host.RunFor(0.5);
        Game.Click(panel.closeButton);
        AwaitStage();
        Assert.True(Player.isShowOffOnGoing);
        // The restart position lies one below the number of the stage that the player enters.
        Assert.Equal(ResLoad.instance.ascendLimitsAsset.RestartPosition(0) + 1, Player.getStageNumber());
    }

    [Fact]
    public void ATapDuringARevealFinishesItAndTheNextTapBringsTheNextCard()
    {
        var panel = Game.OfferShowOff(tour: 0);
        Game.Click(panel.ascendButton);
        var card = Game.AwaitCard();
        var boosters = ResLoad.instance.toursAsset.tours[0].permanentBoosters;

        // This tap sends the first card away. A quarter of a second later the second card is still
        // being revealed, so the next tap may only finish that reveal.
        Host.Click(Screen.Center);
        Host.RunFor(0.25);
        Assert.True(panel.animationPlaying);
        Host.Click(Screen.Center);
        Assert.False(panel.animationPlaying);

        // The first chest's offline time is counted beyond what every player starts with.
        int hours = (boosters[1].subTypes[0].effectValue - ResLoad.instance.generalConfigsAsset.minSecondsOfOfflineCoins) / 3600;
        Assert.Equal(BoosterType.OfflineTime, boosters[1].type);
        Host.RunFor(1);
        // The same card is still there a second later, so the tap during the reveal was not also
        // counted as a tap for the next card. An effectValue 7200 above the minimum reads +2h.
        Assert.Equal(($"+{hours}h", BoosterType.OfflineTime), (card.bonusValue.text, card.bonusType));

        Host.Click(Screen.Center);
        Host.RunFor(1);
        Assert.Equal(boosters[2].type, card.bonusType);
    }

    [Fact]
    public void TheFirstChestsTimeAwayCardIsNewAndSaysBelowItTheWholeTimeThatTheListOfBonusesThenShows()
    {
        var panel = Game.OfferShowOff(tour: 0);
        Game.Click(panel.ascendButton);
        var card = Game.AwaitCard();
        // Goes on until the card is the time-away one and its reveal has ended; six taps at most,
        // so that a chest without that card fails below instead of looping.
        for (int tap = 0; tap < 6 && (card.bonusType != BoosterType.OfflineTime || panel.animationPlaying); tap++)
        {
            Host.Click(Screen.Center);
            Host.RunFor(1.5);
        }

        // It adds to the time that every player starts with, so the list's whole is more than the card's addition.
        var row = panel.bonusesLayout.GetAllBelow<PermanentItemTemplate>().Single(row => row.bonusType == BoosterType.OfflineTime);
        Assert.Equal(BoosterType.OfflineTime, card.bonusType);
        Assert.Equal((true, Loc.getString(Loc.ID.ui_text_new)), (card.upperText.Node.IsShown, card.upperText.text));
        Assert.True(card.totalText!.Node.IsShown);
        // The card's total must quote the figure in the list, while its own bonus is only the part
        // added and must differ from it.
        Assert.Contains(row.bonusValue.text, card.totalText.text);
        Assert.DoesNotContain(row.bonusValue.text, card.bonusValue.text);

        Host.Click(Screen.Center);
        Host.RunFor(1.5);
        Assert.NotEqual(BoosterType.OfflineTime, card.bonusType);
        // The same card object is reused for the next reward, so the total line has to be hidden
        // again.
        Assert.False(card.totalText.Node.IsShown);
    }

    [Fact]
    public void AChestWithoutBoostersGivesItsCoinsAndIsDone()
    {
        // Emptied before the show-off is offered, so that the chest is filled from the changed
        // tour.
        ResLoad.instance.toursAsset.tours[1].permanentBoosters = [];
        var panel = Game.OfferShowOff(tour: 1);
        Game.Click(panel.ascendButton);

        Assert.Equal(BoosterType.InstantCoin, Game.AwaitCard().bonusType);
        Host.Click(Screen.Center);
        Host.RunUntil(() => !panel.chestOpen, 1);
        Assert.Equal(Loc.getString(Loc.ID.ui_text_start), panel.closeButton.Label.text);
    }

    [Fact]
    public void ClosingTheListOfBonusesLeadsToTheMenu()
    {
        Game.AwaitTurn();
        GUIPanels.instance.showGUIPanel(Gval.GUIPANEL.CharacterPanel, "");
        Host.RunFor(0.5);
        // This closes the window with the bonuses, not the panel around it, and yet the menu has
        // to take the panel's place.
        Game.Click(MapPlay.Character!.bonusesWindow.Close);
        Host.RunUntil(() => GUIPanels.instance.isPanelActive(Gval.GUIPANEL.MenuPanel), 2);
        Assert.False(GUIPanels.instance.isPanelActive(Gval.GUIPANEL.CharacterPanel));
    }

    [Fact]
    public void TheLastBossOfTheCampaignPaysEachTimeAndLeavesThePlayerOnItsStageWithNoShowOff()
    {
        // Tours count from 0 and stages from 1: with 3 tours of 10 stages, tour would be 2 and
        // last 30.
        int tour = Player.getTourCount() - 1, last = (tour + 1) * ToursAsset.StagesPerTour;
        Game.TourTo(last).EnterStage(tour, ToursAsset.StagesPerTour - 1);

        // The second fight shows that the stage can be won and paid again, with the player's place
        // unchanged after the first.
        for (int fight = 0; fight < 2; fight++)
        {
            double coins = Player.currentCoinCount;
            Game.EnterBoss().FillGoalsUntil(() => LevelManager.Instance.bossWinEvent);
            // Either controller may be the one in use, depending on the nested class, so the wait
            // ends with whichever is ready.
            Host.RunUntil(() => yamc.instance is { initReady: true } || MapControllerV2.instance is { initReady: true }, 60);

            Assert.True(Player.currentCoinCount > coins, "the boss pays");
            Assert.Equal((last, last, tour), (Player.getStageNumber(), Player.getHighestReachedStageNumber(), Player.ascensionCount));
            Assert.False(Player.isShowOffReached || Player.isShowOffOnGoing, "no show-off follows without a tour after it");
            Assert.DoesNotContain(IMapController.Current!.LevelButtons, button => button.SNUM > last);
            Assert.True(Stage(last).LASTLEVELOFCURRENTUPDATE);

            PlayStage(last);
            Assert.Equal((last, 0), (Player.getStageNumber(), Player.CurrentStage_EnemiesPassed));
            // With no further tour the figures could still outgrow a double; IsFinite rejects both
            // infinity and NaN, for the coins and for the prices.
            Assert.True(double.IsFinite(Player.currentCoinCount), "the coins stay a number");
            Assert.All(ResLoad.instance.upgradesAsset.AllRows,
                row => Assert.True(double.IsFinite(Player.Quote(row).Price), $"the price of {row.levelSaveIntValue} stays a number"));
        }
    }

    [Fact]
    public void NotYetEntersTheStageAndEarlyTapsDoNothing()
    {
        var panel = Game.OfferShowOff(tour: 1);
        // No chest is open yet, so asking for a card must change nothing: the ascension count is
        // still 1 at the end.
        panel.showNextCard();
        Game.Click(panel.closeButton);
        AwaitStage();
        Assert.Equal((20, 1), (Player.getStageNumber(), Player.ascensionCount));
    }

    [Fact]
    public void TheShowLosesNoClickWhileTheChestIsPresented()
    {
        // The watch starts before the first click, so that clicks lost at the opening of the chest
        // are recorded too.
        var check = InterfaceCheck.Watch(Game);
        Game.Click(Game.OfferShowOff(tour: 0).ascendButton);
        // Both conditions are needed: input may still be blocked when the chest has gone.
        Host.RunUntil(() => Gui.overlayCanvas.GetBelow<AscendChest>() == null && !InputHandler.instance.isInputBlocked, 90);
        Host.RunFor(1);
        Assert.DoesNotContain(check.Kinds.Values, kind => kind.First.Rule == "clicks");
    }

    [Fact]
    public void ClosingInTheMiddleLeavesNothingBlocked()
    {
        Game.Click(Game.OfferShowOff(tour: 0).ascendButton);
        // Four seconds in, the show is interrupted; closing the panels must then release the input
        // block and remove the chest from the overlay canvas.
        Host.RunFor(4);
        GUIPanels.instance.closeAllPanels(true);
        AwaitStage();
        Assert.False(InputHandler.instance.isInputBlocked);
        Assert.Null(Gui.overlayCanvas.GetBelow<AscendChest>());
    }

    public sealed class OverTheLiveMap() : AscensionTests(isScrolling: false)
    {
        [Fact]
        public void TheCounterDrainsWhatThePlayerHadInFifteenSteps()
        {
            var panel = Game.OfferShowOff(tour: 0);
            // updateCoins adds an amount, so the difference is passed to arrive at exactly 900,
            // which 15 steps divide into 60 each.
            Player.updateCoins(900 - Player.currentCoinCount, true, false);
            Host.Step();
            Game.Click(panel.ascendButton);

            var shown = new List<string>();
            Host.RunUntil(() =>
            {
                // The draining counter is a copy on the overlay canvas, found by the name that it
                // shares with the real one.
                var copy = Gui.overlayCanvas.Children.FirstOrDefault(node => node.Active && node.Name == Gui.resourceCoinsRect.Name);
                if (copy?.GetBelow<IText>() is { } amount) shown.Add(amount.Text);
                return !yamc.instance.AscensionEvent;
            }, 60);
            // The text is sampled again and again while a step is showing, so repeats are dropped.
            // What remains is 16 values, from 900 and 840 down to 0.
            Assert.Equal(Enumerable.Range(0, 16).Select(step => Gval.abbreviateDouble(900 - 60 * step)), shown.Distinct());
        }

        [Theory]
        [InlineData(Loc.English)]
        [InlineData("Finnish")]
        public void TheChestsCardsKeepClearOfTheToursTitle(string language)
        {
            Game.Speak(language);
            var panel = Game.OfferShowOff(tour: 0);
            var page = yamc.instance.content.Children[0].Require<MapPage>();
            // The title's areas are measured once, before the chest opens, and serve for the
            // comparison with each card.
            var title = new[] { page.title.Node, page.tourNumber.Node.Parent! }.Select(part => part.Rect.World).ToList();
            Game.Click(panel.ascendButton);
            while (panel.chestOpen)
            {
                var card = Game.AwaitCard();
                // Hidden and empty labels are left out, since they show no words that could cover
                // the title.
                foreach (var words in card.Node.GetAllBelow<Label>().Where(label => label.Node.IsShown && label.Text.Length > 0))
                {
                    Assert.True(title.All(part => part.Intersect(words.TextArea).IsEmpty),
                        $"\"{words.Text}\" of {card.bonusType} lies at {words.TextArea}, on the title at {string.Join(", ", title)}");
                }
                Host.Click(Screen.Center);
            }
        }
    }

    /// <summary>
    /// Adds no tests of its own; it repeats the inherited ones over the scrolling map.
    /// </summary>
    public sealed class OverTheScrollingMap() : AscensionTests(isScrolling: true);
}
