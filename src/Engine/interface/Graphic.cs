namespace Quillamander.Engine;

/// <summary>Something that a canvas draws in its node's rectangle.</summary>
public abstract class Graphic : Visual
{
    /// <summary>Whether the rectangle stops the pointer, however transparent it is.</summary>
    public bool BlocksPointer { get; set; } = true;

    internal void Render(DrawList list)
    {
        list.Transform = Node.LocalToWorld * list.WorldToScreen;
        Draw(list, Node.Rect.Local);
    }

    /// <summary>Adds shapes in the node's own space.</summary>
    protected abstract void Draw(DrawList list, Rect area);
}
