using System.Diagnostics;

namespace Quillamander.Dev;

/// <summary>An X server of the tools' own, which this process and its children use while it lasts.</summary>
sealed class VirtualDisplay : IDisposable
{
    readonly Process server;

    public VirtualDisplay()
    {
        // With -terminate the server goes when its last client does, even if this process is killed.
        server = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1280x1024x24 -nolisten tcp -terminate")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        server.BeginErrorReadLine();
        string number = server.StandardOutput.ReadLine() ?? throw new NoDisplayException("Xvfb did not start");
        Display.SetVariable("DISPLAY", $":{number}");
        Connection = Display.Connect();
    }

    Display? Connection { get; }

    public static VirtualDisplay? IfThereIsNoDisplay() =>
        OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? new VirtualDisplay() : null;

    public void Dispose()
    {
        Connection?.Dispose();
        if (!server.WaitForExit(TimeSpan.FromSeconds(2))) server.Kill();
        server.Dispose();
    }
}
