/*
 * Tests the vendor's offers, the cards and the shop's layout. Offers are drawn from weighted
 * lists, saved with the profile and shown as tiles; several tests clear the player's CurrentItems
 * so that the next read has to come from the saved state. Cards are gained from packages and
 * raised with copies and tickets. The last test lays out the real shop panel and measures it,
 * while OpenShop builds a small one on a canvas of its own.
 */
using static Quillamander.Game.Gval;

namespace Quillamander.Game.Tests;

public sealed class VendorAndCardTests : ProfileTest
{
    [Fact]
    public void A_bought_offer_stays_grey_until_the_refresh()
    {
        Settings.instance.features.showAdsEnabled = false;
        var shop = OpenShop();
        Assert.All(shop.items, tile => Assert.True(tile.Click.Enabled));
        Assert.Equal(4, Player.rerollsLeft);

        Player.DisableVendorItem(1);
        // The shop has three tiles, so slot 3 lies behind the last of them and its sale must not
        // grey any tile.
        Player.DisableVendorItem(3);
        // With the offers in memory gone, getContent can learn from the saved state alone that
        // slot 1 was sold.
        Array.Clear(Player.CurrentItems);
        shop.getContent();
        Assert.Equal([true, false, true], shop.items.Select(tile => tile.Click.Enabled));
        Assert.Same(Material.Grey, shop.items[1].Picture.Material);

        // Time has run out, so the next step draws new offers, which must all be for sale again.
        Player.vendorTime = 0;
        Game.Host.Step();
        Assert.All(Profile.CurrentItems!, offer => Assert.True(offer.isAvailable));
        Assert.All(shop.items, tile => Assert.True(tile.Click.Enabled));
    }

    [Fact]
    public void A_saved_coin_offer_is_sized_by_the_income_of_the_day()
    {
        Assert.Null(Player.GetVendorItem(1));
        Player.AddVendorItem(new() { type = VendorType.coin, amount = 1, GoldSeconds = 60, cost = "8" }, 1);
        // The amount of 1 goes with the cleared offer. What is read afterwards is built from the
        // saved 60 seconds and the income, which has changed in the meantime.
        Array.Clear(Player.CurrentItems);
        Player.unlockCoinAttribute(CoinAttributeType.CoinGenOneSec);
        Assert.Equal(60 * Player.IncomePerSecond, Player.GetVendorItem(1)!.amount);
    }

    /// <summary>
    /// A requirement of 1 is already met at level 0, while 6 is not met at level 5. The weights 1
    /// and 3 remain, so about 1500 of 2000 draws should fall on the second offer; a margin of 100
    /// is some five standard deviations, which makes a chance failure very unlikely.
    /// </summary>
    [Fact]
    public void Offers_are_drawn_by_weight_among_those_the_level_allows()
    {
        var vendor = new VendorAsset
        {
            NormalItems =
            [
                new() { probability = 1, levelRequirement = 1 }, new() { probability = 3 },
                new() { probability = 9, levelRequirement = 6 },
            ],
        };
        Assert.Equal(vendor.NormalItems[..2], VendorAsset.cleanList(vendor.NormalItems, playerLevel: 0));
        var draws = Enumerable.Range(0, 2000).Select(_ => vendor.DrawOffer(1, playerLevel: 5)).ToList();
        Assert.InRange(draws.Count(offer => offer == vendor.NormalItems[1]), 1400, 1600);
        Assert.DoesNotContain(vendor.NormalItems[2], draws);
    }

    [Fact]
    public void A_package_gives_four_cards_even_when_a_rarity_has_none()
    {
        // One card is left and the common rarity is never drawn, so opening a package has to cope
        // with rarities that have no card to give.
        Tables.metaAsset.cards = Tables.metaAsset.cards[..1];
        Tables.metaAsset.getCardRarityValues(MetaAsset.CardRarity.Common).dropRate = 0;
        Player.updateMetaPackageCount(3, showPopup: false);
        // An unknown package type and a count above the three in stock are both refused, and
        // neither may use up a package: two of the three are still there to open below.
        Assert.False(Player.openMetaPackage(GLOBALTYPE.META_Count, 1));
        Assert.False(Player.openMetaPackage(GLOBALTYPE.META_Gacha_Common, 4));

        Assert.True(Player.openMetaPackage(GLOBALTYPE.META_Gacha_Common, 2));

        var card = Player.getCard(Tables.metaAsset.cards[0].cardType);
        Assert.Equal((1, 1, 4), (Player.getMetaPackageCount, card.level, card.exp));
        // Progress belongs to the player's card; the table's own card must stay at -1, not owned.
        Assert.Equal(-1, Tables.metaAsset.cards[0].level);
    }

