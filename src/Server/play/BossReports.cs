namespace Quillamander.Server;

/// <summary>Keeps the outcomes of boss fights, and tells a player how others of about the same power have fared.</summary>
sealed class BossReports(Store store)
{
    /// <summary>
    /// So many of each account's latest reports of a stage are kept, so that every player weighs alike in the answers and no
    /// account can push out the reports of others. With none of any stage outside the campaign, they bound what a client can store.
    /// </summary>
    const int KeptPerAccountAndStage = 10;
    /// <summary>How far from the whole the shares of the damage may add up to, for their rounding to single precision.</summary>
    const double ShareRounding = 0.001;

    /// <summary>
    /// The reports of each stage of the campaign that has been asked about, by stage number, in step with the store: an answer
    /// reads nothing from the store, and so never keeps other players waiting for it.
    /// </summary>
    readonly StageReports?[] asked = new StageReports?[PacketBossPassed.LastStageNumber + 1];
    /// <summary>Taken for every change of the reports and every reading of a stage, so that both come in the store's order.</summary>
    readonly Lock changing = new();

    /// <summary>Keeps a player's report, in place of the player's oldest of that stage once there are enough.</summary>
    public void Add(long userId, PacketBossPassed report)
    {
        if (!CouldBeReal(report)) return;
        lock (changing)
        {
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
    }

    /// <summary>Keeps fights that belong to no account, such as the bundled ones.</summary>
    public void AddAll(IEnumerable<BossFight> fights)
    {
        lock (changing)
        {
            var kept = store.InTransaction(() => fights.Select(fight => fight.ToReport()).Where(CouldBeReal)
                .Select(report => new KeptReport(
                    store.Number("INSERT INTO bossReports (stage, report) VALUES (?, ?) RETURNING id", report.stageNumber, report),
                    null, report))
                .ToList());
            foreach (var stage in kept.GroupBy(each => each.Report.stageNumber)) Change(stage.Key, stage, []);
        }
    }

    /// <summary>Every fight kept, oldest first.</summary>
    public List<BossFight> All() =>
        store.Query("SELECT report FROM bossReports ORDER BY id", row => BossFight.Of(row.Packet<PacketBossPassed>(0)));

    public PacketGetBossDifficultyReply Assess(PacketGetBossDifficulty question)
    {
        var reply =
            new PacketGetBossDifficultyReply { stageNumber = question.stageNumber, handleStatus = PacketHandledStatus.Ok };
        ReportsOf(question.stageNumber).Standings.Assess(question.values, reply);
        return reply;
    }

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

    StageReports ReportsOf(int stage)
    {
        // None is kept of other stages, though a store from before may hold some; they are read anew, and no question about
        // them makes the server hold anything.
        if (!IsOfCampaign(stage)) return Read(stage);
        if (Volatile.Read(ref asked[stage]) is { } known) return known;
        lock (changing)
        {
            var reports = asked[stage] ?? Read(stage);
            Volatile.Write(ref asked[stage], reports);
            return reports;
        }
    }

    StageReports Read(int stage) => new(store.Query("SELECT id, account, report FROM bossReports WHERE stage = ? ORDER BY id",
        row => new KeptReport(row.Long(0), row.IsNull(1) ? null : row.Long(1), row.Packet<PacketBossPassed>(2)), stage));

    void Change(int stage, IEnumerable<KeptReport> added, IReadOnlyCollection<long> pushedOut)
    {
        if (IsOfCampaign(stage) && asked[stage] is { } known) Volatile.Write(ref asked[stage], known.With(added, pushedOut));
    }
}
