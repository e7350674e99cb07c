namespace Quillamander.Engine;

/// <summary>The screen as the game sees it, whatever the window's size. Its origin is at the bottom left and y points up.</summary>
public static class Screen
{
    public const int Width = 1080;
    public const int Height = 1920;

    public static Vector2 Size => new(Width, Height);

    public static Vector2 Center => Size / 2;

    public static Rect Bounds => new(0, 0, Width, Height);
}
