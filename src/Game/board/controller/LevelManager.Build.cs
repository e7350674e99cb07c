using static Quillamander.Game.Gval;
using static Quillamander.Game.Gval.GLOBALTYPE;
using static Quillamander.Game.ResLoad.AudioEffectClips;

namespace Quillamander.Game;

// Tearing the old board down behind the curtain and building the next one.
public sealed partial class LevelManager
{
    const float OldBoardLingers = 0.5f;
    const float CurtainPause = 0.5f;
    const float BossEntrance = 4;
    const float BossGridPause = 0.7f;
    const float HandOverPause = 1.5f;
    const float Instant = 0.01f;
    const int SpawnerPatienceFrames = 120;

    public ClipPlayer gridCurtain = null!;

    /// <summary>The plank that the curtain shows between a boss's rounds, and its lines.</summary>
    public Node roundSign = null!;
    public LocalizationUIElement roundWonText = null!, roundNextText = null!, roundMovesText = null!;

    /// <summary>Whether the curtain's next closing is between two rounds of a boss, and shows so.</summary>
    bool roundAnnounced;

    /// <summary>The first deal of this board is done; until then the layout's presets win over random colours.</summary>
    public bool levelLoaded;

    Routine? building;
    Routine? dealing;

    public bool gridCurtainEnabled => gridCurtain.Node.Active;

    /// <summary>The layout of that name, or none; an empty name stands for "default".</summary>
    public static Level? LoadLevel(string levelName) => LevelFile.Load(levelName == "" ? "default" : levelName);

    public bool levelHasPredefinedItems(Level? level) =>
        level != null && level.squares.Any(block => block.color != BLOCK_COLOR_NONE || block.itemType != ITEMTYPE_NONE);

    /// <summary>Starts to build a board in place of the present one.</summary>
    /// <param name="colorLimit">The number of colours; 0 or less keeps the previous board's.</param>
    /// <param name="levelID">The shared boss layout to use when there is no other.</param>
    public void InitLevel(Level? level, int colorLimit, int levelID, bool saveSpecials)
    {
        Stop(building);
        building = Run(InitLevelCor(level, colorLimit, levelID, saveSpecials));
    }

    public void ProcessLevel(Level level)
    {
        (maxCols, maxRows) = (level.cols, level.rows);
        levelSquaresFile = ObjectCopier.Clone(level.squares);
    }

    /// <summary>
    /// Lets the curtain that closes over a boss's next board say which round comes: the first, so that the player knows
    /// from the start that the boss has several, and after that the round won too, as the same boss on a fresh board with
    /// empty goals would otherwise look like progress lost. Between rounds it says too that the rounds share one budget of
    /// moves, so that what is left is what the next round has.
    /// </summary>
    /// <param name="next">The round to come, counted from 1.</param>
    public void AnnounceRound(int next, int rounds)
    {
        bool afterWin = next > 1;
        roundWonText.Node.Active = roundMovesText.Node.Active = afterWin;
        if (afterWin) roundWonText.Show(Loc.ID.ui_text_round_won, next - 1);
        roundNextText.Show(Loc.ID.ui_text_round_of, next, rounds);
        if (afterWin) roundMovesText.Show(Loc.ID.ui_text_round_moves_carry_over, Player.movesLeft);
        roundAnnounced = true;
    }

    public void closeCurtains()
    {
        roundSign.Active = roundAnnounced;
        roundAnnounced = false;
        if (gridCurtainEnabled && !HasDelayed(disableCurtains)) return;
        CancelDelayed(disableCurtains);
        gridCurtain.Node.Active = true;
        gridCurtain.Restart(CurtainClips.Close);
        AudioSystem.instance.playEffectClip(Curtain_swish, true);
    }

    public void openCurtains()
    {
        roundSign.Active = false;
        if (!gridCurtainEnabled) return;
        if (!HasDelayed(disableCurtains))
        {
            gridCurtain.Restart(CurtainClips.Open);
            After(gridCurtain.Length(CurtainClips.Open), disableCurtains);
            AudioSystem.instance.playEffectClip(Curtain_swish, false);
        }
        if (TutorialSystem.instance is not { tutorialActive: true } || Player.isTutorialIndexCompleted(0)) return;
        Stage.nextEnemyReached();
        matchTargetHandler.SetNewActiveTargets();
    }

    public void disableCurtains() => gridCurtain.Node.Active = false;

    /// <summary>Slides the field in from the right to a place.</summary>
    public void AnimateField(Vector3 pos) => GameField.Require<GameFieldAnim>().SlideTo(pos);

    /// <summary>Deals pieces to the empty cells, in place of the plain ones too unless the board is in play.</summary>
    public void RegenLevel()
    {
        DragBlocked = true;
        if (GameStatus != GameState.Playing) DestroyItems();
        Stop(dealing);
        dealing = Run(RegenMatches(false));
    }

    /// <summary>Removes every plain piece at once.</summary>
    public void DestroyItems()
    {
        foreach (var item in Pieces.Where(item => item.IsPlain)) item.DestroyObject();
    }

    public void SetPredefinedItems()
    {
        foreach (var block in levelSquaresFile)
        {
            if (Cell(block.col, block.row).item is not { } piece) continue;
            if (block.color != BLOCK_COLOR_NONE)
            {
                piece.SetColor(block.color);
                if (block.itemType is not (ITEMTYPE_NONE or None)) piece.ChangeType(block.itemType);
                if (piece.IsIngredient) piece.SetColor(INGREDIENT_1);
                DiscardCarryOver();
            }
            if (block.noItem) piece.DestroyObject();
        }
    }

