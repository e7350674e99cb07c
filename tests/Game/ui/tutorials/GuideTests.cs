/*
 * Checks in the running game when the guide's hints come up, what holds them back and which clicks
 * end them. xUnit builds the class anew for each case, so the constructor starts a game with the
 * guide switched on and waits for the player's turn, and Dispose ends it. The tests then set what
 * the guide goes by (coins, stage, open windows), let the game run past the guide's check interval
 * or call the guide directly, and read guideShown, the widgets or the notification on the
 * dance-off button.
 */
using static Quillamander.Game.Gval;

namespace Quillamander.Game.Tests;

/// <summary>The light hints of the early stages, in the running game.</summary>
public sealed class GuideTests : IDisposable
{
    readonly TestGame game = new(switches: features => features.showGuide = true);

    public GuideTests() => game.AwaitTurn();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Read anew on each use; a static field would go on holding whichever instance it met first.
    /// </summary>
    static GuideSystem Guides => GuideSystem.instance;
    static PlayerController Player => PlayerController.instance;
    static UserData Profile => Player.getUserData();
    static UpgradesAsset Upgrades => ResLoad.instance.upgradesAsset;

    /// <summary>
    /// With only the first attribute unlocked, coins equal to the price of its next levels show
    /// nothing and one coin more brings the guide. Once the second is unlocked, that same one coin
    /// more is too little, and the guide needs more than both prices together.
    /// </summary>
    [Theory]
    [InlineData(false, 0, false)]
    [InlineData(false, 1, true)]
    [InlineData(true, 1, false)]
    [InlineData(true, 2, true)]
    public void The_coin_guide_comes_once_the_coins_outlast_the_next_levels_of_the_first_two_attributes(
        bool secondIsUnlocked, int overflow, bool shows)
    {
        if (secondIsUnlocked) Player.unlockAttribute(Upgrades.attributes[1].attributeType);
        // Priced after the unlocking, since a locked row's level lies below 0. In the cases where
        // the second row stays locked, its price is computed but not used.
        double first = PriceOfNextLevels(0), both = first + PriceOfNextLevels(1);
        Profile.setDouble(UserData.DoubleValues.CurrencyCoins, overflow switch { 0 => first, 1 => first + 1, _ => both + 1 });

        // One second beyond checkTimer, so that the guide's timed check falls within the run.
        game.Host.RunFor(GuideSystem.checkTimer + 1);

        Assert.Equal(shows, Guides.guideShown);
        // The flag tells only that some guide is up; the text proves that it is the one about
        // coins.
        Assert.Equal(shows, TutorialPlay.Widgets.Any(widget => widget.tutoText.text
            == Loc.getString(Loc.ID.guide_txt_remember_upgrade_use_coins)));
    }

    [Theory]
    [InlineData("panel")]
    [InlineData("popup")]
    [InlineData("beyond the early stages")]
    [InlineData("the pouch over the upgrades button")]
    [InlineData("the drawer over the upgrades button")]
    [InlineData("a finger on the dance-off button")]
    public void The_coin_guide_holds_back_while_the_player_is_busy_or_has_outgrown_it(string reason)
    {
        // So many coins that a price should not be what keeps the guide away; only the given
        // reason is left to do so.
        Profile.setDouble(UserData.DoubleValues.CurrencyCoins, 1e12);
        var bar = GUIManager.instance.bottomPanelScript;
        if (reason == "panel") GUIPanels.instance.showGUIPanel(GUIPANEL.SkillsPanel, "");
        if (reason == "popup") GUIManager.instance.showPopup(GUIPopup.POPUPTYPE.CONFIRM_QUIT, null);
        if (reason == "beyond the early stages") Reach(Guides.guideAsset.guideSystemMaxLevel + 1);
        if (reason == "the pouch over the upgrades button") bar.pouchPressed();
        if (reason == "the drawer over the upgrades button") bar.menuButtonPressed();
        if (reason == "a finger on the dance-off button")
        {
            // The button must be active and the count must reach customIntValue for the finger to
            // be placed. Single also demands that the asset holds exactly one such guide.
            GUIManager.instance.bossButton.Active = true;
            Guides.checkEnterBossGuide(Guides.guideAsset.ForceClickGuides.Single().customIntValue);
        }

        game.Host.RunFor(GuideSystem.checkTimer + 1);

        Assert.False(Guides.guideShown);
    }

