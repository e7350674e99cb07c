/*
 * Checks what particular popups add to the common window, such as ticket and diamond offers, claim
 * cards, the coin jar and booster cards. Most tests set counts, levels or assets first, open a
 * window from PopupSamples, take its addon from the node, then pass time or press buttons and
 * compare texts, node states or button arguments. That order matters, because the window's content
 * depends on the state at its opening. The running game, the window list and the helpers for
 * pressing buttons and setting counts come from the base class.
 */
using static Quillamander.Game.GUIPopup.POPUPTYPE;
using static Quillamander.Game.Gval.GLOBALTYPE;

namespace Quillamander.Game.Tests;

public sealed class PopupAddonTests : PopupTest
{
    [Fact]
    public void Tickets_bought_in_a_stacked_offer_show_on_the_window_beneath()
    {
        var tickets = ResLoad.instance.vendorAsset.Tickets;
        int price = int.Parse(tickets.First(offer => offer.ticket_type == TICKET_CONTINUE_BOSS).cost);
        SetTickets(TICKET_CONTINUE_BOSS, 1);
        // Exactly the price of two tickets, so the purchase below must leave 0 diamonds.
        SetDiamonds(2 * price);
        var beneath = PopupSamples.All["out-of-moves"]().popupAddon!.Require<OutOfMovesAddon>();

        // Three tickets are wanted and one is owned, so the offer must be for 3 - 1 = 2 tickets at
        // twice the price of one.
        Player.tryUseTicket(TICKET_CONTINUE_BOSS, 3);
        // Index 1 is the offer, stacked on the out-of-moves window that was opened first and stays
        // at index 0.
        var offer = Windows[1].popupAddon!.Require<NotEnoughCurrencyAddon>();
        Assert.Equal(("2X", $"{2 * price}"), (offer.itemsNeeded.text, offer.buyButton.Price.text));
        // The answer joins the ticket's name and the amount with a comma. Buying 2 brings the
        // player from 1 to 3, and the window beneath must show that without being opened again.
        Press(Windows[1], "TICKET_CONTINUE_BOSS,2");

        Assert.Equal(("You have 3", 0), (beneath.ticketsText.text, Player.currentDiamondCount));
    }

    [Fact]
    public void The_diamond_offer_shows_what_is_missing()
    {
        // The balance comes first, because the number on the offer depends on what the player
        // already owns.
        SetDiamonds(200);
        var offer = PopupSamples.All["missing-diamonds"]().popupAddon!.Require<NotEnoughCurrencyAddon>();

        Assert.Equal(("1000", true, false), (offer.itemsNeeded.text, offer.shopOffer.Active, offer.item.Active));
    }

    [Fact]
    public void Cards_turn_by_themselves_or_at_a_click_and_only_the_click_after_the_last_closes()
    {
        // The first item has an amount of 15 and a total of 140 and so fills two cards. The second
        // has no total and fills one.
        var popup = PopupSamples.Claim(new("Coins ", null, 15, 140, true, true), new("Kaboom", null, 1, 0, false, false));
        var addon = popup.popupAddon!.Require<ItemClaimAddon>();
        Assert.Equal("1", addon.itemsLeftText.text);

        // Nothing is clicked up to here, so the bonus card comes by time alone. The total card
        // must still be hidden at that moment and follows within 1.1 seconds.
        Game.Host.RunUntil(() => addon.bonusCard.Node.Active);
        Assert.False(addon.totalCard.Node.Active);
        Game.Host.RunFor(1.1);
        Assert.Equal(["15", "Coins %", "New!", "140", "Coins %", "Total"], Shown());

        // The click leaves the first item for the last one: the count of items left gives way to
        // "OK", and the holder is empty until the next card comes.
        Game.Host.Click(new Vector2(30, 300));
        Assert.Equal("OK", addon.itemsLeftText.text);
        Assert.Empty(Shown());
        // An answer given while the last card is still on its way brings the card out at once
        // instead of closing the window. Only the press after it closes.
        popup.Answer("");
        Assert.Equal(["1", "Kaboom"], Shown());
        Press(popup, PopupAnswers.Dismiss);
        Assert.Empty(Windows);

        // Reads the labels afresh at each call, so the same helper serves before and after the
        // cards change.
        IEnumerable<string> Shown() => addon.cardHolder.GetAllBelow<Label>().Select(label => label.Text);
    }

