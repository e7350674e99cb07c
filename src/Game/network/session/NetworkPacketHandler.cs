namespace Quillamander.Game.Network;

/// <summary>The protocol session: who the player is on the server, what is being waited for, and the server's clock.</summary>
public abstract partial class NetworkPacketHandler : Manager<NetworkPacketHandler>
{
    public delegate void DPingFinished(long ticks);

    readonly record struct PingWait(long ticks, DPingFinished finished);

    public const long VALID_USERID = PacketLoginClient.FirstUserId;
    public const string LogConnecting = "Connecting to";
    public const string LogProfileReceived = "Received the profile of user";

    const int WriteBufferSize = 102_400;

    public NetworkClient client = null!;
    public string userPassword = "";
    public string userNick = "";
    /// <summary>0 until the server has accepted the account.</summary>
    public long userId;
    public long facebookId;
    public long googleId;
    public long sessionToken;
    public short server_version;
    /// <summary>The version that discovery found the servers to need; 0 while none is known to differ.</summary>
    public short server_versionLast;
    public bool saveReceived;
    public DataUtils.AsyncPuzzleSolver? puzzleSolver;
    public readonly CustomTimeoutList customTimeoutList = new();

    readonly GeneralPacketHandlerEvents generalEvents;
    readonly ByteData m_bdWrite = new(new ByteArray(WriteBufferSize));
    readonly List<PingWait> listPingWaits = [];
    /// <summary>What the last ping of this connection carried; 0 before the first.</summary>
    long lastPingTicks;
    /// <summary>The answers due for requests that have no timer.</summary>
    readonly List<PacketID> repliesDue = [];
    /// <summary>The server's time at the last sync, in ticks since the year 1; 0 before the first.</summary>
    long serverTime_ticksServer;
    double serverTimeSyncedAt;

    protected NetworkPacketHandler()
    {
        generalEvents = new GeneralPacketHandlerEvents(this);
        InfoOf(PacketID.ResolveSomeId).handlerAfter = _ => RequestWantedFriendHighscores();
    }

    public GatewayList gatewayList { get; private set; } = null!;

    /// <summary>Nothing can go on until another thread or the server answers; a simulated clock should stand still.</summary>
    public bool IsAwaitingNetwork => gatewayList.IsAwaitingAnswer || client.IsAttempting || puzzleSolver is { IsDone: false }
        || client.conThreaded is { HasEnded: false } && IsReplyDue && unhandledPackets.IsEmpty;

    bool IsReplyDue => m_bdWrite.m_data.count == 0
        && (!customTimeoutList.IsEmpty || repliesDue.Count > 0 || saveReceived && !clientConfigsRequested);

    public abstract bool isNetworkingEnabled();

    public abstract short networkVersion();

    public abstract long getProjectUniqueId();

    public abstract long getMainAccountId();

    public abstract string getMainAccountPass();

    /// <summary>A new account has been registered; its id, nickname and password are in this session.</summary>
    public abstract void registerOk(PacketLoginClient packet);

    public abstract void loginFailed_wrongPass(PacketLoginClient packet);

    public abstract void loginOk(PacketLoginClient packet);

    public bool canSendPackets() => userId != 0 && saveReceived && client.connected;

    public bool isLoggedIn() => canSendPackets() && clientConfigsReceived;

    public bool needToUpdate() => server_versionLast != 0 && server_versionLast != networkVersion();

    /// <summary>The server's time in ticks since the year 1; the device's own until the server has told it.</summary>
    public long getTicksServer() => serverTime_ticksServer == 0 ? Tools.getTicks()
        : serverTime_ticksServer + (long)((Time.Unscaled - serverTimeSyncedAt) * TimeSpan.TicksPerSecond);

    public float elapsedSinceServerTicks(long ticks) => (getTicksServer() - ticks) / TimeSpan.TicksPerMillisecond / 1000f;

    public void startConnecting()
    {
        Log.Info($"{LogConnecting} {gatewayList.getHostDns()}, port {client.hostGamePort}");
        gatewayList.startDnsLookup(gatewayList.getHostDns(), isTestGateway: false);
    }

    public void startCheckingLoadBalancer()
    {
        if (isNetworkingEnabled()) gatewayList.startCheckingLoadBalancer();
        server_versionLast = 0;
    }

    public void applicationResumed()
    {
        gatewayList.applicationResumed();
        startCheckingLoadBalancer();
    }

    public virtual void disconnect() => client.shutdownSocket();

