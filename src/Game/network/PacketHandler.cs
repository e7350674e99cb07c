/*
 * Connects the protocol's base class to the game. The constructor hooks handlers to packet types,
 * and the overrides supply the account's credentials and store what login and registration bring.
 * Packets go out through SendIfReady, while PacketHandlerEvents translates contents in both
 * directions. Flags set by incoming messages and packets feed the progress figure. A received
 * profile is either kept for start-up or answered with the running game's own.
 */
using Quillamander.Game.Jobs;
using Quillamander.Game.Network;

namespace Quillamander.Game;

/// <summary>The game's session with the server: it ties the protocol to the account, the profile and the interface.</summary>
public sealed partial class PacketHandler : NetworkPacketHandler
{
    public const short NETWORK_VERSION = PacketVersion.NetworkVersion;
    public const int ProjectUniqueId = PacketVersion.ProjectUniqueId;
    public const string nameTranslations = nameof(ClientConfigs.Translations);
    public const string nameBossValues = nameof(ClientConfigs.BossValues);

    /// <summary>How long a lost connection may take to come back before the player is told.</summary>
    const float ConnectingPopupDelay = 10;

    public readonly PacketHandlerEvents events = new();

    /// <summary>
    /// These two flags only feed connectingToServerProgress; a disconnection after the configs have
    /// arrived clears them.
    /// </summary>
    bool startupDebug_handshakeStarted;
    bool startupDebug_firstPacketReceived;

    public PacketHandler()
    {
        // Pong and Version both try to start the analytics session, and whichever comes first sets
        // its time.
        InfoOf(PacketID.Pong).handlerAfter = _ => StartAnalyticsSession();
        InfoOf(PacketID.Version).handlerAfter = _ => handlePacketAfter_version();
        InfoOf(PacketID.SaveData).handlerBefore = p => handlePacketBefore_saveData((PacketSaveData)p);
        // Runs as a before-handler, although the method's name says after.
        InfoOf(PacketID.GetBossDifficultyReply).handlerBefore =
            p => handlePacketAfter_getBossDifficultyReply((PacketGetBossDifficultyReply)p);
        InfoOf(PacketID.ClaimPromoCode).handlerAfter = p => events.handlePacket_ClaimPromoCode((PacketClaimPromoCode)p);
        InfoOf(PacketID.GetHighscores).handlerAfter = p => handlePacketAfter_getHighscores((PacketGetHighscores)p);
    }

#nullable disable
    /// <summary>
    /// Gives null when there is no session or it is of another type, and the disabled nullable
    /// context means that callers get no warning of it.
    /// </summary>
    public static new PacketHandler instance => NetworkPacketHandler.instance as PacketHandler;
#nullable restore

    /// <summary>Puts the session and its transport on a node, which they should have to themselves.</summary>
    public static void AddTo(Node node)
    {
        // Each of the two needs the other, so both are added before the references are set.
        var client = node.Add<NetworkClient>();
        var session = node.Add<PacketHandler>();
        client.packetHandler = session;
        session.client = client;
    }

    public bool sendPacket_SaveData(PacketSaveData packet, bool flush) => SendIfReady(packet, flush);

    public bool sendPacket_SaveChanges(PacketSaveChange packet, bool flush) => SendIfReady(packet, flush);

    public bool sendPacket_SaveDataItems(PacketSaveDataItems packet, bool flush) => SendIfReady(packet, flush);

    public bool sendPacket_BossPassed(PacketBossPassed packet, bool flush) => SendIfReady(packet, flush);

    public bool sendPacket_GetBossDifficulty(PacketGetBossDifficulty packet, bool flush) => SendIfReady(packet, flush);

    /// <summary>How far connecting has come, from 1 to 10: the figure shown to a player who has waited long.</summary>
    public int connectingToServerProgress()
    {
        // The latest step is tested first, because the marks of earlier steps can still be set
        // when a later one is reached. No step returns 6.
        if (clientConfigsReceived) return 10;
        if (clientConfigsRequested) return 9;
        if (saveReceived) return 8;
        if (startupDebug_firstPacketReceived) return 7;
        if (startupDebug_handshakeStarted) return 5;
        // The network check has to be running in both cases: when the load balancer is done and
        // when there is none.
        if (gatewayList is { loadBalancerDone: true } or { loadBalancer: null } && client.checkingNetworkStatus) return 4;
        // A lookup has been attempted and none is held now, but the load balancer has not
        // finished.
        if (gatewayList is { dnsLookup: null, dnsLookupLastAttempt: not 0, loadBalancer: not null }) return 3;
        return gatewayList.ticksLastDnsLookupOk != 0 ? 2 : 1;
    }

    public override bool isNetworkingEnabled() => GameApp.Current.Features.networking;

