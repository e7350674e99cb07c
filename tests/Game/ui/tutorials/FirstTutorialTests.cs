/*
 * Plays the tutorial level from a first launch and checks its order, its wording, its pointing
 * finger, the map that comes after it and a restart after quitting. FollowUntil carries the
 * tutorial on until a condition holds and can run a callback on the way, while RunUntil and RunFor
 * only let time pass. The game's state is read from static instances, so the one test with two
 * games disposes of the first before it starts the second.
 */
using System.Text.RegularExpressions;

namespace Quillamander.Game.Tests;

/// <summary>A new player on the tutorial level, with the mouse only.</summary>
public sealed class FirstTutorialTests
{
    /// <summary>A jump longer than any frame's slide, which can only be the finger starting over.</summary>
    const float Restart = 30;

    static PlayerController Player => PlayerController.instance;
    static GUIManager Gui => GUIManager.instance;
    static EnterStagePanel? EnterPanel => GUIPanels.Opened<EnterStagePanel>(Gval.GUIPANEL.EnterStagePanel);

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void The_tutorial_level_is_taught_to_its_end_whatever_else_happens(bool clicksAtRandom, bool opensPopups)
    {
        using var game = TutorialPlay.FirstLaunch();
        // A fixed seed makes a failing run repeatable.
        var random = new Random(7);
        var awaited = new List<Loc.ID>();
        int popups = 0, level = Player.getCurrentLevelFromAttribute(0);

        game.FollowUntil(() => Player.isTutorialIndexCompleted(0), () =>
        {
            var now = TutorialPlay.Awaited;
            // A command is noted only when it changes, so the list holds the order of phases and
            // not one entry for each call.
            bool isNewPhase = awaited.Count == 0 || awaited[^1] != now;
            if (isNewPhase) awaited.Add(now);
            // An interruption is tried at each new phase and otherwise about one time in ten, so
            // no phase goes without one.
            if (opensPopups && (isNewPhase || random.Next(10) == 0))
            {
                // The back key asks whether to quit whenever nothing forbids it, and a pause may come at any time.
                game.Host.Strike(Key.Back);
                // The back key may be refused, so only popups that did open are counted. The check
                // at the end then proves that there were interruptions at all.
                if (GUIManager.instance.OpenPopup != null) popups++;
                if (random.Next(4) == 0) game.Host.StayAway(TimeSpan.FromHours(3));
            }
            if (clicksAtRandom && random.Next(3) == 0)
                game.Host.Click(new Vector2(random.Next((int)Screen.Size.X), random.Next((int)Screen.Size.Y)));
        });

        // The expected order comes from the tutorial's own asset, so a change of the script there
        // needs no change here.
        var script = TutorialsAsset.Load().tutorials[0].tutorialPhases.Select(phase => phase.neededEventID);
        Assert.Equal(Runs(script), Runs(awaited));
        Assert.False(TutorialSystem.instance.tutorialActive);
        Assert.Empty(TutorialPlay.Widgets);
        Assert.Equal(opensPopups, popups > 0);
        // The tutorial has the player buy one upgrade of attribute 0, and random clicks or popups
        // must not add or lose one.
        Assert.Equal(level + 1, Player.getCurrentLevelFromAttribute(0));
    }

    /// <summary>
    /// Gulper's line takes every click until it is dismissed, and his card lies over the bar, so a button of the bar that his
    /// words name reads as an order that cannot be followed; the finger that comes next shows the button.
    /// </summary>
    [Theory]
    [InlineData(Loc.English)]
    [InlineData("Finnish")]
    public void Gulper_names_no_button_of_the_bar_while_his_line_takes_every_click(string language)
    {
        using var game = TutorialPlay.FirstLaunch();
        game.Speak(language);
        var bar = Gui.bottomPanelScript;
        Node[] buttons = [bar.menuButton, bar.skillsButton, bar.missionsButton, bar.shopButton];
        // A set, because the same line is looked at again and again while it stands.
        var faults = new HashSet<string>();

        game.FollowUntil(() => Player.isTutorialIndexCompleted(0), () =>
        {
            if (TutorialPlay.Dialogue is not { } line || !line.Node.IsShown) return;
            // Only coloured words count as naming a button. The lazy group stops at the nearest
            // closing tag, so two coloured words in one line stay two entries.
            var coloured = Regex.Matches(line.tutoText.text, "<color[^>]*>(.*?)</color>")
                .Select(span => span.Groups[1].Value.ToLowerInvariant()).ToList();
            foreach (var button in buttons.Where(button => button.IsShown))
            {
                // The name is read from the button's own label, so the comparison follows the
                // language, and lower case on both sides ignores capitals.
                string name = button.GetBelow<LocalizationUIElement>()!.text.ToLowerInvariant();
                if (coloured.Contains(name)) faults.Add($"{line.tutoText.text} names {name}");
            }
        });

        Assert.Empty(faults);
    }

