/*
 * Checks a boss section by section, handing each predefined goal to CheckGoal with a check of its
 * own.
 */
using static Quillamander.Game.Gval;

namespace Quillamander.Game;

public partial class BossInfo
{
    /// <summary>The rules that every boss and challenge of our own data keeps.</summary>
    public static void Check(BossInfo boss, ContentCheck check)
    {
        // Without this an empty list would pass, as the loop below would have nothing to test.
        check.That(boss.bossSections.Count > 0, nameof(bossSections), "must not be empty");
        check.Each(boss.bossSections, nameof(bossSections), (section, row) =>
        {
            row.That(section.colorLimit <= ToursAsset.MostColors, nameof(section.colorLimit), "is more than there are colours");
            row.That(section.gridID >= 0, nameof(section.gridID), "must not be negative");
            // A section's own grid is accepted only when it is the sole section; with two
            // sections, either one carrying a grid fails.
            row.That(section.sectionGrid is null || boss.bossSections.Count == 1,
                nameof(section.sectionGrid), "would be forced on every section; give each a gridID");
            row.Each(section.predefinedMatchTargets, nameof(section.predefinedMatchTargets), CheckGoal);
        });
    }

    static void CheckGoal(MatchTargetHandler.MTarget goal, ContentCheck check)
    {
        check.That(goal.targetType is not (MatchTargetType.SPECIAL_COMBINATION or MatchTargetType.LEVEL_MECHANIC),
            nameof(goal.targetType), "is a kind that a board may be unable to complete");
        // Only fillable goals need a multiplier: 0 fails for them but passes for the rest.
        check.That(!goal.IsFillable || goal.targetMultiplier > 0, nameof(goal.targetMultiplier),
            "must be above 0 for a fillable goal");
    }
}
