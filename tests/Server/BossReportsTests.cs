/*
 * Checks that BossReports, which answers from standings it holds for each stage, gives the same
 * answers as a plain reading of the stored reports. ReadingAll works out the expected answer from
 * the store, and AssertAnswersAlike compares it with what BossReports says. RandomReport makes
 * fights with many ties, and Questions makes players around them, partly from reports already
 * stored, so reports have to be added first. What BossReports has to tell about damage or failures
 * ends up in Faults, which the tests also check.
 */
using System.Globalization;

namespace Quillamander.Server.Tests;

public class BossReportsTests : ServerTest
{
    const int Stage = 3;
    /// <summary>
    /// The most fights that ReadingAll tallies on each side of the player's power. It has to match
    /// the number BossReports uses, or the two disagree on stages with more fights than this.
    /// </summary>
    const int GroupSize = 20;
    /// <summary>How many sets of values half of the reports share.</summary>
    const int AlikeValues = 3;

    /// <summary>So many of a stage's latest fights the answers weigh unless the settings say otherwise.</summary>
    const int DefaultWeighed = 2000;

    [Fact]
    public void The_default_weighs_more_fights_of_a_stage_than_these_tests_send() =>
        Assert.Equal(DefaultWeighed, new Deployment().BossFightsWeighed);

    /// <param name="weighed">As many as are sent and more, or fewer, so that the oldest are left out of the answers.</param>
    [Theory]
    [InlineData(DefaultWeighed)]
    [InlineData(37)]
    public void Answers_from_the_stages_standings_equal_those_that_reading_every_report_gives_as_reports_come_and_go(int weighed)
    {
        var random = new Random(7);
        using var store = Store.Open(Folder);
        using var reports = Reports(store, weighed);
        // Reports added this way belong to no account, so none of them is pushed out by later
        // ones.
        reports.AddAll(Enumerable.Range(0, 30).Select(_ => BossFight.Of(RandomReport(random))));
        // A store from before kept reports of stages outside the campaign.
        foreach (int stage in new[] { 0, -Stage, PacketBossPassed.LastStageNumber + 1 })
        {
            var made = RandomReport(random);
            made.stageNumber = stage;
            // Written straight into the table, past BossReports, and without an account. They must
            // neither change an answer nor be told as a fault.
            store.Execute("INSERT INTO bossReports (stage, report) VALUES (?, ?)", stage, made);
        }
        // Some accounts send more than are kept, so that their oldest are pushed out.
        void Send(int rounds)
        {
            for (int round = 0; round < rounds; round++)
            {
                // Forty accounts, so each round adds forty reports.
                for (long account = 10; account < 50; account++) reports.Add(account, RandomReport(random));
            }
        }
        // 30 reports without an account and 6 × 40 with one make the 270 expected below; no
        // account has reached ten yet.
        Send(6);
        var questions = Questions(store, random);
        Assert.All(questions, question => AssertAnswersAlike(store, reports, question, weighed));
        // No more are held than are weighed: 270 by default, 37 in the other case. The rows
        // outside the campaign are not among them.
        Assert.Equal(Math.Min(weighed, 270), reports.HeldCount);

        // Each account has now sent 15 reports, of which its latest ten are kept.
        Send(9);
        reports.AddAll([BossFight.Of(RandomReport(random))]);
        // The first report of a stage that has been asked about.
        var next = RandomReport(random);
        next.stageNumber = Stage + 1;
        reports.Add(10, next);
        // 30 and 1 without an account and ten for each of 40 accounts make 431. Account 10 keeps
        // its ten here although it also reported on the next stage, so the ten are counted for
        // each stage apart.
        Assert.Equal(30 + 40 * 10 + 1, store.Number("SELECT count(*) FROM bossReports WHERE stage = ?", Stage));
        // New questions take their values from the reports now stored; the older ones are asked
        // again to show that their answers moved with the reports.
        Assert.All(Questions(store, random), question => AssertAnswersAlike(store, reports, question, weighed));
        Assert.All(questions, question => AssertAnswersAlike(store, reports, question, weighed));
        // The one more is the single report of the next stage.
        Assert.Equal(Math.Min(weighed, 431) + 1, reports.HeldCount);
        Assert.All(questions, question =>
        {
            // A new instance for each question, so that each is answered from standings just read
            // from the store and not from ones kept up to date.
            using var restarted = Reports(store, weighed);
            AssertAnswersAlike(store, restarted, question, weighed);
        });
        Assert.Empty(Faults);
    }

