namespace Quillamander.Dev;

/// <summary>A run whose kill cost more than the changes of the last seconds, with the seed that repeats it.</summary>
sealed class KillFault(int seed, string message, Exception? cause = null) : Exception(message, cause)
{
    public int Seed { get; } = seed;

    public override string ToString() => $"Seed {Seed}: {Message}";
}
