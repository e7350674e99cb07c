/*
 * Creates popups with their note text already set when the component joins its node; init leaves
 * that text as it is.
 */
namespace Quillamander.Game;

public partial class GUIPopup
{
    public bool externallyManagedPopup;
    public LocalizationUIElement noteText = null!;
    public static GUIPopup Create(Node parent) => parent.Child("Popup").Add(new GUIPopup { noteText = parent.Body() });
    public void init(POPUPTYPE type, PopupCallbackDelegate? callback, string headerText = "", string noteText = "", string acceptButtonText = "") { }
}
