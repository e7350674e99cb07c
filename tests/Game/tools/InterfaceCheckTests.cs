using static Quillamander.Game.Gval;

namespace Quillamander.Game.Tests;

/// <summary>Each rule of the interface check on a small screen: it finds a fault planted there and passes a sound one.</summary>
public sealed class InterfaceCheckTests : IDisposable
{
    readonly TestGame game = new TestGame().AwaitTurn();

    /// <summary>The opponent's greeting is over, and the screen says nothing until a test has something said.</summary>
    public InterfaceCheckTests() => game.Host.RunFor(BubbleTemplates.HideAfter);

    public void Dispose() => game.Dispose();

    static GUIManager Gui => GUIManager.instance;

    static Node Canvas => Gui.overlayCanvas;

    /// <summary>What a rule finds on the screen after a few steps, the fault sought among them.</summary>
    List<string> Found(string rule)
    {
        game.Host.RunFor(0.5);
        return [.. InterfaceCheck.Faults().Where(fault => fault.Rule == rule).Select(fault => fault.What)];
    }

    TutorialElement Narrate(string words)
    {
        var narrative = TutorialTemplates.Narrative.Create<TutorialElement>(Canvas);
        narrative.init(TUTORIAL_ELEMENT.NARRATIVE, null, words, OBJECT_ALIGNMENT.BOTTOM);
        return narrative;
    }

    static TutorialElement Point(Node target, Node? holder = null)
    {
        var finger = TutorialTemplates.PointToClick.Create<TutorialElement>(holder ?? target);
        finger.init(TUTORIAL_ELEMENT.POINT_TO_CLICK, null, "", OBJECT_ALIGNMENT.BOTTOM_RIGHT, false, target);
        return finger;
    }

    [Fact]
    public void One_voice_at_a_time()
    {
        Narrate("Hello there.");
        Assert.Empty(Found("voices"));

        // The hedgehogs' corner shows from the third stage on.
        Gui.hhbubble.Node.Parent!.Active = true;
        Gui.hhbubble.Show(HedgehogBubble.StageStarts);
        Assert.Single(Found("voices"));
    }

    [Fact]
    public void A_tip_names_a_control_only_while_it_is_in_sight_and_its_finger_points_at_that_control()
    {
        var upgrades = Gui.bottomPanelScript.skillsButton;
        var asking = Narrate("Open the <color=#CF3530>upgrades</color> now.");
        Point(upgrades);
        Assert.Empty(Found("tips"));

        // The same words with the button that they name hidden, and a finger on another button.
        upgrades.Active = false;
        Point(Gui.bottomPanelScript.menuButton);
        Assert.Equal(2, Found("tips").Count);

        // Words that speak of a thing without its colour name no button.
        asking.Node.Destroy();
        Narrate("Your upgrades are grand.");
        Assert.Empty(Found("tips"));
    }

    [Fact]
    public void A_finger_on_a_covered_button_is_a_fault_only_where_the_finger_shows_over_the_cover()
    {
        var menu = Gui.bottomPanelScript.menuButton;
        Point(menu);
        // The card hides the whole button, its icon too, which stands out past the button's top.
        var place = menu.Rect.World;
        Canvas.Card().Place(Align.BottomLeft, place.X - 40, place.Y - 40, place.Width + 80, place.Height + 80);
        Assert.Empty(Found("tips"));

        // A finger above the card, on the button that the card hides.
        Point(menu, holder: Canvas);
        Assert.Contains("lies under", Assert.Single(Found("tips")));
    }

    [Fact]
    public void A_catcher_or_a_dimmer_takes_clicks_only_with_what_it_continues_or_closes()
    {
        GUIPanels.instance.showGUIPanel(GUIPANEL.MenuPanel, "");
        Assert.Empty(Found("catchers"));

        // The panel is gone from sight, but its dimmer stays to catch clicks.
        GUIPanels.Opened<GUIPanelBase>(GUIPANEL.MenuPanel)!.Node.Active = false;
        Assert.Contains("MenuPanelDimmer", Assert.Single(Found("catchers")));

        var narrative = Narrate("Read me.");
        narrative.forceEnableBlockImage();
        Assert.DoesNotContain(Found("catchers"), fault => fault.Contains("ClickCatcher"));

        // The narrative's words and speaker are gone, and its catcher, now over the dimmer, takes every click.
        (narrative.tutoText.Node.Parent!.Active, narrative.narrativeElemGulper.Active) = (false, false);
        Assert.Contains("ClickCatcher", Assert.Single(Found("catchers")));
    }

