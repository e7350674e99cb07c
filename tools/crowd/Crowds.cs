using System.Net;
using System.Net.Sockets;
using System.Text;
using Quillamander.Protocol;
using SQLitePCL;

namespace Quillamander.Dev;

/// <summary>The group of loopback addresses that the players of a crowd come from, one each.</summary>
static class CrowdAddresses
{
    public const int Group = 1;

    public static IPAddress Of(int player) => CrowdServer.AddressOf(Group, player);
}

/// <summary>Players who ask the server to hand them an account by a social identity that they have no secret of.</summary>
sealed class SignInCrowd : HostileCrowd
{
    const int Players = 40;
    const int Depth = 16;
    const int MostEach = 100_000;
    const string Identity = "4711";
    List<LoopbackPlayer> flooders = [];

    public override string Name => "sign-ins";

    public override string Summary =>
        $"{Players} players pipeline social sign-ins for an identity that another account has linked, with a wrong secret.";

    protected override void Gather(CrowdServer server, Lazy<Campaign> campaign)
    {
        using var owner = server.Join(CrowdAddresses.Of(Players));
        var linked = owner.Ask<PacketSomeLogin>(SignIn("secret"));
        if (linked.statusCode != PacketHandledStatus.Ok)
            throw new InvalidOperationException($"The server answered the link with {linked.statusCode}.");
        flooders = [.. CrowdServer.Gather(Players, i => server.Join(CrowdAddresses.Of(i)))];
    }

    protected override void Attack(CrowdServer server, Answers answers, CancellationToken stop)
    {
        byte[] wrong = SignIn("wrong").ToFrame();
        Together(flooders, answers, (player, _) => answers.Pipeline(player, Depth, MostEach, _ => wrong,
            reader => reader.Receive<PacketSomeLogin>().statusCode.ToString(), stop));
    }

    protected override void Disperse() => flooders.ForEach(player => player.Dispose());

    static PacketSomeLogin SignIn(string secret) => new()
    {
        someNetwork = SoMeNetworks.Facebook,
        token = Encoding.ASCII.GetBytes($"{Identity}:{secret}"),
        newPass = "ProposedProposedProp",
    };
}

/// <summary>Players who ask about one boss, each question of theirs after a report of a fight against it.</summary>
class BossAskers(bool reporting) : HostileCrowd
{
    const int Players = 40;
    const int Depth = 16;
    const int MostEach = 100_000;
    List<LoopbackPlayer> askers = [];

    public override string Name => reporting ? "reports-and-questions" : "questions";

    public override string Summary =>
        $"{Players} players pipeline {(reporting ? "reports and questions by turns" : "questions")} on a stage of "
        + $"{Campaign.Accounts * Campaign.FightsEachStage:N0} fights.";

    protected override void Prepare(string folder, Lazy<Campaign> campaign) => campaign.Value.CopyTo(folder);

    protected override void Gather(CrowdServer server, Lazy<Campaign> campaign) =>
        askers = [.. CrowdServer.Gather(Players, i => server.Join(CrowdAddresses.Of(i)))];

    protected override void Attack(CrowdServer server, Answers answers, CancellationToken stop) =>
        Together(askers, answers, (asker, i) =>
        {
            var random = new Random(i);
            answers.Pipeline(asker, Depth, MostEach, _ => Request(random),
                reader => reader.Receive<PacketGetBossDifficultyReply>().handleStatus.ToString(), stop);
        });

    protected override void Disperse() => askers.ForEach(player => player.Dispose());

    byte[] Request(Random random)
    {
        byte[] question = BossQuestionBenchmark.Question(random, Campaign.CrowdedStage).ToFrame();
        return reporting ? [.. BossQuestionBenchmark.Report(random, Campaign.CrowdedStage).ToFrame(), .. question] : question;
    }
}

/// <summary>The askers of a stage on which one fight cannot be read.</summary>
sealed class DamagedFightAskers() : BossAskers(reporting: false)
{
    public override string Name => "damaged-fight";

    public override string Summary => base.Summary.Replace("fights.", "fights, one of which cannot be read.");

    protected override TimeSpan Length => TimeSpan.FromSeconds(15);

    protected override void Prepare(string folder, Lazy<Campaign> campaign)
    {
        base.Prepare(folder, campaign);
        Batteries_V2.Init();
        Check(raw.sqlite3_open(Path.Combine(folder, "server.sqlite"), out var db), db);
        using (db)
        {
            Check(raw.sqlite3_exec(db, $"""
                UPDATE bossReports SET report = x'00'
                    WHERE id = (SELECT max(id) FROM bossReports WHERE stage = {Campaign.CrowdedStage})
                """), db);
        }
    }

    static void Check(int result, sqlite3 db)
    {
        if (result != raw.SQLITE_OK) throw new InvalidOperationException(raw.sqlite3_errmsg(db).utf8_to_string());
    }
}

/// <summary>Players who each ask about a different stage at one moment, the first question about each.</summary>
sealed class FirstQuestions : HostileCrowd
{
    const int Players = PacketBossPassed.LastStageNumber;
    List<LoopbackPlayer> askers = [];

