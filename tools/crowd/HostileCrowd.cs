using System.Diagnostics;

namespace Quillamander.Dev;

/// <summary>
/// One crowd that sends a server on this machine what a hostile client would, while <see cref="Bystanders"/> save and log in:
/// the figures are what the others wait meanwhile, the crowd's own answers and the server's memory. Bounded in players,
/// requests and time, and on loopback only.
/// </summary>
abstract class HostileCrowd
{
    const double Megabyte = 1024 * 1024;
    static readonly TimeSpan Settling = TimeSpan.FromSeconds(2);

    /// <summary>The word that chooses it.</summary>
    public abstract string Name { get; }

    public abstract string Summary { get; }

    /// <summary>How long the crowd goes on.</summary>
    protected virtual TimeSpan Length => TimeSpan.FromSeconds(20);

    /// <summary>Makes the data folder ready before the server starts on it.</summary>
    protected virtual void Prepare(string folder, Lazy<Campaign> campaign) { }

    /// <summary>Brings the crowd's players in, before the bystanders start.</summary>
    protected virtual void Gather(CrowdServer server, Lazy<Campaign> campaign) { }

    /// <summary>Runs the crowd until it is done or told to stop.</summary>
    protected abstract void Attack(CrowdServer server, Answers answers, CancellationToken stop);

    /// <summary>What the crowd leaves behind: its players.</summary>
    protected virtual void Disperse() { }

    public void Measure(Figures figures, Lazy<Campaign> campaign)
    {
        using var folder = new TemporaryFolder();
        Prepare(folder.Path, campaign);
        using var server = new CrowdServer(folder.Path);
        try
        {
            Gather(server, campaign);
            long startBytes = server.Process.ResidentBytes;
            int startLines = server.Process.LogLines;
            var answers = new Answers();
            using (var bystanders = new Bystanders(server))
            {
                Thread.Sleep(Settling);
                using var stop = new CancellationTokenSource(Length);
                var since = Stopwatch.StartNew();
                Attack(server, answers, stop.Token);
                // Whatever the crowd leaves the server to do still counts.
                Thread.Sleep(Settling);
                figures.Add("crowd_seconds", Math.Round(since.Elapsed.TotalSeconds, 1));
                bystanders.Report(figures);
            }
            answers.Report(figures);
            figures.Add("server_log_lines", server.Process.LogLines - startLines);
            figures.Add("server_rss_start_mb", Math.Round(startBytes / Megabyte));
            figures.Add("server_rss_peak_mb", Math.Round(server.Process.PeakResidentBytes / Megabyte));
        }
        finally
        {
            Disperse();
        }
    }

    /// <summary>
    /// Runs an action for each of the players at once, each on a thread of its own, and waits for them all. A player whose
    /// connection the server closes is counted.
    /// </summary>
    protected static void Together<T>(IReadOnlyList<T> players, Answers answers, Action<T, int> act)
    {
        void Act(T player, int i)
        {
            try
            {
                act(player, i);
            }
            catch (Exception error) when (error is IOException or System.Net.Sockets.SocketException or InvalidOperationException)
            {
                answers.Closed();
            }
        }
        var threads = players.Select((player, i) => new Thread(() => Act(player, i))).ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
    }
}