    [Fact]
    public void The_upgrades_button_that_the_coin_guide_names_opens_them_through_it_even_in_its_first_second()
    {
        Profile.setDouble(UserData.DoubleValues.CurrencyCoins, 1e12);
        // Stops in the step in which the guide appears, so the click below falls within its first
        // second, when a click elsewhere does not yet dismiss it.
        game.Host.RunUntil(() => Guides.guideShown, seconds: GuideSystem.checkTimer + 1);

        game.Click(GUIManager.instance.bottomPanelScript.skillsButton.Require<MouseDownMethodCall>());
        game.Host.RunFor(0.5);

        Assert.True(GUIPanels.instance.isPanelActive(GUIPANEL.SkillsPanel));
        Assert.False(Guides.guideShown);
    }

    [Theory]
    [InlineData(Loc.English)]
    [InlineData("Finnish")]
    public void A_click_on_the_menu_as_the_coin_guide_comes_up_opens_the_drawer_and_leaves_the_line_to_be_read(string language)
    {
        // Chosen before the guide comes up, so the line on screen and the text it is compared with
        // below are in the same language.
        game.Speak(language);
        var bar = GUIManager.instance.bottomPanelScript;
        Profile.setDouble(UserData.DoubleValues.CurrencyCoins, 1e12);
        game.Host.RunUntil(() => Guides.guideShown, seconds: GuideSystem.checkTimer + 1);

        game.Host.Click(bar.menuButton.Position.XY());
        // Longer than the first second, so a line still standing now shows that the click was not
        // kept back and used to dismiss it later.
        game.Host.RunFor(1.5);

        Assert.True(bar.menuButtonsRect.Active);
        Assert.Equal(Loc.getString(Loc.ID.guide_txt_remember_upgrade_use_coins), TutorialPlay.Dialogue?.tutoText.text);
    }

    [Fact]
    public void A_lost_dance_off_offers_a_gift_that_the_click_after_the_first_second_pays_once()
    {
        // The gift depends on the stage the player is on; Single throws if that stage has no entry
        // or more than one.
        var help = Guides.guideAsset.bossFailHelps.Single(each => each.stageNumber == Player.getStageNumber());
        game.EnterBoss();
        Player.movesLeft = 0;
        GUIManager.instance.ShowAddMovesPanel();
        // Among the popup's answer buttons, takes the first that does not continue the dance-off,
        // which is the way to lose it for good.
        var giveUp = GUIManager.instance.OpenPopup!.Node.GetAllBelow<MouseDownMethodCall>()
            .First(button => button.arg2 == Loc.ID.button_popup_selection && button.arg1 != PopupAnswers.Continue);
        game.Host.RunFor(0.5);
        game.Click(giveUp);
        game.Host.Step();
        // Read after giving up but before the guide is dismissed, so that the difference at the
        // end is the gift alone.
        double coins = Player.currentCoinCount;
        Assert.True(Guides.guideShown);
        Assert.Contains(DataUtils.intToString(help.helpAmount), TutorialPlay.Widgets.Single().tutoText.text);

        // This click comes too early and must neither close the guide nor pay. After 0.5 and 0.6
        // seconds more, 1.1 in all, the first second is over.
        game.Host.Click(Screen.Center);
        game.Host.RunFor(0.5);
        Assert.True(Guides.guideShown);
        game.Host.RunFor(0.6);
        game.Host.Click(Screen.Center);
        // A second click straight after the first, which must not pay the gift again.
        game.Host.Click(Screen.Center);
        game.Host.Step();

        Assert.False(Guides.guideShown);
        Assert.Equal(coins + help.helpAmount, Player.currentCoinCount);
    }

