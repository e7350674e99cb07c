/*
 * Plays scenes of the game and checks that no two voices show at the same time. Talking names the
 * voices on the screen at the moment it is called; Overheard has it asked before each step of the
 * host and gathers the clashes. A test must call Overheard before it runs the scene it judges and
 * read the list only afterwards, since the list fills while the game steps.
 */
using static Quillamander.Game.Gval;

namespace Quillamander.Game.Tests;

/// <summary>The opponents, the hedgehogs, Gulper and the coach's narratives and tips, who speak one at a time.</summary>
public sealed class VoiceTests
{
    /// <summary>Who is saying something on the screen now, each voice by its own name.</summary>
    static List<string> Talking()
    {
        var gui = GUIManager.instance;
        List<string> talking = [];
        // A bubble that is shown without words counts as silent, and so does one that is no longer
        // alive.
        if (gui.speechbubble.IfAlive() is { IsShown: true } bubble && bubble.GetBelow<LocalizationUIElement>()!.text.Length > 0)
            talking.Add("an opponent");
        if (gui.hhbubble.Node.IsShown) talking.Add("the hedgehogs");
        if (LevelManager.Instance.gridGulperText.Node.IsShown) talking.Add("Gulper on the board");
        // A widget is named by its element type, so a narrative reads "a NARRATIVE", and two
        // widgets with words count as two voices.
        talking.AddRange(TutorialPlay.Widgets.Where(widget => widget.tutoText?.Node.IsShown == true && widget.tutoText.text.Length > 0)
            .Select(widget => $"a {widget.myElementType}"));
        return talking;
    }

    static List<string> Overheard(TestGame game)
    {
        List<string> overheard = [];
        // The handler adds to the very list that is returned, once for each step that a clash
        // lasts, hence the Distinct in the tests.
        game.Host.BeforeStep += () =>
        {
            if (Talking() is { Count: > 1 } voices) overheard.Add(string.Join(" with ", voices));
        };
        return overheard;
    }

    [Fact]
    public void The_tutorial_level_has_one_voice_at_a_time()
    {
        using var game = TutorialPlay.FirstLaunch();
        var overheard = Overheard(game);
        game.FollowUntil(() => PlayerController.instance.isTutorialIndexCompleted(0));
        Assert.Empty(overheard.Distinct());
    }

    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    public void Gulper_hands_over_his_gift_and_teaches_with_no_opponent_talking_over_him(int stage)
    {
        using var game = TutorialPlay.ArrivingAt(stage, GLOBALTYPE.ITEMTYPE_BEE, GLOBALTYPE.ITEMTYPE_PACKAGE);
        var overheard = Overheard(game);
        game.FollowUntil(() => !TutorialSystem.instance.tutorialActive && GlobalController.instance.savedSpecialBlocks.Count == 0);
        // These seconds catch a line that comes only after the lesson has ended.
        game.Host.RunFor(5);
        Assert.Empty(overheard.Distinct());
    }

    [Fact]
    public void A_guide_that_begins_cuts_the_opponent_short_and_keeps_the_word_until_it_is_closed()
    {
        using var game = new TestGame(switches: features => features.showGuide = true).AwaitTurn();
        var opponent = StageController.instance.enemy!;
        game.Host.RunUntil(() => !Voices.CharacterSpeaks);
        opponent.showSpeechBubble(EnemyMood.ENTRANCE);
        Assert.Equal(["an opponent"], Talking());

        GuideSystem.instance.showBossFailHelper();
        // No step runs between these calls and the look below, so the guide must turn both
        // requests away at once, not a step later.
        opponent.showSpeechBubble(EnemyMood.IDLE1REACTION);
        GUIManager.instance.showHHBubble(HedgehogBubble.StageStarts);

        Assert.Equal(["a NARRATIVE"], Talking());
    }

    /// <summary>Gulper on the board waits until the coach's narrative is closed, so that he is never there twice at once.</summary>
    [Fact]
    public void Gulper_takes_the_pieces_of_a_lost_dance_off_once_the_gift_has_been_offered()
    {
        using var game = new TestGame(switches: features => features.showGuide = true).AwaitTurn();
        game.EnterBoss();
        LevelManager.Instance.SpawnRandomSpecialBlock(3);
        game.Host.RunFor(2);
        var overheard = Overheard(game);
        PlayerController.instance.movesLeft = 0;
        GUIManager.instance.ShowAddMovesPanel();
        var giveUp = GUIManager.instance.OpenPopup!.Node.GetAllBelow<MouseDownMethodCall>()
            .First(button => button.arg2 == Loc.ID.button_popup_selection && button.arg1 != PopupAnswers.Continue);
        game.Host.RunFor(0.5);
        var board = LevelManager.Instance;
        bool cameDuringGuide = false, spoke = false;
        // Both flags latch, because either sight may be gone again by the time the asserts run.
        game.Host.BeforeStep += () =>
        {
            cameDuringGuide |= board.isGridGulperActive() && Voices.NarrativeSpeaks;
            spoke |= board.gridGulperText.Node.IsShown;
        };
        game.Click(giveUp);

        // The guide stays open through these seconds, so a Gulper who does not wait for it sets
        // cameDuringGuide.
        game.Host.RunFor(5);
        Assert.True(GuideSystem.instance.guideShown);
        Assert.False(cameDuringGuide, "Gulper came onto the board while the coach spoke in front of him");
        GuideSystem.instance.guideClicked("", true);
        game.Host.RunUntil(() => !board.isGulperBusy && !board.initLevel, 20);

        Assert.True(spoke, "Gulper took the pieces without a word");
        Assert.Empty(overheard.Distinct());
    }
}
