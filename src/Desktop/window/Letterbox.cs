namespace Quillamander.Desktop;

/// <summary>The largest centred rectangle of the screen's shape in a window of this many pixels.</summary>
public readonly record struct Letterbox(int WindowWidth, int WindowHeight)
{
    /// <summary>In whole pixels from the window's bottom left.</summary>
    public Rect Viewport
    {
        get
        {
            var window = new Vector2(WindowWidth, WindowHeight);
            var fit = window / Screen.Size;
            var size = Vector2.Max(Vector2.One, Vector2.Round(Screen.Size * MathF.Min(fit.X, fit.Y)));
            return new Rect(Vector2.Truncate((window - size) / 2), size);
        }
    }

    /// <summary>The screen point under a pixel that is counted from the window's top left.</summary>
    public Vector2 ToScreen(Vector2 pixel) =>
        (new Vector2(pixel.X + 0.5f, WindowHeight - pixel.Y - 0.5f) - Viewport.Min) / Viewport.Size * Screen.Size;
}