    [Theory]
    [InlineData(DefaultWeighed)]
    [InlineData(25)]
    public void Reports_and_questions_that_come_at_once_from_many_players_leave_the_answers_as_reading_every_report_gives(
        int weighed)
    {
        const int Players = 8, ReportsEach = 40;
        using var store = Store.Open(Folder);
        using var reports = Reports(store, weighed);
        // Each is made from a new Random(1), so the ten are alike and equal in power, and only
        // their ids tell them apart.
        reports.AddAll(Enumerable.Range(0, 10).Select(_ => BossFight.Of(RandomReport(new Random(1)))));
        var questions = Questions(store, new Random(2));
        Parallel.For(0, Players, player =>
        {
            // Each player has a generator of its own, as Random must not be shared between
            // threads.
            var random = new Random(100 + player);
            for (int i = 0; i < ReportsEach; i++)
            {
                reports.Add(10 + player, RandomReport(random));
                // The answer is not checked here, since the right one depends on which reports are
                // in by then. What counts is that the standings are right once all is done.
                Assess(reports, questions[i % questions.Count]);
            }
        });

        // Each of the 8 players sent 40 reports and keeps ten, which with the 10 at the start
        // makes 90.
        Assert.Equal(10 + Players * 10, store.Number("SELECT count(*) FROM bossReports WHERE stage = ?", Stage));
        Assert.All(Questions(store, new Random(3)), question => AssertAnswersAlike(store, reports, question, weighed));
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
        // Power 100 counts as low. In "a99+ a101-" both fights are 1 away from 100, so the later
        // one counts, and the lost 101 makes the high side 3 of 4. In "a98- a103+" the distances
        // are 2 and 3, so the lost 98 makes the low side 3 of 4.
        using var store = Store.Open(Folder);
        using var reports = Reports(store);
        foreach (string fight in $"{Bundled} {fights}".Split(' '))
        {
            var parts = fight.Split('×');
            // "a100-×10" splits into "a100-" and "10": the first character is the account, the
            // last the outcome and what lies between is the power. The letter's character code
            // serves as the account's number.
            char account = parts[0][0], outcome = parts[0][^1];
            // All the weight lies on the first kind of damage in each report, so the average
            // weight there is 1 and a fight's power is simply its first value.
            var report = new PacketBossPassed { stageNumber = Stage, passed = (short)(outcome == '+' ? 1 : 0) };
            (report.weights[0], report.values[0]) = (1, double.Parse(parts[0][1..^1], CultureInfo.InvariantCulture));
            for (int i = 0; i < (parts.Length > 1 ? int.Parse(parts[1], CultureInfo.InvariantCulture) : 1); i++)
            {
                if (account == '_') reports.AddAll([BossFight.Of(report)]);
                else reports.Add(account, report);
            }
        }

        var question = new PacketGetBossDifficulty { stageNumber = Stage, values = { [0] = 100 } };
        var reply = Assess(reports, question);
        Assert.Equal((lowPassed, lowTotal, highPassed, highTotal),
            (reply.lowCountPassed, reply.lowCountTotal, reply.highCountPassed, reply.highCountTotal));
        // Holds ReadingAll, on which the other tests lean, to the numbers given by hand as well.
        Assert.Equal(Fields(ReadingAll(store, question)), Fields(reply));
    }

