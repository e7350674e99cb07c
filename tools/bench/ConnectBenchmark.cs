/*
 * Launches the program twice on one temporary data folder and reports, for each launch, the time
 * from the log line of connecting to that of the received profile.
 */
using Quillamander.Game.Network;

namespace Quillamander.Dev;

/// <summary>What the bundled server adds to start-up in the real program: registering, and then logging in.</summary>
sealed class ConnectBenchmark : Benchmark
{
    const int GoalMilliseconds = 1000;

    public override void Measure(Figures figures)
    {
        using var folder = new TemporaryFolder();
        figures.Add("register_ms", Connect(folder.Path), goal: GoalMilliseconds);
        // Must come second: it logs in only because the launch before it left its data in this
        // folder.
        figures.Add("login_ms", Connect(folder.Path), goal: GoalMilliseconds);
    }

    static double Connect(string dataFolder)
    {
        using var program = new RunningProgram(dataFolder, WindowHeight);
        var began = program.AwaitLog(NetworkPacketHandler.LogConnecting);
        var done = program.AwaitLog(NetworkPacketHandler.LogProfileReceived);
        program.Terminate();
        program.AwaitExit();
        return Math.Round((done - began).TotalMilliseconds);
    }
}
