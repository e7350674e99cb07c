using static Quillamander.Game.UserData;

namespace Quillamander.Game;

// When the profile is saved: at intervals while playing, and whenever the player leaves.
public sealed partial class PlayerController
{
    const float SecondsBetweenSaves = 5;
    const int SavesPerOfflineStamp = 11;
    const float SecondsBetweenTimerCopies = 10;
    const float LaunchGraceSeconds = 3;
    const float AdPauseWindow = 60;
    const float DialogPauseWindow = 30;
    const int MaxSendWaitMilliseconds = 15;

    /// <summary>Longer than the connection waits between tries, so that it tries at once.</summary>
    const float OverdueConnectTry = 10;

    /// <summary>Whether a play session is open, and so has something to save when the player leaves.</summary>
    public bool _sessionOpen;

    float timeSinceLastSaveFlush;
    float timeSinceLastDelayedFloatCheck;
    int forceUpdateOfflineTimer;
    float _ignoreApplicationPauseTime;

    /// <summary>Whether the next pause is a trip to an outside dialog and not the player leaving.</summary>
    public bool _ignoreApplicationPause { get; private set; }

    public Gval.IgnoreApplicationPauseReason _ignoreApplicationPauseReason { get; private set; }

    /// <summary>Seconds until the vendor's offers are refreshed.</summary>
    public float vendorTime
    {
        get => Timer(DelayedFloatValues.VendorTime).value;
        set => Timer(DelayedFloatValues.VendorTime).value = value;
    }

    /// <summary>Seconds until boosters are offered again.</summary>
    public float cardPopupTimer
    {
        get => Timer(DelayedFloatValues.CardPopupTimer).value;
        set => Timer(DelayedFloatValues.CardPopupTimer).value = value;
    }

    public int getSessionCount => userData.getInt(IntValues.SessionCount);

    public void increaseSessionCount() => userData.modifyInt(IntValues.SessionCount, 1);

    public long getLastOfflineTimeCheck() => userData.getLong(LongValues.LastOfflineTimeCheck);

    public void flushSaveChanges()
    {
        if (userData.changes.numChanges > 0) userData.changes.flush(true);
    }

    /// <summary>Copies the two timers that run in memory into their slots.</summary>
    public void checkDelayedFloats(bool forceUpdate)
    {
        if (CopyTimer(DelayedFloatValues.VendorTime, forceUpdate) && userData.getFloat(FloatValues.VendorTime) <= 0)
            SetBadge(Loc.ID.event_new_vendor_items_available, 1);
        CopyTimer(DelayedFloatValues.CardPopupTimer, forceUpdate);
    }

    /// <summary>Sends what is still held back for the periodic save: the timers, the vendor's offers and the pending changes.</summary>
    public void sendUnsavedChanges()
    {
        checkDelayedFloats(true);
        checkVendorItemChanges(false);
        userData.changes.flush(true);
    }

    /// <summary>Sends all that the server lacks, schedules the reminders and hangs up.</summary>
    public void savePlayerData()
    {
        StampOfflineTime();
        lastMysteryChestTimerCheck = ServerTicks;
        sendUnsavedChanges();
        LocalNotifications.instance?.CreateOfflinecoinsNotification();
        LocalNotifications.instance?.CreateSkillsRechargedNotification();

        if (!Features.networking || NetworkClient.instance.conThreaded is not { } connection) return;
        for (int waited = 0; waited < MaxSendWaitMilliseconds && connection.writesOngoing; waited++) Thread.Sleep(1);
        PacketHandler.instance.disconnect();
    }

    /// <summary>Announces an outside dialog, whose pause must not close the session, or says that it is over.</summary>
    public void ignoreApplicationPause(bool enable, Gval.IgnoreApplicationPauseReason reason)
    {
        _ignoreApplicationPause = enable;
        if (!enable)
        {
            PacketHandler.instance.sendPing(0, null);
            return;
        }
        _ignoreApplicationPauseReason = reason;
        _ignoreApplicationPauseTime = reason == Gval.IgnoreApplicationPauseReason.ShowAd ? AdPauseWindow : DialogPauseWindow;
    }

    protected override void OnPause(bool paused)
    {
        if (paused) Pause();
        else Resume();
    }

