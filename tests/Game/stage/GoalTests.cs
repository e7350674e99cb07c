/*
 * Follows goals from creation to completion: how pieces and obstacles fill them, how batches and
 * sizes are made, and how a finished goal gives way to the next. Most tests show chosen goals in
 * the slots, report a match through Stage or Goals, and read the slots back. Reports take effect
 * at once, while celebrations and replacements need the host to run. Queued goals wait in
 * matchTargetsList until SetNewActiveTargets puts them into slots.
 */
using static Quillamander.Game.Gval;
using static Quillamander.Game.Gval.MatchTargetType;

namespace Quillamander.Game.Tests;

public class GoalTests : StageTest
{
    /// <summary>
    /// Reads completion from the slot's Destroying flag, which is set as soon as the goal is met
    /// and before the slot is emptied.
    /// </summary>
    static bool[] Done => [.. Slots.Select(slot => slot.Destroying)];

    [Fact]
    public void A_piece_fills_the_goal_that_has_its_colour_as_main_or_further_one()
    {
        Game.ShowGoals(Bar(Red), Bar(Blue) with { additionalColors = [Green] });

        double damage = Stage.matchDone(Green, Plain, false);
        Stage.matchDone(GLOBALTYPE.BLOCK_COLOR_PURPLE, Plain, false);

        // Rules out a damage of 0, with which the comparison below would prove nothing.
        Assert.True(damage >= 1);
        Assert.Equal([0, damage], Slots.Select(slot => slot.currentFill));
    }

    [Fact]
    public void An_obstacle_fills_both_goals_that_are_bound_to_it()
    {
        var grass = Bar(Red) with { squareType = SquareType.GRASS };
        Game.ShowGoals(grass, grass);

        // Red is the colour of both bars, yet this match must add nothing because they are bound
        // to grass. The grass then fills each of them with the full damage, not a share.
        Stage.matchDone(Red, Plain, false);
        double damage = Goals.TryFillTargets(GLOBALTYPE.BLOCK_COLOR_NONE, Plain, SquareType.GRASS, false);

        Assert.Equal([damage, damage], Slots.Select(slot => slot.currentFill));
    }

    /// <summary>
    /// A run of 5 reaches both goals but completes only the one for 4, so a single move cannot
    /// clear two run goals.
    /// </summary>
    [Theory]
    [InlineData(5, false, true)]
    [InlineData(3, true, false)]
    [InlineData(2, false, false)]
    public void A_run_completes_only_the_longest_run_goal_that_it_reaches(int length, bool three, bool four)
    {
        Game.ShowGoals(Goal(NORMAL, Red, 3), Goal(NORMAL, Red, 4));

        Goals.CheckActiveTargets(Red, length, NORMAL, Plain, SquareType.EMPTY);

        Assert.Equal([three, four], Done);
    }

    [Fact]
    public void A_special_goal_wants_its_type_and_colour_and_a_combo_goal_any_colour()
    {
        Game.ShowGoals(Goal(SPECIAL, Red) with { itemType = GLOBALTYPE.ITEMTYPE_BEE }, Goal(COMBO, Blue, 3));
        Assert.Equal("3 Combo", Slots[1].fillText.text);

        // The first report has the right colour with the wrong special, the second the right
        // special with the wrong colour. A combo of 2 also falls short of 3.
        Report(GLOBALTYPE.ITEMTYPE_PACKAGE, Red, combo: 2);
        Report(GLOBALTYPE.ITEMTYPE_BEE, Blue, combo: 2);
        Assert.Equal([false, false], Done);

        Report(GLOBALTYPE.ITEMTYPE_BEE, Red, combo: 3);
        Assert.Equal([true, true], Done);

        static void Report(GLOBALTYPE special, GLOBALTYPE color, int combo)
        {
            // The combo goal is measured against the stage's factor, not an argument, so this must
            // be set before the reports. The combo report itself carries no colour.
            Stage.comboFactor = combo;
            Goals.CheckActiveTargets(color, 1, SPECIAL, special, SquareType.EMPTY);
            Goals.CheckActiveTargets(GLOBALTYPE.BLOCK_COLOR_NONE, 1, COMBO, Plain, SquareType.EMPTY);
        }
    }

