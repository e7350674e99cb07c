/*
 * Reads the options, builds the host, plays until the loop ends, and turns the outcome into an
 * exit code: 0 for a normal end, 2 for a wrong command line, 1 for a failure that the last handler
 * lists.
 */
using System.Net.Sockets;
using Quillamander.Desktop;
using Quillamander.Game;
using Quillamander.Protocol;

try
{
    var arguments = new Arguments(args);
    string dataFolder = Path.GetFullPath(arguments.Text("--data-dir") ?? DesktopHost.DefaultDataFolder);
    int? height = arguments.Number("--height", Window.LeastHeight, 8192);
    // Comes after the options are taken, since whatever is left is refused.
    arguments.End();

    using var host = new DesktopHost(dataFolder, height);
    host.Loop.Run();
    return GameApp.Current.Refusal is { } refusal ? throw new InvalidDataException(refusal) : 0;
}
catch (UsageException error)
{
    Console.Error.WriteLine($"{error.Message}\nUsage: ./run [--data-dir DIR] [--height PIXELS]");
    return 2;
}
catch (Exception error) when (error
    is NoDisplayException or ContentException or DataFolderException or InvalidDataException
    or SocketException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"Quillamander cannot run: {error.Message}");
    return 1;
}
