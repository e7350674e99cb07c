namespace Quillamander.Engine;

/// <summary>
/// The pointer and the keys as of this step. The host queues what happens; a step takes at most one press, release or key from the
/// queue, so that even the quickest click is seen as two steps.
/// </summary>
public static class Input
{
    static readonly Queue<Happening> queue = [];

    enum Kind { Move, Press, Release, Wheel, Key, Text }

    /// <summary>Where the pointer is on the <see cref="Screen"/>.</summary>
    public static Vector2 Pointer { get; private set; }

    /// <summary>How far the pointer moved in this step.</summary>
    public static Vector2 PointerDelta { get; private set; }

    /// <summary>The button is down: touch 0 exists.</summary>
    public static bool IsHeld { get; private set; }

    public static bool WasPressed { get; private set; }

    public static bool WasReleased { get; private set; }

    /// <summary>Notches turned in this step; away from the user is positive.</summary>
    public static float Wheel { get; private set; }

    /// <summary>The key that was struck in this step, after <see cref="Typed"/>.</summary>
    public static Key Struck { get; private set; }

    public static string Typed { get; private set; } = "";

    public static void QueueMove(Vector2 to) => queue.Enqueue(new Happening(Kind.Move, to));

    public static void QueuePress() => queue.Enqueue(new Happening(Kind.Press));

    public static void QueueRelease() => queue.Enqueue(new Happening(Kind.Release));

    public static void QueueWheel(float notches) => queue.Enqueue(new Happening(Kind.Wheel, new Vector2(0, notches)));

    public static void QueueKey(Key key) => queue.Enqueue(new Happening(Kind.Key, Key: key));

    public static void QueueText(string text) => queue.Enqueue(new Happening(Kind.Text, Text: text));

    internal static void Reset()
    {
        queue.Clear();
        (Pointer, IsHeld) = (default, false);
        BeginStep();
    }

    internal static void BeginStep()
    {
        var before = Pointer;
        (WasPressed, WasReleased, Wheel, Struck, Typed) = (false, false, 0, Key.None, "");
        while (queue.TryPeek(out var next))
        {
            // The end of a flick gets a step with the button still down, or nothing would see the drag.
            if (next.Kind == Kind.Release && IsHeld && Pointer != before) break;
            Apply(queue.Dequeue());
            if (next.Kind is Kind.Press or Kind.Release or Kind.Key) break;
        }
        PointerDelta = Pointer - before;
    }

    static void Apply(Happening happening)
    {
        switch (happening.Kind)
        {
            case Kind.Move: Pointer = happening.Amount; break;
            case Kind.Press: (WasPressed, IsHeld) = (!IsHeld, true); break;
            case Kind.Release: (WasReleased, IsHeld) = (IsHeld, false); break;
            case Kind.Wheel: Wheel += happening.Amount.Y; break;
            case Kind.Key: Struck = happening.Key; break;
            case Kind.Text: Typed += happening.Text; break;
        }
    }

    readonly record struct Happening(Kind Kind, Vector2 Amount = default, Key Key = Key.None, string Text = "");
}
