/*
 * Sends ids and arguments to Commands, or presses buttons through Host, and reads the outcome from
 * coins, levels, windows and selections. Commands has two ways in: eventReceivedTarget is
 * debounced as a click, eventReceived is not. Gift serves as a counter, since each one let through
 * adds GiftCoins, so tests that use it set the coins to zero first. The last test drives an
 * ObjectDragList on its own.
 */
namespace Quillamander.Game.Tests;

public sealed class DispatcherTests : HudTest
{
    const Loc.ID Harmless = Loc.ID.event_target_done, Gift = Loc.ID.tutorial_event_give_coins_2;
    const double GiftCoins = 800;

    [Fact]
    public void ClicksAreDebouncedInRealTimeButEventsAreNot()
    {
        SetCoins(0);
        // With game time stopped, only real time can wear the debounce down.
        Time.Scale = 0;
        Commands.eventReceivedTarget(Gift, "", null, false);
        Host.RunFor(0.15);
        Commands.eventReceivedTarget(Gift, "", null, false);
        Assert.Equal(GiftCoins, Player.currentCoinCount);

        // The event passes at once, for 1600 coins. The click 0.1 seconds later comes 0.25 after
        // the first and passes too, for 2400, so neither the dropped click nor the event started
        // the debounce afresh.
        Commands.eventReceived(Gift, "");
        Host.RunFor(0.1);
        Commands.eventReceivedTarget(Gift, "", null, false);
        Assert.Equal(3 * GiftCoins, Player.currentCoinCount);
    }

    [Theory]
    [InlineData(3 * 3600, true)]
    [InlineData(0.1, false)]
    public void TimeAwayFromTheGameWearsTheDebounceDown(double awaySeconds, bool isAdmitted)
    {
        SetCoins(0);
        Commands.eventReceivedTarget(Gift, "", null, false);
        Host.StayAway(TimeSpan.FromSeconds(awaySeconds));
        Commands.eventReceivedTarget(Gift, "", null, false);
        Assert.Equal((isAdmitted ? 2 : 1) * GiftCoins, Player.currentCoinCount);
    }

    /// <summary>
    /// An awaited "" accepts any argument, while "2" accepts "2" and drops "3". Other events are
    /// dropped only if the wait blocks.
    /// </summary>
    [Theory]
    [InlineData(true, "", Harmless, "3", true)]
    [InlineData(true, "2", Harmless, "2", true)]
    [InlineData(true, "2", Harmless, "3", false)]
    [InlineData(true, "", Loc.ID.event_enemy_passed, "", false)]
    [InlineData(false, "2", Loc.ID.event_enemy_passed, "", true)]
    public void ABlockingTutorialDropsEvenForcedEvents(bool blocks, string awaited, Loc.ID sent, string arg, bool isAdmitted)
    {
        Commands.startWaitingSpecificEvent(Harmless, awaited, blocks, true);
        // A second, unblocking wait is begun and ended on top of the first; the first one's rules
        // must still hold afterwards.
        Commands.startWaitingSpecificEvent(Gift, "", false, false);
        Commands.stopWaitingSpecificEvent(false);
        Commands.eventReceived(sent, arg);
        Assert.Equal(isAdmitted, Commands.currentEventState == sent);
    }

    [Theory]
    [InlineData(Loc.ID.button_menu, false)]
    [InlineData(Loc.ID.event_match_done_by_automatcher, true)]
    [InlineData(Loc.ID.button_show_skill_info, true)]
    public void OtherCommandsDismissASkillsConfirmation(Loc.ID sent, bool stays)
    {
        Bar.pouchPressed();
        Bar.selectSkill(0);
        Commands.startWaitingSpecificEvent(Loc.ID.event_wait_for_skill_confirm, "0", true, false);
        Commands.eventReceived(sent, "0");
        Assert.Equal(stays, Bar.skillConfirmation != null);
    }

