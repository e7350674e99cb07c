namespace Quillamander.Server;

/// <summary>Keeps the outcomes of boss fights, and tells a player how others of about the same power have fared.</summary>
sealed class BossReports(Store store)
{
    sealed record Fight(double Power, bool Passed);

    /// <summary>
    /// So many of each account's latest reports of a stage are kept, so that every player weighs alike in the answers and no
    /// account can push out the reports of others. With none of any stage outside the campaign, they bound what a client can store.
    /// </summary>
    const int KeptPerAccountAndStage = 10;
    /// <summary>How far from the whole the shares of the damage may add up to, for their rounding to single precision.</summary>
    const double ShareRounding = 0.001;
    /// <summary>How many of the nearest fights, on each side of the player's power, make the answer.</summary>
    const int GroupSize = 20;

    /// <summary>Keeps a player's report, in place of the player's oldest of that stage once there are enough.</summary>
    public void Add(long userId, PacketBossPassed report)
    {
        if (!CouldBeReal(report)) return;
        store.InTransaction(() =>
        {
            store.Execute(
                "INSERT INTO bossReports (stage, account, report) VALUES (?, ?, ?)", report.stageNumber, userId, report);
            store.Execute("""
                DELETE FROM bossReports WHERE id IN (
                    SELECT id FROM bossReports WHERE account = ?1 AND stage = ?2 ORDER BY id DESC LIMIT -1 OFFSET ?3)
                """, userId, report.stageNumber, KeptPerAccountAndStage);
            return 0;
        });
    }

    /// <summary>Keeps fights that belong to no account, such as the bundled ones.</summary>
    public void AddAll(IEnumerable<BossFight> fights) => store.InTransaction(() =>
    {
        foreach (var report in fights.Select(fight => fight.ToReport()).Where(CouldBeReal))
            store.Execute("INSERT INTO bossReports (stage, report) VALUES (?, ?)", report.stageNumber, report);
        return 0;
    });

    /// <summary>Every fight kept, oldest first.</summary>
    public List<BossFight> All() =>
        store.Query("SELECT report FROM bossReports ORDER BY id", row => BossFight.Of(row.Packet<PacketBossPassed>(0)));

    public PacketGetBossDifficultyReply Assess(PacketGetBossDifficulty question)
    {
        var reply =
            new PacketGetBossDifficultyReply { stageNumber = question.stageNumber, handleStatus = PacketHandledStatus.Ok };
        var reports = store.Query(
            "SELECT report FROM bossReports WHERE stage = ?", row => row.Packet<PacketBossPassed>(0), question.stageNumber);
        if (reports.Count == 0) return reply;

        // An attribute counts for as much as its kind of damage has mattered against this boss.
        double[] weights = [.. question.values.Select((_, kind) => reports.Average(report => (double)report.weights[kind]))];
        double PowerOf(double[] values) => values.Zip(weights, (value, weight) => value * weight).Sum();

        double power = reply.currentPower = PowerOf(question.values);
        Fight[] fights = [.. reports.Select(r => new Fight(PowerOf(r.values), r.passed != 0)).OrderBy(f => f.Power)];
        (reply.lowCountPassed, reply.lowCountTotal, reply.lowAvgPower) =
            Tally([.. fights.Where(f => f.Power <= power).TakeLast(GroupSize)]);
        (reply.highCountPassed, reply.highCountTotal, reply.highAvgPower) =
            Tally([.. fights.Where(f => f.Power > power).Take(GroupSize)]);
        return reply;
    }

    /// <summary>
    /// Whether a game could have sent the report: a stage of the campaign, won or lost, shares of the damage that make up its
    /// whole, and attribute values.
    /// </summary>
    static bool CouldBeReal(PacketBossPassed report) =>
        report is { stageNumber: >= 1 and <= PacketBossPassed.LastStageNumber, passed: 0 or 1 }
        && report.weights.All(share => share is >= 0 and <= 1)
        && Math.Abs(report.weights.Sum(share => (double)share) - 1) <= ShareRounding
        && report.values.All(value => value >= 0 && double.IsFinite(value));

    static (short Passed, short Total, double AveragePower) Tally(Fight[] group) =>
        group.Length == 0 ? default : ((short)group.Count(f => f.Passed), (short)group.Length, group.Average(f => f.Power));
}
