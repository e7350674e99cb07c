/*
 * Checks the campaign's JSON data in two ways: by reading it and by playing it. Three iterators
 * flatten the tours, bosses and challenges into boards, each with its colour count and a label for
 * its place, and the tests draw their cases from these. The playing tests lay each board on a
 * TestBoard and let RandomMoves play it. They gather faults in a list and assert at the end, so
 * one run reports every bad board and not just the first. The last tests parse literal JSON to pin
 * how bad or partial catalogues are handled.
 */
using System.Text;
using static Quillamander.Game.Gval;

namespace Quillamander.Game.Tests;

public class CampaignDataTests
{
    /// <summary>
    /// Used both as the number of moves asked of each layout and as the factor in the closing
    /// count, so the two stay in step.
    /// </summary>
    const int MovesPerBoard = 4;

    static readonly GeneralConfigsAsset Config = Content.Json<GeneralConfigsAsset>("data/general.json");

    /// <summary>Each board of the campaign with the colours it is played with, and where it is used.</summary>
    static IEnumerable<(Level Board, int Colors, string Place)> Stages()
    {
        var campaign = Content.Json<ToursAsset>(ToursAsset.File);
        // The tutorial is put in front, so index 0 is the tutorial and each real tour sits one
        // higher than in the file. That is why the label below subtracts one: index 3 reads as
        // "tour 2".
        var tours = campaign.tours.Prepend(campaign.tutorial.tutorialLevel).ToArray();
        for (int tour = 0; tour < tours.Length; tour++)
        {
            for (int stage = 0; stage < tours[tour].stages.Length; stage++)
            {
                var data = tours[tour].stages[stage];
                // Fails the calling test at once if the grid is null or of another type, since the
                // iterator runs inside that test.
                var board = Assert.IsType<Level>(data.stageGrid);
                // A limit below 2 means the general default, so 0 falls back while 2 is kept. Boss
                // sections draw this line at 3 instead.
                yield return (board, data.colorLimit >= 2 ? data.colorLimit : Config.defaultColorLimit,
                    tour == 0 ? "the tutorial stage" : $"tour {tour - 1} stage {stage}");
            }
        }
    }

    static IEnumerable<(BossInfo Boss, string Place)> Bosses()
    {
        var catalogue = Content.Json<BossInfoAsset>(BossInfoAsset.File);
        var challenges = Content.Json<ChallengesAsset>("data/challenges.json");
        // Each label counts within its own list, so an index in a fault message can be looked up
        // directly in that list of the file.
        return catalogue.tutorialBosses.Select((boss, i) => (boss, $"tutorial boss {i}"))
            .Concat(catalogue.bosses.Select((boss, i) => (boss, $"boss {i}")))
            .Concat(challenges.bronzeChallenges.Select((boss, i) => (boss, $"bronze challenge {i}")))
            .Concat(challenges.silverChallenges.Select((boss, i) => (boss, $"silver challenge {i}")))
            .Concat(challenges.goldChallenges.Select((boss, i) => (boss, $"gold challenge {i}")));
    }

    /// <summary>
    /// A section's own grid wins, and gridID is used as an index into the shared boss grids only
    /// when there is none. A limit of 2 falls back to the default here, unlike for stages.
    /// </summary>
    static IEnumerable<(Level Board, int Colors, string Place, BossInfo.Section Section)> Sections() =>
        Bosses().SelectMany(entry => entry.Boss.bossSections.Select((section, i) => (
            section.sectionGrid ?? Config.bossGrids[section.gridID],
            section.colorLimit >= 3 ? section.colorLimit : Config.defaultColorLimit,
            $"{entry.Place} section {i}", section)));

    [Fact]
    public void The_campaign_ends_at_the_last_stage_that_the_server_keeps_boss_reports_of()
    {
        var tours = Content.Json<ToursAsset>(ToursAsset.File).tours;
        // Ties the constant to the data: adding a tour without raising LastStageNumber fails here.
        Assert.Equal(PacketBossPassed.LastStageNumber, tours.Length * ToursAsset.StagesPerTour);
    }

