/*
 * Works the card panel through its own buttons and compares what it shows with the player's card
 * collection. Tests set levels, hand or package count on Player, open the panel, press, and read
 * both sides again. The order matters where a card is tapped, since a tap opens its bubble and the
 * use button in it acts on that card.
 */
using static Quillamander.Game.Gval;

namespace Quillamander.Game.Tests;

public sealed class MetaPanelTests : ProfileTest
{
    /// <summary>
    /// The swap test relies on the order of the collection: First lies among the first
    /// selectedCardsMax cards and so in the hand, Last lies beyond them.
    /// </summary>
    const GLOBALTYPE First = GLOBALTYPE.CARD_BeeLover, Second = GLOBALTYPE.CARD_StripedUpgrade;
    const GLOBALTYPE Last = GLOBALTYPE.CARD_SuperCharge;

    [Fact]
    public void A_card_shows_whether_it_is_missing_growing_or_complete()
    {
        (Player.getCard(First).level, Player.getCard(First).exp, Player.getCard(Second).level) = (2, 1, 4);
        var cards = Open().cardTemplates;

        Assert.Equal(12, cards.Count);
        Assert.Equal("Level 2", cards[First].CardName.text);
        // The cover hides the part still to be filled: one card of four gives 1 - 1/4 = 0.75, and
        // a complete card has 0.
        Assert.Equal(("1/4", 0.75f), (cards[First].CardsText.text, cards[First].CardFillImage.Cover));
        Assert.Equal(("Max", 0), (cards[Second].CardsText.text, cards[Second].CardFillImage.Cover));
        Assert.Equal(("Missing", false), (cards[Last].CardName.text, cards[Last].CardFillImage.Node.Active));
    }

    [Fact]
    public void One_bubble_is_open_at_a_time_and_a_full_hand_swaps_with_the_next_card_tapped()
    {
        foreach (var card in Player.playerCardCollection.Values) card.level = 1;
        Player.playerCardsSelected.AddRange(Player.playerCardCollection.Values.Take(PlayerController.selectedCardsMax));
        var panel = Open();
        var (leaving, coming) = (panel.cardTemplates[First], panel.cardTemplates[Last]);

        Game.Press(leaving);
        // A card already in the hand offers no use button, since there is nothing to add.
        Assert.Equal((true, false), (leaving.CardConfirmation.Active, leaving.getUseButton.Node.Active));
        Game.Press(coming);
        Assert.Equal((false, true), (leaving.CardConfirmation.Active, coming.CardConfirmation.Active));
        // The hand is full, so this press only marks the card as coming. The next tap on a card of
        // the hand names the one that leaves.
        Game.Press(coming.getUseButton);
        Game.Press(leaving);

        // The cards change places in the panel as well as in the player's data, and the one that
        // left goes to the front of the layout.
        Assert.Equal((panel.selectedCardsHolder, leaving.Node), (coming.Node.Parent, panel.cardLayout.Children[0]));
        Assert.Equal((false, true), (Player.isCardSelected(First), Player.isCardSelected(Last)));
    }

    [Fact]
    public void Opening_a_package_counts_it_down_and_brings_its_cards_to_life()
    {
        Player.updateMetaPackageCount(2, showPopup: false);
        var panel = Open();
        Game.Press(panel.metaPackageCountText.Node.GetAbove<KitButton>()!);

        Assert.Equal("1", panel.metaPackageCountText.text);
        // Which card the package holds is left open, so any card that has reached Level 1 will do.
        Assert.Contains(panel.cardTemplates.Values, card => card.CardName.text == "Level 1");
    }

    [Fact]
    public void A_missing_card_opens_a_bubble_whose_grey_buttons_do_nothing_until_the_card_is_found()
    {
        var card = Open().cardTemplates[Last];
        Game.Press(card);
        Assert.True(card.CardConfirmation.Active);
        Assert.Equal((false, false), (card.getInfoButton.Usable, card.getUseButton.Usable));

        // Presses on grey buttons must not even close the bubble, open a popup or select the
        // missing card.
        Game.Press(card.getInfoButton);
        Game.Press(card.getUseButton);
        Assert.Empty(World.Current.FindAll<GUIPopup>());
        Assert.Equal((true, false), (card.CardConfirmation.Active, Player.isCardSelected(Last)));

        Player.getCard(Last).addCards(1);
        // The panel gets a step to take up the found card before it is tapped again.
        Game.Host.Step();
        Game.Press(card);
        Game.Press(card.getUseButton);
        Assert.True(Player.isCardSelected(Last));
    }

    [Fact]
    public void The_pack_button_is_grey_and_does_nothing_while_there_is_no_pack_to_open()
    {
        var panel = Open();
        var button = panel.openPackageButton;
        // Pressing at zero must leave the count at zero, not take it below.
        Game.Press(button);
        Assert.Equal((false, "0"), (button.Usable, panel.metaPackageCountText.text));
        Assert.Empty(World.Current.FindAll<GUIPopup>());

        Player.updateMetaPackageCount(1, showPopup: false);
        // No step runs in between: the change of the count has to wake the button by itself.
        Assert.True(button.Usable);
        Game.Press(button);
        Assert.Equal((false, "0"), (button.Usable, panel.metaPackageCountText.text));
        Assert.Single(World.Current.FindAll<GUIPopup>());
    }

    [Fact]
    public void Choosing_a_booster_gives_up_the_other()
    {
        var choice = MetaPanelTemplate.BoosterChoice.Create<CardPopup>(GUIManager.instance.overlayCanvas);
        Game.Press(choice.option2Button);

        // Only one Booster is left in the world, so the option not taken was destroyed and not
        // just hidden.
        Assert.Same(choice.option2, Assert.Single(World.Current.FindAll<Booster>()));
        Assert.Same(choice.option2, choice.chosen);
    }

    MetaPanel Open() => Game.OpenPanel<MetaPanel>(GUIPANEL.MetaPanel);
}
