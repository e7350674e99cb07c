using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quillamander.Dev;

/// <summary>An X server of the tools' own, which this process and its children use while it lasts.</summary>
sealed class VirtualDisplay : IDisposable
{
    public const int Width = 1280, Height = 1024;

    readonly TemporaryFolder folder = new();
    readonly Process server;
    readonly Display? connection;

    public VirtualDisplay()
    {
        // With -terminate the server goes when its last client does, even if this process is killed.
        string[] arguments = ["-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", folder.Path, "-terminate"];
        server = SystemTool.Xvfb.Start(arguments);
        server.BeginErrorReadLine();
        string number = server.StandardOutput.ReadLine() ?? throw new NoDisplayException("Xvfb did not start");
        Display.SetVariable("DISPLAY", $":{number}");
        connection = Display.Connect();
    }

    /// <summary>Whether this process has no display to open a window on.</summary>
    public static bool IsNeeded => OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("DISPLAY") is null or "";

    public static VirtualDisplay? IfThereIsNoDisplay() => IsNeeded ? new VirtualDisplay() : null;

    /// <summary>The colours that an area of the display shows now, row by row, as 0xRRGGBB.</summary>
    public List<int> Pixels(SKRectI area)
    {
        // The server keeps its screen in a file that ends with the pixels.
        byte[] file = File.ReadAllBytes(Path.Combine(folder.Path, "Xvfb_screen0"));
        var screen = MemoryMarshal.Cast<byte, int>(file.AsSpan(^(Width * Height * sizeof(int))));
        List<int> pixels = [];
        for (int y = area.Top; y < area.Bottom; y++)
        {
            foreach (int pixel in screen.Slice(y * Width + area.Left, area.Width)) pixels.Add(pixel & 0xFFFFFF);
        }
        return pixels;
    }

    public void Dispose()
    {
        connection?.Dispose();
        if (!server.WaitForExit(TimeSpan.FromSeconds(2))) server.Kill();
        server.Dispose();
        folder.Dispose();
    }
}
