namespace Quillamander.Game;

/// <summary>
/// The general tuning values, read from content/data/general.json. Times are in seconds unless the name says otherwise.
/// </summary>
public partial class GeneralConfigsAsset : IChecked
{
    /// <summary>One outcome of the draw for a boss's reward.</summary>
    public sealed class BossRewardMultiplier
    {
        public int multiplier;
        public float probability;
    }

    /// <summary>How far, in world units, a touch must move on a piece to count as a drag.</summary>
    public float dragTresholdDistance;
    public int baseSortingOrder;
    public float baseFallingSpeed;
    public float baseFallingAcceleration;

    /// <summary>How much faster pieces start to fall in a frenzy.</summary>
    public float frenzyModifier;

    /// <summary>The speed at which two pieces change places.</summary>
    public float baseMatchingSpeed;
    public float baseMatchWaitTime;
    public float baseTimeBeforeFalling;

    /// <summary>How far above its cell a new piece starts, for each row of the board.</summary>
    public float baseFallHeight;
    public float itemDefaultScale = 0.58f;
    public float itemDraggedMaxScale = 0.75f;

    /// <summary>The share of the cells up to which spawners add obstacles.</summary>
    public float maxObstacleAmount = 0.6f;
    public int defaultColorLimit = 5;

    public Color itemRedColor, itemYellowColor, itemPurpleColor, itemBlueColor, itemGreenColor, itemOrangeColor, itemWhiteColor;

    public int baseMaxMoves;
    public int baseMaxBossMoves;
    public int moveRegenTimeInSeconds;

    /// <summary>The longest absence that is paid for, until a permanent bonus raises it.</summary>
    public int minSecondsOfOfflineCoins;

    /// <summary>The time between two booster offers.</summary>
    public float cardSeconds;
    public int mysteryChestTimerInMinutes;
    public int mChestMinuteCountPerDiamond;

    /// <summary>The choices of how many levels to buy at once; a negative one means as many as the player can afford.</summary>
    public int[] upgradeCountValues = [];

    public float autoMatcherDmgMultiplier;
    public float frenzyDamageMultiplier;
    public float overkillCoinMaxMultiplier;
    public float blockerCoinMultiplier;
    public float challengeCoinMultiplier;
    public float bowlScoreMultiplier;
    public float sandFlowerMultiplier;
    public float hayFlowerMultiplier;
    public float enemyStartCoins;
    public float enemyCoinIncrease;

    public int bossBaseHealth;
    public float enemyHealthMultiplier;
    public float multiColorFillableMultiplier;
    public int bossDefaultTargetAmount;
    public BossRewardMultiplier[] bossRewardMultipliers = [];

    /// <summary>The look of unavailable buttons and locked items.</summary>
    public Material grayscaleMat => Material.Grey;

    /// <summary>The shade, with two holes, that a tutorial lays over the screen.</summary>
    public Material dimMaterial { get; } = new(MaterialKind.Dim);

    /// <summary>The tint of a piece colour; white for anything else.</summary>
    public Color GetColor(Gval.GLOBALTYPE globalType) => globalType switch
    {
        Gval.GLOBALTYPE.BLOCK_COLOR_RED => itemRedColor,
        Gval.GLOBALTYPE.BLOCK_COLOR_YELLOW => itemYellowColor,
        Gval.GLOBALTYPE.BLOCK_COLOR_PURPLE => itemPurpleColor,
        Gval.GLOBALTYPE.BLOCK_COLOR_BLUE => itemBlueColor,
        Gval.GLOBALTYPE.BLOCK_COLOR_GREEN => itemGreenColor,
        Gval.GLOBALTYPE.BLOCK_COLOR_ORANGE => itemOrangeColor,
        Gval.GLOBALTYPE.BLOCK_COLOR_WHITE => itemWhiteColor,
        _ => Color.White,
    };

    public void Check(ContentCheck check)
    {
        const string Positive = "must be above 0";
        check.That(baseFallingSpeed > 0, nameof(baseFallingSpeed), Positive);
        check.That(baseMatchingSpeed > 0, nameof(baseMatchingSpeed), Positive);
        check.That(defaultColorLimit is >= 2 and <= 7, nameof(defaultColorLimit), "must be from 2 to 7");
        check.That(baseMaxBossMoves > 0, nameof(baseMaxBossMoves), Positive);
        check.That(moveRegenTimeInSeconds > 0, nameof(moveRegenTimeInSeconds), Positive);
        check.That(mChestMinuteCountPerDiamond > 0, nameof(mChestMinuteCountPerDiamond), Positive);
        check.That(upgradeCountValues is [1, _, ..], nameof(upgradeCountValues), "must start with 1 and offer another count");
        check.That(overkillCoinMaxMultiplier > 0, nameof(overkillCoinMaxMultiplier), Positive);
        check.That(bossBaseHealth > 0, nameof(bossBaseHealth), Positive);
        check.That(enemyHealthMultiplier > 0, nameof(enemyHealthMultiplier), Positive);
        check.That(bossRewardMultipliers.Length > 0, nameof(bossRewardMultipliers), "needs an entry");
        CheckGoals(check);
    }
}
