using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Quillamander.Protocol;

namespace Quillamander.Dev;

/// <summary>A player of its own account on a server on this machine, speaking the wire format by hand.</summary>
sealed class LoopbackPlayer : IDisposable
{
    const int PatienceMillis = 30_000;
    const int PasswordBytes = 15;

    readonly TcpClient tcp;
    readonly SslStream tls;
    readonly string password = Convert.ToBase64String(RandomNumberGenerator.GetBytes(PasswordBytes));

    LoopbackPlayer(Deployment settings, X509Certificate2 root, IPAddress from)
    {
        tcp = new TcpClient(new IPEndPoint(from, 0)) { ReceiveTimeout = PatienceMillis, SendTimeout = PatienceMillis, NoDelay = true };
        tcp.Connect(settings.Host, settings.Port);
        tls = new SslStream(tcp.GetStream());
        var policy =
            new X509ChainPolicy { TrustMode = X509ChainTrustMode.CustomRootTrust, RevocationMode = X509RevocationMode.NoCheck };
        policy.CustomTrustStore.Add(root);
        tls.AuthenticateAsClient(new SslClientAuthenticationOptions { TargetHost = settings.Host, CertificateChainPolicy = policy });
    }

    /// <summary>What the server announced at login.</summary>
    public PacketClientConfigs Announcement { get; private set; } = new();

    /// <summary>Registers a new account from the given loopback address and logs in to it.</summary>
    public static LoopbackPlayer Join(Deployment settings, X509Certificate2 root, IPAddress from)
    {
        var player = new LoopbackPlayer(settings, root, from);
        try
        {
            player.RegisterAndLogIn(settings.PuzzlePrefix);
            return player;
        }
        catch
        {
            player.Dispose();
            throw;
        }
    }

    public void Send(byte[] frames) => tls.Write(frames);

    public T Receive<T>() where T : Packet, new()
    {
        var header = new byte[Packet.minLen];
        tls.ReadExactly(header);
        var reader = new ByteData(header);
        int length = reader.readInt32();
        var id = (PacketID)reader.readInt16();
        var frame = new byte[length];
        header.CopyTo(frame, 0);
        tls.ReadExactly(frame.AsSpan(header.Length));
        var packet = new T();
        if (packet.m_id != id || !packet.Parse(new ByteData(frame)))
            throw new InvalidDataException($"The server sent a {id} where a {packet.m_id} belonged.");
        return packet;
    }

    T Ask<T>(T request) where T : Packet, new()
    {
        Send(request.ToFrame());
        return Receive<T>();
    }

    void RegisterAndLogIn(string puzzlePrefix)
    {
        var hello = new PacketVersion
        {
            version = PacketVersion.NetworkVersion,
            ticksServer = PacketVersion.ProjectUniqueId,
            sessionToken = 1,
        };
        long token = Ask(hello).sessionToken;
        var puzzle = Ask(new PacketLoginClient { action = LoginClient.RequestPuzzle });
        byte[] target = Convert.FromBase64String(puzzle.pass);
        string baseText = puzzlePrefix + Puzzle.BaseText(puzzle.puzzleId);
        int answer = Enumerable.Range(1, Puzzle.MaxAnswer)
            .First(n => SHA512.HashData(Encoding.ASCII.GetBytes(baseText + n)).AsSpan().SequenceEqual(target));
        var registered = Ask(new PacketLoginClient { action = LoginClient.TryRegister, puzzleId = answer, pass = password });
        if (registered.action != LoginClient.RegisterSuccess)
            throw new InvalidOperationException($"The server refused a registration with {registered.action}.");

        var login = new PacketLoginClient { action = LoginClient.TryLogin, puzzleId = token, userId = registered.userId, pass = password };
        var loggedIn = Ask(login);
        if (loggedIn.action != LoginClient.LoginSuccess)
            throw new InvalidOperationException($"The server refused a login with {loggedIn.action}.");
        Receive<PacketSaveData>();
        Announcement = Receive<PacketClientConfigs>();
    }

    public void Dispose()
    {
        tls.Dispose();
        tcp.Dispose();
    }
}
