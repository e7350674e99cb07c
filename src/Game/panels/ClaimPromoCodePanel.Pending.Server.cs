/*
 * Gives callers no panel: getInstance returns null, and the other methods do nothing with what
 * they receive.
 */
using Quillamander.Game.Network;

namespace Quillamander.Game;

public partial class ClaimPromoCodePanel
{
    public static ClaimPromoCodePanel? getInstance() => null;
    public static void applyRewards_noPanel(PromoCode pc) { }
    public void handleBadClaimReply(ClaimPromoCodeStatus s, int val) { }
    public void showClaimRewardsView(PromoCode pc) { }
}
