using System.Buffers.Binary;

namespace Quillamander.Server;

/// <summary>Writes single save changes into a stored profile.</summary>
static class ProfileChanges
{
    const int MaxMissions = sbyte.MaxValue;

    /// <summary>Applies the slots in order, passing over those that are empty or point outside a profile.</summary>
    public static void Apply(PacketSaveData profile, PacketSaveChange packet)
    {
        // As they travel, the eight bytes are the value in little-endian order; a 32-bit value fills the last four.
        Span<byte> bytes = stackalloc byte[sizeof(long)];
        foreach (var change in packet.changes)
        {
            BinaryPrimitives.WriteInt64BigEndian(bytes, change.value);
            var lastFour = bytes[sizeof(int)..];
            switch (change.settingType, (int)change.settingIndex)
            {
                case (SaveValueType.Int, >= 0 and < PacketSaveData.IntCount and var index):
                    Set(ref profile.ints, index, lastFour);
                    break;
                case (SaveValueType.Long, >= 0 and < PacketSaveData.LongCount and var index):
                    Set(ref profile.longs, index, bytes);
                    break;
                case (SaveValueType.Float, >= 0 and < PacketSaveData.FloatCount and var index):
                    Set(ref profile.floats, index, lastFour);
                    break;
                case (SaveValueType.Double, >= 0 and < PacketSaveData.DoubleCount and var index):
                    Set(ref profile.doubles, index, bytes);
                    break;
                case (SaveValueType.TaskProgress, >= 0 and < MaxMissions and var index):
                    Grow(ref profile.missions, index + 1);
                    profile.missions[index] = new PacketSaveData.Mission(
                        BinaryPrimitives.ReadInt32LittleEndian(lastFour), completed: (sbyte)bytes[3], claimed: (sbyte)bytes[2]);
                    break;
            }
        }
    }

    static void Set(ref byte[] blob, int index, ReadOnlySpan<byte> value)
    {
        Grow(ref blob, (index + 1) * value.Length);
        value.CopyTo(blob.AsSpan(index * value.Length));
    }

    static void Grow<T>(ref T[] array, int length) => Array.Resize(ref array, Math.Max(array.Length, length));
}
