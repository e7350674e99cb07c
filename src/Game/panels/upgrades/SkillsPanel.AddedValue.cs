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
        PlaceAddedValue(row, bumps: row.SkillProgressBar != null);
        row.SkillScoreAddedAnimation.Restart();
        upgradeTextTimer = row.SkillScoreAddedTimedDisable;
        upgradeTextTimer.Init(AddedValueSeconds, reward: false, 0, destroyObj: false, returnPool: null);
        if (!isDoubled) return;

        // It hangs on the panel: on the label, which hides sooner, its time would never run out.
        var position = row.CheerSpot.Position.XY() + new Vector2(0, DoubledRise);
        doubledText = Gui.showFloatingText(position, Loc.getString(Loc.ID.ui_text_doubled), Node, DoubledSeconds, DoubledFontSize);
    }

    /// <summary>
    /// Stands what was added on the score's line, between the score and the button, clear of a collector's score even as it
    /// bumps larger at a payout; the words of a long score, in Finnish above all, leave it less room, and it shrinks to fit.
    /// </summary>
    static void PlaceAddedValue(SkillTemplate row, bool bumps)
    {
        var (label, score) = (row.SkillScoreAddedText.Node, row.SkillScoreText.Node.Require<Label>().TextArea);
        if (score.IsEmpty) return;
        float left = score.Max.X + (bumps ? score.Width * (UpgradeRowTemplates.ScoreBump - 1) : 0) + Space.XS;
        float right = row.SkillUpgradeButton.Node.Rect.World.X - Space.S;
        var holder = label.Parent!;
        var from = holder.ToLocal(new Vector3(left, score.Center.Y, 0)).XY();
        var to = holder.ToLocal(new Vector3(Math.Max(left, right), score.Center.Y, 0)).XY();
        var middle = (from + to) / 2 - holder.Rect.Local.Center;
        var centre = new Vector2(0.5f);
        label.Rect.Set(centre, centre, centre, middle, new Vector2(to.X - from.X, label.Rect.Height));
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
