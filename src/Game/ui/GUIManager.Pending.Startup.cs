/*
 * Makes a new connecting popup at each call, through GUIPopup.Create.
 */
namespace Quillamander.Game;

public partial class GUIManager
{
    public void handleReroll() { }
    public GUIPopup showPopup_ConnectingToServer() => GUIPopup.Create(Node);
}
