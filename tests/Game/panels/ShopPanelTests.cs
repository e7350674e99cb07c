/*
 * Checks how the shop hands out its offers: the free one against a video, the others against
 * diamonds and a confirmed popup. OpenShop puts a catalogue with one free diamond offer and one
 * coin offer in place, so the expected sums follow from the two constants. The tests then press
 * tiles, answer the popup and compare what the player holds, often diamonds and coins as a pair,
 * so that a wrong debit and a wrong credit both show. After a soft restart the panel has to be
 * opened again before its tiles are used.
 */
namespace Quillamander.Game.Tests;

/// <summary>The shop is tested online, since only then are there videos and a saved vendor.</summary>
public sealed class ShopPanelTests : OnlineTest
{
    const int FreeDiamonds = 5, CoinPrice = 50;

    ShopPanel shop = null!;

    public ShopPanelTests() => Launch();

    /// <summary>
    /// Null when no popup is open. With two open at once SingleOrDefault throws, so reading this
    /// also checks that there is only one.
    /// </summary>
    static GUIPopup.POPUPTYPE? Popup => World.Current.FindAll<GUIPopup>().SingleOrDefault()?.myType;

    /// <summary>
    /// Looked up through the current panel at each use, because a restart replaces the panel and
    /// its tiles.
    /// </summary>
    ShopItem FreeTile => shop.vendor.items[0];

    ShopItem CoinTile => shop.vendor.items[1];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_free_offer_pays_exactly_once(bool restartFirst)
    {
        if (restartFirst) SoftRestart();
        OpenShop(diamonds: 0);
        // Waiting for a save here leaves the longest stretch until the next one, and the restart
        // below has to fall within it.
        AwaitPeriodicSave();

        // The spot is kept from before the first click, so that the second click lands on the same
        // place while the video runs.
        var point = Pointer.ClickablePoint(FreeTile.Node)!.Value;
        Host.Click(point);
        Host.RunFor(1);
        Host.Click(point);
        Assert.Equal(0, Player.currentDiamondCount);
        Host.RunFor(RewardedVideoClient.Length);
        Assert.Equal(FreeDiamonds, Player.currentDiamondCount);

        // The restart comes before the periodic save has sent that the offer is taken.
        SoftRestart();
        shop = Game.OpenPanel<ShopPanel>(Gval.GUIPANEL.ShopPanel);
        PressAndWatch(FreeTile);
        Assert.Equal((FreeDiamonds, Material.Grey), (Player.currentDiamondCount, FreeTile.Picture.Material));

        // A reward is reported although no video was started for it; it must neither pay nor make
        // the offer available again.
        GlobalController.instance.userRewardedFromAd("");
        PressAndWatch(FreeTile);
        Assert.Equal(FreeDiamonds, Player.currentDiamondCount);
    }

    [Fact]
    public void Without_advertising_the_free_offer_is_granted_at_once()
    {
        Settings.instance.features.showAdsEnabled = false;
        OpenShop(diamonds: 0);
        Game.Press(FreeTile);
        // The second press must find the offer taken: 5 diamonds, not 10.
        Game.Press(FreeTile);

        Assert.Equal((FreeDiamonds, Material.Grey), (Player.currentDiamondCount, FreeTile.Picture.Material));
    }

    [Fact]
    public void An_offer_for_which_no_video_can_start_is_kept_and_does_not_replace_the_one_being_watched_for()
    {
        OpenShop(diamonds: 0);
        Game.Press(shop.diamondPacks.GetBelow<ShopItem>()!);
        // The pack's video is running, and the handler is called directly so that the request
        // arrives whatever lies over the tile. Only the pack may be paid when the video ends.
        shop.shopItemClicked("0", FreeTile.Node);
        Host.RunFor(RewardedVideoClient.Length);
        double pack = ResLoad.instance.vendorAsset.Diamonds[0].amount;
        Assert.Equal(pack, Player.currentDiamondCount);

        // The refused offer was not used up, so it can still be watched for and adds its 5.
        PressAndWatch(FreeTile);
        Assert.Equal(pack + FreeDiamonds, Player.currentDiamondCount);
    }

    [Fact]
    public void A_purchase_needs_the_diamonds_and_a_yes()
    {
        OpenShop(diamonds: CoinPrice - 1);
        // The amount is noted before the purchase, since it is the sum the player was offered.
        double coins = Player.currentCoinCount, offered = Player.CurrentItems[1]!.amount;
        Game.Press(CoinTile);
        Assert.Equal(GUIPopup.POPUPTYPE.NOT_ENOUGH_CURRENCY, Popup);
        Game.AnswerPopup(PopupAnswers.Dismiss);

        // One more diamond makes exactly 50, so from here only the answer to the popup decides.
        Player.updateDiamonds(1, true, false);
        Game.Press(CoinTile);
        Game.AnswerPopup(PopupAnswers.Dismiss);
        Assert.Equal((CoinPrice, coins), (Player.currentDiamondCount, Player.currentCoinCount));

        Game.Press(CoinTile);
        Game.AnswerPopup(PopupAnswers.Confirm);
        Assert.Equal((0, coins + offered), (Player.currentDiamondCount, Player.currentCoinCount));
        Assert.Same(Material.Grey, CoinTile.Picture.Material);
    }

