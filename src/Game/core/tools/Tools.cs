namespace Quillamander.Game;

/// <summary>Ticks, duration texts, weighted choice and other small helpers that are used all over the game.</summary>
public static partial class Tools
{
    /// <summary>The time in ticks of 100 ns since the year 1, UTC. Safe on any thread.</summary>
    public static long getTicks() => Time.UtcTicks;

    /// <summary>The milliseconds since a tick count, held within the range of an int. Safe on any thread.</summary>
    public static int timeSince(long ticks) => int.CreateSaturating((getTicks() - ticks) / TimeSpan.TicksPerMillisecond);

    public static string getPersistentDataPath() => GameApp.Current.DataFolder;

    /// <summary>Empties a node at once; its former children are destroyed at the end of the frame.</summary>
    public static void destroyChildren(Node? parent)
    {
        if (!parent.IsAlive()) return;
        foreach (var child in parent.Children.Reverse().ToArray())
        {
            child.SetParent(null);
            child.Destroy();
        }
    }

    /// <summary>Picks an index with a chance in proportion to its weight; −1 when there are no weights.</summary>
    public static int doRandomSelect(ReadOnlySpan<float> weights) => SelectAt(weights, Rng.Value);

    /// <summary>The index that owns the point <paramref name="share"/> (0 to 1) of the summed weights.</summary>
    internal static int SelectAt(ReadOnlySpan<float> weights, float share)
    {
        float sum = 0;
        foreach (float weight in weights) sum += weight;

        float rest = sum * share;
        int lastPossible = weights.Length - 1;
        for (int i = 0; i < weights.Length; i++)
        {
            if (rest < weights[i]) return i;
            rest -= weights[i];
            if (weights[i] > 0) lastPossible = i;
        }
        return lastPossible;
    }
}
