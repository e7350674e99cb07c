namespace Quillamander.Game;

/// <summary>Hides an interface object when its animation says that it has finished.</summary>
public sealed class GUIAnimationEvents : Component
{
    public void OnFinished() => Node.Active = false;
}
