using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Security.Authentication;
using Quillamander.Protocol;

namespace Quillamander.Dev;

/// <summary>
/// Two players who are not of the crowd, each on an address of its own: one saves a change and waits for the server to have
/// stored it, again and again; the other logs in to its account again and again. How long they wait is what a crowd costs.
/// </summary>
sealed class Bystanders : IDisposable
{
    public const int GoalMilliseconds = 1000;
    public static readonly IPAddress SaverAddress = IPAddress.Parse("127.0.0.2"), LoginAddress = IPAddress.Parse("127.0.0.3");
    static readonly TimeSpan SaveInterval = TimeSpan.FromMilliseconds(50);
    static readonly TimeSpan LoginInterval = TimeSpan.FromMilliseconds(250);

    readonly CrowdServer server;
    readonly LoopbackPlayer saver;
    readonly long returning;
    readonly List<double> saves = [], logins = [];
    readonly CancellationTokenSource stop = new();
    readonly List<Thread> threads;
    int lostLogins;

    public Bystanders(CrowdServer server)
    {
        this.server = server;
        saver = server.Join(SaverAddress);
        using (var first = server.Connect(LoginAddress)) returning = first.Register();
        threads = [new(() => SaveUntil(saver, saves, stop.Token)), new(LogInUntilStopped)];
        threads.ForEach(thread => thread.Start());
    }

    /// <summary>Stops them, and adds their figures.</summary>
    public void Report(Figures figures)
    {
        Stop();
        figures.Add("saves", saves.Count, least: 1);
        figures.Add("save_median_ms", Median(saves));
        figures.Add("save_max_ms", saves.Max(), goal: GoalMilliseconds);
        figures.Add("logins", logins.Count, least: 1);
        figures.Add("login_median_ms", Median(logins));
        figures.Add("login_max_ms", logins.DefaultIfEmpty(0).Max(), goal: GoalMilliseconds);
        figures.Add("logins_lost", lostLogins, goal: 0);
    }

    public void Dispose()
    {
        Stop();
        saver.Dispose();
    }

    public static double Median(List<double> milliseconds) =>
        milliseconds.Count == 0 ? 0 : milliseconds.Order().ElementAt(milliseconds.Count / 2);

    /// <summary>Saves a change and waits for the server to have stored it, again and again; the figures are the waits.</summary>
    public static void SaveUntil(LoopbackPlayer saver, List<double> milliseconds, CancellationToken stop)
    {
        for (int value = 1; !stop.IsCancellationRequested; value++, Thread.Sleep(SaveInterval))
        {
            var change = new PacketSaveChange();
            change.changes[0] = new() { settingType = SaveValueType.Int, settingIndex = 1, value = (long)value << 32 };
            long began = Stopwatch.GetTimestamp();
            saver.Send([.. change.ToFrame(), .. new PacketPing { ticks = PacketPing.ValidTicksMin }.ToFrame()]);
            saver.Receive<PacketPong>();
            lock (milliseconds) milliseconds.Add(Math.Round(Stopwatch.GetElapsedTime(began).TotalMilliseconds, 1));
        }
    }

    void Stop()
    {
        stop.Cancel();
        threads.ForEach(thread => thread.Join());
    }

    /// <summary>Connects, speaks TLS, greets and logs in, each time anew; a login that fails on the way is lost.</summary>
    void LogInUntilStopped()
    {
        for (; !stop.IsCancellationRequested; Thread.Sleep(LoginInterval))
        {
            long began = Stopwatch.GetTimestamp();
            try
            {
                using var player = server.Connect(LoginAddress);
                player.LogIn(returning);
            }
            catch (Exception error)
                when (error is IOException or SocketException or AuthenticationException or InvalidOperationException)
            {
                lostLogins++;
                continue;
            }
            logins.Add(Math.Round(Stopwatch.GetElapsedTime(began).TotalMilliseconds, 1));
        }
    }
}
