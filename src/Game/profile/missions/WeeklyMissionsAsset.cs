/*
 * Supplies the mission records and checks the order and lengths by which MissionsHandler and
 * MissionBase index them.
 */
namespace Quillamander.Game;

/// <summary>The weekly missions in the order of their types. The records also hold the live progress.</summary>
public sealed class WeeklyMissionsAsset : IChecked
{
    public WeeklyMission[] missions = [];

    public void Check(ContentCheck check)
    {
        foreach (var (i, mission) in missions.Index())
        {
            string field = $"{nameof(missions)}[{i}]";
            int[] targets = mission.targetMax;
            check.That((int)mission.missionType == i + 1, field, "is out of type order");
            // StoreMission casts the tier counts to sbyte, which ends at 127.
            check.That(targets.Length is > 0 and <= sbyte.MaxValue, field, "needs 1 to 127 tiers");
            // Prepending 0 also forces the first target above zero: 5, 10 gives the pairs (0, 5)
            // and (5, 10).
            check.That(targets.Prepend(0).Zip(targets).All(pair => pair.First < pair.Second), field, "needs rising targets");
            check.That(mission.rewardSum.Length == targets.Length, field, "needs one reward per tier");
        }
    }
}
