using System.Diagnostics;
using Quillamander.Protocol;
using Quillamander.Server;

namespace Quillamander.Dev;

/// <summary>
/// The bundled server on loopback with many reports of one boss, while players ask about that boss as fast as they can: how
/// long another player's saves and logins take meanwhile, beside the same with nobody asking. Bounded in players, questions and
/// time.
/// </summary>
sealed class BossQuestionBenchmark : Benchmark
{
    const int Stage = 40;
    const int Reporters = 300;
    const int ReportsEach = 10;
    const int Registering = 8;
    const int Askers = 14;
    /// <summary>How many questions each asker keeps unanswered, as a client that does not wait for its replies.</summary>
    const int Pipeline = 16;
    const int MostQuestionsEach = 200_000;
    const int Saves = 300;
    const int Logins = 30;
    const int GoalSaveMs = 20;
    static readonly TimeSpan Longest = TimeSpan.FromSeconds(60);
    static readonly TimeSpan RegistrationGap = TimeSpan.FromHours(1);

    /// <summary>The server's clock, which moves an hour on at each registration so that one address may register them all.</summary>
    long clockOffsetTicks;

    public override void Measure(Figures figures)
    {
        using var folder = new TemporaryFolder();
        using var server = GameServer.Start(folder.Path, 0, Console.Error.WriteLine,
            () => DateTime.UtcNow + TimeSpan.FromTicks(Interlocked.Read(ref clockOffsetTicks)));
        var settings = server.ClientSettings;
        var root = DataFiles.ReadCertificate(Path.Combine(folder.Path, DataFiles.RootCertificate))!;
        LoopbackPlayer Connect() => new(settings, root);

        var fill = Stopwatch.StartNew();
        Parallel.For(0, Reporters, new ParallelOptions { MaxDegreeOfParallelism = Registering }, reporter =>
        {
            var random = new Random(reporter);
            using var player = Connect();
            player.LogIn(Register(player));
            for (int i = 0; i < ReportsEach; i++) player.Send(Report(random));
            player.Sync();
        });
        Console.Error.WriteLine($"{Reporters * ReportsEach} reports of stage {Stage} stored in {fill.Elapsed.TotalSeconds:0.0} s");

        long returning;
        using (var first = Connect()) returning = Register(first);
        using var saver = Connect();
        saver.LogIn(Register(saver));
        void Save()
        {
            saver.Send(saver.Profile);
            saver.Sync();
        }
        void LogIn()
        {
            using var player = Connect();
            player.LogIn(returning);
        }

        var quietSaves = Samples.Take(Saves, Save)[0];
        var quietLogins = Samples.Take(Logins, LogIn)[0];

        var askers = Enumerable.Range(0, Askers).Select(_ =>
        {
            var asker = Connect();
            asker.LogIn(Register(asker));
            return asker;
        }).ToList();
        using var stop = new CancellationTokenSource(Longest);
        // Each asker has a thread of its own, so that none takes a thread that the server's own work waits for.
        var answers = new long[Askers];
        var asking = askers.Select((asker, i) => new Thread(() => answers[i] = Ask(asker, new Random(Reporters + i), stop.Token)))
            .ToList();
        asking.ForEach(thread => thread.Start());
        var busy = Stopwatch.StartNew();
        var busySaves = new Samples(Saves);
        var busyLogins = new Samples(Logins);
        for (int i = 0; i < Saves && !stop.IsCancellationRequested; i++)
        {
            busySaves.Measure(Save);
            if (i % (Saves / Logins) == 0) busyLogins.Measure(LogIn);
        }
        stop.Cancel();
        asking.ForEach(thread => thread.Join());
        long answered = answers.Sum();
        double seconds = busy.Elapsed.TotalSeconds;
        askers.ForEach(asker => asker.Dispose());

        figures.Add("boss_save_quiet_ms", quietSaves.MedianMs);
        figures.Add("boss_save_ms", busySaves.MedianMs, goal: GoalSaveMs);
        figures.Add("boss_save_p99_ms", busySaves.P99Ms);
        figures.Add("boss_login_quiet_ms", quietLogins.MedianMs);
        figures.Add("boss_login_ms", busyLogins.MedianMs);
        figures.Add("boss_questions_per_s", Math.Round(answered / seconds));
    }

    long Register(LoopbackPlayer player)
    {
        Interlocked.Add(ref clockOffsetTicks, RegistrationGap.Ticks);
        return player.Register();
    }

    /// <summary>Keeps a pipeline of questions full until told to stop, and says how many were answered.</summary>
    static long Ask(LoopbackPlayer asker, Random random, CancellationToken stop)
    {
        long answered = 0;
        for (int i = 0; i < Pipeline; i++) asker.Send(Question(random));
        for (int asked = Pipeline; asked < MostQuestionsEach && !stop.IsCancellationRequested; asked++)
        {
            asker.Skip();
            answered++;
            asker.Send(Question(random));
        }
        for (int i = 0; i < Pipeline; i++, answered++) asker.Skip();
        return answered;
    }

    internal static PacketBossPassed Report(Random random, int stage = Stage)
    {
        var report = new PacketBossPassed { stageNumber = stage, passed = (short)random.Next(2) };
        float share = 1f / Attributes;
        for (int kind = 0; kind < Attributes; kind++)
        {
            report.weights[kind] = share;
            report.values[kind] = random.NextDouble() * 1000;
        }
        return report;
    }

    internal static PacketGetBossDifficulty Question(Random random, int stage = Stage)
    {
        var question = new PacketGetBossDifficulty { stageNumber = stage };
        for (int kind = 0; kind < Attributes; kind++) question.values[kind] = random.NextDouble() * 1000;
        return question;
    }

    /// <summary>The attributes that a game sends values of; the kinds after them are always none.</summary>
    const int Attributes = (int)DamageKind.Damage1;
}
