using System.Globalization;

namespace Quillamander.Game;

/// <summary>The shop: the vendor's three offers, and under them the diamond packs.</summary>
public sealed class ShopPanel : StaticPanel
{
    /// <summary>The numbers by which tiles name their offers; the vendor's start at 0.</summary>
    const int FirstDiamondPack = 10, FirstTicketPack = 20, PastTicketPacks = 30;

    public ShopVendorItems vendor = null!;
    public Node diamondPacks = null!;

    /// <summary>The order that waits for the player's yes, and the one that waits for the end of a video.</summary>
    Order? confirming, watching;

    /// <summary>An offer as it stood when it was clicked, since the vendor may renew its offers before it is granted.</summary>
    /// <param name="Stock">The vendor's saved offers at that time, which every renewal replaces.</param>
    sealed record Order(int Index, VendorAsset.VendorItem Offer, Node? Tile, UserData.VendorItem[]? Stock);

    static PlayerController Player => PlayerController.instance;

    static GUIManager Gui => GUIManager.instance;

    static VendorAsset Catalogue => ResLoad.instance.vendorAsset;

    public static VendorAsset.VendorItem? getVendorItem(int itemIndex) => itemIndex switch
    {
        < FirstDiamondPack => Player.CurrentItems.ElementAtOrDefault(itemIndex),
        < FirstTicketPack => Catalogue.Diamonds.ElementAtOrDefault(itemIndex - FirstDiamondPack),
        < PastTicketPacks => Catalogue.Tickets.ElementAtOrDefault(itemIndex - FirstTicketPack),
        _ => null,
    };

    public static void LoadDiamondItem(ShopItem row, int i) => ShowPack(row, Catalogue.Diamonds[i], FirstDiamondPack + i);

    public static void LoadTicketItem(ShopItem row, int i) => ShowPack(row, Catalogue.Tickets[i], FirstTicketPack + i);

    public override void closing() => Gui.setDiamondsVisible(false);

    public void shopItemClicked(string arg, Node? itemClicked)
    {
        if (!int.TryParse(arg, CultureInfo.InvariantCulture, out int index)) return;
        if (getVendorItem(index) is not { isAvailable: true } offer) return;
        var order = new Order(index, offer.Copy(), itemClicked, Player.getUserData().CurrentItems);
        if (offer.cost == "0") TakeFreeOffer(order, arg);
        else if (offer.type is Gval.VendorType.coin or Gval.VendorType.ticket) AskToConfirm(order);
    }

    /// <summary>Grants the offer for which a video was watched, once.</summary>
    public void handlePurchase()
    {
        if (watching is not { } order) return;
        watching = null;
        Grant(order);
        vendor.checkAvailable();
    }

    public bool confirmPurchaseCallbackDelegateMethod(string arg, Node? instance)
    {
        var order = confirming;
        confirming = null;
        if (order == null || arg != PopupAnswers.Confirm || Player.currentDiamondCount < order.Offer.Price) return true;
        Grant(order);
        disableClickedItem(order);
        return true;
    }

    protected override void OnFirstFrame()
    {
        Gui.setDiamondsVisible(true);
        for (int i = 0; i < Catalogue.Diamonds.Length; i++)
            LoadDiamondItem(VendorTemplates.Tile.Create<ShopItem>(diamondPacks), i);
    }

    /// <summary>A free pack is grey while there is no video to watch for it.</summary>
    protected override void OnUpdate()
    {
        bool canBeFree = !Settings.instance.features.showAdsEnabled || GlobalController.instance.isAdAvailable;
        for (int i = 0; i < diamondPacks.Children.Count; i++)
        {
            var tile = diamondPacks.Children[i].Require<ShopItem>();
            if (Catalogue.Diamonds[i].IsFree && tile.Click.Enabled != canBeFree) tile.SetAvailable(canBeFree);
        }
    }

