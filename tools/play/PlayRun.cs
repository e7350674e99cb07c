using System.Diagnostics;

namespace Quillamander.Dev;

/// <summary>Lets a <see cref="Bot"/> play a new profile until a stage is won, and keeps the figures of the run.</summary>
public sealed class PlayRun(Bot bot)
{
    readonly Stopwatch watch = new();
    double startSeconds;

    /// <summary>The game minutes that a stage may take before the bot counts as stuck.</summary>
    public double PatienceMinutes { get; init; } = 60;

    public int BossAttempts { get; private set; }

    public int BossWins { get; private set; }

    public double? FirstAscensionMinutes { get; private set; }

    /// <summary>The game minutes that each stage took, from the win before it to its own.</summary>
    public List<double> StageMinutes { get; } = [];

    /// <summary>A tour's last stage, once won, holds the player until the show-off after the ascension is over.</summary>
    public static int StagesWon =>
        PlayerController.instance.getHighestReachedStageNumber() - (PlayerController.instance.isShowOffReached ? 0 : 1);

    public double GameMinutes => (bot.Game.Host.Clock.Seconds - startSeconds) / 60;

    public double Speedup => bot.Game.Host.Clock.Seconds - startSeconds is var seconds and > 0
        ? seconds / watch.Elapsed.TotalSeconds : 0;

    /// <summary>Plays until the stage is won.</summary>
    /// <exception cref="TimeoutException">A stage takes too long: the bot or the game is stuck.</exception>
    public void PlayUntilWon(int stage)
    {
        startSeconds = bot.Game.Host.Clock.Seconds;
        watch.Start();
        double stageStart = startSeconds;
        int won = StagesWon;
        bool wasFighting = false, wasCelebrating = false;
        while (StagesWon < stage)
        {
            bot.Act();
            bool fighting = StageController.instance.isBossActive(), celebrating = LevelManager.Instance.bossWinEvent;
            if (fighting && !wasFighting) BossAttempts++;
            if (celebrating && !wasCelebrating) BossWins++;
            (wasFighting, wasCelebrating) = (fighting, celebrating);
            double now = bot.Game.Host.Clock.Seconds;
            if (FirstAscensionMinutes == null && PlayerController.instance.ascensionCount > 0)
                FirstAscensionMinutes = GameMinutes;
            if (StagesWon > won)
            {
                won = StagesWon;
                StageMinutes.Add((now - stageStart) / 60);
                stageStart = now;
            }
            else if (now - stageStart > PatienceMinutes * 60)
            {
                throw new TimeoutException($"Stage {won + 1} is not won after {PatienceMinutes} game minutes.");
            }
        }
        watch.Stop();
    }
}
