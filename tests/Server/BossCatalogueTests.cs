/*
 * Checks how the server hands its boss catalogue file to players and which catalogues it refuses.
 * Each test writes the file first, as it is read once the server is in use. Fetch asks with the
 * configs the server announced, and JoinTransfer gathers the chunks, with a ping to ask for each
 * further one. AssertIsTheCatalogue then reads the result as strict JSON.
 */
using System.Text;
using System.Text.Json;

namespace Quillamander.Server.Tests;

public class BossCatalogueTests : ServerTest
{
    /// <summary>Longer than one chunk of a large transfer, so that it travels in several.</summary>
    const int Padding = 100_000;

    /// <summary>A catalogue as a person writes it, with a comment and a trailing comma, which the server's files may hold.</summary>
    static readonly string Catalogue = $$"""
        { "padding": "{{new string('x', Padding)}}", "clientVersion": "kevät",
          // the only boss, with more moves than the game's own
          "bosses": [{ "globalType": 107, "maxMoves": 71, "bossSections": [{ "predefinedMatchTargets": [{}] }] }], }
        """;

    /// <summary>Asks for the announced catalogue and joins the chunks that come, asking for each next one.</summary>
    static byte[] Fetch(WireClient player)
    {
        player.Send(Request(player));
        return JoinTransfer(player, player.Receive<PacketLarge>());
    }

    static PacketClientConfigs Request(WireClient player) => new() { configs = player.Announcement.configs };

    /// <summary>
    /// Takes the first chunk from the caller, so a test can look at it before the transfer goes on.
    /// Each further chunk comes after the pong to the ping that asks for it, and the loop ends with
    /// the chunk that has nothing remaining.
    /// </summary>
    static byte[] JoinTransfer(WireClient player, PacketLarge first)
    {
        List<byte> joined = [.. first._data];
        for (var chunk = first; chunk.dataRemaining > 0; joined.AddRange(chunk._data))
        {
            player.Send(new PacketPing { ticks = PacketPing.SendMoreLargePacketData });
            Assert.Equal(PacketPing.SendMoreLargePacketData, player.Receive<PacketPong>().ticks);
            chunk = player.Receive<PacketLarge>();
        }
        // The joined bytes are a whole frame, with its length and id, that was too large to be
        // sent as one packet.
        var delivery = new PacketClientConfigs();
        Assert.True(delivery.Parse(new ByteData([.. joined])));
        return Assert.Single(delivery.configs)._data;
    }

    static void AssertIsTheCatalogue(byte[] data)
    {
        // Read as the game reads it: plain JSON, without comments or trailing commas.
        using var catalogue = JsonDocument.Parse(data);
        Assert.Equal(Padding, catalogue.RootElement.GetProperty("padding").GetString()!.Length);
        Assert.Equal(71, catalogue.RootElement.GetProperty("bosses")[0].GetProperty("maxMoves").GetInt32());
        // Letters beyond ASCII travel as they stand in the file, and take no more room than there.
        Assert.Contains("\"kevät\"", Encoding.UTF8.GetString(data));
    }

    [Fact]
    public void A_large_catalogue_reaches_every_player_who_asks_whole_and_as_plain_json()
    {
        File.WriteAllText(PathOf(BossValuesFile.FileName), Catalogue);
        WireClient first = NewPlayer(), second = NewPlayer();

        byte[] data = Fetch(first);
        AssertIsTheCatalogue(data);
        Assert.Equal(data, Fetch(second));
        // A player whose transfer is finished can ask again and gets the same bytes.
        Assert.Equal(data, Fetch(first));
    }

    [Fact]
    public void A_player_who_asks_again_and_again_without_reading_is_sent_one_transfer()
    {
        File.WriteAllText(PathOf(BossValuesFile.FileName), Catalogue);
        var player = NewPlayer();
        byte[] request = Request(player).ToFrame();

        // The 200 requests go out in one piece, before anything is read.
        player.Send([.. Enumerable.Repeat(request, 200).SelectMany(frame => frame)]);
        player.Send(new PacketPing { ticks = PacketPing.ValidTicksMin });

        var first = player.Receive<PacketLarge>();
        // The test means something only if the transfer is still under way while the other
        // requests are handled.
        Assert.True(first.dataRemaining > 0);
        // This pong answers the ping sent behind the requests. Left unread, it would be taken in
        // JoinTransfer for the answer to a request for the next chunk.
        player.Receive<PacketPong>();
        AssertIsTheCatalogue(JoinTransfer(player, first));
        player.Sync();
    }

    /// <summary>
    /// The fault names the path to the first bad value with indexes from 0. An empty boss object is
    /// itself accepted: in the case with a null beside it, bosses[1] is blamed, not bosses[0].
    /// bossSections and tutorialBosses may be missing, but must be lists where they are given.
    /// </summary>
    [Theory]
    [InlineData("{}", "bosses must be a list of at least one boss")]
    [InlineData("""{ "bosses": [] }""", "bosses must be a list of at least one boss")]
    [InlineData("""{ "bosses": null }""", "bosses must be a list of at least one boss")]
    [InlineData("""[{ "bosses": [{}] }]""", "it must be an object with a list of bosses")]
    [InlineData("""{ "bosses": [{}, null] }""", "bosses[1] must be an object")]
    [InlineData("""{ "bosses": [{ "bossSections": [{}, 3] }] }""", "bosses[0].bossSections[1] must be an object")]
    [InlineData("""{ "bosses": [{ "bossSections": null }] }""", "bosses[0].bossSections must be a list")]
    [InlineData("""{ "bosses": [{}], "tutorialBosses": {} }""", "tutorialBosses must be a list")]
    [InlineData("""{ "bosses": [{}], "tutorialBosses": [{ "bossSections": [null] }] }""",
        "tutorialBosses[0].bossSections[0] must be an object")]
    public void A_catalogue_that_the_game_could_not_play_is_refused_naming_the_field(string catalogue, string fault)
    {
        File.WriteAllText(PathOf(BossValuesFile.FileName), catalogue);

        // Getting the server is what reads the file, so the refusal is thrown here.
        string refusal = Assert.Throws<DataFolderException>(() => Server).Message;
        Assert.StartsWith($"{PathOf(BossValuesFile.FileName)} is damaged: {fault}.", refusal);
        // The refused file is left as it was written, for its owner to mend.
        Assert.Equal(catalogue, File.ReadAllText(PathOf(BossValuesFile.FileName)));
    }
}
