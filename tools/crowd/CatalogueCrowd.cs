using System.Diagnostics;
using System.Net;
using System.Text;
using Quillamander.Protocol;

namespace Quillamander.Dev;

/// <summary>
/// Players on this machine who ask the server for a large boss catalogue again and again and never read what comes, while
/// another player saves; measures what that costs the server's memory and the other player's saves.
/// </summary>
sealed class CatalogueCrowd(int players, int requests, int catalogueBytes, TimeSpan hold)
{
    const double Megabyte = 1024 * 1024;
    const int PeakGoalMegabytes = 500;
    const int SaveGoalMilliseconds = 1000;
    static readonly TimeSpan SampleInterval = TimeSpan.FromMilliseconds(25);
    static readonly TimeSpan Settling = TimeSpan.FromSeconds(3);

    /// <summary>Every player has an address of its own, so that no limit per address stands in the crowd's way.</summary>
    static IPAddress AddressOf(int player) => new([127, 0, (byte)(1 + player / 250), (byte)(1 + player % 250)]);

    public void Measure(Figures figures)
    {
        using var folder = new TemporaryFolder();
        File.WriteAllText(Path.Combine(folder.Path, "boss-values.json"), Catalogue(catalogueBytes));
        using var server = new ServerProcess(folder.Path);
        var settings = Deployment.Load(folder.Path) with { Host = Deployment.Loopback, Port = server.Port };
        var root = DataFiles.ReadCertificate(Path.Combine(folder.Path, DataFiles.RootCertificate))!;

        using var saver = LoopbackPlayer.Join(settings, root, AddressOf(players));
        var crowd = new List<LoopbackPlayer>();
        try
        {
            for (int i = 0; i < players; i++) crowd.Add(LoopbackPlayer.Join(settings, root, AddressOf(i)));
            long start = server.ResidentBytes;
            var saves = new List<double>();
            using var stop = new CancellationTokenSource();
            var saving = Task.Run(() => Bystanders.SaveUntil(saver, saves, stop.Token));
            Watch(server, crowd, stop.Token);
            crowd.ForEach(player => player.Dispose());
            Thread.Sleep(Settling);
            long after = server.ResidentBytes;
            stop.Cancel();
            saving.Wait();

            figures.Add("catalogue_bytes", catalogueBytes);
            figures.Add("players", players);
            figures.Add("requests_each", requests);
            figures.Add("server_rss_start_mb", Math.Round(start / Megabyte));
            figures.Add("server_rss_peak_mb", Math.Round(server.PeakResidentBytes / Megabyte), goal: PeakGoalMegabytes);
            figures.Add("server_rss_after_mb", Math.Round(after / Megabyte));
            figures.Add("saves", saves.Count, least: 1);
            figures.Add("save_median_ms", Bystanders.Median(saves));
            figures.Add("save_max_ms", saves.Max(), goal: SaveGoalMilliseconds);
        }
        finally
        {
            crowd.ForEach(player => player.Dispose());
        }
    }

    /// <summary>Sends every player's requests at once, and tells the server's memory each second while the crowd stays.</summary>
    void Watch(ServerProcess server, List<LoopbackPlayer> crowd, CancellationToken stop)
    {
        var wanted = new PacketClientConfigs { configs = crowd[0].Announcement.configs };
        byte[] frame = wanted.ToFrame();
        byte[] frames = new byte[frame.Length * requests];
        for (int i = 0; i < requests; i++) frame.CopyTo(frames, i * frame.Length);
        var asking = crowd.ConvertAll(player => Task.Run(() => player.Send(frames), stop));

        var since = Stopwatch.StartNew();
        for (var nextReport = TimeSpan.Zero; since.Elapsed < hold; Thread.Sleep(SampleInterval))
        {
            if (since.Elapsed < nextReport) continue;
            Console.Error.WriteLine($"{since.Elapsed.TotalSeconds,4:0}s server {server.ResidentBytes / Megabyte,6:0} MB");
            nextReport += TimeSpan.FromSeconds(1);
        }
        if (asking.Find(task => task.IsFaulted) is { } failed) throw failed.Exception!.InnerException!;
    }

    /// <summary>A catalogue that the game can read, of at least the given length: the same boss over and over.</summary>
    internal static string Catalogue(int bytes)
    {
        const string Boss = """
            { "globalType": 107, "difficultyModifier": 1.01, "maxMoves": 20, "bossSections": [{ "gridID": 16, "colorLimit": 4,
              "predefinedMatchTargets": [{ "targetMultiplier": 1 }, { "targetMultiplier": 1 }] }] }
            """;
        var text = new StringBuilder("{ \"tutorialBosses\": [").Append(Boss).Append("], \"bosses\": [").Append(Boss);
        while (text.Length < bytes) text.Append(",\n").Append(Boss);
        return text.Append("] }\n").ToString();
    }
}
