using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;
using Quillamander.Protocol;

namespace Quillamander.Dev;

/// <summary>A player that speaks to a server on this machine as a game does, with only what a load run needs.</summary>
sealed class LoopbackPlayer : IDisposable
{
    public const string Password = "LoadRunLoadRunLoadRun";

    const int PatienceMillis = 60_000;

    readonly Deployment settings;
    readonly TcpClient tcp;
    readonly SslStream tls;
    readonly byte[] header = new byte[Packet.minLen];
    readonly long sessionToken;

    /// <param name="from">The loopback address to speak from; any when none is given.</param>
    public LoopbackPlayer(Deployment settings, X509Certificate2 root, IPAddress? from = null)
    {
        this.settings = settings;
        tcp = from is null ? new TcpClient() : new TcpClient(new IPEndPoint(from, 0));
        tcp.ReceiveTimeout = tcp.SendTimeout = PatienceMillis;
        tcp.NoDelay = true;
        try
        {
            tcp.Connect(settings.Host, settings.Port);
            tls = new SslStream(tcp.GetStream());
            var policy =
                new X509ChainPolicy { TrustMode = X509ChainTrustMode.CustomRootTrust, RevocationMode = X509RevocationMode.NoCheck };
            policy.CustomTrustStore.Add(root);
            tls.AuthenticateAsClient(
                new SslClientAuthenticationOptions { TargetHost = settings.Host, CertificateChainPolicy = policy });
            sessionToken = Ask<PacketVersion>(new PacketVersion
            {
                version = PacketVersion.NetworkVersion,
                ticksServer = PacketVersion.ProjectUniqueId,
                sessionToken = 1,
            }).sessionToken;
        }
        catch
        {
            tcp.Dispose();
            throw;
        }
    }

    /// <summary>Registers a new account from the given loopback address and logs in to it.</summary>
    public static LoopbackPlayer Join(Deployment settings, X509Certificate2 root, IPAddress from)
    {
        var player = new LoopbackPlayer(settings, root, from);
        try
        {
            player.LogIn(player.Register());
            return player;
        }
        catch
        {
            player.Dispose();
            throw;
        }
    }

    /// <summary>The account logged in to; 0 before the login.</summary>
    public long UserId { get; private set; }

    /// <summary>The profile as it came at login.</summary>
    public PacketSaveData Profile { get; private set; } = new();

    /// <summary>What the server announced at login.</summary>
    public PacketClientConfigs Announcement { get; private set; } = new();

    public void Send(Packet packet) => tls.Write(packet.ToFrame());

    public void Send(byte[] frames) => tls.Write(frames);

    /// <summary>Reads the next packet whole, whatever it is, and says which it was.</summary>
    public PacketID Skip() => Read().Id;

    public T Receive<T>() where T : Packet, new()
    {
        var (id, frame) = Read();
        var packet = new T();
        return id == packet.m_id && packet.Parse(new ByteData(frame)) ? packet
            : throw new InvalidOperationException($"The server sent {id} where {packet.m_id} was awaited.");
    }

    public T Ask<T>(Packet request) where T : Packet, new()
    {
        Send(request);
        return Receive<T>();
    }

    /// <summary>Returns once the server has handled all that was sent before.</summary>
    public void Sync()
    {
        Send(new PacketPing { ticks = PacketPing.ValidTicksMin });
        Receive<PacketPong>();
    }

    /// <summary>Registers an account by solving the server's puzzle, and returns its user id.</summary>
    public long Register()
    {
        var puzzle = Ask<PacketLoginClient>(new PacketLoginClient { action = LoginClient.RequestPuzzle });
        int answer = DataUtils.solveSHA512Puzzle(
            puzzle.pass, settings.PuzzlePrefix, Puzzle.BaseText(puzzle.puzzleId), Puzzle.MaxAnswer);
        var reply = Ask<PacketLoginClient>(
            new PacketLoginClient { action = LoginClient.TryRegister, puzzleId = answer, pass = Password });
        return reply.action == LoginClient.RegisterSuccess ? reply.userId
            : throw new InvalidOperationException($"The server answered a registration with {reply.action}.");
    }

    /// <summary>Logs in, and reads the profile and the announcement of the configurations that follow.</summary>
    public void LogIn(long userId)
    {
        var reply = Ask<PacketLoginClient>(
            new PacketLoginClient { action = LoginClient.TryLogin, puzzleId = sessionToken, userId = userId, pass = Password });
        if (reply.action != LoginClient.LoginSuccess)
            throw new InvalidOperationException($"The server answered a login with {reply.action}.");
        UserId = userId;
        Profile = Receive<PacketSaveData>();
        Announcement = Receive<PacketClientConfigs>();
    }

    public void Dispose()
    {
        tls.Dispose();
        tcp.Dispose();
    }

    (PacketID Id, byte[] Frame) Read()
    {
        tls.ReadExactly(header);
        var reader = new ByteData(header);
        var frame = new byte[reader.readInt32()];
        header.CopyTo(frame, 0);
        tls.ReadExactly(frame, header.Length, frame.Length - header.Length);
        return ((PacketID)reader.readInt16(), frame);
    }
}