    [Fact]
    public void A_popups_dimmer_takes_clicks_while_its_own_window_is_drawn_wherever_the_window_is_raised()
    {
        Gui.showPopup(GUIPopup.POPUPTYPE.CONFIRM_QUIT, null);
        var popup = Gui.OpenPopup!;
        // Whatever comes after the window, the window is raised over it again, as the connecting window keeps itself on top.
        popup.Node.Parent!.Box("Later");
        popup.Node.MakeLastSibling();
        Assert.Empty(Found("catchers"));

        popup.Node.Active = false;
        Assert.Contains("PopupDimmer", Assert.Single(Found("catchers")));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_stacked_windows_clear_dimmer_keeps_the_clicks_for_that_window_while_it_is_drawn(bool drawn, bool faulted)
    {
        // The booster offer's refusal stands out below the quit question, as when the back key comes during the offer.
        PopupSamples.All["booster"]();
        Gui.showPopup(GUIPopup.POPUPTYPE.CONFIRM_QUIT, null);
        var stacked = Finds.Of<GUIPopup>().Single(popup => !popup.original);
        stacked.Node.Active = drawn;

        Assert.Equal(faulted, Found("clicks").Any(fault => fault.Contains("PopupDimmer")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void What_a_windows_shade_lies_over_is_what_the_window_came_over(bool shaded)
    {
        Narrate("Open the <color=#CF3530>upgrades</color> now.");
        var words = Canvas.Body().OneLine().Saying("Shall we dance?");
        var popup = Gui.showPopup_ConnectingToServer();
        popup.init(GUIPopup.POPUPTYPE.CONNECTING_TO_SERVER, null, "Please wait", "Connecting to the server");
        // The words stand half under the window's left edge.
        var window = popup.frame.Node.Rect.World;
        words.Place(Align.BottomLeft, window.X - 60, window.Center.Y, 300, 80);
        if (!shaded) popup.Dimmer!.Require<Image>().Color = Color.Clear;

        var found = new[] { "texts", "tips" }.SelectMany(Found).ToList();
        // Unshaded, the window hides the tip's words whole and the words beside it in part, and takes the click on the button.
        Assert.Equal(shaded ? [] : ["is covered by", "is covered by", "lies under PopupDimmer"],
            found.Select(fault => fault.Contains("is covered by") ? "is covered by" : fault.Contains("PopupDimmer")
                ? "lies under PopupDimmer" : fault));
    }

    [Fact]
    public void Words_half_off_the_screen_under_a_windows_shade_are_what_the_window_came_over()
    {
        var words = Canvas.Body().OneLine().Saying("Shall we dance?");
        // A bar that slides in from the edge stands still half outside the screen while the window holds the game.
        words.Place(Align.Left, -200, 0, 300, 80);
        var popup = Gui.showPopup_ConnectingToServer();
        popup.init(GUIPopup.POPUPTYPE.CONNECTING_TO_SERVER, null, "Please wait", "Connecting to the server");
        Assert.Empty(Found("texts"));

        popup.Dimmer!.Require<Image>().Color = Color.Clear;
        Assert.Contains(Found("texts"), fault => fault.Contains("runs off the window"));
    }

    [Fact]
    public void A_map_page_sliding_away_is_on_its_way_while_a_title_off_the_window_on_a_page_at_rest_is_a_fault()
    {
        game.OpenMap();
        game.Host.RunFor(1);
        var map = yamc.instance;
        map.flip(left: true);
        List<string> offWindow = [];
        for (int step = 0; step < 2 * Time.StepsPerSecond && map.dragBlocked; step++)
        {
            game.Host.Step();
            offWindow.AddRange(InterfaceCheck.Faults().Where(fault => fault.Rule == "texts" && fault.What.Contains("runs off"))
                .Select(fault => fault.What));
        }
        Assert.False(map.dragBlocked);
        Assert.Empty(offWindow);

        map.content.Children.Single().Require<MapPage>().title.Place(Align.Top, -700, -136);
        Assert.Contains(Found("texts"), fault => fault.Contains(Loc.getString(Loc.ID.ui_text_tour_2_name) + "\" runs off"));
    }

    [Fact]
    public void A_prompt_shows_only_with_what_its_click_continues()
    {
        var narrative = Narrate("Read me.");
        Assert.Empty(Found("prompts"));

        // Neither a tutorial nor a guide runs to take the click.
        narrative.showContinueText();
        Assert.Single(Found("prompts"));
    }

    [Theory]
    [InlineData("fits", 0, 400, 0, null)]
    [InlineData("does not fit its box", 0, 40, 0, null)]
    [InlineData("runs off the window", -450, 400, 0, null)]
    [InlineData("is cut by Window", 0, 400, 200, null)]
    [InlineData("is covered by", 0, 400, 0, 200f)]
    [InlineData("is covered by", 0, 400, 0, 0f)]
    public void Words_lie_whole_in_their_box_the_window_and_their_masks_and_nothing_drawn_after_them_covers_a_part(
        string fault, float x, float width, float maskWidth, float? plateAt)
    {
        var window = Canvas.Box("Window").Place(Align.Center, x, 0, 500, 200);
        if (maskWidth > 0) window.Add<Mask>().Node.Rect.Width = maskWidth;
        window.Body().OneLine().Saying("Shall we dance?").Place(Align.Center, 0, 0, width, 80);
        // A plate drawn after the words lies over half of them; right over them, it hides them whole, their face showing round it.
        if (plateAt is { } at) window.Plate(Palette.Coral).Place(Align.Center, at, 0, 400, 80);
        var found = Found("texts").Where(each => each.Contains("Shall we dance")).ToList();
        if (fault == "fits") Assert.Empty(found);
        else Assert.Contains(found, each => each.Contains(fault));
    }

    [Theory]
    [InlineData(240f, false)]
    [InlineData(30f, true)]
    public void What_stands_on_a_shade_over_the_whole_words_does_not_cover_them(float high, bool covered)
    {
        // A card's bubble shades the whole card, its button over the card's name; a strip lower than the words shades a part.
        var card = Canvas.Box("Card").Place(Align.Center, 0, 0, 170, 240);
        card.Body().OneLine().Saying("Missing").Place(Align.Center, 0, 0, 150, 40);
        var bubble = card.Plate(Palette.Ink.WithAlpha(0.75f)).Place(Align.Center, 0, 0, 170, high);
        bubble.Button(Loc.ID.ui_text_use, Hue.Green, 150, 60).Place(Align.Center);

        Assert.Equal(covered, Found("texts").Any(each => each.Contains("\"Missing\" is covered by")));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(230, false)]
    public void A_picture_drawn_after_words_covers_them_within_its_clear_margins(float fromMiddle, bool covered)
    {
        // Rays shine round a portrait drawn after the words: over their middle, or by their edge.
        var window = Canvas.Box("Window").Place(Align.Center, 0, 0, 700, 700);
        window.Body().OneLine().Saying("Click me").Place(Align.Center, 0, fromMiddle, 200, 40);
        window.Rays(520).Place(Align.Center, 0, 0);

        Assert.Equal(covered, Found("texts").Any(each => each.Contains("\"Click me\" is covered by Rays")));
    }

    [Theory]
    [InlineData(240, null)]
    [InlineData(120, "does not fit its box")]
    public void Words_in_a_turned_box_are_judged_by_whether_they_fit_it(float width, string? fault)
    {
        // A card of a bonus leans a little, and the words on its ribbon with it.
        var card = Canvas.Box("Card").Place(Align.Center, 0, 0, 400, 300);
        card.Angle = -6;
        card.Body().OneLine().Saying("Common").Place(Align.Top, 0, -20, width, 40);
        var found = Found("texts").Where(each => each.Contains("Common")).ToList();
        if (fault == null) Assert.Empty(found);
        else Assert.Contains(found, each => each.Contains(fault));
    }

    [Fact]
    public void No_badge_is_covered_by_a_part_drawn_after_it()
    {
        // The first button's badge leans out over its neighbour, which the row pushes under its corner, and is drawn after it.
        var row = Canvas.Row(-60).Place(Align.Center, 0, 0, 400, 150);
        var first = row.Button(Loc.ID.ui_text_ok).Sized(200, 150).Counts(Loc.ID.event_target_done);
        row.Button(Loc.ID.ui_text_ok).Sized(200, 150);
        NotificationSystem.instance.registerNotificationEvent(Loc.ID.event_target_done, true, "", "3", true);
        Assert.Empty(Found("badges"));

        // A card that comes after the row lies over half of the badge.
        var badge = first.Node.Require<NotificationListener>().notificationObject!.Rect.World;
        Canvas.Card().Place(Align.BottomLeft, badge.Center.X, badge.Y - 100, 300, 300);
        Assert.Single(Found("badges"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fingers_hand_covers_no_words_beside_its_button_but_may_lie_over_its_lessons_shade(bool shaded)
    {
        var button = Canvas.Button(Loc.ID.ui_text_ok).Place(Align.Center, 0, 0, 200, 120);
        var finger = Point(button.Node);
        Assert.Empty(Found("hands"));

        // Words come where the hand lies, and are looked at before the finger looks again for a better place.
        var palm = finger.Node.Children[0].ToWorld(TutorialTemplates.HandShape[^1].Center.WithZ()).XY();
        Canvas.Body().OneLine().Saying("Look here").Place(Align.BottomLeft, palm.X - 110, palm.Y - 40, 220, 80);
        // A lesson's shade lights only the button, and the words that it darkens are not what the player is to read now.
        if (shaded) GUIManager.instance.applyDimToCanvasObject(button.Node, null, Vector2.Zero);
        Assert.Equal(shaded ? 0 : 1, InterfaceCheck.Faults().Count(fault => fault.Rule == "hands"));
    }

    [Fact]
    public void Words_drawn_over_a_fingers_hand_are_not_covered_by_it()
    {
        var button = Canvas.Button(Loc.ID.ui_text_ok).Place(Align.Center, 0, 0, 200, 120);
        var finger = Point(button.Node);
        game.Host.RunFor(0.5);

        // A notice of the computer's, drawn over the whole game, comes where the hand lies.
        var palm = finger.Node.Children[0].ToWorld(TutorialTemplates.HandShape[^1].Center.WithZ()).XY();
        Platform.instance.Canvas.Body().OneLine().Saying("Look here").Place(Align.BottomLeft, palm.X - 110, palm.Y - 40, 220, 80);
        Assert.DoesNotContain(InterfaceCheck.Faults(), fault => fault.Rule == "hands");
    }

    [Theory]
    [InlineData(0f, 0, 1)]
    [InlineData(0.5f, 0, 0)]
    [InlineData(0f, 700, 0)]
    [InlineData(2 / 255f, 0, 1)]
    public void A_click_on_a_control_in_sight_reaches_it_unless_what_takes_it_is_seen(float shade, float x, int faults)
    {
        Canvas.Button(Loc.ID.ui_text_ok).Place(Align.Center, 0, 0, 300, 130);
        // A sheet drawn after the button stops the pointer over it: unseen, or as a shade through which the button shows.
        Canvas.Sheet(Palette.Ink.WithAlpha(shade)).Place(Align.Center, x, 0, 600, 600);
        Assert.Equal(faults, Found("clicks").Count(fault => fault.Contains("\"OK\"")));
    }

    [Fact]
    public void A_gate_that_drops_the_clicks_on_the_controls_in_sight_is_a_fault_while_nothing_says_why()
    {
        Assert.Empty(Found("clicks"));

        InputHandler.instance.isInputBlocked = true;
        Assert.Contains("the input is held", Assert.Single(Found("clicks")));
    }

    [Fact]
    public void Closing_Malvos_bonuses_brings_the_menu_back_over_the_drawer_whose_click_closes_the_menu()
    {
        var bar = Gui.bottomPanelScript;
        game.Host.Click(Pointer.ClickablePoint(bar.menuButton)!.Value);
        game.Host.RunFor(0.6);
        game.Host.Click(Pointer.ClickablePoint(bar.heroButton)!.Value);
        game.Host.RunFor(0.6);
        var bonuses = GUIPanels.Opened<CharacterPanel>(GUIPANEL.CharacterPanel)!;
        var check = InterfaceCheck.Watch(game);

        game.Host.Click(Pointer.ClickablePoint(bonuses.bonusesWindow.Close.Node)!.Value);
        game.Host.RunFor(0.3);
        // The menu is back, and its dimmer, drawn over the drawer, takes the click on the drawer's settings and closes it.
        Assert.NotNull(GUIPanels.Opened<GUIPanelBase>(GUIPANEL.MenuPanel));
        game.Host.Click(bar.settingsButton.Rect.World.Center);
        game.Host.RunFor(0.6);

        Assert.Null(GUIPanels.Opened<GUIPanelBase>(GUIPANEL.MenuPanel));
        Assert.Null(GUIPanels.Opened<GUIPanelBase>(GUIPANEL.SettingsPanel));
        Assert.Equal(0, check.Count);
    }

    [Theory]
    [InlineData("rests", null)]
    [InlineData("beside", "points outside it")]
    [InlineData("on the words", "covers its words")]
    [InlineData("on the icon", "covers its icon")]
    [InlineData("picture moved off", "points outside it")]
    public void A_fingers_tip_lies_in_its_controls_box_and_its_hand_off_that_controls_words_and_icon(
        string where, string? fault)
    {
        var button = Canvas.IconButton(ResLoad.MenuImage.malvoface, Loc.ID.ui_text_ok, width: 400, height: 160)
            .Place(Align.Center, 0, 0);
        var finger = Point(button.Node);
        game.Host.RunFor(0.5);
        var place = button.Node.Rect.World;
        // A fingertip on the middle of the words or of the icon lays the finger over them, whichever way the hand leans.
        finger.Node.Position = where switch
        {
            "beside" => new Vector3(place.Max.X + 60, place.Center.Y, 0),
            "on the words" => button.Label.Node.Rect.World.Center.WithZ(),
            "on the icon" => button.Icon.Node.Rect.World.Center.WithZ(),
            _ => finger.Node.Position,
        };
        // The arm stays on the button, and the pictures of its hand are drawn well off it.
        if (where == "picture moved off")
        {
            foreach (var hand in finger.Node.Children[0].Children.Where(part => part.Name == TutorialTemplates.HandName))
                hand.Rect.AnchoredPosition += new Vector2(0, -260);
        }
        var found = InterfaceCheck.Faults().Where(each => each.Rule == "fingers").Select(each => each.What).ToList();
        if (fault == null) Assert.Empty(found);
        else Assert.Contains(found, each => each.Contains(fault));
    }

    [Fact]
    public void A_finger_under_the_shade_of_a_window_opened_over_it_is_not_what_the_player_looks_at()
    {
        var menu = Gui.bottomPanelScript.menuButton;
        var finger = Point(menu);
        List<string> FoundOnItsWords()
        {
            game.Host.RunFor(0.5);
            finger.Node.Position = menu.GetBelow<Label>()!.Node.Rect.World.Center.WithZ();
            return [.. InterfaceCheck.Faults().Where(fault => fault.Rule == "fingers").Select(fault => fault.What)];
        }

        GUIPanels.instance.showGUIPanel(GUIPANEL.MenuPanel, "");
        Assert.Empty(FoundOnItsWords());

        GUIPanels.instance.closePanel(GUIPANEL.MenuPanel);
        Assert.Contains(FoundOnItsWords(), fault => fault.Contains("covers its words"));
    }

    [Theory]
    [InlineData("Open the <color=#CF3530>upgrades</color> and spend.", "Upgrades", true)]
    [InlineData("Losing costs nothing. <color=#CF3530>Upgrade</color> and try again!", "Upgrades", true)]
    [InlineData("Brawn haastaa sinut <color=#CF3530>tanssikisaan</color>.", "Tanssikisa!", true)]
    [InlineData("In a dance-off your <color=#CF3530>moves are counted</color>.", "Dance-off!", false)]
    [InlineData("It takes <color=#CF3530>all your coins and upgrade levels</color>.", "Upgrades", false)]
    [InlineData("Open the upgrades and spend.", "Upgrades", false)]
    [InlineData("Press <color=#CF3530>OK</color>.", "OK", false)]
    public void A_tip_names_a_button_by_the_words_that_it_colours(string tip, string button, bool names) =>
        Assert.Equal(names, Words.Names(tip, button));

    [Theory]
    [InlineData(3, 0)]
    [InlineData(12, 1)]
    public void A_fault_counts_once_it_has_lasted_a_blink(int steps, int counted)
    {
        var check = InterfaceCheck.Watch(game);
        string label = Gui.stageText.text;
        game.Host.RunFor(0.25);

        Gui.stageText.text = "7";
        game.Host.Step(steps);
        Gui.stageText.text = label;
        game.Host.RunFor(0.5);

        Assert.Equal(counted, check.Count);
    }

    [Fact]
    public void The_stage_label_names_the_stage_being_played()
    {
        Assert.Empty(Found("stage"));

        Gui.stageText.text = "7";
        Assert.Single(Found("stage"));
    }

    /// <summary>What the check, watching, counted of a rule over the next seconds.</summary>
    static List<string> Counted(InterfaceCheck check, string rule) =>
        [.. check.Kinds.Keys.Where(kind => kind.Rule == rule).Select(kind => kind.What)];

    [Theory]
    [InlineData("sound", null)]
    [InlineData("caption hangs below", null)]
    [InlineData("face lets the pointer through", "reaches Card")]
    [InlineData("clickable box shrank", "reaches Card")]
    [InlineData("clickable box moved off", "reaches Card")]
    public void A_click_inside_what_a_control_draws_reaches_that_control(string plant, string? fault)
    {
        var card = Canvas.Card().Named("Card").Place(Align.Center, 0, 0, 800, 700);
        var button = card.IconButton(ResLoad.MenuImage.Coin, Loc.ID.ui_text_ok, width: 400, height: 160).Place(Align.Center, 0, 0);
        if (plant == "face lets the pointer through") button.Face.BlocksPointer = false;
        // Words that hang below a button, on nothing of its own, tell of it and are not pressed.
        if (plant == "caption hangs below") button.Caption().Saying("You have 3").Bottom(44, -46);
        // Or the pictures let the pointer through, and a clear box of the button's takes its clicks: small, or beside it.
        if (plant.StartsWith("clickable box", StringComparison.Ordinal))
        {
            (button.Face.BlocksPointer, button.Icon.BlocksPointer) = (false, false);
            button.Sheet(Color.Clear).Place(Align.Center, plant.EndsWith("off", StringComparison.Ordinal) ? 300 : 0, 0, 100, 40);
        }

        var found = Found("clicks").Where(each => each.Contains("draws")).ToList();
        if (fault == null) Assert.Empty(found);
        else Assert.Contains(found, each => each.Contains(fault));
    }

    [Theory]
    [InlineData(false, false, null)]
    [InlineData(true, false, "leaves it open")]
    [InlineData(false, true, null)]
    public void A_close_cross_closes_its_own_window(bool closesAnother, bool tooSoon, string? fault)
    {
        var check = InterfaceCheck.Watch(game);
        game.Host.RunFor(0.5);
        // A cross clicked right after the button that opened its window is dropped by the debounce, as a double click's
        // second click is.
        game.Click(GUIManager.instance.bottomPanelScript.skillsButton.Require<MouseDownMethodCall>());
        game.Host.RunFor(tooSoon ? 0.05 : 1);
        var panel = GUIPanels.Opened<SkillsPanel>(GUIPANEL.SkillsPanel)!;
        // A careless change sends the cross's command to another panel's slot.
        if (closesAnother) panel.closeButton.Node.Require<MouseDownMethodCall>().arg1 = ((int)GUIPANEL.MenuPanel).ToString();
        game.Click(panel.closeButton.Node.Require<MouseDownMethodCall>());
        game.Host.RunFor(1.5);
        if (tooSoon) Assert.True(panel.IsAlive() && !panel.IsClosing);

        var found = Counted(check, "answers");
        if (fault == null) Assert.Empty(found);
        else Assert.Contains(found, each => each.Contains(fault));
    }

    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, false, true)]
    [InlineData(false, true, false)]
    public void Clicks_that_change_nothing_for_seconds_are_a_fault_unless_their_button_is_greyed(
        bool answers, bool greyed, bool faulted)
    {
        var count = Canvas.Body().OneLine().Saying("0").Place(Align.Center, 0, 300, 300, 80);
        var button = Canvas.Button(Loc.ID.ui_text_ok).Place(Align.Center, 0, 0, 300, 130)
            .OnClick(() => count.text = answers ? (int.Parse(count.text) + 1).ToString() : count.text);
        // A locked stage's button on the map is greyed, and a click on it does nothing, as the player expects.
        if (greyed) button.Button.Target.Material = Material.Grey;
        var check = InterfaceCheck.Watch(game);

        for (int click = 0; click < 6; click++)
        {
            game.Click(button.Button);
            game.Host.RunFor(0.8);
        }

        Assert.Equal(faulted, Counted(check, "clicks").Any(each => each.Contains("change nothing")));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_click_that_closes_its_window_between_two_looks_answers(bool closes, bool faulted)
    {
        var check = InterfaceCheck.Watch(game);
        // The check looks before this step and every tenth of a second after it: each window comes and, when its answer
        // closes it, goes between two looks.
        game.Host.Step();
        for (int click = 0; click < 6; click++)
        {
            Gui.showPopup(GUIPopup.POPUPTYPE.CONFIRM_QUIT, (_, _) => closes, parent: Canvas);
            game.Host.Step();
            var stay = Canvas.GetAllBelow<MouseDownMethodCall>().Last(button => button.arg1 == PopupAnswers.Dismiss);
            game.Host.Click(Pointer.ClickablePoint(stay.Node)!.Value);
            game.Host.Step(45);
        }

        Assert.Equal(closes, Gui.OpenPopup == null);
        Assert.Equal(faulted, Counted(check, "clicks").Any(each => each.Contains("change nothing")));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Input_held_for_good_behind_a_scripted_line_is_a_fault(bool held, bool faulted)
    {
        var line = Narrate("Read me.");
        line.forceEnableBlockImage();
        var catcher = line.eventBlockImage!;
        // The line goes on to its next words with each click that the input lets through, as the game's lines do.
        catcher.Node.Add(new Button { Target = catcher }).Clicked += () =>
        {
            if (!InputHandler.instance.isInputBlocked) line.tutoText.text += " And on.";
        };
        game.Host.RunFor(1);
        InputHandler.instance.isInputBlocked = held;
        var check = InterfaceCheck.Watch(game);

        for (int click = 0; click < 6; click++)
        {
            game.Click(catcher.Node.Require<Button>());
            game.Host.RunFor(0.8);
        }

        Assert.Equal(faulted, Counted(check, "clicks").Any(each => each.Contains("change nothing")));
    }

    [Theory]
    [InlineData(1.0, false)]
    [InlineData(0.02, true)]
    public void A_line_that_comes_under_the_pointer_does_not_take_the_click_meant_for_the_button_beneath(
        double shownFor, bool faulted)
    {
        var menu = Gui.bottomPanelScript.menuButton;
        var point = Pointer.ClickablePoint(menu)!.Value;
        var check = InterfaceCheck.Watch(game);
        game.Host.RunFor(0.5);

        var line = Narrate("Read me.");
        line.forceEnableBlockImage();
        var catcher = line.eventBlockImage!;
        catcher.Node.Add(new Button { Target = catcher }).Clicked += () => line.Node.Destroy();
        game.Host.RunFor(shownFor);
        game.Host.Click(point);
        game.Host.RunFor(0.5);

        var found = Counted(check, "answers");
        if (!faulted) Assert.Empty(found);
        else Assert.Contains(found, each => each.Contains("meant for \"Menu\"") && each.Contains("\"Read me.\" went unread"));
    }

    [Theory]
    [InlineData("button", false)]
    [InlineData("board", false)]
    [InlineData("code", true)]
    public void The_hedgehogs_go_off_only_by_a_press_on_their_button_or_a_touch_on_the_board(string how, bool faulted)
    {
        PlayerController.instance.setUserProgress(UnlockLevels.AutoMatch);
        game.Host.RunFor(0.5);
        var stage = StageController.instance;
        var button = stage.autoMatchButtonImage.Node.Require<MouseDownMethodCall>();
        game.Click(button);
        game.Host.RunUntil(() => stage.isAutoMatchEnabled());
        game.Host.RunFor(0.5);
        var check = InterfaceCheck.Watch(game);
        game.Host.RunFor(0.3);

        if (how == "button")
        {
            // A slow click: the check looks between the press and the release, which switches them.
            game.Host.Press(Pointer.ClickablePoint(button.Node)!.Value);
            game.Host.RunFor(0.25);
            game.Host.Release();
        }
        else if (how == "board")
        {
            var piece = LevelManager.Instance.Pieces.First(item => item.IsPlain).Node.Position;
            game.Host.Click(GridCamera.instance.gridCamera.WorldToScreen(piece).XY());
        }
        else stage.setAutoMatchState(false, true);
        game.Host.RunFor(0.5);

        Assert.False(stage.isAutoMatchEnabled());
        Assert.Equal(faulted, Counted(check, "answers").Any(each => each.Contains("hedgehogs went off")));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_text_that_throbs_is_judged_as_it_is_drawn(bool overflows, bool faulted)
    {
        var box = Canvas.Box("Row").Place(Align.Center, 0, 0, 500, 200);
        var unlock = box.Body().OneLine().Saying("Unlock").Place(Align.Center, 0, 0, overflows ? 60 : 300, 80);
        unlock.Node.Add(new ScaleTween { Loop = true }).Play();
        var check = InterfaceCheck.Watch(game);
        game.Host.RunFor(1);

        Assert.Equal(faulted, Counted(check, "texts").Any(each => each.Contains("\"Unlock\" does not fit")));
    }

    [Fact]
    public void Words_of_a_window_popping_open_are_judged_once_it_stands()
    {
        var check = InterfaceCheck.Watch(game);
        // The settings pop open from a smaller size, their words inside their boxes all the while.
        GUIPanels.instance.showGUIPanel(GUIPANEL.SettingsPanel, "");
        game.Host.RunFor(1);

        Assert.Empty(Counted(check, "texts"));
    }

    [Theory]
    [InlineData("beside", false)]
    [InlineData("on the label", true)]
    [InlineData("on a window come over it", false)]
    public void Nothing_that_moves_covers_words(string landing, bool faulted)
    {
        var label = Canvas.Body().OneLine().Saying("Piece Score").Place(Align.Center, 0, -300, 400, 80);
        var check = InterfaceCheck.Watch(game);
        game.Host.RunFor(0.3);

        // A number floats up from below and stands still, clear of the label or on it, or on a window over the label.
        var start = label.Node.Rect.World.Center + new Vector2(landing == "beside" ? 600 : 0, -60);
        if (landing == "on a window come over it") Gui.showPopup(GUIPopup.POPUPTYPE.CONFIRM_QUIT, null);
        Gui.showFloatingText(start, "+1.75K", Gui.OpenPopup?.Node ?? Canvas, 3, 48);
        game.Host.RunFor(1.5);

        Assert.Equal(faulted, Counted(check, "texts").Any(each => each.Contains("\"+1.75K\", which moves, covers \"Piece Score\"")));
    }

    /// <summary>
    /// Words that came sliding in with their page stand over the words below it, but only as their whole page does once it
    /// fades away: the map, left for a stage, fades out over the stage's bar.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Words_that_came_sliding_cover_others_until_their_page_fades_away_over_them(bool fades, bool faulted)
    {
        Canvas.Body().OneLine().Saying("Missions").Place(Align.Center, 0, -300, 400, 80);
        var page = Canvas.Box("Page").Place(Align.Center, 0, 0, 600, 800);
        page.Add<FadeGroup>();
        var leave = page.Add<ClipPlayer>().With(new Clip("Leave").Alpha((0, 1), (2, 0)));
        page.Body().OneLine().Saying("Tutorial done!").Place(Align.Center, SlideSteps * SlideStep, -300, 400, 80);
        var check = InterfaceCheck.Watch(game);
        game.Host.RunFor(0.3);

        // Faster than a blink, as a page does under a drag.
        for (int step = 0; step < SlideSteps; step++)
        {
            page.Position -= new Vector3(SlideStep, 0, 0);
            game.Host.Step();
        }
        if (fades) leave.Play("Leave");
        game.Host.RunFor(1);

        Assert.Equal(faulted, Counted(check, "texts").Any(each => each.Contains("\"Tutorial done!\", which moves, covers \"Missions\"")));
    }

    const int SlideSteps = 3;
    const float SlideStep = 100;

    [Theory]
    [InlineData("Finnish", "Paranna", null)]
    [InlineData("Finnish", "Upgrade", "upgrade")]
    [InlineData("Finnish", "Can't catch me!", "can")]
    [InlineData("Finnish", "Malvo", null)]
    [InlineData("Finnish", "OK", null)]
    [InlineData("Finnish", "Google Play", null)]
    [InlineData("Finnish", "Piece Score", "piece")]
    [InlineData("Finnish", "/home/player/games/pages/privacy.html", null)]
    [InlineData("Finnish", "Upgrade /home/me/privacy.html", "upgrade")]
    [InlineData("English", "Upgrade", null)]
    [InlineData("English", "Paranna", "paranna")]
    public void One_language_on_the_screen_at_a_time(string language, string text, string? foreign)
    {
        game.Speak(language);
        Canvas.Body().OneLine().Saying(text).Place(Align.Center, 0, 0, 600, 80);

        var found = Found("languages").Where(each => each.Contains(Words.Plain(text))).ToList();
        if (foreign == null) Assert.Empty(found);
        else Assert.Contains(found, each => each.Contains($"says \"{foreign}\""));
    }

    [Fact]
    public void A_Finnish_text_copied_from_its_English_one_shows_its_English_words()
    {
        // "OK" is written so in both languages, and a name too; "Upgrade" as the Finnish of "Upgrade" is a copy.
        string table = "Language\tEnglish\tFinnish\nOwn name\tEnglish\tSuomi\n1\tOK\tOK\n2\tUpgrade\tUpgrade\n"
            + "3\tUpgrade and try again!\tParanna ja yritä uudelleen!\n4\tMalvo dances\tMalvo tanssii";
        var words = InterfaceCheck.Vocabulary.Gather(table);

        Assert.Equal((false, true, true), (words[0].Contains("ok"), words[0].Contains("upgrade"), words[1].Contains("malvo")));
        Assert.DoesNotContain("upgrade", words[1]);
    }

    [Fact]
    public void The_goals_sign_counts_the_goals_still_to_come()
    {
        Assert.Empty(Found("sayings"));

        var goals = LevelManager.Instance.matchTargetHandler;
        int waiting = goals.matchTargetsList.Count;
        goals.targetsLeftText.text = DataUtils.intToString(waiting + 1);
        Assert.Contains($"says {waiting + 1} with", Assert.Single(Found("sayings")));
    }
}
