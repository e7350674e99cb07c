using static Quillamander.Game.Gval;

namespace Quillamander.Game;

// An enemy's way across the stage: created ahead of the hero, fought, and sent off.
public partial class StageController
{
    const float ArrivalTolerance = 0.05f;

    public Node nextEnemyPosition = null!;
    public Node currentEnemyPosition = null!;
    public Node defeatedEnemyPosition = null!;

    /// <summary>The enemy or boss being fought or approached.</summary>
    public Enemy? enemy;

    /// <summary>The enemy just passed, on its way off.</summary>
    public Enemy? previousEnemy;
    public readonly List<Enemy> enemies = [];

    public bool isBossActive() => enemy.IsAlive() && enemy.isBoss;

    public bool isChallenge() => enemy.IsAlive() && enemy.challengeType != ChallengeType.NONE;

    /// <summary>Creates the stage's next enemy, or its boss.</summary>
    public void initNextEnemy(bool isBoss)
    {
        if (currentStage.stageGrid is null) return;
        if (isBoss && running) Dismiss(enemy);
        initEnemy(isBoss ? Tours.GetCurrentTour().GetBoss() : DrawNextEnemy(), isBoss);
        Gui.updateEnemiesLeftText();
    }

    public GLOBALTYPE selectRandomEnemy() =>
        currentStage.stageGrid is null ? GLOBALTYPE.ENEMY_Scamp : Tours.GetCurrentTour().GetRandomEnemy();

    /// <summary>Creates an enemy. It reports to <see cref="nextEnemyLoaded"/> at once, before its type is known.</summary>
    public void initEnemy(GLOBALTYPE enemyType, bool isBoss)
    {
        if (enemyType == GLOBALTYPE.None) enemyType = CharacterTemplates.Fallback;
        var created = CreateEnemy(enemyType);
        created.enemyType = enemyType;
        created.isBoss = isBoss;
    }

    /// <summary>Swaps the current enemy for another character, for looking at one.</summary>
    public void changeEnemyModel(GLOBALTYPE newEnemy)
    {
        Dismiss(enemy);
        enemy = CreateEnemy(newEnemy);
    }

    /// <summary>Adopts a new enemy, sends the one before it off and starts the run.</summary>
    public void nextEnemyLoaded(Enemy nextEnemy)
    {
        // An enemy created in mid-run starts as far along as the scenery has come.
        bool underWay = running || status is STAGE_STATUS.LOADING or STAGE_STATUS.MOVING;
        float headStart = underWay ? MathF.Max(XdistRan, 0) : 0;
        nextEnemy.Node.Position = nextEnemyPosition.Position - Vector3.UnitX * headStart;
        if (underWay) XdistRan = 0;

        Dismiss(previousEnemy);
        if (enemy.IsAlive())
        {
            previousEnemy = enemy;
            previousEnemy.showSpeechBubble(EnemyMood.EXIT);
        }
        enemy = nextEnemy;
        goToNextEnemy(firstInStage: !previousEnemy.IsAlive());

        foreach (var other in enemies.ToArray())
            if (other != enemy && other != previousEnemy) Dismiss(other);
    }

    /// <summary>Starts the fight with the enemy the hero has come to.</summary>
    public void nextEnemyReached()
    {
        if (!enemy.IsAlive()) return;
        changeStatus(STAGE_STATUS.READY);
        if (frenzyMode && !enemy.isBoss) StartEnemyDancing();
        enemy.showSpeechBubble(EnemyMood.ENTRANCE);
        changeStatus(STAGE_STATUS.ON_GOING);

        if (Vector3.Distance(enemy.Node.Position, currentEnemyPosition.Position) > ArrivalTolerance)
            enemy.Node.Position = currentEnemyPosition.Position;
        if (previousEnemy.IsAlive()) Run(previousEnemyRunner());

        if (enemy.isBoss)
        {
            BossParticles.Active = true;
            EnableStageParticles(false);
        }
        else
        {
            if (isBossReached()) Gui.SetBossButton(true);
            if (Goals.NoActiveTargets()) Goals.GenerateMatchTargets(Config.bossDefaultTargetAmount, null);
            if (Goals.getTargetsLeft() <= 1) setEnemyAnimationBool(Enemy.WarmedUp, true);
        }
        Play(ResLoad.AudioEffectClips.Target_new);
    }

    /// <summary>Draws a type, and tries a few times for one that differs from the enemy just met.</summary>
    GLOBALTYPE DrawNextEnemy()
    {
        var type = AtFirstTutorialEnemy ? GLOBALTYPE.ENEMY_Gulper : selectRandomEnemy();
        for (int tries = 0; tries < currentStage.numberOfEnemies && enemy.IsAlive() && type == enemy.enemyType; tries++)
            type = selectRandomEnemy();
        return type;
    }

    Enemy CreateEnemy(GLOBALTYPE type) => CharacterTemplates.Opponent(type).Create<Enemy>(Node);

    static void Dismiss(Enemy? leaving)
    {
        if (leaving.IsAlive()) leaving.Node.Destroy();
    }
}
