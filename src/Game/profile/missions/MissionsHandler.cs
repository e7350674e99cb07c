/*
 * Loads the weekly missions and keeps their live tier progress in the loaded records, while the
 * player's profile holds the saved copy. loadPlayerProgress fills the records from the profile and
 * has to run before progress is counted or claimed; a weekly reset runs it again on cleared
 * entries. From then on, tryUpdateMissionProgress and claimCompletedMission change the record
 * first and copy the result to the profile. missionsReadyToBeClaimedCount is recounted on load and
 * then moves by one with each tier reached or claimed.
 */
namespace Quillamander.Game;

/// <summary>Holds the live weekly missions, mirrors their progress into the profile and pays their rewards.</summary>
public sealed class MissionsHandler : Manager<MissionsHandler>
{
    /// <summary>Where across the screen a reward's burst starts.</summary>
    const float RewardOriginX = 0.26f;

    public readonly WeeklyMissionsAsset weeklyMissionsAsset = Content.Json<WeeklyMissionsAsset>("data/missions.json");

    public int missionsReadyToBeClaimedCount { get; private set; }

    static PlayerController Player => PlayerController.instance;

    WeeklyMission[] Missions => weeklyMissionsAsset.missions;

    public void loadPlayerProgress()
    {
        for (int i = 0; i < Missions.Length; i++)
        {
            var outcome = Missions[i].initMissionProgress(Player.getWeeklyMissionProgress(i),
                Player.getWeeklyMissionCompletionCount(i), Player.getWeeklyMissionClaimCount(i));
            // Saved progress may already meet the next tier's target; the tier completed by
            // loading it must then reach the profile too.
            if (outcome == MissionBase.Outcome.TierReached) StoreReachedTier(i);
        }
        checkCompletedMissionsCount();
    }

    public void checkCompletedMissionsCount() =>
        missionsReadyToBeClaimedCount = Missions.Count(mission => mission.isMissionReadyToBeClaimed);

    public void tryUpdateMissionProgress(WeeklyMission.WeeklyMissionType type, int progress)
    {
        // NONE is 0 and has no record, so Complete_Stages (1) gives index 0, while NONE gives -1
        // and is ignored.
        int index = (int)type - 1;
        if (index < 0 || index >= Missions.Length) return;
        switch (Missions[index].updateProgress(progress))
        {
            case MissionBase.Outcome.Progressed:
                Player.setWeeklyMissionProgress(index, Missions[index].currentProgress);
                break;
            case MissionBase.Outcome.TierReached:
                StoreReachedTier(index);
                // A tier is reached only while no earlier one waits for its claim, so this mission
                // was not in the count yet.
                missionsReadyToBeClaimedCount++;
                break;
        }
    }

    /// <summary>Pays the reward of a reached tier, which flies to its counter from the height of the button.</summary>
    public void claimCompletedMission(int missionIndex, Node? button)
    {
        var mission = Missions[missionIndex];
        if (!mission.claimMissionTarget()) return;
        Player.setWeeklyMissionClaimCount(missionIndex, mission.claimCount);

        // claimCount has just gone up, so the first claim reads rewardSum[0].
        int reward = mission.rewardSum[mission.claimCount - 1];
        float originY = 1 - (button?.Position.Y ?? 0) / Screen.Height;
        if (mission.rewardType == Gval.GLOBALTYPE.Currency_Coins) PayCoins(reward, originY);
        else if (mission.rewardType == Gval.GLOBALTYPE.Currency_Diamonds) PayDiamonds(reward, originY);

        GUIPanels.Opened<MissionsPanel>(Gval.GUIPANEL.MissionsPanel)?.GetMissions(missionIndex);
        missionsReadyToBeClaimedCount--;
    }

    static void PayCoins(int hours, float originY)
    {
        // The reward is in hours: at 10 coins per second, 2 hours pay 10 × 2 × 3600 = 72,000
        // coins.
        double coins = Player.IncomePerSecond * hours * TimeSpan.SecondsPerHour;
        if (GUIManager.instance is { } gui)
        {
            var (count, scale) = gui.CalculateCoinGainEffectValues(hours);
            gui.ShowCoinGainEffect(count, RewardOriginX, originY, coins, scale, scaleDistanceModifier: 3, spawnTimeModifier: 0,
                minXspreadModifier: -5, maxXspreadModifier: 5, minYspreadModifier: 5, maxYspreadModifier: -5,
                accelerationModifier: 20, speedModifier: 1, spawnPosModifier: 20);
        }
        // Stands outside the GUI check, so the coins are paid even when no effect can be shown.
        Player.updateCoins(coins, updateUI: false, sendEvent: true);
    }

    static void PayDiamonds(int diamonds, float originY)
    {
        GUIManager.instance?.ShowDiamondGainEffect(diamonds, RewardOriginX, originY, diamonds,
            scaleModifier: 1.2f, scaleDistanceModifier: 3, spawnTimeModifier: 0,
            minXspreadModifier: -5, maxXspreadModifier: 5, minYspreadModifier: -5, maxYspreadModifier: 5,
            accelerationModifier: 15, speedModifier: 1, spawnPosModifier: 20);
        Player.updateDiamonds(diamonds, updateUI: false, sendEvent: true);
    }

    void StoreReachedTier(int index)
    {
        // Progress now equals the tier's target and is not set back by a claim: with targets 5 and
        // 10, the second tier needs 5 more.
        Player.setWeeklyMissionProgress(index, Missions[index].currentProgress);
        Player.setWeeklyMissionCompletionCount(index, Missions[index].completionCount);
    }
}
