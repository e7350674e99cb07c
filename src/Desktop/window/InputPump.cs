/*
 * Polls the window and queues what has changed for Input: the mouse first, then typed text, struck
 * keys and repeats. The pointer and the held state are remembered between polls, so that moves,
 * presses and releases are queued only on a change.
 */
using System.Text;
using Raylib_cs;

namespace Quillamander.Desktop;

/// <summary>Passes the window's mouse and keys on to <see cref="Input"/>.</summary>
sealed class InputPump(Window window)
{
    static readonly (KeyboardKey Physical, Key Meaning, bool Repeats)[] Keys =
    [
        (KeyboardKey.Escape, Key.Back, false), (KeyboardKey.Enter, Key.Enter, false), (KeyboardKey.KpEnter, Key.Enter, false),
        (KeyboardKey.Backspace, Key.Backspace, true), (KeyboardKey.Delete, Key.Delete, true),
        (KeyboardKey.Left, Key.Left, true), (KeyboardKey.Right, Key.Right, true),
        (KeyboardKey.Home, Key.Home, false), (KeyboardKey.End, Key.End, false),
    ];

    Vector2 pointer;
    bool held;

    /// <summary>Takes the window's events; call it even while minimised, or the window never comes back.</summary>
    public void Poll()
    {
        ReadMouse(released: PressWatch.PollForRelease());
        ReadKeys();
    }

    void ReadMouse(bool released)
    {
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        // A click that starts and ends between two polls leaves down false, but released is true:
        // the press is queued here and its release below.
        if (!held && (down || released))
        {
            // Moves first, so that the press lands where the button went down and not where the
            // mouse is by now.
            MoveTo(window.Letterbox.ToScreen(PressWatch.PressedAt));
            Input.QueuePress();
            held = true;
        }
        MoveTo(window.Letterbox.ToScreen(Raylib.GetMousePosition()));
        if (held && !down) Input.QueueRelease();
        held = down;
        if (Raylib.GetMouseWheelMoveV().Y is not 0 and var notches) Input.QueueWheel(notches);
    }

    void MoveTo(Vector2 point)
    {
        if (point != pointer) Input.QueueMove(pointer = point);
    }

    static void ReadKeys()
    {
        // Each call takes one character from the queue, and 0 means that it is empty.
        for (int typed; (typed = Raylib.GetCharPressed()) != 0;)
        {
            if (Rune.TryCreate(typed, out var letter)) Input.QueueText(letter.ToString());
        }
        for (int struck; (struck = Raylib.GetKeyPressed()) != 0;)
        {
            foreach (var key in Keys)
            {
                if ((int)key.Physical == struck) Input.QueueKey(key.Meaning);
            }
        }
        foreach (var key in Keys)
        {
            // The queue above holds only the first strike of a held key; its repeats are reported
            // here.
            if (key.Repeats && Raylib.IsKeyPressedRepeat(key.Physical)) Input.QueueKey(key.Meaning);
        }
    }
}
