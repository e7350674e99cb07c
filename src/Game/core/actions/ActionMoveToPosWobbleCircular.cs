namespace Quillamander.Game;

/// <summary>Moves its target to a point in small loops.</summary>
public sealed class ActionMoveToPosWobbleCircular : ActionMoveToPosWobble
{
    protected override float SwingDirection => angle;
}