    [Fact]
    public void A_player_who_keeps_passing_dancers_is_pointed_to_the_dance_off()
    {
        var guide = Guides.guideAsset.ForceClickGuides.Single();
        GUIManager.instance.bossButton.Active = true;
        var bossButton = GUIManager.instance.bossButton.Require<NotificationListener>();

        // One dancer short of the threshold leaves the button bare; the threshold itself brings
        // the finger.
        Guides.checkEnterBossGuide(guide.customIntValue - 1);
        Assert.Null(bossButton.notificationObject);
        Guides.checkEnterBossGuide(guide.customIntValue);
        game.Host.Step();

        Assert.NotNull(bossButton.notificationObject);
        // The finger hangs on the button's listener and does not count as a shown guide.
        Assert.False(Guides.guideShown);
    }

    [Fact]
    public void The_finger_to_the_dance_off_keeps_out_from_under_a_window_and_comes_back_with_the_next_dancer()
    {
        int count = Guides.guideAsset.ForceClickGuides.Single().customIntValue;
        GUIManager.instance.bossButton.Active = true;
        var bossButton = GUIManager.instance.bossButton.Require<NotificationListener>();
        GUIPanels.instance.showGUIPanel(GUIPANEL.SkillsPanel, "");

        Guides.checkEnterBossGuide(count);
        game.Host.Step();
        Assert.Null(bossButton.notificationObject);

        // The step lets the closing take effect before the guide is asked again; the open panel
        // would still hold the finger back.
        GUIPanels.instance.closeAllPanels(true);
        game.Host.Step();
        // One past the threshold: a finger that was held back is not lost, because higher counts
        // bring it too.
        Guides.checkEnterBossGuide(count + 1);
        game.Host.Step();
        Assert.NotNull(bossButton.notificationObject);

        // A window that opens over a finger already in place takes it down again.
        GUIManager.instance.showPopup(GUIPopup.POPUPTYPE.CONFIRM_QUIT, null);
        game.Host.Step(2);
        Assert.Null(bossButton.notificationObject);
    }

    /// <summary>
    /// Stage 1 has a single tip, so the swap must leave the same card. Stage 7 has two, so another
    /// card must stand in its place. The last number matters only as zero or not zero.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(7, 2, 2)]
    public void A_tip_card_makes_way_for_another_only_when_there_is_another(int stage, int available, int afterSwap)
    {
        Reach(stage);
        var holder = GUIManager.instance.overlayCanvas.Box("Tips");

        Assert.Equal(available, Guides.showEnterStageTip(holder, TIP_ELEMENT.NONE));
        var first = holder.Children.Single().Require<TipElement>();
        Guides.replaceTipWithNext(first.Node);
        game.Host.Step();

        var shown = holder.Children.Where(child => child.IsAlive()).Select(child => child.Require<TipElement>()).ToList();
        // When a swap is due, the expected list is what is shown without the first card, so the
        // two are equal only if that card has gone. Single below then demands that exactly one
        // card is left.
        Assert.Equal(afterSwap == 0 ? [first] : shown.Where(card => card != first).ToList(), shown);
        Assert.Equal(afterSwap == 0, shown.Single().myTipType == first.myTipType);
    }

    /// <summary>
    /// Writes the level straight into the profile; it does not itself start the stage.
    /// </summary>
    static void Reach(int stage) => Profile.setInt(UserData.IntValues.PlayerLevel, stage);

    /// <summary>What the guide sets against the coins: the next levels of a row at its base prices.</summary>
    static double PriceOfNextLevels(int row)
    {
        var prices = Upgrades.attributes[row].attributeValues;
        int level = Player.getCurrentLevelFromAttribute(row);
        // Range takes a start and a count, not an end. At level 3 with a count of 2 it would add
        // the start value times the multiplier to the 3rd and to the 4th power, each divided by
        // the player's permanent discount.
        return Enumerable.Range(level, Guides.guideAsset.guideUpgradesCountToEnable).Sum(next =>
            prices.costStartValue * Math.Pow(prices.costMultiplierPerLevel, next) / Player.permanentAttributeCostDecreaseValue);
    }
}
