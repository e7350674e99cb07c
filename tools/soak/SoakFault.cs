namespace Quillamander.Dev;

/// <summary>An invariant that a soak run found broken, with what repeats it.</summary>
public sealed class SoakFault(int seed, int step, string what, Exception? cause = null)
    : Exception($"Step {step} of seed {seed}: {what}", cause)
{
    public int Seed => seed;

    /// <summary>The steps that a run of the same seed needs to come to the fault again.</summary>
    public int Steps => step + 1;
}
