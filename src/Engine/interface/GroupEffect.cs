namespace Quillamander.Engine;

/// <summary>Changes how its node and everything below it are drawn and hit.</summary>
public abstract class GroupEffect : Component
{
    /// <summary>Changes the list's state; the canvas restores it after the subtree.</summary>
    internal abstract void Apply(DrawList list);

    /// <summary>Whether the pointer can reach the subtree at a point of the screen.</summary>
    internal virtual bool Admits(Vector2 point) => true;
}
