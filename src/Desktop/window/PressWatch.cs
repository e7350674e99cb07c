using Raylib_cs;

namespace Quillamander.Desktop;

/// <summary>
/// Catches a click that is over before the next poll, such as a tap on a touchpad. The window library keeps only the last
/// state of a button, but mirrors each change to touch 0. So that touch is set down around a poll: if it comes up, so did
/// the button.
/// </summary>
static class PressWatch
{
    /// <summary>Kinds of the library's automation events.</summary>
    const uint TouchUp = 14, TouchDown = 15;

    /// <summary>The pixel at which the button last went down, or the pointer's if the drag gesture has forgotten that.</summary>
    public static Vector2 PressedAt
    {
        get
        {
            var dragged = Raylib.GetGestureDragVector() * new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var start = Vector2.Round(Raylib.GetMousePosition() - dragged);
            return start == Vector2.Zero ? Raylib.GetMousePosition() : start;
        }
    }

    /// <summary>Polls the window's events, and says whether they ended with a release of the left button.</summary>
    public static bool PollForRelease()
    {
        Raylib.PlayAutomationEvent(new AutomationEvent { Type = TouchDown });
        Raylib.PollInputEvents();
        bool released = !Raylib.IsMouseButtonDown(MouseButton.Left);
        Raylib.PlayAutomationEvent(new AutomationEvent { Type = TouchUp });
        return released;
    }
}
