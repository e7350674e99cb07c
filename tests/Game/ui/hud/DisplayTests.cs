/*
 * Drives the running game's display through the static managers `Gui`, `Player` and `Stage`, and
 * checks what a player would see. A test sets up state, calls a method or presses a button, and
 * then lets game time pass with `Host.Step`, `Host.RunFor` or `Host.RunUntil`, because animations
 * advance only while the host steps. Several tests use the `RunUntil` condition as a probe as
 * well: it records what is on screen at each check and ends the run once the icon pool is idle.
 * Values read before the run and after it therefore mean different things, so the order of
 * statements matters.
 */
using Quillamander.Protocol;

namespace Quillamander.Game.Tests;

public sealed class DisplayTests : HudTest
{
    [Fact]
    public void FlyingCoinsCountTheCounterUpShareByShare()
    {
        // Ten icons share 1000 coins, so each landing is worth 100. The purse itself receives the
        // whole sum at once on the next line, while the counter follows the icons.
        Gui.ShowCoinGainEffect(10, 0.5f, 0.5f, 1000, 1, 2, 0.1f, 0, 0, 0, 0, 20, 5, 0);
        Player.updateCoins(1000, false, false);
        HashSet<double> shown = [];
        Host.RunUntil(() =>
        {
            // The set drops repeats, so only the distinct values that the counter passed through
            // remain, however many steps it rested on each.
            shown.Add(Gui.currentCoinCountShown);
            return Gui.movingObjectGUIPool.NoneActive();
        });
        // Expects exactly 0, 100, 200 and so on up to 1000. A share that is skipped, or a value
        // between two shares, fails the comparison.
        Assert.Equal(Enumerable.Range(0, 11).Select(i => i * 100.0), shown.Order());
        Assert.Equal(Gval.abbreviateDouble(1000), Gui.coinsText.text);
        Assert.All(Gui.movingObjectGUIPool.cache, icon =>
            Assert.True(Vector3.Distance(icon.Position, Gui.coinsIcon.Node.Position) < 1));
    }

    [Fact]
    public void CoinsSpentWhileOthersFlyInLeaveTheCounterBetweenNoneAndThePurse()
    {
        Gui.ShowCoinGainEffect(10, 0.5f, 0.5f, 1000, 1, 2, 0.1f, 0, 0, 0, 0, 20, 5, 0);
        Player.updateCoins(1000, false, false);
        // Stops when the first share has landed, so that the spending below happens with the other
        // icons still in the air.
        Host.RunUntil(() => Gui.currentCoinCountShown > 0);

        Player.updateCoins(-500, true, true);
        // The first sample is taken before another step runs, so the counter has to respect the
        // smaller purse as soon as the coins are spent.
        List<double> shown = [Gui.currentCoinCountShown];
        Host.RunUntil(() =>
        {
            shown.Add(Gui.currentCoinCountShown);
            return Gui.movingObjectGUIPool.NoneActive();
        });
        // The purse is read after the run and holds 1000 - 500 = 500. Shares that land late must
        // not carry the counter past that, although the icons set out with 1000 between them.
        Assert.All(shown, count => Assert.InRange(count, 0, Player.currentCoinCount));
        Assert.Equal(Gval.abbreviateDouble(500), Gui.coinsText.text);
    }

