namespace Quillamander.Game;

/// <summary>A mission of several tiers. Progress stops at each tier until its reward is claimed.</summary>
public class MissionBase
{
    /// <summary>What a change of progress did.</summary>
    public enum Outcome { Unchanged, Progressed, TierReached }

    public ResLoad.MenuImage missionImg;
    public Loc.ID descriptionID;
    public int[] targetMax = [];
    public int[] rewardSum = [];

    public int currentProgress { get; private set; }

    /// <summary>The tiers reached.</summary>
    public int completionCount { get; set; }

    /// <summary>The tiers whose reward has been taken.</summary>
    public int claimCount { get; set; }

    public bool isMissionDone => claimCount == Tiers;
    public bool isMissionReadyToBeClaimed => claimCount < completionCount;
    public bool isMissionTargetCompleted => isMissionDone || isMissionReadyToBeClaimed;
    public Sprite? missionImage => ResLoad.getMenuImage(missionImg);

    protected int Tiers => targetMax.Length;

    /// <summary>Takes over a saved state, unless it has tiers that this mission lacks.</summary>
    public Outcome initMissionProgress(int progress, int completionCount, int claimCount)
    {
        if ((uint)completionCount > Tiers || (uint)claimCount > Tiers) return Outcome.Unchanged;
        this.completionCount = completionCount;
        this.claimCount = claimCount;
        return setProgress(progress);
    }

    public Outcome setProgress(int progress)
    {
        if (progress < 0) return Outcome.Unchanged;
        if (completionCount == Tiers)
        {
            currentProgress = targetMax[^1];
            return Outcome.Progressed;
        }

        int target = targetMax[completionCount];
        currentProgress = Math.Min(progress, target);
        if (progress < target || completionCount != claimCount) return Outcome.Progressed;
        completionCount++;
        return Outcome.TierReached;
    }

    /// <summary>Adds progress; what goes beyond the tier's target is lost.</summary>
    public Outcome updateProgress(int progress)
    {
        if (progress <= 0 || completionCount == Tiers || claimCount != completionCount) return Outcome.Unchanged;
        int missing = targetMax[completionCount] - currentProgress;
        return missing <= 0 ? Outcome.Unchanged : setProgress(currentProgress + Math.Min(progress, missing));
    }

    public bool claimMissionTarget()
    {
        if (!isMissionReadyToBeClaimed || claimCount >= Tiers) return false;
        claimCount++;
        return true;
    }
}
