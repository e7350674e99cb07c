namespace Quillamander.Game;

// The "+12" that a purchase raises on its row. Quick presses on one row add up.
public sealed partial class SkillsPanel
{
    const float AddedValueSeconds = 2;
    const float DoubledSeconds = 3, DoubledFontSize = 65;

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
        if (isDoubled) CheerDoubled(row);
    }

    /// <summary>
    /// Cheers a milestone on its row, where the name stands, which gives way to it: over the score, beside which what was
    /// added rises, the cheer would hide the very words it cheers, and above the row it would cover the row above. It hangs
    /// on the row, not on what was added, which hides sooner and would stop it, and so goes along when the list scrolls.
    /// </summary>
    void CheerDoubled(SkillTemplate row)
    {
        var (spot, name, inside) = (row.CheerSpot, row.SkillNameText.Node.Rect.World, row.CheerSpot.Parent!);
        // A little above the name's foot, clear of the score as it bumps larger and of what was added as it rises.
        var room = Rect.Between(name.Min + new Vector2(0, Space.XS), new Vector2(name.Max.X, inside.Rect.World.Max.Y - Space.XS));
        var (from, to) = (inside.ToLocal(room.Min.WithZ()).XY(), inside.ToLocal(room.Max.WithZ()).XY());
        var centre = new Vector2(0.5f);
        spot.Rect.Set(centre, centre, centre, (from + to) / 2 - inside.Rect.Local.Center, to - from);

        var cheer = Gui.showFloatingText(spot.Position.XY(), Loc.getString(Loc.ID.ui_text_doubled), spot, DoubledSeconds,
            DoubledFontSize);
        // One floating text shows at a time, and an earlier one stays as it is.
        if (cheer == doubledText || !cheer.IsWithin(spot)) return;
        NameAgain();
        cheer.Require<FloatingTextComponent>().RiseWithinParent();
        (doubledText, cheeredRow) = (cheer, row);
        NameFade(row).Alpha = 0;
    }

    static FadeGroup NameFade(SkillTemplate row) => row.SkillNameText.Node.Require<FadeGroup>();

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

    /// <summary>
    /// Keeps the right end of the score's line for what a purchase adds, which is never more than the score itself: a long
    /// score, late in the game and in Finnish above all, shrinks rather than leave that number too little room to be read.
    /// The room is kept whether or not the number shows, so that the score does not jump at a purchase.
    /// </summary>
    static void LeaveRoomForAddedValue(SkillTemplate row, string score)
    {
        var (added, words) = (row.SkillScoreAddedText.Node.Require<Label>(), row.SkillScoreText.Node.Require<Label>());
        float room = added.Measure("+" + score, Math.Min(added.Style.Size, words.Style.Size)).X + Space.XS;
        if (row.SkillProgressBar != null) room += words.Measure().X * (UpgradeRowTemplates.ScoreBump - 1);
        row.SkillScoreText.Stretch(0, 0, room, 0);
    }

    /// <summary>The cheer for a milestone, which belongs to its row and goes when another tab is shown.</summary>
    Node? doubledText;

    /// <summary>The row whose name gave way to the cheer.</summary>
    SkillTemplate? cheeredRow;

    void ForgetAddedValue() => (upgradeAdditionTotal, upgradeTextTimer) = (0, null);

    void ForgetDoubled()
    {
        if (doubledText.IsAlive() && doubledText.IsWithin(Node)) doubledText.DestroyNow();
        doubledText = null;
        NameAgain();
    }

    /// <summary>Gives the name its line back once the cheer is gone.</summary>
    void NameAgain()
    {
        if (cheeredRow.IsAlive()) NameFade(cheeredRow).Alpha = 1;
        cheeredRow = null;
    }
}