    [Fact]
    public void The_first_swap_is_shown_by_a_finger_that_slides_left_or_down_over_and_over()
    {
        using var game = TutorialPlay.FirstLaunch();
        game.FollowUntil(() => TutorialPlay.Awaited == Loc.ID.event_match_done_by_player);
        // The swap is awaited before the finger exists, so its arrival is waited for separately.
        game.Host.RunUntil(() => GUIManager.instance.dimTipObject != null);
        var finger = GUIManager.instance.dimTipObject!;

        // As the tip says: "Drag the berry down".
        Assert.Equal((Gval.GLOBALTYPE.BLOCK_COLOR_RED, Vector3.UnitY), (AI.Instance.itemToMove!.color, AI.Instance.vDirection));

        var path = new List<Vector2>();
        // The position is noted before each step, which gives two seconds of points, one for each
        // frame.
        for (int frame = 0; frame < 2 * Time.StepsPerSecond; frame++, game.Host.Step()) path.Add(finger.Position.XY());

        // Pairs each point with the next, which leaves the movement of each frame.
        var slides = path.Zip(path.Skip(1), (from, to) => to - from).ToList();
        Assert.Contains(slides, step => step.X < 0 || step.Y < 0);
        // A step with rising X or Y is allowed only as the jump back to the start. A step of (0,
        // -4) is a slide and (0, 60) a restart, but (0, 4) would fail.
        Assert.DoesNotContain(slides, step => (step.X > 0 || step.Y > 0) && step.Length() < Restart);
        Assert.True(slides.Count(step => step.Length() >= Restart) >= 1, "The finger never starts over.");
    }

    [Fact]
    public void The_tutorial_level_reads_as_the_tutorial_until_the_map_shows_it_won_and_the_first_stage_as_next()
    {
        using var game = TutorialPlay.FirstLaunch();
        game.FollowUntil(() => StageController.instance.isBossActive());
        Assert.Equal((true, false), (Gui.tutorialTitle.IsShown, Gui.stageLine.IsShown));
        game.FollowUntil(() => LevelManager.Instance.bossWinEvent);
        Assert.True(Gui.tutorialTitle.IsShown, "The title changes while the win is celebrated.");

        // The map does not exist until it opens, and a missing one counts as not ready.
        game.Host.RunUntil(() => yamc.instance?.initReady == true);
        var place = yamc.instance!.content.GetBelow<TutorialPlace>()!;
        Assert.Equal("Tutorial done!", place.label.text);
        // The mark has to be fully drawn and the map free to be dragged, or the click on the first
        // stage could come too early.
        game.Host.RunUntil(() => place.mark is { Enabled: true, Color.A: 1 } && !yamc.instance.dragBlocked);
        var first = yamc.instance.GetLevelButton(1)!;
        Assert.Equal(first, yamc.instance.playerPointer.target);
        Assert.False(first.IsGrey);

        game.Click(first);
        game.Host.RunUntil(() => EnterPanel != null);
        game.Host.RunFor(0.5);
        Assert.Equal("Stage 1", EnterPanel!.title.text);
        game.Click(EnterPanel.Node.GetAllBelow<MouseDownMethodCall>().Single(call => call.arg2 == Loc.ID.button_MAP_Enter_Stage));
        // Entering the stage takes the map away, and only then can the level's own title be
        // judged.
        game.Host.RunUntil(() => yamc.instance == null);
        game.Host.RunFor(1);
        Assert.Equal((false, true, "1"), (Gui.tutorialTitle.IsShown, Gui.stageLine.IsShown, Gui.stageText.text));
    }

    [Fact]
    public void A_map_opened_in_the_tutorial_level_offers_the_tutorial_and_not_a_won_one()
    {
        using var game = TutorialPlay.FirstLaunch();
        game.Host.RunUntil(() => TutorialSystem.instance.tutorialActive);
        // Opens the map in the middle of the level, when nothing is won yet: the place must lack
        // "done!" and its mark must be off.
        Gui.setMapActive(true, false);
        game.Host.RunUntil(() => yamc.instance?.initReady == true);
        var place = yamc.instance!.content.GetBelow<TutorialPlace>()!;
        Assert.Equal(("Tutorial", false), (place.label.text, place.mark.Enabled));

        // The panel is opened directly with an empty argument, and it has to know the tutorial
        // level from the game's state.
        GUIPanels.instance.showGUIPanel(Gval.GUIPANEL.EnterStagePanel, Gui.overlayCanvas, "");
        game.Host.RunFor(0.5);
        Assert.Equal("Tutorial", EnterPanel!.title.text);
    }

    [Fact]
    public void A_player_who_quits_in_the_middle_of_the_tutorial_level_starts_it_afresh()
    {
        // Both games share this folder, so the second finds what the first has saved.
        string folder = Directory.CreateTempSubdirectory("quillamander-").FullName;
        try
        {
            // Stops at the upgrade, well into the script, and disposes of the first game before
            // the second one opens the same folder.
            using (var first = new TestGame(switches: Everything, dataFolder: folder))
                first.FollowUntil(() => TutorialPlay.Awaited == Loc.ID.button_upgrade_attribute);

            using var second = new TestGame(switches: Everything, dataFolder: folder);
            second.Host.RunUntil(() => TutorialSystem.instance?.tutorialActive == true);
            Assert.Equal(Loc.ID.event_narrative_click, TutorialPlay.Awaited);
            // Coins from the broken-off attempt must not carry over into the new start.
            Assert.Equal(0, Player.currentCoinCount);

            second.FollowUntil(() => Player.isTutorialIndexCompleted(0));
        }
        finally
        {
            // The second game is disposed of when the try block ends, before this runs, so it no
            // longer uses the folder that is deleted.
            Directory.Delete(folder, recursive: true);
        }

        static void Everything(FeaturesAsset features) =>
            (features.showTutorial, features.showGuide, features.skipTutorialLevel, features.networking) = (true, true, false, true);
    }

    /// <summary>The awaited commands, each run of one command as one, since two phases in a row may await the same.</summary>
    static List<Loc.ID> Runs(IEnumerable<Loc.ID> ids) =>
        ids.Where(id => id != Loc.ID.loc_none).Aggregate(new List<Loc.ID>(), (runs, id) =>
        {
            // Phases that await nothing are filtered out first, so a, none, a, b becomes a, b.
            if (runs.Count == 0 || runs[^1] != id) runs.Add(id);
            return runs;
        });
}
