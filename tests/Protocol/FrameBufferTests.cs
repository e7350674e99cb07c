/*
 * Feeds byte streams into a FrameBuffer through the Feed helper and checks which packets come out,
 * how the buffer grows and when it gives the stream up. A PacketLarge frame serves throughout
 * because its size is easy to choose: 14 bytes (length 4, id 2, remaining 4, data length 4) plus
 * its data.
 */
namespace Quillamander.Protocol.Tests;

public class FrameBufferTests
{
    const int Capacity = 102_400, Limit = 10_485_760;

    [Fact]
    public void Packets_come_out_in_order_however_the_stream_is_cut()
    {
        var random = new Random(1);
        // Both are whole frames that yield no packet: the first has id 99, for which Feed's
        // factory returns null, and the second is a PacketLarge (id 25) that ends before its data
        // length. Neither may disturb the packets around it.
        byte[] unknown = [0, 0, 0, 6, 0, 99], cutLarge = [0, 0, 0, 10, 0, 25, 0, 0, 0, 0];
        int[] sizes = [.. Enumerable.Range(0, 200).Select(_ => random.Next(300))];
        byte[] stream =
            [.. sizes.SelectMany(size => new PacketLarge { _data = new byte[size] }.ToFrame().Concat(unknown).Concat(cutLarge))];

        // With room for only 16 bytes at the start, frames of up to 313 bytes force the buffer to
        // grow, and pieces of 7 bytes also cut through the headers.
        var frames = new FrameBuffer(16, Limit);
        var received = stream.Chunk(7).SelectMany(piece => Feed(frames, piece)).ToList();

        Assert.Equal(sizes, received.Select(packet => ((PacketLarge)packet).dataLen));
        Assert.Equal(0, frames.Missing);
    }

    [Fact]
    public void A_frame_that_fills_the_buffer_exactly_is_delivered_at_once()
    {
        byte[] frame = new PacketLarge { _data = new byte[Capacity - 14] }.ToFrame();
        var frames = new FrameBuffer(Capacity, Limit);
        Assert.Single(Feed(frames, frame));
        Assert.Equal(Capacity, frames.Room.Length);
    }

    [Fact]
    public void A_long_frame_doubles_the_buffer_and_says_what_is_missing()
    {
        var frames = new FrameBuffer(Capacity, Limit);
        Assert.Empty(Feed(frames, new PacketLarge { _data = new byte[200_000 - 14] }.ToFrame()[..50_000]));
        // The frame is 200,000 bytes long and 50,000 have come, so 150,000 are missing. One
        // doubling to 204,800 is enough to hold it, which leaves room for 154,800.
        Assert.Equal((150_000, 2 * Capacity - 50_000), (frames.Missing, frames.Room.Length));
    }

    /// <summary>
    /// From 102,400, six doublings give 6,553,600, one byte too few for 6,553,601, and a seventh
    /// gives 13,107,200, past the limit of 10,485,760. From 4,096, the doubling after 65,536 lands
    /// on the limit itself.
    /// </summary>
    [Theory]
    [InlineData(4096, 128 * 1024, 65_537)]
    [InlineData(4096, 128 * 1024, 128 * 1024 - 1)]
    [InlineData(Capacity, Limit, 6_553_601)]
    [InlineData(Capacity, Limit, Limit - 1)]
    public void Every_frame_below_the_limit_is_read_whole_though_doubling_would_pass_the_limit(int capacity, int limit, int length)
    {
        byte[] frame = new PacketLarge { _data = new byte[length - 14] }.ToFrame();
        var frames = new FrameBuffer(capacity, limit);
        Assert.Equal(length - 14, ((PacketLarge)Assert.Single(Feed(frames, frame))).dataLen);
        Assert.False(frames.IsBroken);
    }

    /// <summary>
    /// 5 is less than the 6 bytes that length and id take, and the limit itself is already too
    /// long, so the longest frame allowed is one byte shorter.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(-1)]
    [InlineData(Limit)]
    [InlineData(int.MaxValue)]
    public void An_impossible_length_breaks_the_stream(int length)
    {
        byte[] good = new PacketLarge().ToFrame();
        var frames = new FrameBuffer(Capacity, Limit);
        // Just one packet comes out: the good frame before the bad length is delivered, the one
        // behind it is not.
        Assert.Single(Feed(frames, [.. good, .. Convert.FromHexString($"{length:X8}0019"), .. good]));
        Assert.True(frames.IsBroken);
    }

    /// <summary>
    /// Copies in as much as the buffer has room for, then takes out each packet that is complete
    /// before copying more, as this is what frees room for the rest.
    /// </summary>
    static List<Packet> Feed(FrameBuffer frames, byte[] bytes)
    {
        var packets = new List<Packet>();
        for (var left = bytes.AsMemory(); !left.IsEmpty;)
        {
            int count = Math.Min(left.Length, frames.Room.Length);
            // Without room the loop would go on for ever, so a buffer that is full and yields
            // nothing fails the test here.
            Assert.NotEqual(0, count);
            left[..count].CopyTo(frames.Room);
            frames.Advance(count);
            left = left[count..];
            while (frames.TryTake(id => id == PacketID.Large ? new PacketLarge() : null, out var packet)) packets.Add(packet);
        }
        return packets;
    }
}
