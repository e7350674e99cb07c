using System.Diagnostics;

namespace Quillamander.Dev;

/// <summary>
/// Runs every <see cref="Benchmark"/> on a virtual display, and ends with one line of their figures; fails when one misses its
/// goal. Of several, each runs in a process of its own, so that none measures the memory, compiled code and caches that
/// another has left behind.
/// </summary>
sealed class BenchCommand : Command
{
    const int MissedCode = 1;

    public override string Usage => "bench [FILTER]";

    public override IReadOnlyList<SystemTool> Needs => [SystemTool.Xvfb, SystemTool.Xdotool];

    public override string Summary => "Measures frames, steps, allocation, start-up and memory at 540 x 960.";

    public override int Run(Arguments arguments)
    {
        string filter = arguments.Word() ?? "";
        arguments.End();
        var chosen = Discovery.All<Benchmark>()
            .FindAll(each => each.GetType().Name.Contains(filter, StringComparison.OrdinalIgnoreCase));
        if (chosen.Count == 0) throw new UsageException($"No benchmark is called {filter}.");
        if (chosen.Count == 1) return Measure(chosen[0]);

        var results = chosen.ConvertAll(MeasureAlone);
        Console.WriteLine(string.Join(' ', results.Select(result => result.Figures)));
        return results.Exists(result => result.Missed) ? MissedCode : 0;
    }

    static int Measure(Benchmark benchmark)
    {
        using var display = OperatingSystem.IsLinux() ? new VirtualDisplay() : null;
        var figures = new Figures();
        benchmark.Measure(figures);
        Console.WriteLine(figures);
        return figures.Missed == 0 ? 0 : MissedCode;
    }

    /// <summary>Runs one benchmark in a new process, which shows its figures as they come and ends with their line.</summary>
    static (string Figures, bool Missed) MeasureAlone(Benchmark benchmark)
    {
        string name = benchmark.GetType().Name;
        var start = new ProcessStartInfo(Environment.ProcessPath!, [typeof(BenchCommand).Assembly.Location, "bench", name])
        {
            RedirectStandardOutput = true,
        };
        using var alone = Process.Start(start)!;
        string? last = null;
        for (string? line; (line = alone.StandardOutput.ReadLine()) != null; last = line)
        {
            if (last != null) Console.WriteLine(last);
        }
        alone.WaitForExit();
        if (alone.ExitCode is not (0 or MissedCode) || last == null)
            throw new InvalidOperationException($"The benchmark {name} ended with {alone.ExitCode}.");
        return (last, alone.ExitCode == MissedCode);
    }
}
