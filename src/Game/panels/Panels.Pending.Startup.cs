namespace Quillamander.Game;

public partial class MysteryChestPanel
{
    public void checkTimer() { }
}

public partial class ShopPanel
{
    public void handlePurchase() { }
}