    /// <summary>Coins thrown from the stage, and a window that covers it: the coins come to the counter without flying over it.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CoinsFromTheStageFlyOverNoWindowThatCoversIt(bool openedDuringFlight)
    {
        const double Paid = 900;
        Reach(10);
        Game.AwaitTurn();
        double before = Player.currentCoinCount;
        // The two cases differ only in order: the panel is open before the coins set out, or it
        // opens once at least one coin is visible on its way.
        if (!openedDuringFlight) GUIPanels.instance.showGUIPanel(Gval.GUIPANEL.SkillsPanel, "");
        StageController.ShowRewardCoins(10, Paid);
        Player.updateCoins(Paid, false, true);
        if (openedDuringFlight)
        {
            Host.RunUntil(() => Gui.movingObjectGUIPool.active.Exists(icon => icon.IsShown));
            GUIPanels.instance.showGUIPanel(Gval.GUIPANEL.SkillsPanel, "");
        }
        var panel = GUIPanels.instance.getInstance(Gval.GUIPANEL.SkillsPanel)!.Node;
        List<Rect> over = [];
        // Looks at the icons before each step of the run, since a crossing may last only a few
        // frames and would be gone by the end. Icons that are active but not shown do not count,
        // so a coin may wait unseen behind the panel.
        Host.BeforeStep += () => over.AddRange(Gui.movingObjectGUIPool.active.Where(icon => icon.IsShown).Select(icon => icon.Rect.World)
            .Where(place => !place.Intersect(panel.Rect.World).IsEmpty));
        Host.RunFor(3);

        Assert.True(over.Count == 0, $"coins flew over the open panel at {string.Join(", ", over.Take(3))}");
        Assert.Equal(Gval.abbreviateDouble(before + Paid), Gui.coinsText.text);
        // Keeping coins off the panel must not lose any of them: the counter still has to reach
        // the old purse plus 900 exactly.
        Assert.Equal(before + Paid, Gui.currentCoinCountShown);
    }

    [Fact]
    public void IconsLostWithTheirWindowDoNotKeepThePoolBusy()
    {
        var window = Gui.overlayCanvas.Box();
        // The last argument hangs the icons inside the window, so destroying the window takes them
        // along before they can land. The pool must then stop counting them as active, or a wait
        // on `NoneActive` would not end.
        Gui.ShowDiamondGainEffect(3, 0.5f, 0.5f, 3, 1, 2, 1, 0, 0, 0, 0, 1, 1, 0, window.Box());
        window.Destroy();
        Host.Step();
        Assert.True(Gui.movingObjectGUIPool.NoneActive());
    }

    [Fact]
    public void LargerGainsGetMoreOrLargerIcons()
    {
        // From 49 to 100 the number falls from 20 to 14, but the second value rises from 1.6 to
        // 2.4, so the larger gain still looks larger.
        Assert.Equal([(6, 0.8f), (9, 0.8f), (14, 1.2f), (20, 1.6f), (14, 2.4f)],
            new[] { 1.25f, 2.5f, 10, 49, 100 }.Select(Gui.CalculateCoinGainEffectValues));
        // The expected numbers fit bands that grow tenfold: 11 gives 10 + 1, 101 gives 20 + 1,
        // 1001 gives 30 + 1, and 25000 gives 30 + 25 = 55. The pairs 10 and 11, 100 and 101, 1000
        // and 1001 stand on either side of a band's edge.
        Assert.Equal([10, 11, 20, 21, 30, 31, 55],
            new double[] { 10, 11, 100, 101, 1000, 1001, 25000 }.Select(Gui.CalculateDiamondGainEffectValue));
    }

    [Fact]
    public void ARewardCoinPaysOnceWhenPressed()
    {
        Gui.CreateReward();
        Press(Gui.rewardsArea.Children[0]);
        Assert.Empty(Gui.rewardsArea.Children);
        // Compares the reward with the whole purse, so the test relies on a profile that starts
        // without coins.
        Assert.Equal(Player.enemyCoinReward(true, false, 0), Player.currentCoinCount);
    }

