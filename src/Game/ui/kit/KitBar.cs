namespace Quillamander.Game;

/// <summary>The parts of a progress bar that the kit built.</summary>
public sealed class KitBar : Component
{
    /// <summary>The coloured part. It has a fill material of its own.</summary>
    public Image Filling { get; set; } = null!;

    /// <summary>The text over the middle; empty until it is set.</summary>
    public LocalizationUIElement Label { get; set; } = null!;
}
