using static Quillamander.Game.Gval;

namespace Quillamander.Game;

/// <summary>Shows the notifications of one event and argument on its element, as a badge of one kind.</summary>
public sealed class NotificationListener : Component
{
    /// <summary>Offers the element to the running tutorial as the button that a phase waits for.</summary>
    public bool tutorialRelated;

    public Loc.ID notificationEventToListen;
    public string arg = "";
    public NOTIFICATION_TYPE notificationType;

    /// <summary>The picture of a mark or a count; green if none.</summary>
    public ResLoad.MenuImage notificationImage;

    /// <summary>Added to the scale of a count, or to the size of a highlight.</summary>
    public Vector3 notificationScaleDiff;

    /// <summary>Where the badge goes, if not on the element itself.</summary>
    public Node? targetObject;

    public bool destroyNotificationOnClick, destroyNotificationOnDisable, notificationAlwaysOnOverLayCanvas;

    NotificationSystem.Notification? showedNotification;

    /// <summary>The badge that is up, if any.</summary>
    public Node? notificationObject { get => field.IfAlive(); private set; }

    Node Target => targetObject ?? Node;

    public void notificationReceived(NotificationSystem.Notification notification)
    {
        if (!IsLive || (showedNotification?.arg == notification.arg && showedNotification.arg2 == notification.arg2)) return;
        handleAndRemoveNotification(notification);
    }

    /// <summary>Shows a notification whatever this element shows already, and says that it has been taken.</summary>
    public bool handleAndRemoveNotification(NotificationSystem.Notification notification)
    {
        showedNotification = notification;
        TakeDown(notificationObject);
        notificationObject = showNotification(notification.arg2);
        if (notificationAlwaysOnOverLayCanvas) notificationObject?.SetParent(GUIManager.instance.overlayCanvas, keepWorld: true);
        return true;
    }

    public void parentObjectClicked()
    {
        if (destroyNotificationOnClick && notificationObject != null) removeNotificationObject();
    }

    public void removeNotificationObject()
    {
        TakeDown(notificationObject);
        (notificationObject, showedNotification) = (null, null);
    }

    public void tryRegisterToTutorialSystem()
    {
        if (tutorialRelated && Node.Get<MouseDownMethodCall>() is { } button)
            TutorialSystem.instance?.setEventListenerAvailable(button);
    }

    protected override void OnEnable() => NotificationSystem.instance?.registerNotificationListener(this);

    /// <summary>Once more, since a row of a list gets its argument only after it has been made.</summary>
    protected override void OnFirstFrame() => OnEnable();

    protected override void OnDisable()
    {
        NotificationSystem.instance?.removeNotificationListener(this);
        if (destroyNotificationOnDisable) removeNotificationObject();
    }

    /// <summary>
    /// Hides a badge as well, so that a finger's routine that keeps the shade on its button cannot cut the shade anew in the frame
    /// in which the tutorial has cleared it.
    /// </summary>
    static void TakeDown(Node? badge) => badge?.Hidden().Destroy();

    Node? showNotification(string payload) => notificationType switch
    {
        NOTIFICATION_TYPE.EXCLAMATION_MARK => Mark(),
        NOTIFICATION_TYPE.AVAILABLE_COUNT when int.TryParse(payload, out int count) && count > 0 => Count(payload),
        NOTIFICATION_TYPE.POINT_TO_CLICK => Finger(TutorialTemplates.PointToClick, TUTORIAL_ELEMENT.POINT_TO_CLICK, payload),
        NOTIFICATION_TYPE.POINT_ONLY => Finger(TutorialTemplates.PointOnly, TUTORIAL_ELEMENT.POINT_ONLY, payload),
        NOTIFICATION_TYPE.HIGHLIGHT_ONLY => Highlight(),
        _ => null,
    };

    Node Mark() => Tools.addNotificationObject(BadgeTemplates.NotificationObject, Target, Align.TopRight, ResLoad.getMenuImage(
        notificationImage == ResLoad.MenuImage.NONE ? ResLoad.MenuImage.GreenIndicator : notificationImage));

    Node Count(string count)
    {
        var badge = Mark();
        badge.LocalScale += notificationScaleDiff;
        badge.GetBelow<IText>(includeHidden: true)!.Text = count;
        return badge;
    }

    Node Finger(Template template, TUTORIAL_ELEMENT kind, string dims)
    {
        var finger = template.Create<TutorialElement>(Target);
        var picture = ResLoad.getMenuImage(ResLoad.MenuImage.Finger_Pointing);
        finger.init(kind, picture, "", OBJECT_ALIGNMENT.BOTTOM_RIGHT, dims == bool.TrueString, Node, Vector2.Zero);
        return finger.Node;
    }

    Node Highlight()
    {
        var widget = Target.Box("Highlight").Floating().Add<TutorialElement>();
        widget.init(TUTORIAL_ELEMENT.HIGHLIGHT_ONLY, null, "", OBJECT_ALIGNMENT.IGNORE, true, Target, notificationScaleDiff.XY());
        return widget.Node;
    }
}