    [Fact]
    public void The_campaign_has_many_boards_and_no_two_neighbouring_stages_alike()
    {
        // Skip(1) drops the first entry, which comes from the tutorial that Stages puts in front.
        var names = Stages().Skip(1).Select(stage => stage.Board.name).ToList();

        Assert.True(names.Distinct().Count() >= 60, $"only {names.Distinct().Count()} layouts");
        // Pairs each name with the next one in the flat list, so the last stage of a tour is also
        // compared with the first of the following one. Names A, B, B give the pairs (A, B) and
        // (B, B), and the second fails.
        Assert.DoesNotContain(names.Zip(names.Skip(1)), pair => pair.First == pair.Second);
        Assert.All(Content.Json<BossInfoAsset>(BossInfoAsset.File).bosses, boss =>
        {
            Assert.True(boss.bossSections.Count >= 2);
            // Campaign bosses must take their boards from the shared grids by gridID, which the
            // test of the first tour's boards relies on when it compares those ids.
            Assert.All(boss.bossSections, section => Assert.Null(section.sectionGrid));
        });
    }

    [Fact]
    public void The_first_tours_bosses_each_have_a_face_and_boards_of_their_own()
    {
        var bosses = Content.Json<BossInfoAsset>(BossInfoAsset.File).bosses.Take(ToursAsset.StagesPerTour).ToList();
        var faces = bosses.Select(boss => boss.globalType).ToList();
        Assert.Equal(faces.Count, faces.Distinct().Count());
        Assert.All(faces, face => Assert.Contains(face, Cast.BossFaces));

        // The ids of all sections are put in one list, so a board repeated within one boss fails
        // just like one shared by two bosses.
        var boards = bosses.SelectMany(boss => boss.bossSections.Select(section => section.gridID)).ToList();
        Assert.Equal(boards.Count, boards.Distinct().Count());
    }

