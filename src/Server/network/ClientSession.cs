using System.Diagnostics;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;

namespace Quillamander.Server;

/// <summary>One client's connection. Its packets are handled strictly in turn, so a reply vouches for all before it.</summary>
/// <param name="network">Where the client is, as seats are counted: its address, or for IPv6 the network of its site.</param>
/// <param name="workshops">Where the session's slow work is done, in its turn among the others'.</param>
sealed partial class ClientSession(
    Socket socket, IPAddress network, ServerData data, OnlinePlayers online, RegistrationLimit registrations, Workshops workshops)
{
    const int FirstBufferSize = 4096;
    internal const int FrameSizeLimit = 128 * 1024;
    static readonly TimeSpan LoginLimit = TimeSpan.FromSeconds(30);
    /// <summary>A healthy client pings every 25 seconds.</summary>
    static readonly TimeSpan SilenceLimit = TimeSpan.FromSeconds(90);

    readonly CancellationTokenSource closing = new(LoginLimit);
    readonly TaskCompletionSource ended = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly ByteData replies = new(new ByteArray(FirstBufferSize));
    bool clientIsListening = true;
    long lastHeardTicks = data.UtcNow().Ticks;

    public long OpenedAt { get; } = Stopwatch.GetTimestamp();

    /// <summary>It is open, and nobody has logged in on it.</summary>
    public bool IsIdling => !IsLoggedIn && !IsClosing;

    public bool IsClosing => closing.IsCancellationRequested;

    /// <summary>When the client last sent a packet, by the server's clock.</summary>
    public DateTime LastHeard => new(Volatile.Read(ref lastHeardTicks), DateTimeKind.Utc);

    public Task Ended => ended.Task;

    public IPAddress Network => network;

    public async Task Serve()
    {
        try
        {
            using var tls = new SslStream(new NetworkStream(socket));
            await tls.AuthenticateAsServerAsync(new SslServerAuthenticationOptions
            {
                ServerCertificateContext = data.Certificate,
                EnabledSslProtocols = SslProtocols.Tls12 | SslProtocols.Tls13,
            }, closing.Token);
            await Converse(tls);
        }
        catch (Exception error) when (error is IOException or AuthenticationException or OperationCanceledException)
        {
            // The client left, fell silent or never spoke TLS.
        }
        catch (Exception error)
        {
            // This includes a save that could not be stored: the client reconnects and sends its whole profile again.
            data.Log($"A connection was closed by a fault: {error}");
        }
        finally
        {
            socket.Dispose();
            online.Leave(userId, this);
            ended.SetResult();
        }
    }

    /// <summary>Ends the session at once.</summary>
    public void Close() => closing.Cancel();

    /// <summary>Ends the session once the bytes that have already arrived are handled.</summary>
    public void FinishReading()
    {
        try
        {
            socket.Shutdown(SocketShutdown.Receive);
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            // It has ended by itself.
        }
    }

    static Packet? CreatePacket(PacketID id) => id switch
    {
        PacketID.Ping => new PacketPing(),
        PacketID.Version => new PacketVersion(),
        PacketID.LoginClient => new PacketLoginClient(),
        PacketID.SomeLogin => new PacketSomeLogin(),
        PacketID.SaveData => new PacketSaveData(),
        PacketID.SaveChange => new PacketSaveChange(),
        PacketID.SaveDataItems => new PacketSaveDataItems(),
        PacketID.BossPassed => new PacketBossPassed(),
        PacketID.GetBossDifficulty => new PacketGetBossDifficulty(),
        PacketID.ClientConfigs => new PacketClientConfigs(),
        PacketID.ClaimPromoCode => new PacketClaimPromoCode(),
        PacketID.GetHighscores => new PacketGetHighscores(),
        PacketID.ResolveSomeId => new PacketResolveSomeId(),
        _ => null,
    };

    long TicksSinceEpoch() => (data.UtcNow() - DateTime.UnixEpoch).Ticks;

    async Task Converse(SslStream tls)
    {
        var frames = new FrameBuffer(FirstBufferSize, FrameSizeLimit);
        while (!frames.IsBroken)
        {
            var reading = tls.ReadAsync(frames.Room, closing.Token);
            // Whether the thread came in its turn behind the other sessions', rather than straight on.
            bool inTurn = !reading.IsCompleted;
            if (await reading is not (> 0 and int count)) return;
            frames.Advance(count);
            while (frames.TryTake(CreatePacket, out var packet))
            {
                // A client that sends much before it reads would otherwise keep a thread that other sessions wait for: a packet
                // handled straight after another waits its turn behind theirs.
                if (!inTurn) await Task.Yield();
                closing.Token.ThrowIfCancellationRequested();
                Volatile.Write(ref lastHeardTicks, data.UtcNow().Ticks);
                // Work handed to a workshop comes back in its turn.
                var handling = Handle(packet);
                inTurn = !handling.IsCompleted;
                await handling;
                var flushing = Flush(tls);
                inTurn |= !flushing.IsCompleted;
                await flushing;
                if (IsLoggedIn) closing.CancelAfter(SilenceLimit);
            }
        }
    }

    async Task Handle(Packet packet)
    {
        // Of a client that has gone, only what it has sent to be kept is still handled: nothing is answered.
        if (!clientIsListening && !IsToBeKept(packet)) return;
        if (packet is PacketPing ping) AnswerPing(ping);
        else if (IsLoggedIn) await HandleForPlayer(packet);
        else if (packet is PacketVersion version) Greet(version);
        else if (packet is PacketLoginClient step) await HandleLoginStep(step);
    }

    void Send(Packet packet)
    {
        if (clientIsListening) packet.write(replies);
    }

    async Task Flush(SslStream tls)
    {
        var bytes = replies.m_data;
        try
        {
            if (bytes.count > 0 && clientIsListening) await tls.WriteAsync(bytes.arr.AsMemory(0, bytes.count), closing.Token);
        }
        catch (IOException)
        {
            // A client that has left may have sent its last saves just before, so the reading goes on.
            clientIsListening = false;
            unsentChunks = default;
        }
        bytes.Clear();
    }
}
