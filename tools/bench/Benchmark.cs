namespace Quillamander.Dev;

/// <summary>One scene that ./dev bench measures. Every subclass is found by itself.</summary>
abstract class Benchmark
{
    public const int WindowHeight = 960;

    public abstract void Measure(Figures figures);
}
