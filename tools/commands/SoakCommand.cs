namespace Quillamander.Dev;

/// <summary>Runs the soak over consecutive seeds.</summary>
sealed class SoakCommand : Command
{
    /// <summary>Each seed gets a fresh game for so many steps, so that many seeds and both kinds of profile are covered.</summary>
    const int StepsPerSeed = 2000;

    public override string Usage => "soak [--seed N] [--steps K]";

    public override string Summary =>
        "Plays at random against the bundled server, seed N on, each seed from a profile that the bot's play made in the next"
        + " tour, and checks invariants for K steps; it checks the interface all the while, names the first faults and counts"
        + " them all as interface_faults, and counts the tours played in and the panels of the bar and its drawer never opened.";

    public override int Run(Arguments arguments)
    {
        int seed = arguments.Number("--seed") ?? 1, steps = arguments.Number("--steps", least: 1) ?? 10_000;
        arguments.End();
        int done = 0, faults = 0, seeds = 0, interfaceFaults = 0, languageChanges = 0;
        double seconds = 0;
        List<InterfaceFault> named = [];
        HashSet<int> tours = [];
        HashSet<Gval.GUIPANEL> menuPanels = [], opened = [];
        for (; done < steps; seed++, seeds++)
        {
            var (taken, spent, fault, soak) = RunSeed(seed, Math.Min(StepsPerSeed, steps - done));
            (done, seconds) = (done + taken, seconds + spent);
            if (soak != null)
            {
                interfaceFaults += soak.Interface.Count;
                named.AddRange(soak.Interface.First.Take(InterfaceCheck.NamedFaults - named.Count));
                tours.UnionWith(soak.ToursSeen);
                menuPanels.UnionWith(soak.MenuPanels);
                opened.UnionWith(soak.PanelsOpened);
                languageChanges += soak.LanguageChanges;
            }
            if (fault == null) continue;
            faults++;
            Console.Error.WriteLine($"{fault}\nRepeat it with: ./dev soak --seed {fault.Seed} --steps {fault.Steps}");
            // A game that cannot even start would fail the same way for every seed.
            if (taken == 0) break;
        }
        foreach (var fault in named) Console.WriteLine($"interface_fault: {fault}");
        var missed = menuPanels.Except(opened).ToList();
        if (missed.Count > 0) Console.WriteLine($"panels never opened: {string.Join(", ", missed)}");
        Console.WriteLine($"steps={done} seeds={seeds} steps_per_second={done / seconds:0} language_changes={languageChanges} "
            + $"tours_seen={tours.Count} panels_missed={missed.Count} faults={faults} interface_faults={interfaceFaults}");
        return faults == 0 ? 0 : 1;
    }

    /// <summary>Runs one seed; a fault in its launch or its shutdown counts as much as one in its steps.</summary>
    static (int Steps, double Seconds, SoakFault? Fault, Soak? Soak) RunSeed(int seed, int steps)
    {
        Soak? soak = null;
        SoakFault? found = null;
        try
        {
            soak = new Soak(seed);
            soak.Run(steps);
        }
        catch (Exception fault)
        {
            found = fault as SoakFault ?? new SoakFault(seed, soak?.Steps ?? 0, fault.Message, fault);
        }
        try
        {
            soak?.Dispose();
        }
        catch (Exception fault)
        {
            found ??= new SoakFault(seed, soak!.Steps, $"On quitting: {fault.Message}", fault);
        }
        return (soak?.Steps ?? 0, soak?.Elapsed.TotalSeconds ?? 0, found, soak);
    }
}
