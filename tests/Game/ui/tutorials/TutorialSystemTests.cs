/*
 * Runs one or two small scripts through the tutorial system of a running game and looks at the
 * awaited event, the texts and fingers shown, and the saved progress. A test builds phases with
 * Narrative, Awaiting or Pointing, puts them in with Install, and starts them with showTutorial or
 * checkUnfinishedTutorials. It then drives them by clicks or by events sent to the EventHandler,
 * stepping the host so that the interface catches up before it is checked. Install has to come
 * before the start, because it replaces the asset that the system reads.
 */
using static Quillamander.Game.Gval;
using static Quillamander.Game.Loc.ID;
using Phase = Quillamander.Game.TutorialsAsset.TutorialPhase;

namespace Quillamander.Game.Tests;

/// <summary>Short scripts of our own, run by the real system in the running game.</summary>
public sealed class TutorialSystemTests : IDisposable
{
    /// <summary>An event with a handler that changes nothing.</summary>
    const Loc.ID Harmless = event_target_done;

    /// <summary>
    /// Ids of real tutorials, borrowed because SlotOf finds their save slots in the shipped script.
    /// Install gives them out in this order.
    /// </summary>
    const Loc.ID First = tutorial_event_tasks_opens, Second = tutorial_event_introduce_chest;
    /// <summary>
    /// Two different texts, so that ShownTexts tells which phase is on screen.
    /// </summary>
    const Loc.ID Opening = tuto_txt_welcome, Closing = tuto_txt_keep_on_upgrading;

    /// <summary>The coins that the second gift of the tutorial level gives.</summary>
    const double Gift = 200;

    /// <summary>
    /// The test framework makes a new instance of the class for each test, so no progress or popup
    /// carries over from one to the next.
    /// </summary>
    readonly TestGame game = new(switches: features => features.showTutorial = true);

    /// <summary>
    /// Waits until the player may move and the system exists, since the tests use Tutorials from
    /// their first line.
    /// </summary>
    public TutorialSystemTests() => game.AwaitTurn().Host.RunUntil(() => Tutorials != null);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// These look the instance up at each use, as it is only there once the constructor has run the
    /// game far enough.
    /// </summary>
    static TutorialSystem Tutorials => TutorialSystem.instance;
    static EventHandler Commands => EventHandler.instance;
    static GUIManager Gui => GUIManager.instance;
    static UserData Profile => PlayerController.instance.getUserData();

    /// <summary>
    /// The popup covers either the start of the tutorial or the step from its first phase to its
    /// second, and is of one of two types in each case.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_phase_that_falls_due_under_a_popup_shows_when_the_popup_is_gone(bool isStart, bool closesSlowly)
    {
        Install([Awaiting(Harmless), Narrative(Opening)]);
        var popup = PopupSamples.Open(closesSlowly ? GUIPopup.POPUPTYPE.WELCOME_BACK : GUIPopup.POPUPTYPE.CONFIRM_QUIT,
            number: 600, callback: (_, _) => true);
        Tutorials.showTutorial(First, 0);
        // Closing the first popup lets phase 0 begin. A second popup is then opened before the
        // awaited event arrives, so that phase 1 falls due beneath it.
        if (!isStart)
        {
            popup.popupClick();
            game.Host.RunUntil(() => !popup.IsAlive());
            game.Host.Step();
            Assert.Equal(Harmless, Commands.eventToWait);
            popup = PopupSamples.Open(GUIPopup.POPUPTYPE.WELCOME_BACK, number: 600, callback: (_, _) => true);
            Commands.eventReceived(Harmless, "");
        }
        game.Host.Step(2);
        Assert.Empty(ShownTexts());

        popup.popupClick();
        game.Host.RunUntil(() => !popup.IsAlive());
        game.Host.Step(2);

        // At the start phase 0 is due, which awaits Harmless and has no text; otherwise phase 1 is
        // due, with its line and its click.
        Assert.Equal(isStart ? Harmless : event_narrative_click, Commands.eventToWait);
        Assert.Equal(isStart ? [] : [Loc.getString(Opening)], ShownTexts());
    }

    [Fact]
    public void A_tutorial_held_back_by_a_popup_while_the_player_went_to_the_map_leaves_the_map_for_its_button()
    {
        Install([Pointing(button_show_panel, "11")]);
        var popup = PopupSamples.Open(GUIPopup.POPUPTYPE.CONFIRM_QUIT, callback: (_, _) => true);
        // The order matters: the tutorial is asked for under the popup and the map opened after
        // that, so the phase finds the map in its way only when the popup goes.
        Tutorials.showTutorial(First, 0);
        game.OpenMap();

        popup.popupClick();
        game.Host.RunUntil(() => !popup.IsAlive());
        game.Host.RunFor(1);

        Assert.Equal((button_show_panel, 1), (Commands.eventToWait, Fingers()));
        Assert.False(Gui.mapActive);
        // The finger alone would not prove enough: the button must also have a point that a click
        // can reach.
        Assert.NotNull(Pointer.ClickablePoint(Gui.bottomPanelScript.skillsButton));
    }

