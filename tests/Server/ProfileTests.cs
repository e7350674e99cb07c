/*
 * Checks, over real connections, what the server keeps of the profiles, scores and boss fights
 * that players send. A test usually registers a player, sends packets that get no reply, and calls
 * Sync, which returns once the server has handled them. It then reads the outcome through a fresh
 * login, a question packet or the server's own list of fights. After StopServer the next use of
 * the server starts another on the same folder, so whatever that one reports must have been
 * stored.
 */
using static Quillamander.Protocol.SaveValueType;

namespace Quillamander.Server.Tests;

public class ProfileTests : ServerTest
{
    [Fact]
    public void Changes_of_every_kind_are_applied_in_order_and_outlive_the_server()
    {
        var player = NewPlayer();
        player.Send(new PacketSaveData { ints = [1, 0, 0, 0, 2, 0, 0, 0], items = [new() { amount = 1 }] });
        // Each hex string is eight bytes in travelling order, little-endian, with a four-byte
        // value in the last four. So 0000000006010000 ends in 06 01 00 00, which is 0x0106 or 262.
        // Slot 1 is set to 5 and then to 262, so the result shows which came last.
        player.Change(
            (Int, 1, "0000000005000000"), (Int, 1, "0000000006010000"), (None, 0, "FFFFFFFFFFFFFFFF"),
            (Long, 1, "0100000000000002"), (Float, 0, "000000000000803F"));
        // One packet carries at most five changes, so these go in a second. In the TaskProgress
        // value the last four bytes give 2, and the 03 and 04 before them are the claimed and
        // completed counts.
        player.Change((SaveValueType.Double, 0, "000000000000F03F"), (TaskProgress, 1, "ABCD030402000000"));
        // This list replaces the saved one: the result is [7, 8], without the item of amount 1
        // sent first.
        player.Send(new PacketSaveDataItems { items = [new() { amount = 7 }, new() { amount = 8 }] });
        player.Sync();
        StopServer();

        var profile = LogIn(player.UserId).Profile;
        Assert.Equal((1, 262), (profile.IntAt(0), profile.IntAt(1)));
        Assert.Equal(0x0200000000000001, BitConverter.ToInt64(profile.longs, 8));
        Assert.Equal((1f, 1.0), (BitConverter.ToSingle(profile.floats), BitConverter.ToDouble(profile.doubles)));
        Assert.Equal([default, new(2, completed: 4, claimed: 3)], profile.missions);
        Assert.Equal([7, 8], profile.items.Select(item => item.amount));
    }

    [Theory]
    [InlineData(64 * 1024 + 1)]
    [InlineData(ClientSession.FrameSizeLimit - 1)]
    public void A_profile_in_a_frame_just_below_the_limit_is_saved_whole_and_its_connection_stays_open(int frameLength)
    {
        // Seeding with the frame length makes a failing case repeat with the same bytes.
        var random = new Random(frameLength);
        int left = frameLength - new PacketSaveData().ToFrame().Length;
        // Takes the next share of the bytes still to be filled, at most 32767 each. For a frame of
        // 65537 bytes the first two blobs use up everything, and the last two are empty.
        byte[] Blob()
        {
            var blob = new byte[Math.Min(left, short.MaxValue)];
            random.NextBytes(blob);
            left -= blob.Length;
            return blob;
        }
        var profile = new PacketSaveData { ints = Blob(), longs = Blob(), floats = Blob(), doubles = Blob() };
        Assert.Equal(frameLength, profile.ToFrame().Length);

        var player = NewPlayer();
        player.Send(profile);
        player.Sync();
        // A change after the big frame shows that the connection still works and that the stored
        // profile can still be altered.
        player.SetInt(0, 7);
        player.Sync();

        // Brings the expected profile in line with SetInt(0, 7): the first four bytes become 07 00
        // 00 00, and all the other random bytes must come back unchanged.
        profile.ints.AsSpan(0, sizeof(int)).Clear();
        profile.ints[0] = 7;
        Assert.Equal(profile.ToFrame(), LogIn(player.UserId).Profile.ToFrame());
    }

