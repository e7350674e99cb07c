/*
 * Exercises the common window and the manager that opens it: which answers close a window, how
 * requests stack, what counts as the open popup and what becomes of the dimmers. Tests open
 * windows through PopupSamples.Open or Gui.showPopup, let frames pass, and then read
 * Gui.popupActive, the window list or the children of the overlay canvas. A callback's result
 * decides a window's fate: true accepts the answer and closes it, false keeps it open. The last
 * test runs through the samples in two languages to check their layout.
 */
using static Quillamander.Game.GUIPopup.POPUPTYPE;
using static Quillamander.Game.Gval.GLOBALTYPE;

namespace Quillamander.Game.Tests;

public sealed class PopupWindowTests : PopupTest
{
    [Fact]
    public void A_window_stays_until_its_opener_accepts_an_answer_and_takes_its_dimmer_with_it()
    {
        var answers = new List<(string, Node?)>();
        // Counted before the opening, so that a window or dimmer left behind shows as a surplus at
        // the end.
        int nodesBefore = Gui.overlayCanvas.Children.Count;
        var popup = PopupSamples.Open(CONFIRM_QUIT, callback: (answer, window) =>
        {
            answers.Add((answer, window));
            // The dismissal is recorded too but returns false, so the window must stay for the
            // second press.
            return answer == PopupAnswers.Confirm;
        });

        Press(popup, PopupAnswers.Dismiss);
        Assert.True(Gui.popupActive);
        // This point lies beside the window, where the dimmer must take the click.
        Assert.Equal("PopupDimmer", Pointer.HitTest(new Vector2(20, 900))?.Name);
        Press(popup, PopupAnswers.Confirm);

        Assert.Equal([("", popup.Node), ("confirm", popup.Node)], answers);
        Assert.False(Gui.popupActive);
        Assert.Equal(nodesBefore, Gui.overlayCanvas.Children.Count);
    }

    [Fact]
    public void Requests_stack_on_the_open_window_unless_they_are_of_its_kind()
    {
        Gui.showPopup(CONFIRM_QUIT, null);
        Gui.showPopup(CONFIRM_QUIT, null);
        // The second quit request is dropped, because a window of its kind is open. This one is of
        // another kind and is stacked, which makes two windows out of three requests.
        Gui.showPopup(LANGUAGE_SELECT, null);
        Game.Host.RunFor(1);

        Assert.Equal([(CONFIRM_QUIT, true), (LANGUAGE_SELECT, false)], Windows.Select(it => (it.myType, it.original)));
        // Only the lower window's dimmer is dark, with an alpha of 175 out of 255. The stacked
        // one's is fully clear, so the shade is not laid on twice.
        Assert.Equal([175, 0], Windows.Select(DimmerAlpha));
        // The top window is its own createdPopup, while the one beneath is not.
        Assert.Equal([false, true], Windows.Select(it => it.createdPopup == it));
        Press(Windows[1], "2");
        Assert.True(Gui.popupActive);
        Press(Assert.Single(Windows), PopupAnswers.Dismiss);
        Assert.False(Gui.popupActive);

        // A dimmer is found by its place, as the sibling just before its window. Its alpha runs
        // from 0 to 1 and is scaled to 255 for a whole number.
        static int DimmerAlpha(GUIPopup popup) =>
            Maths.RoundToInt(popup.Node.Parent!.Children[popup.Node.SiblingIndex - 1].Require<Image>().Color.A * 255);
    }

    [Fact]
    public void A_stacked_window_that_outlives_the_open_popup_shades_what_its_dimmer_keeps_from_the_player()
    {
        var open = PopupSamples.Open(CONFIRM_QUIT, callback: (_, _) => true);
        Gui.showPopup(LANGUAGE_SELECT, null);
        Game.Host.RunFor(1);

        // The stacked window's dimmer lies over the open one's buttons, so the open one goes as by a key or its own time.
        open.popupClick(PopupAnswers.Dismiss, open.Node);
        Game.Host.RunFor(1);

        var stacked = Assert.Single(Windows);
        Assert.Equal(LANGUAGE_SELECT, stacked.myType);
        // While stacked, its dimmer was clear. With the window below gone, it must have taken on
        // the dark colour itself.
        Assert.Equal(PopupTemplates.DarkDimmer, stacked.Dimmer!.Require<Image>().Color);
        Assert.DoesNotContain(InterfaceCheck.Faults(), fault => fault.Rule == "clicks");
    }

    [Theory]
    [InlineData(CONFIRM_QUIT)]
    [InlineData(WELCOME_BACK)]
    public void A_window_opening_over_a_panel_shades_what_its_dimmer_takes_from_its_first_frame(GUIPopup.POPUPTYPE type)
    {
        GUIPanels.instance.showGUIPanel(Gval.GUIPANEL.SkillsPanel, "");
        // The panel has to be there and at rest first, since the fault looked for is a dimmer that
        // takes clicks from something behind it without being seen.
        Game.Host.RunFor(1);
        Gui.showPopup(type, null, customArg: 600, parent: Gui.overlayCanvas);

        // The dimmer keeps every click from the panel from the frame it comes, so it must show from then on.
        for (double opening = 0; opening < 0.3; opening += Time.StepLength)
        {
            Game.Host.Step();
            Assert.DoesNotContain(InterfaceCheck.Faults(), fault => fault.Rule == "clicks" && fault.What.Contains("Dimmer"));
        }
    }

