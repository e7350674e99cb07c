using static Quillamander.Game.Gval;

namespace Quillamander.Game;

public partial class ToursAsset
{
    /// <summary>A row of ordinary enemies on one board; the boss that ends it is in <see cref="BossInfoAsset"/>.</summary>
    public struct Stage()
    {
        const int FallbackTargetAmount = 3;

        public float stageCoinAddMultiplier;

        /// <summary>Scales the goals of the stage's ordinary enemies.</summary>
        public float difficultyModifier = 1;

        /// <summary>How often a goal accepts a second colour, from 0 to 1.</summary>
        public float additionalColorChance;
        public int numberOfEnemies;

        /// <summary>Colours on the board; below 2 the default applies.</summary>
        public int colorLimit;

        /// <summary>The goal counts of which each enemy draws one.</summary>
        public int[] targetAmounts = [];

        /// <summary>A stage without a board has no enemies.</summary>
        public Level? stageGrid;
        public GLOBALTYPE[] itemPredefinedColors = [];

        /// <summary>Shown in place of the first random goals. Leftovers replace a boss's goals too.</summary>
        public MatchTargetHandler.MTarget[] stagePredefinedTargets = [];

        public readonly float getStageCoinAddMultiplier => stageCoinAddMultiplier + 1;

        /// <summary>The boss at the player's present position, whichever stage this is.</summary>
        public readonly BossInfo getBossInfo
        {
            get
            {
                var catalogue = ResLoad.instance.bossInfoAsset;
                return catalogue.GetBoss(ResLoad.instance.toursAsset.GetCurrentTour().GetBoss()) ?? catalogue.bosses[0];
            }
        }

        public readonly int GetRandomTargetAmount()
        {
            int amount = targetAmounts.Length > 0 ? Rng.Pick(targetAmounts) : 0;
            if (amount > 0) return amount;
            Log.Warning("Enemy has 0 match targets, check tours asset");
            return FallbackTargetAmount;
        }

        public readonly int GetAvgTargetAmount() =>
            targetAmounts.Length > 0 ? targetAmounts.Sum() / targetAmounts.Length : FallbackTargetAmount;
    }
}
