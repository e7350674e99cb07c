using static Quillamander.Game.Gval;

namespace Quillamander.Game;

/// <summary>
/// Looks for a move on the idle board, to show as a hint or to let the hedgehogs play; without one it asks for a reshuffle.
/// </summary>
public partial class AI : Manager<AI>
{
    /// <summary>How many goal colours are searched first.</summary>
    const int FavouredColors = 2;

    static readonly Wait Pause = Wait.Seconds(0.01f);

    /// <summary>The order in which colours are searched.</summary>
    public readonly List<GLOBALTYPE> colors =
        [.. Enumerable.Range(0, ToursAsset.MostColors).Select(i => GLOBALTYPE.BLOCK_COLOR_RED + i)];

    /// <summary>The board clears this when a cascade starts.</summary>
    public bool allowShowTip;
    public bool checkingPossibleCombines;

    /// <summary>Scans in a row that found no move.</summary>
    public int shuffleCount;

    Routine? scan;

    public static AI Instance => instance;

    static LevelManager Board => LevelManager.Instance;
    static StageController Stage => StageController.instance;
    static MatchTargetHandler Goals => Board.matchTargetHandler;

    protected override void OnWake() => SetColors();

    /// <summary>Shuffles the search order, and brings the goals' colours to its front.</summary>
    public void SetColors()
    {
        for (int i = 0; i < colors.Count; i++) SwapColors(i, Rng.Range(i, colors.Count));
        if (!Board.IsAlive() || !Goals.IsAlive()) return;
        for (int i = 0, front = 0; i < colors.Count && front < FavouredColors; i++)
            if (Goals.HasColorAsTarget(colors[i])) SwapColors(front++, i);
    }

    /// <summary>Whether the board is still and in view, so that a spawner may act.</summary>
    public bool CanSpawn()
    {
        var gui = GUIManager.instance;
        bool busy = Board.DragBlocked || Board.findMatches || Board.bossWinEvent || Board.initLevel
            || Board.gameStatus != GameState.Playing;
        bool covered = gui.isGridDarkened() || gui.guiCurtainsEnabled || Board.gridCurtainEnabled || yamc.instance.IsAlive();
        return !busy && !covered && PlayerController.instance.movesLeft > 0
            && Board.isAllItemsFallDown() && !Goals.isAnyTargetTakingDamage();
    }

    /// <summary>Whether a swap may start.</summary>
    public bool CanMatch() =>
        CanSpawn() && !Board.SpawnerActive && Board.particlePool.ActiveCount() == 0 && !Board.isGridGulperActive();

    public bool CanAutoMatch() => !checkingPossibleCombines && CanMatch();

    public bool CanCheckPossibleCombines() => !autoMatching && CanAutoMatch();

    /// <summary>Starts a search for a move, if the board is ready for one.</summary>
    public void CheckPossibleCombines()
    {
        if (CanCheckPossibleCombines()) scan = Run(CheckPossibleCombinesCor());
    }

    /// <summary>Ends the search and forgets its move, which the board may no longer hold.</summary>
    public void ResetAI()
    {
        Stop(scan);
        checkingPossibleCombines = autoMatching = false;
        itemToMatch = null;
        ClearNextMoveItems();
    }

    /// <summary>The number of (square, colour) pairs that have a move.</summary>
    public int GetPossibleCombineCount()
    {
        int moves = 0;
        for (int i = 0; i < Board.colorLimit; i++)
            moves += OpenSquares(fromTopLeft: true).Count(square =>
                CheckSquareForMatches(square, GLOBALTYPE.BLOCK_COLOR_RED + i, false));
        return moves;
    }

    IEnumerator<Wait> CheckPossibleCombinesCor()
    {
        checkingPossibleCombines = true;
        foreach (var wait in AwaitIdleBoard()) yield return wait;
        if (Board.gameStatus != GameState.Playing)
        {
            checkingPossibleCombines = false;
            yield break;
        }

        // The hedgehogs work down from the top, which leaves the hints at the bottom to the player.
        bool fromTopLeft = Stage.isAutoMatchEnabled();
        foreach (var color in colors.ToArray())
        {
            if (OpenSquares(fromTopLeft).Any(square => CheckSquareForMatches(square, color, true))) yield break;
            yield return Pause;
        }

        if (!Board.DragBlocked && !Board.findMatches && Board.gameStatus != GameState.RegenLevel && !Board.SpawnerActive)
        {
            Board.NoMatches();
            shuffleCount++;
        }
        while (Board.gameStatus != GameState.Playing) yield return Pause;
        yield return Wait.Frame;
        checkingPossibleCombines = false;
    }

    IEnumerable<Wait> AwaitIdleBoard()
    {
        yield return Pause;
        while (Board.findMatches || Board.DragBlocked || !Stage.canDealDamage()) yield return Pause;
        while (Board.gameStatus == GameState.RegenLevel || Board.bossWinEvent || !Goals.HasActiveTargets()) yield return Pause;
        while (Board.SpawnerActive || Board.initLevel || Board.particlePool.ActiveCount() > 0 || Goals.setNewMatchTargets)
            yield return Pause;
        while (showingTip) yield return Pause;

        allowShowTip = true;
        while (Board.gameStatus != GameState.Playing) yield return Wait.Frame;
        while (Board.findMatches) yield return Wait.Frame;
        ClearNextMoveItems();
    }

    /// <summary>The squares whose piece is uncovered, column by column.</summary>
    static IEnumerable<Square> OpenSquares(bool fromTopLeft)
    {
        int rows = Board.maxRows, count = rows * Board.maxCols;
        for (int i = 0; i < count; i++)
        {
            int place = fromTopLeft ? i : count - 1 - i;
            if (SquareAt(place % rows, place / rows) is { } square && !square.hasTopLayer() && PieceOn(square) is not null)
                yield return square;
        }
    }

    void SwapColors(int a, int b) => (colors[a], colors[b]) = (colors[b], colors[a]);
}
