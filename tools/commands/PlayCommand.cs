/*
 * Launches a test game with its server, lets a Bot play through a PlayRun until the wanted stage
 * is won, and prints what the run, the bot and the InterfaceCheck have gathered. An exception
 * during play is caught, so the figures up to that point still appear and the exit code becomes 1.
 * With --boss-reports, the fights that the server gained during the run are appended to a JSON
 * file.
 */
using System.Text.Json;
using Quillamander.Protocol;
using Quillamander.Server;

namespace Quillamander.Dev;

/// <summary>Lets the bot play a new profile against the bundled server.</summary>
sealed class PlayCommand : Command
{
    public override string Usage =>
        "play [--seed N] [--stages K] [--language en|fi] [--away HOURS] [--boss-reports FILE] [--trace] [--every-fault]";

    /// <summary>The languages that a run may play in, by their short names.</summary>
    static readonly Dictionary<string, string> Languages = new() { ["en"] = Loc.English, ["fi"] = "Finnish" };

    public override string Summary =>
        "A bot plays a new profile headless against the bundled server, through clicks and drags only, until stage K is won;"
        + " with --away it stays away that long, the window minimised, after each hour of play;"
        + " --boss-reports adds the run's boss fights to FILE, the form of the server's starting reports."
        + " It checks the interface ten times a second of play, names the first faults and counts them all as interface_faults;"
        + " --every-fault names each kind of fault once, with how often it came.";

    public override int Run(Arguments arguments)
    {
        // Without --stages the run lasts for one tour's worth of stages.
        int seed = arguments.Number("--seed") ?? 1, stages = arguments.Number("--stages", least: 1) ?? ToursAsset.StagesPerTour;
        int away = arguments.Number("--away") ?? 0;
        string? reports = arguments.Text("--boss-reports");
        bool trace = arguments.Flag("--trace");
        string language = arguments.Text("--language") ?? "en";
        bool everyFault = arguments.Flag("--every-fault");
        arguments.End();
        // The language is checked before the launch, so a wrong one costs no start of the game.
        // The keys are case-sensitive: EN is refused.
        if (!Languages.TryGetValue(language, out string? languageName))
            throw new UsageException($"--language takes one of {string.Join(", ", Languages.Keys)}, not {language}.");
        // The game stays open until Run returns, because the figures below are read from its live
        // player, assets and server.
        using var game = TutorialPlay.FirstLaunch(seed, online: true);
        game.Speak(languageName);
        var bot = new Bot(game) { Trace = trace ? Console.WriteLine : null };
        var check = InterfaceCheck.Watch(game, bot);
        var run = new PlayRun(bot) { AwayHours = away };
        // The server may hold fights before play begins. Their number is noted here so that the
        // slice taken after the run leaves them out, which relies on new fights being added at the
        // end of the list.
        int faults = 0, startingFights = game.Server!.BossFights().Count;
        try
        {
            run.PlayUntilWon(stages);
        }
        // A fault of the game, a stuck run or a fault of the bot itself: each ends the run and is counted.
        catch (Exception fault)
        {
            Console.Error.WriteLine(fault);
            faults = 1;
        }
        // This also happens after a fault, so the fights finished before it are kept. Without a
        // file the wait inside LastFights is spared.
        if (reports != null) AddFights(reports, LastFights(game)[startingFights..]);
        Console.WriteLine($"stage_minutes={string.Join(',', run.StageMinutes.Select(minutes => $"{minutes:0.0}"))}");
        Console.WriteLine($"stage_boss_attempts={string.Join(',', run.StageBossAttempts)}");
        Console.WriteLine($"never_bought={Rows(Bot.OnSale.Except(bot.Bought))} never_owned={Rows(Bot.OnSale.Except(run.Owned))} "
            + $"tutorials_left={TutorialsLeft} challenges_unlocked={ChallengesUnlocked}/{ChallengeCount}");
        Console.WriteLine($"first_tours={PlayRun.FirstTours} first_tours_boss_attempts={run.FirstToursBossAttempts} "
            + $"first_tours_boss_wins={run.FirstToursBossWins} "
            + $"first_tours_boss_win_percent={Percent(run.FirstToursBossWins, run.FirstToursBossAttempts):0} "
            + $"first_tours_longest_stage_minutes={run.FirstToursLongestStageMinutes:0.0}");
        // Either each kind of fault gives one line with its first case and its number, or just the
        // first faults are listed. The total in interface_faults is the same both ways.
        var named = everyFault ? check.Kinds.Values.Select(kind => $"{kind.First} ({kind.Times} times)")
            : check.First.Select(fault => fault.ToString());
        foreach (var fault in named) Console.WriteLine($"interface_fault: {fault}");
        // A run that won no stage has no stage times; DefaultIfEmpty then gives 0.0 where Max and
        // First would throw. Moments that were never reached print as none.
        Console.WriteLine($"stages={run.StagesWon} ascensions={PlayerController.instance.ascensionCount} "
            + $"game_minutes={run.GameMinutes:0.0} speedup={run.Speedup:0} boss_attempts={run.BossAttempts} "
            + $"boss_wins={run.BossWins} boss_win_percent={Percent(run.BossWins, run.BossAttempts):0} "
            + $"longest_stage_minutes={run.StageMinutes.DefaultIfEmpty().Max():0.0} "
            + $"first_stage_minutes={run.StageMinutes.DefaultIfEmpty().First():0.0} "
            + $"first_boss_minutes={run.FirstBossMinutes?.ToString("0.0") ?? "none"} "
            + $"first_ascension_minutes={run.FirstAscensionMinutes?.ToString("0.0") ?? "none"} faults={faults} "
            + $"interface_faults={check.Count}");
        // Interface faults are reported but leave the exit code alone; only an exception out of
        // the play changes it.
        return faults == 0 ? 0 : 1;
    }

