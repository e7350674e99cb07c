using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;
using Quillamander.Game.Network;

namespace Quillamander.Game.Tests;

/// <summary>The real client over real TLS, with the test playing the server. Time moves only when the test steps.</summary>
public abstract class ScriptedServerTest : IDisposable
{
    protected const long UserId = 5000;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly TestGame game = TestGame.ManagersOnly(switches: features => features.networking = true);
    TcpClient? tcp;
    SslStream tls = null!;

    protected ScriptedServerTest()
    {
        listener.Start();
        Host.Patience = TimeSpan.Zero;
        Host.Step();
        (Main.account.accountId, Main.account.password) = (UserId, "secret");
        Client.hostDNSUnresolved = Deployment.Loopback;
    }

    protected static PacketHandler Session => PacketHandler.instance;

    protected static NetworkClient Client => NetworkClient.instance;

    protected HeadlessHost Host => game.Host;

    protected string DataFolder => game.DataFolder;

    protected ushort Port => (ushort)((IPEndPoint)listener.LocalEndpoint).Port;

    public void Dispose()
    {
        tcp?.Dispose();
        listener.Dispose();
        game.Dispose();
    }

    protected static void Await(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(condition, Patience));

    /// <summary>Lets the client make one attempt, and says whether it accepted the certificate.</summary>
    protected bool TryConnect(string? serverFolder = null)
    {
        Client.setNewServer(Deployment.Loopback, "", Port);
        Assert.True(Client.tryConnecting());
        Await(listener.Pending);
        tcp?.Dispose();
        tcp = listener.AcceptTcpClient();
        tcp.ReceiveTimeout = (int)Patience.TotalMilliseconds;
        tls = new SslStream(tcp.GetStream());
        var certificate = X509Certificate2.CreateFromPemFile(Path.Combine(serverFolder ?? DataFolder, "server.pem"));
        Record.Exception(() => tls.AuthenticateAsServer(certificate));
        Await(() => !Client.IsAttempting);
        Host.Step(2);
        return Client.connected;
    }

    /// <summary>Connects and exchanges versions; the client's next packet is its first step of logging in.</summary>
    protected void Greet(short version = 8, long token = 77)
    {
        Assert.True(TryConnect());
        var hello = Receive<PacketVersion>();
        Assert.Equal((8, 1466115845L, 1L), ((int)hello.version, hello.ticksServer, hello.sessionToken));
        Deliver(new PacketVersion { version = version, sessionToken = token });
    }

    /// <summary>Goes as far as the profile; the announcement of configurations is left to the test.</summary>
    protected void LogIn(PacketSaveData? profile = null)
    {
        Greet();
        var login = Receive<PacketLoginClient>();
        Assert.Equal((LoginClient.TryLogin, 77L, UserId, "secret"), (login.action, login.puzzleId, login.userId, login.pass));
        Deliver(new PacketLoginClient { action = LoginClient.LoginSuccess, userId = UserId });
        Deliver(profile ?? new PacketSaveData());
    }

    protected void Send(byte[] bytes) => tls.Write(bytes);

    /// <summary>Sends a packet, and runs the one step in which the client handles it.</summary>
    protected void Deliver(Packet packet)
    {
        Send(packet.ToFrame());
        Await(() => !Session.unhandledPackets.IsEmpty);
        Host.Step();
    }

    protected T Receive<T>() where T : Packet, new()
    {
        var frames = new FrameBuffer(Packet.minLen, ThreadedConnection.maxBufferLen);
        var expected = new T();
        while (!frames.TryTake(id => id == expected.m_id ? expected : throw new InvalidDataException($"Got {id}."), out _))
        {
            tls.ReadExactly(frames.Room.Span[..1]);
            frames.Advance(1);
        }
        return expected;
    }

    /// <summary>Everything that the client still sends before it closes the connection.</summary>
    protected byte[] ReceiveRest()
    {
        using var rest = new MemoryStream();
        Record.Exception(() => tls.CopyTo(rest));
        return rest.ToArray();
    }

    protected void HangUp() => tcp!.Dispose();

    protected void AwaitDisconnection()
    {
        Await(() => Client.conThreaded is not { HasEnded: false });
        Host.Step();
        Assert.False(Client.connected);
    }

    /// <summary>Checks that the connection lasts for just so long from now.</summary>
    protected void AssertDroppedAfter(double seconds)
    {
        Host.RunFor(seconds - 0.1);
        Assert.True(Client.connected);
        Host.RunFor(0.2);
        Assert.False(Client.connected);
    }
}
