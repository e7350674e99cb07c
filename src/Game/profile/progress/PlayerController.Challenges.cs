namespace Quillamander.Game;

// The cooldowns of the challenge tiers. One runs at a time; the others wait in tier order and inherit what it leaves over.
public sealed partial class PlayerController
{
    const int NoTier = -1;

    /// <summary>The game time up to which the cooldowns have been counted.</summary>
    public double timeDecreaseChallengeCooldowns;

    static ChallengesAsset Challenges => ResLoad.instance.challengesAsset;

    public int getChallengeCooldown(RowIndex<Gval.ChallengeType> tier) =>
        userData.getInt(Challenges.cooldownSaveIntValue[tier.Value]);

    public bool isChallengeCooldownCounting(int challengeCooldownIndex) =>
        userData.getInt(Challenges.countingSaveIntValue[challengeCooldownIndex]) == 1;

    public int getAvailableChallengesCount() => Enumerable.Range(0, ChallengesAsset.Tiers)
        .Where(tier => getChallengeCooldown(tier) < 1)
        .Count(tier => Challenges.challengeUnlockLevels[tier] <= getHighestReachedStageNumber());

    public void tryStartChallengeCooldownsCounter(int challengeCooldownIndex, int challengeCooldown)
    {
        userData.changes.ensureNonFragmentedCapacity(2);
        SetChallengeCooldown(challengeCooldownIndex, challengeCooldown);
        if (RunningTier() == NoTier) SetChallengeCounting(challengeCooldownIndex, true);
    }

    public void decreaseChallengeCooldowns(int time)
    {
        while (time > 0 && RunningTier() is var tier and not NoTier)
        {
            int left = getChallengeCooldown(tier) - time;
            if (left > 0) SetChallengeCooldown(tier, left);
            else
            {
                userData.changes.ensureNonFragmentedCapacity(3);
                SetChallengeCounting(tier, false);
                SetChallengeCooldown(tier, 0);
                StartWaitingTier();
            }
            time = -left;
        }
    }

    /// <summary>Leaves exactly one tier running in a loaded profile that has a cooldown.</summary>
    public void safetyCheckChallengeCooldowns()
    {
        int[] running = [.. Enumerable.Range(0, ChallengesAsset.Tiers).Where(isChallengeCooldownCounting)];
        if (running.Length == 0) StartWaitingTier();
        foreach (int tier in running.SkipLast(1)) SetChallengeCounting(tier, false);
    }

    public void resetChallengeCooldowns()
    {
        for (int tier = 0; tier < ChallengesAsset.Tiers; tier++)
        {
            SetChallengeCooldown(tier, 0);
            SetChallengeCounting(tier, false);
        }
    }

    /// <summary>Counts at most a second a frame, so a lag is caught up over the next frames.</summary>
    void CountChallengeCooldowns()
    {
        if (Time.Now - timeDecreaseChallengeCooldowns <= 1) return;
        timeDecreaseChallengeCooldowns++;
        decreaseChallengeCooldowns(1);
    }

    int RunningTier()
    {
        for (int tier = 0; tier < ChallengesAsset.Tiers; tier++)
            if (isChallengeCooldownCounting(tier)) return tier;
        return NoTier;
    }

    void StartWaitingTier()
    {
        int waiting = Enumerable.Range(0, ChallengesAsset.Tiers)
            .FirstOrDefault(tier => getChallengeCooldown(tier) > 0 && !isChallengeCooldownCounting(tier), NoTier);
        if (waiting != NoTier) SetChallengeCounting(waiting, true);
    }

    void SetChallengeCooldown(int tier, int seconds) => userData.setInt(Challenges.cooldownSaveIntValue[tier], seconds);

    void SetChallengeCounting(int tier, bool counting) =>
        userData.setInt(Challenges.countingSaveIntValue[tier], counting ? 1 : 0);
}
