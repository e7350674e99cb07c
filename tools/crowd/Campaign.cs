using Quillamander.Protocol;

namespace Quillamander.Dev;

/// <summary>
/// A server's data folder in which many accounts have played the whole campaign: each has reported ten fights of every stage,
/// so that every stage holds thousands. Made once, then copied for each crowd that needs it.
/// </summary>
sealed class Campaign : IDisposable
{
    public const int Accounts = 1000;
    /// <summary>How many fights of each stage every account has reported.</summary>
    public const int FightsEachStage = 10;
    /// <summary>The stage that the crowds of one stage ask and report about.</summary>
    public const int CrowdedStage = 40;
    /// <summary>The group of loopback addresses that the accounts registered from.</summary>
    public const int AddressGroup = 2;

    readonly TemporaryFolder folder = new();

    public Campaign()
    {
        var started = System.Diagnostics.Stopwatch.StartNew();
        using (var server = new CrowdServer(folder.Path))
        {
            UserIds = CrowdServer.Gather(Accounts, i =>
            {
                using var player = server.Join(CrowdServer.AddressOf(AddressGroup, i));
                var random = new Random(i);
                var reports = Enumerable.Range(1, PacketBossPassed.LastStageNumber)
                    .SelectMany(stage => Enumerable.Repeat(stage, FightsEachStage))
                    .SelectMany(stage => BossQuestionBenchmark.Report(random, stage).ToFrame());
                player.Send([.. reports]);
                player.Sync();
                return player.UserId;
            });
        }
        Console.Error.WriteLine($"{Accounts} accounts played the campaign in {started.Elapsed.TotalSeconds:0} s");
    }

    /// <summary>The accounts, by the number of the address that each registered from.</summary>
    public IReadOnlyList<long> UserIds { get; }

    /// <summary>Copies the folder, whose server has stopped, into another.</summary>
    public void CopyTo(string target)
    {
        foreach (string file in Directory.GetFiles(folder.Path))
            File.Copy(file, Path.Combine(target, Path.GetFileName(file)), overwrite: true);
    }

    public void Dispose() => folder.Dispose();
}
