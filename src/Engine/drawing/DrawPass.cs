namespace Quillamander.Engine;

/// <summary>A camera or a canvas. A frame is all live passes from the least depth up, equal depths in tree order.</summary>
public abstract class DrawPass : Component
{
    public int Depth { get; set; }

    /// <summary>True for a canvas: cameras leave the views on and below its node to it.</summary>
    public virtual bool DrawsOwnSubtree => false;

    /// <summary>
    /// Adds to a list that is in plain screen coordinates. It may be called any number of times between two steps.
    /// </summary>
    public abstract void Draw(DrawList list);
}
