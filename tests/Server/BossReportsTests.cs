using System.Globalization;

namespace Quillamander.Server.Tests;

public class BossReportsTests : ServerTest
{
    const int Stage = 3;
    const int GroupSize = 20;
    /// <summary>How many sets of values half of the reports share.</summary>
    const int AlikeValues = 3;

    [Fact]
    public void Answers_from_the_stages_standings_equal_those_that_reading_every_report_gives_as_reports_come_and_go()
    {
        var random = new Random(7);
        using var store = Store.Open(Folder);
        var reports = new BossReports(store);
        reports.AddAll(Enumerable.Range(0, 30).Select(_ => BossFight.Of(RandomReport(random))));
        // Some accounts send more than are kept, so that their oldest are pushed out.
        void Send(int rounds)
        {
            for (int round = 0; round < rounds; round++)
            {
                for (long account = 10; account < 50; account++) reports.Add(account, RandomReport(random));
            }
        }
        Send(6);
        var questions = Questions(store, random);
        Assert.All(questions, question => AssertAnswersAlike(store, reports, question));

        Send(9);
        reports.AddAll([BossFight.Of(RandomReport(random))]);
        // The first report of a stage that has been asked about.
        var next = RandomReport(random);
        next.stageNumber = Stage + 1;
        reports.Add(10, next);
        Assert.Equal(30 + 40 * 10 + 1, store.Number("SELECT count(*) FROM bossReports WHERE stage = ?", Stage));
        Assert.All(Questions(store, random), question => AssertAnswersAlike(store, reports, question));
        Assert.All(questions, question => AssertAnswersAlike(store, reports, question));
        Assert.All(questions, question => AssertAnswersAlike(store, new BossReports(store), question));
    }

    [Fact]
    public void Reports_and_questions_that_come_at_once_from_many_players_leave_the_answers_as_reading_every_report_gives()
    {
        const int Players = 8, ReportsEach = 40;
        using var store = Store.Open(Folder);
        var reports = new BossReports(store);
        reports.AddAll(Enumerable.Range(0, 10).Select(_ => BossFight.Of(RandomReport(new Random(1)))));
        var questions = Questions(store, new Random(2));
        Parallel.For(0, Players, player =>
        {
            var random = new Random(100 + player);
            for (int i = 0; i < ReportsEach; i++)
            {
                reports.Add(10 + player, RandomReport(random));
                reports.Assess(questions[i % questions.Count]);
            }
        });

        Assert.Equal(10 + Players * 10, store.Number("SELECT count(*) FROM bossReports WHERE stage = ?", Stage));
        Assert.All(Questions(store, new Random(3)), question => AssertAnswersAlike(store, reports, question));
    }

    /// <summary>Fights that belong to no account, three won below a player of power 100 and three won above.</summary>
    const string Bundled = "_80+ _90+ _95+ _105+ _110+ _120+";

    /// <summary>
    /// Each fight is its account's letter, or _ for none, its power and + when it was won or - when lost; ×N repeats it. They are
    /// sent in this order.
    /// </summary>
    [Theory]
    [InlineData("a100-×10 b100-×10 c100-×10 d100-×10", 3, 7, 3, 3)]
    [InlineData("a60- a99+ a140-", 4, 4, 3, 3)]
    [InlineData("a98- a103+", 3, 4, 3, 3)]
    [InlineData("a99+ a101-", 3, 3, 3, 4)]
    [InlineData("a100+ a100-", 3, 4, 3, 3)]
    [InlineData("a100- a100+ b100- c100-", 4, 6, 3, 3)]
    [InlineData("_100-×3", 3, 6, 3, 3)]
    public void Each_account_counts_once_in_an_answer_by_its_fight_nearest_to_the_players_power(
        string fights, int lowPassed, int lowTotal, int highPassed, int highTotal)
    {
        using var store = Store.Open(Folder);
        var reports = new BossReports(store);
        foreach (string fight in $"{Bundled} {fights}".Split(' '))
        {
            var parts = fight.Split('×');
            char account = parts[0][0], outcome = parts[0][^1];
            var report = new PacketBossPassed { stageNumber = Stage, passed = (short)(outcome == '+' ? 1 : 0) };
            (report.weights[0], report.values[0]) = (1, double.Parse(parts[0][1..^1], CultureInfo.InvariantCulture));
            for (int i = 0; i < (parts.Length > 1 ? int.Parse(parts[1], CultureInfo.InvariantCulture) : 1); i++)
            {
                if (account == '_') reports.AddAll([BossFight.Of(report)]);
                else reports.Add(account, report);
            }
        }

        var question = new PacketGetBossDifficulty { stageNumber = Stage, values = { [0] = 100 } };
        var reply = reports.Assess(question);
        Assert.Equal((lowPassed, lowTotal, highPassed, highTotal),
            (reply.lowCountPassed, reply.lowCountTotal, reply.highCountPassed, reply.highCountTotal));
        Assert.Equal(Fields(ReadingAll(store, question)), Fields(reply));
    }