    [Fact]
    public void Every_goal_of_a_boss_or_challenge_can_be_met_on_its_board()
    {
        List<string> faults = [];
        foreach (var (board, colors, place, section) in Sections())
        {
            foreach (var goal in section.predefinedMatchTargets)
            {
                // Unmet returns null for a goal that can be met, so the pattern matches only when
                // there is a reason to report.
                if (Unmet(board, colors, goal) is { } fault) faults.Add($"{place} on {board.name}: {fault}");
            }
        }
        Assert.Empty(faults);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_board_deals_a_move_and_plays_soundly(bool stages)
    {
        // Both sources are cut down to the same tuple so that one loop can play either.
        var boards = stages
            ? Stages().Select(stage => (stage.Board, stage.Colors, stage.Place))
            : Sections().Select(section => (section.Board, section.Colors, section.Place));
        using var table = new TestBoard();
        var moves = new RandomMoves(table);
        List<string> faults = [];
        // A layout is played once for each colour count it is used with. The place named in a
        // fault is the first one that uses the pair, so others may share the trouble.
        var distinct = boards.DistinctBy(entry => (entry.Board.name, entry.Colors)).ToList();
        foreach (var (board, colors, place) in distinct)
        {
            string Where(string fault) => $"{board.name} with {colors} colours ({place}): {fault}";
            // An exception becomes a fault of this board, and the remaining boards are still
            // played.
            try
            {
                table.Lay(board, colors);
                table.Settle();
                // Only the first fault is kept for each board. This and the move count look at the
                // board as dealt, so they must come before PlayLayout changes it.
                if (table.Faults() is [var fault, ..]) faults.Add(Where(fault));
                if (AI.Instance.GetPossibleCombineCount() == 0) faults.Add(Where("no move is dealt"));
                if (!moves.PlayLayout(board, colors, MovesPerBoard)) faults.Add(Where("a reshuffle leaves no move"));
                // Block colours are numbered in a row from red, so with 4 colours the highest
                // allowed is red + 3. The check comes after the moves, so it reads the pieces the
                // board holds once it has been played.
                if (table.Board.Pieces.Any(piece => piece.color.IsBlockColor() && piece.color > GLOBALTYPE.BLOCK_COLOR_RED + colors - 1))
                    faults.Add(Where("a colour beyond the limit is in play"));
            }
            catch (Exception error)
            {
                faults.Add(Where(error.Message));
            }
        }
        Assert.Empty(faults);
        // Guards against a pass in which boards were skipped: each distinct board must have been
        // counted by RandomMoves.
        Assert.Equal(distinct.Count, moves.Boards);
        // At least MovesPerBoard timings are needed per board, so 10 boards must give 40 or more.
        Assert.InRange(moves.Seconds.Count, distinct.Count * MovesPerBoard, int.MaxValue);
    }

    [Fact]
    public void Every_counted_goal_of_a_boss_or_challenge_counts_down_in_play()
    {
        const int Plenty = 99, Moves = 25;
        // One goal per board and kind of target is enough, so goals that differ only in colour or
        // count are played once.
        var counted = Sections().SelectMany(entry => entry.Section.predefinedMatchTargets
                .Where(goal => goal.targetType == MatchTargetType.COUNT)
                .Select(goal => (entry.Board, entry.Colors, entry.Place, Goal: goal)))
            .DistinctBy(entry => (entry.Board.name, entry.Goal.squareType, entry.Goal.itemType)).ToList();
        using var table = new TestBoard();
        var moves = new RandomMoves(table);
        List<string> faults = [];
        foreach (var (board, colors, place, goal) in counted)
        {
            table.Lay(board, colors);
            var slot = table.Goals.activeMatchTargets[1];
            bool vases = goal.itemType == GLOBALTYPE.ITEMTYPE_INGREDIENT;
            // The copy made by "with" leaves the loaded goal as it was. The large count keeps the
            // goal from being completed early, and the colour is replaced by the first ingredient
            // for vases or by none for other goals.
            slot.SetNewMatchTarget(goal with { count = Plenty, color = vases ? GLOBALTYPE.INGREDIENT_1 : GLOBALTYPE.BLOCK_COLOR_NONE });
            moves.PlayOn(Moves);
            // One counted piece is enough to pass; only a count still at 99 after 25 moves is a
            // fault.
            if (slot.mTarget.count == Plenty) faults.Add($"{place} on {board.name}: nothing counted in {Moves} moves");
        }
        // Without this the test would pass on data that holds no counted goals at all.
        Assert.NotEmpty(counted);
        Assert.Empty(faults);
    }

    /// <summary>Why a board cannot complete a goal, or none. A bar grows with the player, so a layer must be renewed.</summary>
    static string? Unmet(Level board, int colors, MatchTargetHandler.MTarget goal)
    {
        var cells = board.squares;
        // Tells whether any spawner cell of the board shoots what the goal asks for, which makes
        // the supply renewable and the number laid at the start irrelevant.
        bool Shoots(Func<Square.ObstacleSpawner, bool> shot) =>
            cells.Any(cell => cell.Has(SquareType.SPAWNER) && shot(cell.spawner));

        if (goal.itemType == GLOBALTYPE.ITEMTYPE_INGREDIENT)
        {
            // Vases need a target row above 0 as well as a supply. Two vases without a spawner
            // fail a goal of 3, but the same two pass once a spawner shoots vases.
            int vases = cells.Count(cell => cell.itemType == GLOBALTYPE.ITEMTYPE_INGREDIENT);
            bool renewed = Shoots(spawner => spawner.itemType == GLOBALTYPE.ITEMTYPE_INGREDIENT);
            return board.targetRow > 0 && (renewed || vases >= goal.count) ? null : $"too few vases for {goal.count}";
        }
        if (goal.HasObstacle)
        {
            int layers = cells.Count(cell => cell.Has(goal.squareType));
            bool renewed = Shoots(spawner => spawner.squareType == goal.squareType);
            // A count can be met from the layers laid at the start, while a bar needs a spawner.
            // With 12 layers of grass and no spawner, a COUNT goal of 10 passes and a FILLABLE
            // goal fails. Any other type bound to an obstacle is a fault.
            return goal.targetType switch
            {
                MatchTargetType.COUNT when renewed || layers >= goal.count => null,
                MatchTargetType.FILLABLE when renewed => null,
                _ => $"{layers} {goal.squareType} cannot serve a {goal.targetType} goal",
            };
        }
        // Reached only by goals for plain colours. With 4 colours dealt, anything above red + 3
        // cannot turn up on the board.
        return goal.color > GLOBALTYPE.BLOCK_COLOR_RED + colors - 1 ? $"{goal.color} is not dealt" : null;
    }

    [Fact]
    public void Every_stage_has_a_boss_and_every_tour_a_view()
    {
        var tours = Content.Json<ToursAsset>(ToursAsset.File).tours;

        // Bosses are held in one flat list with an entry for each stage of each tour, so the
        // lengths must match exactly.
        Assert.Equal(tours.Length * ToursAsset.StagesPerTour, Content.Json<BossInfoAsset>(BossInfoAsset.File).bosses.Length);
        Assert.Equal(tours.Length, Content.Json<TopViewsAsset>(TopViewsAsset.File).view.Length);
        Assert.NotEmpty(Content.Json<BoostersAsset>(BoostersAsset.File).boosters);
    }

    [Fact]
    public void A_bad_goal_is_refused_by_its_place_in_the_file()
    {
        // The goal leaves out targetMultiplier, and that is the field the message must name.
        const string boss = """
            { "difficultyModifier": 1, "bossSections": [{ "predefinedMatchTargets": [{ "targetType": "FILLABLE" }] }] }
            """;

        // The same bad boss stands in both lists. The message must name the one in tutorialBosses,
        // although bosses comes first in the text.
        var error = Assert.Throws<ContentException>(() =>
            Content.ParseJson<BossInfoAsset>("bosses.json", $$"""{ "bosses": [{{boss}}], "tutorialBosses": [{{boss}}] }"""));

        Assert.Contains("tutorialBosses[0].bossSections[0].predefinedMatchTargets[0].targetMultiplier", error.Message);
    }

    [Fact]
    public void A_server_catalogue_is_read_by_field_name_with_defaults_for_what_it_leaves_out()
    {
        // Enums arrive as numbers here, where the test above writes one as a name. The sectionGrid
        // object carries only an id, and the boss must then report no grid of its own.
        Assert.True(BossInfoAsset.TryParse("""
            { "clientVersion": "7", "news": 1, "bosses": [{ "globalType": 107, "maxMoves": 12, "bossSections": [
              { "gridID": 4, "sectionGrid": { "id": 0 }, "predefinedMatchTargets": [
                { "targetType": 1, "color": 2 }, { "targetType": 1, "color": 2, "additionalColors": [5] }] }] }] }
            """u8, out var catalogue));

        var boss = Assert.Single(catalogue.bosses);
        var goals = boss.bossSections[0].predefinedMatchTargets;
        Assert.Equal((Gval.GLOBALTYPE.ENEMY_Brawn, 12, 4), (boss.globalType, boss.maxMoves, boss.GetGridID()));
        Assert.Null(boss.GetBossGrid());
        // Both goals have the main colour 2, so the difference comes from the further colour 5 in
        // the second. The first leaves that list out and must still answer without failing.
        Assert.Equal([false, true], goals.Select(goal => goal.HasColor(Gval.GLOBALTYPE.BLOCK_COLOR_BLUE)));
    }

    /// <summary>
    /// TryParse must return false and not throw for each of these: a missing list, a null document,
    /// cut-off text, a null list, and a null boss or section inside a list.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("null")]
    [InlineData("{ \"bosses\": [")]
    [InlineData("{ \"bosses\": null }")]
    [InlineData("{ \"bosses\": [null] }")]
    [InlineData("{ \"bosses\": [{ \"bossSections\": [null] }] }")]
    public void A_server_catalogue_without_usable_bosses_is_unreadable(string json) =>
        Assert.False(BossInfoAsset.TryParse(Encoding.UTF8.GetBytes(json), out _));
}
