namespace Quillamander.Server;

/// <summary>
/// The boss reports of one stage as the store holds them, oldest first, and their standings once asked for. A change makes a new
/// set, so that an answer under way keeps the one that it began with.
/// </summary>
sealed class StageReports
{
    readonly KeptReport[] reports;
    readonly Lazy<BossStandings> standings;

    public StageReports(IEnumerable<KeptReport> reports)
    {
        this.reports = [.. reports];
        standings = new(() => new BossStandings(this.reports));
    }

    public BossStandings Standings => standings.Value;

    /// <summary>The set with some reports added and some pushed out.</summary>
    /// <param name="added">Newer than all the others: the store gives a new row a number above all that it holds.</param>
    public StageReports With(IEnumerable<KeptReport> added, IReadOnlyCollection<long> pushedOut) =>
        new(reports.Where(kept => !pushedOut.Contains(kept.Id)).Concat(added));
}
