namespace Quillamander.Game;

/// <summary>Presents an attribute, a skill, a bonus or a card.</summary>
public sealed class InfoAddon : Component
{
    public LocalizationUIElement nameText = null!, descriptionText = null!;
    public Image image = null!;

    public void Show(string name, Sprite? picture, string description) =>
        (nameText.text, image.Sprite, descriptionText.text) = (name, picture, description);
}
