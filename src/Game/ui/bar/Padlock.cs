namespace Quillamander.Game;

/// <summary>Hangs a padlock on a button, and keeps its badges off, for as long as its command is switched off.</summary>
public sealed class Padlock : Component
{
    public MouseDownMethodCall command = null!;
    public Node picture = null!;

    protected override void OnAnimate()
    {
        if (picture.Active != command.Enabled) return;
        picture.Active = !command.Enabled;
        foreach (var badge in Node.Components.OfType<NotificationListener>().Where(badge => !badge.tutorialRelated).ToList())
        {
            badge.Enabled = command.Enabled;
            if (!badge.Enabled) badge.removeNotificationObject();
        }
    }
}
