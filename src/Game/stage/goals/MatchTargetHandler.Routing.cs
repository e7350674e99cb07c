/*
 * Turns board events and the fill skill into progress on the goals held in activeMatchTargets.
 * Damage for bars runs from TryFillTargets or Advance into Fill, which raises the slot's progress
 * and lets CheckTarget judge whether the goal is done; other events reach CheckTarget directly.
 * Counting and showing are separate steps: UpdateFillBar adds to the shown damage only while it
 * lags behind currentFill, so it must come after Fill. Here only CheckActiveTargets requests new
 * goals on completion, as the other paths ignore CheckTarget's result.
 */
using static Quillamander.Game.Gval;

namespace Quillamander.Game;

// Sending the board's damage and events to the slots.
public partial class MatchTargetHandler
{
    /// <summary>
    /// Routes one destroyed piece or obstacle. Returns the damage of the slot it matched, else that of the last slot.
    /// </summary>
    public double TryFillTargets(GLOBALTYPE color, GLOBALTYPE destroyType, SquareType squareType, bool specialCombination)
    {
        double damage = 0;
        foreach (var slot in activeMatchTargets)
        {
            // Reset for each slot, so the method returns 0 when the last slot is skipped, even if
            // an earlier one took extra damage.
            damage = 0;
            var goal = slot.mTarget;
            if (!slot.isActive() || !goal.IsFillable) continue;

            bool matches = goal.HasObstacle ? goal.squareType == squareType : goal.HasColor(color);
            if (matches)
            {
                damage = Stage.calcDamage(color, destroyType, squareType, specialCombination);
                if (Stage.isBossActive()) TrackBossDamage(color, destroyType, squareType, specialCombination);
                After(0.1f, CallRightColorAnim);
            }
            // Extra damage also reaches bars that the piece does not match: an attribute of 2 with
            // a multiplier of 1.5 gives them 3.
            damage += Player.getAttributesValue(AttributeType.ExtraDMG) * Player.dmgMultiplier(true, true);
            if (damage < 1) continue;

            Fill(slot, damage, color, squareType);
            // A match returns just below, before the loop reaches the second slot, so a second
            // goal on the same obstacle gets its share here.
            if (activeMatchTargets is [var first, var second, ..] && slot == first && goal.HasObstacle
                && second.mTarget.squareType == goal.squareType)
                Fill(second, damage, color, squareType);

            // The bar of a matching slot moves when the piece that flies to it arrives.
            if (matches) return damage;
            slot.UpdateFillBar(damage, false);
        }
        return damage;
    }

    /// <summary>Reports one board event to the slots. It completes one goal at most.</summary>
    public void CheckActiveTargets(
        GLOBALTYPE color, int matchSize, MatchTargetType targetType, GLOBALTYPE itemType, SquareType squareType)
    {
        bool plainRun = targetType == MatchTargetType.NORMAL && matchSize >= 2 && itemType == GLOBALTYPE.ITEMTYPE_NONE;
        // One event completes one goal at most, so the longer goal gets first refusal. With goals
        // of 3 and 4 in one colour, a run of 4 completes the 4; a run of 3 fails there and falls
        // through to the loop.
        bool completed = plainRun && SlotsShareColor()
            && LongestRunGoal().CheckTarget(color, matchSize, itemType, targetType, SquareType.EMPTY);
        for (int i = 0; i < activeMatchTargets.Count && !completed; i++)
            completed = activeMatchTargets[i].CheckTarget(color, matchSize, itemType, targetType, squareType);
        if (completed) SetNewActiveTargets();
    }

    /// <summary>The fill skill: every goal with a bar gains a share, from 0 to 1, of its size.</summary>
    public void FillTargetsByPercentage(float percentage)
    {
        // For a counted goal maxFill is the starting count, not what is left: 0.25 of 10 is 2.5,
        // which Advance cuts to 2 steps.
        foreach (var slot in activeMatchTargets) Advance(slot, percentage * slot.maxFill, flourish: true);
    }