    [Fact]
    public void A_slow_window_takes_one_answer_and_counts_as_open_until_it_is_gone()
    {
        int answers = 0;
        // The callback counts and accepts every answer, so a second one that got through would
        // show as 2.
        var popup = PopupSamples.Open(WELCOME_BACK, number: 600, callback: (_, _) => ++answers > 0);

        // Both answers come in the same frame. The first starts the closing and the second must be
        // ignored, yet the popup still counts as open until its node is gone.
        popup.Answer(PopupAnswers.OnlyClaim);
        popup.Answer(PopupAnswers.OnlyClaim);
        Assert.True(Gui.popupActive);
        Game.Host.RunUntil(() => !popup.IsAlive());

        Assert.Equal((1, false), (answers, Gui.popupActive));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_welcome_back_left_open_at_a_pause_makes_way_for_the_next_and_takes_its_dimmer_at_once(bool isStacked)
    {
        Player.getUserData().setInt(ResLoad.instance.upgradesAsset.coinAttributes[0].levelSaveIntValue, 20);
        // With a language window already open, the welcome window comes as a stacked one, which
        // closes by another path than a lone window.
        if (isStacked) Gui.showPopup(LANGUAGE_SELECT, null);
        Game.Host.StayAway(TimeSpan.FromMinutes(10));
        var first = Assert.Single(Windows, window => window.myType == WELCOME_BACK);
        Game.Host.RunFor(1);

        Game.Host.StayAway(TimeSpan.FromMinutes(20));
        // The return's first frame reads the pointer before anything else runs: a dimmer left over would take its click.
        var dimmers = Gui.overlayCanvas.Children.Where(child => child.Name == "PopupDimmer");
        Assert.All(dimmers, dimmer => Assert.Contains(Windows, window => window.Dimmer == dimmer));
        Game.Host.Step();

        // The second absence must bring a new window, not the first one kept on.
        Assert.NotSame(first, Assert.Single(Windows, window => window.myType == WELCOME_BACK));
    }

    /// <summary>
    /// The last three cases ask for an amount of zero, for a text that is no number, and for an
    /// enemy where a currency or a ticket belongs.
    /// </summary>
    [Theory]
    [InlineData(NONE, "", Currency_Diamonds)]
    [InlineData(BOOSTER, "", Currency_Diamonds)]
    [InlineData(NOT_ENOUGH_CURRENCY, "0", Currency_Diamonds)]
    [InlineData(NOT_ENOUGH_CURRENCY, "plenty", TICKET_CONTINUE_BOSS)]
    [InlineData(NOT_ENOUGH_CURRENCY, "9", ENEMY_Posy)]
    public void A_window_with_nothing_to_show_closes_and_holds_no_other_up(
        GUIPopup.POPUPTYPE type, string needed, Gval.GLOBALTYPE of)
    {
        // Something that blocks other input is being awaited, as in a tutorial, and the empty
        // window must still go within one frame.
        EventHandler.instance.startWaitingSpecificEvent(Loc.ID.button_menu, "", blockOthers: true, tutorialReleated: true);
        Gui.showPopup(type, null, questionText: needed, customArg: (int)of);
        Game.Host.Step();

        Assert.Empty(Windows);
        Assert.False(Gui.popupActive);
    }

    [Theory]
    [InlineData("connecting")]
    [InlineData("update")]
    public void The_windows_of_start_up_never_count_as_the_open_popup(string sample)
    {
        PopupSamples.All[sample]();

        Assert.False(Gui.popupActive);
    }

    [Fact]
    public void The_update_button_works_without_the_dispatcher_as_it_must_while_the_game_loads()
    {
        // Without the dispatcher, the press can reach the callback only through the button itself.
        EventHandler.instance.DestroyNow();
        int answers = 0;
        // The count never falls below 0, so the callback refuses each answer. The window must
        // therefore be alive after the one press.
        var popup = PopupSamples.Open(UPDATE_AVAILABLE, accept: "Update", callback: (_, _) => ++answers < 0);

        Press(popup.acceptButton.Require<KitButton>());

        Assert.Equal((1, true), (answers, popup.IsAlive()));
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Finnish")]
    public void Every_kind_fits_the_screen_with_all_its_texts_whole_and_its_buttons_within_reach(string language)
    {
        Loc.instance!.loadLang(Loc.instance.getLangId(language));
        foreach (var (name, open) in PopupSamples.All)
        {
            var window = open().Node;
            // Long enough for the windows to finish opening and for texts that arrive late, such
            // as those on claim cards.
            Game.Host.RunFor(2.5);

            Assert.InRange(window.Rect.Height, 400, 1600);
            Assert.All(window.GetAllBelow<Label>(), it => Assert.False(it.Text == "" || it.Overflows, $"{name}: {it}"));
            // In a claim window only the claim button has to be within reach; elsewhere the whole
            // window is searched for buttons.
            var buttons = window.GetBelow<ItemClaimAddon>()?.itemClaimButton ?? window;
            Assert.All(buttons.GetAllBelow<Button>(), it => Assert.NotNull(Pointer.ClickablePoint(it.Node)));
            window.Require<GUIPopup>().popupClick();
            // The next sample waits until this window is gone, or it would be stacked on it or
            // refused.
            Game.Host.RunUntil(() => !window.IsAlive());
        }
    }
}
