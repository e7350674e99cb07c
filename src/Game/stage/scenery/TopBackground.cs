namespace Quillamander.Game;

/// <summary>The moving parts of a theme's scenery.</summary>
public sealed class TopBackground : Component
{
    /// <summary>Two pieces side by side; the first child of each is its base, and the rest are decorations.</summary>
    public Node[] Ground = [];

    /// <summary>Clouds and hills; the first child is the picture of the clouds.</summary>
    public Node Sky = null!;

    /// <summary>The sun or the moon, with whatever else hangs in the sky.</summary>
    public Node Orb = null!;
}
