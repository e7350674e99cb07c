namespace Quillamander.Engine;

/// <summary>A value that runs through keys, and is held before the first and after the last.</summary>
public sealed class Curve
{
    readonly Keyframe[] keys;

    public Curve(params ReadOnlySpan<Keyframe> keys)
    {
        if (keys.IsEmpty) throw new ArgumentException("A curve needs a key.", nameof(keys));
        for (int i = 1; i < keys.Length; i++)
        {
            if (keys[i].Time < keys[i - 1].Time) throw new ArgumentException($"Key {i} is out of order.", nameof(keys));
        }
        this.keys = keys.ToArray();
    }

    /// <summary>The time of the last key.</summary>
    public float Length => keys[^1].Time;

    public float Evaluate(float time)
    {
        if (time < keys[0].Time) return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time < to.Time) return float.Lerp(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
        }
        return keys[^1].Value;
    }

    internal Curve Stretched(float factor) => new([.. keys.Select(key => key with { Time = key.Time * factor })]);
}
