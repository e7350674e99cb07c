/*
 * Checks that reward texts are split into name and value pairs, and that codes which alter
 * progress are flagged as destructive.
 */
using Quillamander.Game.Network;

namespace Quillamander.Game.Tests;

public class PromoCodeTests
{
    /// <summary>
    /// Wrong case, a leading space, a second value, and NaN or infinite numbers (1e999 overflows)
    /// each drop just their entry.
    /// </summary>
    [Theory]
    [InlineData("coins=100,,diamonds=5,", "Coins 100, Diamonds 5", false)]
    [InlineData("coins=abc,Coins=5, coins=5,coins=1=2,coins=NaN,diamonds=Infinity,diamonds=1e999,coins=-Infinity", "", false)]
    [InlineData("coins==5", "Coins 5", false)]
    [InlineData("resetProgress=0,coins=10", "ResetProgress 0, Coins 10", true)]
    [InlineData("setProgress=25.9", "SetProgress 25.9", true)]
    public void Reward_texts_keep_their_well_formed_entries(string text, string rewards, bool destructive)
    {
        var code = PromoCode.parsePromoCodeRewards(text, 0);
        Assert.Equal(rewards, string.Join(", ", code.listRewards.Select(reward => $"{reward.rewardType} {reward.rewardValue}")));
        Assert.Equal(destructive, code.containsDestructiveRewards);
    }
}
