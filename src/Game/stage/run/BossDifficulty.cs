namespace Quillamander.Game;

/// <summary>A label that tells how hard the current stage's boss is.</summary>
public class BossDifficulty : Component
{
    public LocalizationUIElement difficultyText = null!;

    protected override void OnFirstFrame() => difficultyText.text = GUIManager.instance.GetDifficulty();
}
