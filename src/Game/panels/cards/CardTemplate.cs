namespace Quillamander.Game;

/// <summary>One card of the cards panel.</summary>
public sealed class CardTemplate : Component
{
    public Gval.GLOBALTYPE cardType;
    public Image CardBackground = null!, CardIcon = null!;
    public LocalizationUIElement CardName = null!, CardsText = null!;
    public CoveredBar CardFillImage = null!;

    /// <summary>The bubble that holds the two buttons.</summary>
    public Node CardConfirmation = null!;

    public KitButton getInfoButton { get; set; } = null!;

    public KitButton getUseButton { get; set; } = null!;

    /// <summary>Opens or closes this card's bubble. At most one is open.</summary>
    public void ToggleCardConfirmation()
    {
        var player = PlayerController.instance;
        if (player.prevToggle.IsAlive() && player.prevToggle != this) player.prevToggle.CardConfirmation.Active = false;
        CardConfirmation.Active = !CardConfirmation.Active;
        if (CardConfirmation.Active) player.prevToggle = this;
    }
}
