using static Quillamander.Game.Gval;

namespace Quillamander.Game;

/// <summary>The registry of the full-size windows: it opens each kind at most once, with a dimmer behind it.</summary>
public sealed class GUIPanels : Manager<GUIPanels>
{
    /// <summary>The shade behind a panel or a popup.</summary>
    public static readonly Color DimmerColor = Color.FromBytes(0, 0, 0, 175);

    public bool showDebugs;

    /// <summary>Leaves the open panels open when another one opens.</summary>
    public bool allowMultiplePanels;

    /// <summary>Where the panels' templates are found.</summary>
    public TemplateSet templates = PanelTemplates.All;

    /// <summary>A panel keeps its slot until it is destroyed, so also while it closes.</summary>
    readonly GUIPanelBase?[] panels = new GUIPanelBase?[(int)GUIPANEL.COUNT];

    static GUIManager Gui => GUIManager.instance;

    /// <summary>The panel of that slot if it is open; none otherwise, and none without a registry.</summary>
    public static T? Opened<T>(GUIPANEL panel) where T : class => instance?.getInstance(panel) as T;

    public GUIPanelBase? getInstance(GUIPANEL panel) => IsSlot(panel) ? panels[(int)panel].IfAlive() : null;

    public bool isPanelActive(GUIPANEL panel) => getInstance(panel) != null;

    public bool isAnyPanelActive() => Array.Exists(panels, panel => panel.IsAlive());

    /// <summary>Opens a panel over the live map while the map is shown, else over the stage.</summary>
    public void showGUIPanel(GUIPANEL panel, string arg) =>
        showGUIPanel(panel, Gui.mapActive ? yamc.instance?.Node.Parent : Gui.defaultCanvas, arg);

    /// <summary>Opens a panel for a button: over the scrolling map if that is shown, and always without an argument.</summary>
    public void showGUIPanel(int panelIndex, string arg) =>
        showGUIPanel(panelIndex, (Gui.mapActive ? MapControllerV2.instance?.mapCanvas.IfAlive() : null) ?? Gui.defaultCanvas, "");

    public void showGUIPanel(int panelIndex, Node? parent, string arg) => showGUIPanel(Numbered(panelIndex), parent, arg);

    public void showGUIPanel(GUIPANEL panel, Node? parent, string arg)
    {
        Trace("showGUIPanel");
        if (!parent.IsAlive() || !IsSlot(panel)) return;
        if (getInstance(panel) is not { } open)
        {
            Open(panel, parent, arg);
            return;
        }
        if (open.closeOnDuplicate) closePanel(panel);
        if (Gui.mapActive) Gui.BringCountersToFront();
    }

    public void closePanel(int panelIndex) => closePanel(Numbered(panelIndex));

    public void closePanel(GUIPANEL panel)
    {
        Trace("closePanel");
        if (getInstance(panel) is not { } open) return;
        Trace("closePanel after panel[index] == null check");
        Trace("closePanel after ret == null check");
        open.close(false);
    }

    public void closeAllPanels(bool forceImmediateClose)
    {
        foreach (var panel in panels) panel.IfAlive()?.close(forceImmediateClose);
    }

    /// <summary>Takes a panel and its dimmer out of sight for a while. It keeps its slot.</summary>
    public void setPanelHidden(GUIPANEL panel) => SetShown(panel, false);

    public void setPanelVisible(GUIPANEL panel) => SetShown(panel, true);

    public void panelDestroyed(GUIPANEL panel)
    {
        Trace("panelDestroyed");
        if (getInstance(panel) is not { } gone) return;
        gone.Node.Destroy();
        panels[(int)panel] = null;
    }

    static bool IsSlot(GUIPANEL panel) => panel is > GUIPANEL.None and < GUIPANEL.COUNT;

    static GUIPANEL Numbered(int panelIndex) =>
        panelIndex is > 0 and < (int)GUIPANEL.COUNT ? (GUIPANEL)panelIndex : GUIPANEL.None;

    void Open(GUIPANEL slot, Node parent, string arg)
    {
        if (templates.Find(PanelTemplates.PathOf(slot)) is not { } template) return;
        if (!allowMultiplePanels) closeAllPanels(false);

        Trace("instantiateElementPrefab");
        var node = template.Create(parent);
        if (node.Get<GUIPanelBase>() is not { } panel)
        {
            node.Destroy();
            return;
        }
        panels[(int)slot] = panel;
        Gui.LandFlyingIcons();
        if (!panel.dontAddDimmer) panel.myDestroyer = AddDimmer(panel, slot);
        panel.MoveToStart();
        panel.show(arg);
    }

    Node AddDimmer(GUIPanelBase panel, GUIPANEL slot)
    {
        Trace("addPanelCloser");
        var dimmer = panel.Node.Parent!.Sheet(panel.dontDimmCloser ? Color.Clear : DimmerColor).Named($"{slot}Dimmer").Node;
        dimmer.SiblingIndex = panel.Node.SiblingIndex;
        return panel.closeFromDimmer ? dimmer.Command(Loc.ID.button_close_panel_and_sender, (int)slot) : dimmer;
    }

    void SetShown(GUIPANEL slot, bool isShown)
    {
        if (getInstance(slot) is not { } panel) return;
        panel.myDestroyer.IfAlive()?.Active = isShown;
        panel.Node.Active = isShown;
    }

    void Trace(string line)
    {
        if (showDebugs) Log.Info(line);
    }
}
