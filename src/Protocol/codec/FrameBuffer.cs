using System.Diagnostics.CodeAnalysis;

namespace Quillamander.Protocol;

/// <summary>Collects the bytes of a stream and cuts them into packets.</summary>
public sealed class FrameBuffer
{
    readonly ByteData reader = new([]);
    readonly int sizeLimit;
    byte[] buffer;
    int start;
    int end;

    /// <param name="capacity">The first size of the buffer, which doubles for longer frames.</param>
    /// <param name="sizeLimit">A frame of this length or longer breaks the stream.</param>
    public FrameBuffer(int capacity, int sizeLimit)
    {
        buffer = new byte[capacity];
        this.sizeLimit = sizeLimit;
    }

    /// <summary>Takes over bytes that are all there already.</summary>
    public FrameBuffer(ByteArray frames, int sizeLimit)
    {
        buffer = frames.arr;
        end = frames.count;
        this.sizeLimit = sizeLimit;
    }

    /// <summary>An impossible frame length was met, so nothing after it can be trusted.</summary>
    public bool IsBroken { get; private set; }

    /// <summary>How many bytes the frame being received still lacks; 0 while its length is unknown.</summary>
    public int Missing { get; private set; }

    /// <summary>Where the next bytes go. It is never empty once <see cref="TryTake"/> has returned false.</summary>
    public Memory<byte> Room => buffer.AsMemory(end);

    /// <summary>Counts bytes that were written to <see cref="Room"/>.</summary>
    public void Advance(int count) => end += count;

    /// <summary>Takes the next packet, skipping frames that are unknown or do not hold exactly their fields.</summary>
    /// <param name="create">Gives an empty packet for each id that this side understands.</param>
    public bool TryTake(Func<PacketID, Packet?> create, [NotNullWhen(true)] out Packet? packet)
    {
        Missing = 0;
        while (!IsBroken && end - start >= Packet.minLen)
        {
            reader.BeginRead(buffer, start, Packet.minLen);
            int length = reader.readInt32();
            var id = (PacketID)reader.readInt16();
            IsBroken = length < Packet.minLen || length >= sizeLimit;
            if (IsBroken) break;
            MakeRoom(length);
            Missing = Math.Max(0, length - (end - start));
            if (Missing > 0) break;

            reader.BeginRead(buffer, start, length);
            start += length;
            packet = create(id);
            if (packet != null && packet.Parse(reader)) return true;
        }
        DropTakenBytes();
        packet = null;
        return false;
    }

    /// <summary>Doubles the buffer until the frame fits, but never past the limit, which every frame that is read lies below.</summary>
    void MakeRoom(int length)
    {
        if (length <= buffer.Length) return;
        long size = buffer.Length;
        while (size < length) size *= 2;
        Array.Resize(ref buffer, (int)Math.Min(size, sizeLimit));
    }

    void DropTakenBytes()
    {
        if (IsBroken) start = end;
        if (start == 0) return;
        buffer.AsSpan(start..end).CopyTo(buffer);
        end -= start;
        start = 0;
    }
}
