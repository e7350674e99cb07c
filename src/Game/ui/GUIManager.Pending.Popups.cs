/*
 * Offers events and a booster call that have no effect.
 */
namespace Quillamander.Game;

public partial class GUIManager
{
    /// <summary>
    /// Both accessors are empty, so a subscriber is not stored and is never called; the same holds
    /// for the event below.
    /// </summary>
    public event Action<GUIPopup.POPUPTYPE, GUIPopup.PopupCallbackDelegate?, string, string, Sprite?, string, string, string, double>?
        anotherPopupCallEvent { add { } remove { } }
    public event Action<Gval.GLOBALTYPE, string>? currencyUpdatedEvent { add { } remove { } }

    public void animateBooster(Node booster) { }
}

public partial class BottomPanelScript
{
    public Material[] skillButtonMaterials = [];
}
