/*
 * Plays the tutorials that belong to stages and to the first dance-off, and checks what they leave
 * behind: completed events, coins, panels, fingers, shade and the hedgehogs' automatic play. Each
 * test opens its own game with TutorialPlay.ArrivingAt and disposes of it at the end. It usually
 * waits until a tutorial is active or its first line is up, then has FollowUntil act as the player
 * until a condition holds. Many cases and expected events are read from TutorialsAsset, so a stage
 * added there is tested without a change here.
 */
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
        // Single relies on each level having just one tutorial in the asset; a second one for the
        // same level would throw here.
        var taught = TutorialsAsset.Load().tutorialsOnNewLevel.Single(start => start.level == stage).tutorialEvent;
        game.Host.RunUntil(() => Tutorials.tutorialActive);
        // Taken once the tutorial is active and before its steps are followed, so that purchases
        // made on the way show up as a difference.
        var bought = Bought();

        game.FollowUntil(() => !Tutorials.tutorialActive);

        Assert.True(PlayerController.instance.isTutorialCompleted(taught));
        Assert.Empty(TutorialPlay.Widgets);
        // Left true, the game would still be waiting for an event that no tutorial is there to ask
        // for.
        Assert.False(EventHandler.instance.waitSpecificEvent);

        // The coins that a tutorial gives pay for what it then has the player buy.
        var (special, collector) = Bought();
        // Compared with the levels from before, so the check does not depend on where a row
        // starts. For the other events the levels are not looked at.
        if (taught == Loc.ID.tutorial_event_special_score_opens) Assert.Equal(bought.special + 1, special);
        if (taught == Loc.ID.tutorial_event_first_collector_opens) Assert.Equal(bought.collector + 1, collector);
    }

    /// <summary>The levels of the attribute and the collector that tutorials have the player buy; a locked row is below 0.</summary>
    static (int special, int collector) Bought() =>
        (PlayerController.instance.getCurrentLevelFromAttribute(1), PlayerController.instance.getCurrentLevelFromCoinAttribute(0));

    [Theory]
    [MemberData(nameof(Stages))]
    public void Gulper_hands_back_what_he_carried_before_he_starts_to_teach(int stage)
    {
        Gval.GLOBALTYPE[] carried = [Gval.GLOBALTYPE.ITEMTYPE_BEE, Gval.GLOBALTYPE.ITEMTYPE_PACKAGE];
        using var game = TutorialPlay.ArrivingAt(stage, carried);
        var saved = GlobalController.instance.savedSpecialBlocks;
        int? stillCarriedWhenTaught = null;
        bool handedBack = false, together = false;
        // Samples the game before each step, since both the visit and the line are gone again by
        // the end. The two flags only ever turn from false to true, and ??= keeps the count from
        // the first step in which a line is up.
        game.Host.BeforeStep += () =>
        {
            bool onBoard = LevelManager.Instance.isGridGulperActive();
            bool speaking = TutorialPlay.Widgets.Any(widget => widget.myElementType == Gval.TUTORIAL_ELEMENT.NARRATIVE);
            handedBack |= onBoard;
            together |= onBoard && speaking;
            if (speaking) stillCarriedWhenTaught ??= saved.Count;
        };

        // The first two conditions are needed because the last alone already holds before the
        // tutorial has begun, which would end the run at once.
        game.FollowUntil(() => handedBack && stillCarriedWhenTaught != null && !Tutorials.tutorialActive);

        // He was not seen on the board while a narrative was up, and nothing was left to hand back
        // when the first line came.
        Assert.False(together);
        Assert.Equal(0, stillCarriedWhenTaught);
    }

    [Theory]
    [InlineData(Loc.English)]
    [InlineData("Finnish")]
    public void Gulper_names_the_coins_that_he_gives_for_hiring_Rattle(string language)
    {
        using var game = TutorialPlay.ArrivingAt(4);
        game.Speak(language);
        game.Host.RunUntil(() => TutorialPlay.Dialogue != null);
        // The line came up before the change of language, so it is read in the language now spoken.
        string said = Loc.getString(Loc.ID.tuto_txt_gulper_rattle_available);
        // Read while the line is still up; the gift comes as the dialogue is followed to its end.
        double before = PlayerController.instance.currentCoinCount;

        game.FollowUntil(() => TutorialPlay.Dialogue == null);

        double gift = PlayerController.instance.currentCoinCount - before;
        // At least one coin, since a gift of 0 could pass the next check merely because some
        // number in the line contains a zero.
        Assert.InRange(gift, 1, double.MaxValue);
        Assert.Contains(DataUtils.doubleToString(gift, 0), said);
    }

    /// <summary>The click opens what it was aimed at; a panel that it opens has the line wait until it is closed.</summary>
    [Theory]
    [InlineData(5, "menu", Loc.English)]
    [InlineData(8, "upgrades", Loc.English)]
    [InlineData(9, "menu", "Finnish")]
    [InlineData(5, "upgrades", "Finnish")]
    public void A_click_aimed_at_a_button_as_a_line_comes_up_reaches_the_button_and_leaves_the_line_to_be_read(
        int stage, string button, string language)
    {
        using var game = TutorialPlay.ArrivingAt(stage);
        game.Speak(language);
        var bar = GUIManager.instance.bottomPanelScript;
        game.Host.RunUntil(() => TutorialPlay.Widgets.Any(widget => widget.myElementType == Gval.TUTORIAL_ELEMENT.NARRATIVE));
        // The line came up before the change of language, and reads in the new one when it comes up again.
        string[] said = [TutorialPlay.Widgets.Single(widget => widget.myElementType == Gval.TUTORIAL_ELEMENT.NARRATIVE).tutoText.text,
            Loc.getString(FirstLineOn(stage))];

        // Well within the line's first second, as when a player was already aiming at the button.
        game.Host.RunFor(0.3);
        game.Host.Click((button == "menu" ? bar.menuButton : bar.skillsButton).Position.XY());
        game.Host.RunFor(1.5);
        if (button == "menu") Assert.True(bar.menuButtonsRect.Active);
        else
        {
            // The upgrades button opens a panel, and the line must be out of sight while it is
            // open. Closing the panel brings the line back, and the wait gives it time to do so.
            Assert.True(GUIPanels.instance.isAnyPanelActive());
            // A widget without words yields null here, which is not among the two texts, so it
            // does not count as the line.
            Assert.DoesNotContain(TutorialPlay.Widgets, widget => said.Contains(widget.tutoText?.text));
            game.Choose(Loc.ID.button_close_panel, DataUtils.intToString((int)Gval.GUIPANEL.SkillsPanel));
            game.Host.RunFor(1.5);
        }

        Assert.Contains(TutorialPlay.Dialogue?.tutoText.text, said);
        // By now the line has been up long enough for a click to dismiss it. A next line may
        // follow, so the check below looks for these two texts and not for an empty screen.
        game.Host.Click(Screen.Center);
        game.Host.RunFor(0.5);
        Assert.DoesNotContain(TutorialPlay.Widgets, widget => said.Contains(widget.tutoText?.text));
    }

    /// <summary>
    /// Goes from the level to its event, from the event to its tutorial, and there to the first
    /// phase with words; loc_none marks the phases that have none.
    /// </summary>
    static Loc.ID FirstLineOn(int stage)
    {
        var tutorials = TutorialsAsset.Load();
        var taught = tutorials.tutorialsOnNewLevel.Single(start => start.level == stage).tutorialEvent;
        return tutorials.tutorials.Single(tutorial => tutorial.tutorialEventID == taught).tutorialPhases
            .First(phase => phase.tutoText != Loc.ID.loc_none).tutoText;
    }

    /// <summary>The stages whose tutorial comes once the hedgehogs play at the stage's start.</summary>
    public static TheoryData<int> StagesWithHedgehogs => [.. TutorialsAsset.Load().tutorialsOnNewLevel.Select(start => start.level).Where(stage => stage > 3)];

    [Theory]
    [MemberData(nameof(StagesWithHedgehogs))]
    public void The_hedgehogs_that_a_tutorial_sent_aside_play_again_when_it_ends(int stage)
    {
        using var game = TutorialPlay.ArrivingAt(stage);
        game.Host.RunUntil(() => TutorialPlay.Dialogue != null);
        // Shows that the tutorial did switch the automatic play off; otherwise finding it on at
        // the end would prove nothing.
        Assert.False(StageController.instance.isAutoMatchEnabled());

        // The end of the tutorial is not enough: an open popup or matches still being found can
        // keep the hedgehogs waiting.
        game.FollowUntil(() => !Tutorials.tutorialActive && !GUIManager.instance.popupActive && !LevelManager.Instance.findMatches);
        game.Host.RunFor(1);

        Assert.True(StageController.instance.isAutoMatchEnabled());
    }

    [Fact]
    public void The_hedgehogs_play_again_after_the_bee_post_s_tutorial_and_its_offer()
    {
        // From the third stage on the stage starts with the hedgehogs playing, and the tutorial's lines send them aside.
        using var game = TutorialPlay.ArrivingAt(5);
        var stage = StageController.instance;
        game.Host.RunUntil(() => TutorialPlay.Dialogue != null);
        Assert.False(stage.isAutoMatchEnabled());

        // Here the tutorial ends with its offer still open, and the hedgehogs must stay aside
        // until that is answered as well.
        game.FollowUntil(() => !Tutorials.tutorialActive && GUIManager.instance.popupActive);
        Assert.False(stage.isAutoMatchEnabled());
        game.AnswerPopup(PopupAnswers.NoBooster);
        // First the popup has to close, then the board has to finish its matches; only after both
        // is the automatic play expected back.
        game.Host.RunUntil(() => !GUIManager.instance.popupActive);
        game.Host.RunUntil(() => !LevelManager.Instance.findMatches);

        Assert.True(stage.isAutoMatchEnabled());
    }

    [Fact]
    public void A_tutorial_that_starts_over_an_open_panel_keeps_it_open_and_points_only_once_the_player_has_closed_it()
    {
        using var game = TutorialPlay.ArrivingAt(3);
        // Opened before the tutorial starts. The reference taken next lets the test tell that this
        // very panel stays, not merely that one of its kind is open.
        GUIPanels.instance.showGUIPanel(Gval.GUIPANEL.SkillsPanel, "");
        var panel = GUIPanels.Opened<SkillsPanel>(Gval.GUIPANEL.SkillsPanel)!;
        game.Host.RunUntil(() => Tutorials.tutorialActive);

        // Follows the lines up to the point where the tutorial would point at the button, or where
        // it has nothing on screen because the panel is in the way.
        game.FollowUntil(() => TutorialPlay.Awaited == Loc.ID.button_enable_auto_match || !TutorialPlay.Widgets.Any());
        game.Host.RunFor(1);
        Assert.True(panel.IsAlive() && !panel.IsClosing);
        Assert.Null(TutorialPlay.Finger);
        // A blocking event at this point would demand a click on a button that the tutorial is not
        // pointing at, while the panel is still open.
        Assert.False(EventHandler.instance.isTutorialWithBlockingEventActive);

        game.Choose(Loc.ID.button_close_panel, DataUtils.intToString((int)Gval.GUIPANEL.SkillsPanel));
        game.Host.RunFor(1);
        // With the panel closed, the same step goes on: the finger appears and the tutorial awaits
        // the button.
        Assert.NotNull(TutorialPlay.Finger);
        Assert.Equal(Loc.ID.button_enable_auto_match, TutorialPlay.Awaited);
        game.FollowUntil(() => !Tutorials.tutorialActive);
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
    public void The_dance_off_tips_ask_for_a_click_from_within_their_cards_and_leave_no_prompt_behind()
    {
        using var game = TutorialPlay.ArrivingAt(1);
        game.EnterBoss().Host.RunUntil(() => Tutorials.tutorialActive);

        // Runs for as many tips as the tutorial has; the counter serves only to name the tip in a
        // failure.
        for (int tip = 0; Tutorials.tutorialActive; tip++)
        {
            game.Host.RunUntil(() => TutorialPlay.Dialogue != null);
            var prompt = TutorialPlay.Dialogue!.continueText!.Node;
            var (shown, card) = (prompt.Rect.World, prompt.Parent!.Rect.World);
            // The overlap of two rectangles equals the prompt's own only if the prompt lies wholly
            // inside the card.
            Assert.True(card.Intersect(shown) == shown, $"Tip {tip}'s prompt at {shown} lies off its card at {card}.");
            game.Host.Click(Screen.Center);
            game.Host.RunFor(0.5);
        }

        // Searches the labels of the whole world and not just the tutorial widgets, so a prompt
        // that has come loose from its card is found too.
        Assert.DoesNotContain(World.Current.FindAll<Label>(), label => label.Node.IsShown
            && label.Text == Loc.getString(Loc.ID.ui_text_tap_to_continue));
    }

    [Theory]
    [InlineData(6)]
    [InlineData(13)]
    public void The_shade_over_a_skill_to_use_leaves_its_bubble_s_name_and_words_in_the_light(int stage)
    {
        using var game = TutorialPlay.ArrivingAt(stage);
        game.Host.RunUntil(() => Tutorials.tutorialActive);
        game.FollowUntil(() => TutorialPlay.Awaited == Loc.ID.button_use_skill);
        // Gives the bubble and the shade time to settle before their places are compared.
        game.Host.RunFor(2);

        var bubble = GUIManager.instance.bottomPanelScript.skillConfirmation!;
        var shade = GUIManager.instance.dimObject!.Require<Image>().Material!;
        // Only the centre of each part is tested, so a part may reach into the shade with its
        // edges.
        Assert.All(new Component[] { bubble.nameText, bubble.descriptionText, bubble.useButton }.Select(part => part.Node.Rect.World),
            words => Assert.True(IsLit(shade, words.Center), $"{words} lies in the shade"));
    }

    /// <summary>Whether a point of the screen lies in one of the shade's holes, where its cut-out is clear.</summary>
    static bool IsLit(Material shade, Vector2 point)
    {
        // Turns the point into a share of the screen, from 0 to 1 on each axis, which is what the
        // shade's texture scale and offset work on.
        var at = point / Screen.Size;
        return new[] { Material.Cutout, Material.Cutout2 }.Any(slot =>
        {
            // The hole spans 0 to 1 after scaling and shifting. With a scale of 4 and an offset of
            // -1.5, the middle of the screen gives 0.5 and is lit, while 0.39 gives 0.06 and lies
            // in the hole's dim edge. Both axes must be clear, in either one of the two holes.
            var spot = at * shade.GetTextureScale(slot) + shade.GetTextureOffset(slot);
            return spot.X is > ClearFrom and < 1 - ClearFrom && spot.Y is > ClearFrom and < 1 - ClearFrom;
        });
    }

    /// <summary>Where a cut-out's clear middle begins, from each of its edges.</summary>
    const float ClearFrom = 0.1f;

    [Fact]
    public void A_stage_passed_long_ago_drops_its_tutorial_unseen()
    {
        using var game = TutorialPlay.ArrivingAt(9);

        // On arrival at stage 9 the tutorials of the stages before it already count as completed,
        // though the player has not followed them.
        Assert.All(TutorialsAsset.Load().tutorialsOnNewLevel.Where(start => start.level < 9),
            start => Assert.True(PlayerController.instance.isTutorialCompleted(start.tutorialEvent)));
        // Waits for a tutorial to be running, so that an older one would have had its chance to
        // start first.
        game.Host.RunUntil(() => Tutorials.tutorialActive);
        // The progress value still at NOT_STARTED is what tells a dropped tutorial from one that
        // was played to its end.
        Assert.Equal(TutorialsAsset.NOT_STARTED, PlayerController.instance.getUserData().getInt(
            TutorialsAsset.Load().tutorials.Single(tutorial => tutorial.tutorialEventID == Loc.ID.tutorial_event_skill_special_opens)
                .saveIntValue));
    }
}