    /// <summary>
    /// The means of the two groups' rates are, row by row, 0.25, 0.05, 0.375, 0.7 and 1. In the
    /// third row 0/100 and 3/4 weigh alike and give 0.375, where adding the counts together would
    /// give 3/104.
    /// </summary>
    [Theory]
    [InlineData(2, 4, 0, 2, Loc.ID.ui_text_normal)]
    [InlineData(1, 20, 1, 20, Loc.ID.ui_text_impossible)]
    [InlineData(0, 100, 3, 4, Loc.ID.ui_text_hard)]
    [InlineData(7, 10, 7, 10, Loc.ID.ui_text_easy)]
    [InlineData(3, 3, 3, 3, Loc.ID.ui_text_diff_not_found)]
    public void TheDifficultyIsTheMeanOfTheGroupsRates(short lowPassed, short low, short highPassed, short high, Loc.ID word)
    {
        Gui.bossDifficulty_unhandledReply = new PacketGetBossDifficultyReply
        {
            handleStatus = PacketHandledStatus.Ok,
            lowCountPassed = lowPassed,
            lowCountTotal = low,
            highCountPassed = highPassed,
            highCountTotal = high,
        };
        Assert.Equal(Loc.getString(word), Gui.GetDifficulty());
        // `GetDifficulty` uses the reply up, so the word has to be read before this check, and a
        // second call would find no reply.
        Assert.Null(Gui.bossDifficulty_unhandledReply);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADanceOffIsEnteredAndQuitByItsButtonsEvenOnTheRun(bool whileRunning)
    {
        Gui.SetBossButton(true);
        // Asking for the button is not enough at the start of a stage; it becomes active only
        // after goals have been filled.
        Assert.False(Gui.isBossButtonActive);
        // Picks the moment of the press: in the middle of a run, or when the stage stands still
        // and the player may move.
        Game.FillGoalsUntil(() => Gui.isBossButtonActive && (whileRunning ? Stage.running : StagePlay.IsPlayersTurn));
        if (whileRunning) Host.RunFor(2);
        Press(Gui.bossButton);
        Game.AwaitTurn();
        Assert.True(Stage.isBossActive() && Gui.movesRect.Active && !Gui.isBossButtonActive && !Gui.isGridDarkened());

        Press(Gui.bossQuitButton);
        Game.AwaitTurn();
        Assert.True(!Stage.isBossActive() && !Gui.movesRect.Active && Gui.isBossButtonActive && !Gui.bossQuitButton.Active);
    }

    [Fact]
    public void TheBoosterOfferWaitsForItsLevelThenTurnsOverAndOpens()
    {
        Game.AwaitTurn();
        // An expired timer below the unlock level must start again without showing the card, which
        // is why it is expected above 1 two steps later.
        Player.cardPopupTimer = 0;
        Host.Step(2);
        Assert.True(!Gui.CardPopupBtn.Active && Player.cardPopupTimer > 1);

        Reach(UnlockLevels.Boosters);
        Player.cardPopupTimer = 0;
        Host.RunFor(2);
        // The front is visible only after the card has turned over, so this also shows that the
        // run was long enough for the button to be pressed.
        Assert.True(Gui.CardPopupBtnFront.IsShown);
        Press(Gui.CardPopupBtn);
        Assert.Equal((GUIPopup.POPUPTYPE.BOOSTER, false), (Gui.OpenPopup?.myType, Gui.CardPopupBtn.Active));
    }

    /// <summary>
    /// A card of instant coins pays them as it leaves its offer, and they set off from the middle, where it swells: they fly
    /// out from behind it, over none of its words.
    /// </summary>
    [Theory]
    [InlineData(Loc.English)]
    [InlineData("Finnish")]
    public void TheCoinsOfAChosenCardFlyOutFromBehindItsWords(string language)
    {
        Game.Speak(language);
        Game.AwaitTurn();
        var offer = PopupSamples.BoosterOffer(Gval.BoosterType.InstantCoin, Gval.BoosterType.SpawnSpecialBlock);
        var card = offer.Node.GetBelow<BoosterAddon>()!.boosters[0].Node;
        Host.RunFor(1.5);

        Game.Click(card.Require<BoosterCard>().button);
        var (seen, over) = (0, new List<string>());
        // While the card lives, the condition only takes samples and returns false. Once the card
        // is gone there are no words left to cover, and the run ends when the last icon has
        // landed, or at the limit of 10.
        Host.RunUntil(() =>
        {
            if (!card.IsAlive()) return Gui.movingObjectGUIPool.NoneActive();
            var words = card.GetAllBelow<Label>().Where(label => label.Text.Length > 0).ToList();
            foreach (var icon in Gui.movingObjectGUIPool.active.Where(icon => icon.IsShown))
            {
                seen++;
                // Overlap alone is no fault, since the coins start behind the card. It counts only
                // when the icon also comes later in the drawing order.
                var drawnOver = words.Where(label => !label.TextArea.Intersect(icon.Rect.World).IsEmpty && IsDrawnAfter(icon, card));
                over.AddRange(drawnOver.Select(label => label.Text));
            }
            return false;
        }, 10);

        // Guards the next check, which would pass without meaning anything if no icon had been
        // visible during the card's life.
        Assert.True(seen > 0);
        Assert.Empty(over);
    }

    /// <summary>Of two parts of one canvas, the one that comes later in the tree.</summary>
    static bool IsDrawnAfter(Node later, Node earlier)
    {
        // Sibling indices can be compared only under one parent, so the test fails here if the
        // icons ever move to another branch than the card.
        Assert.Same(earlier.Parent, later.Parent);
        return later.SiblingIndex > earlier.SiblingIndex;
    }

    [Fact]
    public void AChosenBoosterCardFliesToTheUpgradesButton()
    {
        var card = Gui.defaultCanvas.Card().Place(Align.Left, 0, 0, 300, 420)
            .Command(Loc.ID.button_popup_selection, (int)Gval.BoosterType.SpecialBlockDMG).Node;
        Gui.animateBooster(card);
        // Arrival means that the card's position is within 1 of the middle of the skills button;
        // the card must then be gone within three steps.
        Host.RunUntil(() => Vector2.Distance(card.Position.XY(), Bar.skillsButton.Rect.World.Center) < 1, 5);
        Host.Step(3);
        Assert.False(card.IsAlive());
    }

    [Fact]
    public void AChosenBoosterCardOnItsWayGoesWithTheStageWhenTheMapOpens()
    {
        var card = Gui.defaultCanvas.Card().Place(Align.Left, 0, 0, 300, 420)
            .Command(Loc.ID.button_popup_selection, (int)Gval.BoosterType.SpecialBlockDMG).Node;
        Gui.animateBooster(card);
        Host.RunFor(0.2);
        // Makes sure that the card is still in flight, so that its end below is due to the map and
        // not to its arrival.
        Assert.True(card.IsAlive());

        Gui.setMapActive(true, false);
        Host.Step(2);
        Assert.False(card.IsAlive());
    }

    [Theory]
    [InlineData("continue", true)]
    [InlineData("", false)]
    public void OutOfMovesThePlayerGoesOnForATicketOrGivesUp(string answer, bool goesOn)
    {
        Game.EnterBoss();
        // One ticket is enough to go on. The answer "continue" keeps the dance-off and leaves 5
        // moves, while the empty answer ends it and brings the boss button back.
        Player.updateTicketAmount(Gval.GLOBALTYPE.TICKET_CONTINUE_BOSS, 1);
        Player.movesLeft = 0;
        Assert.True(Gui.outOfMovesCallbackDelegateMethod(answer, null));
        Game.AwaitTurn();
        Assert.Equal((goesOn, goesOn, !goesOn), (Stage.isBossActive(), Player.movesLeft == 5, Gui.isBossButtonActive));
    }

    [Theory]
    [InlineData(0, 3, false)]
    [InlineData(-1, 0, true)]
    public void MissingTicketsAreBoughtOnlyInFull(int spareDiamonds, int bought, bool offersDiamonds)
    {
        const Gval.GLOBALTYPE Ticket = Gval.GLOBALTYPE.TICKET_DOUBLE_OFFLINE_COINS;
        // Sets the purse to the exact price of three tickets, or to one diamond less. The short
        // purse must buy none at all, not the two it could pay for.
        SetDiamonds(3 * int.Parse(Tables.vendorAsset.Tickets.First(item => item.ticket_type == Ticket).cost) + spareDiamonds);
        int before = Player.getTicketAmount(Ticket);
        // A negative number is accepted as an answer but must change nothing. It comes before the
        // real purchase, so any tickets or diamonds it moved would upset the totals below.
        Assert.True(Gui.notEnoughCurrencyCallbackDelegateMethod($"{Ticket},-3", null));
        Assert.True(Gui.notEnoughCurrencyCallbackDelegateMethod($"{Ticket},3", null));
        Assert.Equal((before + bought, offersDiamonds), (Player.getTicketAmount(Ticket), Gui.popupActive));
        // Three tickets use up the exact purse, whereas the refused purchase leaves the diamonds
        // where they were.
        Assert.Equal(offersDiamonds, Player.currentDiamondCount > 0);
    }

    /// <summary>
    /// The warning comes at 5, 3, 1 and 0; at 4 and 2 the number only goes on pulsing. With 6 left
    /// it pulses once for the move and stops. The last row has 5 left but no goals open, and so
    /// gives no warning.
    /// </summary>
    [Theory]
    [InlineData(6, false, false, false)]
    [InlineData(5, false, true, true)]
    [InlineData(4, false, false, true)]
    [InlineData(3, false, true, true)]
    [InlineData(2, false, false, true)]
    [InlineData(1, false, true, true)]
    [InlineData(0, false, true, true)]
    [InlineData(5, true, false, true)]
    public void TheMovesPanelWarnsAtFiveThreeAndTheLastMoveAndPulsesOnWhileFiveOrFewerRemain(
        int left, bool goalsDone, bool warns, bool pulsesOn)
    {
        Game.EnterBoss();
        Host.RunFor(1);
        var panel = Gui.movesRect.Require<Animator>();
        var pulse = Gui.movesText.Node.Require<ScaleTween>();
        if (goalsDone) LevelManager.Instance.matchTargetHandler.ClearAllTargets();
        // Starts one move higher and spends it, so that the panel reacts to a move just as it does
        // in play.
        Player.movesLeft = left + 1;
        Player.updateMoves(-1);
        Host.Step();
        bool Warning() => panel.State().Name == GUIManager.MovesCountdown;
        Assert.Equal((DataUtils.intToString(left), warns, true), (Gui.movesText.text, Warning(), pulse.IsPlaying));

        Host.RunFor(1.5);
        // By now the warning clip has run out in all the rows, and only the lasting pulse tells
        // them apart.
        Assert.Equal((false, pulsesOn), (Warning(), pulse.IsPlaying));
    }

    [Fact]
    public void TheShadeTakesASecondHoleAndIsReplacedByAThird()
    {
        Gui.applyDim(0.5f, 0.5f, 0.2f, 0.1f);
        var first = Gui.dimObject!;
        var material = first.Require<Image>().Material!;
        // The hole is half as high as it is wide, hence twice the scale. The offsets keep its
        // middle at the middle of the texture: 0.5 - 0.5 * 4 = -1.5 and 0.5 - 0.5 * 8 = -3.5.
        Assert.Equal(new Vector2(4, 8), material.GetTextureScale(Material.Cutout));
        Assert.Equal(new Vector2(-1.5f, -3.5f), material.GetTextureOffset(Material.Cutout));

        Gui.applyDimToCanvasObject(Bar.menuButton, null, default);
        Assert.Same(first, Gui.dimObject);
        Gui.applyDimToCanvasObject(Bar.shopButton, null, default);
        Host.Step();
        Assert.False(first.IsAlive());
        // The menu button was the hole before this one, and it must still take clicks after the
        // shade has been replaced.
        Assert.NotNull(Pointer.ClickablePoint(Bar.menuButton));
    }

    [Fact]
    public void OpeningTheMapWhileItIsOnItsWayBuildsNoSecond()
    {
        Gui.setMapActive(true, true);
        Gui.setMapActive(true, false);
        // The second call arrives before the map exists and passes false, yet `fromboss` is still
        // true: a request already on its way is not overwritten.
        Assert.True(Gui.map == null && Gui.fromboss);
        Host.RunUntil(() => Gui.map != null);
        var map = Gui.map;
        Gui.setMapActive(true, false);
        Assert.Same(map, Gui.map);
    }

    [Fact]
    public void OneTextFloatsAtATimeAndThenGoes()
    {
        var text = Gui.showFloatingText(Screen.Center, "first", null, 1, 40);
        // The second request returns the node that is already floating instead of putting another
        // on top of it.
        Assert.Same(text, Gui.showFloatingText(Screen.Center, "second", null, 1, 40));
        Host.RunFor(1);
        Assert.True(text.Position.Y > Screen.Center.Y);
        Host.RunFor(0.5);
        Assert.False(text.IsAlive());
    }
}
