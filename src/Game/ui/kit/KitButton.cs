namespace Quillamander.Game;

/// <summary>The parts of a button that the kit built. It has only the texts and icon that its kind shows.</summary>
public sealed class KitButton : Component
{
    public Button Button { get; init; } = null!;

    public Image Face => Button.Target;

    public LocalizationUIElement Label { get; set; } = null!;

    public LocalizationUIElement Price { get; set; } = null!;

    public Image Icon { get; set; } = null!;
}
