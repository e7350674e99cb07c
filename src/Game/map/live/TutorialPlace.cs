namespace Quillamander.Game;

/// <summary>The tutorial's place at the foot of the first tour's road, which the pointer leaves once the tutorial is won.</summary>
public sealed class TutorialPlace : Component
{
    public Image mark = null!;
    public LocalizationUIElement label = null!;

    public void Show(bool isWon)
    {
        mark.Enabled = isWon;
        label.Show(isWon ? Loc.ID.ui_text_tutorial_done : Loc.ID.ui_text_tutorial);
    }
}
