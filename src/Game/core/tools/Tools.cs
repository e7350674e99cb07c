namespace Quillamander.Game;

/// <summary>Ticks, duration texts, weighted choice and other small helpers that are used all over the game.</summary>
public static partial class Tools
{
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