    IEnumerator<Wait> InitLevelCor(Level? level, int colorLimit, int levelID, bool saveSpecials)
    {
        initLevel = true;
        AI.Instance.ResetAI();
        DragBlocked = true;
        Stage.bossShowGrid = false;
        if (squaresArray.Length > 0)
        {
            if (saveSpecials && CarriesOver) SaveCurrentSpecials(true);
            while (IsCarrying) yield return Wait.Frame;
            yield return Wait.Seconds(OldBoardLingers);
        }
        closeCurtains();
        while (Stage.running) yield return Wait.Frame;
        yield return Wait.Seconds(Stage.isBossActive() ? BossEntrance : CurtainPause);

        BuildBoard(ChooseLayout(level, levelID), colorLimit);
        yield return Wait.Seconds(Instant);
        if (Stage.isBossActive())
        {
            foreach (var wait in IntroduceBoss()) yield return wait;
        }
        while (!Stage.isBossActive() && Stage.running) yield return Wait.Frame;
        foreach (var wait in HandOver()) yield return wait;
    }

    static Level? ChooseLayout(Level? level, int levelID)
    {
        if (level != null && Stage.isBossActive() && !Stage.isChallenge())
            level = Stage.getCurrentStage.getBossInfo.GetBossGrid();
        return level ?? Config.bossGrids.ElementAtOrDefault(levelID);
    }

    /// <summary>Replaces the board at once; without a layout the new one is open and of the largest size.</summary>
    public void BuildBoard(Level? level, int colorLimit)
    {
        TearDown();
        ProcessLevel(level ?? Level.Open(Level.MaxSide, Level.MaxSide));
        targetRow = Math.Clamp(level?.targetRow ?? targetRow, 0, maxRows - 1);
        if (colorLimit > 0) this.colorLimit = colorLimit;

        CreateSquares();
        var place = new Vector3(-maxCols / 2.82f, maxRows / 2.68f, 0);
        GridCamera.instance.FrameBoard(place);
        AnimateField(place);
        RegenLevel();
        GenerateOutline();
        GameField.Active = true;
        particlePool.DisableAll();
        foreach (var cell in GetObstaclesOfType(SquareType.SPAWNER)) cell.ArmSpawner();
    }

    void TearDown()
    {
        StopMoveRoutines();
        itemPool.DisableAll();
        foreach (var cell in squaresArray) cell.Node.DestroyNow();
        squaresArray = [];
        clearConnectedSpawners.Clear();
        lastDraggedItem = lastSwitchedItem = lastSelectedItem = null;
        activatedPremiumItem = PremiumItem.NONE;
        moveID = 0;
        levelLoaded = spawnerActive = false;
    }

    /// <summary>Ends whatever is still at work on the old board, so that none of it reaches the new one.</summary>
    void StopMoveRoutines()
    {
        StopReshuffle();
        StopColorEffects();
        Stop(cascade);
        destroyAnyway.Clear();
        findMatches = false;
    }

    IEnumerable<Wait> IntroduceBoss()
    {
        matchTargetHandler.Interrupt();
        DragBlocked = true;
        matchTargetHandler.targetSetActiveDelay = Instant;
        matchTargetHandler.SetNewActiveTargets();
        while (!Stage.bossShowGrid) yield return Wait.Seconds(Instant);
        yield return Wait.Seconds(BossGridPause);
        GUIManager.instance?.SetBossQuitButton(true);
    }

    IEnumerable<Wait> HandOver()
    {
        if (TutorialSystem.instance is { tutorialActive: false } tutorials && !Player.isTutorialIndexCompleted(0))
            tutorials.showTutorial(Loc.ID.tutorial_event_tutorial_level, 0);
        else openCurtains();
        RespawnSavedSpecialBlocks();
        yield return Wait.Seconds(HandOverPause);

        if (Stage.isBossActive() && !bossWinEvent && !MapControllerV2.instance.IsAlive())
            TutorialSystem.instance?.checkTutorialForThisBoss();
        DragBlocked = initLevel = false;
        GameStatus = GameState.Playing;
        for (int frame = 0; frame < SpawnerPatienceFrames && spawnerActive; frame++) yield return Wait.Frame;
        RefreshSpawnerActive();
        if (!Stage.isBossActive() && !Stage.progressionBlocked) matchTargetHandler.SetNewActiveTargets();
    }

    /// <summary>Deals the board and recolours it until no run is left.</summary>
    IEnumerator<Wait> RegenMatches(bool onlyFalling)
    {
        if (GameStatus == GameState.RegenLevel) yield return Wait.Seconds(OldBoardLingers);
        if (onlyFalling) this.onlyFalling = true;
        else GenerateNewItems(false);
        yield return Wait.Frame;

        for (int pass = 0; pass < ManyDraws; pass++)
        {
            if (!levelLoaded) SetPredefinedItems();
            if (!RecolorRuns(_ => matchTargetHandler.GetRandomColor())) break;
        }
        yield return Wait.Frame;

        if (!onlyFalling) DragBlocked = false;
        this.onlyFalling = false;
        if (GameStatus == GameState.RegenLevel) GameStatus = GameState.Playing;
        CheckItemsJustCreated();
        levelLoaded = true;
    }

    /// <summary>Gives every piece of every run a new colour, and says whether there was a run.</summary>
    bool RecolorRuns(Func<Item, GLOBALTYPE> newColor)
    {
        var runs = combineManager.GetCombines();
        foreach (var item in runs.SelectMany(run => run))
        {
            item.nextType = ITEMTYPE_NONE;
            item.SetColor(newColor(item));
        }
        return runs.Count > 0;
    }
}
