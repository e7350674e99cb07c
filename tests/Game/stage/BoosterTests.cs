/*
 * Tests a BoostersHandler by putting offers straight into its generatedBoosters and calling its
 * selection callback as the popup would. Offer adds a booster with known numbers, Pick answers
 * with its type and expects the popup to close, and time or moves are then spent by hand. The
 * handler ends once it has nothing left to do, which HandlerIsGone reads from the same
 * GlobalController field that the constructor sets. The test of the hedgehogs goes through the
 * real popup instead.
 */
using static Quillamander.Game.Gval;

namespace Quillamander.Game.Tests;

public class BoosterTests : StageTest
{
    readonly BoostersHandler handler;

    public BoosterTests() =>
        GlobalController.instance.boostersHandler = handler = GlobalController.instance.Node.Add<BoostersHandler>();

    static bool HandlerIsGone => !GlobalController.instance.boostersHandler.IsAlive();

    [Fact]
    public void A_multiplier_lasts_its_moves()
    {
        double plain = Stage.calcDamage(Red, Plain, SquareType.NONE, false);
        Pick(Offer(BoosterType.MatchDMG, 50, duration: 2));

        handler.updateMoveBasesDuration(-1);
        // Five seconds use up nothing, since this booster is counted in moves: a value of 50 still
        // gives 1.5 times the plain damage until the second move.
        Host.RunFor(5);
        Assert.Equal(plain * 1.5, Stage.calcDamage(Red, Plain, SquareType.NONE, false));

        handler.updateMoveBasesDuration(-1);
        Host.Step();
        Assert.Equal(plain, Stage.calcDamage(Red, Plain, SquareType.NONE, false));
        Assert.True(HandlerIsGone);
        Assert.Empty(World.Current.FindAll<BoosterIndicator>());
    }

    [Fact]
    public void A_timed_booster_also_loses_a_second_to_each_move()
    {
        Pick(Offer(BoosterType.CoinBoost, 100, duration: 10, timed: true));
        // Three moves take three of the ten seconds, leaving seven: the handler is alive at 6.9
        // and gone at 7.1.
        for (int move = 0; move < 3; move++) handler.updateMoveBasesDuration(-1);

        Host.RunFor(6.9);
        Assert.False(HandlerIsGone);
        Host.RunFor(0.2);
        Assert.True(HandlerIsGone);
    }

    /// <summary>
    /// Seconds are rounded down: 150 - 3.5 = 146.5 shows "146s", and 150 - 95.5 = 54.5 shows "54s".
    /// Without timed the number is of moves, so 95 seconds of play leave it at 150, with no unit.
    /// </summary>
    [Theory]
    [InlineData(Loc.English, true, 0, "150s")]
    [InlineData(Loc.English, true, 3.5, "146s")]
    [InlineData("Finnish", true, 95.5, "54s")]
    [InlineData("Finnish", false, 95, "150")]
    public void The_indicator_counts_down_whole_seconds_or_moves(string language, bool timed, double played, string shown)
    {
        Game.Speak(language);
        Pick(Offer(BoosterType.CoinBoost, 100, duration: 150, timed: timed));
        Host.RunFor(played);

        var indicator = Assert.Single(World.Current.FindAll<BoosterIndicator>());
        Assert.Contains(shown, indicator.Node.GetAllBelow<LocalizationUIElement>().Select(text => text.text));
    }

    [Fact]
    public void A_ticket_doubles_the_offer_and_leaves_it_open()
    {
        var offer = Offer(BoosterType.InstantTicket_ContinueBoss, 2);
        int before = Player.getTicketAmount(GLOBALTYPE.TICKET_CONTINUE_BOSS);
        Player.updateTicketAmount(GLOBALTYPE.TICKET_DOUBLE_CARD_EFFECT, 1);

        // False means that the popup stays open. The doubling turns the offer of 2 tickets into 4,
        // and the pick that follows closes it.
        Assert.False(Answer("double"));
        Pick(offer);

        Assert.Equal(before + 4, Player.getTicketAmount(GLOBALTYPE.TICKET_CONTINUE_BOSS));
        Assert.True(HandlerIsGone);
    }

    /// <summary>
    /// None of these answers takes the offered booster: two are numbers that match no offer, and
    /// the last is no number at all.
    /// </summary>
    [Theory]
    [InlineData("-1")]
    [InlineData("4")]
    [InlineData("nonsense")]
    public void An_offer_that_ends_without_a_booster_ends_the_handler(string answer)
    {
        Offer(BoosterType.MatchDMG, 50, duration: 2);

        Assert.True(Answer(answer));

        Assert.True(HandlerIsGone);
    }

    [Fact]
    public void An_offer_that_cannot_open_ends_the_handler()
    {
        // Another popup counts as open, so the offer cannot be shown; a handler left waiting for
        // an answer would never end.
        GUIManager.instance.popupActive = true;

        handler.generateBoostersToSelect();

        Assert.True(HandlerIsGone);
    }

    [Theory]
    [InlineData(true, PopupAnswers.NoBooster)]
    [InlineData(true, "a card")]
    [InlineData(false, "a card")]
    public void The_hedgehogs_stand_aside_for_the_bee_post_and_come_back_as_they_were_when_it_closes(bool playing, string answer)
    {
        Stage.setAutoMatchState(playing, true);
        EventHandler.instance.eventReceived(Loc.ID.button_open_booster_select, "");
        Host.RunUntil(() => GUIManager.instance.popupActive);
        // Matching by itself is off while the popup is up, whichever state it had before.
        Assert.False(Stage.isAutoMatchEnabled());

        var card = handler.generatedBoosters[0];
        Game.AnswerPopup(answer == PopupAnswers.NoBooster ? answer : $"{(int)card.type}");
        Host.RunUntil(() => !GUIManager.instance.popupActive);
        Host.RunUntil(() => !Board.findMatches);

        // Compared with the earlier state and not with true, so that closing the popup does not
        // switch on a player who had it off.
        Assert.Equal(playing, Stage.isAutoMatchEnabled());
    }

    /// <summary>
    /// The offer has a single variant, so its numbers are the ones that apply. A duration of zero
    /// suits tickets, which take effect at once.
    /// </summary>
    BoostersAsset.Booster Offer(BoosterType type, int value, float duration = 0, bool timed = false)
    {
        var variant = new BoostersAsset.BoosterSubType { effectValue = value, effectDuration = duration, timed = timed };
        handler.generatedBoosters.Add(new() { type = type, subTypes = [variant] });
        return handler.generatedBoosters[^1];
    }

    void Pick(BoostersAsset.Booster offer) => Assert.True(Answer($"{(int)offer.type}"));

    /// <summary>
    /// The answer is the booster's type as a number, or a word such as "double"; the result says
    /// whether the popup may close.
    /// </summary>
    bool Answer(string arg) => handler.boosterSelectedCallbackDelegateMethod(arg, new Node("Popup"));
}
