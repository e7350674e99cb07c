/*
 * Runs the scrolling map from opening to leaving. On the first frame it subscribes to scrolling
 * and puts off Init, which notes the board's state, switches it to the map state and runs Load.
 * Load builds the strip over several steps and sets initReady last; until then OnScroll does
 * nothing and CameFromBossCor waits. EnterStage sends the pointer off and ends in Back, which
 * restores the board through UncoverStage and closes the map.
 */
namespace Quillamander.Game;

/// <summary>The scrolling map: the tours as one tall strip, the highest on top.</summary>
public sealed partial class MapControllerV2 : MapController<MapControllerV2>
{
    /// <summary>Where the pointer comes from after the tutorial, measured from the first button.</summary>
    static readonly Vector3 TutorialStart = new(500, 500, 0);

    /// <summary>Where panels open while this map is shown.</summary>
    public Node mapCanvas = null!;

    public MapGulper gulper = null!;

    public Sprite? starlevel, completed;
    public Template? starlevelAnim;

    /// <summary>The tour that the map opened on.</summary>
    public int currentTour;

    /// <summary>
    /// Null while there is nothing to give back: Init fills it and UncoverStage empties it.
    /// </summary>
    GameState? boardStateBefore;

    public override Sprite? ChestFace => starlevel;
    public override Sprite? CompletionMark => completed;

    static LevelManager Board => LevelManager.Instance;

    /// <summary>
    /// Measured in the strip's own space, so the result stays good while the strip scrolls.
    /// </summary>
    public override Vector3 PlaceOf(LevelButton button) => content.ToLocal(button.Node.Position);

    public void MoveToPoint(int SNUM, float delay = ClickDelay) => MoveToButton(GetLevelButton(SNUM), delay);

    /// <summary>Several show-off buttons may be loaded, all of one number, so a click names the button itself.</summary>
    public void MoveToButton(LevelButton? button, float delay = ClickDelay)
    {
        if (!IsLeaving) playerPointer.MoveToTarget(button, delay, mapFollow: false, showPanel: true);
    }

    public void MoveToPoint(int stageID, int tourID, bool startFromPrev, bool reset, bool setmaptotarget, float delay)
    {
        // A walk under way is not interrupted; the call is dropped, not queued.
        if (playerPointer.moving) return;
        // With startFromPrev, stageID 5 gives stage 4, and 0 gives -1, which the reset branch
        // below turns into 0.
        int stage = startFromPrev ? stageID - 1 : stageID;
        if (reset && (stage <= 0 || stage >= LevelButtons.Count))
        {
            Player.currentStageID = stage = 0;
            ResetMapLevels();
            playerPointer.target?.starLevel = false;
        }
        playerPointer.MoveToTarget(GetLevelButton(stage, tourID), delay, setmaptotarget, showPanel: true);
    }

    /// <summary>
    /// Unlike InitButtons, this leaves canGoForward as it is.
    /// </summary>
    public void ResetMapLevels() => LevelButtons.ForEach(button => button.Init());

    /// <summary>Stands the hedgehogs at the stage from which the next show-off starts.</summary>
    public void initMapHedgehogs()
    {
        // The restart position counts from 1, hence the minus one, held at 0 or above. A restart
        // position of StagesPerTour + 3 gives StagesPerTour + 2, which is stage 2 of tour 1. If
        // that button is not found, no hedgehogs are made.
        int position = Math.Max(ResLoad.instance.ascendLimitsAsset.RestartPosition(Player.currentStarCount) - 1, 0);
        if (!mapHedgehogs.IsAlive() && GetLevelButtonTransform(position % StagesPerTour, position / StagesPerTour) is { } button)
            mapHedgehogs = ScrollingMapTemplates.Hedgehogs.Create<MapHedgehogs>(button);
    }

    public void setGulper()
    {
        gulper.Node.Active = true;
        gulper.setPosition(Player.getHighestReachedStageNumber());
    }

    /// <summary>This map shows no friends.</summary>
    public void loadFBFriends() { }

    public override void EnterStage()
    {
        if (IsLeaving) return;
        // Set before the walk starts, so that further clicks neither move the pointer nor enter a
        // second time.
        IsLeaving = true;
        // A chest button stands for the last stage of the tour before: with currentTourID 3, the
        // player is put at tour 2, stage StagesPerTour - 1.
        if (CurrentButton is { starLevel: true }) Player.setCurrentStage(Player.currentTourID - 1, StagesPerTour - 1);
        Run(EnterStageCor());
    }

