namespace Quillamander.Protocol;

/// <summary>Asks how hard a stage's boss is for a player with these attribute values.</summary>
public sealed class PacketGetBossDifficulty() : Packet(PacketID.GetBossDifficulty)
{
    public int stageNumber;
    /// <summary>Indexed by <see cref="DamageKind"/>.</summary>
    public readonly double[] values = new double[(int)DamageKind.Count];

    protected override void ReadBody(ByteData bd)
    {
        stageNumber = bd.readInt32();
        for (int i = 0; i < values.Length; i++) values[i] = bd.readDouble();
    }

    protected override void WriteBody(ByteData bd)
    {
        bd.writeInt32(stageNumber);
        foreach (double value in values) bd.writeDouble(value);
    }
}
