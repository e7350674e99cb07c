namespace Quillamander.Game.Tests;

/// <summary>The tutorials as the interface check sees them, in both languages.</summary>
public sealed class TutorialInterfaceTests
{
    /// <summary>The rules of the check that the tutorials and guides answer for.</summary>
    static readonly string[] Rules = ["tips", "catchers", "voices"];

    [Theory]
    [InlineData(Loc.English)]
    [InlineData("Finnish")]
    public void The_tutorial_level_names_only_controls_in_sight_and_takes_clicks_only_with_something_drawn(string language)
    {
        using var game = TutorialPlay.FirstLaunch();
        var met = Watch(game, language);

        game.FollowUntil(() => PlayerController.instance.isTutorialIndexCompleted(0));

        Assert.Empty(met);
    }

    [Theory]
    [InlineData(Loc.English)]
    [InlineData("Finnish")]
    public void The_word_about_spare_moves_at_the_first_dance_off_names_no_control_that_its_card_covers(string language)
    {
        using var game = TutorialPlay.ArrivingAt(1);
        var met = Watch(game, language);
        game.EnterBoss().Host.RunUntil(() => TutorialSystem.instance.tutorialActive);

        game.FollowUntil(() => !TutorialSystem.instance.tutorialActive);

        Assert.Empty(met);
    }

    /// <summary>Switches the language and gathers, after every step, the faults that the tutorials answer for.</summary>
    static HashSet<string> Watch(TestGame game, string language)
    {
        game.Speak(language);
        HashSet<string> met = [];
        game.Host.BeforeStep += () => met.UnionWith(InterfaceCheck.Faults()
            .Where(fault => Rules.Contains(fault.Rule)).Select(fault => $"{fault.Rule}: {fault.What}"));
        return met;
    }
}
