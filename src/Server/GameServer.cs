using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Quillamander.Server;

/// <summary>A running server: the game port over TLS, the load balancer beside it, and the data folder behind both.</summary>
public sealed class GameServer : IDisposable
{
    /// <summary>The most players logged in at once.</summary>
    internal const int MaxPlayers = 256;
    /// <summary>The most connections at once on which nobody has logged in yet.</summary>
    internal const int MaxNewcomers = 256;
    static readonly TimeSpan ShutdownGrace = TimeSpan.FromSeconds(2);
    static readonly TimeSpan AcceptRetryDelay = TimeSpan.FromMilliseconds(100);

    readonly ServerData data;
    readonly PortPair ports;
    readonly OnlinePlayers online;
    readonly RegistrationLimit registrations = new();
    readonly ConcurrentDictionary<ClientSession, Task> sessions = new();
    readonly CancellationTokenSource stopping = new();
    readonly Task listening;

    GameServer(ServerData data, PortPair ports)
    {
        this.data = data;
        this.ports = ports;
        online = new OnlinePlayers(MaxPlayers, data.UtcNow);
        var loadBalancer = new LoadBalancer(ports.Udp, ports.GamePort, data.Settings.LoadBalancerKey);
        listening = Task.WhenAll(Task.Run(AcceptClients), Task.Run(() => loadBalancer.Serve(stopping.Token)));
    }

    public ushort Port => ports.GamePort;

    /// <summary>Where the server listens, as its keeper reads it when it starts: "::" and "0.0.0.0" are every address.</summary>
    public string Listening => $"listening on {((IPEndPoint)ports.Tcp.LocalEndPoint!).Address} port {Port}";

    /// <summary>The settings with which a game on this machine reaches this server.</summary>
    public Deployment ClientSettings => data.Settings with { Host = data.Settings.OwnAddress(), Port = Port };

    /// <summary>The profile that the server keeps for an account, as its game last sent it.</summary>
    public PacketSaveData StoredProfile(long userId) => data.Profiles.Load(userId);

    /// <summary>The boss fights that the server keeps, oldest first.</summary>
    public List<BossFight> BossFights() => data.BossReports.All();

    /// <summary>Starts serving, and returns once both ports are open.</summary>
    /// <param name="port">The game port, 0 for any free one; by default that of the settings, or any when that is taken.</param>
    /// <exception cref="DataFolderException">The folder cannot be used.</exception>
    /// <exception cref="SocketException">The ports cannot be opened.</exception>
    public static GameServer Start(string folder, ushort? port = null, Action<string>? log = null, Func<DateTime>? utcNow = null)
    {
        var data = new ServerData(folder, log ?? (_ => { }), utcNow ?? (() => DateTime.UtcNow));
        try
        {
            var address = IPAddress.Parse(data.Settings.BindAddress);
            var ports = port is { } exact and not 0 ? new PortPair(address, exact)
                : PortPair.Preferring(address, port ?? data.Settings.Port);
            return new GameServer(data, ports);
        }
        catch
        {
            data.Dispose();
            throw;
        }
    }

    /// <summary>Stores what the clients have already sent, then closes everything.</summary>
    public void Dispose()
    {
        if (stopping.IsCancellationRequested) return;
        stopping.Cancel();
        listening.Wait();
        ports.Dispose();

        foreach (var session in sessions.Keys) session.FinishReading();
        Task.WhenAll(sessions.Values).Wait(ShutdownGrace);
        foreach (var session in sessions.Keys) session.Close();
        Task.WaitAll(sessions.Values);
        data.Dispose();
    }

    async Task AcceptClients()
    {
        while (!stopping.IsCancellationRequested)
        {
            try
            {
                Admit(await ports.Tcp.AcceptAsync(stopping.Token));
            }
            catch (SocketException)
            {
                // A client that gave up while queued, or a passing lack of file handles.
                await Task.Delay(AcceptRetryDelay);
            }
            catch (OperationCanceledException)
            {
                return;
            }
        }
    }

    void Admit(Socket socket)
    {
        if (sessions.Keys.Count(session => session.IsIdling) >= MaxNewcomers && !TryEvictIdler())
        {
            socket.Dispose();
            return;
        }
        var session = new ClientSession(socket, data, online, registrations);
        sessions[session] = Task.Run(session.Serve);
        session.Ended.ContinueWith(ended => sessions.TryRemove(session, out _));
    }

    /// <summary>Closes the connection that has gone longest without logging in, so that idlers cannot keep players out.</summary>
    bool TryEvictIdler()
    {
        var idler = sessions.Keys.Where(session => session.IsIdling).MinBy(session => session.OpenedAt);
        idler?.Close();
        return idler != null;
    }
}
