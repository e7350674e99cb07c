using static Quillamander.Game.Gval;
using static Quillamander.Game.Gval.GLOBALTYPE;
using static Quillamander.Game.ResLoad.AudioEffectClips;

namespace Quillamander.Game;

// The cascade: clear the runs, drop, refill and slide until the board is still, then end the move.
public sealed partial class LevelManager
{
    const float ShortestWait = 0.05f;
    const int DropPasses = 8;
    const int WildPiecesForSweep = 3;
    const int PraisedCombo = 3, PraiseWords = 3;
    const int GrowthAttemptsPerWeed = 2;

    /// <summary>With three colours a cascade can keep feeding itself, so after this many clears new runs are undone.</summary>
    const int RunawayCombo = 20;

    /// <summary>Pieces to clear outside any run, such as ingredients that have reached the rope.</summary>
    public readonly List<DealtItem> destroyAnyway = [];

    /// <summary>The cycles of this cascade that cleared runs.</summary>
    public int combo;

    /// <summary>Steps with each flying piece, so that they do not all arrive together.</summary>
    public int particleID;

    /// <summary>A weed was cleared in this move, so none grows.</summary>
    public bool thrivingBlockDestroyed;

    /// <summary>A change of the auto-match switch that waits for the end of the cascade.</summary>
    public bool autoMatchStateModified, autoMatchStateAfterNextCombo;

    Routine? cascade;
    bool levelMechanicsDue;

    /// <summary>Something slid, flew or waits to be cleared, so the cascade needs another cycle.</summary>
    bool nearEmptySquareDetected;

    static Wait BaseWait => Wait.Seconds(BaseWaitTime);

    static float BaseWaitTime => MathF.Max(Config.baseMatchWaitTime, ShortestWait);

    /// <summary>
    /// Starts a cascade unless one runs; with <paramref name="levelMechanics"/> it ends as a player's move does.
    /// </summary>
    public void FindMatches(bool levelMechanics)
    {
        if (findMatches || piecesSwallowed) return;
        Stop(cascade);
        findMatches = true;
        levelMechanicsDue = levelMechanics;
        cascade = Run(FallingDown());
    }

    /// <summary>Queues the ingredients that have reached the rope for collection.</summary>
    public void CheckIngredient() => destroyAnyway.AddRange(
        DealtItem.Remember(
            Pieces.Where(item => item.IsIngredient && item.square.row >= targetRow).OrderBy(item => item.square.col)));

    /// <summary>Resolves an accepted swap. It counts as a move even if something else has just started the cascade.</summary>
    internal void ResolveMove()
    {
        FindMatches(true);
        levelMechanicsDue = true;
    }

    IEnumerator<Wait> FallingDown()
    {
        AI.Instance.SetColors();
        particleID = combo = 0;
        autoMatchStateAfterNextCombo = Stage.isAutoMatchEnabled();
        do yield return BaseWait;
        while (IsExchanging);

        nearEmptySquareDetected = thrivingBlockDestroyed = false;
        Stage.comboFactor = 1;
        AI.Instance.allowShowTip = false;
        damageToShow = 0;
        var runs = FindRuns();
        while (true)
        {
            yield return Wait.Frame;
            foreach (var wait in ClearRuns(runs).Concat(ClearListed()).Concat(Drop()).Concat(Refill()).Concat(Slide()))
                yield return wait;
            runs = isAllItemsFallDown() ? FindRuns() : [];
            if (runs.Count == 0 && !nearEmptySquareDetected && particlePool.NoneActive()) break;
            CheckItemsJustCreated();
        }
        EndMove();
    }

    List<List<DealtItem>> FindRuns()
    {
        int passesLeft = combo >= RunawayCombo ? ManyDraws : 0;
        while (passesLeft > 0 && RecolorRuns(_ => matchTargetHandler.GetRandomColor())) passesLeft--;
        return combineManager.GetCombines().ConvertAll(DealtItem.Remember);
    }

    IEnumerable<Wait> ClearRuns(List<List<DealtItem>> runs)
    {
        if (runs.Count == 0) yield break;
        Stage.comboFactor = ++combo;
        AudioSystem.instance.playEffectClip(Match_sound_1 + Math.Min(combo - 1, Match_sound_10 - Match_sound_1), false);
        foreach (var run in runs)
        {
            ClearRun([.. run.Select(piece => piece.Current).OfType<Item>()]);
            yield return BaseWait;
            // A special piece shows the text itself when it fires.
            if (!specialDestroyed) TryShowScoreText();
            specialDestroyed = false;
        }
    }

    void ClearRun(List<Item> run)
    {
        if (run.Count == 0) return;
        int CountOf(GLOBALTYPE type) => run.Count(item => item.currentType == type);
        if (Math.Max(CountOf(ITEMTYPE_ZAPPER), CountOf(ITEMTYPE_SWAPPER)) >= WildPiecesForSweep) DestroyDoubleZapper(maxCols / 2);
        matchTargetHandler.CheckActiveTargets(run[0].color, run.Count, MatchTargetType.NORMAL, ITEMTYPE_NONE, SquareType.EMPTY);
        foreach (var item in run) item.DestroyItem(ITEMTYPE_NONE, false);
    }

    IEnumerable<Wait> ClearListed()
    {
        for (int i = 0; i < destroyAnyway.Count; i++)
        {
            if (destroyAnyway[i].Current is not { } item) continue;
            item.DestroyItem(ITEMTYPE_NONE, false);
            if (item.IsIngredient) CollectIngredient(item);
            yield return BaseWait;
        }
        destroyAnyway.Clear();

        if (lastDraggedItem is { nextType: not ITEMTYPE_NONE }) yield return BaseWait;
        lastDraggedItem = null;
        for (int i = 0; i < squaresArray.Length; i++)
        {
            yield return BaseWait;
            if (isAllItemsDestroyFinished()) break;
        }
    }

