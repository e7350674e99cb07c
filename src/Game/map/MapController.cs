namespace Quillamander.Game;

/// <summary>What the live map and the scrolling map share: their buttons, their pointer and their way in and out.</summary>
public abstract class MapController<T> : Manager<T>, IMapController where T : MapController<T>
{
    protected const int StagesPerTour = ToursAsset.StagesPerTour;

    /// <summary>The seconds between a click on a button and the pointer's first step.</summary>
    protected const float ClickDelay = 0.1f;

    /// <summary>The seconds for which the unlock effect shows.</summary>
    protected const float UnlockEffectTime = 1;

    const float WalkOnDelay = 1;

    /// <summary>The parent of the page, or of the pieces.</summary>
    public Node content = null!;

    public MapHedgehogs? mapHedgehogs;

    /// <summary>The map is being left by its back button.</summary>
    public bool backButton;

    public bool fromBoss;
    public bool buttonsDone;
    public bool initReady;

    AscensionShow? ascension;

    /// <summary>The buttons, in the order in which they registered themselves.</summary>
    public List<LevelButton> LevelButtons { get; } = [];

    public PlayerPointer playerPointer { get; set; } = null!;
    public Sprite? levelbutton { get; set; }
    public abstract Sprite? ChestFace { get; }
    public abstract Sprite? CompletionMark { get; }

    /// <summary>True while the ascension sequence runs.</summary>
    public bool AscensionEvent => ascension != null;

    /// <summary>True once a stage has been chosen; from then on the map takes no more orders.</summary>
    protected bool IsLeaving { get; set; }

    protected static PlayerController Player => PlayerController.instance;
    protected static GUIManager Gui => GUIManager.instance;

    protected LevelButton? CurrentButton => GetLevelButton(Player.currentStageID, Player.currentTourID);

    public abstract Vector3 PlaceOf(LevelButton button);
    public abstract void EnterStage();
    public abstract void CameFromBoss(bool tutorial);

    public LevelButton? GetLevelButton(int SNUM) => LevelButtons.Find(button => button.SNUM == SNUM);

    public LevelButton? GetLevelButton(int stageID, int tourID) =>
        LevelButtons.Find(button => button.tourID == Math.Max(tourID, 0) && button.stageID == Math.Max(stageID, 0));

    public Node? GetLevelButtonTransform(int SNUM) => GetLevelButton(SNUM)?.Node;

    public Node? GetLevelButtonTransform(int stageID, int tourID) => GetLevelButton(stageID, tourID)?.Node;

    /// <summary>Walks the pointer on to the current stage, and unlocks that.</summary>
    public void MoveToNextPoint(bool btn, bool showPanel)
    {
        if (playerPointer.moving || !btn || IsLeaving || CurrentButton is not { } next) return;
        if (!next.unlocked) next.SetComplete(true);
        playerPointer.MoveToTarget(next, WalkOnDelay, mapFollow: true, showPanel);
    }

    /// <summary>Where the pointer stands for the stage that the player is on.</summary>
    protected virtual LevelButton? HomeButton => CurrentButton;

    /// <summary>
    /// Walks the pointer back to the stage that the player is on, once they have looked at another stage and not gone in: the
    /// pointer shows what the map's way back and the next opening lead to.
    /// </summary>
    public void ReturnHome()
    {
        if (IsLeaving || HomeButton is not { } home || playerPointer.target == home) return;
        playerPointer.MoveToTarget(home, ClickDelay, mapFollow: false, showPanel: false);
    }

    /// <summary>Lets the pointer finish its walk and start to shrink, then closes the panels.</summary>
    protected IEnumerator<Wait> SendPointerOff()
    {
        do yield return Wait.FixedStep;
        while (playerPointer.moving);
        Run(playerPointer.DisappearCor());
        yield return Wait.Seconds(0.1f);
        GUIPanels.instance.closeAllPanels(false);
    }

    /// <summary>After a boss the pointer goes on by itself in a frenzy, or where the game is set to do so.</summary>
    protected IEnumerator<Wait> WalkOnAfterBoss()
    {
        if (StageController.instance.FrenzyMode)
        {
            MoveToNextPoint(true, showPanel: true);
        }
        else if (Settings.instance.features.AutomaticallyMoveToNext)
        {
            yield return Wait.Seconds(0.1f);
            MoveToNextPoint(true, showPanel: false);
        }
    }

    /// <summary>Blocks the input and clears the screen for an ascension sequence whose props go under a node.</summary>
    private protected AscensionShow BeginAscension(Node stage)
    {
        InputHandler.instance.isInputBlocked = true;
        Gui.resourceCoinsRect.Active = false;
        mapHedgehogs.IfAlive()?.Node.Destroy();
        return ascension = new AscensionShow(stage);
    }

    protected void EndAscension()
    {
        ascension?.Clear();
        ascension = null;
        InputHandler.instance?.isInputBlocked = false;
    }

    protected override void OnDestroy()
    {
        if (Gval.isApplicationClosing || Gui is not { IsLive: true }) return;

        // The routine dies with the map, and must not leave the input blocked.
        if (AscensionEvent) EndAscension();

        // The hedgehogs go with their button, but their chest may have flown off to the overlay.
        mapHedgehogs?.chest.IfAlive()?.Destroy();
        mapHedgehogs = null;
        LevelManager.Instance?.DragBlocked = false;
        Gui.mapDestroyed(backButton);
        Gui.resourceCoinsRect.Active = true;
    }
}
