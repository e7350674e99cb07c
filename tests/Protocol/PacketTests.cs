/*
 * Pins down the wire format of the packets against bytes spelled out by hand, and checks that
 * damaged frames are refused. Layouts pairs a filled packet with its hex, Frame puts the length in
 * front of that hex, and Blank makes an empty packet of the same type to parse into. The theories
 * run over Layouts by index; the remaining tests cover impossible counts, texts that point outside
 * their block, and the packing of short texts into a long.
 */
namespace Quillamander.Protocol.Tests;

public class PacketTests
{
    static readonly PacketSaveData.Item SomeItem = new(1.0, StringToLongPacker.pack("1500"), 3, 0x0102, false, true, 0x0304, 5);
    /// <summary>
    /// A packed text has its first character in the lowest byte, so "1500" (31 35 30 30) stands
    /// reversed as 30303531.
    /// </summary>
    const string SomeItemBytes = "3FF0000000000000 0000000030303531 03 0102 00 01 0304 00000005";

    /// <summary>Each packet with its id and body, spelled out by hand.</summary>
    static readonly (Packet Packet, string Hex)[] Layouts =
    [
        (new PacketPing { ticks = 1, ticksServer = 2 }, "0001 0000000000000001 0000000000000002"),
        (new PacketPong { ticks = 1, ticksServer = -1 }, "0002 0000000000000001 FFFFFFFFFFFFFFFF"),
        (new PacketVersion { version = 8, ticksServer = PacketVersion.ProjectUniqueId, sessionToken = 1 },
            "0003 0008 0000000057632705 0000000000000001"),
        (new PacketLoginClient
            { action = LoginClient.TryLogin, puzzleId = 1, userId = 2, googleId = 3, facebookId = 4, pass = "aä" },
            "0004 03 0000000000000001 0000000000000002 0000000000000003 0000000000000004 0004 6100E400"),
        (new PacketInfoValue { infoType = InfoType.NewHighscore, values = 7 }, "0009 0006 0000000000000007"),
        (new PacketSomeLogin { someNetwork = SoMeNetworks.Facebook, token = [0x41], newPass = "b", newAccRowid = 9 },
            "000F 02 00 0001 41 0002 6200 0000000000000009"),
        (new PacketSaveData
            { ints = [1], longs = [2], floats = [3], doubles = [4], missions = [new(5, 6, 7)], items = [SomeItem] },
            $"0012 0001 01 0001 02 0001 03 0001 04 0001 00000005 06 07 0001 {SomeItemBytes}"),
        (new PacketSaveChange
            { changes = { [0] = new() { value = 0x05000000, settingIndex = 7, settingType = SaveValueType.Int } } },
            "0013 0000000005000000 0007 01" + Zeros(44)),
        (new PacketBossPassed { stageNumber = 3, passed = 1, weights = { [0] = 0.5f }, values = { [0] = 1 } },
            $"0014 00000003 0001 3F000000 {Zeros(56)} 3FF0000000000000 {Zeros(112)}"),
        (new PacketGetBossDifficulty { stageNumber = 3, values = { [14] = 1 } }, $"0015 00000003 {Zeros(112)} 3FF0000000000000"),
        (new PacketGetBossDifficultyReply
            { stageNumber = 3, lowCountPassed = 4, lowCountTotal = 5, highCountTotal = 6, currentPower = 1 },
            $"0016 00000003 00 0004 0005 {Zeros(8)} 0000 0006 {Zeros(8)} 3FF0000000000000"),
        (new PacketSaveDataItems { items = [SomeItem] }, $"0017 01 {SomeItemBytes}"),
        (new PacketClientConfigs { configs = [new(1, 3, ClientConfigs.BossValues, [9])] }, "0018 01 0001 0003 0002 00000001 09"),
        (new PacketLarge { dataRemaining = 2, _data = [9] }, "0019 00000002 00000001 09"),
        (new PacketClaimPromoCode { result = ClaimPromoCodeStatus.Expired, waitSeconds = 4, code = "a" },
            "001A 00000003 00000004 0002 6100 0000"),
        (new PacketSaveDataTovex { version = 1, vehicles = [2], extra = [3] },
            "001B 0001 0000 0000 0000 0001 02 0000 00000001 03"),
        (new PacketGetHighscores
            { count = 10, extraName = "a", highscores = [new(1, 2, 3, 4, 5)], nicks = [6], friendsOnly = true },
            $"001C 00000000 0000000A {Zeros(16)} 02 6100 00000001"
            + "0000000000000001 00000002 00000003 00000004 05 00000001 06 00 01"),
        (PacketResolveSomeId.Request(SoMeNetworks.Facebook, ["1", "23"]),
            $"001D 02 00 02 {Zeros(8)} 0000 01 {Zeros(8)} 0001 02 0003 313233"),
    ];

    /// <summary>
    /// The index is taken from the table's length, so an entry added to Layouts is covered by both
    /// theories that use this.
    /// </summary>
    public static TheoryData<int> EveryLayout => [.. Enumerable.Range(0, Layouts.Length)];

    [Theory, MemberData(nameof(EveryLayout))]
    public void Packets_are_written_and_read_in_their_wire_layout(int index)
    {
        var (packet, hex) = Layouts[index];
        byte[] frame = Frame(hex);
        Assert.Equal(frame, packet.ToFrame());

        // The parsed packet is compared by writing it out again, so a field that was read wrongly
        // shows up as a different byte.
        var parsed = Blank(packet);
        Assert.True(parsed.Parse(new ByteData(frame)));
        Assert.Equal(frame, parsed.ToFrame());
    }

