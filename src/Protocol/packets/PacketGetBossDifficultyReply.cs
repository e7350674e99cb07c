/*
 * Answers with a passed count, a total and an average power for a low and a high group, plus the
 * current power. Packet.Parse accepts the frame only if ReadBody uses it up exactly, so both body
 * methods must handle the same fields with the same widths.
 */
namespace Quillamander.Protocol;

/// <summary>How players a little weaker and a little stronger than this one have fared against a boss.</summary>
public sealed class PacketGetBossDifficultyReply() : Packet(PacketID.GetBossDifficultyReply)
{
    public int stageNumber;
    public PacketHandledStatus handleStatus;
    public short lowCountPassed;
    public short lowCountTotal;
    public double lowAvgPower;
    public short highCountPassed;
    public short highCountTotal;
    public double highAvgPower;
    public double currentPower;

    /// <summary>
    /// The body takes 4 + 1 + 2 + 2 + 8 + 2 + 2 + 8 + 8 = 37 bytes. Swapping two fields of equal
    /// width keeps that length, so Parse would still return true with the values mixed up.
    /// </summary>
    protected override void ReadBody(ByteData bd)
    {
        stageNumber = bd.readInt32();
        handleStatus = (PacketHandledStatus)bd.readInt8();
        lowCountPassed = bd.readInt16();
        lowCountTotal = bd.readInt16();
        lowAvgPower = bd.readDouble();
        highCountPassed = bd.readInt16();
        highCountTotal = bd.readInt16();
        highAvgPower = bd.readDouble();
        currentPower = bd.readDouble();
    }

    protected override void WriteBody(ByteData bd)
    {
        bd.writeInt32(stageNumber);
        bd.writeInt8((sbyte)handleStatus);
        bd.writeInt16(lowCountPassed);
        bd.writeInt16(lowCountTotal);
        bd.writeDouble(lowAvgPower);
        bd.writeInt16(highCountPassed);
        bd.writeInt16(highCountTotal);
        bd.writeDouble(highAvgPower);
        bd.writeDouble(currentPower);
    }
}