    public void FillTargetsByAmount(double amount)
    {
        foreach (var slot in activeMatchTargets) Advance(slot, amount, flourish: false);
    }

    static void CallRightColorAnim()
    {
        Stage.MalvoNoPlayReset();
        Stage.rightColorAnim();
    }

    /// <summary>
    /// FillTarget ignores damage below 1. For a bar CheckTarget compares only currentFill with
    /// maxFill, so colour, size and square do not sway the result.
    /// </summary>
    static void Fill(MatchTarget slot, double damage, GLOBALTYPE color, SquareType squareType)
    {
        slot.FillTarget(damage);
        slot.CheckTarget(color, 1, GLOBALTYPE.ITEMTYPE_NONE, MatchTargetType.FILLABLE, squareType);
    }

    static void Advance(MatchTarget slot, double amount, bool flourish)
    {
        var goal = slot.mTarget;
        if (!slot.isActive() || goal.targetType is not (MatchTargetType.FILLABLE or MatchTargetType.COUNT)) return;
        if (flourish) slot.ShowParticleBurst();
        if (goal.IsFillable)
        {
            Fill(slot, amount, GLOBALTYPE.BLOCK_COLOR_NONE, SquareType.EMPTY);
            slot.UpdateFillBar(amount, flourish);
            return;
        }
        var counted = goal.HasObstacle ? goal.squareType : SquareType.EMPTY;
        // The goal's own colour and square make Counts accept each step, which takes one off. The
        // cap keeps the count from going below zero.
        for (int steps = (int)Math.Min(amount, goal.count); steps > 0; steps--)
            slot.CheckTarget(goal.color, 1, goal.itemType, MatchTargetType.COUNT, counted);
    }

    bool SlotsShareColor() =>
        activeMatchTargets.Skip(1).Any(slot => slot.isActive() && slot.mTarget.color == activeMatchTargets[0].mTarget.color);

    /// <summary>
    /// Bars rank as 0 because their count is no run length. MaxBy gives null for an empty list, so
    /// call this only after SlotsShareColor has found a second slot.
    /// </summary>
    MatchTarget LongestRunGoal() => activeMatchTargets.MaxBy(slot => slot.fillable ? 0 : slot.mTarget.count)!;

    /// <summary>Adds up which attributes a boss was fought with: their values, not the damage dealt.</summary>
    static void TrackBossDamage(GLOBALTYPE color, GLOBALTYPE destroyType, SquareType squareType, bool specialCombination)
    {
        static double Value(AttributeType type) => Player.getAttributesValue(type);

        var tracker = Analytics.bossDamage;
        tracker.baseDamage += Value(AttributeType.BaseDMG);
        tracker.extraDamage += Value(AttributeType.ExtraDMG);
        // The first combo step earns nothing: a factor of 3 adds the value twice.
        if (Stage.comboFactor >= 2) tracker.comboDamage += Value(AttributeType.ComboDMG) * (Stage.comboFactor - 1);
        if (squareType != SquareType.NONE || color == GLOBALTYPE.INGREDIENT_1)
            tracker.blockerDamage += Value(AttributeType.BlockerDMG);

        if (specialCombination)
        {
            tracker.specialCombinationDamage += Value(AttributeType.SpecialBlockCombinationDMG);
        }
        else if (destroyType == GLOBALTYPE.ITEMTYPE_NONE)
        {
            tracker.matchDamage += Value(AttributeType.MatchDMG);
        }
        else
        {
            tracker.specialDamage += Value(AttributeType.SpecialBlockDMG);
            // The piece's own attribute is tallied on top of the general special damage, not
            // instead of it.
            var own = StageController.OwnAttribute(destroyType);
            if (own == AttributeType.StripedDMG) tracker.stripedDamage += Value(own);
            if (own == AttributeType.BombDMG) tracker.bombDamage += Value(own);
            if (own == AttributeType.StarDMG) tracker.zapperDamage += Value(own);
            if (own == AttributeType.BeeDMG) tracker.beeDamage += Value(own);
        }
    }
}
