using static Quillamander.Game.Gval;

namespace Quillamander.Game;

/// <summary>Runs a stage: a row of enemies that the hero runs between, and the boss that ends it.</summary>
public partial class StageController : Manager<StageController>
{
    /// <summary>The stage number from which every stage starts with the hedgehogs playing.</summary>
    const int AutoMatchFromStage = 3;
    const int FewestStageColors = 2;

    /// <summary>Where the stage stands. Matches deal damage only while it is on-going.</summary>
    public enum STAGE_STATUS { NONE, LOADING, READY, MOVING, ON_GOING, INPUTS_BLOCKED, PAUSED }

    public STAGE_STATUS status;
    public STAGE_STATUS previousStatus;

    /// <summary>A working copy of the profile's count. It keeps growing after the boss is reached.</summary>
    public int enemiesPassed;
    public int movesMade;
    public ToursAsset.Stage currentStage;

    /// <summary>The stage's fixed goals that are not shown yet, front first.</summary>
    public readonly List<MatchTargetHandler.MTarget> stagePredefinedTargets = [];

    /// <summary>Set while the tutorial level is played.</summary>
    public bool progressionBlocked;

    /// <summary>Tells the board that a boss section's goals are up and it may show itself.</summary>
    public bool bossShowGrid;
    public bool bossQuit;

    /// <summary>Whether the stage in play is the tutorial level. It stays so through the boss's celebration.</summary>
    public bool PlaysTutorialLevel { get; private set; }

    /// <summary>
    /// The number of the stage in play. A won boss moves the player on at once, but this stays until the next stage begins.
    /// </summary>
    public int PlayedStageNumber { get; private set; }

    public STAGE_STATUS stageStatus => status;

    public ToursAsset.Stage getCurrentStage => currentStage;

    static PlayerController Player => PlayerController.instance;
    static GUIManager Gui => GUIManager.instance;
    static LevelManager Board => LevelManager.Instance;
    static MatchTargetHandler Goals => Board.matchTargetHandler;
    static ToursAsset Tours => ResLoad.instance.toursAsset;
    static GeneralConfigsAsset Config => ResLoad.instance.generalConfigsAsset;

    static bool TutorialLevelDone => !TutorialSystem.instance.IsAlive() || Player.isTutorialIndexCompleted(0);

    /// <summary>Whether the player meets the very first enemy of the tutorial, whose type and goals are fixed.</summary>
    public bool AtFirstTutorialEnemy => enemiesPassed == 0 && Tours.GetCurrentTour().theme == Theme.TUTORIAL;

    protected override void OnWake()
    {
        if (!Settings.instance.IsAlive()) return;
        GlobalController.activeCamera = MainCamera.instance.mainCamera;
        TakeCurrentStage();
    }

    protected override void OnFirstFrame()
    {
        malvoTNPdefault = MalvoToNoPlay;
        initStage(false);
        AudioSystem.instance.enabledSounds(!Player.isSoundsOff);
        AudioSystem.instance.enableMusic(!Player.isMusicOff);
    }

    protected override void OnQuit() => isApplicationClosing = true;

    public void changeStatus(STAGE_STATUS nextStatus) => (previousStatus, status) = (status, nextStatus);

    public bool canDealDamage() => status == STAGE_STATUS.ON_GOING;

    /// <summary>Whether the boss may be fought: the stage's enemies are passed, or the stage was beaten before.</summary>
    public bool isBossReached()
    {
        int number = Player.getStageNumber();
        int furthest = Player.highestTourIDReached * ToursAsset.StagesPerTour + Player.highestStageIDReached + 1;
        bool beatenBefore = number < Player.getHighestReachedStageNumber() && number < furthest;
        return (beatenBefore && !Player.isShowOffOnGoing) || enemiesLeft() <= 0;
    }

    /// <summary>Whether this boss is yet to be beaten in this ascension.</summary>
    public bool getIsFirstBossPass()
    {
        int number = Player.getStageNumber();
        return number > Player.ascensionCount * ToursAsset.StagesPerTour && number >= Player.getHighestReachedStageNumber();
    }

    public int enemiesLeft() => currentStage.numberOfEnemies - enemiesPassed;

    /// <summary>The stage at a position counted from 0 across the tours; position 0 gives the tutorial's stage.</summary>
    public ToursAsset.Stage getStageWithStageNumber(int stageNumber) => stageNumber < 1
        ? Tours.tutorial.tutorialLevel.stages[0]
        : Tours.GetTour(stageNumber / ToursAsset.StagesPerTour).stages[stageNumber % ToursAsset.StagesPerTour];

