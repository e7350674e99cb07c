namespace Quillamander.Protocol;

/// <summary>A promo code to redeem, and the server's answer.</summary>
public sealed class PacketClaimPromoCode() : Packet(PacketID.ClaimPromoCode)
{
    public ClaimPromoCodeStatus result;
    /// <summary>With a refusal the seconds to wait; with Ok the claims that are left.</summary>
    public int waitSeconds;
    public string code = "";
    public string rewards = "";

    protected override void ReadBody(ByteData bd)
    {
        result = (ClaimPromoCodeStatus)bd.readInt32();
        waitSeconds = bd.readInt32();
        code = bd.readString(bd.readInt16());
        rewards = bd.readString(bd.readInt16());
    }

    protected override void WriteBody(ByteData bd)
    {
        bd.writeInt32((int)result);
        bd.writeInt32(waitSeconds);
        bd.WriteCounted(code);
        bd.WriteCounted(rewards);
    }
}