    void CollectIngredient(Item item)
    {
        var place = item.Node.Position;
        double amount = matchTargetHandler.TryFillTargets(item.color, ITEMTYPE_NONE, SquareType.NONE, false);
        foreach (var goal in matchTargetHandler.activeMatchTargets)
        {
            if (amount < 1 || !goal.isActive() || goal.mTarget.color != INGREDIENT_1) continue;
            SendToGoal(goal, place, amount, INGREDIENT_1, ITEMTYPE_INGREDIENT);
            AddScore(amount, place, BLOCK_COLOR_GREEN);
        }
        matchTargetHandler.CheckActiveTargets(item.color, 1, MatchTargetType.COUNT, ITEMTYPE_INGREDIENT, SquareType.EMPTY);
        CountClearedIngredient();
        TryShowScoreText();
        item.SpawnParticle(blocksObject.Position, ITEMTYPE_INGREDIENT, true);
        ParticlePool.Show(place, ITEMTYPE_INGREDIENT);
        AudioSystem.instance.playEffectClip(Blocker_vase, false);
        item.DestroyObject();
    }

    /// <summary>Moves the pieces down in the model, one cell a pass, and then lets them fall on screen.</summary>
    IEnumerable<Wait> Drop()
    {
        for (int pass = 0; pass < DropPasses && DropOneCell(); pass++) yield return Wait.Frame;
        if (!nearEmptySquareDetected) yield return Wait.Seconds(BaseWaitTime + Config.baseTimeBeforeFalling);
        // Gaps that opened during the pause must close now, or the refill would fall through the pieces above them.
        while (DropOneCell()) { }
        CheckIngredient();
        foreach (var item in Pieces) item.StartFalling(!item.square.canFall());
    }

    bool DropOneCell() => CellsFromBottom().Count(cell => cell.FallOut()) > 0;

    IEnumerable<Wait> Refill()
    {
        GenerateNewItems(true);
        nearEmptySquareDetected = false;
        bool falls = !isAllItemsFallDown();
        while (ActiveBeeCount() > 0)
        {
            yield return BaseWait;
            nearEmptySquareDetected = true;
        }
        for (int frame = 0; frame < Level.MaxSide * Level.MaxSide; frame++)
        {
            yield return Wait.Frame;
            if (!isAllItemsFallDown()) continue;
            if (falls) AudioSystem.instance.playEffectClip(Block_fall, false);
            break;
        }
    }

    IEnumerable<Wait> Slide()
    {
        foreach (var cell in CellsFromBottom())
        {
            if (cell.item is not { isItemActive: true } item || !item.GetNearEmptySquares()) continue;
            nearEmptySquareDetected = true;
            yield return Wait.Frame;
        }
        // A piece that slid on from its landing may have left a gap, or brought an ingredient to the rope.
        if (destroyAnyway.Count > 0 || !isAllItemsFallDown() || HasWorkLeft()) nearEmptySquareDetected = true;
        yield return Wait.Frame;
    }

    bool HasWorkLeft() => Array.Exists(squaresArray, cell =>
        cell.item == null ? !cell.isNone() && cell.needsItem() : cell.item.IsIngredient && cell.row >= targetRow);

    void EndMove()
    {
        bool levelMechanics = levelMechanicsDue;
        activatedSkill = SkillType.NONE;
        if (levelMechanics) RunLevelMechanics();
        matchTargetHandler.CheckActiveTargets(BLOCK_COLOR_NONE, 1, MatchTargetType.COMBO, ITEMTYPE_NONE, SquareType.EMPTY);
        Praise();
        CheckItemsPositions();
        GenerateNewItems(true);
        foreach (var goal in matchTargetHandler.activeMatchTargets)
        {
            if (goal.mTarget.targetType == MatchTargetType.FILLABLE) goal.damageDuringCombo = 0;
        }

        findMatches = dragBlocked = false;
        foreach (var item in Pieces.Where(item => !item.IsPlain)) item.justCreatedItem = false;
        if (autoMatchStateModified) Stage.setAutoMatchState(autoMatchStateAfterNextCombo, false);
        autoMatchStateModified = false;
        if (!levelMechanics) return;

        GlobalController.instance.boostersHandler.IfAlive()?.updateMoveBasesDuration(-1);
        if (matchTargetHandler.getTargetsLeft() < 1 && Stage.isBossActive()) Player.updateMoves(1);
        Player.hasMovesLeft();
    }

    void RunLevelMechanics()
    {
        var thrivings = GetObstaclesOfType(SquareType.THRIVING);
        foreach (var cell in CellsFromBottom()) cell.LevelMechanics(ITEMTYPE_NONE);
        if (thrivingBlockDestroyed) return;
        for (int attempt = 0; attempt < GrowthAttemptsPerWeed * thrivings.Count; attempt++)
        {
            var weed = Rng.Pick(thrivings);
            weed.isCurrentlyActive = true;
            bool grew = weed.LevelMechanics(ITEMTYPE_NONE);
            weed.isCurrentlyActive = false;
            if (grew) break;
        }
    }

    void Praise()
    {
        if (combo < 2 || GameStatus != GameState.Playing) return;
        if (combo >= PraisedCombo)
        {
            gratzWords[Rng.Range(0, PraiseWords)].Active = true;
            AudioSystem.instance.playEffectClip(Fanfare, false);
        }
        combo = 0;
    }
}
