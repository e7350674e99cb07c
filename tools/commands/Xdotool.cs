namespace Quillamander.Dev;

/// <summary>Finds, moves and clicks windows of the display, as a person would.</summary>
static class Xdotool
{
    /// <returns>What the command printed.</returns>
    public static string Run(string arguments)
    {
        using var process = SystemTool.Xdotool.Start(arguments);
        string output = process.StandardOutput.ReadToEnd(), errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? output.Trim() : throw new InvalidOperationException($"xdotool {arguments}: {errors}");
    }

    /// <summary>The one window of the program, moved to the top left corner of the display.</summary>
    public static string PlaceGameWindow()
    {
        string window = Run($"search --sync --name ^{Window.Title}$");
        Run($"windowmove --sync {window} 0 0");
        return window;
    }

    /// <summary>Clicks a point of the canvas, y up, in the game window once it is placed, at a height in pixels.</summary>
    public static void ClickCanvas(Vector2 point, int height)
    {
        var pixel = CanvasPixel(point, height);
        Run($"mousemove {pixel.X:0} {pixel.Y:0} click 1");
    }

    /// <summary>The display pixel of a point of the canvas, y up, in the placed game window at a height in pixels.</summary>
    public static Vector2 CanvasPixel(Vector2 point, int height) =>
        new(point.X / Screen.Width * Window.WidthFor(height), (1 - point.Y / Screen.Height) * height);
}
