using System.Diagnostics;
using System.Text.RegularExpressions;
using Quillamander.Game.Network;
using Quillamander.Protocol;
using Quillamander.Server;
using static Quillamander.Game.UserData;

namespace Quillamander.Dev;

/// <summary>
/// The real program on one data folder, played with clicks and drags and then killed with SIGKILL, again and again. Each
/// launch must log in to the same account and find all that the server had stored when the last one died.
/// </summary>
sealed partial class KilledGame : IDisposable
{
    const int Height = 640;

    /// <summary>A kill comes at most so long after its launch: through start-up, login and a few saves.</summary>
    const double LongestLifeSeconds = 20;

    /// <summary>Time for a launch to send what its loading changes, before its store is compared with the last kill's.</summary>
    const double SettleSeconds = 1.5;

    const double LongestPauseSeconds = 0.6;

    static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(2);
    const int DragShare = 70;

    /// <summary>The board's square on the canvas (y up), in which drags swap neighbouring pieces.</summary>
    static readonly (float Left, float Bottom, float Side) Board = (90, 210, 900);

    const int Columns = 8;

    /// <summary>What only grows while nobody plays: the furthest stage, the ascensions and every level bought.</summary>
    static readonly (IntValues From, IntValues To)[] Progress =
    [
        (IntValues.AscensionCount, IntValues.StarsCollected), (IntValues.HighestStageReachedID, IntValues.HighestTourReachedID),
        (IntValues.CoinGenLevel_OneSec, IntValues.CoinGenLevel_reserved5),
        (IntValues.AttributeLevel_BlockDmg, IntValues.PassiveLevel_Reserved5),
    ];

    readonly TemporaryFolder folder = new();
    readonly VirtualDisplay display = new();

    /// <summary>The account's profile as the server stored it when the last program died.</summary>
    byte[] stored;

    /// <summary>Makes the account with a headless game that plays the tutorial level, which a later launch would start afresh.</summary>
    public KilledGame(int seed)
    {
        using (var game = new TestGame(seed, Everything, folder.Path))
        {
            game.FollowUntil(() => PlayerController.instance.isTutorialIndexCompleted(0));
            Account = PacketHandler.instance.userId;
        }
        stored = StoreWatch.Read(folder.Path, Account) ?? throw new InvalidOperationException("The server stored no profile.");

        static void Everything(FeaturesAsset features) =>
            (features.showTutorial, features.showGuide, features.skipTutorialLevel, features.networking) = (true, true, false, true);
    }

    public long Account { get; }

    /// <summary>Launches, plays and kills the program at a moment that the seed chooses, and checks what the kill left.</summary>
    /// <exception cref="KillFault">The kill cost more than the play since the last save.</exception>
    public KillRun Run(int seed)
    {
        var chance = new Random(seed);
        var life = TimeSpan.FromSeconds(chance.NextDouble() * LongestLifeSeconds);
        var clock = Stopwatch.StartNew();
        var run = new KillRun();
        var watch = new StoreWatch(folder.Path, Account, clock);
        try
        {
            using var program = Launch();
            Follow(program, run, clock, life, chance, seed);
            program.Kill();
            run.KilledAt = clock.Elapsed;
        }
        finally
        {
            watch.Dispose();
        }
        CheckKill(watch, run, seed);
        return run;
    }

    /// <summary>Launches once more, and lets the program end as it would at shutdown.</summary>
    public void Verify(int seed)
    {
        var run = new KillRun();
        var clock = Stopwatch.StartNew();
        using var program = Launch();
        Follow(program, run, clock, life: null, new Random(seed), seed);
        program.Terminate();
        var (exitCode, errors) = program.AwaitExit();
        if (exitCode != 0) throw new KillFault(seed, $"The last launch ended with {exitCode}: {errors}");
    }

    public void Dispose()
    {
        display.Dispose();
        folder.Dispose();
    }

    RunningProgram Launch() => new(folder.Path, Height);

    /// <summary>
    /// Waits for the login and checks its account and its profile, then plays until the moment of the kill; without one, only
    /// until the profile is checked.
    /// </summary>
    void Follow(RunningProgram program, KillRun run, Stopwatch clock, TimeSpan? life, Random chance, int seed)
    {
        bool Alive() => life is not { } end || clock.Elapsed < end;
        bool placed = false;
        TimeSpan? entered = null;
        while (Alive())
        {
            if (clock.Elapsed > LongestWait) throw new KillFault(seed, $"The launch never came to play.\n{program.Record}");
            if (program.HasExited) throw new KillFault(seed, $"The program ended by itself.\n{program.Ending}");
            string log = program.LogText;
            if (run.LoggedInAs == null && LoggedIn().Match(log) is { Success: true } login)
            {
                run.LoggedInAs = long.Parse(login.Groups[1].Value);
                if (run.LoggedInAs != Account)
                    throw new KillFault(seed, $"The launch logged in to account {run.LoggedInAs}, not to {Account}.");
            }
            if (entered == null && log.Contains(PlayLog.Entered(GameScene.Name))) entered = clock.Elapsed;
            if (!placed && log.Contains(PlayLog.FirstFrame))
            {
                Xdotool.PlaceGameWindow();
                placed = true;
            }
            if (entered is { } since && !run.Checked && clock.Elapsed - since > TimeSpan.FromSeconds(SettleSeconds))
            {
                if (run.LoggedInAs == null) throw new KillFault(seed, $"The launch came to play without a login.\n{log}");
                CheckLaunch(seed);
                run.Checked = true;
                run.PlayedFrom = clock.Elapsed;
                if (life == null) return;
            }
            if (run.PlayedFrom != null) Act(chance);
            Pause(chance, clock, life);
        }
    }

