namespace Quillamander.Dev;

/// <summary>Follows the tutorials as a player does, by what the screen shows.</summary>
public static class TutorialPlay
{
    const double Beat = 0.3;

    /// <summary>The narrative or tip that asks for a click, if any.</summary>
    public static TutorialElement? Dialogue => Widgets.FirstOrDefault(widget => widget.continueText?.Node.IsShown == true);

    /// <summary>The finger that taps a button, if any.</summary>
    public static TutorialElement? Finger => Widgets.FirstOrDefault(widget =>
        widget.myElementType == Gval.TUTORIAL_ELEMENT.POINT_TO_CLICK && widget.Node.LocalScale != Vector3.Zero);

    public static IEnumerable<TutorialElement> Widgets => Finds.Of<TutorialElement>().Where(widget => widget.IsLive);

    public static Loc.ID Awaited => TutorialSystem.instance.getNeededEventForTutorialPhase();

    /// <summary>A first launch, with everything there is to teach, and against the bundled server if online.</summary>
    public static TestGame FirstLaunch(int seed = 1, bool online = false) => new(seed, features =>
        (features.showTutorial, features.showGuide, features.skipTutorialLevel, features.networking) = (true, true, false, online));

    /// <summary>A player who has just come to a stage for the first time, and has been taught all that comes before it.</summary>
    /// <param name="carried">Special pieces that Gulper brings from the board before, as a boss's win leaves him.</param>
    public static TestGame ArrivingAt(int stageNumber, params Gval.GLOBALTYPE[] carried)
    {
        var game = new TestGame(switches: features => features.showTutorial = features.showGuide = true).AwaitTurn();
        var (tour, stage) = Math.DivRem(stageNumber - 1, ToursAsset.StagesPerTour);
        var player = PlayerController.instance;
        player.currentStarCount = tour;
        player.setCurrentStage(tour, 0);
        player.setCurrentStage(tour, stage);
        GlobalController.instance.savedSpecialBlocks.AddRange(carried);
        StageController.instance.resetStage(true, false);
        game.Host.RunUntil(() => !StageController.instance.running);
        return game;
    }

    /// <summary>Does what the screen asks until a condition holds.</summary>
    /// <param name="meddle">Called before each action.</param>
    public static void FollowUntil(this TestGame game, Func<bool> done, Action? meddle = null, int mostActions = 2000)
    {
        for (int action = 0; !done(); action++)
        {
            if (action == mostActions) throw new TimeoutException($"The tutorial is stuck, waiting for {Awaited}.");
            meddle?.Invoke();
            game.TakeNextStep();
            game.Host.TryRunUntil(done, Beat);
        }
    }

    static void TakeNextStep(this TestGame game)
    {
        if (Dialogue != null) game.Host.Click(Screen.Center);
        else if (GUIManager.instance.OpenPopup is { } popup) game.Dismiss(popup);
        else if (Finger is { } finger) game.Host.Click(finger.Node.Position.XY());
        else if (Game.EventHandler.instance.isTutorialWithBlockingEventActive) return;
        else if (StagePlay.IsPlayersTurn && AI.Instance.itemToMove.IsAlive()) game.DragHint();
    }

    /// <summary>Gives the shortest answer: the empty one, which only closes, wherever a popup has it.</summary>
    static void Dismiss(this TestGame game, GUIPopup popup)
    {
        var answers = popup.Node.GetAllBelow<MouseDownMethodCall>().Where(button => button.arg2 == Loc.ID.button_popup_selection);
        if (answers.OrderBy(button => button.arg1.Length).Select(button => Pointer.ClickablePoint(button.Node))
            .FirstOrDefault(point => point != null) is { } place) game.Host.Click(place);
    }
}
