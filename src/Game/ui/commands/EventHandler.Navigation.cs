/*
 * Connects the commands that move the player between panels, the bottom bar, popups and the map.
 * Simple ones go straight to the panel manager or the bar, while those with several steps have a
 * method below. Two kinds of map are served, MapControllerV2 and yamc, and handlers that depend on
 * the kind look for the live instance when the command arrives. A command whose target is absent
 * is mostly skipped through ?. or a pattern test.
 */
using static Quillamander.Game.Gval;

namespace Quillamander.Game;

// Commands that open and close things: panels, the bottom bar, popups and the map.
public sealed partial class EventHandler
{
    void SetNavigationHandlers()
    {
        OnIndex(Loc.ID.button_show_panel, panel => Panels.showGUIPanel(panel, ""));
        OnIndex(Loc.ID.button_close_panel, panel => Panels.closePanel(panel));
        On(Loc.ID.button_close_panel_and_sender, ClosePanelAndSender);
        On(Loc.ID.button_close_PanelExit, (arg, _) => CloseDrawerOrPanel(arg));
        On(Loc.ID.button_close_all_panels, () => Panels.closeAllPanels(false));
        On(Loc.ID.button_menu, () => BottomBar?.menuButtonPressed());
        On(Loc.ID.button_skill_pouch, () => BottomBar?.pouchPressed());
        On(Loc.ID.event_set_bot_panel_default_state, () => BottomBar?.setPanelToDefaultState());
        // The popup is found by climbing from the pressed button, so the answer reaches the popup
        // that holds it.
        On(Loc.ID.button_popup_selection, (arg, sender) => sender?.GetAbove<GUIPopup>()?.Answer(arg));
    }

    void SetMapHandlers()
    {
        // An argument of 1 opens the map, and any other index closes it.
        OnIndex(Loc.ID.button_show_map, show => ShowMap(show == 1));
        // The panel goes on the canvas of MapControllerV2 if there is one, else on the overlay
        // canvas if yamc is alive, else null is passed.
        OnIndex(Loc.ID.button_MAP_level_button, panel => Panels.showGUIPanel(
            panel, MapControllerV2.instance?.mapCanvas ?? (yamc.instance.IsAlive() ? Gui.overlayCanvas : null), ""));
        On(Loc.ID.button_MAP_Panel_Exit, () => Panels.closeAllPanels(false));
        On(Loc.ID.button_MAP_Enter_Stage, () => GUIPanels.Opened<EnterStagePanel>(GUIPANEL.EnterStagePanel)?.enterStage());
        On(Loc.ID.event_next_tip_clicked, (_, sender) =>
        {
            if (sender != null) GUIPanels.Opened<EnterStagePanel>(GUIPANEL.EnterStagePanel)?.nextTipClicked();
        });
        On(Loc.ID.button_MAP_back, LeaveMap);
        On(Loc.ID.button_map_quickscroll, (_, sender) => ScrollToHero(sender));
        On(Loc.ID.button_map_next, () => yamc.instance?.flip(true));
        On(Loc.ID.button_map_previous, () => yamc.instance?.flip(false));
        // Plays the active animation once, then falls back to a looping idle.
        On(Loc.ID.map_animatedobject_click, (_, sender) =>
            sender?.Get<Rig>()?.Play("active", loop: false).Queue("idle", loop: true));
        On(Loc.ID.map_levelbutton_click, (_, sender) => sender?.Get<LevelButton>()?.MoveToThisPointer());
    }

    static void ClosePanelAndSender(string arg, Node? sender)
    {
        // An argument that gives no index closes no panel, yet the sender is still destroyed.
        if (Index(arg) is { } panel) Panels.closePanel(panel);
        sender?.Destroy();
    }

    static void ShowMap(bool show)
    {
        // The map refuses to open during the celebration after a boss, which would then wait for this block forever.
        if (show && !LevelManager.Instance.bossWinEvent) LevelManager.Instance.DragBlocked = true;
        Gui.setMapActive(show, false);
    }

    static void LeaveMap()
    {
        // MapControllerV2 is asked first, and yamc only if it is absent. In both branches the
        // backButton flag is set before the call that leaves, so keep that order. Only the yamc
        // branch switches the map off here.
        if (MapControllerV2.instance is { } scrolling)
        {
            Gui.mapBackButton.Active = false;
            scrolling.backButton = true;
            scrolling.EnterStage();
        }
        else if (yamc.instance is { } live)
        {
            live.backButton = true;
            live.MapBackButton.Active = false;
            live.Back();
            Gui.setMapActive(false, false);
        }
        // Runs even when neither map exists, so the command still clears the panels.
        Panels.closeAllPanels(false);
    }

    static void ScrollToHero(Node? sender)
    {
        // Without this map the button stays visible, since there is nothing to scroll.
        if (MapControllerV2.instance is not { } scrolling) return;
        scrolling.moveMapToPointer();
        sender?.Active = false;
    }

    void CloseDrawerOrPanel(string arg)
    {
        // An open drawer takes the press first, and closing it closes the panels as well.
        // Otherwise the argument is sent on as an ordinary close command, which goes through the
        // handler registered for button_close_panel.
        if (BottomBar is { menuButtonsRect.IsShown: true } bar) bar.menuButtonPressed();
        else eventReceived(Loc.ID.button_close_panel, arg);
    }
}
