using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Quillamander.Server.Tests;

/// <summary>A bare client that sends what a test tells it to, over real TLS.</summary>
public sealed class WireClient : IDisposable
{
    public const string Password = "OpenSesameOpenSesame";

    const int PatienceMillis = 60_000;

    readonly Deployment settings;
    readonly TcpClient tcp;
    readonly SslStream tls;

    /// <param name="from">The address to connect from; by default the one that the system picks.</param>
    public WireClient(Deployment settings, string rootPath, IPAddress? from = null)
    {
        this.settings = settings;
        tcp = new TcpClient(new IPEndPoint(from ?? IPAddress.Any, 0)) { ReceiveTimeout = PatienceMillis, NoDelay = true };
        tcp.Connect(settings.Host, settings.Port);
        tls = new SslStream(tcp.GetStream());
        var policy =
            new X509ChainPolicy { TrustMode = X509ChainTrustMode.CustomRootTrust, RevocationMode = X509RevocationMode.NoCheck };
        policy.CustomTrustStore.Add(DataFiles.ReadCertificate(rootPath)!);
        tls.AuthenticateAsClient(
            new SslClientAuthenticationOptions { TargetHost = settings.Host, CertificateChainPolicy = policy });
    }

    public long SessionToken { get; private set; }

    public PacketLoginClient Account { get; private set; } = new();

    public long UserId => Account.userId;

    /// <summary>The profile as it was at login.</summary>
    public PacketSaveData Profile { get; private set; } = new();

    public PacketClientConfigs Announcement { get; private set; } = new();

    public void Send(byte[] bytes) => tls.Write(bytes);

    public void Send(Packet packet) => Send(packet.ToFrame());

    /// <summary>Sends what the server may refuse, and so hang up on before it has all been written.</summary>
    public void SendUnlessClosed(byte[] bytes)
    {
        try
        {
            Send(bytes);
        }
        catch (IOException error) when (error.InnerException is SocketException { SocketErrorCode: SocketError.ConnectionReset or SocketError.Shutdown })
        {
            // The server has closed the connection, which is what it does with a request that it refuses.
        }
    }

    public T Receive<T>() where T : Packet, new()
    {
        var header = new byte[Packet.minLen];
        tls.ReadExactly(header);
        var reader = new ByteData(header);
        var body = new byte[reader.readInt32() - header.Length];
        tls.ReadExactly(body);
        var packet = new T();
        Assert.Equal(packet.m_id, (PacketID)reader.readInt16());
        Assert.True(packet.Parse(new ByteData([.. header, .. body])));
        return packet;
    }

    public T Ask<T>(T request) where T : Packet, new()
    {
        Send(request);
        return Receive<T>();
    }

    /// <summary>Returns once the server has handled everything so far, and fails if it sent anything meanwhile.</summary>
    public void Sync()
    {
        Send(new PacketPing { ticks = PacketPing.ValidTicksMin });
        Receive<PacketPong>();
    }

    /// <summary>Waits for the server to close the connection, and says how many bytes came before that.</summary>
    public long ReadToEnd(bool afterOwnEnd = false)
    {
        using var rest = new MemoryStream();
        try
        {
            if (afterOwnEnd) tcp.Client.Shutdown(SocketShutdown.Send);
            tls.CopyTo(rest);
        }
        catch (Exception error)
            when ((error.InnerException ?? error) is SocketException { SocketErrorCode: not SocketError.TimedOut })
        {
            // A reset is a close too.
        }
        return rest.Length;
    }

    public void Greet() =>
        SessionToken = Ask(new PacketVersion { version = 8, ticksServer = 1466115845, sessionToken = 1 }).sessionToken;

    public int SolvePuzzle()
    {
        var puzzle = Ask(new PacketLoginClient { action = LoginClient.RequestPuzzle });
        byte[] target = Convert.FromBase64String(puzzle.pass);
        byte[] Digest(int n) => SHA512.HashData(Encoding.ASCII.GetBytes($"{settings.PuzzlePrefix}{puzzle.puzzleId}_{n}"));
        return Enumerable.Range(1, 60_000).First(n => Digest(n).SequenceEqual(target));
    }

    public PacketLoginClient TryRegister(int answer) =>
        Ask(new PacketLoginClient { action = LoginClient.TryRegister, puzzleId = answer, pass = Password });

    public long Register()
    {
        Greet();
        var reply = TryRegister(SolvePuzzle());
        Assert.Equal(LoginClient.RegisterSuccess, reply.action);
        return reply.userId;
    }

    public PacketLoginClient TryLogin(long userId, string password, long? token = null)
    {
        if (SessionToken == 0) Greet();
        long proof = token ?? SessionToken;
        return Ask(new PacketLoginClient { action = LoginClient.TryLogin, puzzleId = proof, userId = userId, pass = password });
    }

    public void LogIn(long userId, string password = Password)
    {
        Account = TryLogin(userId, password);
        Assert.Equal(LoginClient.LoginSuccess, Account.action);
        Profile = Receive<PacketSaveData>();
        Announcement = Receive<PacketClientConfigs>();
    }

    /// <summary>Sends up to five changes, each with its eight value bytes as they travel.</summary>
    public void Change(params (SaveValueType Type, int Index, string Hex)[] changes)
    {
        var packet = new PacketSaveChange();
        foreach (var (slot, (type, index, hex)) in changes.Index())
            packet.changes[slot] = new() { settingType = type, settingIndex = (short)index, value = Convert.ToInt64(hex, 16) };
        Send(packet);
    }

    public void SetInt(int index, int value) =>
        Change((SaveValueType.Int, index, Convert.ToHexString(BitConverter.GetBytes(value))));

    public void Dispose()
    {
        tls.Dispose();
        tcp.Dispose();
    }
}