    [Fact]
    public void A_card_rises_for_copies_and_tickets_but_not_before_it_is_owned()
    {
        var card = Player.getCard(GLOBALTYPE.CARD_BeeLover);
        // The first rise costs three copies and two tickets, the next nine of each.
        var rarity = Tables.metaAsset.getCardRarityValues(card.cardRarity);
        (rarity.cardsNeededPerLevel, rarity.ticketsNeededPerLevel) = ([3, 9], [2, 9]);
        (int, int, int) State() => (card.level, card.exp, Player.getTicketAmount(GLOBALTYPE.TICKET_RECHARGE_SKILLS));

        // Without a copy the card cannot rise, so it keeps level -1 and all three tickets are
        // still there.
        card.levelUp();
        Assert.Equal((-1, 0, 3), State());
        card.addCards(3);
        card.levelUp();
        card.addCards(1);
        // One ticket is left of three, so the price of two was taken once although the level went
        // from -1 to 2.
        Assert.Equal((2, 0, 1), State());
    }

    [Fact]
    public void A_collected_card_names_the_score_or_booster_that_it_belongs_to()
    {
        var (kaboom, shower) = (Player.getCard(GLOBALTYPE.CARD_Kaboom).cardValues, Player.getCard(GLOBALTYPE.CARD_CoinShower).cardValues);
        // Each card fills one of the two fields and leaves NONE in the other, so a reader can tell
        // a score card from a booster card.
        Assert.Equal((AttributeType.BombDMG, BoosterType.NONE), (kaboom.affectedAttribute, kaboom.affectedBoosterType));
        Assert.Equal((AttributeType.NONE, BoosterType.InstantCoin), (shower.affectedAttribute, shower.affectedBoosterType));
    }

    [Theory]
    [InlineData(Loc.English)]
    [InlineData("Finnish")]
    public void Every_price_in_the_shop_stands_clear_of_its_buttons_rounded_ends(string language)
    {
        Loc.instance!.loadLang(Loc.instance.getLangId(language));
        var shop = Game.OpenPanel<ShopPanel>(GUIPANEL.ShopPanel);
        Game.Host.RunFor(1);

        var tiles = shop.vendor.items.Concat(shop.diamondPacks.Children.Select(tile => tile.Require<ShopItem>())).ToList();
        // Makes sure that the translated word for a free offer is among the prices measured, in
        // both languages.
        Assert.Contains(tiles, tile => tile.Price.Node.IsShown && tile.Price.text == Loc.getString(Loc.ID.ui_text_free));
        foreach (var tile in tiles)
        {
            var button = tile.Node.Find("Price")!.Rect.World;
            // The face is the button without a strip of Space.S at either end, where the rounding
            // lies.
            var face = new Rect(button.X + Space.S, button.Y, button.Width - 2 * Space.S, button.Height);
            var price = tile.Price.Node.Require<Label>();
            Rect[] parts = [tile.Currency.Node.Rect.World, .. tile.Price.Node.IsShown ? [price.TextArea] : Array.Empty<Rect>()];
            // An intersection equal to the part itself means that the part lies wholly inside the
            // face.
            Assert.All(parts, part => Assert.True(face.Intersect(part) == part, $"\"{tile.Price.text}\": {part} is off {face}"));
            // A hidden price leaves the icon as the single part, which then has nothing to
            // overlap.
            Assert.True(parts.Length == 1 || parts[0].Intersect(parts[1]).IsEmpty, $"\"{tile.Price.text}\" lies on its icon");
            Assert.False(price.Overflows, $"\"{tile.Price.text}\" does not fit");
        }
    }

    ShopVendorItems OpenShop()
    {
        var shop = VendorTemplates.Offers.Create<ShopVendorItems>(new Node("Shop").Canvas("Canvas"));
        // The tiles are read after two steps, so that the new nodes have been through the game's
        // loop.
        Game.Host.Step(2);
        return shop;
    }
}
