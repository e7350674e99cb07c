/*
 * Gives each test a temporary folder, a server started on first use, and clients that connect to
 * it. StopServer lets the next use start a new server on the same folder, while clients of the old
 * one must connect again. Dispose stops the server and closes the clients before it deletes the
 * folder.
 */
using System.Net;

namespace Quillamander.Server.Tests;

/// <summary>A test with a server of its own, on free loopback ports and a clock that the test moves.</summary>
public abstract class ServerTest : IDisposable
{
    readonly List<WireClient> clients = [];
    GameServer? server;

    protected string Folder { get; } = Directory.CreateTempSubdirectory("quillamander-server-").FullName;

    /// <summary>
    /// The server reads this through a delegate, so a change takes effect at once, without a
    /// restart.
    /// </summary>
    protected DateTime Now { get; set; } = new(2026, 1, 7, 12, 0, 0, DateTimeKind.Utc);

    protected List<string> Faults { get; } = [];

    protected GameServer Server => server ??= GameServer.Start(Folder, 0, Faults.Add, () => Now);

    public void Dispose()
    {
        StopServer();
        clients.ForEach(client => client.Dispose());
        Directory.Delete(Folder, recursive: true);
    }

    protected void StopServer()
    {
        server?.Dispose();
        server = null;
    }

    protected string PathOf(string file) => Path.Combine(Folder, file);

    protected WireClient Connect(IPAddress? from = null)
    {
        // Server is evaluated first, so it has started before root.pem is read from its folder.
        var client = new WireClient(Server.ClientSettings, PathOf("root.pem"), from);
        clients.Add(client);
        return client;
    }

    protected WireClient NewPlayer()
    {
        var client = Connect();
        client.LogIn(client.Register());
        return client;
    }

    protected WireClient LogIn(long userId, string password = WireClient.Password, IPAddress? from = null)
    {
        var client = Connect(from);
        client.LogIn(userId, password);
        return client;
    }
}
