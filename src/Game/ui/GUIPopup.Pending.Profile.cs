/*
 * Declares a popup's type, the signature of its answer callback and the value record for an item
 * to claim.
 */
namespace Quillamander.Game;

public partial class GUIPopup : Component
{
    public delegate bool PopupCallbackDelegate(string arg, Node? instance);

    public POPUPTYPE myType;
}

public partial class ItemClaimAddon
{
    public readonly record struct ItemToClaim(
        string itemName, Sprite? itemImage, double valueGained, double valueTotal, bool isValuePercentage, bool isItemNew);
}
