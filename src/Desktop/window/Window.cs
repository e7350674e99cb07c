using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quillamander.Desktop;

/// <summary>The program's one window, with the game's screen letterboxed in it.</summary>
public sealed unsafe class Window : IDisposable
{
    public const int LeastHeight = 400;

    public const string Title = "Quillamander";
    const string IconSprite = "menu/malvoface";
    const int IconSide = 64;

    /// <summary>The window opens this high on its monitor, which leaves room for a title bar and a task bar.</summary>
    const float ShareOfMonitor = 0.88f;

    /// <summary>Opens the window, still hidden.</summary>
    /// <param name="height">In pixels; none fits the monitor.</param>
    /// <exception cref="NoDisplayException">There is nothing to show a window on.</exception>
    public Window(int? height = null)
    {
        using var display = Display.Connect();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&ForwardLog);
        Raylib.SetConfigFlags(
            ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(WidthFor(height ?? LeastHeight), height ?? LeastHeight, Title);
        if (!Raylib.IsWindowReady()) throw new NoDisplayException("the display offers no OpenGL 3.3");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WidthFor(LeastHeight), LeastHeight);
        if (height == null) FitMonitor();
    }

    public bool IsMinimised => Raylib.IsWindowMinimized();

    /// <summary>Whether the last poll brought a request to close.</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    public Letterbox Letterbox => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public static int WidthFor(int height) => height * Screen.Width / Screen.Height;

    public void Show() => Raylib.ClearWindowState(ConfigFlags.HiddenWindow);

    public void Present() => Raylib.SwapScreenBuffer();

    public void SetIcon(PictureStore pictures)
    {
        fixed (byte* pixels = pictures.Pixels(Sprite.Named(IconSprite), IconSide, IconSide))
        {
            Raylib.SetWindowIcon(new Raylib_cs.Image
            {
                Data = pixels,
                Width = IconSide,
                Height = IconSide,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }

    public void Dispose() => Raylib.CloseWindow();

    static void FitMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        var room = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        int height = Math.Max(LeastHeight, (int)(room.Y * ShareOfMonitor) / 16 * 16);
        var margin = Vector2.Max(Vector2.Zero, room - new Vector2(WidthFor(height), height)) / 2;
        var corner = Raylib.GetMonitorPosition(monitor) + margin;
        Raylib.SetWindowSize(WidthFor(height), height);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void ForwardLog(int level, sbyte* format, sbyte* arguments) =>
        Log.Warning(Logging.GetLogMessage((nint)format, (nint)arguments));
}