    /// <param name="weighed">More than the stage holds, or fewer, so that the damaged report is among those weighed.</param>
    [Theory]
    [InlineData(DefaultWeighed)]
    [InlineData(12)]
    public void A_report_that_cannot_be_read_is_left_out_of_the_answers_and_told_once(int weighed)
    {
        var random = new Random(11);
        using var store = Store.Open(Folder);
        using var reports = Reports(store, weighed);
        reports.AddAll(Enumerable.Range(0, 10).Select(_ => BossFight.Of(RandomReport(random))));
        for (long account = 10; account < 40; account++) reports.Add(account, RandomReport(random));
        // The sixth latest row. Accounts 10 to 39 sent one report each in turn, so it is that of
        // account 34, and it lies within the latest 12.
        long damaged = store.Number("SELECT id FROM bossReports WHERE stage = ? ORDER BY id DESC LIMIT 1 OFFSET 5", Stage);
        store.Execute("UPDATE bossReports SET report = ? WHERE id = ?", new byte[] { 1, 2, 3 }, damaged);

        var questions = Questions(store, random);
        // The questions are repeated so that a fault told at each reading or each answer would
        // show up more than once.
        for (int round = 0; round < 3; round++)
        {
            Assert.All(questions, question => AssertAnswersAlike(store, reports, question, weighed));
        }
        string told = Assert.Single(Faults);
        Assert.Contains($"damaged boss report {damaged} of stage {Stage}", told);
        using var restarted = Reports(store, weighed);
        Assert.All(questions, question => AssertAnswersAlike(store, restarted, question, weighed));
        // A new instance knows nothing of what was told before, so it tells the damage once more.
        Assert.Equal([told, told], Faults);

        // Pushed out by its account's later reports.
        for (int round = 0; round < 10; round++) reports.Add(34, RandomReport(random));
        Assert.Equal(0, store.Number("SELECT count(*) FROM bossReports WHERE id = ?", damaged));
        Assert.All(questions, question => AssertAnswersAlike(store, reports, question, weighed));
        using var again = Reports(store, weighed);
        Assert.All(questions, question => AssertAnswersAlike(store, again, question, weighed));
        // With the row gone, the third instance has nothing to tell.
        Assert.Equal([told, told], Faults);
    }

    [Fact]
    public void A_stage_that_the_store_cannot_read_is_answered_as_its_failure_told_once_and_read_again_at_the_next_question()
    {
        using var store = Store.Open(Folder);
        using var reports = Reports(store);
        for (long account = 10; account < 15; account++) reports.Add(account, RandomReport(new Random((int)account)));
        var question = new PacketGetBossDifficulty { stageNumber = Stage, values = { [0] = 100 } };
        // Without its table each reading of the stage fails, while the reports themselves are kept
        // for later.
        store.Execute("ALTER TABLE bossReports RENAME TO keptAside");

        // Each question gets the failure as its answer and not as an exception, and three failures
        // in a row are told once.
        for (int i = 0; i < 3; i++) Assert.Equal(PacketHandledStatus.DatabaseError, Assess(reports, question).handleStatus);
        Assert.Contains($"The boss reports of stage {Stage} could not be read", Assert.Single(Faults));
        store.Execute("ALTER TABLE keptAside RENAME TO bossReports");
        // The failure was not kept as the stage's answer: with the table back, the same instance
        // reads it.
        AssertAnswersAlike(store, reports, question);
        Assert.Single(Faults);
    }

