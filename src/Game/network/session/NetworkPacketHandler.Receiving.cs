namespace Quillamander.Game.Network;

public abstract partial class NetworkPacketHandler
{
    public enum MessageType
    {
        None = 0,
        Connected = 1,
        Disconnected = 2,
        /// <summary>Nobody posts it; the number stays taken.</summary>
        VersionOk = 3,
        /// <summary>A ping was echoed; the data is its ticks.</summary>
        Ping = 4,
        /// <summary>TCP is up and TLS is about to start.</summary>
        ConnectOkStartHandshake = 5,
        /// <summary>Part of a frame or of a large transfer has come; the data is the number of bytes missing.</summary>
        WaitingForMoreData = 6,
    }

    /// <summary>News from the transport.</summary>
    public readonly record struct Message(MessageType myType, long data);

    public delegate void DHandlePacket(Packet packet);

    /// <summary>How the packets of one id are handled, and how many have been.</summary>
    public struct PacketInfo
    {
        public bool disableReceive;
        public int countReceived;
        public int bytesReceived;
        /// <summary>Runs in place of the default handling.</summary>
        public DHandlePacket? handlerBefore;
        public DHandlePacket? handlerAfter;
    }

    internal readonly HandOverList<Packet> unhandledPackets = new();

    readonly PacketInfo[] packetInfos = new PacketInfo[(int)PacketID.MAX];
    readonly HandOverList<Message> listMessages = new();
    /// <summary>The chunks of the large transfer so far, joined by the receive thread.</summary>
    volatile ByteArray? m_largePacketData;

    /// <summary>An empty packet to parse a frame into; none for the ids that a client does not receive.</summary>
    public static Packet? buildPacket(PacketID packetID) => packetID switch
    {
        PacketID.Ping => new PacketPing(),
        PacketID.Pong => new PacketPong(),
        PacketID.Version => new PacketVersion(),
        PacketID.LoginClient => new PacketLoginClient(),
        PacketID.InfoValue => new PacketInfoValue(),
        PacketID.SomeLogin => new PacketSomeLogin(),
        PacketID.SaveData => new PacketSaveData(),
        PacketID.GetBossDifficultyReply => new PacketGetBossDifficultyReply(),
        PacketID.ClientConfigs => new PacketClientConfigs(),
        PacketID.Large => new PacketLarge(),
        PacketID.ClaimPromoCode => new PacketClaimPromoCode(),
        PacketID.SaveDataTovex => new PacketSaveDataTovex(),
        PacketID.GetHighscores => new PacketGetHighscores(),
        PacketID.ResolveSomeId => new PacketResolveSomeId(),
        _ => null,
    };

    public ref PacketInfo InfoOf(PacketID id) => ref packetInfos[(int)id];

    /// <summary>Queues a message for the main thread. Safe on any thread.</summary>
    public void addMessage(MessageType mt, long val = 0) => listMessages.Add(new Message(mt, val));

    /// <summary>Queues a packet for the main thread. Safe on any thread.</summary>
    public void addPacket(Packet p) => unhandledPackets.Add(p);

    /// <summary>Adds a chunk to the large transfer and asks for the next, on the receive thread.</summary>
    /// <returns>The joined frames, when this was the last chunk.</returns>
    /// <exception cref="InvalidDataException">The transfer is impossibly large.</exception>
    public ByteArray? JoinChunk(PacketLarge chunk)
    {
        var joined = m_largePacketData;
        int remaining = Math.Max(chunk.dataRemaining, 0);
        long total = (long)(joined?.count ?? 0) + chunk.dataLen + remaining;
        if (total >= ThreadedConnection.maxBufferLen) throw new InvalidDataException("A large transfer is too large.");

        joined ??= new ByteArray((int)total);
        joined.AddRange(chunk._data);
        m_largePacketData = remaining > 0 ? joined : null;
        if (remaining == 0) return joined;
        sendPingThreaded(PacketPing.SendMoreLargePacketData);
        addMessage(MessageType.WaitingForMoreData, remaining);
        return null;
    }

    /// <summary>Sees each batch of messages before the session acts on it.</summary>
    protected abstract void handleMessages(List<Message> handleList);

    /// <summary>Sends past the write buffer, which belongs to the main thread.</summary>
    bool sendPingThreaded(long ticks)
    {
        byte[] frame = new PacketPing { ticks = ticks }.ToFrame();
        return canSendPackets() && client.sendData(frame, frame.Length);
    }

    void checkMessages()
    {
        var messages = listMessages.Take();
        if (messages.Count > 0) handleMessages(messages);
        foreach (var (type, data) in messages)
        {
            switch (type)
            {
                case MessageType.Connected:
                    gatewayList.stopCheckingLoadBalancer();
                    reset();
                    generalEvents.connected();
                    break;
                case MessageType.Disconnected:
                    reset();
                    break;
                case MessageType.WaitingForMoreData when customTimeoutList.Restart(CustomTimeout.Reason.RequestClientConfigs):
                    clientConfigsWaitingForData = (int)data;
                    break;
            }
        }
    }

    void checkPackets()
    {
        foreach (var packet in unhandledPackets.Take()) HandleGuarded(packet);
    }

    // A handler that fails must not take the packets behind it along.
    void HandleGuarded(Packet packet) => World.Current.Guard(this, () => Handle(packet));

    void Handle(Packet packet)
    {
        repliesDue.Remove(packet.m_id);
        ref var info = ref InfoOf(packet.m_id);
        if (info.disableReceive) return;
        info.countReceived++;
        info.bytesReceived += packet.m_len;
        if (info.handlerBefore != null) info.handlerBefore(packet);
        else HandleByDefault(packet);
        info.handlerAfter?.Invoke(packet);
    }

    void HandleByDefault(Packet packet)
    {
        switch (packet)
        {
            case PacketPong pong:
                handlePacket_Pong(pong);
                break;
            case PacketVersion version:
                generalEvents.handlePacket_Version(version);
                break;
            case PacketLoginClient login:
                generalEvents.handlePacket_LoginClient(login);
                break;
            case PacketSomeLogin verdict:
                currentSomeLoginHandler?.Invoke(verdict);
                break;
            case PacketResolveSomeId ids:
                handlePacket_ResolveSomeId(ids);
                break;
            case PacketClientConfigs configs when userId >= VALID_USERID && saveReceived:
                handlePacket_ClientConfigs(configs);
                break;
            case PacketClaimPromoCode:
                EndPromoCodeClaim();
                break;
        }
    }
}