    [Fact]
    public void Counted_goals_count_their_own_pieces_or_obstacles_and_take_the_fill_skill()
    {
        Game.ShowGoals(Goal(COUNT, Red, 16), Goal(COUNT, Red, 8) with { squareType = SquareType.HAY });

        // Four of the five pieces are red, so 16 drops to 12 and the bar stands at 4/16. The hay
        // goal ignores them although it was given red too.
        foreach (var color in new[] { Red, Red, Blue, Red, Red })
            Goals.CheckActiveTargets(color, 1, COUNT, Plain, SquareType.EMPTY);
        Assert.Equal(["12", "8"], Slots.Select(slot => slot.fillText.text));
        Assert.Equal(0.25f, Slots[0].fillImage.Fill);

        // The skill takes its share of the full size, not of what is left: 12 - 8 and 8 - 4 both
        // give 4.
        Goals.FillTargetsByPercentage(0.5f);
        Assert.Equal(["4", "4"], Slots.Select(slot => slot.fillText.text));
    }

    [Fact]
    public void An_enemy_batch_takes_its_size_from_the_stage_and_a_boss_batch_always_holds_a_bar()
    {
        // The stage's own amount of 7 wins over the 5 passed in, and the whole batch shares one
        // colour.
        Stage.currentStage.targetAmounts = [7];
        Goals.GenerateMatchTargets(5, null);
        Assert.Equal((7, 7), (Goals.currentMatchTargetAmount, Goals.matchTargetsList.Count));
        Assert.Single(Goals.matchTargetsList.Select(goal => goal.color).Distinct());

        // With no chances to draw from, the three goals come out as NONE. The boss batch then gets
        // a bar on top, so the list holds four goals while the amount stays at 3.
        Assets.generalConfigsAsset.baseTargetChances.Clear();
        Stage.enemy!.isBoss = true;
        Goals.GenerateMatchTargets(3, null);

        Assert.Equal(3, Goals.currentMatchTargetAmount);
        Assert.Equal([NONE, NONE, NONE, FILLABLE], Goals.matchTargetsList.Select(goal => goal.targetType));
    }

    [Theory]
    [InlineData(NORMAL, 0, 3, 4)]
    [InlineData(COMBO, 0, 2, 4)]
    [InlineData(COUNT, 7, 7, 7)]
    public void A_completed_goal_gets_a_count_in_its_kinds_range(MatchTargetType kind, int asked, int least, int most)
    {
        // With 200 draws each count in the range should turn up, so the test catches a range that
        // is too narrow as well as one too wide. A count that was asked for is kept as it is.
        var counts = Enumerable.Range(0, 200).Select(_ => Goals.InitTarget(Goal(kind, Red), asked).count).Distinct().Order();

        Assert.Equal(Enumerable.Range(least, most - least + 1), counts);
    }

