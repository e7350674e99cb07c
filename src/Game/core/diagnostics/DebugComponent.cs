namespace Quillamander.Game;

/// <summary>Marks an object that is only for debugging: it removes itself as soon as it is shown.</summary>
public sealed class DebugComponent : Component
{
    protected override void OnEnable() => Node.Destroy();
}
