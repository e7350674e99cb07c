namespace Quillamander.Game;

/// <summary>A card, 300 by 420, that shows a permanent bonus or something just won.</summary>
public sealed class PermanentItemTemplate : Component
{
    public static readonly Template Template = CardTemplates.PermanentItem;

    public Image backgroundImage = null!, bonusImage = null!;

    /// <summary>Points at this card from the one on its left. Hidden at first.</summary>
    public Image arrow = null!;

    /// <summary>Marks a bonus that has just grown. Hidden at first.</summary>
    public Image upgradedArrow = null!;

    public LocalizationUIElement bonusValue = null!, bonusName = null!;

    /// <summary>A word over the card, such as "New!". Hidden at first.</summary>
    public LocalizationUIElement upperText = null!;

    /// <summary>Under the chest's card only: the whole that the bonus comes to, such as "4h in all". Hidden at first.</summary>
    public LocalizationUIElement? totalText;

    public Gval.BoosterType bonusType;
}
