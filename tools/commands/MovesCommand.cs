/*
 * Plays random moves on one seeded TestBoard through RandomMoves, and prints either the totals and
 * times or, at the first InvalidOperationException, the fault and how many times had been recorded
 * until then.
 */
namespace Quillamander.Dev;

/// <summary>Shakes the board alone with random moves.</summary>
sealed class MovesCommand : Command
{
    public override string Usage => "moves [--seed N] [--moves K]";

    public override string Summary => "Plays K random moves on random boards and checks that each ends in a sound, still board.";

    public override int Run(Arguments arguments)
    {
        int seed = arguments.Number("--seed") ?? 1, moves = arguments.Number("--moves", least: 1) ?? 20_000;
        arguments.End();
        using var table = new TestBoard(seed);
        var run = new RandomMoves(table);
        try
        {
            run.Play(moves);
        }
        catch (InvalidOperationException fault)
        {
            Console.Error.WriteLine(fault);
            Console.WriteLine($"moves={run.Seconds.Count} faults=1");
            return 1;
        }
        // Sorting puts the longest time last and the median at the middle index: 20,000 moves read
        // index 10,000, the upper of the two middle values.
        run.Seconds.Sort();
        Console.WriteLine($"moves={moves} misses={run.Misses} boards={run.Boards} reshuffles={run.Reshuffles} "
            + $"median_seconds={run.Seconds[moves / 2]:0.00} longest_seconds={run.Seconds[^1]:0.00} faults=0");
        return 0;
    }
}
