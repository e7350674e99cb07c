/*
 * Runs one KilledGame through a series of seeded kills, verifies the folder after the last, and
 * prints totals over the runs that were completed. The first fault ends the series, but the
 * figures before it are still printed, with a command that repeats the run up to that fault.
 */
using System.Globalization;

namespace Quillamander.Dev;

/// <summary>Kills the real program again and again on one data folder, and checks what each kill leaves behind.</summary>
sealed class KillsCommand : Command
{
    public override string Usage => "kills [--seed N] [--runs K]";

    public override IReadOnlyList<SystemTool> Needs => [SystemTool.Xvfb, SystemTool.Xdotool];

    public override string Summary =>
        "Launches the program K times on one folder, plays with clicks and drags, kills it with SIGKILL at a moment that seed N on "
        + "chooses, and checks that the next launch logs in to the same account and lost only what was not yet saved. The figures "
        + "say how long each kill came after the last save.";

    public override int Run(Arguments arguments)
    {
        int seed = arguments.Number("--seed") ?? 1, runs = arguments.Number("--runs", least: 1) ?? 100;
        arguments.End();
        List<KillRun> done = [];
        KillFault? fault = null;
        try
        {
            using var game = new KilledGame(seed);
            // Each run has its own seed: --seed 5 --runs 3 uses 5, 6 and 7, and the closing check
            // gets 8.
            for (int run = 0; run < runs; run++) done.Add(game.Run(seed + run));
            game.Verify(seed + runs);
        }
        catch (KillFault found)
        {
            fault = found;
        }
        catch (Exception error) when (error is InvalidOperationException or TimeoutException or NoDisplayException)
        {
            // Only completed runs are in the list, so its count leads to the seed of the one that
            // failed.
            fault = new KillFault(seed + done.Count, error.Message, error);
        }
        // A fault at seed 7 after a start at 5 needs 3 runs to repeat. The closing check's seed
        // lies one past the last run, so the count is capped at the runs asked for.
        if (fault != null)
        {
            // Every run goes on from the folder that those before it left, so a repeat starts from the first seed.
            Console.Error.WriteLine($"{fault}\nRepeat it with: ./dev kills --seed {seed} --runs {Math.Min(fault.Seed - seed + 1, runs)}");
        }
        // Runs that never got to play are left out. The single 0 keeps Max and Average from
        // throwing when none did.
        var unsaved = done.Where(run => run.PlayedFrom != null).Select(run => run.UnsavedSeconds).DefaultIfEmpty(0).ToList();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"runs={done.Count} logins={done.Count(run => run.LoggedInAs != null)} played={done.Count(run => run.PlayedFrom != null)} "
            + $"saves={done.Sum(run => run.Saves)} max_unsaved_seconds={unsaved.Max():0.00} "
            + $"mean_unsaved_seconds={unsaved.Average():0.00} faults={(fault == null ? 0 : 1)}"));
        return fault == null ? 0 : 1;
    }
}
