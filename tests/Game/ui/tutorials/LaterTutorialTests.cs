namespace Quillamander.Game.Tests;

/// <summary>The tutorials that come with the stages, each followed with the mouse as a player would.</summary>
public sealed class LaterTutorialTests
{
    static TutorialSystem Tutorials => TutorialSystem.instance;

    public static TheoryData<int> Stages => [.. TutorialsAsset.Load().tutorialsOnNewLevel.Select(start => start.level)];

    [Theory]
    [MemberData(nameof(Stages))]
    public void A_new_stage_teaches_its_feature_to_the_end(int stage)
    {
        using var game = TutorialPlay.ArrivingAt(stage);
        var taught = TutorialsAsset.Load().tutorialsOnNewLevel.Single(start => start.level == stage).tutorialEvent;
        game.Host.RunUntil(() => Tutorials.tutorialActive);

        game.FollowUntil(() => !Tutorials.tutorialActive);

        Assert.True(PlayerController.instance.isTutorialCompleted(taught));
        Assert.Empty(TutorialPlay.Widgets);
        Assert.False(EventHandler.instance.waitSpecificEvent);
    }

    [Fact]
    public void The_first_dance_off_of_the_campaign_adds_a_word_about_spare_moves()
    {
        using var game = TutorialPlay.ArrivingAt(1);
        game.EnterBoss().Host.RunUntil(() => Tutorials.tutorialActive);

        game.FollowUntil(() => !Tutorials.tutorialActive);

        Assert.True(PlayerController.instance.isTutorialCompleted(Loc.ID.tutorial_event_notify_upgrades));
        Assert.True(StagePlay.IsPlayersTurn);
    }

    [Fact]
    public void A_stage_passed_long_ago_drops_its_tutorial_unseen()
    {
        using var game = TutorialPlay.ArrivingAt(9);

        Assert.All(TutorialsAsset.Load().tutorialsOnNewLevel.Where(start => start.level < 9),
            start => Assert.True(PlayerController.instance.isTutorialCompleted(start.tutorialEvent)));
        game.Host.RunUntil(() => Tutorials.tutorialActive);
        Assert.Equal(TutorialsAsset.NOT_STARTED, PlayerController.instance.getUserData().getInt(
            TutorialsAsset.Load().tutorials.Single(tutorial => tutorial.tutorialEventID == Loc.ID.tutorial_event_skill_special_opens)
                .saveIntValue));
    }
}
