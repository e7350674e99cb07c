using System.Globalization;

namespace Quillamander.Game;

// Binding parts to the dispatcher.
public static partial class Kit
{
    /// <summary>
    /// Makes a click on a part, or on any picture within it, send a command. Said again, it replaces the command.
    /// </summary>
    public static T Command<T>(this T part, Loc.ID id, string arg = "") where T : SceneObject
    {
        var element = NodeOf(part).GetOrAddComponent<MouseDownMethodCall>();
        (element.arg2, element.arg1) = (id, arg);
        return part;
    }

    public static T Command<T>(this T part, Loc.ID id, int arg) where T : SceneObject =>
        part.Command(id, arg.ToString(CultureInfo.InvariantCulture));

    /// <summary>Switches a button and its command on or off together.</summary>
    public static void Allow(this KitButton button, bool isAllowed) =>
        button.Usable = button.Node.Require<MouseDownMethodCall>().Enabled = isAllowed;

    /// <summary>Makes a part send its command over and over while it is held.</summary>
    public static T Repeating<T>(this T part) where T : SceneObject =>
        part.Set(_ => NodeOf(part).GetOrAddComponent<MouseDownMethodCall>().canBeHeld = true);

    /// <summary>Reports a part's clicks to the analytics.</summary>
    public static T Tracked<T>(this T part) where T : SceneObject =>
        part.Set(_ => NodeOf(part).GetOrAddComponent<MouseDownMethodCall>().trackThisEvent = true);

    public static T Opens<T>(this T part, Gval.GUIPANEL panel) where T : SceneObject =>
        part.Command(Loc.ID.button_show_panel, (int)panel);

    public static T Closes<T>(this T part, Gval.GUIPANEL panel) where T : SceneObject =>
        part.Command(Loc.ID.button_close_panel, (int)panel);
}
