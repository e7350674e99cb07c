namespace Quillamander.Dev;

/// <summary>Runs the soak over consecutive seeds.</summary>
sealed class SoakCommand : Command
{
    /// <summary>Each seed gets a fresh game for so many steps, so that many seeds and both kinds of profile are covered.</summary>
    const int StepsPerSeed = 2000;

    public override string Usage => "soak [--seed N] [--steps K]";

    public override string Summary =>
        "Plays at random against the bundled server from early and late profiles, seed N on, and checks invariants for K steps.";

    public override int Run(Arguments arguments)
    {
        int seed = arguments.Number("--seed") ?? 1, steps = arguments.Number("--steps", least: 1) ?? 10_000;
        arguments.End();
        int done = 0, faults = 0, seeds = 0;
        double seconds = 0;
        for (; done < steps; seed++, seeds++)
        {
            using var soak = new Soak(seed);
            try
            {
                soak.Run(Math.Min(StepsPerSeed, steps - done));
            }
            catch (SoakFault fault)
            {
                faults++;
                Console.Error.WriteLine($"{fault}\nRepeat it with: ./dev soak --seed {fault.Seed} --steps {fault.Steps}");
            }
            done += soak.Steps;
            seconds += soak.Elapsed.TotalSeconds;
        }
        Console.WriteLine($"steps={done} seeds={seeds} steps_per_second={done / seconds:0} faults={faults}");
        return faults == 0 ? 0 : 1;
    }
}
