namespace Quillamander.Game;

// The hero's run from one enemy to the next.
public partial class StageController
{
    const float RunSeconds = 2;
    const float braketime = 0.4f;
    const float turnDelay = 0.1f;
    const float MalvoRotSpeed = 50;

    /// <summary>The hero's step in depth, and a leaving enemy's step, in one frame.</summary>
    const float runZSpeed = 0.1f;

    // The hero swings out toward the viewer to pass the enemy. The turn is bounded by y of his rotation quaternion.
    const float TurnedAway = 0.45f, TurnedBack = 0.93f;
    const float PassingDepth = -1.5f, RestingDepth = 0.35f;

    const float RunningPace = 1.1f, BrakingPace = 0.85f;
    const float BrakingTurn = 3;
    const float GoneDistance = 0.5f;
    const float BoredAfterRun = 0.05f;

    /// <summary>The hero shines less while he runs than when he stands in the light.</summary>
    public const float RestingGloss = 0.2f, RunningGloss = 0.1f;

    public bool running;

    /// <summary>Leaves the hero's turn back for the braking at the end of a run, which then turns him thrice as fast.</summary>
    public bool turnOnBrake;

    /// <summary>How far the arriving enemy has come in this run.</summary>
    float XdistRan;
    float runDelay;

    Node Hero => myAnimator.Node;

    /// <summary>How large reward coins fly: a coin booster shows in their size.</summary>
    public static float RewardCoinScale()
    {
        var handler = GlobalController.instance.boostersHandler;
        var booster = handler.IsAlive() ? handler.selectedBooster : null;
        if (booster is not { type: Gval.BoosterType.CoinBoost, subTypes: [var variant, ..] }) return 0.4f;
        return variant.subType switch
        {
            BoostersAsset.SubType.Common => 0.6f,
            BoostersAsset.SubType.Uncommon => 0.8f,
            BoostersAsset.SubType.Rare => 1.2f,
            BoostersAsset.SubType.Epic => 1.6f,
            _ => 0.4f,
        };
    }

    /// <summary>
    /// Lets reward coins fly from where the enemy stands to the coin counter. While a window covers the stage they go to the
    /// counter without flying over it, which counts them once the caller has credited them.
    /// </summary>
    public static void ShowRewardCoins(int coins, double amount)
    {
        if (GUIPanels.instance.IfAlive()?.isAnyPanelActive() == true) Gui.After(0, Gui.UpdateCoins);
        else Gui.ShowCoinGainEffect(coins, 0.26f, 0.24f, amount, RewardCoinScale(), 4, 0.15f, -15, 10, -10, -20, 30, 2, 20, null);
    }

    void goToNextEnemy(bool firstInStage)
    {
        if (running) return;
        changeStatus(STAGE_STATUS.MOVING);
        running = true;
        Run(playerRun(onlyRun: firstInStage && !TutorialLevelDone));
    }

    /// <summary>
    /// With <paramref name="onlyRun"/> the fight does not start on arrival, but when the tutorial opens the board.
    /// </summary>
    IEnumerator<Wait> playerRun(bool onlyRun)
    {
        RenderCamera.instance.Render(true);
        var (restRotation, restPosition) = (Hero.Rotation, Hero.Position);
        RandomizeIdle();
        yield return Wait.Seconds(0.1f);

        foreach (var wait in WindDownLastFight()) yield return wait;
        while (yamc.instance.IsAlive() && yamc.instance.AscensionEvent) yield return Wait.Frame;
        foreach (var wait in BringInTracker()) yield return wait;
        foreach (var wait in RunToEnemy()) yield return wait;

        RenderCamera.instance.Render(false);
        (Hero.Rotation, Hero.LocalPosition) = (restRotation, restPosition);
        foreach (var wait in TakeAwayTracker()) yield return wait;
        Arrive(onlyRun);
    }

    /// <summary>Lets the last fight's animations finish, and pays for it.</summary>
    IEnumerable<Wait> WindDownLastFight()
    {
        if (isBossActive())
            while (Board.particlePool.ActiveCount() > 0 || Board.isGridGulperActive()) yield return Wait.Frame;
        if (!Gui.isBossButtonActive) Gui.showGridDarkElement();
        yield return Wait.FixedStep;

        if (!HeroIsIdle) runDelay = myAnimator.State(BodyLayer).Length + 1;
        if (!frenzyMode && enemiesPassed > 0 && !isBossActive() && previousEnemy.IsAlive() && !Gui.isBossButtonActive)
        {
            float signLeaves = Goals.signAnimation.Length(GoalClips.SignDisappear);
            runDelay -= signLeaves;
            yield return Wait.Seconds(signLeaves + 0.1f);
        }
        if (enemyCoinReward >= 1)
        {
            ShowRewardCoins(3, enemyCoinReward);
            Player.updateCoins(enemyCoinReward, updateUI: false, sendEvent: true);
            enemyCoinReward = 0;
            yield return Wait.Seconds(1);
        }
        yield return Wait.Seconds(runDelay - 1);
    }

