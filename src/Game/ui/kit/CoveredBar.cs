namespace Quillamander.Game;

/// <summary>A bar that is told what is still missing: it is always full, and a cover hides that share from the right.</summary>
public sealed class CoveredBar : Component
{
    /// <summary>The dark part. It has a fill material of its own.</summary>
    public Image Lid { get; init; } = null!;

    public LocalizationUIElement Label { get; init; } = null!;

    /// <summary>The share that is hidden: 0 for a full bar, 1 for an empty one.</summary>
    public float Cover
    {
        get => Lid.Fill;
        set => Lid.Fill = value;
    }
}
