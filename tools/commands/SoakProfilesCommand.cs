namespace Quillamander.Dev;

/// <summary>Makes the soak's profiles: the bot plays a new profile through the campaign, and the server's copy is kept on the way.</summary>
sealed class SoakProfilesCommand : Command
{
    /// <summary>The stages of each tour on which a profile is kept: one early in the tour, and its boss stage.</summary>
    static readonly int[] StagesInTour = [4, ToursAsset.StagesPerTour];

    /// <summary>As in the bot's long runs: eight hours away after each hour of play, so that the collectors earn as a player's do.</summary>
    const int AwayHours = 8;

    public override string Usage => "soak-profiles FOLDER [--seed N]";

    public override string Summary =>
        "The bot plays a new profile against the bundled server through the whole campaign, eight hours away after each hour"
        + " of play, and keeps in FOLDER the profile as the server holds it on two stages of every tour, for the soak to start"
        + " from (tools/soak/profiles is the soak's own).";

    public override int Run(Arguments arguments)
    {
        string folder = arguments.Word() ?? throw new UsageException("Name a folder for the profiles.");
        int seed = arguments.Number("--seed") ?? 1;
        arguments.End();
        using var game = TutorialPlay.FirstLaunch(seed, online: true);
        var run = new PlayRun(new Bot(game)) { AwayHours = AwayHours };
        int tours = PlayerController.instance.getTourCount();
        foreach (int stage in Enumerable.Range(0, tours).SelectMany(tour => StagesInTour.Select(at => tour * ToursAsset.StagesPerTour + at)))
        {
            run.PlayUntilWon(stage - 1);
            var profile = SoakProfile.Stored(game) ?? throw new TimeoutException("The server did not answer the save.");
            profile.Write(folder);
            Console.WriteLine($"{profile.FileName}: stage {profile.Stage}, "
                + $"{PlayerController.instance.ascensionCount} ascensions");
        }
        return 0;
    }
}
