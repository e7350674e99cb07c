namespace Quillamander.Engine;

/// <summary>Anything that is seen, in the world or in the interface.</summary>
public abstract class Visual : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>None draws plainly.</summary>
    public Material? Material { get; set; }
}
