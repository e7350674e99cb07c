/*
 * Takes registrations without storing them, so registering here leads to no notification.
 */
namespace Quillamander.Game;

public partial class NotificationSystem : Manager<NotificationSystem>
{
    public void registerNotificationEvent(Loc.ID notificationEvent, bool canHaveMultipleListeners, string arg, string arg2,
        bool replaceNotificationWithSameEvent) { }
}

public partial class NotificationListener : Component;
