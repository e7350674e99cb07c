namespace Quillamander.Game;

/// <summary>The live map: one page for each tour, with the pointer on the current stage.</summary>
#pragma warning disable CS8981 // The name is all lower case.
public sealed partial class yamc : MapController<yamc>
{
    const float WideAspect = 2.3f;
    const float StampDelay = 2;

    /// <summary>Where the pointer comes from after the tutorial, and after the last stage of the tour before.</summary>
    public static readonly Vector3 TutorialStart = new(-480, -910, 0);

    static readonly Vector3 TourStart = new(-500, -100, 0);

    static readonly Curve Stamp = new((0, 0), (0.99, 0), (1, 2.5), (1.3, 0.85, Ease.In), (1.6, 1, Ease.Back));

    public Sprite? note, chest;

    /// <summary>The tour of the page on show.</summary>
    public int tour;

    /// <summary>The number of the stage that was current when the map opened.</summary>
    public int currentSID;

    /// <summary>While it is set, the page cannot be changed.</summary>
    public bool dragBlocked;

    /// <summary>Settles the map into place as it opens.</summary>
    public ScaleTween ts = null!;

    /// <summary>Fades the whole canvas in and out.</summary>
    public ClipPlayer fader = null!;

    Node? stageUnlockParticle;

    /// <summary>The map was opened because the tutorial's boss was won.</summary>
    bool tutorialWon;

    public override Sprite? ChestFace => chest;
    public override Sprite? CompletionMark => note;

    public override Vector3 PlaceOf(LevelButton button) => button.Node.LocalPosition;

    protected override LevelButton? HomeButton =>
        Player.isShowOffOnGoing ? GetLevelButton(LevelButton.ShowOffNumber) : GetLevelButton(currentSID);

    public void Init()
    {
        Gui.mapActive = true;
        tour = Player.isShowOffOnGoing ? Player.highestTourIDReached : Player.currentTourID;
        currentSID = tour * StagesPerTour + Player.currentStageID + 1;
        if (MainCamera.instance?.mainCamera.Aspect > WideAspect) Node.LocalScale = new Vector3(0.8f, 0.8f, 1);
        ts.Enabled = true;
        Run(Load());
    }

    public void MoveToPoint(int SNUM, bool showPanel)
    {
        if (!IsLeaving) playerPointer.MoveToTarget(GetLevelButton(SNUM), ClickDelay, mapFollow: false, showPanel);
    }

    public override void EnterStage()
    {
        if (IsLeaving) return;
        IsLeaving = true;
        StageController.instance.resetStage(true, false);
        Run(EnterStageCor());
    }

    public override void CameFromBoss(bool tutorial)
    {
        (fromBoss, tutorialWon) = (true, tutorial);
        Run(CameFromBossCor(tutorial));
        Gui.mapBackButton.Active = false;
    }

    public void Back()
    {
        IsLeaving = true;
        fader.Play(MapClips.Leave.Name);
        Gui.setMapActive(false, false);
    }

    public void hideStageUnlockParticle() => stageUnlockParticle.IfAlive()?.Active = false;

    protected override void OnFirstFrame() => Init();

    IEnumerator<Wait> Load()
    {
        dragBlocked = true;
        AddPage(fallbackTour: 0);
        yield return Wait.FixedStep;

        InitButtons();
        RequestFriends();
        if (Player.isShowOffOnGoing) GetLevelButton(currentSID)?.ShowMark();
        page.tutorial?.Show(isWon: !ToursAsset.NextStageIsTutorialLevel);
        playerPointer.TeleportToTarget(HomeButton);
        if (fromBoss) StampWonStage();
        initReady = true;
        dragBlocked = false;
    }

    /// <summary>Brings the mark of the stage just won down on its button, or on the tutorial's place.</summary>
    void StampWonStage()
    {
        bool staysOnStage = Player.isShowOffOnGoing || Player.isShowOffReached;
        var mark = tutorialWon ? page.tutorial?.mark : GetLevelButton(staysOnStage ? currentSID : currentSID - 1)?.completedImg;
        if (mark == null) return;

        // Until then it is unseen, or it would show, vanish and come again.
        mark.Color = Color.Clear;
        var stamp = mark.Node.Add(new ScaleTween { Curve = Stamp });
        stamp.After(StampDelay, () =>
        {
            mark.Color = Color.White;
            stamp.Play();
        });
    }

    IEnumerator<Wait> EnterStageCor()
    {
        yield return Wait.For(Run(SendPointerOff()));
        stageUnlockParticle?.DestroyNow();
        Back();
    }

    IEnumerator<Wait> CameFromBossCor(bool tutorial)
    {
        dragBlocked = true;
        while (!initReady) yield return Wait.FixedStep;

        dragBlocked = true;
        var reached = CurrentButton;
        reached?.IsGrey = true;
        if (tutorial) playerPointer.StandAt(TutorialStart);
        else StandOnPreviousStage();
        yield return Wait.Seconds(tutorial ? 1.5f : 1);

        bool leadsToShowOff = !tutorial && Player.isShowOffReached;
        ShowUnlockEffect(leadsToShowOff ? GetLevelButton(LevelButton.ShowOffNumber) : reached);
        if (tutorial)
        {
            MoveToPoint(1, showPanel: false);
        }
        else if (leadsToShowOff)
        {
            yield return Wait.Seconds(0.1f);
            MoveToPoint(LevelButton.ShowOffNumber, showPanel: false);
        }
        else
        {
            yield return Wait.For(Run(WalkOnAfterBoss()));
        }
        dragBlocked = false;
    }

    void StandOnPreviousStage()
    {
        int stage = Player.currentStageID;
        bool wonLastStage = stage == StagesPerTour - 1 && Player.isShowOffReached;
        var previous = wonLastStage ? GetLevelButton(stage, tour) : GetLevelButton(stage - 1, Player.currentTourID);
        if (stage == 0 || previous == null)
        {
            playerPointer.StandAt(TourStart);
            return;
        }
        if (wonLastStage)
        {
            previous.IsGrey = false;
            previous.ShowMark();
        }
        playerPointer.TeleportToTarget(previous);
    }

    void ShowUnlockEffect(LevelButton? button)
    {
        if (!button.IsAlive()) return;
        stageUnlockParticle = ResLoad.instance.generalConfigsAsset.particleStageUnlocked.Create(button.Node);
        After(UnlockEffectTime, hideStageUnlockParticle);
    }
}
