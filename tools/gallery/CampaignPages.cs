using Quillamander.Game;

namespace Quillamander.Dev;

/// <summary>The campaign as the player meets it: the first and the last stage of every tour, and the bosses' boards.</summary>
static class CampaignPages
{
    public static void Stages(Studio studio)
    {
        using var game = new TestGame();
        var tours = ResLoad.instance.toursAsset.tours;
        for (int tour = 0; tour < tours.Length; tour++)
        {
            foreach (int stage in new[] { 0, ToursAsset.StagesPerTour - 1 })
            {
                game.EnterStage(tour, stage);
                studio.Snap($"campaign-{tour + 1:00}-{stage + 1:00}-{Name(tours[tour].stages[stage].stageGrid)}");
            }
        }
    }

    /// <summary>Each boss of the first tour, on every board of its fight; the first in Finnish as well.</summary>
    public static void FirstTourBosses(Studio studio)
    {
        using var game = new TestGame();
        var bosses = ResLoad.instance.bossInfoAsset.bosses;
        for (int stage = 0; stage < ToursAsset.StagesPerTour; stage++)
        {
            game.EnterStage(0, stage).EnterBoss();
            for (int section = 0; section < bosses[stage].bossSections.Count; section++)
            {
                if (section > 0) Stage.initBossSection(section, bosses[stage]);
                game.AwaitTurn();
                studio.Snap($"campaign-01-{stage + 1:00}-boss-{section + 1}");
            }
            if (stage > 0) continue;
            Loc.instance!.loadLang(Loc.instance.getLangId("Finnish"));
            LocalizationUIElement.RefreshAll();
            game.Host.RunFor(0.3);
            studio.Snap("campaign-01-01-boss-fi");
            Loc.instance.loadLang(Loc.instance.getLangId(Loc.English));
            LocalizationUIElement.RefreshAll();
        }
    }

    /// <summary>Each shared boss board, in the first boss fight that uses it.</summary>
    public static void Bosses(Studio studio)
    {
        using var game = new TestGame();
        var bosses = ResLoad.instance.bossInfoAsset.bosses;
        var grids = ResLoad.instance.generalConfigsAsset.bossGrids;
        var shown = new HashSet<int>();
        for (int number = 0; number < bosses.Length; number++)
        {
            int section = bosses[number].bossSections.FindIndex(entry => !shown.Contains(entry.gridID));
            if (section < 0) continue;
            int grid = bosses[number].bossSections[section].gridID;
            shown.Add(grid);
            game.EnterStage(number / ToursAsset.StagesPerTour, number % ToursAsset.StagesPerTour).EnterBoss();
            Stage.initBossSection(section, bosses[number]);
            game.AwaitTurn();
            studio.Snap($"campaign-boss-{Name(grids[grid])}");
        }
    }

    /// <summary>Every timed challenge, as it opens.</summary>
    public static void Challenges(Studio studio)
    {
        using var game = new TestGame();
        var challenges = ResLoad.instance.challengesAsset;
        foreach (var type in new[] { Gval.ChallengeType.BRONZE, Gval.ChallengeType.SILVER, Gval.ChallengeType.GOLD })
        {
            foreach (var challenge in challenges.TierOf(type).Bosses)
            {
                game.EnterStage(0, 0);
                MissionsPanel.loadChallenge(challenge, type);
                game.AwaitTurn();
                studio.Snap($"campaign-{Name(challenge.bossSections[0].sectionGrid)}");
            }
        }
    }

    static StageController Stage => StageController.instance;

    static string Name(Level? board) => board?.name.Replace('/', '-') ?? "none";
}