    public override string Name => "first-questions";

    public override string Summary =>
        $"{Players} players each ask the first question about a different stage at one moment, of {Campaign.Accounts:N0} "
        + "accounts that have played the campaign.";

    protected override TimeSpan Length => TimeSpan.FromSeconds(10);

    protected override void Prepare(string folder, Lazy<Campaign> campaign) => campaign.Value.CopyTo(folder);

    protected override void Gather(CrowdServer server, Lazy<Campaign> campaign) =>
        askers = [.. CrowdServer.Gather(Players, i =>
        {
            var player = server.Connect(CrowdServer.AddressOf(Campaign.AddressGroup, i));
            player.LogIn(campaign.Value.UserIds[i]);
            return player;
        })];

    protected override void Attack(CrowdServer server, Answers answers, CancellationToken stop)
    {
        using var together = new Barrier(Players);
        Together(askers, answers, (asker, i) =>
        {
            byte[] question = BossQuestionBenchmark.Question(new Random(i), i + 1).ToFrame();
            together.SignalAndWait(stop);
            answers.Pipeline(asker, 1, 1, _ => question,
                reader => reader.Receive<PacketGetBossDifficultyReply>().handleStatus.ToString(), stop);
        });
        stop.WaitHandle.WaitOne();
    }

    protected override void Disperse() => askers.ForEach(player => player.Dispose());
}

/// <summary>
/// Players who each ask for a large boss catalogue again and again with "send more" pings between, without reading what comes,
/// and then leave, or stay.
/// </summary>
sealed class SendMoreCrowd(bool staying) : HostileCrowd
{
    const int Players = 150;
    const int Requests = 2000;
    const int CatalogueBytes = 6_000_000;
    List<LoopbackPlayer> crowd = [];

    public override string Name => staying ? "send-more-staying" : "send-more";

    public override string Summary =>
        $"{Players} players each send {Requests} catalogue requests with \"send more\" pings against a catalogue of "
        + $"{CatalogueBytes:N0} bytes and never read; they {(staying ? "stay for the whole run" : "close at once")}.";

    protected override TimeSpan Length => TimeSpan.FromSeconds(15);

    protected override void Prepare(string folder, Lazy<Campaign> campaign) =>
        File.WriteAllText(Path.Combine(folder, "boss-values.json"), CatalogueCrowd.Catalogue(CatalogueBytes));

    protected override void Gather(CrowdServer server, Lazy<Campaign> campaign) =>
        crowd = [.. CrowdServer.Gather(Players, i => server.Join(CrowdAddresses.Of(i)))];

    protected override void Attack(CrowdServer server, Answers answers, CancellationToken stop)
    {
        byte[] pair = [.. new PacketClientConfigs { configs = crowd[0].Announcement.configs }.ToFrame(),
            .. new PacketPing { ticks = PacketPing.SendMoreLargePacketData }.ToFrame()];
        byte[] burst = [.. Enumerable.Repeat(pair, Requests).SelectMany(bytes => bytes)];
        Together(crowd, answers, (player, _) =>
        {
            player.Send(burst);
            if (staying) stop.WaitHandle.WaitOne();
            player.Dispose();
        });
        stop.WaitHandle.WaitOne();
    }

    protected override void Disperse() => crowd.ForEach(player => player.Dispose());
}

/// <summary>Threads that open connections from one address and never speak on them, over and over.</summary>
sealed class SilentCrowd : HostileCrowd
{
    const int Openers = 8;
    /// <summary>How many connections each opener keeps open; it closes its oldest for a new one.</summary>
    const int KeptEach = 100;
    const int MostEach = 200_000;
    static readonly IPAddress From = IPAddress.Parse("127.0.0.4");

    public override string Name => "silent";

    public override string Summary =>
        $"{Openers} openers keep making connections from one address that never speak, {KeptEach} open each at a time.";

    protected override TimeSpan Length => TimeSpan.FromSeconds(15);

    protected override void Attack(CrowdServer server, Answers answers, CancellationToken stop) =>
        Together(Enumerable.Range(0, Openers).ToList(), answers, (_, _) =>
        {
            var open = new Queue<TcpClient>();
            try
            {
                for (int i = 0; i < MostEach && !stop.IsCancellationRequested; i++)
                {
                    // Closed with a reset, so that no port of this machine waits out a closed connection.
                    var silent = new TcpClient { LingerState = new LingerOption(true, 0) };
                    open.Enqueue(silent);
                    if (open.Count > KeptEach) open.Dequeue().Dispose();
                    try
                    {
                        silent.Client.Bind(new IPEndPoint(From, 0));
                        silent.Connect(IPAddress.Loopback, server.Process.Port);
                    }
                    catch (SocketException)
                    {
                        // The server's queue of connections is full for the moment; the crowd goes on.
                    }
                }
            }
            finally
            {
                while (open.TryDequeue(out var silent)) silent.Dispose();
            }
        });
}
