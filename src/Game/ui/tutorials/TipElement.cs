namespace Quillamander.Game;

/// <summary>Marks a card in the enter-stage panel with the tip that it shows.</summary>
public sealed class TipElement : Component
{
    public Gval.TIP_ELEMENT myTipType;
}
