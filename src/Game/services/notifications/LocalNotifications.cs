/*
 * Keeps the id of the latest notification of each kind, so that Replace can cancel it before
 * scheduling the next. Enabling the component subscribes to the service and withdraws all that was
 * scheduled or shown, so the Create methods have to be called again afterwards. Notifications that
 * reach the game are described in m_results.
 */
namespace Quillamander.Game;

/// <summary>Schedules the four notifications that call a player back. Each replaces its predecessor.</summary>
public sealed class LocalNotifications : Manager<LocalNotifications>
{
    const string Title = "Quillamander!";
    /// <summary>
    /// Three days in seconds, 259,200.
    /// </summary>
    const long ComeBackDelay = 3 * 24 * 60 * 60;

    /// <summary>What is known of the last notification that reached the game.</summary>
    public readonly List<string> m_results = [];

    string vendorNID = "", offlineCoinNID = "", skillNID = "", comeBackNID = "";

    static NotificationService Service => NotificationService.instance;

    static PlayerController Player => PlayerController.instance;

    /// <summary>
    /// The delay is in seconds from the service's present time. The body is a placeholder, which
    /// Replace overwrites with the localized text.
    /// </summary>
    public static LocalNotification create(long delay, RepeatInterval repeat) =>
        new(Title, "alert body", NotificationService.Now.AddSeconds(delay), repeat)
        {
            Icon = "app/NotificationIcon_Icon",
            Sound = ResLoad.AudioEffectClips.Coin_tap,
            UserInfo = new() { ["data"] = "custom data" },
        };

    public static string ScheduleLocalNotification(LocalNotification notification) => Service.Schedule(notification);

    /// <summary>Schedules a notification that is never cancelled on its own, so its id is not kept.</summary>
    public static void schedule(LocalNotification notification) => ScheduleLocalNotification(notification);

    public static void CancelLocalNotification(string id) => Service.Cancel(id);

    public static void CancelAllLocalNotifications() => Service.CancelAll();

    public static void ClearNotifications() => Service.ClearShown();

    public void CreateVendorNotification() => Replace(ref vendorNID, Loc.ID.notification_text_vendor, (long)Player.vendorTime);

    /// <summary>
    /// Waits for the longer of the two times: with 7,200 seconds of offline time and a minimum of
    /// 600, it comes after 7,200.
    /// </summary>
    public void CreateOfflinecoinsNotification() => Replace(
        ref offlineCoinNID,
        Loc.ID.notification_text_offline,
        (long)Math.Max(Player.permanentOfflineTimeInSeconds, ResLoad.instance.generalConfigsAsset.minSecondsOfOfflineCoins));

    /// <summary>
    /// Comes first after three days and then repeats daily until it is cancelled.
    /// </summary>
    public void CreateComeBackNotification() =>
        Replace(ref comeBackNID, Loc.ID.notification_text_comeback, ComeBackDelay, RepeatInterval.Day);

    /// <summary>For the last of the skills that are recharging, which need not be the slowest.</summary>
    public void CreateSkillsRechargedNotification()
    {
        // Stays null when no unlocked skill is recharging; Replace then only cancels the old
        // notification.
        long? delay = null;
        for (int skill = 0; skill < Player.getSkillCount; skill++)
        {
            // Each recharging skill overwrites the one before: with 300 seconds left on the first
            // and 120 on the second, the delay is 120.
            if (Player.isSkillUnlocked(skill) && !Player.isSkillReady(skill)) delay = (long)Player.getSkillCooldownLeft(skill);
        }
        Replace(ref skillNID, Loc.ID.notification_text_skills, delay);
    }

    protected override void OnEnable()
    {
        Service.Launched += DidLaunchWithLocalNotificationEvent;
        Service.Received += DidReceiveLocalNotificationEvent;
        CancelAllLocalNotifications();
        ClearNotifications();
    }

    protected override void OnDisable()
    {
        // The service may already be gone when this component is disabled, hence the
        // null-conditional access.
        Service?.Launched -= DidLaunchWithLocalNotificationEvent;
        Service?.Received -= DidReceiveLocalNotificationEvent;
    }

    static void Replace(ref string id, Loc.ID body, long? delay, RepeatInterval repeat = RepeatInterval.None)
    {
        // The old id is needed here, before the assignment below overwrites it.
        CancelLocalNotification(id);
        id = delay is { } seconds
            ? ScheduleLocalNotification(create(seconds, repeat) with { Body = Loc.getString(body), BodyId = body })
            : "";
    }

    void DidLaunchWithLocalNotificationEvent(LocalNotification notification)
    {
        // Only the notification that launched the game is cancelled by its id; one received while
        // running is just described.
        CancelLocalNotification(notification.Id);
        Describe("Application did launch with local notification.", notification);
    }

    void DidReceiveLocalNotificationEvent(LocalNotification notification) =>
        Describe("Application received local notification.", notification);

    void Describe(string headline, LocalNotification notification)
    {
        string userInfo = notification.UserInfo is { } pairs ? string.Concat(pairs.Select(pair => $"{pair.Key} : {pair.Value}\n")) : "NULL";
        // Cleared first, so the list holds just the three lines of the latest notification.
        m_results.Clear();
        m_results.AddRange(headline, $"Alert = {notification.Body}", $"UserInfo = {userInfo}");
    }
}
