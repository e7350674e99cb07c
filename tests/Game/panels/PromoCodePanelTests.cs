/*
 * Drives the promo code panel in a networked test game and checks what reaches the wallet, the
 * status text and the reward list. The constructor opens the panel and Dispose ends the game, and
 * as xUnit builds a new instance for each test case, no wallet or used code carries over. Some
 * tests redeem a code through the running game, while others hand parsed rewards or a refusal
 * straight to the panel, so that they can choose the values themselves.
 */
using Quillamander.Game.Network;
using Quillamander.Protocol;

namespace Quillamander.Game.Tests;

public sealed class PromoCodePanelTests : IDisposable
{
    readonly TestGame game = new(switches: features => features.networking = true);
    readonly ClaimPromoCodePanel panel;

    public PromoCodePanelTests() => panel = game.OpenPanel<ClaimPromoCodePanel>(Gval.GUIPANEL.ClaimCodePanel);

    static PlayerController Player => PlayerController.instance;

    /// <summary>
    /// Read from the player at each use, so a test that compares before and after must keep a copy.
    /// </summary>
    static (double Coins, double Diamonds) Wallet => (Player.currentCoinCount, Player.currentDiamondCount);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_code_pays_once()
    {
        var expected = (Wallet.Coins + 500, Wallet.Diamonds + 10);
        game.Redeem(panel, "WELCOME");
        Assert.Equal(expected, Wallet);
        Assert.Equal("Code accepted! Uses left: 999", panel.statusText.text);
        Assert.Equal(["Coins", "+500", "Diamonds", "+10"], panel.nonDestructiveRewardsList.GetAllBelow<Label>().Select(label => label.Text));

        game.ChooseLabelled(Loc.ID.ui_text_ok);
        Assert.Empty(panel.nonDestructiveRewardsList.Children);
        game.Host.RunFor(10);
        game.Redeem(panel, "WELCOME");
        // The expected wallet is still the one after the first claim, so a second payout would
        // show as 1000 coins instead of 500.
        Assert.Equal(("You have already used that code.", expected), (panel.statusText.text, Wallet));
    }

    [Fact]
    public void A_codes_coins_and_diamonds_fly_to_their_counters_clear_of_the_listed_result()
    {
        var expected = (Wallet.Coins + 500, Wallet.Diamonds + 10);
        panel.showClaimRewardsView(PromoCode.parsePromoCodeRewards("coins=500,diamonds=10", 3));
        var result = panel.nonDestructiveRewardsList.GetAllBelow<Label>().Append(panel.statusText.Node.Require<Label>()).ToList();

        // An icon is met again in many steps, so a set is needed to count each one once.
        var flying = new HashSet<MovingObjectGUI>();
        // The step comes before the pool is asked, so the loop cannot end before a first frame has
        // run.
        do
        {
            game.Host.Step();
            var icons = World.Current.FindAll<MovingObjectGUI>().Where(icon => icon.Node.IsShown).ToList();
            flying.UnionWith(icons);
            foreach (var (icon, text) in icons.SelectMany(icon => result.Select(text => (icon, text))))
                Assert.True(icon.Node.Rect.World.Intersect(text.Node.Rect.World).IsEmpty, $"{icon.Node} covers \"{text.Text}\"");
        }
        while (!GUIManager.instance.movingObjectGUIPool.NoneActive());

        Assert.Equal((10 + 10, expected), (flying.Count, Wallet));
    }

    [Theory]
    [InlineData("X", "")]
    [InlineData("NOSUCHCODE", "No such code. Check the spelling!")]
    [InlineData("SOLDOUT", "That code has been used up.")]
    [InlineData("LASTSUMMER", "That code has expired.")]
    public void A_refusal_says_why(string code, string status)
    {
        game.Redeem(panel, code);
        Assert.Equal(status, panel.statusText.text);
    }

    [Fact]
    public void Waits_and_a_lost_server_are_told()
    {
        panel.handleBadClaimReply(ClaimPromoCodeStatus.RateLimited, 30);
        Assert.EndsWith("Try again in 30s.", panel.statusText.text);
        // 7260 seconds are two hours of 3600 and one minute of 60, joined by a non-breaking space
        // in the text.
        panel.handleBadClaimReply(ClaimPromoCodeStatus.UserAlreadyClaimed, 7260);
        Assert.EndsWith("It works again in 2h\u00A01m.", panel.statusText.text);

        game.Server!.Dispose();
        // The click has to wait until the client itself reports that it can no longer send.
        game.Host.RunUntil(() => !PacketHandler.instance.canSendPackets());
        panel.claimClicked();
        Assert.StartsWith("Something went wrong", panel.statusText.text);
    }

    [Fact]
    public void A_destructive_code_is_applied_only_after_its_countdown()
    {
        game.Redeem(panel, "SKIPAHEAD");
        game.Host.RunFor(3);
        // A raw click at the button's centre, three seconds into a countdown of ten: the label
        // shows 7 and the stage must still be 1.
        game.Host.Click(panel.confirmButton.Node.Rect.World.Center);
        Assert.Equal(("7", 1), (panel.confirmButton.Label.text, Player.getStageNumber()));

        game.Host.RunFor(7);
        game.Choose(panel.confirmButton);
        game.FinishStartUp();
        Assert.Equal(25, Player.getStageNumber());
    }

    [Theory]
    [InlineData(ClaimPromoCodePanel.Cancel)]
    [InlineData(ClaimPromoCodePanel.NonDestructive)]
    public void Dropping_a_destructive_code_drops_its_coins_and_closes_both_views(string answer)
    {
        var before = Wallet;
        panel.showClaimRewardsView(PromoCode.parsePromoCodeRewards("resetProgress=0,coins=10", 0));
        EventHandler.instance.eventReceived(Loc.ID.button_claimPromoCode, answer);
        Assert.False(panel.destructiveRewards.Active || panel.nonDestructiveRewards.Active);
        // Confirming after the answer must find nothing left to pay, which shows that the held
        // rewards are gone and not merely their views.
        panel.confirmDestructiveRewardsClicked();
        Assert.Equal(before, Wallet);
    }

    [Fact]
    public void Without_the_panel_only_coins_and_diamonds_are_given()
    {
        double coins = Wallet.Coins;
        // The progress part is passed over, so the stage stays at 1 while the ten coins arrive.
        ClaimPromoCodePanel.applyRewards_noPanel(PromoCode.parsePromoCodeRewards("setProgress=9,coins=10", 0));
        Assert.Equal((coins + 10, 1), (Wallet.Coins, Player.getStageNumber()));
    }
}
