namespace Quillamander.Game;

// The saved side of the weekly missions.
public sealed partial class PlayerController
{
    public long nextTimeForMissionReset
    {
        get => userData.getLong(UserData.LongValues.NextWeeklyMissionsResetTime);
        set => userData.setLong(UserData.LongValues.NextWeeklyMissionsResetTime, value);
    }

    static int MissionCount => MissionsHandler.instance.weeklyMissionsAsset.missions.Length;

    public int getWeeklyMissionProgress(int i) => userData.weeklyMissionProgress[i].progress;

    public int getWeeklyMissionCompletionCount(int i) => userData.weeklyMissionProgress[i].completionCount;

    public int getWeeklyMissionClaimCount(int i) => userData.weeklyMissionProgress[i].claimCount;

    public void setWeeklyMissionProgress(int i, int v) =>
        StoreMission(i, userData.weeklyMissionProgress[i] with { progress = v });

    public void setWeeklyMissionCompletionCount(int i, int v) =>
        StoreMission(i, userData.weeklyMissionProgress[i] with { completionCount = v });

    public void setWeeklyMissionClaimCount(int i, int v) =>
        StoreMission(i, userData.weeklyMissionProgress[i] with { claimCount = v });

    public bool isWeeklyMissionsResetNeeded() => ServerTicks > nextTimeForMissionReset;

    public void resetWeeklyMissionsForNewWeek()
    {
        userData.weeklyMissionProgress = new UserData.WeeklyMissionProgress[MissionCount];
        userData.changes.resetMissions((short)MissionCount);

        // Weeks are counted from Sunday, so a reset made on a Sunday lasts past the next morning.
        var today = new DateTime(ServerTicks, DateTimeKind.Utc).Date;
        nextTimeForMissionReset = today.AddDays(8 - (int)today.DayOfWeek).Ticks;
        MissionsHandler.instance.loadPlayerProgress();
        // An open panel shows the new week at once, or its Claim buttons would stand for tiers that are gone.
        GUIPanels.Opened<MissionsPanel>(Gval.GUIPANEL.MissionsPanel)?.GetMissions(MissionsPanel.AllMissions);
    }

    static void AdvanceMission(WeeklyMission.WeeklyMissionType type, int amount = 1) =>
        MissionsHandler.instance.tryUpdateMissionProgress(type, amount);

    void StoreMission(int index, UserData.WeeklyMissionProgress entry)
    {
        userData.weeklyMissionProgress[index] = entry;
        userData.changes.addMission((short)index, entry.progress, (sbyte)entry.completionCount, (sbyte)entry.claimCount);
    }
}
