/*
 * Keeps its own arrays of a profile's values, overwrites them from journal packets and compares
 * them with the live profile. An entry has 11 bytes: eight for the value, two for a big-endian
 * index and one for the type that picks the array.
 */
using Quillamander.Protocol;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Quillamander.Game.Tests;

/// <summary>A copy of a profile's saved values, which follows the journal by reading its bytes as a server would.</summary>
public sealed class SavedProfile(UserData source)
{
    public const int EntrySize = 11;

    readonly int[] ints = [.. source._intValues];
    readonly long[] longs = [.. source._longValues];
    readonly float[] floats = [.. source._floatValues];
    readonly double[] doubles = [.. source._doubleValues];
    readonly UserData.WeeklyMissionProgress[] missions = [.. source.weeklyMissionProgress];

    public void Replay(IEnumerable<byte[]> packetBodies)
    {
        // Chunking restarts with each body, so an entry may not straddle two packets; a shorter
        // remainder would throw at entry[10].
        foreach (byte[] entry in packetBodies.SelectMany(body => body.Chunk(EntrySize)))
        {
            int index = ReadInt16BigEndian(entry.AsSpan(8));
            switch ((SaveValueType)entry[10])
            {
                // Four-byte values fill the second half of the value field, hence the offset of 4.
                case SaveValueType.Int: ints[index] = ReadInt32LittleEndian(entry.AsSpan(4)); break;
                case SaveValueType.Long: longs[index] = ReadInt64LittleEndian(entry); break;
                case SaveValueType.Float: floats[index] = ReadSingleLittleEndian(entry.AsSpan(4)); break;
                case SaveValueType.Double: doubles[index] = ReadDoubleLittleEndian(entry); break;
                case SaveValueType.TaskProgress:
                    // The bytes 00 00 01 02 02 01 00 00 give one claim, two completions and a
                    // progress of 258.
                    missions[index] = new()
                    {
                        progress = ReadInt32LittleEndian(entry.AsSpan(4)),
                        completionCount = entry[3],
                        claimCount = entry[2],
                    };
                    break;
            }
        }
    }

    public void AssertEquals(UserData live)
    {
        Assert.Equal(ints, live._intValues);
        Assert.Equal(longs, live._longValues);
        Assert.Equal(floats, live._floatValues);
        Assert.Equal(doubles, live._doubleValues);
        Assert.Equal(missions, live.weeklyMissionProgress);
    }
}
