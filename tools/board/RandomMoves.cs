using static Quillamander.Game.Gval;

namespace Quillamander.Dev;

/// <summary>Plays random moves on random boards, and throws as soon as one does not end in a sound, still board.</summary>
public sealed class RandomMoves(TestBoard table)
{
    /// <summary>The game time within which a move, with any volley or reshuffle after it, must be over.</summary>
    public const double LongestMove = 90;

    const int MovesPerBoard = 25;

    static readonly string[] Layers = ["-", "g2", "s", "sl", "v", "v2g", "h", "h2m", "f2", "c", "t", "x", "_", "@a", "@b"];
    static readonly string[] Shots = ["g", "s hides=1", "h hides=1", "v", "f", "t", "c", "l", "m", "R", "Y*", "^", "!", "I"];
    static readonly string[] Aims = ["aim=random", "aim=row", "aim=column", "aim=around", "at=0,1 at=2,2"];
    static readonly string[] Counts = ["moves", "hits", "clears"];

    public int Boards { get; private set; }

    public int Misses { get; private set; }

    public int Reshuffles { get; private set; }

    /// <summary>The game time that each accepted move took.</summary>
    public List<double> Seconds { get; } = [];

    LevelManager Board => table.Board;

    public void Play(int moves)
    {
        while (Seconds.Count < moves)
        {
            var (level, text) = RandomLevel();
            int colors = Rng.Range(3, 8);
            try
            {
                PlayBoard(level, colors, Math.Min(moves, Seconds.Count + MovesPerBoard));
            }
            catch (Exception error)
            {
                throw new InvalidOperationException(
                    $"Move {Seconds.Count} with {colors} colours: {error.Message}\n{text}", error);
            }
        }
    }

    static (Level, string) RandomLevel()
    {
        while (true)
        {
            int cols = Rng.Range(4, 10), rows = Rng.Range(4, 10);
            float clutter = Rng.Range(0f, 0.35f);
            string Cell(int row) => Rng.Value < clutter ? Rng.Pick(Layers) : row == 0 && Rng.Value < clutter ? "I" : ".";
            string Spawner() => $"shoots={Rng.Pick(Shots)} {Rng.Pick(Aims)} counts={Rng.Pick(Counts)} "
                + $"every={Rng.Range(2, 7)} delay={Rng.Range(0, 3)}";
            var grid = Enumerable.Range(0, rows)
                .Select(row => string.Join(' ', Enumerable.Range(0, cols).Select(_ => Cell(row))));
            string[] spawners = [$"spawner @a {Spawner()}", $"spawner @b {(Rng.Value < 0.3f ? "surprise" : Spawner())}"];
            string text = string.Join('\n', [.. grid, $"rope {rows - 1}", .. spawners]);
            try
            {
                return (LevelFile.Parse("random", text), text);
            }
            catch (ContentException)
            {
                // The checks turned it down, as they would a designer's.
            }
        }
    }

    /// <summary>Plays a few moves on one layout; false when even a reshuffle leaves the board without a move.</summary>
    public bool PlayLayout(Level level, int colors, int moves)
    {
        Boards++;
        table.Lay(level, colors);
        return PlayOn(moves);
    }

    /// <summary>Plays a few moves on the board as it stands; false when even a reshuffle leaves it without a move.</summary>
    public bool PlayOn(int moves)
    {
        Settle();
        int until = Seconds.Count + moves;
        for (int turn = 0; turn < 2 * moves && Seconds.Count < until; turn++)
        {
            PlayerController.instance.refreshMoves();
            if (!TakeTurn()) return false;
        }
        return true;
    }

    void PlayBoard(Level level, int colors, int untilMove)
    {
        Boards++;
        table.SetGoals(GLOBALTYPE.BLOCK_COLOR_RED, Rng.Pick([SquareType.NONE, SquareType.GRASS, SquareType.HAY]));
        table.Lay(level, colors);
        Settle();
        for (int turn = 0; turn < 2 * MovesPerBoard && Seconds.Count < untilMove; turn++)
        {
            PlayerController.instance.refreshMoves();
            if (Rng.Value < 0.15f) Board.SpawnRandomSpecialBlock(1);
            if (!TakeTurn()) return;
        }
    }

    /// <summary>False when even a reshuffle leaves the board without a move.</summary>
    bool TakeTurn()
    {
        if (RandomSwap() is not var (from, to))
        {
            Reshuffles++;
            Board.NoMatches();
            Settle();
            return AI.Instance.GetPossibleCombineCount() > 0;
        }

        var (start, movesBefore) = (Time.Now, Board.moveID);
        table.Drag(from, to);
        if (Rng.Value < 0.03f) UseSkill();
        Settle();
        if (Board.moveID > movesBefore) Seconds.Add(Time.Now - start);
        else Misses++;
        return true;
    }

    /// <summary>Skills can be used at any moment of a move.</summary>
    void UseSkill()
    {
        table.Host.Step(Rng.Range(0, 40));
        if (Rng.Value < 0.5f)
        {
            Board.SpawnBees(3, Vector3.Zero);
            table.Host.RunFor(0.2);
            return;
        }
        GlobalController.instance.savedSpecialBlocks.AddRange([GLOBALTYPE.ITEMTYPE_ZAPPER, GLOBALTYPE.ITEMTYPE_SWAPPER]);
        Board.RespawnSavedSpecialBlocks();
    }

    /// <summary>Mostly a swap that the board accepts, and now and then any at all.</summary>
    (Square, Square)? RandomSwap()
    {
        var swaps = Board.Pieces.SelectMany(item => item.square.GetAllNeighbors().Select(to => (From: item.square, To: to)))
            .ToList();
        var moves = swaps.FindAll(swap => IsMove(swap.From, swap.To));
        return moves.Count == 0 ? null : Rng.Pick(Rng.Value < 0.1f ? swaps : moves);
    }

    static bool IsMove(Square from, Square to)
    {
        if (from.item is not { } first || to.item is not { } second || !first.canDrag() || !second.canDrag()) return false;
        if (first.PairsWith(second)) return true;
        (from.item, to.item) = (second, first);
        bool matches = to.FindMatchesAround(FindSeparating.NONE, 3).Count > 0;
        (from.item, to.item) = (first, second);
        return matches;
    }

    void Settle()
    {
        // A swarm sends its bees whenever the board is idle, so one still frame proves nothing.
        int stillFrames = 0;
        table.Host.RunUntil(() => (stillFrames = table.IsStill ? stillFrames + 1 : 0) > 8, LongestMove, "the board is still");
        if (table.Faults() is [_, ..] faults) throw new InvalidOperationException(string.Join("; ", faults));
    }
}