    [Theory, MemberData(nameof(EveryLayout))]
    public void A_frame_that_is_cut_anywhere_or_too_long_is_refused(int index)
    {
        var (packet, hex) = Layouts[index];
        byte[] frame = Frame(hex);
        // The length field still names the full size while the bytes behind it end early, at each
        // point from the shortest packet to one byte short of whole.
        for (int length = Packet.minLen; length < frame.Length; length++)
            Assert.False(Blank(packet).Parse(new ByteData(frame[..length])));
        // One byte more than the length field names is refused as well.
        Assert.False(Blank(packet).Parse(new ByteData([.. frame, 0])));
    }

    /// <summary>
    /// In turn: a data length of -1, a count of FF with no entry behind it, a text length of -2
    /// (FFFE), and 2,000,000,000 highscores (77359400) in a frame that holds none.
    /// </summary>
    [Theory]
    [InlineData(typeof(PacketLarge), "0019 00000000 FFFFFFFF")]
    [InlineData(typeof(PacketClientConfigs), "0018 FF")]
    [InlineData(typeof(PacketClaimPromoCode), "001A 00000000 00000000 FFFE 0000")]
    [InlineData(typeof(PacketGetHighscores), "001C 0000000000000000 0000000000000000 0000000000000000 00 77359400 00000000 0000")]
    public void Negative_and_impossible_counts_are_refused(Type type, string hex) =>
        Assert.False(((Packet)Activator.CreateInstance(type)!).Parse(new ByteData(Frame(hex))));

    /// <summary>
    /// Overwrites one to three bytes of a fresh frame in each round. What Parse returns is ignored,
    /// since a changed value can still make a valid packet; only an exception or a large allocation
    /// fails the test.
    /// </summary>
    [Fact]
    public void Mangled_frames_never_throw_or_allocate_beyond_their_size()
    {
        var random = new Random(5);
        foreach (var (packet, hex) in Layouts)
        {
            for (int round = 0; round < 2000; round++)
            {
                byte[] frame = Frame(hex);
                for (int hits = random.Next(1, 4); hits > 0; hits--) frame[random.Next(frame.Length)] = (byte)random.Next(256);
                // Made before the measuring starts, so that their own memory is not counted.
                var (blank, reader) = (Blank(packet), new ByteData(frame));

                // The counter belongs to this thread, so tests that run beside this one do not add
                // to it.
                long before = GC.GetAllocatedBytesForCurrentThread();
                blank.Parse(reader);
                Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 20_000);
            }
        }
    }

    [Fact]
    public void Texts_outside_their_block_read_as_none()
    {
        // Two UTF-16 texts of one letter each, "a" at byte 0 and "b" at byte 2. Offsets and
        // lengths count bytes, so 2 + 4 passes the block's end at 4, and int.MaxValue + 2 would
        // wrap round to a negative sum in 32 bits.
        var scores = new PacketGetHighscores { nicks = [0x61, 0, 0x62, 0] };
        Assert.Equal("b", scores.NickOf(new(1, offsetNick: 2, nickLen: 2)));
        Assert.Null(scores.NickOf(new(1, offsetNick: 2, nickLen: 4)));
        Assert.Null(scores.NickOf(new(1, offsetNick: int.MaxValue, nickLen: 2)));
        Assert.Null(scores.NickOf(new(1, offsetNick: -2, nickLen: 2)));
    }

    [Fact]
    public void A_resolve_request_is_cut_to_what_its_counts_can_hold()
    {
        var request = PacketResolveSomeId.Request(SoMeNetworks.Facebook, Enumerable.Repeat(new string('7', 200), 300));
        // 127 is the most that a signed byte holds, and the layout above gives one byte each to
        // the number of accounts and to the length of each id. The 300 accounts of 200 digits are
        // therefore cut both ways.
        Assert.Equal(127, request.accounts.Length);
        Assert.Equal(new string('7', 127), request.SomeIdOf(request.accounts[^1]));
    }

    /// <summary>
    /// A long has room for eight characters of one byte each. One that does not fit a byte, such as
    /// €, comes back as a question mark.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("12345678", "12345678")]
    [InlineData("5€", "5?")]
    public void Short_texts_survive_packing(string text, string expected) =>
        Assert.Equal(expected, StringToLongPacker.unpack(StringToLongPacker.pack(text)));

    [Fact]
    public void A_text_too_long_to_pack_throws() => Assert.Throws<ArgumentException>(() => StringToLongPacker.pack("123456789"));

    /// <summary>
    /// Counts bytes, at two hex digits each.
    /// </summary>
    static string Zeros(int count) => new('0', count * 2);

    /// <summary>
    /// Needs a public constructor without parameters on the packet type, and leaves the fields as
    /// that constructor sets them.
    /// </summary>
    static Packet Blank(Packet like) => (Packet)Activator.CreateInstance(like.GetType())!;

    /// <summary>
    /// The length counts its own four bytes too. A ping has 36 digits, which are 18 bytes, so its
    /// frame starts with 00000016, which is 22.
    /// </summary>
    static byte[] Frame(string idAndBody)
    {
        string hex = idAndBody.Replace(" ", "");
        return Convert.FromHexString($"{4 + hex.Length / 2:X8}{hex}");
    }
}