    [Fact]
    public async Task First_questions_about_every_stage_are_answered_while_the_store_is_busy_with_another_players_work()
    {
        var random = new Random(5);
        using var store = Store.Open(Folder);
        // The limit of 30 is above the five reports that each stage gets, so none is left out.
        using var reports = Reports(store, weighed: 30);
        var stages = Enumerable.Range(1, PacketBossPassed.LastStageNumber).ToList();
        foreach (int stage in stages)
        {
            for (long account = 10; account < 15; account++) reports.Add(account, RandomReport(random, stage));
        }
        var questions =
            stages.Select(stage => new PacketGetBossDifficulty { stageNumber = stage, values = { [0] = 100 } }).ToList();
        using var working = new ManualResetEventSlim();
        using var done = new ManualResetEventSlim();
        // Another player's work that holds the store for long.
        var work = Task.Factory.StartNew(() => store.InTransaction(() =>
        {
            working.Set();
            return done.Wait(TimeSpan.FromMinutes(1));
        }), TaskCreationOptions.LongRunning);
        // Questions may only be asked once the transaction has begun, or they could be answered
        // before the store is busy.
        working.Wait();

        // Runs on another thread, so that an Assess that blocks cannot keep the test from reaching
        // its time limit.
        var asked = Task.Run(async () =>
        {
            var answers = new List<PacketGetBossDifficultyReply>();
            // ToList puts all the questions before the first answer is awaited.
            foreach (var answer in questions.Select(reports.Assess).ToList()) answers.Add(await answer);
            return answers;
        });
        // Half a minute is less than the minute for which the transaction holds the store, so a
        // question that has to wait for it is caught here.
        bool answered = await Task.WhenAny(asked, Task.Delay(TimeSpan.FromSeconds(30))) == asked;
        // The transaction is let go before anything is asserted, so that a failure does not leave
        // it running on a store about to be disposed.
        done.Set();
        await work;
        Assert.True(answered, "every stage was read and its question answered while the store was busy");
        // The expected answers are read from the store once the transaction is over.
        Assert.Equal(
            questions.Select(question => Fields(ReadingAll(store, question, weighed: 30))), (await asked).Select(Fields));
    }

    [Fact]
    public async Task A_question_does_not_wait_for_the_standings_that_another_question_is_making()
    {
        var random = new Random(9);
        using var store = Store.Open(Folder);
        using var holding = new ManualResetEventSlim();
        using var released = new ManualResetEventSlim();
        // Counts the makings of standings, which can start on several threads at once, hence the
        // interlocked step.
        int making = 0;
        using var reports = new BossReports(store, Faults.Add, DefaultWeighed)
        {
            // The first standings are held while they are being made, as a stage of many fights takes long to order.
            MakingStandings = () =>
            {
                // Only the first making is held; later ones pass straight through.
                if (Interlocked.Increment(ref making) > 1) return;
                holding.Set();
                released.Wait(TimeSpan.FromMinutes(1));
            },
        };
        for (long account = 10; account < 40; account++) reports.Add(account, RandomReport(random));
        var questions = Questions(store, random);

        // On a thread of its own, as this question blocks until the standings are released.
        var first = Task.Factory.StartNew(() => Assess(reports, questions[^1]), TaskCreationOptions.LongRunning);
        // From here on the first making is known to be under way, so the others really are asked
        // during it.
        holding.Wait();
        var others = Task.Factory.StartNew(() => questions.Select(question => Assess(reports, question)).ToList(),
            TaskCreationOptions.LongRunning);
        // The wait ends after 30 seconds, before the held making lets go by itself after a minute.
        bool answered = await Task.WhenAny(others, Task.Delay(TimeSpan.FromSeconds(30))) == others;
        // Released before the assertion, so that the first question can finish even when the test
        // fails.
        released.Set();
        Assert.True(answered, "the other questions were answered while the first standings were being made");
        Assert.Equal(Fields(ReadingAll(store, questions[^1])), Fields(await first));
        Assert.Equal(questions.Select(question => Fields(ReadingAll(store, question))), (await others).Select(Fields));
    }

