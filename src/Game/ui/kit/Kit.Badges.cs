namespace Quillamander.Game;

// Parts that listen for notifications. One part may do several of these.
public static partial class Kit
{
    /// <summary>Shows the count of an event on the part's upper right corner while it is above zero.</summary>
    public static T Counts<T>(this T part, Loc.ID id, ResLoad.MenuImage image = ResLoad.MenuImage.RedIndicator)
        where T : SceneObject => part.Set(_ => part.CornerBadge(id, Gval.NOTIFICATION_TYPE.AVAILABLE_COUNT, image));

    /// <summary>Shows an exclamation mark from an event until the part is clicked.</summary>
    public static T Alerts<T>(this T part, Loc.ID id, ResLoad.MenuImage image = ResLoad.MenuImage.RedIndicator)
        where T : SceneObject =>
        part.Set(_ => part.CornerBadge(id, Gval.NOTIFICATION_TYPE.EXCLAMATION_MARK, image).destroyNotificationOnClick = true);

    /// <summary>Lets tutorials and guides point at a button, and wait for it, by the command that it has been given.</summary>
    public static T TutorialTarget<T>(this T part) where T : SceneObject
    {
        var button = NodeOf(part).Require<MouseDownMethodCall>();
        return part.TutorialTarget(button.arg2, button.arg1);
    }

    /// <summary>Lets tutorials and guides point at a part by an event and an argument.</summary>
    public static T TutorialTarget<T>(
        this T part, Loc.ID id, string arg = "", Gval.NOTIFICATION_TYPE type = Gval.NOTIFICATION_TYPE.POINT_TO_CLICK)
        where T : SceneObject => part.Set(_ => NodeOf(part).Add(new NotificationListener
        {
            notificationEventToListen = id,
            arg = arg,
            notificationType = type,
            tutorialRelated = true,
            destroyNotificationOnClick = true,
            destroyNotificationOnDisable = true,
        }));

    static NotificationListener CornerBadge(
        this SceneObject part, Loc.ID id, Gval.NOTIFICATION_TYPE type, ResLoad.MenuImage image) =>
        NodeOf(part).Add(new NotificationListener
        {
            notificationEventToListen = id,
            notificationType = type,
            notificationImage = image,
            // On the corner of one of a row of parts it reaches over the next one, and lies on it.
            targetObject = part.Box("Badge").Stretch(Space.S).Floating().Set(box => box.Add<OverNeighbours>()),
        });
}