    protected override void OnQuit()
    {
        Main.quitting = true;
        if (_sessionOpen) CloseSession();
        HoldConnection();
    }

    static void HoldConnection()
    {
        if (Features.networking) NetworkClient.instance.onHold = true;
    }

    static void Reconnect()
    {
        Settings.instance.waitForReconnected = true;
        var client = NetworkClient.instance;
        client.onHold = false;
        client.timeSinceLastConnectTry = OverdueConnectTry;
        client.stopCheckingNetwork();
        Main.instance?.showConnectingToServerPopup();
        PacketHandler.instance.applicationResumed();
    }

    void Pause()
    {
        if (Time.SinceLaunch <= LaunchGraceSeconds || _ignoreApplicationPause) return;
        if (_sessionOpen)
        {
            ReportSessionEnd();
            CloseSession();
            Analytics.session.reset();
        }
        HoldConnection();
    }

    void Resume()
    {
        if (_ignoreApplicationPause) _ignoreApplicationPause = false;
        else if (Features.networking) Reconnect();
        else
        {
            _sessionOpen = true;
            GUIManager.instance?.checkOfflineTimer();
        }
    }

    void ReportSessionEnd()
    {
        var session = Analytics.session;
        session.sessionCount = getSessionCount;
        if (session.startTicks != 0) session.endTicks = ServerTicks;
        Analytics.sessionEnd(getStageNumber(), ascensionCount, countingSkillCooldowns,
            countingChallengeCooldowns: false, session, IsFirstBossPass);
    }

    void CloseSession()
    {
        _sessionOpen = false;
        CreditUnclaimedOfflineCoins();
        CloseWelcomeBackPopups();
        savePlayerData();
    }

    /// <summary>The time that earned these coins is already stamped, so they would be lost with the welcome-back popup.</summary>
    void CreditUnclaimedOfflineCoins()
    {
        if (GUIManager.instance is not { coinsGen: > 1 } gui) return;
        updateCoins(gui.coinsGen, updateUI: false, sendEvent: false);
        gui.coinsGen = 0;
    }

    /// <summary>
    /// A stacked one goes too, or it could pay again. They go at once: no frame ends before the next return asks for a new one.
    /// </summary>
    static void CloseWelcomeBackPopups() => World.Current.FindAll<WelcomeBackAddon>()
        .ForEach(addon => addon.Node.GetAbove<GUIPopup>()!.Node.DestroyNow());

    void SavePeriodically(float elapsed)
    {
        timeSinceLastSaveFlush += elapsed;
        if (timeSinceLastSaveFlush >= SecondsBetweenSaves)
        {
            timeSinceLastSaveFlush = 0;
            forceUpdateOfflineTimer = (forceUpdateOfflineTimer + 1) % SavesPerOfflineStamp;
            if (forceUpdateOfflineTimer == 0) StampOfflineTime();

            // When a flush follows, it takes the vendor's packet along.
            checkVendorItemChanges(flushImmediatedly: userData.changes.numChanges == 0);
            flushSaveChanges();
        }

        timeSinceLastDelayedFloatCheck += elapsed;
        if (timeSinceLastDelayedFloatCheck > SecondsBetweenTimerCopies)
        {
            timeSinceLastDelayedFloatCheck = 0;
            checkDelayedFloats(false);
        }
    }

    void CountPauseWindow(float elapsed)
    {
        if (!_ignoreApplicationPause) return;
        _ignoreApplicationPauseTime -= elapsed;
        _ignoreApplicationPause = _ignoreApplicationPauseTime >= 0;
    }

    void StampOfflineTime() => userData.setLong(LongValues.LastOfflineTimeCheck, ServerTicks);

    ref DelayedFloat Timer(DelayedFloatValues which) => ref userData.delayedFloats[(int)which];

    /// <summary>Saves a timer if its turn has come; true when that changed its slot.</summary>
    bool CopyTimer(DelayedFloatValues which, bool force)
    {
        ref var timer = ref Timer(which);
        if (!force && Time.SinceLaunch - timer.timeLastUpdate <= SecondsBetweenTimerCopies) return false;
        timer.timeLastUpdate = Time.SinceLaunch;
        if (timer.value == userData.getFloat((FloatValues)which)) return false;
        userData.setFloat((FloatValues)which, timer.value);
        return true;
    }
}
