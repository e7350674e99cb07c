namespace Quillamander.Game;

/// <summary>Shows a challenge's medal and moves before it starts.</summary>
public sealed class EnterChallengeAddon : Component
{
    public Image medal = null!;
    public LocalizationUIElement movesText = null!;
    public KitButton startButton = null!;

    public void Show(Sprite? picture, string moves, int tier)
    {
        medal.Sprite = picture;
        movesText.text = moves;
        startButton.SetAnswer(DataUtils.intToString(tier));
    }
}
