/*
 * Replaces a board that has no moves left by swallowing its pieces, recolouring them in place and
 * spitting them back. NoMatches starts the routine, which holds GameStatus at RegenLevel from the
 * banner until the pieces are back, so that TakesMoves refuses touches meanwhile. Relief and
 * recolouring run between the two flights, while the sprites are hidden. StopReshuffle cuts the
 * routine short and reads piecesSwallowed to tell whether there is anything to undo.
 */
using static Quillamander.Game.Gval;

namespace Quillamander.Game;

// The reshuffle of a board without moves, and Gulper, who does the swallowing.
public sealed partial class LevelManager
{
    const int ShuffleBanner = 5;
    const float BannerTime = 1;
    const float Beat = 0.02f;
    const float GulperTurn = 0.7f;
    const int ShufflesBeforeRelief = 5;

    public Rig gridGulper = null!;
    public WorldLabel gridGulperText = null!;

    /// <summary>Gulper's mouth, where pieces fly to and from.</summary>
    public Node gridGulperBlockPos = null!;

    Routine? reshuffle;

    /// <summary>The pieces are hidden until their flying copies land, so nothing may move them.</summary>
    bool piecesSwallowed;

    Node GulperSpeech => gridGulperText.Node.Parent!;

    public void NoMatches()
    {
        // A call during a running reshuffle is dropped, so two routines never hide and recolour
        // the same pieces.
        if (reshuffle is not { IsRunning: true }) reshuffle = Run(NoMatchesCor());
    }

    public bool isGridGulperActive() => gridGulper.Node.Active;

    public void GridGulperStartVomit()
    {
        // A Gulper who is out and staying is left alone. One who is due to vanish has that
        // cancelled and appears anew, or the pending call would hide him in mid-act.
        if (isGridGulperActive() && !HasDelayed(DisableGridGulper)) return;
        CancelDelayed(DisableGridGulper);
        gridGulper.Node.Active = true;
        gridGulper.Play("appear_vomit_new", false);
        gridGulper.Queue("idle", true);
    }

    public void GridGulperEndVomit()
    {
        if (!isGridGulperActive() || HasDelayed(DisableGridGulper)) return;
        gridGulper.Play("disappear_vomit_new2", false);
        After(GulperTurn, DisableGridGulper);
    }

    public void DisableGridGulper() => gridGulper.Node.Active = GulperSpeech.Active = false;

    IEnumerator<Wait> NoMatchesCor()
    {
        while (findMatches || dragBlocked) yield return Wait.Frame;
        // The status can change during the wait, and a board that is no longer in play is left as
        // it is.
        if (GameStatus != GameState.Playing) yield break;
        Analytics.shuffleEvent(Player.getStageNumber(), Stage.isBossActive());
        GameStatus = GameState.RegenLevel;
        piecesSwallowed = true;

        GUIManager.instance?.hideGratzWords();
        gratzWords[ShuffleBanner].Active = true;
        yield return Wait.Seconds(BannerTime);
        gratzWords[ShuffleBanner].Active = false;
        yield return Wait.Seconds(Beat);

        foreach (var wait in SwallowPieces()) yield return wait;
        if (AI.Instance.shuffleCount >= ShufflesBeforeRelief) RelieveOneCell();
        RecolorUntilPlayable();
        foreach (var wait in ReturnPieces()) yield return wait;

        piecesSwallowed = false;
        GameStatus = GameState.Playing;
        FindMatches(false);
    }

    void StopReshuffle()
    {
        Stop(reshuffle);
        // Until the flag is set the routine has only waited, so there is no banner or Gulper to
        // clear away.
        if (!piecesSwallowed) return;
        piecesSwallowed = gratzWords[ShuffleBanner].Active = false;
        GridGulperEndVomit();
    }

    IEnumerable<Wait> SwallowPieces()
    {
        GridGulperStartVomit();
        yield return Wait.Seconds(Beat);
        foreach (var item in Pieces)
        {
            item.SpawnParticle(gridGulperBlockPos.Position, item.currentType, true);
            item.ShowSprite(false);
            yield return Wait.Frame;
        }
        while (!particlePool.NoneActive()) yield return Wait.Seconds(Beat);
        GridGulperEndVomit();
        yield return Wait.Seconds(GulperTurn);
    }

    IEnumerable<Wait> ReturnPieces()
    {
        GridGulperStartVomit();
        yield return Wait.Seconds(Beat + GulperTurn);
        foreach (var item in Pieces)
        {
            // The piece got its new colour in RecolorUntilPlayable, so the shot already flies in
            // that colour.
            SpitAt(item, item.currentType);
            yield return Wait.Frame;
        }
        yield return Wait.Seconds(Beat);
        GridGulperEndVomit();
        yield return Wait.Seconds(GulperTurn);
        foreach (var item in Pieces) item.ShowSprite(true);
    }

    /// <summary>Gulper shoots at a piece, which takes the type when the shot lands.</summary>
    void SpitAt(Item item, GLOBALTYPE type) =>
        Stage.spawnObstacleParticle(gridGulperBlockPos.Position, item.square, 0, SquareType.NONE, type, item.COLOR);

    /// <summary>Opens up a board that keeps running out of moves.</summary>
    void RelieveOneCell()
    {
        var cells = GetAllObstacles();
        // Up to 100 random draws look for a cell that qualifies; with fewer than two obstacle
        // cells nothing is opened.
        for (int attempt = 0; cells.Count > 1 && attempt < FewDraws; attempt++)
        {
            var cell = Rng.Pick(cells);
            if (!cell.hasDestroybleObstacle() && !cell.hasTopLayer()) continue;
            // A cell with no piece beside it is passed over in about half of its draws, which
            // favours cells that border on pieces.
            if (Rng.Value >= 0.5f && !cell.GetAllNeighbors().Exists(neighbor => neighbor.item != null)) continue;
            for (var type = SquareType.NONE; type < SquareType.COUNT; type++)
            {
                // Every type but the spawner is tried, so one cell can lose several layers at
                // once.
                if (type != SquareType.SPAWNER) cell.DestroyObstacleByKey(type);
            }
            return;
        }
    }

    void RecolorUntilPlayable()
    {
        // All passes share this budget: if the first uses 300 clean-ups, 700 are left for the
        // others. Once it is spent, a pass may leave runs standing.
        int cleanUpsLeft = ManyDraws;
        for (int pass = 0; pass < ManyDraws; pass++)
        {
            foreach (var item in Pieces.Where(item => !item.IsIngredient)) item.SetColor(matchTargetHandler.GetRandomColor());
            while (cleanUpsLeft > 0 && RecolorRuns(item => matchTargetHandler.GetColorOtherThan(item.color, null)))
                cleanUpsLeft--;
            if (AI.Instance.GetPossibleCombineCount() >= 1) return;
        }
    }
}
