namespace Quillamander.Game;

/// <summary>A label that tells how hard the current stage's boss is.</summary>
public class BossDifficulty : Component
{
    public LocalizationUIElement difficultyText = null!;

    /// <summary>The boss that the label speaks of.</summary>
    public BossInfo? currBoss;

    protected override void OnFirstFrame()
    {
        currBoss = StageController.instance.getCurrentBossInfo();
        difficultyText.text = GUIManager.instance.GetDifficulty();
    }
}
