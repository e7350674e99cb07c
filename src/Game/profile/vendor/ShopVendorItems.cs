namespace Quillamander.Game;

/// <summary>Shows the vendor's three offers in the shop, and draws new ones when their time is up.</summary>
public sealed class ShopVendorItems : Component
{
    /// <summary>The slot whose offer is paid for by watching a video.</summary>
    const int FreeSlot = 0;

    const float SecondsBetweenChecks = 5;

    public ShopItem[] items = [];

    /// <summary>The countdown to the next offers.</summary>
    public LocalizationUIElement updateTxt = null!;

    float updateSpan = 0.5f;

    static PlayerController Player => PlayerController.instance;

    /// <summary>Fills each slot with its offer, drawing one for a slot that has none.</summary>
    public void getContent()
    {
        for (int slot = 0; slot < items.Length; slot++)
        {
            items[slot].Click.arg1 = DataUtils.intToString(slot);
            if (Player.GetVendorItem(slot) is null) RandomizeContent(slot);
            else LoadItem(slot);
        }
        checkAvailable();
    }

    /// <summary>Shows a slot's offer as it stands now: a coin offer is sized by the income of the moment.</summary>
    public void LoadItem(int slot) => items[slot].Show(Player.GetVendorItem(slot)!);

    /// <summary>Lights up the offers that can be taken now; a video may have come or gone since the last look.</summary>
    public void checkAvailable()
    {
        for (int slot = 0; slot < items.Length; slot++)
        {
            if (Player.CurrentItems[slot] is not { isAvailable: true }) continue;
            bool needsVideo = slot == FreeSlot && Settings.instance.features.showAdsEnabled;
            items[slot].SetAvailable(!needsVideo || GlobalController.instance.isAdAvailable);
        }
    }

    protected override void OnFirstFrame()
    {
        ShowCountdown();
        getContent();
    }

    protected override void OnUpdate()
    {
        if (Player.vendorTime <= 0)
        {
            Player.resetVendorItems();
            ShowCountdown();
            getContent();
        }

        updateSpan -= Time.Delta;
        if (updateSpan >= 0) return;
        updateSpan = SecondsBetweenChecks;
        checkAvailable();
        ShowCountdown();
    }

    void RandomizeContent(int slot)
    {
        var offer = ResLoad.instance.vendorAsset.DrawOffer(slot, Player.getHighestReachedStageNumber());
        offer.isAvailable = true;
        items[slot].Show(offer);
        Player.AddVendorItem(offer, slot);
    }

    void ShowCountdown() => updateTxt.SetText(
        Loc.Format(Loc.ID.ui_text_new_special_in, UnitText.Duration((int)Player.vendorTime)));
}