    [Theory]
    [InlineData(0, Loc.ID.ui_text_quit_question_no_collectors)]
    [InlineData(1, Loc.ID.ui_text_quit_question)]
    public void The_quit_question_promises_coins_from_collectors_only_to_a_player_who_has_one(int collectorLevel, Loc.ID question)
    {
        // The stored value is one below the level: level 0 is written as -1, no collector, and
        // level 1 as 0.
        var collector = ResLoad.instance.upgradesAsset.coinAttributes[0];
        Player.getUserData().setInt(collector.levelSaveIntValue, collectorLevel - 1);

        // The back key goes through the game's own way of asking, so the game and not the test
        // picks the question.
        Game.Host.Strike(Key.Back);
        Game.Host.RunFor(1);

        var addon = Assert.Single(Windows).popupAddon!.Require<ConfirmQuitAddon>();
        Assert.Equal(Loc.getString(question), addon.questionText.text);
    }

    [Fact]
    public void A_claim_without_items_makes_a_card_of_its_texts()
    {
        // With no items given, the note becomes the amount and the question becomes the name on a
        // single card.
        var popup = PopupSamples.Open(ITEM_CLAIM, note: "3", question: "Pack");
        popup.Answer("");

        var card = popup.popupAddon!.Require<ItemClaimAddon>().bonusCard;
        Assert.Equal(("3", "Pack"), (card.bonusValue.text, card.bonusName.text));
    }

    [Theory]
    [InlineData(0.5, true)]
    [InlineData(1, false)]
    public void The_jar_counts_up_to_the_earnings_that_the_double_button_answers_with(double shareOfCap, bool showsTime)
    {
        Player.getUserData().setInt(ResLoad.instance.upgradesAsset.coinAttributes[0].levelSaveIntValue, 20);
        // A share of 0.5 is an absence of half the seconds that fill the jar, so the pile is half
        // full and the time text shows. At 1 the jar is full and that text is hidden.
        int away = (int)(ResLoad.instance.generalConfigsAsset.minSecondsOfOfflineCoins * shareOfCap);
        // Worked out apart from the window: the seconds away times the sum of both coin rates.
        double earned = away * (Player.avgCoinGen(false, true, 1) + Player.avgCoinGenFromEnemies(false, true, 1));
        var addon = PopupSamples.Open(WELCOME_BACK, number: away).popupAddon!.Require<WelcomeBackAddon>();
        Assert.Equal("0", addon.coinAmountText.text);

        Game.Host.RunFor(2.1);

        Assert.Equal(Gval.abbreviateDouble(earned), addon.coinAmountText.text);
        // The button's answer carries the amount in another format than the label, so both are
        // compared with the same earnings.
        Assert.Equal(DataUtils.doubleToString(earned, 0), addon.doubleButton.Node.Require<MouseDownMethodCall>().arg1);
        Assert.Equal(shareOfCap, addon.coinPileImage.Material!.GetFloat(Material.FillAmount), 0.02);
        Assert.Equal(showsTime, addon.animatedTextRect.Active);
    }

    [Fact]
    public void A_booster_offer_doubles_once_and_the_chosen_card_outlives_its_window_in_front_of_it()
    {
        // Two tickets rather than one, so that an empty stock is not what puts the button out of
        // reach after the first press.
        SetTickets(TICKET_DOUBLE_CARD_EFFECT, 2);
        var popup = PopupSamples.All["booster"]();
        var addon = popup.popupAddon!.Require<BoosterAddon>();
        var card = addon.boosters[1];
        string before = card.descriptionText.text;

        Press(popup, PopupAnswers.Double);
        Assert.NotEqual(before, card.descriptionText.text);
        Assert.Null(Pointer.ClickablePoint(addon.doubleButton));
        Press(card);
        // It swells in front of the window that it leaves, whose other card shrinks away with it.
        Assert.Equal((Gui.overlayCanvas, popup.Node.SiblingIndex + 1), (card.Node.Parent, card.Node.SiblingIndex));
        // The window and the card are awaited separately: the card has moved to the overlay
        // canvas, so it must outlive the window, which by then no longer counts as open.
        Game.Host.RunUntil(() => !popup.IsAlive());

        Assert.True(card.IsAlive());
        Assert.False(Gui.popupActive);
        Game.Host.RunUntil(() => !card.IsAlive());
    }

