/*
 * Counts the saved skill cooldowns down to 0 and shows the progress on the skill bar. Firing or
 * buying a skill calls SetCooldown with startCounter, which starts a routine that takes a second
 * off each owned skill, redraws it, and ends once nothing is left to recharge.
 * countingSkillCooldowns keeps that routine single and is cleared at its end, so that the next use
 * can start it again. Time spent offline is taken off in one go, without the routine.
 */
using SkillRow = Quillamander.Game.RowIndex<Quillamander.Game.Gval.SkillType>;

namespace Quillamander.Game;

// The recharge of skills, and the counter that keeps the skill bar in step with it.
public sealed partial class PlayerController
{
    public bool countingSkillCooldowns { get; private set; }

    public float getSkillCooldownLeft(SkillRow row) => userData.getFloat(SkillAt(row).cooldownSaveFloatValue);

    /// <summary>
    /// Says nothing about ownership: a locked skill with no cooldown left is ready too.
    /// </summary>
    public bool isSkillReady(SkillRow row) => getSkillCooldownLeft(row) <= 0;

    public void resetSkillCooldown(SkillRow row) => SetCooldown(SkillAt(row), 0);

    public void resetSkillCooldowns()
    {
        foreach (var skill in Upgrades.skills) SetCooldown(skill, 0);
    }

    public void checkSkillCooldownsAfterOffline(double offlineTime)
    {
        // A double beyond the range of float becomes infinite in the cast; the clamp brings it
        // back to a finite number.
        float seconds = Math.Clamp((float)offlineTime, float.MinValue, float.MaxValue);
        for (int i = 0; i < getSkillCount; i++) ShortenCooldown(i, seconds);
    }

    public void tryStartSkillCooldownsCounter()
    {
        if (countingSkillCooldowns) return;
        countingSkillCooldowns = true;
        Run(skillCooldownsCounter());
    }

    /// <summary>Ticks once a second until every owned skill is ready.</summary>
    IEnumerator<Wait> skillCooldownsCounter()
    {
        for (int i = 0; i < getSkillCount; i++) GUIManager.instance?.setSkillUnlockedState(i, isSkillUnlocked(i));
        int previouslySettled = 0;
        while (true)
        {
            int usable = 0, settled = 0;
            for (int i = 0; i < getSkillCount; i++)
            {
                bool isOwned = isSkillUnlocked(i);
                if (isOwned) ShortenCooldown(i, 1);
                ShowRecharge(i, isOwned);
                if (isOwned && isSkillReady(i)) usable++;
                // Locked skills count as settled, or the loop could not end while one is locked.
                if (!isOwned || isSkillReady(i)) settled++;
            }
            if (settled != previouslySettled) SetBadge(Loc.ID.event_skill_ready_for_use, usable);
            // Tested after the badge is set, so that the last skill to become ready is still
            // counted there.
            if (settled == getSkillCount) break;
            previouslySettled = settled;
            yield return Wait.RealSeconds(1);
        }
        countingSkillCooldowns = false;
    }

    void ShowRecharge(int index, bool isOwned)
    {
        if (GUIManager.instance is not { } gui) return;
        float left = getSkillCooldownLeft(index);
        // The fill is an angle in radians: with 10 of 30 seconds left it is two thirds of a full
        // turn.
        if (isOwned) gui.updateSkillCooldownFill(index, (1 - left / SkillAt(index).skillValues.cooldownTime) * MathF.Tau);
        if (isOwned && left <= 0) gui.setSkillUnlockedState(index, true);
        gui.updateSkillCooldownText(index, isOwned && left > 0 ? UnitText.Duration((int)left) : "");
    }

    void ShortenCooldown(int index, float seconds) =>
        SetCooldown(SkillAt(index), Math.Max(getSkillCooldownLeft(index) - seconds, 0));

    void SetCooldown(UpgradesAsset.Skills skill, float seconds, bool startCounter = false)
    {
        userData.setFloat(skill.cooldownSaveFloatValue, seconds);
        if (startCounter) tryStartSkillCooldownsCounter();
    }
}