    static void ShowPack(ShopItem row, VendorAsset.VendorItem pack, int index)
    {
        row.Show(pack.getItem());
        row.Click.arg1 = DataUtils.intToString(index);
        row.Price.Node.Active = true;
        if (pack.IsFree) row.Price.text = Loc.getString(Loc.ID.ui_text_free);
    }

    static void Grant(Order order)
    {
        var (offer, tile) = (order.Offer, order.Tile.IfAlive());
        switch (offer.type)
        {
            case Gval.VendorType.ticket:
                Sales.SellTickets(offer);
                break;
            case Gval.VendorType.diamond:
                if (tile != null) FlyDiamonds(offer, GUIManager.BurstOrigin(tile));
                Sales.GiveDiamonds(offer);
                break;
            case Gval.VendorType.coin:
                Sales.Charge(offer);
                if (tile != null) FlyCoins(offer, GUIManager.BurstOrigin(tile));
                Player.updateCoins(offer.amount, updateUI: false, sendEvent: true);
                Analytics.coinTracker.vendorCoins += offer.amount;
                break;
        }
        tile?.GetAllBelow<ClipPlayer>().ForEach(player => player.Restart());
    }

    static void FlyDiamonds(VendorAsset.VendorItem offer, Vector2 from) => Gui.ShowDiamondGainEffect(
        Gui.CalculateDiamondGainEffectValue(offer.amount), from.X, from.Y, offer.amount, scaleModifier: 1.2f,
        scaleDistanceModifier: 2, spawnTimeModifier: 0, minXspreadModifier: -10, maxXspreadModifier: 10,
        minYspreadModifier: -20, maxYspreadModifier: 5, accelerationModifier: 15, speedModifier: 1, spawnPosModifier: 20);

    static void FlyCoins(VendorAsset.VendorItem offer, Vector2 from)
    {
        var (count, scale) = Gui.CalculateCoinGainEffectValues((float)offer.GoldSeconds / TimeSpan.SecondsPerHour);
        Gui.ShowCoinGainEffect(count, from.X, from.Y, offer.amount, scale,
            scaleDistanceModifier: 2, spawnTimeModifier: 0.01f, minXspreadModifier: -10, maxXspreadModifier: 10,
            minYspreadModifier: -15, maxYspreadModifier: 5, accelerationModifier: 20, speedModifier: 1, spawnPosModifier: 20);
    }

    /// <summary>The offer is taken at the click, unless there is no video to watch for it.</summary>
    void TakeFreeOffer(Order order, string arg)
    {
        if (!Settings.instance.features.showAdsEnabled) Grant(order);
        else if (GlobalController.instance.watchAd(Gval.AD_TYPE.VENDOR, arg)) watching = order;
        else return;
        disableClickedItem(order);
    }

    void AskToConfirm(Order order)
    {
        var offer = order.Offer;
        if (Player.currentDiamondCount < offer.Price)
        {
            Sales.OfferDiamonds(offer.Price);
            return;
        }
        confirming = order;
        var question = offer.type == Gval.VendorType.coin ? Loc.ID.ui_text_buy_x_coins : Loc.ID.ui_text_buy_x_tickets;
        Gui.showPopup(GUIPopup.POPUPTYPE.CONFIRM_PURCHASE, confirmPurchaseCallbackDelegateMethod,
            noteText: Loc.Format(question, Gval.abbreviateDouble(offer.amount)),
            popupImage: ResLoad.getMenuImage(ResLoad.MenuImage.Diamond), acceptButtonText: offer.cost, parent: Gui.overlayCanvas);
    }

    /// <summary>Marks a vendor's offer as taken, unless another has come in its place.</summary>
    void disableClickedItem(Order order)
    {
        if (order.Index >= FirstDiamondPack || order.Stock != Player.getUserData().CurrentItems) return;
        Player.DisableVendorItem(order.Index);
        vendor.IfAlive()?.items[order.Index].SetAvailable(false);
    }
}
