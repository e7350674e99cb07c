namespace Quillamander.Server;

/// <summary>
/// The latest boss reports of one stage that the answers weigh, oldest first, and their standings once asked for. A change makes
/// a new set, so that an answer under way keeps the one that it began with.
/// </summary>
sealed class StageReports
{
    readonly KeptReport[] reports;
    BossStandings? standings;

    /// <param name="reports">Oldest first, and no more than the answers weigh.</param>
    /// <param name="hasOlder">Whether the store holds readable reports of the stage older than these.</param>
    public StageReports(KeptReport[] reports, bool hasOlder)
    {
        this.reports = reports;
        HasOlder = hasOlder;
    }

    public int Count => reports.Length;

    public bool HasOlder { get; }

    /// <summary>Whether the standings have been made.</summary>
    public bool IsInOrder => Volatile.Read(ref standings) != null;

    /// <summary>
    /// The standings, made by the first answer that needs them. Answers that need them at once each make their own rather than
    /// wait for another's, and the first made is kept.
    /// </summary>
    /// <param name="making">Told as an answer begins to make them.</param>
    public BossStandings Standings(Action? making)
    {
        if (Volatile.Read(ref standings) is { } made) return made;
        making?.Invoke();
        var mine = new BossStandings(reports);
        return Interlocked.CompareExchange(ref standings, mine, null) ?? mine;
    }

    /// <summary>
    /// The set with some reports added and some pushed out, of which the latest <paramref name="weighed"/> are kept; none when
    /// it has become smaller than that while the store holds older reports that it would take in, which only the store can tell.
    /// </summary>
    public StageReports? With(IReadOnlyCollection<KeptReport> added, IReadOnlyCollection<long> pushedOut, int weighed)
    {
        var kept = Merged(reports, added, pushedOut, HasOlder ? reports[0].Id : long.MinValue);
        if (kept.Count < weighed && HasOlder) return null;
        return Latest(kept, weighed, HasOlder);
    }

    /// <summary>The latest <paramref name="weighed"/> of the reports, which are oldest first.</summary>
    public static StageReports Latest(List<KeptReport> reports, int weighed, bool hasOlder)
    {
        int dropped = Math.Max(0, reports.Count - weighed);
        return new([.. reports.Skip(dropped)], hasOlder || dropped > 0);
    }

    /// <summary>
    /// Reports, oldest first, with some added and some pushed out. A report that they hold already is not added again, and
    /// neither is one older than <paramref name="floor"/>: older reports than those are the store's to tell.
    /// </summary>
    public static List<KeptReport> Merged(
        IReadOnlyCollection<KeptReport> reports, IEnumerable<KeptReport> added, IReadOnlyCollection<long> pushedOut, long floor)
    {
        var kept = new List<KeptReport>(reports.Count + 1);
        kept.AddRange(pushedOut.Count == 0 ? reports : reports.Where(report => !pushedOut.Contains(report.Id)));
        foreach (var report in added)
        {
            int place = kept.BinarySearch(report, ById);
            if (place < 0 && report.Id >= floor) kept.Insert(~place, report);
        }
        return kept;
    }

    static readonly Comparer<KeptReport> ById = Comparer<KeptReport>.Create((a, b) => a.Id.CompareTo(b.Id));
}
