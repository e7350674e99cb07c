/*
 * Carries a list of configurations behind an 8-bit count, each as three 16-bit numbers and a
 * length-prefixed byte array.
 */
namespace Quillamander.Protocol;

/// <summary>Announces, requests or delivers client configurations; only a delivery carries their data.</summary>
public sealed class PacketClientConfigs() : Packet(PacketID.ClientConfigs)
{
    public sealed record Config(short version, short _id, ClientConfigs configType, byte[] _data)
    {
        /// <summary>
        /// A record with empty data: three 16-bit fields and the 32-bit length, 3 * 2 + 4.
        /// </summary>
        internal const int LeastSize = 10;
    }

    public Config[] configs = [];

    protected override void ReadBody(ByteData bd) => configs = bd.ReadRecords(bd.readInt8(), Config.LeastSize, ReadConfig);

    protected override void WriteBody(ByteData bd)
    {
        // More than 127 configs throw an OverflowException here instead of wrapping to a wrong
        // count.
        bd.writeInt8(checked((sbyte)configs.Length));
        foreach (var config in configs)
        {
            bd.writeInt16(config.version);
            bd.writeInt16(config._id);
            bd.writeInt16((short)config.configType);
            bd.WriteLongCounted(config._data);
        }
    }

    /// <summary>
    /// Arguments are evaluated left to right, which must stay the order that WriteBody writes.
    /// </summary>
    static Config ReadConfig(ByteData bd) =>
        new(bd.readInt16(), bd.readInt16(), (ClientConfigs)bd.readInt16(), bd.readByteArray(bd.readInt32()));
}
