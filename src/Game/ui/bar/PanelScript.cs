namespace Quillamander.Game;

/// <summary>A page that buttons can show and hide.</summary>
public sealed class PanelScript : Component
{
    public void Show() => Node.Active = true;

    public void Hide() => Node.Active = false;

    public void ShowOrHide() => Node.Active = !Node.Active;
}