    /// <summary>Prepares the stage the player stands on and sends the hero to its next enemy.</summary>
    public void initStage(bool bossQuit)
    {
        ClearLastFight();
        MainCamera.instance.loadLevelBackground(Player.currentTourID, Player.currentStageID, scrollFromRight: true, show: true);
        changeStatus(STAGE_STATUS.LOADING);
        TakeCurrentStage();
        RestoreProgress();
        BuildStageBoard();

        movesMade = 0;
        Dismiss(previousEnemy);
        Dismiss(enemy);
        Gui.SetBossButton(isBossReached());
        initNextEnemy(false);
        GiveBackMovesSetAside();

        ResetTracker(bossQuit);
        if (TutorialLevelDone && Player.getHighestReachedStageNumber() >= AutoMatchFromStage && !isBossActive())
            setAutoMatchState(true, overrideState: true);
        OpenStage();
    }

    void TakeCurrentStage()
    {
        currentStage = Tours.GetCurrentStage();
        PlaysTutorialLevel = ToursAsset.NextStageIsTutorialLevel;
        PlayedStageNumber = Player.getStageNumber();
    }

    /// <summary>Starts the current stage again: after a loss or a quit, or when it is entered from the map.</summary>
    public void resetStage(bool setEnemiesPassedToZero, bool bossquit)
    {
        BossParticles.Active = false;
        EnableStageParticles(true);
        Player.movesLeft = 1;
        Player.updateMoves(0);
        Gui.showMoves(false);
        if (autoMatch) setAutoMatchState(false, false);
        Gui.SetBossQuitButton(false);
        if (isChallenge()) ClearChallengeBoard();
        if (setEnemiesPassedToZero) Raise(Loc.ID.event_reset_enemies_pass_count);
        Board.StopAllSpawners();
        Board.SpawnerActive = false;

        initStage(bossquit);
        Goals.Interrupt();
        Goals.ClearAllTargets();
        Gui.openGuiCurtains(true);
    }

    void ClearLastFight()
    {
        BossParticles.Active = false;
        Gui.showOffIndicator.checkIfNeeded(false);
        if (Goals.getTargetsLeft() >= 1 && !progressionBlocked) Goals.ClearAllTargets();
        Goals.HideSign();
        Gui.bossDifficulty_lastUpdate = 0;
        Gui.hideGratzWords();
        Player.bossTicketUsed = false;
        GUIPanels.instance.closePanel(GUIPANEL.EnterStagePanel);
    }

    /// <summary>Takes up the enemies already passed.</summary>
    void RestoreProgress()
    {
        if (Player.isShowOffOnGoing) SetEnemiesPassed(currentStage.numberOfEnemies);
        if (enemiesPassed == 0) enemiesPassed = Player.CurrentStage_EnemiesPassed;
    }

    /// <summary>
    /// Gives back the moves that were put aside for a boss. The boss has made way for an ordinary enemy by now, so that
    /// its limit no longer caps them.
    /// </summary>
    void GiveBackMovesSetAside()
    {
        if (Player.movesBeforeBoss < 1) return;
        Player.updateMoves(Player.movesBeforeBoss);
        Player.movesBeforeBoss = 0;
    }

    void BuildStageBoard()
    {
        if (currentStage.itemPredefinedColors.Length > 0)
        {
            Board.itemPredefinedColors.Clear();
            Board.itemPredefinedColors.AddRange(currentStage.itemPredefinedColors);
            if (!isBossActive()) GlobalController.instance.savedSpecialBlocks.Clear();
            GlobalController.instance.savedObstacles.Clear();
        }
        if (currentStage.stagePredefinedTargets.Length > 0)
        {
            stagePredefinedTargets.Clear();
            stagePredefinedTargets.AddRange(currentStage.stagePredefinedTargets);
        }
        int colors = currentStage.colorLimit >= FewestStageColors ? currentStage.colorLimit : Config.defaultColorLimit;
        BuildBoard(currentStage.stageGrid, colors, 0);
    }

    static void BuildBoard(Level? layout, int colors, int gridID) =>
        Board.InitLevel(layout, colors, gridID, saveSpecials: !Board.levelHasPredefinedItems(layout));

    void OpenStage()
    {
        AudioSystem.instance.playBackgroundMusic(GLOBALTYPE.TOUR_Flower);
        if (autoMatch) AudioSystem.instance.setAutoMatcherMute(false);
        if (Player.isNextLevelNew) Player.newLevelLoadedFirstTime();
        if (GuideSystem.instance.IsAlive()) GuideSystem.instance.checkIfNeeded();
        setFrenzyMode(Player.isShowOffOnGoing);
        Gui.showHHBubble(HedgehogBubble.StageStarts);
        EnableStageParticles(true);

        // Behind closed curtains nobody sees the pause of a collection.
        if (Gui.guiCurtainsEnabled) GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized);
        if (showProgressTracker) Gui.openGuiCurtains(true);
    }

    void SetEnemiesPassed(int count) => Player.CurrentStage_EnemiesPassed = enemiesPassed = count;

    static void Raise(Loc.ID id) => EventHandler.instance.eventReceivedTarget(id, "", null, true);

    static void Play(ResLoad.AudioEffectClips sound) => AudioSystem.instance.playEffectClip(sound, false);
}
