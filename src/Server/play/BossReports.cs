using System.Collections.Concurrent;

namespace Quillamander.Server;

/// <summary>Keeps the outcomes of boss fights, and tells a player how others of about the same power have fared.</summary>
/// <param name="weighed">How many of each stage's latest fights the answers weigh, and so the most held of a stage.</param>
sealed class BossReports(Store store, Action<string> log, int weighed) : IDisposable
{
    /// <summary>
    /// So many of each account's latest reports of a stage are kept, so that every player weighs alike in the answers and no
    /// account can push out the reports of others. With none of any stage outside the campaign, they bound what a client can store.
    /// </summary>
    const int KeptPerAccountAndStage = 10;
    /// <summary>How far from the whole the shares of the damage may add up to, for their rounding to single precision.</summary>
    const double ShareRounding = 0.001;
    /// <summary>The most rows of a stage read from the store at once.</summary>
    const int PageRows = 250;
    /// <summary>How many stages are read at once, each on a connection of its own beside the store's.</summary>
    static readonly int Readers = Math.Clamp(Environment.ProcessorCount / 4, 1, 4);

    /// <summary>By stage number, the stages of the campaign.</summary>
    readonly Stage[] stages = [.. Enumerable.Range(0, PacketBossPassed.LastStageNumber + 1).Select(number => new Stage(number))];
    /// <summary>Taken by the reading of a stage, so that stages are read a few at a time in the order asked.</summary>
    readonly SemaphoreSlim reading = new(Readers, Readers);
    /// <summary>The connections that no reading uses at the moment; one is opened for each reading that finds none.</summary>
    readonly ConcurrentBag<Store> idleReaders = [];
    readonly HashSet<string> told = [];

    /// <summary>
    /// The reports of a stage that the answers weigh, held in memory from the first question about it, in step with the store:
    /// an answer reads nothing from the store, and so never keeps other players waiting for it.
    /// </summary>
    sealed class Stage(int number)
    {
        public int Number => number;
        /// <summary>Taken for each change of what is held, and to begin and end a reading.</summary>
        public Lock Gate { get; } = new();
        /// <summary>Once read; readable without the gate.</summary>
        public StageReports? Held;
        /// <summary>The reading under way, which every question about the stage waits for meanwhile.</summary>
        public Task<StageReports>? Reading;
        /// <summary>The changes stored since the reading began, which it takes in before it ends.</summary>
        public List<(IReadOnlyCollection<KeptReport> Added, IReadOnlyCollection<long> PushedOut)> Missed { get; } = [];
    }

    /// <summary>Keeps a player's report, in place of the player's oldest of that stage once there are enough.</summary>
    public void Add(long userId, PacketBossPassed report)
    {
        if (!CouldBeReal(report)) return;
        var (kept, pushedOut) = store.InTransaction(() =>
        {
            long id = store.Number("INSERT INTO bossReports (stage, account, report) VALUES (?, ?, ?) RETURNING id",
                report.stageNumber, userId, report);
            var pushedOut = store.Query("""
                DELETE FROM bossReports WHERE id IN (
                    SELECT id FROM bossReports WHERE account = ?1 AND stage = ?2 ORDER BY id DESC LIMIT -1 OFFSET ?3)
                RETURNING id
                """, row => row.Long(0), userId, report.stageNumber, KeptPerAccountAndStage);
            return (new KeptReport(id, userId, report), pushedOut);
        });
        Change(report.stageNumber, [kept], pushedOut);
    }

    /// <summary>Keeps fights that belong to no account, such as the bundled ones.</summary>
    public void AddAll(IEnumerable<BossFight> fights)
    {
        var kept = store.InTransaction(() => fights.Select(fight => fight.ToReport()).Where(CouldBeReal)
            .Select(report => (report.stageNumber, Kept: new KeptReport(
                store.Number("INSERT INTO bossReports (stage, report) VALUES (?, ?) RETURNING id", report.stageNumber, report),
                null, report)))
            .ToList());
        foreach (var stage in kept.GroupBy(each => each.stageNumber)) Change(stage.Key, [.. stage.Select(each => each.Kept)], []);
    }

    /// <summary>Every fight kept, oldest first.</summary>
    public List<BossFight> All() =>
        store.Query("SELECT report FROM bossReports ORDER BY id", row => BossFight.Of(row.Packet<PacketBossPassed>(0)));

    /// <summary>
    /// The answer, at once when the stage has been read, and once it has been read otherwise. A question about a stage outside
    /// the campaign hears of no fights.
    /// </summary>
    public ValueTask<PacketGetBossDifficultyReply> Assess(PacketGetBossDifficulty question)
    {
        if (!IsOfCampaign(question.stageNumber)) return new(Answer(question, null));
        var stage = stages[question.stageNumber];
        return Volatile.Read(ref stage.Held) is { } held ? new(Answer(question, held)) : AnswerOnceRead(stage, question);
    }

    /// <summary>The answer when it needs neither a reading nor the stage's fights put in order anew; none otherwise.</summary>
    public PacketGetBossDifficultyReply? AnswerAtOnce(PacketGetBossDifficulty question) =>
        !IsOfCampaign(question.stageNumber) ? Answer(question, null)
        : Volatile.Read(ref stages[question.stageNumber].Held) is { IsInOrder: true } held ? Answer(question, held) : null;

    /// <summary>Told as an answer begins to make a stage's standings, so that a test can hold one there.</summary>
    internal Action? MakingStandings { get; init; }

