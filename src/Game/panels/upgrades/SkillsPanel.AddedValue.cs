namespace Quillamander.Game;

// The "+12" that a purchase raises on its row. Quick presses on one row add up.
public sealed partial class SkillsPanel
{
    const float AddedValueSeconds = 2;
    const float DoubledSeconds = 3, DoubledRise = 40, DoubledFontSize = 65;

    double upgradeAdditionTotal;

    /// <summary>The row that the total belongs to.</summary>
    int upgradeID = -1;

    TimedDisable? upgradeTextTimer;

    void NoteAddedValue(SkillTemplate row, int index, double gain)
    {
        row.SkillScoreAddedText.Node.Active = true;
        if (index != upgradeID) (upgradeAdditionTotal, upgradeID) = (0, index);
        upgradeAdditionTotal += gain;
    }

    void ShowAddedValue(SkillTemplate row, bool isDoubled)
    {
        var label = row.SkillScoreAddedText;
        if (!label.Node.Active) return;
        label.text = "+" + Gval.abbreviateDouble(upgradeAdditionTotal);
        row.SkillScoreAddedAnimation.Restart();
        upgradeTextTimer = row.SkillScoreAddedTimedDisable;
        upgradeTextTimer.Init(AddedValueSeconds, reward: false, 0, destroyObj: false, returnPool: null);
        if (!isDoubled) return;

        // It hangs on the panel: on the label, which hides sooner, its time would never run out.
        var position = label.Node.Position.XY() + new Vector2(0, DoubledRise);
        doubledText = Gui.showFloatingText(position, Loc.getString(Loc.ID.ui_text_doubled), Node, DoubledSeconds, DoubledFontSize);
    }

    /// <summary>The cheer for a milestone, which belongs to its row's tab and goes when another tab is shown.</summary>
    Node? doubledText;

    void ForgetAddedValue() => (upgradeAdditionTotal, upgradeTextTimer) = (0, null);

    void ForgetDoubled()
    {
        if (doubledText.IsAlive() && doubledText.IsWithin(Node)) doubledText.DestroyNow();
        doubledText = null;
    }
}
