/*
 * Checks how values enter the profile's store and leave it as journal packets. The first tests
 * cover limits, dropped changes and indexes that are no slot; the others watch the journal, whose
 * packets hold up to five entries, and look at its bytes or at the number of entries in each
 * packet.
 */
using static Quillamander.Game.SaveValueLimitsAsset;
using static Quillamander.Game.UserData;

namespace Quillamander.Game.Tests;

public sealed class StoreTests : ProfileTest
{
    /// <summary>
    /// Both ends of the range are allowed, so 100 stays 100 while 101 becomes 50. NaN has no nearer
    /// end and is clamped to the minimum, 5.
    /// </summary>
    [Theory]
    [InlineData(ValueOverLimitAction.Clamp, 5, 5)]
    [InlineData(ValueOverLimitAction.Clamp, -3, 5)]
    [InlineData(ValueOverLimitAction.Clamp, double.PositiveInfinity, 100)]
    [InlineData(ValueOverLimitAction.Clamp, double.NaN, 5)]
    [InlineData(ValueOverLimitAction.SetToValue, 100, 100)]
    [InlineData(ValueOverLimitAction.SetToValue, 101, 50)]
    [InlineData(ValueOverLimitAction.SetToValue, double.NaN, 50)]
    [InlineData(ValueOverLimitAction.Zero, 4, 0)]
    [InlineData(ValueOverLimitAction.None, double.NaN, double.NaN)]
    public void A_limit_replaces_what_is_out_of_range(ValueOverLimitAction action, double value, double stored)
    {
        var limits = new SaveValueLimitsAsset
        {
            doubleLimits = [new(), new() { minValue = 5, maxValue = 100, setToValue = 50, action = action }],
        };
        Assert.Equal(stored, limits.checkDouble(DoubleValues.CurrencyCoins, value));
        // The limit is set for the coins' index, so the diamonds must come back unchanged under
        // every action.
        Assert.Equal(value, limits.checkDouble(DoubleValues.CurrencyDiamonds, value));
    }

    /// <summary>
    /// A loss of 100 from 40 is finite and stops at 0, whereas an infinite loss leaves the 40
    /// untouched.
    /// </summary>
    [Theory]
    [InlineData(2.5, 42.5)]
    [InlineData(-100, 0)]
    [InlineData(double.NaN, 40)]
    [InlineData(double.PositiveInfinity, 40)]
    [InlineData(double.NegativeInfinity, 40)]
    public void A_change_of_either_balance_whose_result_is_not_finite_is_dropped(double change, double balance)
    {
        SetCoins(40);
        SetDiamonds(40);
        Player.updateCoins(change, updateUI: true, sendEvent: true);
        Player.updateDiamonds(change, updateUI: true, sendEvent: true);
        Assert.Equal((balance, balance), (Player.currentCoinCount, Player.currentDiamondCount));
    }

    [Fact]
    public void What_is_no_slot_reads_zero_and_takes_no_write()
    {
        WatchJournal();
        Profile.setInt(IntValues.None, 5);
        Profile.modifyInt(IntValues.MAX, 5);
        Player.updateTicketAmount(Gval.GLOBALTYPE.TICKET_COUNT, 5);
        Assert.Equal((0, 0), (Profile.getInt(IntValues.None), Profile.getInt(IntValues.MAX)));
        // A refused write must not reach the journal either, or a reader would apply it to an
        // index that is no slot.
        Assert.Equal(0, Profile.changes.numChanges);
    }

    [Fact]
    public void The_journal_sends_the_stored_values_with_their_bytes_reversed()
    {
        var sent = WatchJournal();
        Profile.setInt(IntValues.MovesLeft, 5);
        Profile.setInt(IntValues.CurrentStageID, 13);
        Profile.setFloat(FloatValues.VendorTime, 1);
        Profile.setDouble(DoubleValues.CurrencyCoins, 1);
        // Four entries are still waiting here; the mission entry below is the fifth and sends the
        // packet.
        Assert.Empty(sent);
        Profile.changes.addMission(7, 258, 2, 1);

        // A stage of 13 was asked for but 0A, that is 10, is sent: the journal carries what the
        // store kept. The float 1 is 3F800000 and so reads 0000803F.
        string[] expected =
        [
            "0000000005000000" + "0010" + "01", "000000000A000000" + "0006" + "01", "000000000000803F" + "0001" + "03",
            "000000000000F03F" + "0001" + "04", "0000010202010000" + "0007" + "05",
        ];
        Assert.Equal(expected, Assert.Single(sent).Chunk(SavedProfile.EntrySize).Select(entry => Convert.ToHexString(entry)));
    }

    /// <summary>
    /// With four pending, a group of two would need six places, so the four go first; three and two
    /// fit exactly. With nothing pending there is nothing to send, however large the group.
    /// </summary>
    [Theory]
    [InlineData(4, 2, true)]
    [InlineData(3, 2, false)]
    [InlineData(0, 9, false)]
    public void Room_is_made_only_for_a_group_that_would_be_split(int pending, int group, bool flushes)
    {
        var sent = WatchJournal();
        // Writing the same value again still adds an entry, which is what fills the packet here.
        for (int i = 0; i < pending; i++) Player.movesLeft = 1;
        Profile.changes.ensureNonFragmentedCapacity(group);
        Assert.Equal(flushes ? [pending] : [], Fill(sent));
    }

    /// <summary>
    /// Five entries fill a packet that leaves at once, and an empty one follows to close the reset.
    /// Seven give packets of five and two.
    /// </summary>
    [Fact]
    public void A_mission_reset_always_ends_with_a_packet()
    {
        var sent = WatchJournal();
        Profile.changes.resetMissions(5);
        Profile.changes.resetMissions(7);
        Assert.Equal([5, 0, 5, 2], Fill(sent));
    }

    [Fact]
    public void Discarded_entries_do_not_travel_behind_newer_ones()
    {
        var sent = WatchJournal();
        // Four entries stay below a full packet, so none has been sent when they are discarded.
        for (int moves = 1; moves <= 4; moves++) Player.movesLeft = moves;
        Profile.changes.Discard();
        Player.movesLeft = 9;
        Player.flushSaveChanges();
        Assert.Equal([1], Fill(sent));
    }
}
