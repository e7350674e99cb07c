/*
 * Runs Route each time the world raises InputRead, finds the node under the pointer and updates
 * hover before any press, release or drag. Press fixes which nodes will get the up, click and drag
 * of this press, and later steps use those nodes wherever the pointer goes. A drag cancels the
 * click, and Send delivers every event.
 */
namespace Quillamander.Engine;

/// <summary>Turns input into pointer events. An event goes to all handlers on the nearest node that has one.</summary>
sealed class PointerRouter
{
    /// <summary>A press that strays less than this is still a click.</summary>
    const float DragThreshold = 18;

    Node? entered;
    Node? toExit;
    Node? toRelease;
    Node? toClick;
    Node? toDrag;
    Vector2 pressedAt;
    bool isDragging;

    public PointerRouter() => World.Current.InputRead += Route;

    public Node? Selected { get; set; }

    void Route()
    {
        bool moved = Input.PointerDelta != Vector2.Zero;
        // Without input the hit test is skipped, so hover changes only in a step that has some.
        if (!moved && !Input.WasPressed && !Input.WasReleased && Input.Wheel == 0) return;
        var hit = Pointer.HitTest(Input.Pointer);
        Hover(hit);
        if (Input.WasPressed) Press(hit);
        else if (Input.WasReleased) Release(hit);
        else if (Input.IsHeld && moved) Drag();
        if (Input.Wheel != 0) Send<IPointerWheel>(Pointer.Handler<IPointerWheel>(hit), (to, _) => to.OnPointerWheel(Input.Wheel));
    }

    void Hover(Node? hit)
    {
        var (enter, exit) = (Pointer.Handler<IPointerEnter>(hit), Pointer.Handler<IPointerExit>(hit));
        // Enter and exit are tracked apart because a node may handle just one of them. The old
        // node hears its exit before the new one hears its enter.
        if (exit != toExit) Send<IPointerExit>(toExit, (to, pointer) => to.OnPointerExit(pointer));
        if (enter != entered) Send<IPointerEnter>(enter, (to, pointer) => to.OnPointerEnter(pointer));
        (entered, toExit) = (enter, exit);
    }

    void Press(Node? hit)
    {
        (pressedAt, isDragging) = (Input.Pointer, false);
        toRelease = Pointer.Handler<IPointerUp>(hit);
        toClick = Pointer.Handler<IPointerClick>(hit);
        toDrag = Pointer.Handler<IPointerDrag>(hit);
        var control = Pointer.Handler<ISelectable>(hit);
        // Set before the down event goes out, so a handler already sees the new selection.
        Selected = control?.Get<ISelectable>() is { Interactable: true } ? control : null;
        Send<IPointerDown>(Pointer.Handler<IPointerDown>(hit), (to, pointer) => to.OnPointerDown(pointer));
    }

    void Drag()
    {
        if (toDrag == null) return;
        if (!isDragging)
        {
            if (Vector2.Distance(Input.Pointer, pressedAt) < DragThreshold) return;
            (isDragging, toClick) = (true, null);
            // A button inside a scroll view is let go here, as the view takes over the press. A
            // node that handles both keeps its press until the release.
            if (toRelease != toDrag) EndPress();
        }
        Send<IPointerDrag>(toDrag, (to, pointer) => to.OnPointerDrag(pointer));
    }

    void Release(Node? hit)
    {
        // Decided before the fields are cleared. The up event then goes out ahead of the click, so
        // a button is no longer held when its click runs.
        var clicked = Pointer.Handler<IPointerClick>(hit) == toClick ? toClick : null;
        toClick = toDrag = null;
        EndPress();
        Send<IPointerClick>(clicked, (to, pointer) => to.OnPointerClick(pointer));
    }

    void EndPress()
    {
        Send<IPointerUp>(toRelease, (to, pointer) => to.OnPointerUp(pointer));
        toRelease = null;
    }

    void Send<T>(Node? node, Action<T, PointerEvent> deliver) where T : class
    {
        var pointer = new PointerEvent(Input.Pointer, Input.PointerDelta, pressedAt);
        // With no node the comparison with null is false, so nothing is sent.
        for (int i = 0; i < node?.Components.Count; i++)
        {
            if (node.Components[i] is not ({ IsLive: true } and T handler)) continue;
            try
            {
                deliver(handler, pointer);
            }
            catch (Exception error)
            {
                // Caught for each handler, so one that fails does not keep the event from the
                // rest.
                World.Current.Report(handler, error);
            }
        }
    }
}
