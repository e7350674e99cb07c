/*
 * Plays stages from enemy to enemy, through bosses, challenges and the show-off, and checks what
 * the player, the stage and the panels show on the way. A test first edits the shared assets or
 * the player's state, then enters a stage or boss, so that the fight starts from the edited data.
 * Time moves only when the host steps, through helpers that play hints, fill goals or wait for a
 * condition on the live singletons. Handlers on Host.BeforeStep watch states that an assertion at
 * the end would miss.
 */
using static Quillamander.Game.Gval;

namespace Quillamander.Game.Tests;

public class StageRunTests : StageTest
{
    [Fact]
    public void Dragging_the_hints_passes_the_enemies_pays_for_them_and_beats_the_boss()
    {
        // Gives the hints enough moves to beat the boss, so that the test does not depend on how
        // good they are.
        Assets.bossInfoAsset.bosses[0].maxMoves = 200;
        double coins = Player.currentCoinCount;
        // Kept now because Stage.enemy refers to another opponent after the run, while the check
        // below is about this one.
        var first = Stage.enemy!;

        Game.PlayHintsUntil(() => Stage.isBossReached() && StagePlay.IsPlayersTurn);

        Assert.Equal(Stage.currentStage.numberOfEnemies, Player.CurrentStage_EnemiesPassed);
        Assert.True(Player.currentCoinCount > coins);
        Assert.True(GUIManager.instance.isBossButtonActive);
        Assert.False(first.IsAlive());

        Game.EnterBoss().PlayHintsUntil(() => Board.bossWinEvent);
        // The stage number and the count of enemies passed are compared only after the win event
        // has ended.
        Host.RunUntil(() => !Board.bossWinEvent);

        Assert.Equal((2, 0), (Player.getStageNumber(), Player.CurrentStage_EnemiesPassed));
    }

    [Fact]
    public void Pieces_are_worth_nothing_while_the_hero_runs_and_he_ends_where_he_began()
    {
        var hero = Stage.myAnimator.Node;
        var (position, rotation) = (hero.Position, hero.Rotation);
        Game.FillGoalsUntil(() => Stage.running);

        Assert.Equal(0, Stage.calcDamage(Red, Plain, SquareType.NONE, false));

        Game.AwaitTurn();
        // The comparison is exact: the run has to put back the very pose it started from, or small
        // errors would add up from run to run.
        Assert.Equal((position, rotation), (hero.Position, hero.Rotation));
        Assert.True(Vector3.Distance(Stage.currentEnemyPosition.Position, Stage.enemy!.Node.Position) <= 0.05f);
    }

    [Fact]
    public void The_hero_shines_less_while_he_runs_than_when_he_stands()
    {
        var list = new DrawList();
        // Draws one frame and collects the distinct non-zero top bytes of the vertices' Effects. A
        // single value in the result means that everything that shines does so equally.
        byte[] Shine()
        {
            list.Clear();
            Frame.Draw(list);
            var shines = list.Vertices.ToArray().Select(vertex => (byte)(vertex.Effects >> 24));
            return [.. shines.Where(shine => shine > 0).Distinct()];
        }
        // Turns a share into the byte that a vertex carries, so 0.2 becomes 51.
        static byte Byte(float share) => (byte)MathF.Round(share * 255);
        byte resting = Byte(StageController.RestingGloss), running = Byte(StageController.RunningGloss);
        Assert.Equal([resting], Shine());

        Game.FillGoalsUntil(() => Stage.running);
        var ground = MainCamera.instance.ground0;
        int scrolled = 0;
        while (Stage.running)
        {
            float before = ground.LocalPosition.X;
            Host.Step();
            // Steps in which the ground stood still, and the step that ends the run, are left out,
            // since the running gloss is expected only while the ground scrolls.
            if (ground.LocalPosition.X == before || !Stage.running) continue;
            scrolled++;
            Assert.Equal([running], Shine());
        }
        // Demands at least a second of scrolling steps; otherwise the loop could have passed
        // without checking any.
        Assert.InRange(scrolled, Time.StepsPerSecond, int.MaxValue);
        Assert.Equal([resting], Shine());
    }