    /// <summary>The profile that the launch found must hold all the progress that the last kill left in the store.</summary>
    void CheckLaunch(int seed)
    {
        var now = StoreWatch.Parse(StoreWatch.Read(folder.Path, Account)!);
        var before = StoreWatch.Parse(stored);
        foreach (var (from, to) in Progress)
        {
            for (var slot = from; slot <= to; slot++)
            {
                if (now.IntAt((int)slot) < before.IntAt((int)slot))
                    throw new KillFault(seed, $"After the launch {slot} is {now.IntAt((int)slot)}, not {before.IntAt((int)slot)}.");
            }
        }
        foreach (var currency in (DoubleValues[])[DoubleValues.CurrencyCoins, DoubleValues.CurrencyDiamonds])
        {
            if (DoubleAt(now, currency) < DoubleAt(before, currency))
                throw new KillFault(seed, $"After the launch {currency} is {DoubleAt(now, currency)}, not {DoubleAt(before, currency)}.");
        }
    }

    /// <summary>
    /// Both databases must open and pass their checks, and the store must hold the last version that it was seen to hold, or
    /// a later one. What the game had changed since that version is what the kill cost.
    /// </summary>
    void CheckKill(StoreWatch watch, KillRun run, int seed)
    {
        try
        {
            Database.Inspect(folder.Path);
            GameServer.Start(folder.Path, port: 0).Dispose();
        }
        catch (DataFolderException damage)
        {
            throw new KillFault(seed, $"After the kill: {damage.Message}", damage);
        }
        byte[] left = StoreWatch.Read(folder.Path, Account) ?? throw new KillFault(seed, "After the kill the account has no profile.");
        var versions = watch.Versions;
        int found = versions.Count - 1;
        while (found >= 0 && !versions[found].Profile.AsSpan().SequenceEqual(left)) found--;
        if (found >= 0 && found < versions.Count - 1)
            throw new KillFault(seed, $"After the kill the store holds what it held {versions[found].Seen.TotalSeconds:0.00} s after the launch, "
                + $"and no longer what it held from {versions[found + 1].Seen.TotalSeconds:0.00} s.");

        run.Saves = versions.Count - 1 + (found < 0 ? 1 : 0);
        if (run.PlayedFrom is { } played)
        {
            var lastSave = found < 0 ? watch.LastLook : versions[found].Seen;
            run.UnsavedSeconds = (run.KilledAt - (lastSave > played ? lastSave : played)).TotalSeconds;
        }
        stored = left;
    }

    void Act(Random chance)
    {
        static Vector2 Pixel(float x, float y) => Xdotool.CanvasPixel(new(x, y), Height);
        if (chance.Next(100) < DragShare)
        {
            // A piece and a neighbour on the board, so that the drag stays within it.
            float cell = Board.Side / Columns;
            var (column, row) = (chance.Next(Columns), chance.Next(Columns));
            var (across, up) = chance.Next(2) == 0 ? (column == Columns - 1 ? -1 : 1, 0) : (0, row == Columns - 1 ? -1 : 1);
            var from = Pixel(Board.Left + (column + 0.5f) * cell, Board.Bottom + (row + 0.5f) * cell);
            var to = Pixel(Board.Left + (column + across + 0.5f) * cell, Board.Bottom + (row + up + 0.5f) * cell);
            Xdotool.Run($"mousemove {from.X:0} {from.Y:0} mousedown 1 sleep 0.05 mousemove {to.X:0} {to.Y:0} sleep 0.05 mouseup 1");
        }
        else
        {
            Xdotool.ClickCanvas(new(chance.NextSingle() * Screen.Width, chance.NextSingle() * Screen.Height), Height);
        }
    }

    static void Pause(Random chance, Stopwatch clock, TimeSpan? life)
    {
        var pause = TimeSpan.FromSeconds(chance.NextDouble() * LongestPauseSeconds);
        if (life is { } end && clock.Elapsed + pause > end) pause = end - clock.Elapsed;
        if (pause > TimeSpan.Zero) Thread.Sleep(pause);
    }

    static double DoubleAt(PacketSaveData profile, DoubleValues slot) =>
        profile.doubles.Length < ((int)slot + 1) * sizeof(double) ? 0
            : new ByteData(profile.doubles) { m_pos = (int)slot * sizeof(double) }.LE_readDouble();

    [GeneratedRegex($"{NetworkPacketHandler.LogProfileReceived} (\\d+)")]
    private static partial Regex LoggedIn();
}
