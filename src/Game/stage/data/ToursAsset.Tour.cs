/*
 * Resolves a tour's boss, enemies and board colours through the row of themes that its theme
 * selects, so tours of one place share them.
 */
using static Quillamander.Game.Gval;

namespace Quillamander.Game;

public partial class ToursAsset
{
    /// <summary>A row of stages in one theme, and the permanent rewards for finishing it.</summary>
    public struct Tour()
    {
        public GLOBALTYPE globalType;
        public BoostersAsset.Booster[] permanentBoosters = [];
        public int ascendCoins;
        public Stage[] stages = [];
        public Gval.Theme theme;

        /// <summary>
        /// The theme's number is the index, which works only because Check holds the rows to the
        /// enum's order.
        /// </summary>
        readonly Theme Look => ResLoad.instance.toursAsset.themes[(int)theme];

        public readonly GLOBALTYPE GetBoss() => Look.boss;

        public readonly GLOBALTYPE GetEnemy(int slot) => Look.enemies[slot];

        public readonly GLOBALTYPE GetRandomEnemy() => Rng.Pick(Look.enemies);

        public readonly Color GetSquareColor1() => Look.squareColor1;

        public readonly Color GetSquareColor2() => Look.squareColor2;

        public readonly Color GetBorderColor() => Look.borderColor;
    }
}
