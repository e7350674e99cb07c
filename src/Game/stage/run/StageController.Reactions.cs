using static Quillamander.Game.Gval;

namespace Quillamander.Game;

// How the hero, the enemy and their surroundings react to the fight.
public partial class StageController
{
    /// <summary>The states of <see cref="MalvoParticles"/>.</summary>
    public const int NoNotes = -1, FewNotes = 0, MoreNotes = 1, ManyNotes = 2;

    const int BodyLayer = 0, HeadLayer = 1;
    const string Bored = "NotPlaying";
    const string MatchHead = "Match_head";
    const float HeadReactionSeconds = 1;

    static readonly string[] HeroIdles = ["Idle", "Idle2", "Idle3", "Idle4"];
    static readonly string[] HeroDances = ["Dance1", "Dance2", "Dance3", "Dance4", "Dance5"];

    /// <summary>The scenery theme of each child of <see cref="StageParticles"/>.</summary>
    public static readonly string[] AmbientThemes = ["T2", "T1", "T3", "T4"];

    /// <summary>The hero's animation controller, on the hero's node.</summary>
    public Animator myAnimator = null!;
    public Material heroMaterial = null!;
    public Node playerPosition = null!;
    public Node StageParticles = null!;
    public Node MalvoNotesSmall = null!, MalvoNotesMedium = null!, MalvoNotesLarge = null!;

    /// <summary>Seconds until the hero gets bored; the board counts it down.</summary>
    public float MalvoToNoPlay = 30;
    public float malvoTNPdefault;

    bool headReady = true;

    public dustParticleHandler? dph => field ??= Hero.GetBelow<dustParticleHandler>();

    bool HeroIsIdle => myAnimator.State(BodyLayer).Tag == Cast.IdleTag;

    public bool isDancing() => myAnimator.State(BodyLayer).Tag == Cast.DanceTag;

    /// <summary>Fires one of the hero's triggers, unless he is busy.</summary>
    public void triggerPlayerAnimation(string triggerName)
    {
        if (HeroIsIdle) myAnimator.SetTrigger(triggerName);
    }

    public void TriggerRandomDance() => triggerPlayerAnimation(Rng.Pick(HeroDances));

    public void ResetPlayerTriggers()
    {
        foreach (string dance in HeroDances) myAnimator.ResetTrigger(dance);
    }

    public void RandomizeIdle()
    {
        string chosen = Rng.Pick(HeroIdles);
        foreach (string idle in HeroIdles) myAnimator.SetBool(idle, idle == chosen);
    }

    /// <summary>Ends the hero's boredom and restarts its timer.</summary>
    public void ResetNPT()
    {
        myAnimator.SetBool(Bored, false);
        MalvoToNoPlay = malvoTNPdefault;
        dph?.animstateblocks = false;
    }

    /// <summary>As <see cref="ResetNPT"/>, and a bored hero perks up.</summary>
    public void MalvoNoPlayReset()
    {
        if (myAnimator.GetBool(Bored)) triggerPlayerAnimation("DoPlay");
        ResetNPT();
    }

    /// <summary>The hero cheers a match of a goal's colour, and a moment later the enemy feels it.</summary>
    public void rightColorAnim()
    {
        if (!headReady) return;
        if (!isDancing() && myAnimator.State(HeadLayer).Tag == Cast.IdleTag)
        {
            headReady = false;
            triggerPlayerAnimation("Match");
            After(HeadReactionSeconds, EnableHeadPop);
        }
        After(HeadReactionSeconds, triggerEnemyHead);
    }

    public void EnableHeadPop() => headReady = true;

    /// <summary>Shows one size of the hero's music notes, or none.</summary>
    public void MalvoParticles(int state)
    {
        MalvoNotesSmall.Active = state == FewNotes;
        MalvoNotesMedium.Active = state == MoreNotes;
        MalvoNotesLarge.Active = state == ManyNotes;
    }

    public void triggerEnemyAnimation(string triggerName)
    {
        if (SpeakReaction() is { } animator && animator.State(BodyLayer).Name != triggerName) animator.SetTrigger(triggerName);
    }

    public void triggerEnemyHead()
    {
        if (SpeakReaction() is { } animator && animator.State(HeadLayer) is { Tag: Cast.IdleTag, Name: not MatchHead })
            animator.SetTrigger(MatchHead);
    }

    public void triggerEnemyHead(string trigger)
    {
        if (SpeakReaction() is { } animator && animator.State(HeadLayer).Tag == Cast.IdleTag) animator.SetTrigger(trigger);
    }

    public void setEnemyAnimationBool(string boolname, bool value)
    {
        if (enemy.IsAlive()) enemy.myAnimator.SetBool(boolname, value);
    }

    /// <summary>Shows the ambient effect of the scenery's theme; a boss fight has none.</summary>
    public void EnableStageParticles(bool active)
    {
        int shown = active && !isBossActive() ? Array.IndexOf(AmbientThemes, MainCamera.instance.themePrefab) : -1;
        for (int i = 0; i < StageParticles.Children.Count; i++) StageParticles.Children[i].Active = i == shown;
    }

    void StartEnemyDancing()
    {
        setEnemyAnimationBool(Enemy.WarmedUp, true);
        setEnemyAnimationBool(Enemy.WonOver, true);
        triggerEnemyAnimation(Enemy.WarmUp);
        triggerEnemyAnimation(Enemy.JoinDance);
    }

    /// <summary>Lets the enemy say a line that fits how far it is won over, and returns its animation controller.</summary>
    Animator? SpeakReaction()
    {
        if (!enemy.IsAlive()) return null;
        var animator = enemy.myAnimator;
        enemy.showSpeechBubble(
            !animator.GetBool(Enemy.WarmedUp) ? EnemyMood.IDLE1REACTION
            : !animator.GetBool(Enemy.WonOver) ? EnemyMood.IDLE2REACTION
            : EnemyMood.IDLE3REACTION);
        return animator;
    }
}
