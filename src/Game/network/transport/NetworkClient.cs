using System.Net;
using Quillamander.Game.Network;
using static Quillamander.Game.Network.NetworkPacketHandler;

namespace Quillamander.Game;

/// <summary>Starts attempts to reach a server, keeps the first that succeeds as the connection, and watches over it.</summary>
public sealed partial class NetworkClient : Manager<NetworkClient>
{
    public enum State
    {
        NotConnected = 0,
        /// <summary>The socket is closed; final.</summary>
        Stopped = 1,
        Handshake = 6,
        Encrypted = 7,
        /// <summary>Failed or told to close.</summary>
        Disconnected = 8,
    }

    const int timeUntilPing = 25_000;
    const int TimeoutEncrypted = 60_000;
    const float RetrySeconds = 5;
    const int MaxAttempts = 13;
    const int MaxAttemptsPerAddress = 3;

    public NetworkPacketHandler packetHandler = null!;
    /// <summary>The configured host; once a server is chosen, its IPv4 address.</summary>
    public string hostDNS = "";
    public string hostDNS6 = "";
    public ushort hostGamePort = Deployment.DefaultPort;
    /// <summary>The configured host, which the server's certificate must name.</summary>
    public string hostDNSUnresolved = "";
    /// <summary>The name that the certificate must bear instead while a test gateway is in use.</summary>
    public string? hostDNSUnresolvedOverride;
    /// <summary>While set, no new attempt is started.</summary>
    public bool onHold;
    public bool checkingNetworkStatus;
    public float timeSinceLastConnectTry;
    public int tried_ipv4;
    public int tried_ipv6;
    public volatile ThreadedConnection? conThreaded;

    internal readonly List<ThreadedConnection> listThreadedConnectionAttempts = [];
    internal readonly Nat64 nat64 = new();

    bool serverSet;
    /// <summary>The connection chosen last, which may still be writing its last bytes.</summary>
    ThreadedConnection? lastChosen;

    public bool connected => conThreaded != null;

    internal Deployment Deployment { get; private set; } = new();

    internal bool IsAttempting =>
        listThreadedConnectionAttempts.Exists(static attempt => attempt.getState() is State.NotConnected or State.Handshake);

    protected override bool YieldsToLiveInstance => true;

    static FeaturesAsset Features => GameApp.Current.Features;

    bool CanUseIPv4 => hostDNS != "" && !Features.disable_ipv4;

    bool CanUseIPv6 => hostDNS6 != "" && !Features.disable_ipv6;

    public void startCheckingNetwork()
    {
        if (checkingNetworkStatus) return;
        checkingNetworkStatus = true;
        timeSinceLastConnectTry = 0;
        tryConnecting();
    }

    public void stopCheckingNetwork() => checkingNetworkStatus = false;

    /// <summary>Starts at most one attempt: to a server's IPv4 address, next time to its IPv6 address, then to another.</summary>
    public bool tryConnecting()
    {
        bool hasUntriedAddress = CanUseIPv4 && tried_ipv4 == 0 || CanUseIPv6 && tried_ipv6 == 0;
        if (!serverSet || !hasUntriedAddress) packetHandler.setNewServer();
        if (!serverSet) return false;

        if (CanUseIPv6 && (!CanUseIPv4 || tried_ipv6 < tried_ipv4))
        {
            tried_ipv6++;
            return addConnection(hostDNS6, hostGamePort);
        }
        if (!CanUseIPv4) return false;
        tried_ipv4++;
        return addConnection(hostDNS, hostGamePort);
    }

    public void setNewServer(string ipv4, string ipv6, ushort port)
    {
        serverSet = true;
        hostDNS = ipv4;
        hostDNS6 = ipv6 != "" ? ipv6 : nat64.createIPv6_EmbeddedIPv4(ipv4);
        hostGamePort = port;
        tried_ipv4 = tried_ipv6 = 0;
    }

    /// <summary>Copies bytes into the connection's queue. Safe on a receive thread.</summary>
    public bool sendData(byte[] data, int len) => conThreaded?.sendData(data, 0, len) ?? false;

    /// <summary>Closes everything. The connection counts as present until the next update finds it closed.</summary>
    public void shutdownSocket()
    {
        foreach (var attempt in listThreadedConnectionAttempts) attempt.close();
        listThreadedConnectionAttempts.Clear();
        conThreaded?.close();
    }

    protected override void OnWake()
    {
        if (instance != this)
        {
            Node.DestroyNow();
            return;
        }
        Deployment = GameApp.Current.Deployment;
        hostDNS = Deployment.Host;
        hostGamePort = Deployment.Port;
    }

    protected override void OnUpdate()
    {
        SuperviseConnection();
        SuperviseAttempts();
        if (!checkingNetworkStatus) return;
        if (!onHold && !connected && timeSinceLastConnectTry > RetrySeconds)
        {
            timeSinceLastConnectTry = 0;
            if (listThreadedConnectionAttempts.Count < MaxAttempts) tryConnecting();
        }
        timeSinceLastConnectTry += Time.UnscaledDelta;
    }

    // Here and not on quit, because other components still send their last saves then.
    protected override void OnDestroy()
    {
        shutdownSocket();
        lastChosen?.WaitUntilClosed();
    }

    bool addConnection(string ip, ushort port)
    {
        if (!IPAddress.TryParse(ip, out var address)) return false;
        carried ??= new(LoadCertificate(DataFiles.RootCertificate), LoadCertificate(IntermediateCertificate));
        int pending = listThreadedConnectionAttempts.Count(attempt => attempt.ip.Equals(address) && attempt.getPort() == port);
        if (pending < MaxAttemptsPerAddress) listThreadedConnectionAttempts.Add(new ThreadedConnection(address, port, this));
        return true;
    }

    void SuperviseConnection()
    {
        if (conThreaded is not { } connection) return;
        if (connection.HasEnded)
        {
            Drop(connection);
            return;
        }
        connection.AdvanceTimers(Time.UnscaledDelta);
        if (connection.timeSinceLastPingAttempt * 1000 >= timeUntilPing)
        {
            connection.timeSinceLastPingAttempt = 0;
            packetHandler.sendPing(Tools.getTicks(), null);
        }
        else if (connection.timeSinceLastAlive * 1000 >= TimeoutEncrypted) Drop(connection);
    }

    void Drop(ThreadedConnection connection)
    {
        Log.Info("The connection to the server has ended");
        connection.close();
        conThreaded = null;
        packetHandler.addMessage(MessageType.Disconnected);
    }

    void SuperviseAttempts()
    {
        for (int i = listThreadedConnectionAttempts.Count - 1; i >= 0; i--)
        {
            var attempt = listThreadedConnectionAttempts[i];
            var state = attempt.getState();
            if (state is State.NotConnected or State.Handshake) continue;
            listThreadedConnectionAttempts.RemoveAt(i);
            if (state == State.Encrypted && !connected)
            {
                conThreaded = lastChosen = attempt;
                packetHandler.addMessage(MessageType.Connected);
            }
            else attempt.close();
        }
    }
}
