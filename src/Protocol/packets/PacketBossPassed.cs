namespace Quillamander.Protocol;

/// <summary>Reports the end of a boss fight; both arrays are indexed by <see cref="DamageKind"/>.</summary>
public sealed class PacketBossPassed() : Packet(PacketID.BossPassed)
{
    /// <summary>The campaign's last stage: a game reports the stage numbers from 1 to this.</summary>
    public const int LastStageNumber = 120;

    public int stageNumber;
    public short passed;
    /// <summary>Each kind's share of the fight's damage.</summary>
    public readonly float[] weights = new float[(int)DamageKind.Count];
    /// <summary>The player's attribute value for each kind.</summary>
    public readonly double[] values = new double[(int)DamageKind.Count];

    protected override void ReadBody(ByteData bd)
    {
        stageNumber = bd.readInt32();
        passed = bd.readInt16();
        for (int i = 0; i < weights.Length; i++) weights[i] = bd.readFloat();
        for (int i = 0; i < values.Length; i++) values[i] = bd.readDouble();
    }

    protected override void WriteBody(ByteData bd)
    {
        bd.writeInt32(stageNumber);
        bd.writeInt16(passed);
        foreach (float weight in weights) bd.writeFloat(weight);
        foreach (double value in values) bd.writeDouble(value);
    }
}
