namespace Quillamander.Dev;

/// <summary>
/// A player who acts only with the mouse, on what the screen shows: it follows the tutorials, swaps pieces, uses skills,
/// buys upgrades, fights bosses and ascends.
/// </summary>
public sealed partial class Bot(TestGame game)
{
    /// <summary>The game seconds between two actions, about a player's reaction time.</summary>
    const double Beat = 0.3;

    const int SlowDragSteps = 12;

    public TestGame Game => game;

    /// <summary>Hears of every action, for a trace of the run.</summary>
    public Action<string>? Trace { get; set; }

    HeadlessHost Host => game.Host;

    static GUIManager Gui => GUIManager.instance;

    static PlayerController Player => PlayerController.instance;

    static StageController Stage => StageController.instance;

    /// <summary>What the bot did or waited for last.</summary>
    public string LastChoice { get; private set; } = "";

    /// <summary>The clicks and drags made so far.</summary>
    public int Actions { get; private set; }

    /// <summary>Takes the action that the screen asks for most, or none, and lets a beat pass.</summary>
    public void Act()
    {
        LastChoice = Choose();
        Host.RunFor(Beat);
        Trace?.Invoke($"{Player.getStageNumber()} {LastChoice}");
    }

    string Choose()
    {
        if (TutorialPlay.Dialogue != null)
        {
            Click(Screen.Center);
            return "read";
        }
        if (Finds.Of<SignInWindow>().FirstOrDefault() is { } signIn)
            return TryClick(signIn.cancel) ? "decline to sign in" : "wait for the sign-in";
        if (Gui.OpenPopup is { } popup) return Answer(OnTop(popup));
        if (TutorialSystem.instance is { tutorialActive: true } && TutorialPlay.Finger is { } finger)
        {
            Click(finger.Node.Position.XY());
            return $"follow the finger to {TutorialPlay.Awaited}";
        }
        if (Quillamander.Game.EventHandler.instance.isTutorialWithBlockingEventActive) return "wait for the tutorial";
        if (OnPanel() is { } onPanel) return onPanel;
        if (Gui.mapActive) return OnMap();
        return OnStage();
    }

    bool TryClick(Node? node)
    {
        if (node == null || !node.IsShown || Pointer.ClickablePoint(node) is not { } point) return false;
        Click(point);
        return true;
    }

    /// <summary>Clicks, and counts the click as an action if it lands on something that takes clicks.</summary>
    void Click(Vector2 point)
    {
        if (TakesClicks(point)) Actions++;
        Host.Click(point);
    }

    /// <summary>Drags slowly and holds still before letting go, as a player who moves a list to a place.</summary>
    void DragAndHold(Vector2 from, Vector2 to)
    {
        if (TakesClicks(from)) Actions++;
        Host.Press(from);
        for (int step = 1; step <= SlowDragSteps; step++) Host.MoveTo(Maths.Lerp(from, to, step / (float)SlowDragSteps));
        Host.Step(SlowDragSteps);
        Host.Release();
    }

    static bool TakesClicks(Vector2 point)
    {
        for (var node = Pointer.HitTest(point); node != null; node = node.Parent)
        {
            if (node.Components.Any(part => part is IPointerClick or IPointerDown && part.IsLive)) return true;
        }
        return false;
    }

    bool TryClick(Component? control) => TryClick(control?.Node);

    /// <summary>Clicks a shown button that sends a command, with any argument or with the one given.</summary>
    bool TryClick(Loc.ID command, string? arg = null) => Buttons(command, arg).Any(TryClick);

    static IEnumerable<MouseDownMethodCall> Buttons(Loc.ID command, string? arg = null) =>
        Finds.Of<MouseDownMethodCall>().Where(button => button.arg2 == command && (arg == null || button.arg1 == arg));
}
