namespace Quillamander.Game;

/// <summary>The bronze, silver and gold challenges: their bosses, unlock levels, cooldowns and rewards.</summary>
public sealed class ChallengesAsset : IChecked
{
    public const int Tiers = 3;

    public int[] challengeUnlockLevels = [];
    public float bronzeChallengeCoinMultiplier;
    public float silverChallengeCoinMultiplier;
    public float goldChallengeCoinMultiplier;
    public int bronzeChallengeCooldown;
    public int silverChallengeCooldown;
    public int goldChallengeCooldown;

    /// <summary>The reward in seconds of income, before the factors of the challenge and of the result.</summary>
    public float rewardBaseValue;

    /// <summary>The share of the goals that must be exceeded for each result.</summary>
    public float[] rewardTierLimits = [];

    public float[] rewardTierMultipliers = [];
    public UserData.IntValues[] cooldownSaveIntValue = [];

    /// <summary>Per tier, the slot that holds 1 while its cooldown is the one running.</summary>
    public UserData.IntValues[] countingSaveIntValue = [];

    public List<BossInfo> bronzeChallenges = [];
    public List<BossInfo> silverChallenges = [];
    public List<BossInfo> goldChallenges = [];

    public (List<BossInfo> Bosses, int Cooldown, float CoinMultiplier) TierOf(Gval.ChallengeType type) => type switch
    {
        Gval.ChallengeType.GOLD => (goldChallenges, goldChallengeCooldown, goldChallengeCoinMultiplier),
        Gval.ChallengeType.SILVER => (silverChallenges, silverChallengeCooldown, silverChallengeCoinMultiplier),
        _ => (bronzeChallenges, bronzeChallengeCooldown, bronzeChallengeCoinMultiplier),
    };

    public void Check(ContentCheck check)
    {
        const string PerTier = "needs one entry per tier";
        check.That(challengeUnlockLevels.Length == Tiers, nameof(challengeUnlockLevels), PerTier);
        check.That(cooldownSaveIntValue.Length == Tiers, nameof(cooldownSaveIntValue), PerTier);
        check.That(countingSaveIntValue.Length == Tiers, nameof(countingSaveIntValue), PerTier);
        check.That(rewardTierMultipliers.Length == rewardTierLimits.Length, nameof(rewardTierMultipliers), PerTier);
        CheckTier(check, bronzeChallenges, nameof(bronzeChallenges));
        CheckTier(check, silverChallenges, nameof(silverChallenges));
        CheckTier(check, goldChallenges, nameof(goldChallenges));
    }

    static void CheckTier(ContentCheck check, List<BossInfo> bosses, string tier)
    {
        check.That(bosses.Count > 0, tier, "must not be empty");
        check.Each(bosses, tier, (boss, row) =>
        {
            BossInfo.Check(boss, row);
            row.That(boss.bossSections is [{ predefinedMatchTargets.Count: > 0 }], nameof(boss.bossSections),
                "must be one section with goals of its own");
            row.That(boss.maxMoves == bosses[0].maxMoves, nameof(boss.maxMoves), "must be the same throughout the tier");
        });
    }
}
