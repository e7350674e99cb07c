namespace Quillamander.Dev;

/// <summary>Runs every <see cref="Benchmark"/> on a virtual display, and ends with one line of their figures; fails when one misses its goal.</summary>
sealed class BenchCommand : Command
{
    public override string Usage => "bench [FILTER]";

    public override string Summary => "Measures frames, steps, allocation, start-up and memory at 540 x 960.";

    public override int Run(Arguments arguments)
    {
        string filter = arguments.Word() ?? "";
        arguments.End();
        var chosen = Discovery.All<Benchmark>()
            .FindAll(each => each.GetType().Name.Contains(filter, StringComparison.OrdinalIgnoreCase));
        if (chosen.Count == 0) throw new UsageException($"No benchmark is called {filter}.");

        using var display = OperatingSystem.IsLinux() ? new VirtualDisplay() : null;
        var figures = new Figures();
        foreach (var benchmark in chosen) benchmark.Measure(figures);
        Console.WriteLine(figures);
        return figures.Missed == 0 ? 0 : 1;
    }
}
