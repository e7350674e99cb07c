namespace Quillamander.Game;

/// <summary>A small panel whose button fills the player's moves up.</summary>
public sealed class AddMovesPanelScript : Component
{
    public void Show() => Node.Active = true;

    public void ShowOrHide() => Node.Active = !Node.Active;

    public void RefreshMoves() => PlayerController.instance.updateMoves(PlayerController.instance.movesMax);
}
