using Quillamander.Game.Network;
using static Quillamander.Game.Network.PromoCode.RewardValue;

namespace Quillamander.Game;

// What the rewards of a code do to the profile, whether or not the panel is open.
public sealed partial class ClaimPromoCodePanel
{
    /// <summary>Gives a code's coins and diamonds, and nothing that needs a confirmation.</summary>
    public static void applyRewards_noPanel(PromoCode pc) => pc.listRewards.ForEach(reward => applyReward(reward, NO_DESTRUCTIVE));

    public static void applyReward(PromoCode.RewardValue rv, bool allowDestructive) =>
        applyReward(rv, allowDestructive, Flight.MidScreen);

    static void applyReward(PromoCode.RewardValue rv, bool allowDestructive, Flight flight)
    {
        if (rv.isDestructive && !allowDestructive) return;
        switch (rv.rewardType)
        {
            case RewardType.Coins: GiveCoins(rv.rewardValue, flight); break;
            case RewardType.Diamonds: GiveDiamonds(rv.rewardValue, flight); break;
            case RewardType.SetProgress: PlayerController.instance.setUserProgress(rv.rewardValue); break;
            case RewardType.ResetProgress: PlayerController.instance.resetUserProgress(); break;
        }
    }

    static void GiveCoins(double coins, Flight flight)
    {
        GUIManager.instance?.ShowCoinGainEffect(10, flight.From.X, flight.From.Y, coins,
            scaleModifier: flight.Scale, scaleDistanceModifier: 2, spawnTimeModifier: 0.01f,
            minXspreadModifier: -10, maxXspreadModifier: 10, minYspreadModifier: flight.CoinDrift.X,
            maxYspreadModifier: flight.CoinDrift.Y, accelerationModifier: 20, speedModifier: 1, spawnPosModifier: 20);
        PlayerController.instance.updateCoins(coins, updateUI: false, sendEvent: true);
    }

    static void GiveDiamonds(double diamonds, Flight flight)
    {
        var gui = GUIManager.instance;
        gui?.ShowDiamondGainEffect(gui.CalculateDiamondGainEffectValue(diamonds), flight.From.X, flight.From.Y, diamonds,
            scaleModifier: flight.Scale, scaleDistanceModifier: 2, spawnTimeModifier: 0,
            minXspreadModifier: -10, maxXspreadModifier: 10, minYspreadModifier: flight.DiamondDrift.X,
            maxYspreadModifier: flight.DiamondDrift.Y, accelerationModifier: 15, speedModifier: 1, spawnPosModifier: 20);
        PlayerController.instance.updateDiamonds(diamonds, updateUI: false, sendEvent: true);
    }

    /// <summary>
    /// Where the icons of a reward set off, as a share of the screen from its upper right, how large they grow, and the
    /// least and most of their first drift upwards.
    /// </summary>
    readonly record struct Flight(Vector2 From, float Scale, Vector2 CoinDrift, Vector2 DiamondDrift)
    {
        /// <summary>With no list to read, the icons fall out of the middle of the screen before they fly.</summary>
        public static readonly Flight MidScreen = new(new Vector2(0.5f, 0.5f), 1.2f, new(-15, 5), new(-20, 5));

        /// <summary>From the window's title they rise straight to the counters, clear of the listed result.</summary>
        public static Flight Over(Node title) => new(GUIManager.BurstOrigin(title), 0.6f, new(5, 15), new(5, 15));
    }
}