    [Fact]
    public void Changes_outside_a_profile_are_passed_over()
    {
        var player = NewPlayer();
        // The value is 1 and not 0, so that a change stored by mistake would differ from an empty
        // profile.
        player.Change((Int, -1, "1"), (Int, 121, "1"), (Long, 4, "1"), (Float, 23, "1"), (SaveValueType.Double, 3, "1"));
        player.Change((TaskProgress, short.MaxValue, "1"), (TaskProgress, -1, "1"), ((SaveValueType)9, 0, "1"));
        player.Sync();

        Assert.Equal(new PacketSaveData().ToFrame(), LogIn(player.UserId).Profile.ToFrame());
    }

    [Fact]
    public void Stopping_stores_what_has_already_arrived()
    {
        var player = NewPlayer();
        for (int value = 1; value <= 20; value++) player.SetInt(3, value);
        // There is no Sync before this, so stopping itself has to work through the waiting
        // changes, in order, up to 20.
        StopServer();

        Assert.Equal(20, LogIn(player.UserId).Profile.IntAt(3));
    }

    [Fact]
    public void Highscores_rank_everybody_or_just_the_friends_asked_for()
    {
        // The score that ranks a player is the int in slot 13. Sync makes sure it has been handled
        // before another connection asks for the ranking.
        WireClient PlayerAt(int level)
        {
            var player = NewPlayer();
            player.SetInt(13, level);
            player.Sync();
            return player;
        }
        WireClient me = PlayerAt(5), best = PlayerAt(30), friend = PlayerAt(12);

        // With a count of 2 the asking player, third with 5, falls outside the list and is
        // reported only through the extra fields.
        var global = me.Ask(new PacketGetHighscores { count = 2, extraUserId = me.UserId });
        Assert.Equal([(best.UserId, 30, 1), (friend.UserId, 12, 2)], global.highscores.Select(h => (h.userId, h.score, h.rank)));
        Assert.Equal(friend.Account.pass, global.NickOf(global.highscores[1]));
        Assert.Equal((3, 5, me.Account.pass), (global.extraRank, global.extraScore, global.extraName));

        // The ids to look among travel in the request's own highscores list. Id 0 belongs to no
        // player and is dropped from the answer, as is the best player, who was not asked for.
        var friends =
            me.Ask(new PacketGetHighscores { count = 10, friendsOnly = true, highscores = [new(0), new(friend.UserId)] });
        Assert.Equal((PacketHandledStatus.Ok, true), (friends.status, friends.friendsOnly));
        Assert.Equal([(friend.UserId, 12)], friends.highscores.Select(h => (h.userId, h.score)));
    }

    [Fact]
    public void Boss_difficulty_compares_a_player_with_weaker_and_stronger_fighters_of_that_stage()
    {
        // Registering comes first because it starts the server, which puts the bundled fights into
        // the table that is cleared below.
        var player = NewPlayer();
        const int Stage = 7;
        // The fights that the server starts from are put aside, so that only these count.
        using (var store = Store.Open(Folder)) store.Execute("DELETE FROM bossReports WHERE stage = ?", Stage);
        // Each fight is another player's, since a player's own fights count once.
        foreach (var (stage, power, passed) in new[]
            { (Stage, 2.0, 0), (Stage, 4, 1), (Stage, 9, 1), (Stage, double.NaN, 0), (Stage + 1, 3, 1) })
        {
            var report = new PacketBossPassed { stageNumber = stage, passed = (short)passed };
            (report.weights[0], report.values[0]) = (1, power);
            var fighter = NewPlayer();
            fighter.Send(report);
            fighter.Sync();
        }

        // The fights give weight to slot 0 only, so the 1000 in slot 1 must not count and the
        // player's power is 5. Fights of 2 and 4 are the lower ones, one of them won, with an
        // average of 3; the 9 is the higher one. The NaN fight and the one of the next stage
        // appear in neither group.
        player.Send(new PacketGetBossDifficulty { stageNumber = Stage, values = { [0] = 5, [1] = 1000 } });
        var reply = player.Receive<PacketGetBossDifficultyReply>();
        Assert.Equal((PacketHandledStatus.Ok, 5), (reply.handleStatus, reply.currentPower));
        Assert.Equal((1, 2, 3.0), (reply.lowCountPassed, reply.lowCountTotal, reply.lowAvgPower));
        Assert.Equal((1, 1, 9.0), (reply.highCountPassed, reply.highCountTotal, reply.highAvgPower));
    }

