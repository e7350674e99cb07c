namespace Quillamander.Game;

/// <summary>Hangs a padlock on a button for as long as its command is switched off.</summary>
public sealed class Padlock : Component
{
    public MouseDownMethodCall command = null!;
    public Node picture = null!;

    protected override void OnAnimate() => picture.Active = !command.Enabled;
}
