namespace Quillamander.Game;

// The vendor's three offers, held live for the shop and in saved form for the server.
public sealed partial class PlayerController
{
    const int RerollsPerRefresh = 4;

    /// <summary>The live offers. A freshly drawn one is the pool's own record.</summary>
    public readonly VendorAsset.VendorItem?[] CurrentItems = new VendorAsset.VendorItem?[UserData.VendorSlots];

    /// <summary>Booster rerolls left until the vendor's next refresh.</summary>
    public int rerollsLeft
    {
        get => userData.getInt(UserData.IntValues.RerollsLeft);
        set => userData.setInt(UserData.IntValues.RerollsLeft, value);
    }

    /// <summary>The offer in a slot, brought back from the profile if need be; none when the slot is empty.</summary>
    public VendorAsset.VendorItem? GetVendorItem(int slot)
    {
        if (CurrentItems[slot] is { } live) return live.getItemWithRandomVariety();
        if (userData.CurrentItems is not { } saved || saved[slot].amount <= 0) return null;
        var offer = new VendorAsset.VendorItem();
        saved[slot].copyTo(offer);
        return CurrentItems[slot] = offer.getItem();
    }

    public void AddVendorItem(VendorAsset.VendorItem item, int slot)
    {
        CurrentItems[slot] = item;
        userData.CurrentItems ??= new UserData.VendorItem[UserData.VendorSlots];
        userData.CurrentItems[slot].copyFrom(item);
        if (userData.recordChanges) userData.vendorItemChanges++;
    }

    /// <summary>Marks an offer as bought.</summary>
    public void DisableVendorItem(int slot)
    {
        if (userData.CurrentItems is not { } saved || CurrentItems.ElementAtOrDefault(slot) is not { } live) return;
        live.isAvailable = saved[slot].isAvailable = false;
        if (userData.recordChanges) userData.vendorItemChanges++;
    }

    public void resetVendorItems()
    {
        vendorTime = ResLoad.instance.vendorAsset.refreshTime;
        rerollsLeft = RerollsPerRefresh;
        Array.Clear(CurrentItems);
        userData.CurrentItems = null;
        userData.vendorItemChanges++;
    }

    /// <summary>Sends the saved offers to the server if they have changed.</summary>
    public void checkVendorItemChanges(bool flushImmediatedly)
    {
        if (userData.vendorItemChanges <= 0) return;
        userData.vendorItemChanges = 0;
        if (!Features.networking) return;
        var server = PacketHandler.instance;
        server.sendPacket_SaveDataItems(server.events.generateSaveDataItemsPacket(userData), flushImmediatedly);
    }
}
