/*
 * Starts the built game as a separate process on a virtual display, sends it mouse clicks and
 * window sizes through xdotool, and judges it by its pixels, log, errors and exit code.
 * RunningProgram does the waiting, so a step goes on once the picture or log line before it has
 * appeared. The data folder is shared by the copies started in one test, which is what makes the
 * second copy refuse.
 */
using SkiaSharp;

namespace Quillamander.Desktop.Tests;

/// <summary>Runs the program itself on a virtual display, and knows of it only what a player or its log shows.</summary>
public sealed class RealProgramTests : IDisposable
{
    const int Height = 640;
    const int WideWindow = 900;

    readonly TemporaryFolder data = new();
    readonly TemporaryFolder home = new();

    public void Dispose()
    {
        data.Dispose();
        home.Dispose();
    }

    [Fact]
    public void ItShowsAPictureTakesClicksAtAnySizeAndQuitsCleanly()
    {
        using var display = new VirtualDisplay();
        // Without the XDG variables a program falls back on folders below HOME, so a stray file
        // would land in the temporary home, which must be empty at the end.
        using var program = new RunningProgram(
            data.Path, Height, ("HOME", home.Path), ("XDG_CACHE_HOME", null), ("XDG_DATA_HOME", null), ("XDG_CONFIG_HOME", null));
        program.AwaitLog(PlayLog.FirstFrame);
        string window = Xdotool.PlaceGameWindow();
        program.Await(() => ColoursIn(display, SKRectI.Create(Window.WidthFor(Height), Height)) > 200, "a picture");

        // Each of these clicks is over well within one frame.
        Xdotool.Run("mousemove 90 160 click --delay 0 1");
        // One window pixel is 3 units and y counts upwards from the bottom. The middle of pixel
        // (90, 160) gives 90.5 * 3 = 271.5 and (640 - 160.5) * 3 = 1438.5.
        program.AwaitLog(PlayLog.Pressed(new Vector2(271.5f, 1438.5f)));

        Xdotool.Run($"windowsize --sync {window} {WideWindow} {Height}");
        // The picture stays 360 wide in a window of 900, which leaves 540, or a bar of 270 on
        // either side.
        SKRectI bar = SKRectI.Create(270, Height), middle = SKRectI.Create(270, 0, 360, Height);
        program.Await(() => ColoursIn(display, bar) == 1 && ColoursIn(display, middle) > 200, "a letterboxed picture");
        Xdotool.Run("mousemove 280 20 click --delay 0 1");
        // The left bar is taken off first: (280 - 270 + 0.5) * 3 = 31.5, and (640 - 20.5) * 3 =
        // 1858.5.
        program.AwaitLog(PlayLog.Pressed(new Vector2(31.5f, 1858.5f)));

        using (var second = new RunningProgram(data.Path, Height))
            Assert.Contains("already running", second.AwaitExit().Errors);

        program.Terminate();
        Assert.Equal(0, program.AwaitExit().ExitCode);
        Assert.Contains(PlayLog.Quit, program.LogText);
        Assert.DoesNotContain(" error ", program.LogText);
        Assert.Empty(Directory.GetFileSystemEntries(home.Path));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(":54321")]
    public void WithoutADisplayItSaysSo(string? display)
    {
        using var program = new RunningProgram(data.Path, Height, ("DISPLAY", display));
        var (exitCode, errors) = program.AwaitExit();
        Assert.Equal(1, exitCode);
        Assert.Contains("no display", Assert.Single(errors.Trim().Split('\n')));
    }

    /// <summary>A refused height or a missing display ends the program with an empty log: only what it wrote tells why.</summary>
    [Theory]
    [InlineData(5, ":54321", "Its exit code was 2.", "Usage: ./run", "Its log was empty")]
    [InlineData(Height, ":54321", "Its exit code was 1.", "no display", "Its log was empty")]
    public void A_program_that_ends_by_itself_tells_its_exit_code_what_it_wrote_and_its_log(
        int height, string display, params string[] told)
    {
        // Both rows name a display that is not there, yet a height of 5 ends with the usage text,
        // so the height is judged first.
        using var program = new RunningProgram(data.Path, height, ("DISPLAY", display));
        var ended = Assert.Throws<InvalidOperationException>(() => program.AwaitLog(PlayLog.FirstFrame));
        foreach (string part in told) Assert.Contains(part, ended.Message);
        Assert.Contains(program.Ending, ended.Message);
    }

    /// <summary>
    /// A flat area gives 1, which is how a letterbox bar is told from a picture.
    /// </summary>
    static int ColoursIn(VirtualDisplay display, SKRectI area) => display.Pixels(area).Distinct().Count();
}
