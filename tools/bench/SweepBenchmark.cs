/*
 * Lays a full board, drags one zapper onto its neighbour and times each step until the board is
 * still, over and over. Early sweeps only warm up the code, and their samples are dropped.
 */
using static Quillamander.Game.Gval.GLOBALTYPE;

namespace Quillamander.Dev;

/// <summary>The board at its busiest: two zappers sweep nine by nine cells, which then fill again.</summary>
sealed class SweepBenchmark : Benchmark
{
    const int WarmUpSweeps = 30;
    const int Sweeps = 20;

    public override void Measure(Figures figures)
    {
        using var table = new TestBoard();
        for (int i = 0; i < WarmUpSweeps; i++) Sweep(table, new Samples(0));
        // Zero is just the list's starting capacity, as the number of steps in a sweep isn't known
        // beforehand.
        var steps = new Samples(0);
        for (int i = 0; i < Sweeps; i++) Sweep(table, steps);
        figures.Add("sweep_step_ms", steps.MedianMs);
        figures.Add("sweep_step_p99_ms", steps.P99Ms, goal: 2);
        figures.Add("sweep_step_alloc_bytes", steps.MeanBytes);
    }

    static void Sweep(TestBoard table, Samples steps)
    {
        table.Lay(Level.Open(Level.MaxSide, Level.MaxSide), 5).Settle();
        table[4, 4].item!.ChangeType(ITEMTYPE_ZAPPER);
        table[5, 4].item!.ChangeType(ITEMTYPE_ZAPPER);
        table.Drag(table[4, 4], table[5, 4]);
        while (!table.IsStill) steps.Measure(() => table.Host.Step());
    }
}
