/*
 * Drives the live stage and audio system, one step per call. Opponent and hero dance are indexes
 * kept here that wrap round, while the opponent's dance progress is read back from its animator's
 * flags.
 */
namespace Quillamander.Game;

/// <summary>Steps through the opponents, their dances, the hero's dances and the music on the live stage.</summary>
public sealed class StageDebugButtons : Component
{
    const int HeroDances = 5;

    public Gval.GLOBALTYPE[] Enemies = [];

    int currentEnemy;
    int malvoAnim;

    static StageController Stage => StageController.instance;

    public void ChangeEnemy()
    {
        // Advances before use, so with three entries the calls show 1, 2, then 0; an empty array
        // throws here.
        currentEnemy = (currentEnemy + 1) % Enemies.Length;
        Stage.changeEnemyModel(Enemies[currentEnemy]);
    }

    /// <summary>Warms the opponent up, wins them over, and starts again.</summary>
    public void PlayEnemyAnimation()
    {
        if (Stage.enemy.IfAlive()?.myAnimator is not { } animator) return;
        if (!animator.GetBool(Enemy.WarmedUp)) Advance(Enemy.WarmUp, Enemy.WarmedUp);
        else if (!animator.GetBool(Enemy.WonOver)) Advance(Enemy.JoinDance, Enemy.WonOver);
        else
        {
            // With both flags cleared, the next call begins again at the warm-up.
            Stage.setEnemyAnimationBool(Enemy.WarmedUp, false);
            Stage.setEnemyAnimationBool(Enemy.WonOver, false);
            animator.Play("Dance1");
        }
    }

    public void PlayMalvoAnimation()
    {
        // Runs from 0 to 4, so the first call triggers Dance2, and Dance1 follows Dance5.
        malvoAnim = (malvoAnim + 1) % HeroDances;
        Stage.triggerPlayerAnimation($"Dance{malvoAnim + 1}");
    }

    public void ChangeSong() => AudioSystem.instance.switchMusic();

    static void Advance(string trigger, string flag)
    {
        Stage.triggerEnemyAnimation(trigger);
        Stage.setEnemyAnimationBool(flag, true);
    }
}