    /// <summary>Shares of the damage of a few steps each, and values of which many are alike, so that many fights are of equal power.</summary>
    static PacketBossPassed RandomReport(Random random, int stage = Stage)
    {
        var report = new PacketBossPassed { stageNumber = stage, passed = (short)random.Next(2) };
        int[] parts = [.. Enumerable.Range(0, (int)DamageKind.Damage1).Select(_ => random.Next(3))];
        // At least one part is then above zero, so the sum that the shares are divided by is never
        // zero.
        parts[0]++;
        // Of the six numbers, 0 to 2 give the same value to each kind: 100, 200 or 300. As the
        // shares add up to 1, so do their averages, and such a fight has about that power whatever
        // its own shares are. The other half draw 0 to 300 for each kind.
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
        // Values not given stay zero, so At([]) is a player without any power.
        static PacketGetBossDifficulty At(double[] values, int stage = Stage)
        {
            var question = new PacketGetBossDifficulty { stageNumber = stage };
            values.CopyTo(question.values, 0);
            return question;
        }
        // Fills just the kinds of damage that RandomReport fills.
        double[] Randomly(Func<double> value) => [.. Enumerable.Range(0, (int)DamageKind.Damage1).Select(_ => value())];
        // A player with exactly the values of a stored fight has the same power as it, which tests
        // the border between low and high.
        var reported = ReadableReports(store, Stage, int.MaxValue).Select(each => each.Report);
        return
        [
            At([]), At(Randomly(() => 1e6)), At(Randomly(() => double.PositiveInfinity)), At(Randomly(() => double.NaN)),
            At(Randomly(() => -100)), At(Randomly(() => 150), stage: Stage + 1), At(Randomly(() => 150), stage: 0),
            At(Randomly(() => 150), stage: -Stage), At(Randomly(() => 150), stage: PacketBossPassed.LastStageNumber + 1),
            .. reported.Take(20).Select(report => At(report.values)),
            .. Enumerable.Range(0, 40).Select(_ => At(Randomly(() => random.Next(8) * 50))),
        ];
    }

    /// <summary>
    /// A second instance on the same store stands for the server after a restart. Each writes what
    /// it has to tell to the same Faults.
    /// </summary>
    BossReports Reports(Store store, int weighed = DefaultWeighed) => new(store, Faults.Add, weighed);

    /// <summary>
    /// Blocks until the answer is there. AsTask is needed because a ValueTask must not be waited on
    /// before it has completed.
    /// </summary>
    static PacketGetBossDifficultyReply Assess(BossReports reports, PacketGetBossDifficulty question) =>
        reports.Assess(question).AsTask().GetAwaiter().GetResult();

    /// <summary>Also once the answer has put the stage's fights in order, when the next is given at once.</summary>
    static void AssertAnswersAlike(
        Store store, BossReports reports, PacketGetBossDifficulty question, int weighed = DefaultWeighed)
    {
        var expected = Fields(ReadingAll(store, question, weighed));
        Assert.Equal(expected, Fields(Assess(reports, question)));
        // IsType also fails on null, so a stage that cannot be answered at once at this point
        // fails the test.
        Assert.Equal(expected, Fields(Assert.IsType<PacketGetBossDifficultyReply>(reports.AnswerAtOnce(question))));
    }

    /// <summary>
    /// A tuple compares by value, and its doubles have to be exactly equal, without tolerance. Two
    /// NaN count as equal here, which the questions with NaN values need.
    /// </summary>
    static (int, PacketHandledStatus, double, (short, short, double), (short, short, double)) Fields(
        PacketGetBossDifficultyReply reply) =>
        (reply.stageNumber, reply.handleStatus, reply.currentPower,
            (reply.lowCountPassed, reply.lowCountTotal, reply.lowAvgPower),
            (reply.highCountPassed, reply.highCountTotal, reply.highAvgPower));

