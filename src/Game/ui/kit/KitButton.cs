namespace Quillamander.Game;

/// <summary>The parts of a button that the kit built. It has only the texts and icon that its kind shows.</summary>
public sealed class KitButton : Component
{
    public Button Button { get; init; } = null!;

    public Image Face => Button.Target;

    /// <summary>A button that is not usable is grey and takes no clicks.</summary>
    public bool Usable
    {
        get => Button.Interactable;
        set => (Button.Interactable, Face.Material) = (value, value ? null : Material.Grey);
    }

    public LocalizationUIElement Label { get; set; } = null!;

    public LocalizationUIElement Price { get; set; } = null!;

    public Image Icon { get; set; } = null!;
}
