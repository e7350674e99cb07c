/*
 * Parses altered copies of the shipped tutorial script and checks that the loader refuses them
 * with a message naming the place at fault. ReplaceFirst makes each broken copy by swapping one
 * passage, and Content.ParseJson runs the checks on it. Whether an awaited event has a handler is
 * tested apart, through CheckAwaitedEvents, which is handed a predicate because that answer lies
 * outside the script. The indexes in the expected messages follow the order of the real file, so
 * reordering its tutorials or phases changes them too.
 */
namespace Quillamander.Game.Tests;

/// <summary>Each rule for writing tutorials, broken once in the real file.</summary>
public sealed class TutorialRulesTests
{
    /// <summary>
    /// Read once for the class; the tests work on changed copies and leave this string as it is.
    /// </summary>
    static readonly string Script = Content.Text(TutorialsAsset.File);

    /// <summary>
    /// Each case gives the passage to find, what to put there and part of the expected message.
    /// Only the first match is replaced, so the index tells where that match sits: the first wait
    /// for event_match_done_by_player is phase 3 of tutorial 0. A passage that comes to occur
    /// earlier in the file would break another phase than the one expected.
    /// </summary>
    [Theory]
    [InlineData("\"neededEventID\": \"event_match_done_by_player\" }",
        "\"neededEventID\": \"event_match_done_by_player\", \"blocksOtherEvents\": true }",
        "tutorials[0].tutorialPhases[3].blocksOtherEvents must be off while the board is played")]
    [InlineData("{ \"neededEventID\": \"event_new_targets_active\" }", "{ \"blocksOtherEvents\": true }",
        "tutorials[0].tutorialPhases[15].blocksOtherEvents needs an event")]
    [InlineData("\"notifications\": [{ \"notification\": \"button_show_panel\", \"arg\": \"11\" }]", "\"notifications\": []",
        "tutorials[0].tutorialPhases[7].notifications must point at the awaited button")]
    [InlineData("{ \"neededEventID\": \"tutorial_event_ascend_done\" }",
        "{ \"neededEventID\": \"event_mystery_chest_open_first_time\" }",
        "tutorials[9].tutorialPhases[4].tutorialElement must be ONLY_EVENT")]
    [InlineData("\"completionEvent\": \"event_open_curtains\"", "\"completionEvent\": \"button_enable_auto_match\"",
        "tutorials[0].tutorialPhases[1].completionEvent must leave the hedgehogs to the player")]
    [InlineData("\"tutoText\": \"tuto_txt_welcome\",", "", "tutorials[0].tutorialPhases[1].tutoText is for narratives")]
    [InlineData("\"neededEventID\": \"event_match_done_by_player\" }",
        "\"neededEventID\": \"event_narrative_click\" }", "tutorials[0].tutorialPhases[3].neededEventID is only sent by")]
    [InlineData(", \"completionEvent\": \"event_open_curtains\"", "", "tutorials[0].tutorialPhases must open the curtain")]
    [InlineData(", \"completionEvent\": \"event_show_resource_rect\"", "",
        "tutorials[0].tutorialPhases must show again what they hide")]
    [InlineData("\"completionEvent\": \"tutorial_event_tutorial_level_completed\"", "\"completionEvent\": \"loc_none\"",
        "tutorials[0].tutorialPhases must end by winning the level")]
    [InlineData("\"TutorialCompleted_Reserved10\"", "\"MovesMax\"", "tutorials[1].saveIntValue must be one of the tutorials' slots")]
    [InlineData("\"TutorialCompleted_Reserved10\"", "\"Tutorial_event_tasks_opens\"", "tutorials must each have an id and a slot")]
    [InlineData("{ \"level\": 3,", "{ \"level\": 2,", "tutorialsOnNewLevel must start one tutorial a stage at most")]
    [InlineData("{ \"level\": 1, \"tutorialEvent\": \"tutorial_event_notify_upgrades\" }",
        "{ \"level\": 1, \"tutorialEvent\": \"tutorial_event_tutorial_level\" }",
        "tutorialsOnNewBoss[0].tutorialEvent must name a tutorial other than the first")]
    public void A_broken_rule_is_refused_on_load_by_its_place_in_the_file(string written, string instead, string refusal)
    {
        // Fails with the missing passage when the script has been reworded, before ReplaceFirst
        // would throw on an index of -1.
        Assert.Contains(written, Script);
        var broken = ReplaceFirst(Script, written, instead);

        var error = Assert.Throws<ContentException>(() => Content.ParseJson<TutorialsAsset>(TutorialsAsset.File, broken));

        Assert.Contains(refusal, error.Message);
    }

    [Fact]
    public void A_phase_that_points_with_a_finger_of_its_own_needs_no_badge()
    {
        const string Badges = "\"notifications\": [{ \"notification\": \"button_show_panel\", \"arg\": \"11\" }]";
        // Both swaps have to land in phase 7. Emptying its badges alone is refused, as a case
        // above shows, so it is the changed element that lets this copy load.
        var pointing = ReplaceFirst(Script, "\"tutorialElement\": \"ONLY_NOTIFICATION\"", "\"tutorialElement\": \"POINT_TO_CLICK\"");
        pointing = ReplaceFirst(pointing, Badges, "\"notifications\": []");

        var tutorials = Content.ParseJson<TutorialsAsset>(TutorialsAsset.File, pointing);

        // Confirms that the first ONLY_NOTIFICATION in the file was indeed that of phase 7.
        Assert.Equal(Gval.TUTORIAL_ELEMENT.POINT_TO_CLICK, tutorials.tutorials[0].tutorialPhases[7].tutorialElement);
    }

    [Fact]
    public void An_awaited_command_without_a_handler_is_refused_once_the_handlers_are_known()
    {
        var tutorials = TutorialsAsset.Load();
        // With a handler for everything the check passes, so the refusal below comes only from the
        // one id taken away.
        tutorials.CheckAwaitedEvents(_ => true);

        var error = Assert.Throws<ContentException>(() => tutorials.CheckAwaitedEvents(id => id != Loc.ID.event_enemy_passed));

        Assert.Contains("tutorials[0].tutorialPhases[4].neededEventID must have a handler", error.Message);
    }

    [Fact]
    public void Every_awaited_command_of_the_game_has_a_handler()
    {
        // Nothing reads this variable, but the game has to be running for EventHandler.instance to
        // answer with its handlers.
        using var game = new TestGame(switches: features => features.showTutorial = true);
        TutorialsAsset.Load().CheckAwaitedEvents(EventHandler.instance.haveHandler);
    }

    /// <summary>
    /// Swaps the first occurrence only: "aba" with "a" for "x" gives "xba". The old text must
    /// occur, since an index of -1 makes AsSpan throw.
    /// </summary>
    static string ReplaceFirst(string text, string old, string replacement)
    {
        int at = text.IndexOf(old, StringComparison.Ordinal);
        return string.Concat(text.AsSpan(0, at), replacement, text.AsSpan(at + old.Length));
    }
}