    [Theory]
    [InlineData("nonsense")]
    [InlineData("-3")]
    [InlineData("258")]
    [InlineData("-1")]
    [InlineData("2147483647")]
    [InlineData("1e300")]
    [InlineData("NaN")]
    public void BadIdsAndArgumentsChangeNothing(string arg)
    {
        Loc.ID[] ids =
        [
            (Loc.ID)(-1), Loc.ID.LAST, Loc.ID.button_show_panel, Loc.ID.button_close_panel,
            Loc.ID.button_close_panel_and_sender, Loc.ID.button_MAP_level_button, Loc.ID.button_upgrade_attribute,
            Loc.ID.button_upgrade_coin_attribute, Loc.ID.button_upgrade_skill, Loc.ID.button_upgrade_passive,
            Loc.ID.button_buy_ticket, Loc.ID.button_attribute_info, Loc.ID.button_use_skill, Loc.ID.button_skill_selected,
            Loc.ID.button_select_skill, Loc.ID.button_show_skill_info, Loc.ID.button_premium_item_clicked,
            Loc.ID.event_select_card, Loc.ID.event_show_card_info, Loc.ID.event_show_card_confirmation,
            Loc.ID.button_claim_mission, Loc.ID.button_hourly_chalenge, Loc.ID.event_activate_tutorial,
        ];
        // Plenty of coins, so that a purchase let through by a bad argument would show in the
        // balance.
        SetCoins(1e9);
        var windows = Gui.defaultCanvas.GetAllBelow<GUIPopup>().Count;
        foreach (var id in ids) Commands.eventReceived(id, arg);
        Host.Step();
        Assert.Equal(1e9, Player.currentCoinCount);
        Assert.False(GUIPanels.instance.isAnyPanelActive() || Gui.popupActive);
        Assert.Equal(windows, Gui.defaultCanvas.GetAllBelow<GUIPopup>().Count);
    }

    [Fact]
    public void AnAttributesInfoOpensForItsNumberWithTheFractionCutOff()
    {
        // Rounding would turn "1.9" into attribute 2; cutting gives 1.
        Commands.eventReceived(Loc.ID.button_attribute_info, "1.9");
        var info = Gui.OpenPopup!.popupAddon!.Require<InfoAddon>();
        Assert.Equal(Loc.getString(Tables.upgradesAsset.attributes[1].attributeValues.attributeName), info.nameText.text);
    }

    [Fact]
    public void AHeldButtonRepeatsEverFasterAndItsReleaseAddsNothing()
    {
        var button = Gui.overlayCanvas.Button(default).Command(Gift).Repeating().Node;
        SetCoins(0);
        Host.Press(button.Position.XY());
        // Each entry is the gain of one further second with the button still held, so the order of
        // the entries is the order in time.
        double[] gains = [.. Enumerable.Range(0, 5).Select(_ => Gain(() => Host.RunFor(1)))];
        Assert.InRange(gains[0] / GiftCoins, 4, 8);
        Assert.True(gains[^1] > 2 * gains[0]);
        Assert.Equal(0, Gain(() =>
        {
            Host.Release();
            Host.RunFor(0.5);
        }));

        static double Gain(Action action)
        {
            double before = Player.currentCoinCount;
            action();
            return Player.currentCoinCount - before;
        }
    }

    [Fact]
    public void AnElementSinksCallsByNameAndIsDeafWhileInputIsBlocked()
    {
        var page = Gui.overlayCanvas.Box().Add<PanelScript>().Node;
        var button = Gui.overlayCanvas.Sheet(Color.White).Sized(300, 150).Node;
        button.Add(new MouseDownMethodCall
        {
            target = page,
            componentName = "PanelScript",
            methodName = "ShowOrHide",
            isButton = true
        });
        // The press alone sinks the button by 10. The method is called on release, when the button
        // is back at 0 and the page has been hidden.
        Host.Press(Screen.Center);
        Host.RunFor(0.5);
        Assert.Equal(-10, button.Rect.AnchoredPosition.Y, 0.1);
        Host.Release();
        Host.Step();
        Assert.Equal((0, false), (button.Rect.AnchoredPosition.Y, page.Active));

        InputHandler.instance.isInputBlocked = true;
        Press(button);
        // ShowOrHide toggles, so a call that got through would have shown the page again.
        Assert.False(page.Active);
    }

