using System.Diagnostics;

namespace Quillamander.Dev;

/// <summary>Lets a <see cref="Bot"/> play a new profile until a stage is won, and keeps the figures of the run.</summary>
public sealed class PlayRun(Bot bot)
{
    readonly Stopwatch watch = new();
    double startSeconds, awaySeconds;

    /// <summary>The game minutes that a stage may take before the bot counts as stuck.</summary>
    public double PatienceMinutes { get; init; } = 60;

    /// <summary>The hours that the player stays away, through the window's minimising, after each hour of play.</summary>
    public double AwayHours { get; init; }

    public int BossAttempts { get; private set; }

    public int BossWins { get; private set; }

    /// <summary>The tours whose fights and stages <see cref="FirstToursBossAttempts"/> and the like count.</summary>
    public const int FirstTours = 3;

    /// <summary>The boss fights, show-offs' among them, on the stages of the first tours.</summary>
    public int FirstToursBossAttempts { get; private set; }

    public int FirstToursBossWins { get; private set; }

    /// <summary>The longest that a stage of the first tours took, in game minutes.</summary>
    public double FirstToursLongestStageMinutes => StageMinutes.Take(FirstTours * ToursAsset.StagesPerTour).DefaultIfEmpty().Max();

    /// <summary>The upgrades on sale that the profile has owned at some moment of the run; an ascension takes some back.</summary>
    public HashSet<(UpgradeTab Tab, int Row)> Owned { get; } = [];

    public double? FirstBossMinutes { get; private set; }

    public double? FirstAscensionMinutes { get; private set; }

    /// <summary>The game minutes of play that each stage took, from the win before it to its own; time away not counted.</summary>
    public List<double> StageMinutes { get; } = [];

    /// <summary>The boss fights that each stage took, the won one and a show-off's among them.</summary>
    public List<int> StageBossAttempts { get; } = [];

    int stageBossAttempts;

    /// <summary>
    /// A tour's last stage, once won, holds the player until the show-off after the ascension is over; the campaign's last
    /// stage holds the player for good, and counts once its boss has fallen.
    /// </summary>
    public int StagesWon =>
        PlayerController.instance.getHighestReachedStageNumber() - (PlayerController.instance.isShowOffReached || campaignWon ? 0 : 1);

    bool campaignWon;

    /// <summary>The game minutes of play, time away not counted.</summary>
    public double GameMinutes => (Now - startSeconds) / 60;

    public double Speedup => Now - startSeconds is var seconds and > 0
        ? seconds / watch.Elapsed.TotalSeconds : 0;

    /// <summary>The game seconds of play so far.</summary>
    double Now => bot.Game.Host.Clock.Seconds - awaySeconds;

    /// <summary>Plays until the stage is won.</summary>
    /// <exception cref="TimeoutException">A stage takes too long: the bot or the game is stuck.</exception>
    public void PlayUntilWon(int stage)
    {
        startSeconds = Now;
        watch.Start();
        double stageStart = startSeconds, nextAway = startSeconds + PlayBetweenAbsences;
        int won = StagesWon;
        bool wasFighting = false, wasCelebrating = false;
        while (StagesWon < stage)
        {
            bot.Act();
            NoteOwned();
            bool fighting = StageController.instance.isBossActive(), celebrating = LevelManager.Instance.bossWinEvent;
            if (fighting && !wasFighting) FightStarts();
            if (celebrating && !wasCelebrating) FightWon();
            (wasFighting, wasCelebrating) = (fighting, celebrating);
            if (FirstAscensionMinutes == null && PlayerController.instance.ascensionCount > 0)
                FirstAscensionMinutes = GameMinutes;
            double now = Now;
            if (StagesWon > won)
            {
                won = StagesWon;
                StageMinutes.Add((now - stageStart) / 60);
                StageBossAttempts.Add(stageBossAttempts);
                stageBossAttempts = 0;
                stageStart = now;
            }
            else if (now - stageStart > PatienceMinutes * 60)
            {
                throw new TimeoutException(
                    $"Stage {won + 1} is not won after {PatienceMinutes} game minutes; the bot last chose to {bot.LastChoice}; {Situation}.");
            }
            if (AwayHours > 0 && now >= nextAway)
            {
                StayAway();
                nextAway += PlayBetweenAbsences;
            }
        }
        watch.Stop();
    }

    const double PlayBetweenAbsences = 3600;

    /// <summary>Whether the fight going on is on one of the first tours' stages, and whether it is the campaign's last.</summary>
    bool fightInFirstTours, fightEndsCampaign;

    void FightStarts()
    {
        BossAttempts++;
        stageBossAttempts++;
        // A won fight moves the player on before its celebration, so the stage is known only while the fight starts.
        fightInFirstTours = PlayerController.instance.getStageNumber() <= FirstTours * ToursAsset.StagesPerTour;
        fightEndsCampaign = ResLoad.instance.toursAsset.LastStage() && !PlayerController.instance.isShowOffOnGoing;
        if (fightInFirstTours) FirstToursBossAttempts++;
    }

    void FightWon()
    {
        BossWins++;
        if (fightInFirstTours) FirstToursBossWins++;
        FirstBossMinutes ??= GameMinutes;
        campaignWon |= fightEndsCampaign;
    }

    void NoteOwned()
    {
        foreach (var row in Bot.OnSale)
        {
            if (!Owned.Contains(row) && PlayerController.instance.Quote(Bot.RowOf(row)).IsOwned) Owned.Add(row);
        }
    }

    /// <summary>What the stage and board are doing, to tell why the bot waits.</summary>
    static string Situation
    {
        get
        {
            var (stage, board, player) = (StageController.instance, LevelManager.Instance, PlayerController.instance);
            return $"status {stage.status}, running {stage.running}, can deal damage {stage.canDealDamage()}, "
                + $"active goals {board.matchTargetHandler.HasActiveTargets()}, new goals {board.matchTargetHandler.setNewMatchTargets}, "
                + $"can match {AI.Instance.CanMatch()}, boss {stage.isBossActive()}, show-off {player.isShowOffOnGoing}, "
                + $"frenzy {stage.frenzyMode}, popup {GUIManager.instance.OpenPopup?.myType}";
        }
    }

    void StayAway()
    {
        var away = TimeSpan.FromHours(AwayHours);
        bot.Game.Host.StayAway(away);
        awaySeconds += away.TotalSeconds;
    }
}