    [Fact]
    public void A_counted_goal_without_a_count_asks_for_a_fifth_of_the_board_and_has_no_bar()
    {
        var goal = Goals.InitTarget(Goal(COUNT, Red) with { squareType = SquareType.HAY }, 0);

        // Integer division drops the remainder, so a board of 49 cells would ask for 9. The red
        // passed in is cleared because the goal is bound to an obstacle.
        Assert.Equal((Board.maxRows * Board.maxCols / 5, 0.0), (goal.count, goal.maxFill));
        Assert.Equal(GLOBALTYPE.BLOCK_COLOR_NONE, goal.color);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_bar_takes_a_second_colour_by_the_stages_chance_but_never_in_a_boss(bool boss, int further)
    {
        // A chance of 1 makes the draw certain, so a missing second colour in a boss is due to the
        // rule and not to luck.
        Stage.currentStage.additionalColorChance = 1;
        Stage.enemy!.isBoss = boss;
        // Read after isBoss is set, since the size depends on it. A bar with two colours is this
        // size times the multiplier.
        double size = Stage.getFillAmount(1, 1);

        var goal = Goals.InitTarget(Bar(Red), 0);

        Assert.Equal(further, goal.additionalColors.Count);
        Assert.DoesNotContain(Red, goal.additionalColors);
        Assert.Equal(boss ? size : size * Assets.generalConfigsAsset.multiColorFillableMultiplier, goal.maxFill, 6);
    }

    [Fact]
    public void A_new_bar_in_a_boss_keeps_to_the_colours_shown_topped_up_from_the_first_colour()
    {
        Assets.bossInfoAsset.bosses[0] = BossOf(sections: 1);
        Game.EnterBoss().ShowGoals(Bar(Red));
        // The second slot must be empty, or the bar queued below would have no place to go.
        Assert.False(Slots[1].isActive());

        Goals.matchTargetsList.Add(Bar(Red));
        Goals.SetNewActiveTargets();

        // Red is already shown in the first slot, so the queued red bar is given yellow on its way
        // into the second.
        Assert.Equal(GLOBALTYPE.BLOCK_COLOR_YELLOW, Slots[1].mTarget.color);
    }

    [Fact]
    public void A_done_goal_counts_as_gone_at_once_and_makes_room_for_one_of_another_colour_than_its_neighbour()
    {
        // The size of 77 marks the queued bar, so its arrival in the first slot can be recognised
        // even after its colour has changed.
        Game.ShowGoals(Bar(Red, 1), Bar(Blue), Bar(Blue, 77));

        Stage.matchDone(Red, Plain, false);
        // The goal is no longer counted right after the match, before the host has run a single
        // step of its celebration.
        Assert.Equal(2, Goals.getTargetsLeft());

        Host.RunUntil(() => Slots[0].maxFill == 77);
        // The queued bar was blue like the neighbour that is still active, so it must have been
        // recoloured.
        Assert.NotEqual(Blue, Slots[0].mTarget.color);
    }

    /// <summary>The largest goals of the campaign's last tours read in "AA" to "AZ"; "AW" is the widest of them.</summary>
    [Theory]
    [InlineData(NumberSuffix.K)]
    [InlineData(NumberSuffix.AA)]
    [InlineData(NumberSuffix.AM)]
    [InlineData(NumberSuffix.AW)]
    public void A_goals_counter_fits_its_bar_however_large_the_goal(NumberSuffix suffix)
    {
        // The suffix's number serves as the power of 1000, and 24.9 gives three digits. Half of
        // it, 12.45, fills the left side of the counter with three digits as well.
        double size = 24.9 * Math.Pow(1000, (int)suffix);
        Game.ShowGoals(Bar(Red, size), Bar(Blue, size));
        Goals.FillTargetsByPercentage(0.5f);
        Host.RunFor(1);

        var counter = Slots[0].fillText.Node.Require<Label>();
        Assert.Matches($"^[0-9.]+{suffix}/[0-9.]+{suffix}$", counter.Text);
        Assert.False(counter.Overflows, $"\"{counter.Text}\" does not fit its bar");
    }

    [Fact]
    public void A_goal_overfilled_many_times_over_reads_as_just_full_while_it_celebrates()
    {
        Game.ShowGoals(Bar(Red, 408), Bar(Blue));

        // 6.3 * 408 is about 2570, but the counter must stop at 408.
        Goals.FillTargetsByPercentage(6.3f);
        Host.RunUntil(() => Slots[0].barAnim.IsPlaying(GoalClips.Done));

        Assert.Equal("408/408", Slots[0].fillText.text);
    }

    [Fact]
    public void A_slot_takes_its_size_from_the_fixed_goal_that_replaces_the_queued_one()
    {
        Goals.ClearAllTargets();
        Goals.matchTargetsList.Add(Bar(Red));
        // A fixed goal of the stage takes the place of the queued bar as the slot is filled, so
        // the slot must read its kind and size from the fixed goal and not from the bar.
        Stage.stagePredefinedTargets.Add(Goal(COUNT, Blue));

        Goals.SetNewActiveTargets();

        Assert.Equal((COUNT, false), (Slots[0].mTarget.targetType, Slots[0].fillable));
        Assert.Equal(Board.maxRows * Board.maxCols / 5, Slots[0].maxFill);
    }

    [Fact]
    public void Clearing_the_goals_ends_a_celebration_before_it_can_free_the_next_goal()
    {
        Game.ShowGoals(Bar(Red, 1), Bar(Blue));
        Stage.matchDone(Red, Plain, false);

        // New goals arrive while the first slot is still celebrating. If that celebration ran on,
        // its end would empty the slot holding the green bar within the five seconds.
        Game.ShowGoals(Bar(Green), Bar(Blue));
        Host.RunFor(5);

        Assert.True(Goals.AllTargetsActive());
    }
}