    /// <summary>
    /// Selection 0 buys one level, 1 buys ten or nothing, and 2 buys as many as the coins allow:
    /// with coins for three levels they give 1, 0 and 3.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 1)]
    [InlineData(1, 3, 0)]
    [InlineData(1, 12, 10)]
    [InlineData(2, 3, 3)]
    public void APressBuysTheSelectedNumberOfLevelsOrNone(int selection, int affordable, int bought)
    {
        // The three extra presses lead once round the choices, so the return from the last to the
        // first is tested as well.
        for (int i = 0; i < selection + 3; i++) Commands.eventReceived(Loc.ID.button_select_upgrade_count, "");
        // The half coin keeps rounding from leaving the price just out of reach.
        SetCoins(Player.getAttributePrice(0, affordable) + 0.5);
        int level = Player.getCurrentLevelFromAttribute(0);
        Commands.eventReceived(Loc.ID.button_upgrade_attribute, "0");
        Assert.Equal(level + bought, Player.getCurrentLevelFromAttribute(0));
    }

    [Fact]
    public void UnlockingBuysNoFurtherLevelAndExplainsItself()
    {
        // Selection 2 buys all it can, so the unlocking press below would run on into levels if it
        // did not stop at 0.
        Player.upgradeCountID = 2;
        Commands.eventReceived(Loc.ID.button_upgrade_skill, "2");
        Assert.False(Player.isSkillUnlocked(2));

        Reach(50);
        SetCoins(1e30);
        Commands.eventReceived(Loc.ID.button_upgrade_skill, "2");
        Assert.Equal((0, GUIPopup.POPUPTYPE.SKILL_INFO), (Player.getCurrentLevelFromSkill(2), Gui.OpenPopup?.myType));
        Commands.eventReceived(Loc.ID.button_upgrade_skill, "2");
        Assert.True(Player.isSkillLevelMaxed(2));
    }

    [Fact]
    public void ACardChosenWithEveryPlaceTakenWaitsToBeSwappedIn()
    {
        // One card more than there are places: the last finds none and becomes selectedCard.
        var cards = Player.playerCardCollection.Values.Take(PlayerController.selectedCardsMax + 1).ToList();
        foreach (var card in cards)
        {
            card.addCards(1);
            Commands.eventReceived(Loc.ID.event_select_card, $"{(int)card.cardType}");
        }
        Assert.Same(cards[^1], Player.selectedCard);

        Commands.eventReceived(Loc.ID.event_show_card_confirmation, $"{(int)cards[1].cardType}");
        // The waiting card takes the very place of cards[1], and the others keep theirs.
        Assert.Equal([cards[0], cards[^1], .. cards[2..^1]], Player.playerCardsSelected);
        Assert.Null(Player.selectedCard);
    }

    [Fact]
    public void TheTouchListFillsItsSlotsInOrder()
    {
        var list = new ObjectDragList(2);
        // Finger 7 fills both slots, so 8 finds no room and its removal changes nothing. Removing
        // 7 frees only the first slot holding it, which leaves -1 for empty and then 7.
        foreach (int finger in new[] { 7, 7, 8 }) list.setNewTouch(null, finger, default);
        Assert.False(list.hasRoom);
        list.removeTouch(8);
        list.removeTouch(7);
        Assert.Equal([-1, 7], list.dragList.Select(touch => touch.touchId));
        Assert.Equal(1, list.numDraggingObjects);
    }
}
