namespace Quillamander.Game;

/// <summary>The chest that an ascension leaves behind, out of which each tap brings a card.</summary>
public sealed class MysteryChestButton : Component
{
    public ClipPlayer clips = null!;

    /// <summary>The figure together with the light behind it.</summary>
    public Node body = null!;

    public Rig figure = null!;
    public Node cardHolder = null!;
}
