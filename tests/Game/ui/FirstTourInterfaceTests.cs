namespace Quillamander.Game.Tests;

/// <summary>
/// The interface breaks none of its rules on a new profile's road through the first tour and its ascension, in either
/// language: one voice at a time, tips only with their controls, clicks taken only by what shows, "Click to continue" only
/// with what it continues, words whole and uncovered, and the stage label on the stage played.
/// </summary>
public sealed class FirstTourInterfaceTests
{
    [Theory]
    [InlineData(Loc.English)]
    [InlineData("Finnish")]
    public void No_interface_rule_is_broken_through_the_first_tour_its_lost_and_won_bosses_and_the_ascension(string language)
    {
        using var game = TutorialPlay.FirstLaunch();
        game.Speak(language);
        var bot = new Bot(game);
        var check = InterfaceCheck.Watch(game, bot);

        var run = WalkLosingEachFirstFight(bot);

        Assert.True(run.BossAttempts > run.BossWins && PlayerController.instance.ascensionCount == 1);
        var kinds = check.Kinds.Values.Select(kind => $"{kind.First} ({kind.Times} times)");
        Assert.True(check.Count == 0, $"interface_faults={check.Count}:\n{string.Join("\n", kinds)}");
    }

    /// <summary>
    /// Plays until the first stage after the ascension is won. Each stage's first dance-off is lost, with two moves, and the
    /// boss's gift is offered; the next is fought in full.
    /// </summary>
    static PlayRun WalkLosingEachFirstFight(Bot bot)
    {
        var bosses = ResLoad.instance.bossInfoAsset.bosses;
        var moves = bosses.Select(boss => boss.maxMoves).ToArray();
        var fights = new Dictionary<int, int>();
        bool wasFighting = false;
        bot.Trace = _ =>
        {
            int stage = PlayerController.instance.getStageNumber();
            bool fighting = StageController.instance.isBossActive();
            if (fighting && !wasFighting) fights[stage] = fights.GetValueOrDefault(stage) + 1;
            wasFighting = fighting;
            bool isFirst = fights.GetValueOrDefault(stage) == 0;
            for (int boss = 0; boss < bosses.Length; boss++) bosses[boss].maxMoves = isFirst ? 2 : moves[boss];
        };
        var run = new PlayRun(bot);
        run.PlayUntilWon(ToursAsset.StagesPerTour + 1);
        return run;
    }
}
