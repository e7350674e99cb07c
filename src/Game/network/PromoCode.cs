using System.Globalization;

namespace Quillamander.Game.Network;

/// <summary>The rewards of a redeemed promo code, which the server sends as a text like "coins=5000,diamonds=25".</summary>
public sealed class PromoCode(List<PromoCode.RewardValue> listRewards, int claimsAvailable)
{
    public sealed record RewardValue(RewardValue.RewardType rewardType, double rewardValue)
    {
        public enum RewardType
        {
            None,
            Coins,
            Diamonds,
            SetProgress,
            ResetProgress,
        }

        /// <summary>It replaces the whole profile, so the player has to confirm it.</summary>
        public bool isDestructive => rewardType is RewardType.SetProgress or RewardType.ResetProgress;

        /// <summary>The reward of that name and amount; none when either is unusable.</summary>
        public static RewardValue? parse(string reward, string amount)
        {
            var type = reward switch
            {
                "coins" => RewardType.Coins,
                "diamonds" => RewardType.Diamonds,
                "setProgress" => RewardType.SetProgress,
                "resetProgress" => RewardType.ResetProgress,
                _ => RewardType.None,
            };
            bool isNumber = double.TryParse(amount, NumberStyles.Float, CultureInfo.InvariantCulture, out double value);
            return type != RewardType.None && isNumber && double.IsFinite(value) ? new RewardValue(type, value) : null;
        }
    }

    public readonly List<RewardValue> listRewards = listRewards;
    /// <summary>How many claims the code has left after this one.</summary>
    public readonly int claimsAvailable = claimsAvailable;

    public bool containsDestructiveRewards => listRewards.Exists(reward => reward.isDestructive);

    /// <summary>Reads a reward text, passing over the entries that are malformed.</summary>
    public static PromoCode parsePromoCodeRewards(string rewards, int claimsAvailable)
    {
        var parsed = rewards.Split(',')
            .Select(entry => entry.Split('=', StringSplitOptions.RemoveEmptyEntries))
            .Select(pieces => pieces is [var name, var amount] ? RewardValue.parse(name, amount) : null);
        return new PromoCode([.. parsed.OfType<RewardValue>()], claimsAvailable);
    }
}
