/*
 * Runs a GameServer in the foreground until SIGINT or SIGTERM arrives, then disposes of it and
 * returns 0. Serve does the work and blocks; Run reads the options and turns a data folder or a
 * port that cannot be had into a message and exit code 1.
 */
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Quillamander.Protocol;
using Quillamander.Server;

namespace Quillamander.Dev;

/// <summary>Runs the server without the game.</summary>
sealed class ServerCommand : Command
{
    public override string Usage => "server --data-dir DIR [--port N]";

    public override string Summary => "Runs the server alone, on TCP port N and UDP port N + 1, until it is interrupted.";

    public override int Run(Arguments arguments)
    {
        string folder = arguments.Text("--data-dir") ?? throw new UsageException("Name the server's data folder.");
        // The bound leaves room for the UDP port one above: 65,534 gives 65,535. Without the
        // option the value stays null and the settings decide.
        var port = (ushort?)arguments.Number("--port", 0, ushort.MaxValue - 1);
        arguments.End();
        folder = Path.GetFullPath(folder);
        try
        {
            Serve(folder, port);
            return 0;
        }
        catch (DataFolderException error)
        {
            Console.Error.WriteLine($"The server cannot start: {error.Message}");
        }
        catch (SocketException error)
        {
            // The settings were read before the ports were asked for, so they can be read again.
            var settings = Deployment.Load(folder);
            // Chooses as Serve does, --port before the settings, so that the message names the
            // ports that were tried.
            ushort gamePort = port ?? settings.Port;
            Console.Error.WriteLine($"The server cannot listen on {settings.BindAddress}, TCP port {gamePort} and UDP port " +
                $"{gamePort + LoadBalancerWire.PortOffset}: {error.Message}. Choose other ones with --port or in settings.json.");
        }
        return 1;
    }

    static void Serve(string folder, ushort? port)
    {
        var interrupted = new ManualResetEventSlim();
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        // Games are told this port by hand, so another one would be of no use.
        using var server = GameServer.Start(folder, port ?? Deployment.Load(folder).Port, Console.Error.WriteLine);
        Console.WriteLine(server.Listening);
        // The signal handlers were registered before the server started and are disposed of after
        // it, so a second interrupt while it closes does not cut that short.
        interrupted.Wait();

        void Stop(PosixSignalContext signal)
        {
            // Without this the signal's default action would end the process before the server is
            // disposed of. The handler only wakes the waiting thread, which does the closing.
            signal.Cancel = true;
            interrupted.Set();
        }
    }
}
