using System.Diagnostics.CodeAnalysis;
using static Quillamander.Game.Gval;

namespace Quillamander.Game;

public partial class MatchTargetHandler
{
    /// <summary>One match goal. Its list of colours is never changed in place, so assigning a goal copies it whole.</summary>
    public struct MTarget(
        MatchTargetType targetType, GLOBALTYPE color, GLOBALTYPE itemType, SquareType squareType, double maxFill, int count,
        float targetMultiplier)
    {
        public MatchTargetType targetType = targetType;
        public GLOBALTYPE color = color;
        public GLOBALTYPE itemType = itemType;

        /// <summary>The obstacle the goal is bound to, if any.</summary>
        public SquareType squareType = squareType;

        /// <summary>The bar size of a fillable goal.</summary>
        public double maxFill = maxFill;

        /// <summary>Pieces, combo steps or obstacles to go.</summary>
        public int count = count;
        public int maxCount = count;

        /// <summary>Scales the bar of a boss's fillable goal.</summary>
        public float targetMultiplier = targetMultiplier;

        /// <summary>Further colours that fill the bar.</summary>
        [AllowNull]
        public IReadOnlyList<GLOBALTYPE> additionalColors { readonly get => field ?? []; set; }

        internal readonly bool IsFillable => targetType == MatchTargetType.FILLABLE;

        internal readonly bool HasBar => IsFillable || maxFill != 0;

        internal readonly bool HasObstacle => squareType != SquareType.NONE;

        /// <summary>Whether this is the goal's main colour or one of its further ones.</summary>
        public readonly bool HasColor(GLOBALTYPE pieceColor) => color == pieceColor || additionalColors.Contains(pieceColor);

        /// <summary>Ingredient and obstacle goals stand for no piece colour.</summary>
        internal void DropUnusedColor()
        {
            if (itemType == GLOBALTYPE.ITEMTYPE_INGREDIENT) color = GLOBALTYPE.INGREDIENT_1;
            if (HasObstacle) color = GLOBALTYPE.BLOCK_COLOR_NONE;
        }
    }

    /// <summary>A goal with its weight in a random draw.</summary>
    public class RandomizableMatchTarget(MTarget matchTarget, float chance)
    {
        public MTarget matchTarget = matchTarget;
        public float chance = chance;

        public RandomizableMatchTarget() : this(default, 1) { }
    }
}
