namespace Quillamander.Game;

// The multipliers of damage and coins, and the estimates that price whatever is paid in seconds of income.
public sealed partial class PlayerController
{
    /// <summary>The most enemy rewards a second that the estimate credits, however strong the player is.</summary>
    const double MaxRewardsPerSecond = 2;

    /// <summary>The bonuses of the booster in use; neutral while there is none.</summary>
    public UserData.Bonuses temporaryBonuses { get; private set; } = new();

    public float specialDmgMultiplier => permanentSpecialDmgBonusMultiplier * temporaryBonuses.specialBlockBonusMultiplier;

    public float autoMatchDmgMultiplier =>
        permanentAutoDmgBonusMultiplier * temporaryBonuses.autoDmgBonusMultiplier * Config.autoMatcherDmgMultiplier;

    public float movesRegenMultiplier => 1;

    /// <summary>Coins a second from collectors and enemies together, with every bonus.</summary>
    public double IncomePerSecond => avgCoinGen(true, true, 1) + avgCoinGenFromEnemies(true, true, 1);

    public void setTemporaryBonuses(UserData.Bonuses bonuses) => temporaryBonuses = bonuses;

    public void clearTemporaryBonuses() => temporaryBonuses = new UserData.Bonuses();

    public float dmgMultiplier(bool includeTemporaryBonuses, bool includeAutoBonuses)
    {
        float multiplier = permanentDmgBonusMultiplier;
        if (includeAutoBonuses) multiplier = AddBonuses(multiplier, permanentAutoDmgBonusMultiplier);
        if (includeTemporaryBonuses && includeAutoBonuses) multiplier *= temporaryBonuses.autoDmgBonusMultiplier;
        if (includeTemporaryBonuses) multiplier *= temporaryBonuses.dmgBonusMultiplier;
        return StageController.instance is { FrenzyMode: true } ? multiplier * Config.frenzyDamageMultiplier : multiplier;
    }

    public float coinGainMultiplier(bool includeTemporaryBonuses, bool includeAutoBonuses)
    {
        float multiplier = permanentCoinBonusMultiplier;
        if (includeAutoBonuses) multiplier = AddBonuses(multiplier, permanentAutoMatcherCoinBonusMultiplier);
        return includeTemporaryBonuses ? multiplier * temporaryBonuses.coinBonusMultiplier : multiplier;
    }

    /// <summary>What the collectors pay in a span of time.</summary>
    public double avgCoinGen(bool includeTemporaryBonuses, bool includeAutoBonuses, float seconds)
    {
        double perSecond = 0;
        foreach (var row in Upgrades.coinAttributes)
            if (row.coinGenInterval > 0) perSecond += Value(row) / row.coinGenInterval;
        float gain = coinGainMultiplier(includeTemporaryBonuses, includeAutoBonuses);
        return seconds * (perSecond * gain * permanentCollectorMultiplier);
    }

    /// <summary>The coins that one goal of an enemy is worth on a stage; 0 stands for where the player is.</summary>
    public double enemyCoinReward(bool includeTemporaryBonuses, bool includeAutoBonuses, int fromStage)
    {
        var stage = fromStage != 0
            ? StageController.instance.getStageWithStageNumber(fromStage)
            : StageController.instance.getCurrentStage;
        bool isInShowOff = highestTourIDReached < currentStarCount;
        int growthSteps = fromStage != 0 ? fromStage
            : isInShowOff ? showOffStagePassCount + RestartPosition - 1
            : getStageNumber() - 1;
        float startCoins = Config.enemyStartCoins * stage.getStageCoinAddMultiplier;
        return startCoins * Math.Pow(Config.enemyCoinIncrease, growthSteps)
            * coinGainMultiplier(includeTemporaryBonuses, includeAutoBonuses);
    }

    /// <summary>The mean value of the owned attributes, scaled to a common size; rows are taken to unlock in order.</summary>
    public double avgScoreGain(bool includeTemporaryBonuses, bool includeAutoBonuses)
    {
        var rows = Upgrades.attributes.AsSpan(0, attributesUnlocked);
        float additions = 0;
        foreach (var row in rows) additions += row.attributeValues.additionStartValue;
        float meanAddition = additions / rows.Length;

        double sum = 0;
        foreach (var row in rows) sum += Value(row) / (row.attributeValues.additionStartValue / meanAddition);
        return sum * dmgMultiplier(includeTemporaryBonuses, includeAutoBonuses) / rows.Length;
    }

    /// <summary>What beating enemies would pay in a span of time, judged by how the damage compares with their goals.</summary>
    public double avgCoinGenFromEnemies(bool includeTemporaryBonuses, bool includeAutoBonuses, float seconds)
    {
        float health = Config.bossBaseHealth * Config.enemyHealthMultiplier * StageController.instance.getCumulativeDiffMod() * 2;
        double rewardsPerSecond =
            avgScoreGain(includeTemporaryBonuses, includeAutoBonuses) / health / (Config.overkillCoinMaxMultiplier * 5) * 2;
        double reward = enemyCoinReward(includeTemporaryBonuses, includeAutoBonuses, 0);
        return seconds * (reward * Math.Min(rewardsPerSecond, MaxRewardsPerSecond));
    }

    /// <summary>Joins two multipliers by adding their bonuses: +20 % and +30 % make +50 %.</summary>
    static float AddBonuses(float first, float second) => first - 1 + (second - 1) + 1;
}
