namespace Quillamander.Game;

/// <summary>The hero's marker on the map. It walks from button to button, and on arrival opens what the button leads to.</summary>
public sealed class PlayerPointer : Component
{
    /// <summary>Speeds are in units per step.</summary>
    const float maxSpeed = 30;

    /// <summary>A placement is repeated for this many frames, while the map around it settles.</summary>
    const int PlacementFrames = 3;

    public static readonly Vector3 pointerOffset = new(0, 50, 0);

    /// <summary>The button that the pointer walks to or stands on.</summary>
    public LevelButton? target;

    public Vector3 targetPos;
    public bool moving;

    float speed;
    int placementFramesLeft;
    bool placementMovesMap;
    bool mapFollow;

    /// <summary>The full unlock effect plays once in each opening of the map.</summary>
    bool unlockShown;

    Vector3 defScale;

    static PlayerController Player => PlayerController.instance;

    float DistanceLeft => Vector3.Distance(Node.LocalPosition, targetPos);

    public void MoveToTarget(LevelButton? target, float delay, bool mapFollow, bool showPanel)
    {
        if (!target.IsAlive()) return;
        AimAt(target);
        if (target.starLevel) target.SetComplete(true);
        (this.mapFollow, placementFramesLeft) = (mapFollow, 0);
        StopRoutines();
        if (Node.IsShown) Run(Move(target, DistanceLeft < 0.5f ? 0 : delay, showPanel));
    }

    /// <summary>Puts the pointer on a button without walking, and the scrolling map with it.</summary>
    public void TeleportToTarget(LevelButton? target) => PlaceOn(target, movesMap: true);

    public void JustMovePointer(LevelButton? target) => PlaceOn(target, movesMap: false);

    /// <summary>Puts the pointer down away from any button, and ends a placement that would take it back.</summary>
    public void StandAt(Vector3 localPosition) => (Node.LocalPosition, placementFramesLeft) = (localPosition, 0);

    /// <summary>Keeps the pointer and its goal with the buttons when those are moved.</summary>
    public void Shift(Vector3 offset) => (Node.LocalPosition, targetPos) = (Node.LocalPosition + offset, targetPos + offset);

    public IEnumerator<Wait> DisappearCor()
    {
        var place = Node.Position;
        while (Node.LocalScale.X >= defScale.X / 5)
        {
            Node.Position = place;
            Node.LocalScale *= 0.9f;
            yield return Wait.FixedStep;
        }
        Node.LocalScale = Vector3.Zero;
    }

    public void PlayerPointerLoop()
    {
        if (moving)
        {
            if (mapFollow) MapControllerV2.instance?.setMapToTarget(Node);
            float steps = Time.Delta * Time.StepsPerSecond;
            if (speed < maxSpeed) speed += steps * maxSpeed / 30;
            Node.LocalPosition = Maths.MoveTowards(Node.LocalPosition, targetPos, speed * steps);
            moving = DistanceLeft >= 0.1f;
        }
        if (placementFramesLeft == 0) return;
        placementFramesLeft--;
        Node.LocalPosition = targetPos;
        if (placementMovesMap) MapControllerV2.instance?.setMapToTarget(Node);
    }

    protected override void OnWake() => defScale = Node.LocalScale;

    protected override void OnUpdate() => PlayerPointerLoop();

    protected override void OnDisable() => moving = false;

    void AimAt(LevelButton button) => targetPos = StandingPlace(button);

    /// <summary>Where the pointer stands for a button: just above it, on every button alike.</summary>
    public static Vector3 StandingPlace(LevelButton button) => IMapController.Current!.PlaceOf(button) + pointerOffset;

    void PlaceOn(LevelButton? button, bool movesMap)
    {
        if (!button.IsAlive()) return;
        AimAt(button);
        (target, placementFramesLeft, placementMovesMap) = (button, PlacementFrames, movesMap);
    }

    IEnumerator<Wait> Move(LevelButton button, float delay, bool showPanel)
    {
        yield return Wait.Seconds(delay);
        yamc.instance?.dragBlocked = true;
        (target, moving, speed) = (button, true, maxSpeed / 100);
        while (DistanceLeft >= 1) yield return Wait.FixedStep;

        Unlock(button);
        yield return Wait.Seconds(0.1f);
        moving = false;
        if (button.showOff && showPanel) ArriveAtShowOff();
        else ArriveAtStage(button, showPanel);
    }

    void Unlock(LevelButton button)
    {
        if (!unlockShown && (button.IsGrey || button.showOff))
        {
            unlockShown = true;
            button.Run(button.unlockEffects());
        }
        else if (button.IsGrey)
        {
            button.IsGrey = false;
            button.AddShine();
        }
    }

    static void ArriveAtShowOff()
    {
        const Loc.ID FirstAscension = Loc.ID.tutorial_event_first_ascension;
        var overlay = GUIManager.instance.overlayCanvas;
        int stars = Player.currentStarCount;
        if (stars == Player.highestTourIDReached && Player.isShowOffReached)
            GUIPanels.instance.showGUIPanel(Gval.GUIPANEL.CharacterPanel, overlay, CharacterPanel.AscendArgument);
        else if (stars == Player.highestTourIDReached + 1)
            GUIPanels.instance.showGUIPanel(Gval.GUIPANEL.EnterStagePanel, overlay, "show_off");

        if (stars == 0 && TutorialSystem.instance is { tutorialActive: false } && !Player.isTutorialCompleted(FirstAscension))
            EventHandler.instance.eventReceived(Loc.ID.event_activate_tutorial, DataUtils.intToString((int)FirstAscension));
    }

    static void ArriveAtStage(LevelButton button, bool showPanel)
    {
        if (MapControllerV2.instance is { AscensionEvent: false } map)
        {
            bool isOpeningChest = map.mapHedgehogs.IfAlive() is { openingChest: true };
            if (isOpeningChest || StageController.instance.FrenzyMode)
            {
                (Player.currentStageID, Player.currentTourID) = (button.stageID, button.tourID);
                if (isOpeningChest) return;
                GUIPanels.instance.closeAllPanels(false);
                map.EnterStage();
                return;
            }
        }
        if (showPanel)
        {
            string panel = DataUtils.intToString((int)Gval.GUIPANEL.EnterStagePanel);
            EventHandler.instance.eventReceived(Loc.ID.button_MAP_level_button, panel);
        }
        yamc.instance?.dragBlocked = false;
    }
}