    /// <summary>How many reports are held in memory for the answers, of all stages together.</summary>
    public int HeldCount => stages.Sum(stage => Volatile.Read(ref stage.Held)?.Count ?? 0);

    /// <summary>
    /// Whether a game could have sent the report: a stage of the campaign, won or lost, shares of the damage that make up its
    /// whole, and attribute values.
    /// </summary>
    static bool CouldBeReal(PacketBossPassed report) =>
        report is { passed: 0 or 1 } && IsOfCampaign(report.stageNumber)
        && report.weights.All(share => share is >= 0 and <= 1)
        && Math.Abs(report.weights.Sum(share => (double)share) - 1) <= ShareRounding
        && report.values.All(value => value >= 0 && double.IsFinite(value));

    static bool IsOfCampaign(int stage) => stage is >= 1 and <= PacketBossPassed.LastStageNumber;

    PacketGetBossDifficultyReply Answer(PacketGetBossDifficulty question, StageReports? reports)
    {
        var reply =
            new PacketGetBossDifficultyReply { stageNumber = question.stageNumber, handleStatus = PacketHandledStatus.Ok };
        reports?.Standings(MakingStandings).Assess(question.values, reply);
        return reply;
    }

    async ValueTask<PacketGetBossDifficultyReply> AnswerOnceRead(Stage stage, PacketGetBossDifficulty question)
    {
        try
        {
            return Answer(question, await ReadingOf(stage));
        }
        catch (StoreException error)
        {
            Tell($"The boss reports of stage {stage.Number} could not be read from {store.FilePath}: {error.Message}.");
            return new PacketGetBossDifficultyReply
            {
                stageNumber = question.stageNumber,
                handleStatus = PacketHandledStatus.DatabaseError,
            };
        }
    }

    Task<StageReports> ReadingOf(Stage stage)
    {
        lock (stage.Gate)
        {
            // Begun on a thread of the pool, so that the reading never runs under the gate or on the asker's thread.
            return stage.Held is { } held ? Task.FromResult(held) : stage.Reading ??= Task.Run(() => Read(stage));
        }
    }

    /// <summary>
    /// Reads the latest reports of a stage that the store can read, from the newest down, a page at a time; a report that it
    /// cannot read is left out and told once.
    /// </summary>
    async Task<StageReports> Read(Stage stage)
    {
        await reading.WaitAsync();
        Store? reader = null;
        try
        {
            reader = idleReaders.TryTake(out var idle) ? idle : store.Reader();
            var read = new List<KeptReport>();
            long below = long.MaxValue;
            bool hasOlder = true;
            while (true)
            {
                while (hasOlder && read.Count < weighed)
                {
                    int wanted = Math.Min(PageRows, weighed - read.Count);
                    var page = reader.Query("""
                        SELECT id, account, report FROM bossReports WHERE stage = ? AND id < ? ORDER BY id DESC LIMIT ?
                        """, ReadRow, stage.Number, below, wanted);
                    hasOlder = page.Count == wanted;
                    if (page.Count > 0) below = page[^1].Id;
                    foreach (var (id, _, damage) in page.Where(row => row.Damage != null))
                    {
                        Tell($"{store.FilePath} holds a damaged boss report {id} of stage {stage.Number} ({damage}): "
                            + "the answers leave it out.");
                    }
                    read.InsertRange(0, page.Select(row => row.Report).OfType<KeptReport>().Reverse());
                }
                lock (stage.Gate)
                {
                    foreach (var (added, pushedOut) in stage.Missed)
                        read = StageReports.Merged(read, added, pushedOut, hasOlder ? below : long.MinValue);
                    stage.Missed.Clear();
                    if (read.Count < weighed && hasOlder) continue;
                    var held = StageReports.Latest(read, weighed, hasOlder);
                    Volatile.Write(ref stage.Held, held);
                    stage.Reading = null;
                    return held;
                }
            }
        }
        catch
        {
            lock (stage.Gate)
            {
                stage.Missed.Clear();
                stage.Reading = null;
            }
            reader?.Dispose();
            reader = null;
            throw;
        }
        finally
        {
            if (reader != null) idleReaders.Add(reader);
            reading.Release();
        }
    }

    /// <summary>Closes the connections of the readings, once those under way have ended.</summary>
    public void Dispose()
    {
        for (int i = 0; i < Readers; i++) reading.Wait();
        foreach (var reader in idleReaders) reader.Dispose();
    }

    static (long Id, KeptReport? Report, string? Damage) ReadRow(Row row)
    {
        long id = row.Long(0);
        try
        {
            return (id, new KeptReport(id, row.IsNull(1) ? null : row.Long(1), row.Packet<PacketBossPassed>(2)), null);
        }
        catch (StoreException damage) when (damage.IsDamage)
        {
            return (id, null, damage.Message);
        }
    }

    void Change(int stage, IReadOnlyCollection<KeptReport> added, IReadOnlyCollection<long> pushedOut)
    {
        if (!IsOfCampaign(stage)) return;
        var holder = stages[stage];
        lock (holder.Gate)
        {
            if (holder.Reading != null) holder.Missed.Add((added, pushedOut));
            // A set that has lost more than it took in is read anew at the next question.
            else if (holder.Held is { } held) Volatile.Write(ref holder.Held, held.With(added, pushedOut, weighed));
        }
    }

    /// <summary>Logs a line once in a run.</summary>
    void Tell(string line)
    {
        lock (told)
        {
            if (!told.Add(line)) return;
        }
        log(line);
    }
}
