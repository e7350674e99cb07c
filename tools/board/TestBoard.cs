using static Quillamander.Game.Gval;

namespace Quillamander.Dev;

/// <summary>The real game with a board of one's own choosing, played by dragging. Its goals take damage but never fill.</summary>
public sealed class TestBoard : IDisposable
{
    const double EndlessGoal = 1e15;

    readonly TestGame game;

    public TestBoard(int seed = 1)
    {
        game = new TestGame(seed);
        Host.RunUntil(() => AI.Instance.CanMatch() && Goals.HasActiveTargets() && !Goals.setNewMatchTargets);
        SetGoals(GLOBALTYPE.BLOCK_COLOR_RED, SquareType.NONE);
    }

    public HeadlessHost Host => game.Host;

    public LevelManager Board => LevelManager.Instance;

    public MatchTargetHandler Goals => Board.matchTargetHandler;

    /// <summary>Nothing moves, and the board takes a swap.</summary>
    public bool IsStill => AI.Instance.CanMatch() && !Board.IsClearing && !Board.IsExchanging;

    public Square this[int col, int row] => Board.Cell(col, row);

    /// <summary>Both slots want a colour, or the second a layer.</summary>
    public void SetGoals(GLOBALTYPE color, SquareType layer)
    {
        foreach (var slot in Goals.activeMatchTargets)
        {
            bool wantsLayer = layer != SquareType.NONE && slot != Goals.activeMatchTargets[0];
            slot.SetNewMatchTarget(new MatchTargetHandler.MTarget
            {
                targetType = MatchTargetType.FILLABLE,
                color = wantsLayer ? GLOBALTYPE.BLOCK_COLOR_NONE : color++,
                itemType = GLOBALTYPE.ITEMTYPE_NONE,
                squareType = wantsLayer ? layer : SquareType.NONE,
                maxFill = EndlessGoal,
            });
        }
    }

    /// <summary>
    /// Builds a layout in the format of the board files, with '/' also ending a line, and waits until it has slid in.
    /// </summary>
    public TestBoard Lay(string layout, int colors = 5) => Lay(LevelFile.Parse("test", layout.Replace('/', '\n')), colors);

    public TestBoard Lay(Level level, int colors)
    {
        PlayerController.instance.refreshMoves();
        AI.Instance.ResetAI();
        Board.BuildBoard(level, colors);
        Host.RunFor(1.1);
        return this;
    }

    /// <summary>Drags a piece to the next cell with the pointer.</summary>
    public void Drag(Square from, Square to) => Host.Drag(ScreenPoint(from), ScreenPoint(to));

    /// <summary>Drags, and waits until the board is still again.</summary>
    public void Move(int col, int row, int toCol, int toRow)
    {
        Drag(this[col, row], this[toCol, toRow]);
        Settle();
    }

    public void Settle(double seconds = 90) => Host.RunUntil(() => IsStill, seconds);

    /// <summary>What must hold on a still board and does not; empty when all is well.</summary>
    public List<string> Faults()
    {
        List<string> faults = [];
        void Expect(bool holds, string fault)
        {
            if (!holds) faults.Add(fault);
        }

        var pool = Board.itemPool;
        Expect(pool.cache.Concat(pool.active).Distinct().Count() == pool.cache.Count + pool.active.Count,
            "a piece is in the pool twice");
        Expect(pool.active.Count == Board.Pieces.Distinct().Count(), "a piece is out of the pool but on no cell");
        Expect(!Board.swapperActive && Board.destroyAnyway.Count == 0, "a colour effect or a removal is left over");
        foreach (var cell in Board.squaresArray)
        {
            string at = $" at {cell.col},{cell.row}";
            Expect(!cell.spawner.activated, "a spawner is stuck" + at);
            if (cell.item is not { } item) continue;
            Expect(item.isItemActive && item.square == cell, "the piece belongs elsewhere" + at);
            Expect(!cell.isNone() && !cell.hasSolidObstacle(), "a piece sits in a hole or a blocker" + at);
            Expect(Vector3.Distance(item.Node.Position, item.LandingPoint) < 0.01f, "the piece is off its cell" + at);
            Expect(item is { sprRenderer.Enabled: true, destroying: false, IsSwitching: false, dragThis: false },
                "a flag is stuck" + at);
            Expect(!CombineManager.HasMatch(cell) && !Board.combineManager.HasSquareMatch(cell), "a run is left" + at);
        }
        return faults;
    }

    public void Dispose() => game.Dispose();

    static Vector2 ScreenPoint(Square cell) => GridCamera.instance.ToScreen(cell.Node.Position);
}
