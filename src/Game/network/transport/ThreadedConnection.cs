using System.Diagnostics;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using static Quillamander.Game.Network.NetworkPacketHandler;
using static Quillamander.Game.NetworkClient;

namespace Quillamander.Game.Network;

/// <summary>One attempt to reach a server over TLS and, once chosen, the connection, with a thread each way.</summary>
public sealed class ThreadedConnection
{
    /// <summary>Neither a frame nor a large transfer may reach this size.</summary>
    public const int maxBufferLen = 10_485_760;

    const int FirstReceiveBufferSize = 102_400;
    const int SendBufferSize = 10_240;
    const int LeastSocketBuffer = 20_480;
    const int connectTimeout = 30_000;
    const int SocketTimeout = 5_000;
    const int MaxHandshakeFailures = 5;
    static readonly TimeSpan SendThreadPatience = TimeSpan.FromSeconds(1);
    /// <summary>How long a closing connection waits for the server to take its last bytes.</summary>
    static readonly TimeSpan FarewellLimit = TimeSpan.FromSeconds(2);

    public readonly IPAddress ip;
    public float timeSinceLastPingAttempt;
    public float timeSinceLastAlive;

    readonly int port;
    readonly NetworkClient client;
    readonly string serverName;
    readonly Thread receiveThread;
    readonly AutoResetEvent sendThreadReset = new(false);
    readonly Lock _sendBufferLock = new();
    ByteArray sendBuffer = new(SendBufferSize);
    /// <summary>The buffer that the send thread is writing, or will swap in next.</summary>
    ByteArray spareBuffer = new(SendBufferSize);
    /// <summary>Set once the handshake has succeeded.</summary>
    volatile SslStream? ssl;
    volatile State state = State.NotConnected;
    volatile bool isWriting;
    bool hasHeardFromServer;

    /// <summary>Starts connecting at once.</summary>
    public ThreadedConnection(IPAddress ip, int port, NetworkClient client)
    {
        this.ip = ip;
        this.port = port;
        this.client = client;
        serverName = client.hostDNSUnresolvedOverride ?? client.hostDNSUnresolved;
        receiveThread = new Thread(Receive) { IsBackground = true, Name = "Network receive" };
        receiveThread.Start();
    }

    public bool HasEnded => state is State.Disconnected or State.Stopped;

    /// <summary>Bytes are queued or being written.</summary>
    public bool writesOngoing
    {
        get
        {
            lock (_sendBufferLock) return state != State.Stopped && (sendBuffer.count > 0 || isWriting);
        }
    }

    public bool alive() => receiveThread.IsAlive;

    public State getState() => state;

    public int getPort() => port;

    /// <summary>Takes and delivers nothing more. What was already queued is still written, and then both threads end.</summary>
    public void close()
    {
        while (state is not (State.Disconnected or State.Stopped) and var before) TryMove(before, State.Disconnected);
        sendThreadReset.Set();
    }

    /// <summary>After <see cref="close"/>, waits briefly until the server has taken everything.</summary>
    public void WaitUntilClosed() => receiveThread.Join(FarewellLimit);

    public bool sendData(byte[] source, int offset, int len)
    {
        lock (_sendBufferLock)
        {
            if (state != State.Encrypted) return false;
            sendBuffer.AddRange(source, offset, len);
        }
        sendThreadReset.Set();
        return true;
    }

    public void AdvanceTimers(float seconds)
    {
        timeSinceLastPingAttempt += seconds;
        timeSinceLastAlive = Interlocked.Exchange(ref hasHeardFromServer, false) ? 0 : timeSinceLastAlive + seconds;
    }

    static bool IsNetworkFailure(Exception error) =>
        error is IOException or SocketException or AuthenticationException or InvalidDataException or InvalidOperationException;

    /// <summary>The suite both enciphers and checks the data, with a digest of at least 128 bits that is not broken.</summary>
    static bool IsSound(TlsCipherSuite suite) => !suite.ToString().Split('_').Any(part => part is "NULL" or "MD5" or "anon");

    bool TryMove(State from, State to) => Interlocked.CompareExchange(ref state, to, from) == from;

