/*
 * Plays the celebration of a completed goal and then removes it. DestroyTargetCor sets the order:
 * the board settles, the sign counts down, the bar's clip plays, a glint crosses the hero, and
 * characterAnimations lets hero and enemy react; only then is the event reported and DestroyTarget
 * called. The helpers that wait are iterators, so the coroutine has to pass on their waits with
 * foreach, or their code would not run.
 */
using static Quillamander.Game.Gval;

namespace Quillamander.Game;

// The celebration of a goal that is done.
public partial class MatchTarget
{
    const float GlintStart = -0.9f, GlintEnd = 0.6f, GlintSpeed = 3, NoGlint = -1;

    static readonly Vector3 DanceParticlesOffset = new(0.2f, 1, -0.5f);

    ParticleEmitter? particleDance;

    /// <summary>The hero dances, and the enemy comes one step closer to joining in.</summary>
    public void characterAnimations()
    {
        AnimationEvents.instance.IfAlive()?.ScreenShake();
        Stage.ResetNPT();
        Stage.TriggerRandomDance();
        if (Stage.enemy.IfAlive() is not { } enemy) return;

        // Read before WarmedUp is set below, so an enemy that is not warmed up yet cannot join at
        // once, even when no other goal is left.
        bool joins = enemy.myAnimator.GetBool(Enemy.WarmedUp) && Goals.getTargetsLeft() <= 1;
        Stage.MalvoParticles(joins ? StageController.MoreNotes : StageController.FewNotes);
        Stage.setEnemyAnimationBool(joins ? Enemy.WonOver : Enemy.WarmedUp, true);
        enemy.showSpeechBubble(joins ? EnemyMood.IDLE3ENTRY : EnemyMood.IDLE2ENTRY);
        if (joins) Stage.triggerEnemyAnimation(Enemy.JoinDance);
        else if (!enemy.myAnimator.GetBool(Enemy.WonOver)) Stage.triggerEnemyAnimation(Enemy.WarmUp);
        Stage.triggerEnemyHead("Target_head");
    }

    IEnumerator<Wait> DestroyTargetCor()
    {
        Destroying = true;
        foreach (var wait in LetBoardSettle()) yield return wait;
        foreach (var wait in CountDownSign()) yield return wait;

        barAnim.Restart(GoalClips.Done);
        Play(ResLoad.AudioEffectClips.Target_completed);
        yield return Wait.Seconds(barAnim.Length(GoalClips.Done) * 0.75f);

        ShowDanceParticles();
        // From -0.9 to 0.6 at 3 a second, the sweep takes about half a second whatever the frame
        // rate.
        for (float glint = GlintStart; glint < GlintEnd; glint += GlintSpeed * Time.Delta)
        {
            Stage.heroMaterial.SetFloat(Material.FlashPos, glint);
            yield return Wait.Frame;
        }
        EndGlint();
        characterAnimations();
        yield return Wait.Seconds(0.1f);

        // A negative slot means that no goal answers to the colour, and the event is left out.
        int slot = Goals.WhichTargetHasThisColor(mTarget.color);
        if (slot >= 0)
            EventHandler.instance.eventReceivedTarget(Loc.ID.event_target_done, DataUtils.intToString(slot), null, true);
        DestroyTarget(true);
    }

    /// <summary>
    /// Once the board has settled, squashes the sign's number and writes it anew while it is flat, unless the sign is busy
    /// with another clip.
    /// </summary>
    IEnumerable<Wait> CountDownSign()
    {
        var sign = Goals.signAnimation;
        if (sign.IsPlaying()) yield break;
        sign.Restart(GoalClips.SignCountDown);
        yield return Wait.Seconds(sign.Length(GoalClips.SignCountDown) / 2);
        Gui.updateTargetsLeftText(Goals.getTargetsLeft());
    }

    /// <summary>Holds the player back, and waits until the cascade is over and all of its damage is shown.</summary>
    IEnumerable<Wait> LetBoardSettle()
    {
        while (Board.findMatches) yield return Wait.Frame;
        // Outside a boss fight, the player is not held back once the boss button is active or at
        // most one goal is left.
        if (Stage.isBossActive() || (!Gui.isBossButtonActive && Goals.getTargetsLeft() > 1))
        {
            Board.DragBlocked = true;
            Gui.showGridDarkElement();
        }
        // A flying piece hands over its damage only on arrival, so the bars are final once none
        // flies and no goal is still taking damage.
        yield return Wait.Seconds(0.1f);
        while (PiecesAreFlying || Goals.isAnyTargetTakingDamage()) yield return Wait.Frame;
        yield return Wait.Seconds(0.1f);
    }

    void ShowDanceParticles()
    {
        if (!particleDance.IsAlive())
        {
            particleDance = Config.particleDance.Create<ParticleEmitter>(Stage.Node);
            particleDance.Node.Position = Stage.playerPosition.Position + DanceParticlesOffset;
        }
        particleDance.Play();
    }

    /// <summary>
    /// NoGlint, at -1, lies outside the sweep; without this the last flash position would stay on
    /// the hero's material.
    /// </summary>
    static void EndGlint() => Stage.heroMaterial.SetFloat(Material.FlashPos, NoGlint);
}
