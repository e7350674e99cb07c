namespace Quillamander.Server;

/// <summary>Lets each key act so many times in a period, which its first act opens. Any thread may use it.</summary>
/// <param name="periodSeconds">The length of a period, in the seconds of the server's clock.</param>
sealed class RateLimit<TKey>(int most, int periodSeconds) where TKey : notnull
{
    readonly record struct Period(int Count, long End);

    /// <summary>Past this many keys, the periods that have ended are forgotten.</summary>
    const int KeysBeforeForgetting = 1024;

    readonly Dictionary<TKey, Period> periods = [];
    int keysToForgetAt = KeysBeforeForgetting;

    /// <summary>The seconds until the key may act again; 0 when it may now.</summary>
    public long Wait(TKey key, long now)
    {
        lock (periods) return Current(key, now) is { Count: var count, End: var end } && count >= most ? end - now : 0;
    }

    /// <summary>Counts an act of the key, whether it was allowed or not.</summary>
    public void Count(TKey key, long now)
    {
        lock (periods)
        {
            var period = Current(key, now);
            periods[key] = period with { Count = period.Count + 1 };
            if (periods.Count >= keysToForgetAt) Forget(now);
        }
    }

    Period Current(TKey key, long now) =>
        periods.TryGetValue(key, out var period) && now < period.End ? period : new(0, now + periodSeconds);

    void Forget(long now)
    {
        foreach (var (key, period) in periods)
        {
            if (now >= period.End) periods.Remove(key);
        }
        keysToForgetAt = Math.Max(KeysBeforeForgetting, 2 * periods.Count);
    }
}
