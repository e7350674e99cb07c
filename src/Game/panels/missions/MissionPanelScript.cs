namespace Quillamander.Game;

/// <summary>Lets a control fold a part of the missions panel away and back.</summary>
public sealed class MissionPanelScript : Component
{
    public void ShowOrHide() => Node.Active = !Node.Active;
}
