namespace Quillamander.Game;

/// <summary>A mission that starts over every Monday. Its rewards are diamonds, or coins counted in hours of income.</summary>
public sealed class WeeklyMission : MissionBase
{
    public enum WeeklyMissionType
    {
        NONE, Complete_Stages, Offline_Time, Daily_Login, Use_Automatcher,
        Play_Challenges, Use_Tickets, Use_Skills, Pick_Bee_Cards,
    }

    public WeeklyMissionType weeklyMissionType;
    public Gval.GLOBALTYPE rewardType;

    /// <summary>The stage that the player must have reached before the mission is offered: what it counts opens there.</summary>
    public int offeredFromStage;

    /// <summary>Whether the player can do what the mission asks yet.</summary>
    public bool isOffered => PlayerController.instance.getHighestReachedStageNumber() >= offeredFromStage;

    public WeeklyMissionType missionType => weeklyMissionType;
    public Gval.GLOBALTYPE missionRewardType => rewardType;

    /// <summary>The mission's text with the target of the first unclaimed tier, or of the last tier.</summary>
    public string getDescription()
    {
        int target = targetMax[Math.Min(claimCount, Tiers - 1)];
        return missionType == WeeklyMissionType.Offline_Time ? Loc.Format(descriptionID, UnitText.Minutes(target))
            : Loc.Format(descriptionID, target);
    }
}