    public override short networkVersion() => NETWORK_VERSION;

    public override long getProjectUniqueId() => ProjectUniqueId;

    /// <summary>
    /// Id and password are read from the account at each call, so after loginFailed_wrongPass the
    /// caller gets the unregistered id and an empty password.
    /// </summary>
    public override long getMainAccountId() => Main.account.accountId;

    public override string getMainAccountPass() => Main.account.password;

    public override string clientConfigTypeToString(ClientConfigs ct) => ct.ToString();

    public override void registerOk(PacketLoginClient packet)
    {
        // The account takes the session's new identity before it is stored, so that the row and
        // the selection below carry the same id.
        var account = Main.account;
        (account.accountId, account.name, account.password) = (userId, userNick, userPassword);
        Database.instance.updateAccount(account, true);
        PacketHandlerEvents.updateSelectedAccount(userId);
        Loading.instance?.newAccountCreated = true;
    }

    /// <summary>Gives the account up in memory; the registration that follows overwrites its stored row.</summary>
    public override void loginFailed_wrongPass(PacketLoginClient packet)
    {
        Main.account.password = "";
        Main.account.accountId = Database.UnregisteredAccountId;
    }

    public override void loginOk(PacketLoginClient packet)
    {
        // A login during start-up, before there is a player controller, is not reported.
        if (PlayerController.instance != null) InstallAttribution.instance?.event_login();
    }

    protected override void OnFirstFrame()
    {
        var features = GameApp.Current.Features;
        // The LAN host wins when both switches are on. Either override must be in place before the
        // load balancer check starts, which comes last for that reason.
        if (features.lanNetworking) gatewayList.overrideLanDns = client.Deployment.LanTestHost;
        else if (features.officeServerTest) gatewayList.overrideDns = client.Deployment.OfficeTestAddress;
        startCheckingLoadBalancer();
    }

    protected override void handleMessages(List<Message> handleList)
    {
        foreach (var message in handleList)
        {
            if (message.myType == MessageType.ConnectOkStartHandshake) startupDebug_handshakeStarted = true;
            // A disconnection counts only once the configs have arrived; before that it neither
            // starts the countdown nor clears the flags.
            if (message.myType != MessageType.Disconnected || !clientConfigsReceived) continue;
            // A countdown that is already running is left alone, so repeated drops cannot keep
            // pushing the message back.
            if (Main.instance is { ctsp_popupDelay: <= 0 } main) main.ctsp_popupDelay = ConnectingPopupDelay;
            startupDebug_handshakeStarted = startupDebug_firstPacketReceived = false;
        }
    }

    protected override void _applyClientConfig(ClientConfig cc)
    {
        // Configs of any other name, translations included, are passed over here.
        if (cc.name == nameBossValues) events.applyClientConfig_BossInfoAsset(cc);
    }

    static void handlePacketAfter_getBossDifficultyReply(PacketGetBossDifficultyReply reply)
    {
        // The reply is kept only while the interface waits for it; one that comes later is
        // dropped.
        if (GUIManager.instance is { bossDifficulty_waitingForReply: true } gui) gui.bossDifficulty_unhandledReply = reply;
    }

    /// <summary>
    /// False also means that the session could not send yet. The packet is not queued here, so the
    /// caller must keep what it still wants to send.
    /// </summary>
    bool SendIfReady(Packet packet, bool flush) => canSendPackets() && Send(packet, flush);

    void handlePacketAfter_version()
    {
        startupDebug_firstPacketReceived = true;
        StartAnalyticsSession();
    }

    void StartAnalyticsSession()
    {
        // A start of 0 means not started, so a reconnection keeps the first start time.
        if (Analytics.session.startTicks == 0) Analytics.session.startTicks = getTicksServer();
    }

    void handlePacketBefore_saveData(PacketSaveData packet)
    {
        // Without a valid user id the profile is ignored, and the login timeout keeps running.
        if (userId < VALID_USERID) return;
        Log.Info($"{LogProfileReceived} {userId}");
        saveReceived = true;
        customTimeoutList.clearCustomTimeout(CustomTimeout.Reason.TryLogin);
        // No profile in play means that the game is still starting, so the packet is set aside
        // until applyPacketSaveData takes it.
        if (PlayerController.instance?.getUserData() is not { } profile)
        {
            events.handlePacket_SaveData(packet);
            return;
        }
        // The game has run on while the connection was down, so its profile wins over the server's.
        profile.changes.Discard();
        // The dump holds the whole profile, so the pending changes discarded above are already
        // part of it.
        sendPacket_SaveData(events.generateFullSaveDataDump(profile), flush: true);
        Settings.instance.reconnectedToServer();
    }
}
