namespace Quillamander.Game.Tests;

public sealed class OfflineEarningsTests : HudTest
{
    const Gval.GLOBALTYPE Ticket = Gval.GLOBALTYPE.TICKET_DOUBLE_OFFLINE_COINS;

    static double Income => Player.avgCoinGen(false, true, 1) + Player.avgCoinGenFromEnemies(false, true, 1);

    static double Capped => Income * Tables.generalConfigsAsset.minSecondsOfOfflineCoins;

    public OfflineEarningsTests()
    {
        Player.unlockCoinAttribute(Tables.upgradesAsset.coinAttributes[0].coinAttributeType);
        Player.shutDownCoinGenerator();
        SetCoins(0);
    }

    [Theory]
    [InlineData(30, 30)]
    [InlineData(-500, 0)]
    public void AShortAbsenceIsPaidWithoutAWord(int seconds, int paid)
    {
        Profile.setLong(UserData.LongValues.LastOfflineTimeCheck, Time.UtcTicks - seconds * TimeSpan.TicksPerSecond);
        Gui.checkOfflineTimer();
        Gui.checkOfflineTimer();
        Assert.True(Income > 0 && !Gui.popupActive);
        Assert.Equal(paid * Income, Player.currentCoinCount, 0.01);
    }

    [Theory]
    [InlineData("claim", 1)]
    [InlineData("double", 2)]
    [InlineData("pause", 1)]
    [InlineData("minimise", 1)]
    public void ALongAbsenceIsCappedAndPaidExactlyOnce(string ending, int times)
    {
        Player.updateTicketAmount(Ticket, 1);
        Host.StayAway(TimeSpan.FromDays(2));
        Host.RunFor(0.5);
        var buttons = Gui.OpenPopup!.Node.GetAllBelow<MouseDownMethodCall>();
        Assert.True(Player.currentCoinCount < Capped / 100);

        if (ending == "claim") Press(buttons.Last(button => button.arg1 == "only_claim").Node);
        if (ending == "double") Press(buttons.Single(button => double.TryParse(button.arg1, out _)).Node);
        if (ending == "minimise") Host.World.Pause();
        else
        {
            Host.StayAway(TimeSpan.Zero);
            Host.RunFor(1);
            Assert.False(Gui.popupActive);
        }
        Assert.Equal(times, Player.currentCoinCount / Capped, 0.01);
    }

    [Fact]
    public void DoublingWithoutATicketKeepsTheOfferOpen()
    {
        Player.updateTicketAmount(Ticket, -Player.getTicketAmount(Ticket));
        Host.StayAway(TimeSpan.FromDays(2));
        Assert.False(Gui.welcomeBackCallbackDelegateMethod("1E+17", null));
        Assert.Equal(Capped, Gui.coinsGen, 0.01);
    }
}
