/*
 * Settles a fight whose goals are done. enemyPassed picks the way: an ordinary enemy is counted
 * and its successor created, a challenge shows its end panel and sets the stage up again, and a
 * boss pays its reward and goes on to stagePassed, directly or through the show-off. stagePassed
 * moves the player on, starts the board's BossWinEvent and leaves the status at LOADING. The steps
 * share enemy, status and movesMade, which is zeroed only after they have reported it.
 */
using static Quillamander.Game.Gval;

namespace Quillamander.Game;

// What follows when the last goal of an enemy, a boss or a challenge is done.
public partial class StageController
{
    /// <summary>A timed challenge being fought, and how many of its goals are done.</summary>
    public struct CurrentChallenge(BossInfo? challengeInfo, int targetsDone)
    {
        /// <summary>
        /// When null, FoughtBoss falls back to the current stage's boss.
        /// </summary>
        public BossInfo? challengeInfo = challengeInfo;
        public int targetsDone = targetsDone;
    }

    public CurrentChallenge currentChallenge;

    /// <summary>What the enemy just passed pays when the next run starts.</summary>
    public double enemyCoinReward;

    /// <summary>Books the enemy, boss or challenge whose goals are all done.</summary>
    public void enemyPassed()
    {
        // Tested first, so an enemy with a challenge type skips the boss and coin paths even if
        // isBoss is set.
        if (isChallenge())
        {
            challengeEnded();
        }
        else
        {
            if (isBossActive()) BossPassed();
            else OrdinaryEnemyPassed();
            // After an ordinary win, enemy is already the successor; after a boss win it is still
            // the boss, which keeps the sign.
            if (!Gui.isBossButtonActive && !frenzyMode && !isBossActive() && enemiesPassed > 0) Goals.DismissSign();
        }
        movesMade = 0;
    }

    /// <summary>Moves the player on and starts the board's victory sequence.</summary>
    public void stagePassed(double bossReward)
    {
        // The method ends by setting LOADING, so a repeated call does not advance the player
        // twice.
        if (status == STAGE_STATUS.LOADING) return;
        progressionBlocked = false;
        // Both flags are read before MovePlayerOn, which clears isShowOffOnGoing after a finished
        // show-off; the win sequence needs the state that was fought in.
        bool showOffOnGoing = Player.isShowOffOnGoing;
        bool showOffComplete = Player.isCurrentShowOffCompleted();
        if (showOffOnGoing) Gui.showOffIndicator.updateIndicatorInfo();

        if (!TutorialLevelDone && TutorialSystem.instance.tutorialActive)
        {
            Player.setCurrentStage(0, 0);
        }
        else
        {
            if (movesMade >= 1)
            {
                Analytics.sendBossPassedPacket(true);
                Analytics.bossDamage.reset();
            }
            if (!Tours.LastStage()) MovePlayerOn();
        }

        Board.BossWinEvent(bossReward, showOffOnGoing, showOffComplete);
        Gui.showMoves(false);
        Raise(Loc.ID.event_reset_enemies_pass_count);
        status = STAGE_STATUS.LOADING;
    }

    /// <summary>Shows a challenge's result and returns to the stage.</summary>
    public void challengeEnded()
    {
        // Slots still shown but already Destroying count as done: 4 done and one such slot give 5.
        currentChallenge.targetsDone += Goals.activeMatchTargets.Count(slot => slot.isActive() && slot.Destroying);
        setAutoMatchState(false, false);
        ClearChallengeBoard();
        GUIPanels.instance.showGUIPanel(GUIPANEL.ChallengeEndPanel, "");
        Gui.showMoves(false);
        initStage(false);
    }

    void OrdinaryEnemyPassed()
    {
        Play(ResLoad.AudioEffectClips.Enemy_passed);
        SetEnemiesPassed(enemiesPassed + 1);
        Raise(Loc.ID.event_enemy_passed);

        double coinsPerGoal = Player.enemyCoinReward(true, autoMatch, 0);
        // Set before initNextEnemy, which starts the next run through nextEnemyLoaded. The floor
        // is one coin: 0.2 per goal for 3 goals gives 0.6, so 1 is paid.
        enemyCoinReward = Math.Max(1, coinsPerGoal * Goals.currentMatchTargetAmount);
        Analytics.coinTracker.enemyCoins += coinsPerGoal;

        initNextEnemy(false);
        Analytics.enemyPassed(Player.getStageNumber(), Player.ascensionCount, Goals.currentMatchTargetAmount, movesMade,
            autoMatch);
        Analytics.session.enemiesPassed++;
        if (Settings.instance.features.showGuide && GuideSystem.instance.IsAlive())
            GuideSystem.instance.checkEnterBossGuide(enemiesPassed);
    }

    void BossPassed()
    {
        Gui.SetBossQuitButton(false);
        // Beaten lets a boss pay only once, though it stays the current enemy after its defeat.
        if (!enemy.IsAlive() || enemy.Beaten) return;
        enemy.Beaten = true;

        // Drawn once and passed along, since another call would draw a new multiplier.
        double reward = DrawBossReward();
        Player.updateCoins(reward, updateUI: false, sendEvent: true);
        Analytics.coinTracker.bossCoins += reward;
        // Reported before stagePassed, which can change the stage number and resets bossDamage.
        Analytics.bossPassed(Player.getStageNumber(), Player.ascensionCount, Analytics.bossDamage, movesMade,
            Player.bossTicketUsed, autoMatch, getIsFirstBossPass());

        if (Player.isShowOffOnGoing) ShowOffBossPassed(reward);
        else stagePassed(reward);
        EventHandler.instance.eventReceived(Loc.ID.event_boss_defeated, "");
        BossParticles.Active = false;
    }

    void ShowOffBossPassed(double reward)
    {
        if (Player.advanceInShowOff())
        {
            stagePassed(reward);
            Raise(Loc.ID.event_reset_enemies_pass_count);
            return;
        }
        Player.setCurrentStage(Player.currentTourID, Player.currentStageID + 1);
        Gui.showOffIndicator.updateIndicatorInfo();
        Board.BossWinEvent(reward, showOffOnGoing: true, showOffComplete: false);
    }

    /// <summary>
    /// A tour's last stage leads to its show-off, a finished show-off to the next tour, any other stage to the next.
    /// </summary>
    static void MovePlayerOn()
    {
        bool lastOfTour = Player.currentStageID == Tours.GetCurrentTour().stages.Length - 1;
        // This test wins even during a show-off. The player stays on the stage, and only the flag
        // changes.
        if (lastOfTour && Player.currentStarCount == Player.currentTourID)
        {
            Player.isShowOffReached = true;
        }
        else if (Player.isShowOffOnGoing)
        {
            if (!Player.isCurrentShowOffCompleted()) return;
            Player.isShowOffOnGoing = false;
            Player.isShowOffReached = false;
            Player.setCurrentStage(Player.currentTourID + 1, 0);
        }
        else if (!(lastOfTour && Player.isShowOffReached))
        {
            // Not reached on a tour's last stage once its show-off is reached, so the player waits
            // there.
            Player.advanceStage(1);
            Player.setCurrentStage(Player.currentTourID, Player.currentStageID);
        }
    }

    static void ClearChallengeBoard()
    {
        Board.ClearObstacles();
        GlobalController.instance.savedSpecialBlocks.Clear();
        GlobalController.instance.savedObstacles.Clear();
    }
}