    [Fact]
    public void A_phase_that_waits_for_its_button_shows_once_when_the_button_comes()
    {
        Install([Pointing(Harmless, "7"), Narrative(Closing)]);
        Tutorials.showTutorial(First, 0);
        // False means that no tutorial was started anew, while the one that waits for its button
        // still counts as active.
        Assert.True(Tutorials.checkUnfinishedTutorials() is false && Tutorials.tutorialActive);
        // Until the button exists, the phase does not even set the event it awaits.
        Assert.Equal((loc_none, 0), (Commands.eventToWait, Fingers()));

        Gui.overlayCanvas.Button(ui_text_ok).Command(Harmless, "7").TutorialTarget();
        game.Host.Step(2);
        Assert.Equal((Harmless, 1), (Commands.eventToWait, Fingers()));

        // A second button of the kind, and a popup's closing, show nothing again.
        var twin = Gui.overlayCanvas.Button(ui_text_ok).Command(Harmless, "7").TutorialTarget();
        Tutorials.checkUnfinishedTutorials();
        game.Host.Step(2);
        Assert.Equal(1, Fingers());

        // The twin passes the phase although it came second, because its command and argument are
        // the awaited ones.
        game.Click(twin);
        game.Host.Step(2);
        Assert.Equal((event_narrative_click, 0), (Commands.eventToWait, Fingers()));
        Assert.Equal([Loc.getString(Closing)], ShownTexts());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_finger_of_the_phase_s_own_stands_on_the_awaited_button_until_it_is_pressed(bool dims)
    {
        // Without the badge, the only finger left to find is the one that the phase itself puts
        // up.
        var pointing = Pointing(Harmless, "7") with { tutorialElement = TUTORIAL_ELEMENT.POINT_TO_CLICK, notifications = [] };
        pointing.dim = dims;
        Install([pointing, Narrative(Closing)]);
        var button = Gui.overlayCanvas.Button(ui_text_ok).Place(Align.Center, 0, 400).Command(Harmless, "7").TutorialTarget();
        game.Host.Step(2);
        Tutorials.showTutorial(First, 0);
        game.Host.RunFor(1);

        var finger = Assert.Single(TutorialPlay.Widgets, widget => widget.myElementType == TUTORIAL_ELEMENT.POINT_TO_CLICK);
        Assert.Same(button.Node, finger.PointedAt);
        Assert.True(button.Node.Rect.World.Contains(finger.Node.Position.XY()));
        Assert.Equal(dims, Gui.dimObject != null);

        game.Click(button);
        game.Host.Step(2);
        Assert.Equal(0, Fingers());
        Assert.Equal([Loc.getString(Closing)], ShownTexts());
    }

    [Fact]
    public void A_line_that_is_shown_follows_a_change_of_language()
    {
        Install([Narrative(Opening)]);
        Tutorials.showTutorial(First, 0);
        game.Host.Step();

        game.Speak("Finnish");

        // The expected text is looked up after the switch, so a line still in the old language
        // would fail.
        Assert.Equal([Loc.getString(Opening)], ShownTexts());
    }

    [Fact]
    public void Completing_another_tutorial_leaves_the_running_one_as_it_is()
    {
        Install([Narrative(Opening)], [Narrative(Closing)]);
        Tutorials.showTutorial(First, 0);

        // Second is marked done without having run, while First must keep its slot, its awaited
        // event and its line.
        Tutorials.tryCompleteTutorial(Second);
        game.Host.Step();

        Assert.True(PlayerController.instance.isTutorialCompleted(Second));
        Assert.Equal((TutorialsAsset.ONGOING, event_narrative_click), (Profile.getInt(SlotOf(First)), Commands.eventToWait));
        Assert.Equal([Loc.getString(Opening)], ShownTexts());
    }

    [Fact]
    public void A_tutorial_left_running_starts_over_at_its_first_phase()
    {
        Install([Awaiting(Harmless), Narrative(Closing)], [Narrative(Opening), Narrative(Closing)]);
        // Both are left ongoing, Second set first, so that First is picked by its place in the
        // list and not by which slot was written last.
        Profile.setInt(SlotOf(Second), TutorialsAsset.ONGOING);
        Profile.setInt(SlotOf(First), TutorialsAsset.ONGOING);

        Assert.True(Tutorials.checkUnfinishedTutorials());
        game.Host.Step();

        Assert.Equal(Harmless, Commands.eventToWait);
        Commands.eventReceived(Harmless, "");
        // Phase 1 of First appears only after its phase 0 was passed again; had Second started,
        // its opening line would show instead.
        Assert.Equal([Loc.getString(Closing)], ShownTexts());
    }

    [Theory]
    [InlineData(TUTORIAL_ELEMENT.HIGHLIGHT_ONLY)]
    [InlineData(TUTORIAL_ELEMENT.MOVING_POINTER)]
    public void A_marker_without_a_target_shows_nothing_and_its_phase_goes_on(TUTORIAL_ELEMENT kind)
    {
        // The phase asks for a dimmed screen but has nothing to mark, so neither the dimming nor a
        // picture may appear.
        Install([Awaiting(Harmless, kind, dims: true), Narrative(Closing)]);
        Tutorials.showTutorial(First, 0);
        game.Host.Step(2);
        Assert.Null(Gui.dimObject);
        Assert.DoesNotContain(TutorialPlay.Widgets.SelectMany(widget => widget.Node.GetAllBelow<Image>()), image => image.Node.IsShown);

        Commands.eventReceived(Harmless, "");

        Assert.Equal([Loc.getString(Closing)], ShownTexts());
    }

    [Theory]
    [InlineData("the pouch")]
    [InlineData("the drawer")]
    public void A_phase_that_waits_for_a_button_of_the_bar_brings_the_bar_back_to_it(string hiding)
    {
        Install([Pointing(button_show_panel, "11"), Narrative(Closing)]);
        var bar = Gui.bottomPanelScript;
        if (hiding == "the pouch") bar.pouchPressed();
        else bar.menuButtonPressed();
        game.Host.Step();
        // Makes sure that the button is really hidden first, or the return of the bar would prove
        // nothing.
        Assert.False(bar.skillsButton.IsShown);

        Tutorials.showTutorial(First, 0);
        game.Host.Step(2);
        Assert.Equal((button_show_panel, 1), (Commands.eventToWait, Fingers()));
        Assert.False(bar.menuButtonsRect.Active || bar.skillsRect.Active);

        // Pressing the button that came back must open the panel and pass the phase with the same
        // click.
        game.Click(bar.skillsButton.Require<MouseDownMethodCall>());
        game.Host.Step(2);
        Assert.True(GUIPanels.instance.isPanelActive(GUIPANEL.SkillsPanel));
        Assert.Equal([Loc.getString(Closing)], ShownTexts());
    }

    [Theory]
    [InlineData("the pouch")]
    [InlineData("the drawer")]
    public void The_bar_s_default_state_that_a_tutorial_asks_for_puts_away_what_stood_in_place_of_its_buttons(string hiding)
    {
        var bar = Gui.bottomPanelScript;
        if (hiding == "the pouch") bar.pouchPressed();
        else bar.menuButtonPressed();
        game.Host.Step();

        // The event is sent straight to its handler, with no tutorial running.
        Commands.eventReceived(event_set_bot_panel_default_state, "");
        game.Host.Step();

        Assert.True(bar.skillsButton.IsShown);
        Assert.Equal((false, false), (bar.menuButtonsRect.IsShown, bar.skillsRect.IsShown));
    }

    [Fact]
    public void A_narrative_holds_for_a_second_and_then_a_click_passes_it()
    {
        Install([Narrative(Opening), Narrative(Closing)]);
        Tutorials.showTutorial(First, 0);
        game.Host.Step();

        // This click comes in the first step of the line and must be lost: half a second later the
        // same line still stands.
        game.Host.Click(Screen.Center);
        game.Host.RunFor(0.5);
        Assert.Equal([Loc.getString(Opening)], ShownTexts());
        Assert.Null(TutorialPlay.Dialogue);

        // 0.5 and 0.6 seconds make 1.1, just past the hold, so the dialogue now takes a click.
        game.Host.RunFor(0.6);
        Assert.NotNull(TutorialPlay.Dialogue);
        game.Host.Click(Screen.Center);
        game.Host.Step();
        Assert.Equal([Loc.getString(Closing)], ShownTexts());
    }

    [Fact]
    public void The_last_phase_takes_everything_down_and_raises_its_event_once()
    {
        // The coins make the completion event countable: raised twice, it would add 400 and not
        // 200.
        Install([Narrative(Opening), Narrative(Closing) with { completionEvent = tutorial_event_give_coins }]);
        double coins = PlayerController.instance.currentCoinCount;
        Tutorials.showTutorial(First, 0);

        game.FollowUntil(() => !Tutorials.tutorialActive);
        game.Host.Step();

        Assert.True(PlayerController.instance.isTutorialCompleted(First));
        Assert.Empty(TutorialPlay.Widgets);
        Assert.Equal((loc_none, false), (Commands.eventToWait, Commands.waitSpecificEvent));
        Assert.Equal(coins + Gift, PlayerController.instance.currentCoinCount);
        // Asking again for a finished tutorial must not start it.
        Tutorials.showTutorial(First, 0);
        Assert.False(Tutorials.tutorialActive);
    }

    [Fact]
    public void One_tutorial_runs_at_a_time_and_one_asked_for_meanwhile_is_not_started_later()
    {
        Install([Narrative(Opening)], [Narrative(Closing)]);
        Tutorials.showTutorial(First, 0);
        // The event carries the tutorial's id as a number in text, which is how a script or a
        // button would ask for it.
        Commands.eventReceived(event_activate_tutorial, DataUtils.intToString((int)Second));
        Assert.Equal([Loc.getString(Opening)], ShownTexts());

        game.FollowUntil(() => !Tutorials.tutorialActive);

        // The request made meanwhile leaves no trace in the save, so Second can still be started
        // another time.
        Assert.Equal(TutorialsAsset.NOT_STARTED, Profile.getInt(SlotOf(Second)));
        Assert.Empty(TutorialPlay.Widgets);
    }

    [Fact]
    public void A_tutorial_that_starts_takes_a_guide_down_even_in_the_guide_s_first_second()
    {
        Install([Narrative(Opening)]);
        GuideSystem.instance.showBossFailHelper();
        Assert.True(GuideSystem.instance.guideShown);

        // No step runs between the guide's appearance and this call, so the guide is taken down
        // while it has only just come up.
        Tutorials.showTutorial(First, 0);
        game.Host.Step();

        Assert.False(GuideSystem.instance.guideShown);
        Assert.Equal([Loc.getString(Opening)], ShownTexts());
    }

    /// <summary>
    /// Passed by a click on the line; other events are blocked while it stands.
    /// </summary>
    static Phase Narrative(Loc.ID text) => new()
    {
        tutorialElement = TUTORIAL_ELEMENT.NARRATIVE,
        tutoText = text,
        neededEventID = event_narrative_click,
        blocksOtherEvents = true,
    };

    /// <summary>
    /// Has no text and blocks nothing, so a test can pass it by sending the event itself.
    /// </summary>
    static Phase Awaiting(Loc.ID id, TUTORIAL_ELEMENT kind = TUTORIAL_ELEMENT.NONE, bool dims = false) =>
        new() { tutorialElement = kind, neededEventID = id, dim = dims };

    /// <summary>
    /// The badge has the same command and argument as the awaited event, so the finger rests on the
    /// button that passes the phase.
    /// </summary>
    static Phase Pointing(Loc.ID command, string arg) => new()
    {
        tutorialElement = TUTORIAL_ELEMENT.ONLY_NOTIFICATION,
        neededEventID = command,
        neededArg = arg,
        blocksOtherEvents = true,
        notifications = [new() { notification = command, arg = arg }],
    };

    /// <summary>Puts scripts of our own after the tutorial level, which is done.</summary>
    static void Install(params Phase[][] scripts)
    {
        // There are two ids, so a third script would run past the end of this array.
        Loc.ID[] ids = [First, Second];
        // The real level stays at index 0, so the scripts begin at index 1.
        var level = Tutorials.tutorialsAsset.tutorials[0];
        Tutorials.tutorialsAsset = new TutorialsAsset
        {
            tutorials = [level, .. scripts.Select((phases, i) => new TutorialsAsset.Tutorial
            {
                tutorialEventID = ids[i], saveIntValue = SlotOf(ids[i]), tutorialPhases = phases,
            })],
        };
        // Sets the slots outright, whatever the game's start left in them. With one script the
        // slot of Second is not touched.
        Profile.setInt(level.saveIntValue, TutorialsAsset.DONE);
        foreach (var id in ids.Take(scripts.Length)) Profile.setInt(SlotOf(id), TutorialsAsset.NOT_STARTED);
    }

    /// <summary>
    /// Reads the shipped script and not the installed one, so it works before Install has put
    /// anything in. An id that is missing or listed twice makes Single throw.
    /// </summary>
    static UserData.IntValues SlotOf(Loc.ID id) =>
        TutorialsAsset.Load().tutorials.Single(tutorial => tutorial.tutorialEventID == id).saveIntValue;

    /// <summary>
    /// Leaves out hidden widgets and those without a text, such as fingers, so an empty result
    /// means that no line is on screen.
    /// </summary>
    static string[] ShownTexts() =>
        [.. TutorialPlay.Widgets.Where(widget => widget.Node.IsShown && widget.tutoText != null).Select(widget => widget.tutoText.text)];

    /// <summary>
    /// Searches the whole world for live pointing elements, so a finger left behind by an earlier
    /// phase would be counted too.
    /// </summary>
    static int Fingers() => World.Current.FindAll<TutorialElement>()
        .Count(widget => widget.IsLive && widget.myElementType == TUTORIAL_ELEMENT.POINT_TO_CLICK);
}
