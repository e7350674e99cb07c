using static Quillamander.Game.Gval;
using static Quillamander.Game.Gval.GLOBALTYPE;

namespace Quillamander.Game;

// The damage numbers over the board, and the pieces that fly the damage to the goals.
public sealed partial class LevelManager
{
    const float ScoreTextLifetime = 1.5f;

    static readonly Color ScoreTextShade = new(0.9f, 0.9f, 0.9f, 0.9f);

    /// <summary>The damage dealt since the last text, where it came from, and the colour of the text.</summary>
    public double damageToShow;
    public readonly List<Vector3> scoreTextPos = [];
    public GLOBALTYPE scoreColor = BLOCK_COLOR_NONE;

    /// <summary>A special piece other than a bee was hit in the current run.</summary>
    public bool specialDestroyed;

    /// <summary>The goal slot that the last bee served.</summary>
    public int matchedTarget;

    public void TryShowScoreText()
    {
        ShowScoreText(scoreTextPos, scoreColor, damageToShow);
        damageToShow = 0;
        scoreColor = BLOCK_COLOR_NONE;
        scoreTextPos.Clear();
    }

    public void ShowScoreText(List<Vector3> positions, GLOBALTYPE color, double damageToShow)
    {
        if (damageToShow < 1) return;
        var text = scoreTextPool.GetNextObject()!;
        text.Position = positions.Aggregate(Vector3.Zero, Vector3.Add) / Math.Max(1, positions.Count);
        text.Require<TimedDisable>().Init(ScoreTextLifetime, false, 0, false, scoreTextPool);

        var label = text.GetBelow<WorldLabel>()!;
        label.Text = (Stage.FrenzyMode ? $"{Config.frenzyDamageMultiplier}x " : "") + abbreviateDouble(damageToShow);
        var outline = Config.GetColor(color is None or BLOCK_COLOR_NONE ? BLOCK_COLOR_GREEN : color) * ScoreTextShade;
        label.Style = label.Style with { OutlineColor = outline };
        text.Require<ClipPlayer>().Restart();
    }

    public void SpawnParticle(
        Vector3 startPos, Vector3 targetPos, MovingObject.MoveObjectType objectType, GLOBALTYPE color, Square? targetSquare,
        GLOBALTYPE itemType, int durability, SquareType squareType, double amount) =>
        particlePool.GetNextObject()?.Require<MovingObject>().Init(
            startPos, targetPos, objectType, particlePool, color, targetSquare, itemType, durability, squareType, amount, false);

    internal void SendToGoal(
        MatchTarget goal, Vector3 from, double amount, GLOBALTYPE color, GLOBALTYPE itemType,
        SquareType squareType = SquareType.NONE) =>
        SpawnParticle(
            from, GridCamera.instance.ToBoard(goal.Node.Position.XY()), MovingObject.MoveObjectType.ITEM_PARTICLE,
            color, null, itemType, 0, squareType, amount);

    /// <summary>Adds to the next text, which takes <paramref name="color"/> unless it has one.</summary>
    internal void AddScore(double damage, Vector3 from, GLOBALTYPE color = BLOCK_COLOR_NONE)
    {
        damageToShow += damage;
        scoreTextPos.Add(from);
        if (scoreColor == BLOCK_COLOR_NONE) scoreColor = color;
    }

    /// <summary>The next text takes the first cleared colour that a goal wants.</summary>
    internal void OfferScoreColor(GLOBALTYPE color)
    {
        if (scoreColor == BLOCK_COLOR_NONE && matchTargetHandler.HasColorAsTarget(color)) scoreColor = color;
    }

    internal void ShowScoreTextAt(Vector3 place)
    {
        scoreTextPos.Clear();
        scoreTextPos.Add(place);
        TryShowScoreText();
    }
}
