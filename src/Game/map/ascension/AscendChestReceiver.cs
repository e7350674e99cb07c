namespace Quillamander.Game;

/// <summary>Lets an event in a chest's animation bring out the next card.</summary>
public sealed class AscendChestReceiver : Component
{
    public void showNextCard() => GUIPanels.Opened<CharacterPanel>(Gval.GUIPANEL.CharacterPanel)?.showNextCard(null);
}
