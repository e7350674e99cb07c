/*
 * Checks that coins earned during an absence are paid once and up to a cap. A short absence is
 * paid silently by `checkOfflineTimer`; a long one opens a popup and pays when that is answered,
 * interrupted or left behind at a quit. Expected sums come from `Income`, coins per second, and
 * `Capped`, both worked out from the live `Player`.
 */
namespace Quillamander.Game.Tests;

public sealed class OfflineEarningsTests : HudTest
{
    const Gval.GLOBALTYPE Ticket = Gval.GLOBALTYPE.TICKET_DOUBLE_OFFLINE_COINS;

    static double Income => Player.avgCoinGen(false, true, 1) + Player.avgCoinGenFromEnemies(false, true, 1);

    static double Capped => Income * Tables.generalConfigsAsset.minSecondsOfOfflineCoins;

    /// <summary>
    /// Unlocks one source of coins so that the income is above zero, then stops the live generator
    /// and empties the purse, so that what the purse holds later is offline pay.
    /// </summary>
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
        // Moves the last check back by the given seconds. With -500 it lies in the future, as
        // after a clock set back, and pays nothing.
        Profile.setLong(UserData.LongValues.LastOfflineTimeCheck, Time.UtcTicks - seconds * TimeSpan.TicksPerSecond);
        Gui.checkOfflineTimer();
        // The second check must find the time already settled; paying again would give 60 seconds
        // of income instead of 30.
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
        // Pausing must pay at once, as the game may not come back, so no step follows. The other
        // endings go through one more absence of zero length, which pays an open offer and must
        // not pay an answered one again.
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
        // False keeps the popup open, and `coinsGen` still holds the capped sum, not the number
        // passed here.
        Assert.False(Gui.welcomeBackCallbackDelegateMethod("1E+17", null));
        Assert.Equal(Capped, Gui.coinsGen, 0.01);
    }

    /// <summary>Only the server keeps the profile from one launch to the next.</summary>
    static void Online(FeaturesAsset features) => features.networking = true;

    [Fact]
    public void A_welcome_back_left_open_at_a_quit_is_paid_once_and_never_again()
    {
        string folder = Directory.CreateTempSubdirectory("quillamander-").FullName;
        try
        {
            double capped;
            using (var first = new TestGame(dataFolder: folder, switches: Online))
            {
                // This game has its own player, so the constructor's preparation has to be
                // repeated.
                Player.unlockCoinAttribute(Tables.upgradesAsset.coinAttributes[0].coinAttributeType);
                SetCoins(0);
                first.Host.StayAway(TimeSpan.FromDays(2));
                first.Host.RunFor(0.5);
                Assert.True(Gui.popupActive && Player.currentCoinCount < 1);
                // Kept in a variable because `Capped` reads the current player, which the second
                // game replaces. Leaving the block then quits with the offer still open.
                capped = Capped;
            }

            using var second = new TestGame(dataFolder: folder, switches: Online);
            second.Host.RunFor(1);
            Assert.Equal(1, Player.currentCoinCount / capped, 0.01);
            Assert.Null(Gui.OpenPopup);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