    /// <summary>
    /// The answer as it comes from reading every report of the stage that can be read, of a stage of the campaign, keeping the
    /// latest that are weighed and of each account among them the fight nearest to the player's power (the later of two as
    /// near), and ordering them all.
    /// </summary>
    static PacketGetBossDifficultyReply ReadingAll(Store store, PacketGetBossDifficulty question, int weighed = DefaultWeighed)
    {
        var reply = new PacketGetBossDifficultyReply { stageNumber = question.stageNumber, handleStatus = PacketHandledStatus.Ok };
        // A stage outside the campaign is answered Ok with nothing counted, even if the store
        // holds rows for it.
        if (question.stageNumber is < 1 or > PacketBossPassed.LastStageNumber) return reply;
        var reports = ReadableReports(store, question.stageNumber, weighed);
        // Ends here because Average throws on an empty list; the power then stays 0.
        if (reports.Count == 0) return reply;
        // Averaged over all the weighed reports, before each account is brought down to one fight.
        double[] weights = [.. question.values.Select((_, kind) => reports.Average(each => (double)each.Report.weights[kind]))];
        double PowerOf(double[] values) => values.Zip(weights, (value, weight) => value * weight).Sum();
        double power = reply.currentPower = PowerOf(question.values);
        var all = reports.Select(each => (Power: PowerOf(each.Report.values), Passed: each.Report.passed != 0, each.Id, each.Account))
            .ToList();
        // Equal powers are 0 apart by rule, as infinity less infinity would be NaN.
        double DistanceOf(double fightPower) => fightPower == power ? 0 : Math.Abs(fightPower - power);
        // Each fight without an account counts. For an account the smallest distance wins, and
        // between equal distances the smallest negated id, which is the latest fight.
        bool Counts(long? account, long id) => account == null
            || id == all.Where(fight => fight.Account == account).MinBy(fight => (DistanceOf(fight.Power), -fight.Id)).Id;
        // Between fights of equal power the id decides who falls outside the group: the low side
        // takes the last 20 in this order, so the latest of them, and the high side the first 20,
        // so the earliest. A power of NaN is neither at most nor above anything, so both sides
        // stay empty.
        var fights = all.Where(fight => Counts(fight.Account, fight.Id)).Select(fight => (fight.Power, fight.Passed, fight.Id))
            .OrderBy(fight => fight.Power).ThenBy(fight => fight.Id).ToList();
        // An empty side gives zeros, since Average would throw on it.
        static (short, short, double) Tally(List<(double Power, bool Passed, long Id)> group) => group.Count == 0 ? default
            : ((short)group.Count(fight => fight.Passed), (short)group.Count, group.Average(fight => fight.Power));
        (reply.lowCountPassed, reply.lowCountTotal, reply.lowAvgPower) =
            Tally([.. fights.Where(fight => fight.Power <= power).TakeLast(GroupSize)]);
        (reply.highCountPassed, reply.highCountTotal, reply.highAvgPower) =
            Tally([.. fights.Where(fight => fight.Power > power).Take(GroupSize)]);
        return reply;
    }

    /// <summary>The latest reports of a stage that can be read, oldest first.</summary>
    static List<(long Id, long? Account, PacketBossPassed Report)> ReadableReports(Store store, int stage, int latest)
    {
        // The ids rise as reports are stored, so this order is from oldest to latest, which
        // TakeLast below depends on.
        var rows = store.Query("SELECT id, account, report FROM bossReports WHERE stage = ? ORDER BY id", row => (
            Id: row.Long(0), Account: row.IsNull(1) ? (long?)null : row.Long(1), Report: new PacketBossPassed(),
            Frame: row.Bytes(2)), stage);
        // Parse both fills the report made in the query and tells whether it could be read.
        // Damaged rows go before the latest are counted, so they take no place: with 12 weighed,
        // 12 readable reports are still used.
        return [.. rows.Where(each => each.Report.Parse(new ByteData(each.Frame))).TakeLast(latest)
            .Select(each => (each.Id, each.Account, each.Report))];
    }
}