    void Receive()
    {
        try
        {
            using var socket = new Socket(ip.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            new Thread(() => Send(socket)) { IsBackground = true, Name = "Network send" }.Start();
            if (!Connect(socket)) return;
            using var stream = new SslStream(new NetworkStream(socket), false, client.certValidation_tls1_0);
            if (Handshake(stream)) ReadUntilEnd(stream);
        }
        catch (Exception error)
        {
            // Either way the state tells the manager, which tries again.
            if (!IsNetworkFailure(error)) Log.Error($"The connection failed: {error}");
        }
        finally
        {
            state = State.Stopped;
            sendThreadReset.Set();
        }
    }

    bool Connect(Socket socket)
    {
        socket.Connect(ip, port);
        if (socket.ReceiveBufferSize < LeastSocketBuffer) socket.ReceiveBufferSize = LeastSocketBuffer;
        if (!TryMove(State.NotConnected, State.Handshake)) return false;
        client.packetHandler.addMessage(MessageType.ConnectOkStartHandshake);
        return true;
    }

    bool Handshake(SslStream stream)
    {
        stream.ReadTimeout = stream.WriteTimeout = SocketTimeout + 1000 * client.handshakeFailures;
        try
        {
            stream.AuthenticateAsClient(new SslClientAuthenticationOptions
            {
                TargetHost = serverName,
                EnabledSslProtocols = SslProtocols.Tls12 | SslProtocols.Tls13,
                CertificateChainPolicy = OfflineChainPolicy(),
            });
            if (!stream.IsEncrypted || !IsSound(stream.NegotiatedCipherSuite))
                throw new AuthenticationException("The cipher is weak.");
        }
        catch (Exception error) when (IsNetworkFailure(error) && !HasEnded)
        {
            Log.Warning($"No secure connection to {serverName} at {ip}, port {port}: {error.Message}");
            client.handshakeFailures = Math.Min(client.handshakeFailures + 1, MaxHandshakeFailures);
            return false;
        }
        client.handshakeFailures = 0;
        // The manager judges silence, on the game's own clock.
        stream.ReadTimeout = Timeout.Infinite;
        ssl = stream;
        return TryMove(State.Handshake, State.Encrypted);
    }

    // After a close the reading goes on, for nothing but the end of the stream: the server's sign that it has everything.
    void ReadUntilEnd(SslStream stream)
    {
        var frames = new FrameBuffer(FirstReceiveBufferSize, maxBufferLen);
        while (!HasEnded && stream.Read(frames.Room.Span) is var count)
        {
            if (count == 0) return;
            frames.Advance(count);
            readPackets(frames);
        }
        stream.CopyTo(Stream.Null);
    }

    /// <summary>Hands the session every complete packet in a buffer.</summary>
    /// <exception cref="InvalidDataException">The stream is broken.</exception>
    void readPackets(FrameBuffer frames, bool isJoined = false)
    {
        var session = client.packetHandler;
        while (!HasEnded && frames.TryTake(buildPacket, out var packet))
        {
            Volatile.Write(ref hasHeardFromServer, true);
            if (packet is PacketPong { ticks: >= PacketPing.ValidTicksMin } pong)
                session.addMessage(MessageType.Ping, pong.ticks);

            if (packet is not PacketLarge chunk) session.addPacket(packet);
            // Transfers within transfers could be nested until the stack or the memory gives out.
            else if (isJoined) throw new InvalidDataException("A large transfer holds another.");
            else if (session.JoinChunk(chunk) is { } joined) readPackets(new FrameBuffer(joined, maxBufferLen), isJoined: true);
        }
        if (frames.IsBroken) throw new InvalidDataException("A frame has an impossible length.");
        if (frames.Missing > 0) session.addMessage(MessageType.WaitingForMoreData, frames.Missing);
    }

    void Send(Socket socket)
    {
        var timer = Stopwatch.StartNew();
        try
        {
            while (!HasEnded && !(state == State.NotConnected && timer.ElapsedMilliseconds > connectTimeout))
            {
                WriteQueued();
                sendThreadReset.WaitOne(SendThreadPatience);
            }
            if (ssl == null) return;
            WriteQueued();
            socket.Shutdown(SocketShutdown.Send);
            receiveThread.Join(FarewellLimit);
        }
        catch (Exception error) when (IsNetworkFailure(error))
        {
            close();
        }
        finally
        {
            // This also frees the receive thread from whatever call it is waiting in.
            socket.Dispose();
        }
    }

    void WriteQueued()
    {
        lock (_sendBufferLock)
        {
            if (sendBuffer.count == 0) return;
            (sendBuffer, spareBuffer) = (spareBuffer, sendBuffer);
            isWriting = true;
        }
        ssl!.Write(spareBuffer.Used);
        spareBuffer.Clear();
        isWriting = false;
    }
}
