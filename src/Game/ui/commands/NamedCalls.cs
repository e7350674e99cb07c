/*
 * Lets a clickable element call a component method that it names only by text, without reflection.
 * MouseDownMethodCall passes itself and a receiving node to TryCall, which finds the entry for its
 * pair of names and runs it. The entry made by Bind then fetches the component from the node and
 * makes the typed call.
 */
using System.Globalization;

namespace Quillamander.Game;

/// <summary>The methods that a clickable element can be bound to by name, and how each takes its arguments from it.</summary>
public static class NamedCalls
{
    delegate bool Call(Node receiver, MouseDownMethodCall element);

    /// <summary>
    /// A method can be named by an element only if it is bound here. Each pair of names must be
    /// unique, as the dictionary's constructor throws on a duplicate key.
    /// </summary>
    static readonly Dictionary<(string Component, string Method), Call> Calls = new(
    [
        Bind<EventHandler>(nameof(EventHandler.eventReceivedTarget),
            (dispatcher, element) => dispatcher.eventReceivedTarget(element.arg2, element.arg1, element.Node, false)),
        Bind<BtmPanelMenuScript>(nameof(BtmPanelMenuScript.ShowOrHide), (menu, _) => menu.ShowOrHide()),
        Bind<BtmPanelMenuScript>(nameof(BtmPanelMenuScript.HidePanels), (menu, _) => menu.HidePanels()),
        Bind<BtmPanelMenuScript>(nameof(BtmPanelMenuScript.ShowPanel), (menu, element) => menu.ShowPanel(Integer(element))),
        Bind<PanelScript>(nameof(PanelScript.Show), (page, _) => page.Show()),
        Bind<PanelScript>(nameof(PanelScript.Hide), (page, _) => page.Hide()),
        Bind<PanelScript>(nameof(PanelScript.ShowOrHide), (page, _) => page.ShowOrHide()),
        Bind<AddMovesPanelScript>(nameof(AddMovesPanelScript.Show), (panel, _) => panel.Show()),
        Bind<AddMovesPanelScript>(nameof(AddMovesPanelScript.ShowOrHide), (panel, _) => panel.ShowOrHide()),
        Bind<AddMovesPanelScript>(nameof(AddMovesPanelScript.RefreshMoves), (panel, _) => panel.RefreshMoves()),
        Bind<MissionPanelScript>(nameof(MissionPanelScript.ShowOrHide), (part, _) => part.ShowOrHide()),
        Bind<ButtonImgSwap>(nameof(ButtonImgSwap.ChangeImage), (swap, _) => swap.ChangeImage()),
    ]);

    /// <summary>Makes an element's call; false if its method is unknown or the receiver lacks the component.</summary>
    public static bool TryCall(Node receiver, MouseDownMethodCall element) =>
        Calls.TryGetValue((element.componentName, element.methodName), out var call) && call(receiver, element);

    /// <summary>
    /// Text that is no integer counts as 0, so "abc" asks for panel 0.
    /// </summary>
    static int Integer(MouseDownMethodCall element) =>
        int.TryParse(element.arg1, CultureInfo.InvariantCulture, out int number) ? number : 0;

    /// <summary>
    /// The key uses the bare type name, which an element's componentName must match exactly, case
    /// included.
    /// </summary>
    static KeyValuePair<(string, string), Call> Bind<T>(string method, Action<T, MouseDownMethodCall> call) where T : Component =>
        new((typeof(T).Name, method), (receiver, element) =>
        {
            // True says that the call was made, not that it had an effect: the dispatcher may
            // still drop the command during its debounce.
            if (receiver.Get<T>() is not { } component) return false;
            call(component, element);
            return true;
        });
}
