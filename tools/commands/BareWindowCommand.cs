using Raylib_cs;

namespace Quillamander.Dev;

/// <summary>
/// A window with nothing in it, opened through the same library and in the same way as the game's, that shows one frame and
/// ends: what a launch costs on this machine before the game does anything of its own.
/// </summary>
sealed class BareWindowCommand : Command
{
    public const string FirstFrame = "First frame shown";

    public override string Usage => "bare-window [--height PIXELS]";

    public override string Summary =>
        $"Opens an empty window as the game opens its own, shows one black frame, prints \"{FirstFrame}\" and ends.";

    public override int Run(Arguments arguments)
    {
        int height = arguments.Number("--height", Window.LeastHeight, 8192) ?? Benchmark.WindowHeight;
        arguments.End();
        using var window = new Window(height);
        window.Show();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.EndDrawing();
        Console.WriteLine(FirstFrame);
        return 0;
    }
}
