using Quillamander.Game.Network;
using static Quillamander.Game.Network.PromoCode.RewardValue;

namespace Quillamander.Game;

// What the rewards of a code do to the profile, whether or not the panel is open.
public sealed partial class ClaimPromoCodePanel
{
    /// <summary>Gives a code's coins and diamonds, and nothing that needs a confirmation.</summary>
    public static void applyRewards_noPanel(PromoCode pc) => pc.listRewards.ForEach(reward => applyReward(reward, NO_DESTRUCTIVE));

    public static void applyReward(PromoCode.RewardValue rv, bool allowDestructive)
    {
        if (rv.isDestructive && !allowDestructive) return;
        switch (rv.rewardType)
        {
            case RewardType.Coins: GiveCoins(rv.rewardValue); break;
            case RewardType.Diamonds: GiveDiamonds(rv.rewardValue); break;
            case RewardType.SetProgress: PlayerController.instance.setUserProgress(rv.rewardValue); break;
            case RewardType.ResetProgress: PlayerController.instance.resetUserProgress(); break;
        }
    }

    static void GiveCoins(double coins)
    {
        GUIManager.instance?.ShowCoinGainEffect(10, 0.5f, 0.5f, coins,
            scaleModifier: 1.2f, scaleDistanceModifier: 2, spawnTimeModifier: 0.01f,
            minXspreadModifier: -10, maxXspreadModifier: 10, minYspreadModifier: -15, maxYspreadModifier: 5,
            accelerationModifier: 20, speedModifier: 1, spawnPosModifier: 20);
        PlayerController.instance.updateCoins(coins, updateUI: false, sendEvent: true);
    }

    static void GiveDiamonds(double diamonds)
    {
        var gui = GUIManager.instance;
        gui?.ShowDiamondGainEffect(gui.CalculateDiamondGainEffectValue(diamonds), 0.5f, 0.5f, diamonds,
            scaleModifier: 1.2f, scaleDistanceModifier: 2, spawnTimeModifier: 0,
            minXspreadModifier: -10, maxXspreadModifier: 10, minYspreadModifier: -20, maxYspreadModifier: 5,
            accelerationModifier: 15, speedModifier: 1, spawnPosModifier: 20);
        PlayerController.instance.updateDiamonds(diamonds, updateUI: false, sendEvent: true);
    }
}
