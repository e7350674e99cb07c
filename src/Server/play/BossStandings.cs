namespace Quillamander.Server;

/// <summary>
/// One stage's boss fights in order of power, where an attribute counts for as much as its kind of damage has mattered against
/// this boss; a player's power finds its place among them without going through them all. An account counts once in an answer,
/// by its fight nearest to the player's power, so that a few accounts cannot outweigh everybody else's fights; of two equally
/// near, the later counts. Each fight that belongs to no account counts for itself.
/// </summary>
sealed class BossStandings
{
    /// <summary>How many of the nearest fights, on each side of the player's power, make the answer.</summary>
    const int GroupSize = 20;

    readonly record struct Fight(double Power, bool Passed, long? Account, long Id);

    readonly double[] weights;
    /// <summary>By power, and of equal power the earlier report first.</summary>
    readonly Fight[] fights;
    /// <summary>The place in <see cref="fights"/> of each account's last fight there.</summary>
    readonly Dictionary<long, int> lastPlaceOfAccounts = [];
    /// <summary>For each place, that of the same account's fight before it, or -1.</summary>
    readonly int[] placeBefore;

    /// <param name="reports">Oldest first.</param>
    public BossStandings(IReadOnlyList<KeptReport> reports)
    {
        weights = reports.Count == 0 ? [] : new double[(int)DamageKind.Count];
        for (int kind = 0; kind < weights.Length; kind++)
        {
            double sum = 0;
            foreach (var kept in reports) sum += kept.Weights[kind];
            weights[kind] = sum / reports.Count;
        }
        fights = new Fight[reports.Count];
        for (int i = 0; i < fights.Length; i++)
        {
            var kept = reports[i];
            fights[i] = new Fight(PowerOf(kept.Values), kept.Passed, kept.Account, kept.Id);
        }
        Array.Sort(fights, (a, b) => a.Power != b.Power ? a.Power.CompareTo(b.Power) : a.Id.CompareTo(b.Id));
        placeBefore = new int[fights.Length];
        for (int place = 0; place < fights.Length; place++)
        {
            placeBefore[place] = -1;
            if (fights[place].Account is not { } account) continue;
            if (lastPlaceOfAccounts.TryGetValue(account, out int before)) placeBefore[place] = before;
            lastPlaceOfAccounts[account] = place;
        }
    }

    /// <summary>Weighs a player's values against the fights on either side, into the reply.</summary>
    public void Assess(double[] values, PacketGetBossDifficultyReply reply)
    {
        if (fights.Length == 0) return;
        double power = reply.currentPower = PowerOf(values);
        // A power that is not a number is neither above nor below any fight.
        if (double.IsNaN(power)) return;
        int above = FirstAbove(power);
        var counting = new Dictionary<long, int>();
        bool Counts(int place) => fights[place].Account is not { } account || place == CountingPlace(account, power, counting);
        (reply.lowCountPassed, reply.lowCountTotal, reply.lowAvgPower) = Tally(Outward(above - 1, -1, Counts));
        (reply.highCountPassed, reply.highCountTotal, reply.highAvgPower) = Tally(Outward(above, 1, Counts));
    }

    double PowerOf(ReadOnlySpan<double> values)
    {
        double power = 0;
        for (int kind = 0; kind < weights.Length; kind++) power += values[kind] * weights[kind];
        return power;
    }

    int FirstAbove(double power)
    {
        int low = 0, high = fights.Length;
        while (low < high)
        {
            int middle = low + (high - low) / 2;
            if (fights[middle].Power > power) high = middle;
            else low = middle + 1;
        }
        return low;
    }

    /// <summary>The place of the account's fight that counts for it, found once for each answer.</summary>
    int CountingPlace(long account, double power, Dictionary<long, int> counting)
    {
        if (counting.TryGetValue(account, out int known)) return known;
        // Compared as numbers are sorted, so that a distance that is not a number comes first.
        (double, long) Nearness(int place) =>
            (fights[place].Power == power ? 0 : Math.Abs(fights[place].Power - power), -fights[place].Id);
        int best = lastPlaceOfAccounts[account];
        for (int place = placeBefore[best]; place >= 0; place = placeBefore[place])
        {
            if (Nearness(place).CompareTo(Nearness(best)) < 0) best = place;
        }
        return counting[account] = best;
    }

    /// <summary>The nearest fights that count, from a place on outward by a step, in order of power.</summary>
    List<Fight> Outward(int start, int step, Func<int, bool> counts)
    {
        var group = new List<Fight>(GroupSize);
        for (int i = start; i >= 0 && i < fights.Length && group.Count < GroupSize; i += step)
        {
            if (counts(i)) group.Add(fights[i]);
        }
        if (step < 0) group.Reverse();
        return group;
    }

    static (short Passed, short Total, double AveragePower) Tally(List<Fight> group) =>
        group.Count == 0 ? default : ((short)group.Count(f => f.Passed), (short)group.Count, group.Average(f => f.Power));
}
