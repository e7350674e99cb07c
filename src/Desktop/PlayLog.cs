using Quillamander.Game;

namespace Quillamander.Desktop;

/// <summary>
/// Logs the scenes, the presses and the first moment at which the board takes moves, so that a fault in the log comes with
/// the way that led to it.
/// </summary>
public static class PlayLog
{
    public const string FirstFrame = "First frame shown";
    public const string Quit = "Quit";
    public const string BoardTakesMoves = "The board takes moves";

    public static string Entered(string scene) => $"Entered {scene}";

    public static string Pressed(Vector2 point) => $"Pressed at {point.X:0},{point.Y:0}";

    internal static void Follow(World world)
    {
        Scenes.Loaded += scene => Log.Info(Entered(scene));
        bool toldOfBoard = false;
        world.InputRead += () =>
        {
            if (!toldOfBoard && GameApp.IsPlaying && LevelManager.Instance is { TakesMoves: true })
            {
                Log.Info(BoardTakesMoves);
                toldOfBoard = true;
            }
            if (Input.WasPressed)
                Log.Info($"{Pressed(Input.Pointer)} on {Pointer.HitTest(Input.Pointer)?.ToString() ?? "no control"}");
        };
    }
}
