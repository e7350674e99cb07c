using static Quillamander.Game.Gval;

namespace Quillamander.Game;

/// <summary>
/// An opponent on the stage. It reports itself to the stage controller, and speaks through the one shared bubble.
/// </summary>
public class Enemy : Component
{
    /// <summary>The animation flags of an opponent that has begun to sway, and of one that has joined the dance.</summary>
    public const string WarmedUp = "State1Done", WonOver = "State2Done";

    /// <summary>The triggers that take it into those two states.</summary>
    public const string WarmUp = "Dance2", JoinDance = "Dance3";

    public Animator myAnimator = null!;
    public GLOBALTYPE enemyType;
    public bool isBoss;
    public ChallengeType challengeType;

    /// <summary>Set once a boss's defeat is booked, so that it pays only once.</summary>
    public bool Beaten;

    static Node? Bubble => GUIManager.instance.IfAlive()?.speechbubble.IfAlive();

    protected override void OnWake()
    {
        StageController.instance.enemies.Add(this);
        StageController.instance.nextEnemyLoaded(this);
    }

    protected override void OnDestroy() => StageController.instance.IfAlive()?.enemies.Remove(this);

    public void StepTowards(Node place, float step) => Node.Position = Maths.MoveTowards(Node.Position, place.Position, step);

    /// <summary>Says a line that fits the mood, unless someone is still speaking or another voice has the word.</summary>
    public void showSpeechBubble(EnemyMood mood)
    {
        if (Bubble is { Active: true } || Voices.HedgehogsSpeak || Voices.CoachSpeaks) return;
        var bubble = GUIManager.instance.speechbubble = Bubble ?? BubbleTemplates.Enemy.Create(Node);
        var line = BUBBLETEXTS.DrawLine(enemyType, mood);
        bubble.SetParent(Node);
        bubble.Active = Loc.getString(line).Length > 0;
        // By its id, so that a change of language while it is said says it again in the new one.
        bubble.GetBelow<LocalizationUIElement>()!.Show(line);
        bubble.LocalPosition = BubbleTemplates.Beside(BUBBLETEXTS.BubblePos(enemyType));
        After(BubbleTemplates.ExitAfter, PlayBubbleDissappearAnimation);
        After(BubbleTemplates.HideAfter, hideBubble);
    }

    public void hideBubble() => Bubble?.Active = false;

    public void PlayBubbleDissappearAnimation()
    {
        // On a hidden bubble the trigger would wait, and cut the next line short. A bubble that cannot animate just hides.
        if (Bubble is { Active: true } bubble) bubble.Get<Animator>()?.SetTrigger(BubbleTemplates.Exit);
    }
}
