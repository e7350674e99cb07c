using static Quillamander.Game.Gval;
using static Quillamander.Game.Gval.MatchTargetType;

namespace Quillamander.Game;

// Drawing goals at random.
public partial class MatchTargetHandler
{
    const int ColorDraws = 100;

    /// <summary>A counted goal without a count of its own asks for one in this many of the board's cells.</summary>
    const int CellsPerCountedPiece = 5;

    static readonly MatchTargetType[] EnemyKinds = [FILLABLE];
    static readonly MatchTargetType[] BossKinds = [FILLABLE, NORMAL, SPECIAL, COMBO, LEVEL_MECHANIC];
    static readonly SquareType[] GoalObstacles =
        [SquareType.FLOWERBED, SquareType.THRIVING, SquareType.WIREBLOCK, SquareType.GRASS];

    /// <summary>Fills the queue with a new batch. An ordinary enemy takes its size from the stage, whatever is asked.</summary>
    public void GenerateMatchTargets(int targets, MatchTargetType[]? types)
    {
        bool boss = Stage.isBossActive();
        if (boss)
        {
            types ??= [NONE, NONE, NONE, NONE, NONE];
        }
        else if (Stage.enemy.IsAlive())
        {
            targets = Stage.getCurrentStage.GetRandomTargetAmount();
            types = [NONE, NONE];
        }

        currentMatchTargetAmount = targets;
        matchTargetsList.Clear();
        var batchColor = GetRandomColor();
        for (int i = 0; i < targets; i++)
        {
            bool fixedColor = i < 2 && Stage.AtFirstTutorialEnemy;
            matchTargetsList.Add(GetRandomMatchTarget(fixedColor ? GLOBALTYPE.BLOCK_COLOR_RED + i : batchColor, types));
        }
        if (boss && !matchTargetsList.Exists(goal => goal.IsFillable)) matchTargetsList.Add(GetRandomFillable(null));
    }

    /// <summary>Draws one complete goal among some kinds, of which every <c>NONE</c> after the first means fillable.</summary>
    public MTarget GetRandomMatchTarget(GLOBALTYPE color, MatchTargetType[]? types)
    {
        if (color < GLOBALTYPE.BLOCK_COLOR_RED) color = GetRandomColor();
        if (types is not { Length: > 0 }) types = Stage.isBossActive() ? BossKinds : EnemyKinds;

        var candidates = types
            .Select((kind, i) => i > 0 && kind == NONE ? FILLABLE : kind)
            .Select(kind => new RandomizableMatchTarget(
                new MTarget(kind, color, GLOBALTYPE.ITEMTYPE_NONE, SquareType.NONE, 0, 1, 1), Config.GetTargetBaseChance(kind)));
        return InitTarget(GetRandomTargetFromList([.. candidates]), 0) with { color = color };
    }

    /// <summary>Completes a goal of a given kind with its count, size, special piece, obstacle or second colour.</summary>
    public MTarget InitTarget(MTarget target, int count)
    {
        switch (target.targetType)
        {
            case NORMAL:
                target.count = Rng.Range(3, 5);
                break;
            case SPECIAL:
                target.itemType = GetRandomSpecialTarget().itemType;
                break;
            case COMBO:
                target.count = Rng.Range(2, 5);
                break;
            case LEVEL_MECHANIC:
                target = SizeFillable(target with { targetType = FILLABLE, squareType = GetValidLevelMechanicTarget() });
                break;
            case FILLABLE:
                target = SizeFillable(target);
                break;
            case COUNT:
                target.count = count > 0 ? count : Board.maxRows * Board.maxCols / CellsPerCountedPiece;
                target.maxFill = count;
                break;
        }
        target.DropUnusedColor();
        return target;
    }

    public MTarget GetRandomTargetFromList(IReadOnlyList<RandomizableMatchTarget> matchTargets) =>
        TargetAt(matchTargets, Rng.Value);

    /// <summary>
    /// The goal that a roll from 0 to 1 picks. The candidates share the range by their chances, least likely first and, among
    /// equals, last listed first. Without any chance there is only the default goal.
    /// </summary>
    public static MTarget TargetAt(IReadOnlyList<RandomizableMatchTarget> candidates, float roll)
    {
        var ordered = candidates.Where(candidate => candidate.chance > 0).Reverse().OrderBy(candidate => candidate.chance)
            .ToList();
        if (ordered.Count == 0) return default;

        float left = roll * ordered.Sum(candidate => candidate.chance);
        int index = 0;
        while (index < ordered.Count - 1 && left > ordered[index].chance) left -= ordered[index++].chance;
        var goal = ordered[index].matchTarget;
        return new MTarget(goal.targetType, goal.color, goal.itemType, goal.squareType, goal.maxFill, goal.count, 1);
    }

    public MTarget GetRandomSpecialTarget() => GetRandomTargetFromList(Config.specialBlockChances);

    /// <summary>A plain fillable goal in one of the given colours, or in any.</summary>
    public MTarget GetRandomFillable(IReadOnlyList<GLOBALTYPE>? colors) => new()
    {
        targetType = FILLABLE,
        color = colors is { Count: > 0 } ? Rng.Pick(colors) : GetRandomColor(),
        itemType = GLOBALTYPE.ITEMTYPE_NONE,
        maxFill = Stage.getFillAmount(1, 1),
        count = 1,
    };

    public SquareType GetValidLevelMechanicTarget() => Rng.Pick(GoalObstacles);

    /// <summary>One of the colours in play.</summary>
    public GLOBALTYPE GetRandomColor() => GLOBALTYPE.BLOCK_COLOR_RED + Rng.Range(0, Board.colorLimit);

    /// <summary>
    /// A colour in play that is not in the list or, without a list, not the given one; any if there is none such.
    /// </summary>
    public GLOBALTYPE GetColorOtherThan(GLOBALTYPE color, IReadOnlyList<GLOBALTYPE>? colors)
    {
        var drawn = GetRandomColor();
        for (int draws = 1; draws < ColorDraws && (colors?.Contains(drawn) ?? drawn == color); draws++) drawn = GetRandomColor();
        return drawn;
    }

    MTarget SizeFillable(MTarget goal)
    {
        goal.maxFill = Stage.getFillAmount(1, 1);
        bool mayTakeSecondColor = !goal.HasObstacle && goal.additionalColors.Count == 0 && !Stage.isBossActive();
        float chance = Stage.getCurrentStage.additionalColorChance;
        if (mayTakeSecondColor && chance > 0 && Rng.Value <= chance)
        {
            goal.additionalColors = [GetColorOtherThan(goal.color, null)];
            goal.maxFill *= Config.multiColorFillableMultiplier;
        }
        return goal;
    }
}