    /// <summary>
    /// Of 12 tutorials with 9 completed, 3 are left. Without a tutorial system or its asset the
    /// answer is 0.
    /// </summary>
    static int TutorialsLeft => PlayerController.instance is var player && TutorialSystem.instance?.tutorialsAsset is { } asset
        ? asset.tutorials.Length - Enumerable.Range(0, asset.tutorials.Length).Count(player.isTutorialIndexCompleted) : 0;

    /// <summary>
    /// Gives pairs such as Tab:3 joined by commas, or none for an empty list, so that the figure
    /// never has a blank value.
    /// </summary>
    static string Rows(IEnumerable<(UpgradeTab Tab, int Row)> rows) =>
        string.Join(',', rows.Select(row => $"{row.Tab}:{row.Row}").DefaultIfEmpty("none"));

    static int ChallengeCount => ResLoad.instance.challengesAsset.challengeUnlockLevels.Length;

    /// <summary>
    /// A challenge counts as unlocked from the very stage that its level names: with levels 5, 10
    /// and 20 and a highest stage of 10, two are.
    /// </summary>
    static int ChallengesUnlocked => ResLoad.instance.challengesAsset.challengeUnlockLevels
        .Count(level => PlayerController.instance.getHighestReachedStageNumber() >= level);

    /// <summary>
    /// The 100.0 makes the division fractional: 3 of 8 gives 37.5. No attempts at all give 0
    /// instead of NaN.
    /// </summary>
    static double Percent(int part, int whole) => whole == 0 ? 0 : 100.0 * part / whole;

    /// <summary>The server's fights, once the report of the last has had time to cross the connection.</summary>
    static List<BossFight> LastFights(TestGame game)
    {
        // The game first runs on so that it can send its report. The server is then polled in real
        // time until two counts in a row agree, which takes at least 0.1 and at most about 2
        // seconds.
        game.Host.RunFor(ReportSeconds);
        var fights = game.Server!.BossFights();
        for (int wait = 0; wait < ReportSeconds * 10; wait++)
        {
            Thread.Sleep(TimeSpan.FromSeconds(0.1));
            var later = game.Server.BossFights();
            if (later.Count == fights.Count) break;
            fights = later;
        }
        return fights;
    }

    /// <summary>
    /// Serves both waits: the game's own run, and, times ten, the number of polls of 0.1 seconds,
    /// which is 20.
    /// </summary>
    const int ReportSeconds = 2;

    /// <summary>Adds the fights to the file, one a line, so that a change to the file reads well.</summary>
    static void AddFights(string path, IEnumerable<BossFight> fights)
    {
        // The earlier fights are read in full before the file is written again, and they stay
        // ahead of the new ones. A null from ReadJson counts as no fights.
        var lines = (DataFiles.ReadJson<BossFight[]>(path) ?? []).Concat(fights)
            .Select(fight => JsonSerializer.Serialize(fight, JsonSerializerOptions.Web));
        DataFiles.Write(path, $"[\n{string.Join(",\n", lines)}\n]\n");
    }
}
