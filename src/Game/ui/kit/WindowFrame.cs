namespace Quillamander.Game;

/// <summary>The parts of a window that the kit built.</summary>
public sealed class WindowFrame : Component
{
    /// <summary>The cream area under the ribbon, where the window's content goes.</summary>
    public Node Content { get; set; } = null!;

    public Image Ribbon { get; set; } = null!;

    public LocalizationUIElement Title { get; set; } = null!;

    /// <summary>Hidden in a window that cannot be closed.</summary>
    public KitButton Close { get; set; } = null!;
}
