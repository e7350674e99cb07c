/*
 * Tests what the server makes of its data folder at start: which files it adds, which faults it
 * refuses by name, and what it leaves untouched. Most tests follow one path: NewPlayer brings up a
 * server that fills the folder, StopServer lets go of it, the test alters a file, and the next use
 * of Server starts again on what is there. A start that fails therefore throws from the Server
 * property itself. Files meant for a first run have to be written before anything uses Server.
 */
using System.Net;
using System.Net.Sockets;
using System.Runtime.Versioning;
using System.Text.Json;

namespace Quillamander.Server.Tests;

/// <summary>
/// File.GetUnixFileMode, used below, is not supported on Windows.
/// </summary>
[UnsupportedOSPlatform("windows")]
public class DataFolderTests : ServerTest
{
    /// <summary>
    /// A constant, since attribute arguments must be; its 65 letters are one over the limit of 64.
    /// </summary>
    const string LongCode = "SixtyFiveLettersAreOneMoreThanAnyCodeMayHaveInTheTableOfPromoCode";

    [Fact]
    public void The_first_run_adds_its_keys_to_the_settings_and_keeps_its_secrets_private()
    {
        // Written before the first use of Server, so that the first run finds settings with a port
        // and a key unknown to it.
        File.WriteAllText(PathOf("settings.json"), """{ "port": 7000, "note": "mine" }""");
        var first = Server.ClientSettings;
        StopServer();

        // Read from disk with the server stopped, so these are the stored values and not those in
        // its memory.
        var stored = Deployment.Load(Folder);
        Assert.Equal((20, 31, 7000), (stored.LoadBalancerKey.Length, stored.PuzzlePrefix.Length, stored.Port));
        Assert.Contains("mine", File.ReadAllText(PathOf("settings.json")));
        // The second run must take up the stored prefix and not make another.
        Assert.Equal(first.PuzzlePrefix, Server.ClientSettings.PuzzlePrefix);
        // Clients are given root.pem to check the server by, so no private key may be in it;
        // server.pem is for its owner's eyes only.
        Assert.DoesNotContain("PRIVATE", File.ReadAllText(PathOf("root.pem")));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(PathOf("server.pem")));
    }

    /// <summary>
    /// Each row has one fault. Among the promo codes these are spaces around the equals sign,
    /// missing keys, and a code that is too long beside rewards that are well formed.
    /// </summary>
    [Theory]
    [InlineData("server.sqlite", "This is no database, although it is long enough to have had a header.")]
    [InlineData("server.pem", "-----BEGIN CERTIFICATE-----")]
    [InlineData("root.pem", "")]
    [InlineData("settings.json", "{ \"port\": ")]
    [InlineData("settings.json", "{ \"host\": null }")]
    [InlineData("settings.json", "{ \"puzzlePrefix\": \"short\" }")]
    [InlineData("promo-codes.json", "[{ \"code\": \"AB\", \"rewards\": \"coins = 5\", \"claims\": 1 }]")]
    [InlineData("promo-codes.json", "[{ \"code\": \"AB\" }]")]
    [InlineData("promo-codes.json", "[{ \"code\": \"" + LongCode + "\", \"rewards\": \"coins=5\", \"claims\": 1 }]")]
    [InlineData("boss-values.json", "{")]
    public void A_damaged_file_is_named_and_left_alone(string file, string contents)
    {
        // Fills the folder first, so that the file damaged below is the only thing wrong with it.
        NewPlayer();
        StopServer();
        File.WriteAllText(PathOf(file), contents);

        // Using Server is what starts it, and so what throws.
        Assert.StartsWith($"{PathOf(file)} is damaged", Assert.Throws<DataFolderException>(() => Server).Message);
        Assert.Equal(contents, File.ReadAllText(PathOf(file)));
    }

    /// <summary>Faults that the JSON reader would take in without a word, or refuse without saying what is wrong.</summary>
    [Theory]
    [InlineData("boss-values.json", "{ \"bosses\": [{ \"name\": \"Gulper \\ud800\" }] }",
        "line 1 holds half of a character, a \\u escape of a surrogate without its other half")]
    [InlineData("boss-values.json", "{ \"bosses\": [{}],\n  \"deep\": " + Nested65 + " }",
        "line 2 nests lists and objects more than 64 deep")]
    [InlineData("settings.json", "{ \"note\": \"\\udc00 mine\" }",
        "line 1 holds half of a character, a \\u escape of a surrogate without its other half")]
    [InlineData("settings.json", "{\n\n  \"note\": " + Nested65 + " }", "line 3 nests lists and objects more than 64 deep")]
    [InlineData("promo-codes.json", "[{ \"code\": \"AB\\ud800\", \"rewards\": \"coins=5\", \"claims\": 1 }]",
        "line 1 holds half of a character, a \\u escape of a surrogate without its other half")]
    [InlineData("promo-codes.json", "[" + Nested65 + "]", "line 1 nests lists and objects more than 64 deep")]
    public void A_file_that_the_reader_would_not_tell_the_fault_of_is_refused_saying_what_is_wrong(
        string file, string contents, string fault)
    {
        NewPlayer();
        StopServer();
        File.WriteAllText(PathOf(file), contents);

        string refusal = Assert.Throws<DataFolderException>(() => Server).Message;
        Assert.StartsWith($"{PathOf(file)} is damaged: {fault}. ", refusal);
        Assert.Equal(contents, File.ReadAllText(PathOf(file)));
    }

    [Fact]
    public void A_file_with_a_whole_escaped_character_and_lists_as_deep_as_the_reader_goes_is_taken_in_and_kept()
    {
        // With the object around them, as deep as the reader goes.
        string deepest = Nested65[2..^2];
        // Two brackets off each end leave 63 lists, which with the object make 64. The two escapes
        // are the halves of one character, U+1F409.
        File.WriteAllText(PathOf("settings.json"), $$"""{ "note": "\ud83d\udc09 mine", "deep": {{deepest}} }""");

        // Reading the port starts the server, which takes in the file and writes its own keys to
        // it.
        _ = Server.Port;

        // Keys that the settings do not know are kept in OtherKeys, through which both come back
        // unchanged.
        var kept = Deployment.Load(Folder).OtherKeys!;
        Assert.Equal(("\U0001F409 mine", deepest), (kept["note"].GetString(), JsonSerializer.Serialize(kept["deep"])));
    }

    /// <summary>Lists 65 deep, one more than the reader goes.</summary>
    const string Nested65 = "[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[["
        + "]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]";

    [Theory]
    [InlineData("boss-values.json")]
    [InlineData("settings.json")]
    [InlineData("promo-codes.json")]
    [InlineData("server.pem")]
    [InlineData("root.pem")]
    public void A_file_padded_past_the_limit_is_refused_naming_the_limit_before_it_is_read(string file)
    {
        NewPlayer();
        StopServer();
        // A valid file to pad, so that its length is all that can be wrong with it.
        File.WriteAllText(PathOf("boss-values.json"), """{ "bosses": [{ "maxMoves": 71 }] }""");
        using (var padded = File.OpenWrite(PathOf(file)))
        {
            // OpenWrite does not cut the file short but starts at its beginning, so without the
            // seek the spaces would overwrite the contents.
            padded.Seek(0, SeekOrigin.End);
            // The padding alone is as long as the limit, so whatever the file held puts it over.
            // Spaces after JSON are harmless, which leaves the length as the only fault.
            padded.Write(Enumerable.Repeat((byte)' ', DataFiles.MaxFileBytes).ToArray());
        }
        long length = new FileInfo(PathOf(file)).Length;

        string refusal = Assert.Throws<DataFolderException>(() => Server).Message;
        Assert.StartsWith($"{PathOf(file)} is damaged: it is longer than {DataFiles.MaxFileBytes} bytes", refusal);
        Assert.Equal(length, new FileInfo(PathOf(file)).Length);
    }

    [Theory]
    [InlineData("settings.json")]
    [InlineData("boss-values.json")]
    [InlineData("promo-codes.json")]
    [InlineData("server.pem")]
    [InlineData("root.pem")]
    public void A_symbolic_link_to_where_there_is_no_file_is_named_with_where_it_points(string file)
    {
        NewPlayer();
        StopServer();
        // The folder "gone" is never made, so the link leads nowhere.
        string target = PathOf($"gone/{file}");
        // A link cannot be created where a file already stands.
        File.Delete(PathOf(file));
        File.CreateSymbolicLink(PathOf(file), target);

        string refusal = Assert.Throws<DataFolderException>(() => Server).Message;
        Assert.StartsWith($"{PathOf(file)} is a symbolic link to {target}, where there is no file.", refusal);
        // The link still stands, so the server has not put a new file of its own in its place.
        Assert.Equal(target, new FileInfo(PathOf(file)).LinkTarget);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_store_that_has_gone_missing_or_been_emptied_is_named_and_nothing_is_made_in_its_place(bool emptied)
    {
        long id = NewPlayer().UserId;
        StopServer();
        string store = PathOf("server.sqlite");
        // Copied once the server has stopped, to be put back at the end.
        byte[] kept = File.ReadAllBytes(store);
        if (emptied) File.WriteAllBytes(store, []);
        else File.Delete(store);

        string refusal = Assert.Throws<DataFolderException>(() => Server).Message;
        Assert.StartsWith($"{store} is {(emptied ? "empty" : "missing")}", refusal);
        // The file server.sqlite.made records that a store was once made here. It tells a lost
        // store from a first run, so moving it away is how to ask for a new one.
        Assert.Contains($"move {PathOf("server.sqlite.made")} away to start afresh", refusal);
        // An emptied store must still be empty and a deleted one still absent, for which null
        // stands.
        Assert.Equal(emptied ? [] : null, File.Exists(store) ? File.ReadAllBytes(store) : null);

        File.WriteAllBytes(store, kept);
        // With its bytes back the store serves the same account, so the refusal has spoilt
        // nothing.
        Assert.Equal(id, LogIn(id).UserId);
    }

    [Fact]
    public void A_store_of_the_version_before_per_account_boss_reports_opens_in_place_with_all_it_held_and_the_new_rule()
    {
        // The power makes each report recognisable: 0 to 11 are sent before the change of version,
        // 100 to 111 after it.
        static PacketBossPassed Report(double power)
        {
            var report = new PacketBossPassed { stageNumber = 3, passed = 1 };
            (report.weights[0], report.values[0]) = (1, power);
            return report;
        }
        var player = NewPlayer();
        for (int i = 0; i < 12; i++) player.Send(Report(i));
        player.Sync();
        StopServer();
        static (int, double)[] Of(List<BossFight> fights) => [.. fights.Select(fight => (fight.Stage, fight.Values[0]))];
        (int, double)[] before;
        // The store as the version before wrote it, which kept boss reports without their accounts.
        using (var store = Store.Open(Folder))
        {
            // The index goes first, since SQLite will not drop a column that an index uses.
            // Setting user_version to 1 then makes the next start take the store for the older
            // version.
            store.Execute("DROP INDEX bossReportsByAccount");
            store.Execute("ALTER TABLE bossReports DROP COLUMN account");
            store.Execute("PRAGMA user_version = 1");
            before = Of(new BossReports(store).All());
        }

        var again = LogIn(player.UserId);
        for (int i = 100; i < 112; i++) again.Send(Report(i));
        again.Sync();

        var after = Of(Server.BossFights());
        // The old reports have no account, so the rule for one account must not remove any of
        // them.
        Assert.Equal(before, after[..before.Length]);
        // The account's latest ten are kept: of 100 to 111, the first two have given way and 102
        // to 111 remain.
        Assert.Equal(Enumerable.Range(102, 10).Select(i => (3, (double)i)), after[before.Length..]);
    }

    [Fact]
    public void A_first_run_that_ended_before_its_store_was_made_starts_afresh_beside_its_keys()
    {
        NewPlayer();
        StopServer();
        // An empty store, as in the test above, but without the file that records its making. That
        // is taken for an unfinished first run and not for a loss.
        File.WriteAllBytes(PathOf("server.sqlite"), []);
        File.Delete(PathOf("server.sqlite.made"));

        // The first id is given out again, so the store is a new one.
        Assert.Equal(PacketLoginClient.FirstUserId, NewPlayer().UserId);
    }

    [Fact]
    public void A_folder_that_is_in_use_or_cannot_be_written_is_refused()
    {
        NewPlayer();
        // The server that NewPlayer brought up still holds the folder.
        Assert.Contains("already", Assert.Throws<DataFolderException>(() => GameServer.Start(Folder, 0)).Message);
        // root.pem is a file, so no folder can be made beneath it.
        string underAFile = PathOf("root.pem/data");
        Assert.Contains("cannot be written", Assert.Throws<DataFolderException>(() => GameServer.Start(underAFile, 0)).Message);
    }

    [Fact]
    public void Listening_on_every_address_serves_IPv4_and_IPv6_clients_on_both_ports()
    {
        File.WriteAllText(PathOf("settings.json"), """{ "bindAddress": "::" }""");
        var settings = Server.ClientSettings;
        foreach (var from in new[] { IPAddress.Loopback, IPAddress.IPv6Loopback })
        {
            // The settings name one host, so it is replaced by the loopback address of the family
            // under test.
            using var client = new WireClient(settings with { Host = from.ToString() }, PathOf("root.pem"), from);
            client.LogIn(client.Register());

            // UDP may lose a reply, and the timeout turns that into a failure instead of an
            // endless wait.
            using var udp = new UdpClient(from.ToString(), settings.Port + 1) { Client = { ReceiveTimeout = 60_000 } };
            byte[] ping = LoadBalancerWire.NewRequest(8);
            udp.Send(ping);
            IPEndPoint? sender = null;
            Assert.Equal(ping, udp.Receive(ref sender));
        }
        Assert.Empty(Faults);
    }

    [Fact]
    public void A_taken_port_is_avoided_unless_it_was_demanded()
    {
        string other = Directory.CreateDirectory(PathOf("other")).FullName;
        // The second folder's settings ask for the port that the running server holds.
        File.WriteAllText(Path.Combine(other, "settings.json"), $$"""{ "port": {{Server.Port}} }""");

        // A port passed to Start is a demand, so its being taken is an error. The port in the
        // settings is only a wish, and the next call moves to another.
        Assert.Throws<SocketException>(() => GameServer.Start(other, Server.Port));
        using var second = GameServer.Start(other);
        Assert.NotEqual(Server.Port, second.Port);
    }
}
