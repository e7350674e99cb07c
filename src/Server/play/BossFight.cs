namespace Quillamander.Server;

/// <summary>One boss fight as a file lists it: the stage, how it ended, each kind's share of the damage and the player's values.</summary>
public sealed record BossFight(int Stage, bool Passed, float[] Weights, double[] Values)
{
    public static BossFight Of(PacketBossPassed report) =>
        new(report.stageNumber, report.passed != 0, [.. report.weights], [.. report.values]);

    /// <summary>The report of the fight; kinds that the file lacks count as none, and kinds beyond those the game knows are dropped.</summary>
    public PacketBossPassed ToReport()
    {
        var report = new PacketBossPassed { stageNumber = Stage, passed = (short)(Passed ? 1 : 0) };
        Weights.AsSpan(0, Math.Min(Weights.Length, report.weights.Length)).CopyTo(report.weights);
        Values.AsSpan(0, Math.Min(Values.Length, report.values.Length)).CopyTo(report.values);
        return report;
    }
}
