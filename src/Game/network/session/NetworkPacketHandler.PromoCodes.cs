/*
 * Lets one promo code claim run at a time: the flag set by a sent claim blocks the next until
 * EndPromoCodeClaim, called for the server's reply, or reset clears it. Without a reply the timer
 * runs out after 10 seconds and OnUpdate disconnects.
 */
namespace Quillamander.Game.Network;

public abstract partial class NetworkPacketHandler
{
    const float PromoCodeTimeout = 10;

    public bool _waitingForClaimPromoCode { get; private set; }

    public bool canTryToClaimPromoCode() => canSendPackets() && !_waitingForClaimPromoCode;

    /// <summary>Sends a claim, one at a time, and says whether it left.</summary>
    public bool tryClaimPromoCode(string code)
    {
        if (!canTryToClaimPromoCode() || !Send(new PacketClaimPromoCode { code = code })) return false;
        _waitingForClaimPromoCode = true;
        customTimeoutList.setCustomTimeout(PromoCodeTimeout, CustomTimeout.Reason.PromoCode);
        return true;
    }

    void EndPromoCodeClaim()
    {
        _waitingForClaimPromoCode = false;
        customTimeoutList.clearCustomTimeout(CustomTimeout.Reason.PromoCode);
    }
}