    [Fact]
    public void The_tracker_fills_from_the_enemy_before_to_the_one_just_passed_while_the_hero_runs()
    {
        Game.EnterStage(0, 9);
        int enemies = Stage.currentStage.numberOfEnemies;
        // The bar starts at 0.04 and ends at 0.98. With ten enemies, none passed gives 0.04, one
        // gives 0.134 and two give 0.228.
        float Share(int passed) => passed / (float)enemies * 0.94f + 0.04f;
        float width = Stage.progressPanelBar.Node.Rect.Size.X;
        float step = 2 * (float)Time.StepLength * 0.3f;
        Assert.InRange(enemies, 3, ToursAsset.MostEnemies);

        for (int passed = 1; passed <= 2; passed++)
        {
            Game.FillGoalsUntil(() => Stage.running && Stage.enemiesPassed == passed);
            // The run begins before the tracker appears, and the fill is worth recording only from
            // then on.
            Host.RunUntil(() => Stage.progressTracker.Active);
            var shown = new List<float>();
            while (Stage.running)
            {
                float fill = Stage.progressPanelBar.Fill;
                Assert.Equal(width * fill, Stage.progressPointer.Rect.AnchoredPosition.X, 0.01f);
                // Repeated values are dropped, so pauses before and after the growth do not count
                // as steps of size zero in the comparison below.
                if (shown.Count == 0 || fill != shown[^1]) shown.Add(fill);
                Host.Step();
            }

            Assert.Equal(Share(passed - 1), shown[0], 1e-5f);
            Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.Equal(step, pair.Second - pair.First, 1e-4f));
            // The fill grows in whole steps and may pass its goal by up to one of them, while the
            // progress point stands at the exact share.
            Assert.InRange(shown[^1], Share(passed), Share(passed) + step);
            Assert.Equal(width * Share(passed), Stage.progressPoints[passed - 1].Node.Rect.AnchoredPosition.X, 0.01f);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hero_told_to_turn_on_the_brake_turns_back_only_in_the_last_moments_of_his_run(bool turnOnBrake)
    {
        Stage.turnOnBrake = turnOnBrake;
        var hero = Stage.myAnimator.Node;
        Game.FillGoalsUntil(() => Stage.running);
        var turns = new List<float>();
        while (Stage.running)
        {
            Host.Step();
            turns.Add(hero.Rotation.Y);
        }

        // The last step puts him back as he stood, which is no turn of his own.
        int turningBack = turns.SkipLast(1).Zip(turns.Skip(1).SkipLast(1)).Count(pair => pair.Second > pair.First);
        int brakingSteps = (int)(0.4f * Time.StepsPerSecond);
        // Each rise of the Y rotation from one step to the next counts as turning back. With the
        // flag set, all of them have to fit into the 0.4 seconds of braking; without it, the turn
        // has to take longer than that.
        Assert.InRange(turningBack, 1, turnOnBrake ? brakingSteps : int.MaxValue);
        if (!turnOnBrake) Assert.True(turningBack > brakingSteps);
    }

    [Fact]
    public void A_boss_is_passed_only_after_its_last_section()
    {
        Assets.bossInfoAsset.bosses[0] = BossOf(sections: 3);
        Game.EnterBoss();
        Assert.Equal(12, Player.movesLeft);

        // Section ids count from zero, so 2 is the last of three. The stage number must still be 1
        // here, after two finished sections.
        Game.FillGoalsUntil(() => Stage.currentBossSectionID == 2 && StagePlay.IsPlayersTurn);
        Assert.Equal(1, Player.getStageNumber());

        Game.FillGoalsUntil(() => Board.bossWinEvent);
        Assert.Equal(2, Player.getStageNumber());
    }

    /// <summary>
    /// The face changes only the sprites: the enemy's type stays BOSS_Hopper in each case.
    /// ENEMY_Nanna shows that a face may also lead to the hopper look.
    /// </summary>
    [Theory]
    [InlineData(GLOBALTYPE.ENEMY_Korrin, "korrin-boss")]
    [InlineData(GLOBALTYPE.ENEMY_DancerC, "dancer-c-boss")]
    [InlineData(GLOBALTYPE.BOSS_Hopper, "hopper-boss")]
    [InlineData(GLOBALTYPE.ENEMY_Nanna, "hopper-boss")]
    public void A_festival_boss_wears_the_face_that_the_catalogue_gives_it_and_stays_a_boss(GLOBALTYPE face, string look)
    {
        Assets.bossInfoAsset.bosses[0].globalType = face;
        Game.EnterBoss();
        var body = Stage.enemy!.Node.Require<Rig>().Bone(Bones.Body).Require<Bone>().Sprite!;
        Assert.Equal((GLOBALTYPE.BOSS_Hopper, true, $"cast/{look}#{Bones.Body}"), (Stage.enemy.enemyType, Stage.enemy.isBoss, body.Name));
    }

    [Fact]
    public void A_boss_shows_its_moves_from_its_arrival_through_every_section()
    {
        var boss = Assets.bossInfoAsset.bosses[0] = BossOf(sections: 2);
        boss.bossSections[0].predefinedMatchTargets = [Bar(Red) with { targetMultiplier = 0 }];
        var moves = GUIManager.instance.movesRect;
        bool arrived = false, hidden = false;
        Host.BeforeStep += () =>
        {
            arrived |= moves.Active;
            // Counts a hidden panel only after it has first appeared and while the boss is active,
            // so its absence before the arrival or after the fight is no failure. Both flags keep
            // their value once set, which catches even a single step.
            hidden |= arrived && !moves.Active && Stage.isBossActive();
        };

        Game.EnterBoss().PlayHintsUntil(() => Stage.currentBossSectionID == 1 && StagePlay.IsPlayersTurn);

        Assert.True(arrived && moves.Active);
        Assert.False(hidden);
    }

    [Fact]
    public void The_sign_and_the_moves_panel_over_it_count_at_every_step_the_goals_waiting_behind_the_shown_ones()
    {
        var boss = Assets.bossInfoAsset.bosses[0] = BossOf(sections: 1);
        boss.bossSections[0].predefinedMatchTargets = [Bar(Red), Bar(Blue), Bar(Green), Bar(Red), Bar(Blue)];
        var gui = GUIManager.instance;
        var miscounts = new List<string>();
        Host.BeforeStep += () =>
        {
            string waiting = DataUtils.intToString(Goals.matchTargetsList.Count);
            bool shown = Slots.Exists(slot => slot.isActive());
            // The sign and the moves panel are compared as a pair, and only while a slot is
            // active, since with no goal on show there is nothing for them to count behind.
            if (shown && (Goals.targetsLeftText.text, gui.targetsLeftTextMovesRect.text) != (waiting, waiting))
                miscounts.Add($"{Goals.targetsLeftText.text} and {gui.targetsLeftTextMovesRect.text} for {waiting}");
        };

        Game.EnterBoss();
        // Two of the five goals are on show, and matchTargetsList holds only the three that wait.
        Assert.Equal(("3", "3"), (Goals.targetsLeftText.text, gui.targetsLeftTextMovesRect.text));
        Game.FillGoalsUntil(() => Goals.matchTargetsList.Count == 0 && StagePlay.IsPlayersTurn);

        Assert.Equal(("0", "0"), (Goals.targetsLeftText.text, gui.targetsLeftTextMovesRect.text));
        Assert.Empty(miscounts);
    }

    /// <summary>
    /// Zero takes the plural in English, and only one takes the singular. The Finnish words are the
    /// same for both, so there only the number changes.
    /// </summary>
    [Theory]
    [InlineData(Loc.English, "more goals", "more goal")]
    [InlineData("Finnish", "tulossa", "tulossa")]
    public void The_sign_says_what_it_counts_and_squashes_its_number_only_once_the_board_has_settled(
        string language, string many, string one)
    {
        Game.Speak(language);
        var boss = Assets.bossInfoAsset.bosses[0] = BossOf(sections: 1);
        boss.bossSections[0].predefinedMatchTargets = [Bar(Red), Bar(Blue), Bar(Green)];
        var (gui, sign) = (GUIManager.instance, Goals.signAnimation);
        Game.EnterBoss();
        Assert.Equal(("1", one, one), (Goals.targetsLeftText.text, gui.targetsLeftWords.text, gui.targetsWaitingWords.text));

        Goals.FillTargetsByPercentage(1);
        // The slots are already being destroyed at this point, yet the sign must not move. It may
        // start only when no slot is still taking damage and the board has stopped looking for
        // matches.
        Host.RunUntil(() => Slots.TrueForAll(slot => slot.Destroying));
        Assert.False(sign.IsPlaying(GoalClips.SignCountDown));
        Host.RunUntil(() => sign.IsPlaying(GoalClips.SignCountDown));
        Assert.True(Slots.TrueForAll(slot => !slot.damageTakenCor) && !Board.findMatches);

        Host.RunUntil(() => Goals.matchTargetsList.Count == 0 && StagePlay.IsPlayersTurn);
        Assert.Equal(("0", many, many), (Goals.targetsLeftText.text, gui.targetsLeftWords.text, gui.targetsWaitingWords.text));
    }

    [Fact]
    public void A_boss_pays_exactly_once_even_on_a_stage_without_enemies()
    {
        Assets.toursAsset.tours[0].stages[1].numberOfEnemies = 0;
        Assets.bossInfoAsset.bosses[1] = BossOf(sections: 1);
        Assets.bossInfoAsset.bosses[1].customCoinMultiplier = 7;
        Game.EnterStage(0, 1).EnterBoss();
        // Worked out before the win, while the coin count is still untouched: the boss reward for
        // this stage, times the custom multiplier of 7.
        double expected = Player.currentCoinCount + Player.enemyCoinReward(true, true, 0) * 7;

        Game.FillGoalsUntil(() => Board.bossWinEvent);
        Stage.setAutoMatchState(false, true);
        // Reports the beaten boss as passed a second time. A second payment would raise the coins
        // above the expected sum, and a second advance would take the stage number past 3.
        Stage.enemyPassed();

        Assert.Equal(expected, Player.currentCoinCount, 3);
        Assert.Equal(3, Player.getStageNumber());
    }

    [Theory]
    [InlineData(false, 50)]
    [InlineData(true, 0)]
    public void Quitting_a_boss_keeps_the_enemies_passed_however_many_and_losing_forgets_them(bool lost, int kept)
    {
        // The player and the stage each hold this count, so both are set to keep them in step.
        Player.CurrentStage_EnemiesPassed = Stage.enemiesPassed = 50;
        Game.EnterBoss();

        Stage.resetStage(lost, bossquit: !lost);
        Game.AwaitTurn();

        Assert.False(Stage.isBossActive());
        Assert.Equal(kept, Stage.enemiesPassed);
        Assert.Equal(!lost, GUIManager.instance.isBossButtonActive);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Moves_set_aside_for_a_boss_come_back_once_it_is_quit_or_lost(bool lost)
    {
        // With moves limited outside bosses too, the player brings a stock of his own into the
        // fight, and there is something to set aside.
        Settings.instance.features.limitMovesOnlyInBoss = false;
        Assets.bossInfoAsset.bosses[0] = BossOf(sections: 1);
        Player.movesLeft = Player.movesMax;
        Game.EnterBoss();
        // The boss's 12 moves are taken out of the player's stock and not added to it. If the
        // maximum were 50, 38 would be set aside.
        int setAside = Player.movesMax - 12;
        Assert.Equal((12, setAside), (Player.movesLeft, Player.movesBeforeBoss));

        if (lost)
        {
            Player.movesLeft = 0;
            // Called for its effect and not for its answer: asking with no moves left is what
            // loses the boss.
            Player.hasMovesLeft();
        }
        else
        {
            Game.Click(GUIManager.instance.bossQuitButton.Require<MouseDownMethodCall>());
        }
        Game.AwaitTurn();

        Assert.False(Stage.isBossActive());
        // Both ways out give one move on top of those set aside, whether 12 or none were left in
        // the fight. With 38 set aside the player ends at 39.
        Assert.Equal((1 + setAside, 0), (Player.movesLeft, Player.movesBeforeBoss));
    }

    [Fact]
    public void A_restart_may_remove_the_enemy_that_is_walking_off()
    {
        Game.FillGoalsUntil(() => Stage.running);
        Host.RunUntil(() => !Stage.running);
        // The run is over but the passed enemy still exists. Resetting at this moment has to cope
        // with its removal and leave just the new enemy in the list.
        Assert.True(Stage.previousEnemy.IsAlive());

        Stage.resetStage(true, false);
        Game.AwaitTurn();

        Assert.Single(Stage.enemies);
    }

    [Fact]
    public void An_opponent_without_lines_does_not_cut_the_next_line_short()
    {
        Stage.initEnemy(GLOBALTYPE.ENEMY_Nanna, isBoss: false);
        Game.AwaitTurn().Host.RunFor(4);
        var bubble = GUIManager.instance.speechbubble!;
        Assert.False(bubble.Active);

        // The bubble is opened by hand after the silent opponent's time is up. A closing animation
        // left pending from that opponent would shrink it within the next second, and its scale
        // would no longer be 1.
        bubble.Active = true;
        Host.RunFor(1);

        Assert.Equal(1, bubble.LocalScale.X);
    }

    [Fact]
    public void A_bubble_that_cannot_animate_still_hides_on_time()
    {
        Host.RunFor(4);
        Stage.enemy!.showSpeechBubble(EnemyMood.IDLE1REACTION);
        var bubble = GUIManager.instance.speechbubble!;
        Assert.True(bubble.Active);
        // Without its Animator the bubble can play no closing animation, so hiding must not wait
        // for one to finish.
        bubble.Require<Animator>().DestroyNow();

        Host.RunFor(3.1);

        Assert.False(bubble.Active);
    }

    [Fact]
    public void A_challenge_ends_with_its_own_sections_and_not_those_of_the_stages_boss()
    {
        Assets.bossInfoAsset.bosses[0] = BossOf(sections: 3);
        var challenge = BossOf(sections: 1);
        // Starts from a section id that does not belong to the challenge, so initBossSection has
        // to set it back. The stage's boss has three sections and the challenge one, which shows
        // whose count ends the fight.
        Stage.currentBossSectionID = 1;
        Stage.currentChallenge = new(challenge, 0);
        Stage.initEnemy(challenge.globalType, isBoss: true);
        Stage.enemy!.challengeType = ChallengeType.BRONZE;
        Stage.initBossSection(0, challenge);
        Stage.limitMoves(challenge);

        Game.FillGoalsUntil(() => !Stage.isChallenge());

        Assert.Equal(1, Stage.currentChallenge.targetsDone);
        Assert.Equal(1, Player.getStageNumber());
    }

    [Fact]
    public void A_tours_last_boss_holds_the_player_until_the_ascension_whose_show_off_leads_to_the_next_tour()
    {
        for (int i = 0; i < ToursAsset.StagesPerTour; i++) Assets.bossInfoAsset.bosses[i] = BossOf(sections: 1);
        Game.EnterStage(0, 9).EnterBoss().FillGoalsUntil(() => Stage.enemy!.Beaten);
        // Beating the last boss raises isShowOffReached but leaves the stage number at 10; only
        // the show-off moves the player on.
        Assert.Equal((true, 10), (Player.isShowOffReached, Player.getStageNumber()));

        Host.RunUntil(() => !Board.bossWinEvent);
        Player.ascend();
        GUIManager.instance.setMapActive(false, false);
        // The flag and the stage position have to be in place before resetStage, which sets the
        // stage up from them.
        Player.isShowOffOnGoing = true;
        Player.setCurrentStage(0, Assets.ascendLimitsAsset.ascendLimits[0].hedgehogPosition);
        Stage.resetStage(true, false);
        // The count is read once, before the first dance-off, so the number of rounds stays fixed
        // while the player's progress changes.
        for (int left = Player.currentShowOffStagesCount; left > 0; left--)
        {
            Game.EnterBoss();
            Assert.True(Stage.FrenzyMode);
            Game.FillGoalsUntil(() => Board.bossWinEvent);
            Host.RunUntil(() => !Board.bossWinEvent);
        }

        Assert.Equal((false, 11), (Player.isShowOffOnGoing, Player.getStageNumber()));
        Assert.False(Stage.FrenzyMode);
    }

    [Fact]
    public void The_show_off_indicator_counts_the_dance_offs_passed_and_grows_its_bar_to_their_share()
    {
        for (int i = 0; i < ToursAsset.StagesPerTour; i++) Assets.bossInfoAsset.bosses[i] = BossOf(sections: 1);
        Game.EnterStage(0, 9).EnterBoss().FillGoalsUntil(() => Stage.enemy!.Beaten);
        Host.RunUntil(() => !Board.bossWinEvent);
        var indicator = GUIManager.instance.showOffIndicator;
        Assert.False(indicator.Node.Active);

        Player.ascend();
        GUIManager.instance.setMapActive(false, false);
        Player.isShowOffOnGoing = true;
        Player.setCurrentStage(0, Assets.ascendLimitsAsset.ascendLimits[0].hedgehogPosition);
        Stage.resetStage(true, false);
        int total = Player.currentShowOffStagesCount;
        var (text, bar) = (indicator.danceOffsPassedText, indicator.fillImage);
        Assert.Equal((true, $"0/{total}", 0f), (indicator.Node.Active, text.text, bar.Fill));

        for (int passed = 1; passed <= total; passed++)
        {
            Game.EnterBoss();
            Game.FillGoalsUntil(() => Board.bossWinEvent);
            // Seeded with the fill before any growth, which has to equal the share reached by the
            // round before.
            var fills = new List<float> { bar.Fill };
            while (Board.bossWinEvent)
            {
                Host.Step();
                if (indicator.Node.Active && bar.Fill != fills[^1]) fills.Add(bar.Fill);
            }

            float share = passed / (float)total;
            Assert.Equal((passed - 1) / (float)total, fills[0], 1e-5f);
            // Each change adds 0.01, then multiplies by 1.01, and stops at the share. From nothing
            // the bar goes to 0.0101, then to 0.020301, and its last value is exactly the share.
            Assert.All(fills.Zip(fills.Skip(1)),
                pair => Assert.Equal(MathF.Min((pair.First + 0.01f) * 1.01f, share), pair.Second, 1e-5f));
            Assert.Equal(share, fills[^1]);
            Assert.Equal($"{passed}/{total}", text.text);
        }
        Assert.False(Player.isShowOffOnGoing);
        indicator.checkIfNeeded(false);
        Assert.False(indicator.Node.Active);
    }

    [Fact]
    public void The_show_off_indicator_hides_when_asked_and_grows_from_nothing_once_emptied()
    {
        var indicator = GUIManager.instance.showOffIndicator;
        Player.isShowOffOnGoing = true;
        Player.setCurrentStage(0, Assets.ascendLimitsAsset.ascendLimits[0].hedgehogPosition + 1);
        Player.showOffStagePassCount = 1;
        // Passing true hides the indicator even though a show-off is going on; false then brings
        // it back with one of three passed.
        indicator.checkIfNeeded(true);
        Assert.False(indicator.Node.Active);

        indicator.checkIfNeeded(false);
        Assert.Equal((true, "1/3"), (indicator.Node.Active, indicator.danceOffsPassedText.text));
        Host.RunUntil(() => !indicator.fillingBar);
        Assert.Equal(1 / 3f, indicator.fillImage.Fill);

        indicator.clearInficatorFill();
        Assert.Equal(0, indicator.fillImage.Fill);
        Player.showOffStagePassCount = 2;
        indicator.updateIndicatorInfo();
        indicator.updateIndicatorDisplay();
        Host.Step();
        // One step after emptying, the bar stands at the first value of its growth from zero, and
        // not at anything above the old third.
        Assert.Equal(("2/3", 0.01f * 1.01f), (indicator.danceOffsPassedText.text, indicator.fillImage.Fill));
    }

    /// <summary>Whatever the stage was doing, switching the hedgehogs off hands the fight back to the player.</summary>
    [Theory]
    [InlineData(StageController.STAGE_STATUS.MOVING)]
    [InlineData(StageController.STAGE_STATUS.PAUSED)]
    [InlineData(StageController.STAGE_STATUS.INPUTS_BLOCKED)]
    [InlineData(StageController.STAGE_STATUS.ON_GOING)]
    public void Switching_auto_match_off_always_puts_the_stage_back_into_the_fight(StageController.STAGE_STATUS before)
    {
        // The button works only once auto match is unlocked, so the level is raised and the
        // checker told about it before the first click.
        Player.setHighestReachedStageNumber = UnlockLevels.AutoMatch;
        Player.invokePlayerLevelChecker();
        var button = Stage.autoMatchButtonImage;
        Game.Click(button);
        Assert.True(Stage.autoMatch);
        // A second click within the debounce time would be swallowed, and auto match would stay
        // on.
        Host.RunFor(EventHandler.Debounce);

        // Set after auto match went on, so that this is the status that switching off has to leave
        // behind as the previous one.
        Stage.changeStatus(before);
        Game.Click(button);

        Assert.Equal(
            (false, StageController.STAGE_STATUS.ON_GOING, before), (Stage.autoMatch, Stage.status, Stage.previousStatus));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_auto_match_request_during_a_cascade_takes_effect_as_asked_when_it_ends(bool asked)
    {
        // Starts a cascade. A request without override then only waits, so autoMatch is still
        // false right after it, even when true was asked.
        Board.FindMatches(false);
        Stage.setAutoMatchState(asked, overrideState: false);
        Assert.False(Stage.autoMatch);

        Host.RunUntil(() => !Board.findMatches);

        Assert.Equal(asked, Stage.autoMatch);
    }

    /// <summary>
    /// Ten stages make a tour, so stage 10 of tour 2 becomes stage 0 of tour 3, and stage -1
    /// becomes stage 9 of tour 1. Before the first tour there is none, so the id stops at 0.
    /// </summary>
    [Theory]
    [InlineData(2, 10, 3, 0)]
    [InlineData(2, -1, 1, 9)]
    [InlineData(0, -1, 0, 0)]
    public void A_stage_id_outside_its_tour_is_carried_into_the_neighbouring_one(
        int tour, int stage, int tourAfter, int stageAfter)
    {
        (Player.currentTourID, Player.currentStageID) = (tour, stage);

        Assets.toursAsset.CheckStageID();

        Assert.Equal((tourAfter, stageAfter), (Player.currentTourID, Player.currentStageID));
    }
}
