namespace Quillamander.Game;

/// <summary>Offers more moves for a ticket, with a word of advice from the coach.</summary>
public sealed class OutOfMovesAddon : Component
{
    public LocalizationUIElement ticketsText = null!, tipText = null!;
    public Node tipArea = null!;

    public void ShowTip(string tip) => (tipText.text, tipArea.Active) = (tip, tip != "");
}
