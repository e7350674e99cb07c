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
        text.Require<TimedDisable>().Init(ScoreTextLifetime, false, 0, false, scoreTextPool);

        var label = text.GetBelow<WorldLabel>()!;
        label.Text = (Stage.FrenzyMode ? $"{Config.frenzyDamageMultiplier}x " : "") + abbreviateDouble(damageToShow);
        var outline = Config.GetColor(color is None or BLOCK_COLOR_NONE ? BLOCK_COLOR_GREEN : color) * ScoreTextShade;
        label.Style = label.Style with { OutlineColor = outline };
        var dealt = GameField.ToLocal(positions.Aggregate(Vector3.Zero, Vector3.Add) / Math.Max(1, positions.Count));
        text.LocalPosition = PlaceScoreText(text, dealt.XY()).WithZ(dealt.Z);
        text.Require<ClipPlayer>().Restart();
    }

    /// <summary>Where a number starts on the field, near where its damage was dealt, so that it rises on the cells alone.</summary>
    Vector2 PlaceScoreText(Node text, Vector2 dealt)
    {
        if (squaresArray.Length == 0) return dealt;
        var taken = new List<Rect>();
        foreach (var other in scoreTextPool.active)
        {
            if (other == text || other.Require<TimedDisable>().timer <= ScoreTextLifetime - BoardTemplates.ScoreShown) continue;
            var (size, rise) = ScoreTextRoom(other);
            taken.Add(ScoreTextPlacement.Way(other.LocalPosition.XY(), size, rise));
        }
        var (ownSize, ownRise) = ScoreTextRoom(text);
        return ScoreTextPlacement.Place(dealt, ownSize, ownRise, CellsArea(), taken);
    }

    /// <summary>The room that a number's lines and outline take on the field, and how far up the field it rises.</summary>
    static (Vector2 Size, float Rise) ScoreTextRoom(Node text)
    {
        var label = text.GetBelow<WorldLabel>()!;
        var outline = new Vector2(2 * label.Style.Outline * label.Style.Size);
        var scale = text.LocalScale.XY();
        return ((label.Area.Size + outline) / Sprite.UnitsPerWorldUnit * scale, BoardTemplates.ScoreRise * scale.Y);
    }

    /// <summary>Where the cells lie on the field.</summary>
    public Rect CellsArea()
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var cell in squaresArray)
        {
            var place = cell.Node.LocalPosition.XY();
            (low, high) = (Vector2.Min(low, place), Vector2.Max(high, place));
        }
        var half = new Vector2(squareWidth, squareHeight) / 2;
        return Rect.Between(low - half, high + half);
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
