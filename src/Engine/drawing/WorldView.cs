namespace Quillamander.Engine;

/// <summary>Something that cameras draw: by layer, then order, then from far to near, then in tree order.</summary>
public abstract class WorldView : Visual
{
    public int Layer { get; set; }

    public int Order { get; set; }

    /// <summary>Whether the camera's light tints it; lamps and sparks are not lit.</summary>
    public bool IsLit { get; set; } = true;

    /// <summary>Draws this at its node's place in the current pass.</summary>
    public void Render(DrawList list)
    {
        list.Transform = Node.LocalToWorld * list.WorldToScreen;
        Draw(list);
    }

    /// <summary>
    /// Adds shapes in the node's own space, or in the world's after <c>list.Transform = list.WorldToScreen</c>.
    /// It may be called any number of times between two steps, so it changes nothing.
    /// </summary>
    protected abstract void Draw(DrawList list);
}
