namespace Quillamander.Game;

/// <summary>
/// Carries notifications from the game to the elements that show them as badges. One that nobody takes waits for an element that
/// is made or shown later.
/// </summary>
public sealed class NotificationSystem : Manager<NotificationSystem>
{
    /// <param name="arg">Must equal the listener's argument.</param>
    /// <param name="arg2">A count for a counter; for a pointer, "True" to dim the screen around it.</param>
    public sealed record Notification(Loc.ID notificationEvent, bool canHaveMultipleListeners, string arg, string arg2);

    /// <summary>The notifications that wait, oldest first.</summary>
    readonly List<Notification> notificationList = [];
    readonly List<NotificationListener> notificationListeners = [];

    public void registerNotificationEvent(
        Loc.ID notificationEvent, bool canHaveMultipleListeners, string arg, string arg2, bool replaceNotificationWithSameEvent)
    {
        var notification = new Notification(notificationEvent, canHaveMultipleListeners, arg, arg2);
        if (addNotificationToList(notification)) return;

        int older = replaceNotificationWithSameEvent ? notificationList.FindIndex(About(notificationEvent, arg)) : -1;
        if (older >= 0) notificationList[older] = notification;
        else notificationList.Add(notification);
    }

    /// <summary>Adds a listener unless it is known, hands it what waits for it, and offers its button to the tutorial.</summary>
    public void registerNotificationListener(NotificationListener listener)
    {
        if (!notificationListeners.Contains(listener)) notificationListeners.Add(listener);
        checkListenerForNotifications(listener);
        listener.tryRegisterToTutorialSystem();
    }

    public void removeNotificationListener(NotificationListener listener) => notificationListeners.Remove(listener);

    /// <summary>Takes down the newest badge of an event, or all of them, and if asked what still waits too.</summary>
    public void destroyNotificationObjectWithEvent(
        Loc.ID notificationEvent, string arg, bool removeEvent, bool canHaveMultipleEvents)
    {
        var listeners = ListenersOf(notificationEvent, arg);
        foreach (var listener in canHaveMultipleEvents ? listeners : listeners.TakeLast(1)) listener.removeNotificationObject();
        if (!removeEvent) return;

        var isMeant = About(notificationEvent, arg);
        if (canHaveMultipleEvents) notificationList.RemoveAll(isMeant);
        else if (notificationList.FindLastIndex(isMeant) is >= 0 and int newest) notificationList.RemoveAt(newest);
    }

    public void invokeTutorialListeners(Loc.ID eventID, string arg) =>
        ListenersOf(eventID, arg).ForEach(listener => listener.tryRegisterToTutorialSystem());

    static Predicate<Notification> About(Loc.ID id, string arg) => known => known.notificationEvent == id && known.arg == arg;

    /// <summary>A list of its own, since what a listener sets off may show or hide other listeners.</summary>
    List<NotificationListener> ListenersOf(Loc.ID id, string arg) =>
        notificationListeners.FindAll(listener => listener.notificationEventToListen == id && listener.arg == arg);

    /// <summary>Offers a notification to the listeners, and returns whether any took it.</summary>
    bool addNotificationToList(Notification notification)
    {
        var listeners = ListenersOf(notification.notificationEvent, notification.arg);
        foreach (var listener in notification.canHaveMultipleListeners ? listeners : listeners.Take(1))
            listener.notificationReceived(notification);
        return listeners.Count > 0;
    }

    void checkListenerForNotifications(NotificationListener listener)
    {
        var isMeant = About(listener.notificationEventToListen, listener.arg);
        for (int i = notificationList.Count - 1; i >= 0; i--)
        {
            var notification = notificationList[i];
            if (!isMeant(notification)) continue;
            listener.notificationReceived(notification);
            if (notification.canHaveMultipleListeners) continue;
            notificationList.RemoveAt(i);
            return;
        }
    }
}