    /// <summary>Gives the transport the next server to try, starting over when all have been; false when there is none.</summary>
    public virtual bool setNewServer()
    {
        var gateway = gatewayList.getNextGateway(networkVersion());
        if (gateway == null)
        {
            client.tried_ipv4 = client.tried_ipv6 = 0;
            gateway = gatewayList.getNextGateway(networkVersion());
        }
        if (gateway != null) client.setNewServer(gateway.ip4, gateway.ip6, (ushort)gateway.port);
        return gateway != null;
    }

    /// <summary>Forgets everything that belongs to one connection.</summary>
    public virtual void reset()
    {
        server_version = 0;
        clientConfigsRequested = clientConfigsReceived = saveReceived = _waitingForClaimPromoCode = false;
        facebookId = googleId = sessionToken = userId = lastPingTicks = 0;
        m_largePacketData = null;
        m_bdWrite.m_data.Clear();
        customTimeoutList.Clear();
        listPingWaits.Clear();
        repliesDue.Clear();
        currentSomeLogin = null;
        currentSomeLoginHandler = null;
        EndSomeIdResolve();
        StopPuzzleSolver();
    }

    /// <summary>Hands all that has been written to the transport. Bytes that it refuses are lost.</summary>
    public bool flushData()
    {
        var written = m_bdWrite.m_data;
        bool sent = client.sendData(written.arr, written.count);
        written.Clear();
        return sent;
    }

    /// <param name="ticks">
    /// What the reply will echo; 0 for the time now, moved on past every earlier ping of the connection. A pong completes
    /// the newest ping that it echoes, so a ping that shared its moment with an earlier one would count as answered as soon
    /// as that one is, before the server has handled what was sent between them.
    /// </param>
    public bool sendPing(long ticks, DPingFinished? del)
    {
        if (!canSendPackets()) return false;
        ticks = Math.Max(ticks == 0 ? Math.Max(Tools.getTicks(), lastPingTicks + 1) : ticks, PacketPing.ValidTicksMin);
        lastPingTicks = Math.Max(lastPingTicks, ticks);
        if (del != null) listPingWaits.Add(new PingWait(ticks, del));
        Send(new PacketPing { ticks = ticks });
        return true;
    }

    /// <summary>Writes a packet; without a flush it leaves with the next one.</summary>
    internal bool Send(Packet packet, bool flush = true)
    {
        packet.write(m_bdWrite);
        if (flush && !flushData()) return false;
        if (canSendPackets() && UntimedReplyTo(packet.m_id) is { } reply) repliesDue.Add(reply);
        return true;
    }

    /// <summary>Sends a request, and drops the connection unless its timer is cleared in time.</summary>
    internal void SendTimed(Packet packet, float seconds, CustomTimeout.Reason reason)
    {
        Send(packet);
        customTimeoutList.setCustomTimeout(seconds, reason);
    }

    internal void SyncServerTime(long ticksSinceEpoch)
    {
        serverTime_ticksServer = ticksSinceEpoch + DateTime.UnixEpoch.Ticks;
        serverTimeSyncedAt = Time.Unscaled;
    }

    internal void StopPuzzleSolver()
    {
        puzzleSolver?.Abort();
        puzzleSolver = null;
    }

    protected override void OnWake() => gatewayList = new GatewayList(networkVersion(), client, new SocketDiscoveryChannel());

    protected override void OnUpdate()
    {
        gatewayList.Update();
        HandleGatewayEvents();
        checkMessages();
        if (customTimeoutList.checkForTimeouts(Time.UnscaledDelta)) disconnect();
        if (puzzleSolver?.Update() == true) generalEvents.LoginClient_SolverFinished();
        SendSomeIdResolveWhenDue();
        checkPackets();
    }

    protected override void OnDestroy()
    {
        StopPuzzleSolver();
        gatewayList.stopCheckingLoadBalancer();
    }

    static PacketID? UntimedReplyTo(PacketID request) => request switch
    {
        PacketID.Ping => PacketID.Pong,
        PacketID.GetBossDifficulty => PacketID.GetBossDifficultyReply,
        PacketID.SomeLogin or PacketID.GetHighscores or PacketID.ResolveSomeId => request,
        _ => null,
    };

    void HandleGatewayEvents()
    {
        foreach (var happening in gatewayList.listEvents)
        {
            if (happening == GatewayList.Events.UpdateRequired) server_versionLast = (short)(networkVersion() + 1);
            if (happening == GatewayList.Events.FirstPingReceived) client.startCheckingNetwork();
        }
        gatewayList.listEvents.Clear();
    }

    void handlePacket_Pong(PacketPong pong)
    {
        SyncServerTime(pong.ticksServer);
        int newest = listPingWaits.FindLastIndex(wait => wait.ticks == pong.ticks);
        if (newest < 0) return;
        var finished = listPingWaits[newest].finished;
        listPingWaits.RemoveAt(newest);
        finished(pong.ticks);
    }
}
