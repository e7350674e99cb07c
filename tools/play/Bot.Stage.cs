namespace Quillamander.Dev;

// On the stage: swaps, skills, the booster offer and the boss.
public sealed partial class Bot
{
    string OnStage()
    {
        // The frenzy plays by itself, so the player spends meanwhile, as after an ascension, when the levels are bought back.
        if ((StagePlay.IsPlayersTurn || Stage.frenzyMode) && Shop() is { } bought) return bought;
        if (!StagePlay.IsPlayersTurn) return "watch";
        if (UseSkill() is { } used) return used;
        if (TryClick(Gui.CardPopupBtn)) return "take the booster offer";
        if (!Stage.isBossActive() && TryClick(Gui.bossButton)) return "challenge the boss";
        if (!AI.Instance.itemToMove.IsAlive()) return "look for a move";
        int swaps = Stage.movesMade;
        game.DragHint();
        // A drag that the board refuses is no action.
        if (Stage.movesMade != swaps) Actions++;
        return "swap";
    }

    /// <summary>Uses the first ready skill during a boss, where it counts most; the coin shower at any time.</summary>
    string? UseSkill()
    {
        var bar = Gui.bottomPanelScript;
        for (int skill = 0; skill < bar.skillButtons.Length; skill++)
        {
            bool isShower = (Gval.SkillType)(skill + 1) == Gval.SkillType.CoinShower;
            if (!Player.isSkillUnlocked(skill) || !Player.isSkillReady(skill) || !(isShower || Stage.isBossActive())) continue;
            if (!bar.skillsRect.IsShown && !TryClick(bar.imgPremiumSack)) return null;
            Host.RunFor(Beat);
            if (!TryClick(bar.skillButtons[skill])) return null;
            Host.RunFor(Beat);
            string arg = DataUtils.intToString(skill);
            if (!TryClick(Loc.ID.button_use_skill, arg)) return null;
            return $"use skill {skill}";
        }
        if (bar.skillsRect.IsShown) TryClick(bar.imgPremiumSack);
        return null;
    }
}