    /// <summary>Shares of the damage of a few steps each, and values of which many are alike, so that many fights are of equal power.</summary>
    static PacketBossPassed RandomReport(Random random)
    {
        var report = new PacketBossPassed { stageNumber = Stage, passed = (short)random.Next(2) };
        int[] parts = [.. Enumerable.Range(0, (int)DamageKind.Damage1).Select(_ => random.Next(3))];
        parts[0]++;
        int alike = random.Next(2 * AlikeValues);
        for (int kind = 0; kind < parts.Length; kind++)
        {
            report.weights[kind] = parts[kind] / (float)parts.Sum();
            report.values[kind] = alike < AlikeValues ? (alike + 1) * 100 : random.Next(4) * 100;
        }
        return report;
    }

    /// <summary>Players at, between, below and above the fights' values, and values that no game sends.</summary>
    static List<PacketGetBossDifficulty> Questions(Store store, Random random)
    {
        static PacketGetBossDifficulty At(double[] values, int stage = Stage)
        {
            var question = new PacketGetBossDifficulty { stageNumber = stage };
            values.CopyTo(question.values, 0);
            return question;
        }
        double[] Randomly(Func<double> value) => [.. Enumerable.Range(0, (int)DamageKind.Damage1).Select(_ => value())];
        var reported = store.Query("SELECT report FROM bossReports WHERE stage = ?", row => row.Packet<PacketBossPassed>(0), Stage);
        return
        [
            At([]), At(Randomly(() => 1e6)), At(Randomly(() => double.PositiveInfinity)), At(Randomly(() => double.NaN)),
            At(Randomly(() => -100)), At(Randomly(() => 150), stage: Stage + 1), At(Randomly(() => 150), stage: 0),
            .. reported.Take(20).Select(report => At(report.values)),
            .. Enumerable.Range(0, 40).Select(_ => At(Randomly(() => random.Next(8) * 50))),
        ];
    }

    static void AssertAnswersAlike(Store store, BossReports reports, PacketGetBossDifficulty question) =>
        Assert.Equal(Fields(ReadingAll(store, question)), Fields(reports.Assess(question)));

    static (int, PacketHandledStatus, double, (short, short, double), (short, short, double)) Fields(
        PacketGetBossDifficultyReply reply) =>
        (reply.stageNumber, reply.handleStatus, reply.currentPower,
            (reply.lowCountPassed, reply.lowCountTotal, reply.lowAvgPower),
            (reply.highCountPassed, reply.highCountTotal, reply.highAvgPower));

    /// <summary>
    /// The answer as it comes from reading every report of the stage, keeping of each account the fight nearest to the player's
    /// power (the later of two as near), and ordering them all.
    /// </summary>
    static PacketGetBossDifficultyReply ReadingAll(Store store, PacketGetBossDifficulty question)
    {
        var reply = new PacketGetBossDifficultyReply { stageNumber = question.stageNumber, handleStatus = PacketHandledStatus.Ok };
        var reports = store.Query("SELECT id, account, report FROM bossReports WHERE stage = ? ORDER BY id",
            row => (Id: row.Long(0), Account: row.IsNull(1) ? (long?)null : row.Long(1), Report: row.Packet<PacketBossPassed>(2)),
            question.stageNumber);
        if (reports.Count == 0) return reply;
        double[] weights = [.. question.values.Select((_, kind) => reports.Average(each => (double)each.Report.weights[kind]))];
        double PowerOf(double[] values) => values.Zip(weights, (value, weight) => value * weight).Sum();
        double power = reply.currentPower = PowerOf(question.values);
        var all = reports.Select(each => (Power: PowerOf(each.Report.values), Passed: each.Report.passed != 0, each.Id, each.Account))
            .ToList();
        double DistanceOf(double fightPower) => fightPower == power ? 0 : Math.Abs(fightPower - power);
        bool Counts(long? account, long id) => account == null
            || id == all.Where(fight => fight.Account == account).MinBy(fight => (DistanceOf(fight.Power), -fight.Id)).Id;
        var fights = all.Where(fight => Counts(fight.Account, fight.Id)).Select(fight => (fight.Power, fight.Passed, fight.Id))
            .OrderBy(fight => fight.Power).ThenBy(fight => fight.Id).ToList();
        static (short, short, double) Tally(List<(double Power, bool Passed, long Id)> group) => group.Count == 0 ? default
            : ((short)group.Count(fight => fight.Passed), (short)group.Count, group.Average(fight => fight.Power));
        (reply.lowCountPassed, reply.lowCountTotal, reply.lowAvgPower) =
            Tally([.. fights.Where(fight => fight.Power <= power).TakeLast(GroupSize)]);
        (reply.highCountPassed, reply.highCountTotal, reply.highAvgPower) =
            Tally([.. fights.Where(fight => fight.Power > power).Take(GroupSize)]);
        return reply;
    }
}