    [Fact]
    public void Boss_reports_that_no_game_could_send_are_not_kept()
    {
        static PacketBossPassed Report(int stage = 1, short passed = 1, float weight = 1, double value = 5)
        {
            var report = new PacketBossPassed { stageNumber = stage, passed = passed };
            (report.weights[0], report.values[0]) = (weight, value);
            return report;
        }
        var player = NewPlayer();
        // The list already holds the bundled fights, so the new ones are those from this position
        // on.
        int kept = Server.BossFights().Count;
        PacketBossPassed[] impossible =
        [
            Report(stage: 0), Report(stage: -1), Report(stage: PacketBossPassed.LastStageNumber + 1), Report(stage: int.MaxValue),
            Report(passed: 2), Report(passed: -1),
            Report(weight: 0.5f), Report(weight: 1.5f), Report(weight: float.NaN), Report(weight: 0),
            Report(value: -1), Report(value: double.PositiveInfinity), Report(value: double.NaN),
        ];
        foreach (var report in impossible) player.Send(report);
        // A valid report at the edge of what is allowed: the last stage, a lost fight, and two
        // weights of 0.5 that add up to 1. It shows that 0.5 was refused above for its sum, not
        // for its size.
        var halves = Report(stage: PacketBossPassed.LastStageNumber, passed: 0, weight: 0.5f);
        halves.weights[^1] = 0.5f;
        player.Send(halves);
        player.Sync();

        var fight = Assert.Single(Server.BossFights()[kept..]);
        Assert.Equal((PacketBossPassed.LastStageNumber, false), (fight.Stage, fight.Passed));
        Assert.Equal(halves.weights, fight.Weights);
        Assert.Equal(halves.values, fight.Values);
    }

    [Fact]
    public void Each_account_keeps_its_latest_ten_reports_of_a_stage_so_that_none_can_push_out_the_others()
    {
        static PacketBossPassed Report(int stage, double power)
        {
            var report = new PacketBossPassed { stageNumber = stage, passed = 1 };
            (report.weights[0], report.values[0]) = (1, power);
            return report;
        }
        WireClient player = NewPlayer(), crowd = NewPlayer();
        var before = Server.BossFights();
        player.Send(Report(5, 1000));
        // Packets on different connections have no order between them, so each player syncs before
        // the other sends. Otherwise the order expected below would not be certain.
        player.Sync();
        for (int i = 0; i < 25; i++) crowd.Send(Report(5, i));
        crowd.Send(Report(6, 500));
        crowd.Sync();
        player.Send(Report(5, 1001));
        player.Sync();

        var after = Server.BossFights();
        static (int, double) Of(BossFight fight) => (fight.Stage, fight.Values[0]);
        Assert.Equal(before.Select(Of), after[..before.Count].Select(Of));
        // The crowd sent 0 to 24 for stage 5, so its latest ten are 15 to 24. Its 500 belongs to
        // stage 6 and is counted apart.
        double[] crowdsLatest = [.. Enumerable.Range(15, 10).Select(i => (double)i)];
        Assert.Equal([1000, .. crowdsLatest, 500, 1001], after[before.Count..].Select(fight => fight.Values[0]));
    }

    [Fact]
    public void A_new_server_starts_from_the_bundled_fights_of_the_campaign_and_adds_them_only_once()
    {
        var starters = StarterBossReports.Load();
        Assert.NotEmpty(starters);
        var stages = starters.Select(fight => fight.Stage).Distinct().Order();
        Assert.Equal(Enumerable.Range(1, PacketBossPassed.LastStageNumber), stages);
        Assert.Equal(starters.Length, Server.BossFights().Count);
        StopServer();
        // Using Server again starts a second one on the same folder, which must find the fights
        // there and not add them again.
        Assert.Equal(starters.Length, Server.BossFights().Count);

        // A player as strong as the first fighter of a stage hears of that fight.
        var first = starters.Last();
        var question = new PacketGetBossDifficulty { stageNumber = first.Stage };
        first.Values.CopyTo(question.values, 0);
        var player = NewPlayer();
        player.Send(question);
        var reply = player.Receive<PacketGetBossDifficultyReply>();
        Assert.Equal(PacketHandledStatus.Ok, reply.handleStatus);
        Assert.True(reply.lowCountTotal > 0, "the fight counts as one of equal or lower power");
    }
}
