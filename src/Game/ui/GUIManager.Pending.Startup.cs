namespace Quillamander.Game;

public partial class GUIManager
{
    public Node overlayCanvas = null!;
    public void handleReroll() { }
    public GUIPopup showPopup_ConnectingToServer() => GUIPopup.Create(Node);
}
