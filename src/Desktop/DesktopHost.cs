using System.Runtime.InteropServices;
using Quillamander.Game;
using Quillamander.Protocol;

namespace Quillamander.Desktop;

/// <summary>
/// The game in a window, with everything that it runs on. Parts are taken down in the reverse of their order here.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    readonly Stack<IDisposable> parts = [];

    /// <param name="height">The window's height in pixels; none fits the monitor.</param>
    public DesktopHost(string dataFolder, int? height)
    {
        try
        {
            string caches = Path.Combine(dataFolder, "cache");
            Own(DataFiles.Claim(dataFolder, "game"));
            Own(new FileLog(DataFiles.Folder(Path.Combine(dataFolder, "logs"))));
            Database.Inspect(dataFolder);
            // Whatever stops the program is found before the server starts, which would write its files.
            string shaders = DataFiles.Folder(Path.Combine(caches, "shaders"));
            string pictures = DataFiles.Folder(Path.Combine(caches, "pictures"));
            string sounds = DataFiles.Folder(Path.Combine(caches, "sound"));

            // The server comes up while the window does, and a fault of its own is told before the window shows.
            var starting = Task.Run(() => new BundledServer(dataFolder));
            BundledServer server;
            try
            {
                Display.KeepShadersIn(shaders);
                Window = Own(new Window(height));
                Renderer = Own(new Renderer(pictures));
                Window.SetIcon(Renderer.Pictures);
            }
            finally
            {
                server = Own(starting.GetAwaiter().GetResult());
            }
            Window.Show();

            World = Own(new World(new SystemClock()));
            Own(new SoundDevice(World, sounds));
            Loop = new GameLoop(Window, Renderer, World);
            foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
                Own(PosixSignalRegistration.Create(signal, StopOnSignal));
            PlayLog.Follow(World);
            FrameOutput.Current.Photograph = pixels => Photo.Take(Renderer, Frame.Draw, pixels);
            Browser.Opener = SystemBrowser.Open;
            GameApp.Current.Deployment = server.Deployment;
            GameApp.Start(dataFolder);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>The platform's usual place for a user's game data.</summary>
    public static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Quillamander");

    public Window Window { get; }

    public Renderer Renderer { get; }

    public World World { get; }

    public GameLoop Loop { get; }

    public void Dispose()
    {
        while (parts.TryPop(out var part)) part.Dispose();
    }

    T Own<T>(T part) where T : IDisposable
    {
        parts.Push(part);
        return part;
    }

    void StopOnSignal(PosixSignalContext signal)
    {
        // A second signal is left to end the process, in case the first could not.
        signal.Cancel = !Loop.IsOver;
        Loop.Stop();
    }
}