    [Fact]
    public void A_card_chosen_while_another_is_on_its_way_sends_that_one_away_so_that_two_never_swell_together()
    {
        var first = PopupSamples.All["booster"]();
        var earlier = first.popupAddon!.Require<BoosterAddon>().boosters[0];
        Press(earlier);
        // The test needs this moment, when the window is gone and its chosen card is still on its
        // way.
        Game.Host.RunUntil(() => !first.IsAlive());
        Assert.True(earlier.IsAlive());

        var second = PopupSamples.All["booster"]();
        var later = second.popupAddon!.Require<BoosterAddon>().boosters[1];
        Press(later);
        // One frame after the second choice is enough: the earlier card must go at once, not when
        // its own movement ends.
        Game.Host.Step();

        Assert.False(earlier.IsAlive());
        Assert.True(later.IsAlive());
        Game.Host.RunUntil(() => !later.IsAlive());
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Finnish")]
    public void Every_booster_and_every_name_fits_its_card(string language)
    {
        Loc.instance!.loadLang(Loc.instance.getLangId(language));
        var offer = PopupSamples.All["booster"]().Node.GetBelow<BoosterCard>()!;
        // Each booster comes 20 times in a row, so DrawVariant is called 20 times for it and more
        // than one of its variants can come up.
        foreach (var booster in ResLoad.instance.boostersAsset.boosters.SelectMany(it => Enumerable.Repeat(it, 20)))
        {
            offer.Show(booster.DrawVariant());
            AssertWhole(offer);
        }

        // One prize card takes on the meta cards' names and the bonuses' names in turn, so the
        // longest of either kind is tried in the same space.
        var prize = PermanentItemTemplate.Template.Create<PermanentItemTemplate>(Gui.overlayCanvas);
        var bonuses = ResLoad.instance.bonusesInfoAsset.bonusValues.Select(bonus => Loc.getString(bonus.translationID));
        Assert.All(ResLoad.instance.metaAsset.cards.Select(card => card.getCardName).Concat(bonuses), name =>
        {
            prize.bonusName.text = name;
            AssertWhole(prize);
        });

        // The overflowing labels are turned into their texts before the check, so a failure prints
        // the words that do not fit.
        static void AssertWhole(Component card) =>
            Assert.Empty(card.Node.GetAllBelow<Label>().Where(label => label.Overflows).Select(label => label.Text));
    }

    [Fact]
    public void An_attribute_pages_through_its_pictures_and_starts_over()
    {
        var attribute = ResLoad.instance.upgradesAsset.attributes[0];
        // Three pictures at two a page give a full page, a page of one and then the first page
        // again. The asset is changed before the window opens, since its changer shows what the
        // asset holds.
        var pictures = attribute.affectSprites = attribute.affectSprites[..3];
        attribute.spritesToShow = 2;
        var changer = PopupSamples.Open(ATTRIBUTE_INFO).Node.GetBelow<ImageChanger>()!;

        foreach (var page in (Sprite[][])[pictures[..2], pictures[2..], pictures[..2]])
        {
            Assert.Equal(page, changer.Node.GetAllBelow<Image>().Select(slot => slot.Sprite));
            // Each wait must see exactly one turn of the page.
            Game.Host.RunFor(1.6);
        }
    }

    [Fact]
    public void A_skill_that_has_rested_offers_no_recharge_but_still_counts_the_tickets()
    {
        SetTickets(TICKET_RECHARGE_SKILLS, 4);
        var popup = PopupSamples.Open(RECHARGE_SKILLS, number: 1);
        var addon = popup.popupAddon!.Require<RechargeSkillsAddon>();

        Assert.False(addon.skillImage.Node.Active);
        // With nothing to recharge, the button carries the plain dismissal instead of an answer
        // such as "recharge-1".
        Assert.Equal(PopupAnswers.Dismiss, addon.rechargeButton.Node.Require<MouseDownMethodCall>().arg1);
        Assert.Equal(GUIPopup.TicketsOwned(TICKET_RECHARGE_SKILLS), addon.ticketsText.text);
    }

    /// <summary>
    /// The strings are an agreement between a button and the callback that reads them, so a change
    /// to one side needs the same change on the other. The last button is the last in node order.
    /// </summary>
    [Theory]
    [InlineData("recharge-skill", "recharge-1")]
    [InlineData("recharge-challenges", "recharge")]
    [InlineData("enter-challenge", "3")]
    [InlineData("confirm-purchase", "confirm")]
    [InlineData("out-of-moves", "continue")]
    [InlineData("missing-diamonds", "shop")]
    [InlineData("language", "2")]
    public void The_last_button_gives_the_answer_that_the_opener_acts_on(string sample, string answer) =>
        Assert.Equal(answer, PopupSamples.All[sample]().Node.GetAllBelow<MouseDownMethodCall>()[^1].arg1);
}