    IEnumerable<Wait> RunToEnemy()
    {
        ResetNPT();
        ResetPlayerTriggers();
        do yield return Wait.FixedStep; while (!HeroIsIdle);

        MalvoParticles(NoNotes);
        myAnimator.SetTrigger("Run");
        Play(ResLoad.AudioEffectClips.Malvo_run);
        yield return Wait.Seconds(0.2f);

        var scenery = MainCamera.instance;
        float duration = frenzyMode ? RunSeconds / 2 : RunSeconds;
        float speed = (nextEnemyPosition.Position.X - currentEnemyPosition.Position.X) / duration;
        if (scenery.Node.Active) scenery.animBackground(duration, toLeft: true);
        heroMaterial.SetFloat(Material.Gloss, RunningGloss);

        bool braking = false;
        for (float timeLeft = duration; timeLeft >= 0;)
        {
            timeLeft -= Time.Delta;
            SwingHero(timeLeft, duration);
            if (!braking && timeLeft < braketime)
            {
                braking = true;
                scenery.slowDownBackground();
                myAnimator.SetTrigger("EndRun");
            }
            if (braking && turnOnBrake && Hero.Rotation.Y < TurnedBack)
                Hero.Rotation *= Maths.AngleAxis(BrakingTurn * Time.Delta * MalvoRotSpeed / duration, Vector3.UnitY);
            MoveEnemies(speed * Time.Delta * (braking ? BrakingPace * scenery.factor : RunningPace));
            if (!progressionBlocked) AdvanceTracker(duration);
            yield return Wait.Frame;
        }
        XdistRan = 0;
        scenery.stopAnimatingBackground();
        heroMaterial.SetFloat(Material.Gloss, RestingGloss);
    }

    /// <summary>Turns the hero out toward the viewer in the first half of the run, and back in the second.</summary>
    void SwingHero(float timeLeft, float duration)
    {
        float turn = Time.Delta * MalvoRotSpeed / duration;
        float depth = Hero.Position.Z;
        if (Hero.Rotation.Y > TurnedAway && timeLeft > duration / 2)
        {
            if (timeLeft < duration - turnDelay) Hero.Rotation *= Maths.AngleAxis(-turn, Vector3.UnitY);
            if (depth > PassingDepth) depth -= runZSpeed;
        }
        else if (Hero.Rotation.Y < TurnedBack && timeLeft < duration / 2)
        {
            if (!turnOnBrake) Hero.Rotation *= Maths.AngleAxis(turn, Vector3.UnitY);
            depth = Maths.MoveTowards(depth, RestingDepth, runZSpeed);
        }
        Hero.Position = Hero.Position with { Z = depth };
    }

    void MoveEnemies(float step)
    {
        if (enemy.IsAlive())
        {
            enemy.StepTowards(currentEnemyPosition, step);
            XdistRan = nextEnemyPosition.Position.X - enemy.Node.Position.X;
        }
        if (!previousEnemy.IsAlive()) return;
        if (previousEnemy.Node.Position.X < defeatedEnemyPosition.Position.X) Dismiss(previousEnemy);
        previousEnemy.StepTowards(defeatedEnemyPosition, step);
    }

    void Arrive(bool onlyRun)
    {
        if (onlyRun) changeStatus(STAGE_STATUS.READY);
        else nextEnemyReached();
        progressTracker.Active = false;
        running = false;
        Player.updateMoves(0);
        MalvoToNoPlay = BoredAfterRun;
        Gui.playGridDarkenDisappearAnim();

        var tutorials = TutorialSystem.instance;
        if (enemiesPassed == 0 && tutorials.IsAlive() && TutorialLevelDone && !tutorials.checkUnfinishedTutorials())
            tutorials.checkTutorialForThisLevel();
    }

    /// <summary>Walks the enemy just passed the rest of its way off.</summary>
    IEnumerator<Wait> previousEnemyRunner()
    {
        var leaving = previousEnemy;
        while (leaving.IsAlive() && Vector3.Distance(leaving.Node.Position, defeatedEnemyPosition.Position) >= GoneDistance)
        {
            leaving.StepTowards(defeatedEnemyPosition, runZSpeed);
            yield return Wait.Frame;
        }
        Dismiss(leaving);
    }
}
