using static Quillamander.Game.UserData;

namespace Quillamander.Game;

/// <summary>Owns the player's profile; every other part of the game reads and changes it through here.</summary>
public sealed partial class PlayerController : Manager<PlayerController>
{
    public delegate void PlayerProgressEvent();

    /// <summary>The materials' clock turns back by this many seconds before a float would lose its smoothness.</summary>
    const float ShaderClockTurn = 100;

    UserData userData = new();

    /// <summary>The game time that materials animate by, in seconds.</summary>
    float shader_customTime;

    /// <summary>Raised when whatever is locked behind a player level should check itself again.</summary>
    public event PlayerProgressEvent? playerProgressEvent;

    public bool isSoundsOff
    {
        get => userData.getIntFlag(IntValueFlag.SoundsOnOff);
        set => userData.setIntFlag(IntValueFlag.SoundsOnOff, value);
    }

    public bool isMusicOff
    {
        get => userData.getIntFlag(IntValueFlag.MusicOnOff);
        set => userData.setIntFlag(IntValueFlag.MusicOnOff, value);
    }

    public int openSkillPanelTabIndex
    {
        get => userData.getInt(IntValues.LastSkillPanelOpenTabIndex);
        set => userData.setInt(IntValues.LastSkillPanelOpenTabIndex, value);
    }

    static FeaturesAsset Features => Settings.instance.features;
    static GeneralConfigsAsset Config => ResLoad.instance.generalConfigsAsset;
    static long ServerTicks => PacketHandler.instance.getTicksServer();
    static bool InBoss => StageController.instance?.isBossActive() ?? false;
    static bool IsFirstBossPass => StageController.instance?.getIsFirstBossPass() ?? false;

    public UserData getUserData() => userData;

    public void invokePlayerLevelChecker() => playerProgressEvent?.Invoke();

    protected override void OnWake()
    {
        Enabled = Settings.instance.IsAlive();
        if (!Enabled) return;
        LoadProfile();
        if (isWeeklyMissionsResetNeeded()) resetWeeklyMissionsForNewWeek();
        else MissionsHandler.instance.loadPlayerProgress();
        CreateCardCollection();
        EnsureTutorialSystem().Enabled = true;
    }

    protected override void OnFirstFrame() => BeginPlay();

    protected override void OnUpdate()
    {
        SavePeriodically(Time.UnscaledDelta);
        AdvanceShaderClock();
        CountChallengeCooldowns();
        CountPauseWindow(Time.UnscaledDelta);
    }

    void AdvanceShaderClock()
    {
        shader_customTime += Time.Delta;
        if (shader_customTime >= ShaderClockTurn) shader_customTime -= ShaderClockTurn;
        Material.SetGlobalFloat(Material.CustomTime, shader_customTime);
    }

    /// <summary>Repairs the loaded profile, opens the session, pays the time away and starts the timers.</summary>
    void BeginPlay()
    {
        checkUserData();
        Settings.instance.saveDataLoaded();
        if (Features.RegisterForNotifications) Analytics.registerForNotifications();
        timeDecreaseChallengeCooldowns = Time.Now;
        GUIManager.instance?.checkOfflineTimer();
        if (vendorTime < 0)
        {
            resetVendorItems();
            LocalNotifications.instance?.CreateVendorNotification();
        }
        cardPopupTimer = Math.Max(cardPopupTimer, Config.cardSeconds / 10);
        clearTemporaryBonuses();
        StartMoves();
        LocalNotifications.instance?.CreateComeBackNotification();
    }

    static void Raise(Loc.ID gameEvent, string arg = "") =>
        EventHandler.instance?.eventReceivedTarget(gameEvent, arg, null, true);

    /// <summary>Shows a count on the badge that listens for an event, in place of the count it had.</summary>
    static void SetBadge(Loc.ID badge, int count) =>
        NotificationSystem.instance?.registerNotificationEvent(badge, false, "", DataUtils.intToString(count), true);
}
