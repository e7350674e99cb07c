using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quillamander.Desktop;

/// <summary>
/// Catches a press that is over before the next poll, such as a tap on a touchpad. The window library keeps only a button's last
/// state, but every press restarts its drag gesture. So a drag is begun far outside the window before each poll: if it has become
/// short afterwards, there was a press, and the drag tells where.
/// </summary>
static partial class PressWatch
{
    /// <summary>In window sizes, the gestures' unit.</summary>
    const float FarAway = 1000;

    const int Down = 1, Move = 2;

    public static bool Tripped => Raylib.GetGestureDragVector().X < FarAway / 2;

    /// <summary>The pixel at which the button went down.</summary>
    public static Vector2 Place => Vector2.Round(
        Raylib.GetMousePosition() - Raylib.GetGestureDragVector() * new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));

    public static void Arm()
    {
        ProcessGestureEvent(new GestureEvent { Action = Down, PointCount = 1, X = -FarAway });
        ProcessGestureEvent(new GestureEvent { Action = Move, PointCount = 1 });
    }

    [LibraryImport(Raylib.NativeLibName)]
    private static partial void ProcessGestureEvent(GestureEvent gesture);

    /// <summary>An action, a count, eight touch ids and eight positions, of which only the first x is set.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 104)]
    struct GestureEvent
    {
        [FieldOffset(0)] public int Action;
        [FieldOffset(4)] public int PointCount;
        [FieldOffset(40)] public float X;
    }
}
