/*
 * Binds three panel commands to the panel store, as the part of the handler table that setHandlers
 * fills first. The argument is the panel's number; OnIndex drops text that is no integer before a
 * panel is touched.
 */
namespace Quillamander.Game;

public sealed partial class EventHandler
{
    void SetNavigationHandlers()
    {
        OnIndex(Loc.ID.button_show_panel, panel => Panels.showGUIPanel(panel, ""));
        OnIndex(Loc.ID.button_close_panel, panel => Panels.closePanel(panel));
        OnIndex(Loc.ID.button_close_panel_and_sender, panel => Panels.closePanel(panel));
    }
}

public partial class GUIManager
{
    public Node defaultCanvas => Node.Find("WindowCanvas")!;
    public Node overlayCanvas => defaultCanvas.Find("OverlayCanvas")!;
    public bool mapActive;
    public BottomPanelScript? bottomPanelScript;

    public void BringCountersToFront() { }
}

public partial class BottomPanelScript : Component
{
    public void destroySkillConfirmation() { }
}