    [Fact]
    public void Short_of_diamonds_in_the_shop_the_window_points_to_its_diamond_shelf_rather_than_to_the_shop()
    {
        OpenShop(diamonds: CoinPrice - 1);
        Game.Press(CoinTile);
        Game.Host.RunFor(0.5);

        var offer = World.Current.FindAll<NotEnoughCurrencyAddon>().Single();
        Assert.Equal((false, true), (offer.shopOffer.IsShown, offer.shopHere.IsShown));
        Assert.DoesNotContain(World.Current.FindAll<MouseDownMethodCall>(),
            button => button.arg2 == Loc.ID.button_popup_selection && button.arg1 == PopupAnswers.Shop);

        Game.AnswerPopup(PopupAnswers.Dismiss);
        Game.Host.RunUntil(() => Popup == null);
        Assert.True(shop.Node.IsShown);
    }

    [Fact]
    public void A_renewal_behind_the_question_neither_changes_the_deal_nor_uses_up_the_new_offer()
    {
        OpenShop(diamonds: CoinPrice);
        // Worked out before the offer changes, because the deal must keep the price and the amount
        // it had when the question was asked.
        double expected = Player.currentCoinCount + Player.CurrentItems[1]!.amount;
        Game.Press(CoinTile);
        (Player.CurrentItems[1]!.cost, Player.CurrentItems[1]!.GoldSeconds) = ("900", 99_999);
        Player.vendorTime = 0;
        Game.AnswerPopup(PopupAnswers.Confirm);

        Assert.Equal((0, expected), (Player.currentDiamondCount, Player.currentCoinCount));
        // The new offer keeps its price of 900 and stays available, so the purchase was not booked
        // against it.
        Assert.Equal(("900", true), (CoinTile.Price.text, Player.CurrentItems[1]!.isAvailable));
    }

    [Fact]
    public void Diamonds_that_are_gone_by_the_answer_buy_nothing()
    {
        OpenShop(diamonds: CoinPrice);
        double coins = Player.currentCoinCount;
        Game.Press(CoinTile);
        // The player had enough when asked but holds 49 of 50 when answering, so the price has to
        // be checked again at the answer.
        Player.updateDiamonds(-1, true, false);
        Game.AnswerPopup(PopupAnswers.Confirm);

        Assert.Equal((CoinPrice - 1, coins), (Player.currentDiamondCount, Player.currentCoinCount));
        Assert.True(Player.CurrentItems[1]!.isAvailable);
    }

    [Fact]
    public void An_argument_that_names_no_offer_is_ignored()
    {
        OpenShop(diamonds: 100);
        // No popup and an ad still available show that neither a purchase nor a video was begun.
        foreach (string arg in new[] { "", "x", "-1", "3", "19", "29", "30" }) shop.shopItemClicked(arg, null);

        Assert.Equal((null, true), (Popup, GlobalController.instance.isAdAvailable));
        // Ticket packs are numbered from 20, so 22 is the one at index 2.
        Assert.Same(ResLoad.instance.vendorAsset.Tickets[2], ShopPanel.getVendorItem(22));
    }

    [Fact]
    public void Numbers_from_thirty_name_no_ticket_pack_however_many_there_are()
    {
        var catalogue = ResLoad.instance.vendorAsset;
        // Twelve packs would reach from 20 to 31, but the numbers end at 29, so only the first ten
        // can be named.
        catalogue.Tickets = [.. Enumerable.Range(0, 12).Select(_ => new VendorAsset.VendorItem { type = Gval.VendorType.ticket, cost = "5" })];

        Assert.Equal((true, false, false), (ShopPanel.getVendorItem(29) != null, ShopPanel.getVendorItem(30) != null, ShopPanel.getVendorItem(31) != null));
    }

    /// <summary>Opens a shop whose free offer is diamonds and whose second offer is coins.</summary>
    void OpenShop(double diamonds)
    {
        var catalogue = ResLoad.instance.vendorAsset;
        catalogue.FreeItems = [new() { type = Gval.VendorType.diamond, amount = FreeDiamonds, cost = "0", probability = 1 }];
        catalogue.NormalItems = [new() { type = Gval.VendorType.coin, cost = $"{CoinPrice}", probability = 1 }];
        // The catalogue must be in place before this, or the vendor would keep offers made from
        // the old one.
        Player.resetVendorItems();
        // updateDiamonds takes a change and not a total, hence the subtraction.
        Player.updateDiamonds(diamonds - Player.currentDiamondCount, true, false);
        shop = Game.OpenPanel<ShopPanel>(Gval.GUIPANEL.ShopPanel);
    }

    /// <summary>Clicks where a tile lies, whether or not it takes clicks, and waits for as long as a video lasts.</summary>
    void PressAndWatch(ShopItem tile)
    {
        Host.Click(tile.Node.Rect.World.Center);
        // The half second beyond the video leaves time for its reward to arrive.
        Host.RunFor(RewardedVideoClient.Length + 0.5);
    }

    void SoftRestart()
    {
        Main.doApplicationReload();
        Game.FinishStartUp();
    }
}
