/*
 * Starts the real program on a virtual display, clicks the given canvas points with a pause before
 * each, and saves the window's pixels as a PNG. Run reads the options and turns the expected
 * failures into a message and exit code 1, while Photograph keeps the order that the picture
 * depends on: display, program, first frame, placing, clicks, capture, end.
 */
using System.Globalization;
using SkiaSharp;

namespace Quillamander.Dev;

/// <summary>Photographs the real program's window, as a player sees it after a few clicks.</summary>
sealed class ScreenshotCommand : Command
{
    const int DefaultHeight = 960;
    const int DefaultPauseSeconds = 3;
    /// <summary>
    /// Fills the alpha byte, so 0x00112233 becomes 0xFF112233. The constant does not fit a signed
    /// int, hence unchecked.
    /// </summary>
    const int OpaqueBlack = unchecked((int)0xFF000000);

    public override string Usage => "screenshot FILE [--data-dir DIR] [--height PIXELS] [--pause SECONDS] [X,Y ...]";

    public override IReadOnlyList<SystemTool> Needs => [SystemTool.Xvfb, SystemTool.Xdotool];

    public override string Summary =>
        "Starts the program on a display of its own, clicks each canvas point X,Y in turn (y up, 1080 x 1920), pausing before "
        + "each and after the last, and saves the window as a PNG.";

    public override int Run(Arguments arguments)
    {
        // The window may be no taller than the virtual display, since the picture is cut from that
        // display's pixels.
        int height = arguments.Number("--height", Window.LeastHeight, VirtualDisplay.Height) ?? DefaultHeight;
        int pause = arguments.Number("--pause", 0, 60) ?? DefaultPauseSeconds;
        string? dataFolder = arguments.Text("--data-dir");
        // The first word is the file, and the words after it are read as points, so the file has
        // to come before them.
        string file = arguments.Word() ?? throw new UsageException("Name a file for the picture.");
        List<Vector2> clicks = [];
        while (arguments.Word() is { } point) clicks.Add(Point(point));
        arguments.End();

        // A folder that the caller named is used as it is and not disposed of here; using skips a
        // null.
        using var temporary = dataFolder == null ? new TemporaryFolder() : null;
        try
        {
            Photograph(Path.GetFullPath(dataFolder ?? temporary!.Path), height, pause, clicks, file);
            Console.WriteLine(file);
            return 0;
        }
        catch (Exception error) when (error is InvalidOperationException or TimeoutException or NoDisplayException)
        {
            Console.Error.WriteLine($"No picture was taken: {error.Message}");
            return 1;
        }
    }

    static void Photograph(string dataFolder, int height, int pause, List<Vector2> clicks, string file)
    {
        using var display = new VirtualDisplay();
        using var program = new RunningProgram(dataFolder, height);
        // The window can be placed and clicked only once it exists and draws, so the log is
        // awaited first.
        program.AwaitLog(PlayLog.FirstFrame);
        Xdotool.PlaceGameWindow();
        int width = Window.WidthFor(height);
        foreach (var click in clicks)
        {
            Thread.Sleep(TimeSpan.FromSeconds(pause));
            Xdotool.ClickCanvas(click, height);
        }
        // Gives the last click time to show. Two clicks with the default pause make three pauses,
        // 9 seconds in all.
        Thread.Sleep(TimeSpan.FromSeconds(pause));
        // The rectangle starts at the display's top left corner, so the capture relies on
        // PlaceGameWindow having put the window there.
        Save(display.Pixels(SKRectI.Create(width, height)), width, height, file);
        program.Terminate();
        program.AwaitExit();
    }

    /// <summary>
    /// Takes exactly two numbers with a decimal point whatever the system's language, as in
    /// 540,960.5; a decimal comma would split into too many parts.
    /// </summary>
    static Vector2 Point(string text)
    {
        string[] parts = text.Split(',');
        return parts.Length == 2
            && float.TryParse(parts[0], CultureInfo.InvariantCulture, out float x)
            && float.TryParse(parts[1], CultureInfo.InvariantCulture, out float y)
            ? new Vector2(x, y)
            : throw new UsageException($"{text} is no point; write one as X,Y.");
    }

    /// <summary>
    /// Expects one int for each pixel, row by row, width times height of them.
    /// </summary>
    static void Save(List<int> pixels, int width, int height, string file)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        bitmap.Pixels = [.. pixels.Select(pixel => new SKColor((uint)(pixel | OpaqueBlack)))];
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        // The full path is taken first because a bare file name has an empty folder part, which
        // CreateDirectory refuses.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, png.ToArray());
    }
}