    public override void CameFromBoss(bool tutorial)
    {
        // Makes Load leave the pointer alone at its end, as CameFromBossCor places it. This works
        // only if set before Load gets there.
        fromBoss = !tutorial;
        Gui.mapBackButton.Active = false;
        Run(CameFromBossCor(tutorial));
    }

    public void Back()
    {
        // Comes first, so that the cameras and the board's state are back before the stage is
        // reset.
        UncoverStage();
        Board.DragBlocked = false;

        // Leaving by the back button returns to the dance as it was; any other way out starts the chosen stage.
        if (!backButton) StageController.instance.resetStage(true, false);
        Gui.setMapActive(false, false);
    }

    protected override void OnWake() => mapCanvas ??= Gui.overlayCanvas;

    protected override void OnFirstFrame()
    {
        scrollRect.Scrolled += OnScroll;
        After(0.1f, Init);
    }

    protected override void OnDestroy()
    {
        // Covers a map that goes without Back; after Back there is nothing left to restore and
        // this does nothing.
        UncoverStage();
        base.OnDestroy();
    }

    static void EnableCameras(bool isEnabled)
    {
        MainCamera.instance?.mainCamera.Enabled = isEnabled;
        GridCamera.instance?.gridCamera.Enabled = isEnabled;
    }

    void Init()
    {
        Gui.resourceCoinsRect.Active = false;
        Node.MakeFirstSibling();
        // Needed before Load adds pieces, since AddFirstPieces builds from one tour below this to
        // one above.
        currentTour = Player.currentTourID;
        (boardStateBefore, Board.gameStatus) = (Board.gameStatus, GameState.Map);
        Run(Load());

        Gui.SetBossQuitButton(false);
        Gui.SetBossButton(false);
        EnableCameras(false);
        Board.DisableGridGulper();
    }

    void UncoverStage()
    {
        if (boardStateBefore is not { } state) return;
        boardStateBefore = null;
        EnableCameras(true);
        // A state that something else has set in the meantime is kept.
        if (Board is { gameStatus: GameState.Map }) Board.gameStatus = state;
    }

    IEnumerator<Wait> Load()
    {
        starlevel = ResLoad.getMenuImage(ResLoad.MenuImage.Worldmap_MysteryChest);
        starlevelAnim = ChestTemplates.StarLevelAnim;
        levelbutton = ResLoad.getMenuImage(ResLoad.MenuImage.Level_Button);
        completed = ResLoad.getMenuImage(ResLoad.MenuImage.Green_Checkmark);
        yield return Wait.FixedStep;

        AddFirstPieces();
        yield return Wait.Seconds(0.1f);

        // A closed chest among these buttons also stops the strip from growing upwards while
        // limitToNextChest is set.
        InitButtons(LevelButtons, stopsAtChest: true);
        buttonsDone = true;
        // Needs the pieces in place, and runs before initReady so that this jump does not make
        // OnScroll add more.
        setMapToTarget(GetLevelButtonTransform(Player.currentStageID, currentTour));
        yield return Wait.FixedStep;

        initMapHedgehogs();
        setGulper();
        if (!fromBoss) playerPointer.TeleportToTarget(CurrentButton);
        Node.Require<ClipPlayer>().Play();
        // Stays last: it lets OnScroll add pieces and CameFromBossCor move the pointer.
        initReady = true;
    }

    IEnumerator<Wait> EnterStageCor()
    {
        yield return Wait.For(Run(SendPointerOff()));
        yield return Wait.Seconds(1);
        Back();
    }

    IEnumerator<Wait> CameFromBossCor(bool tutorial)
    {
        while (!initReady) yield return Wait.FixedStep;
        if (CurrentButton is { complete: false } reached) reached.SetComplete(true);

        // Starts one stage back, so that there is a way left to walk. After the tutorial the
        // pointer starts 500 units off the first button on both axes, and then moves to that
        // button.
        if (!tutorial) playerPointer.TeleportToTarget(GetLevelButton(Player.getStageNumber() - 1));
        else if (GetLevelButton(1) is { } first) playerPointer.StandAt(PlaceOf(first) + TutorialStart);
        yield return Wait.Seconds(1);

        if (CurrentButton is { } button)
            ResLoad.instance.generalConfigsAsset.particleStageUnlocked.Create(button.Node).Destroy(UnlockEffectTime);
        if (tutorial) MoveToPoint(1, delay: 1);
        else Run(WalkOnAfterBoss());
    }
}
