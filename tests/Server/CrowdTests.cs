/*
 * Tests that a crowd or a flood from one side costs the others nothing: turns in slow work, limits
 * on sign-ins, places for connections that have not logged in, and answers to a client that has
 * left. The first two tests drive a Workshop directly with a single worker, while the rest talk to
 * a running server through WireClient or bare sockets. Time in the limit tests is the settable
 * clock Now, so that a period passes by adding to it and not by waiting.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Text;
using static Quillamander.Protocol.PacketHandledStatus;

namespace Quillamander.Server.Tests;

public class CrowdTests : ServerTest
{
    /// <summary>
    /// Bounds both the held worker and the wait for a closed connection, so that a failure ends the
    /// test instead of hanging it.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [Fact]
    public async Task Slow_work_takes_turns_between_owners_a_piece_at_a_time()
    {
        using var workshop = new Workshop(1);
        using var held = new ManualResetEventSlim();
        var order = new List<string>();
        // Blocks the only worker until every piece is queued. Otherwise a1 could run before b1 had
        // been handed in, and the order would depend on timing.
        var holding = workshop.Do("holder", () => held.Wait(Patience));
        Task Piece(string owner, int number) => workshop.Do(owner, () =>
        {
            lock (order) order.Add($"{owner}{number}");
            return 0;
        });
        // Turns go by owner in order of arrival: a1 b1 c1, then a2 b2, then a3, though a queued
        // all its pieces first.
        var pieces = new[] { Piece("a", 1), Piece("a", 2), Piece("a", 3), Piece("b", 1), Piece("c", 1), Piece("b", 2) };
        held.Set();
        await Task.WhenAll([holding, .. pieces]);

        Assert.Equal(["a1", "b1", "c1", "a2", "b2", "a3"], order);
    }

    [Fact]
    public async Task A_fault_in_slow_work_reaches_its_owner_alone()
    {
        using var workshop = new Workshop(1);
        var failing = workshop.Do<int>("a", () => throw new StoreException("the disk is full", isDamage: false));
        Assert.Equal("the disk is full", (await Assert.ThrowsAsync<StoreException>(() => failing)).Message);
        // There is only one worker, so this result also shows that it outlived the fault.
        Assert.Equal(7, await workshop.Do("b", () => 7));
    }

    [Fact]
    public void Wrong_secrets_for_one_identity_past_their_limit_are_refused_unchecked_until_a_minute_has_passed()
    {
        WireClient owner = NewPlayer(), stranger = NewPlayer(), other = NewPlayer();
        Assert.Equal(Ok, SignIn(owner, "4711:secret").statusCode);
        // Two accounts take turns at guessing, so the limit is reached only if the wrong secrets
        // are counted by identity and not by account.
        for (int i = 0; i < SocialIdentities.MostWrongSecretsPerIdentity; i++)
            Assert.Equal(NoPermission, SignIn(i % 2 == 0 ? stranger : other, "4711:forged").statusCode);

        // Even the right secret waits, since it is not checked; another identity is not held up.
        Assert.Equal(RateLimited, SignIn(other, "4711:secret").statusCode);
        Assert.Equal(Ok, SignIn(other, "4712:secret").statusCode);

        Now += TimeSpan.FromSeconds(SocialIdentities.PeriodSeconds);
        var verdict = SignIn(stranger, "4711:secret");
        Assert.Equal((Ok, owner.UserId), (verdict.statusCode, verdict.newAccRowid));
    }

    [Fact]
    public void An_account_past_its_sign_ins_for_the_minute_is_refused_unchecked_while_others_sign_in()
    {
        WireClient owner = NewPlayer(), flooder = NewPlayer();
        Assert.Equal(Ok, SignIn(owner, "4711:secret").statusCode);
        // Its first links an identity, and each later one is a second identity of the same network.
        var verdicts = Enumerable.Range(0, SocialIdentities.MostSignInsPerAccount + 1)
            .Select(i => SignIn(flooder, $"{5000 + i}:secret").statusCode).ToList();
        // Refused attempts count as well. Were the limit 5, six attempts would give Ok, four times
        // NotAllowed, and RateLimited.
        Assert.Equal([Ok, .. Enumerable.Repeat(NotAllowed, SocialIdentities.MostSignInsPerAccount - 1), RateLimited], verdicts);
        Assert.Equal(RateLimited, SignIn(flooder, "4711:secret").statusCode);
        // The same identity from a fresh account gets through, so what is held up is the flooding
        // account.
        Assert.Equal(Ok, SignIn(NewPlayer(), "4711:secret").statusCode);

        Now += TimeSpan.FromSeconds(SocialIdentities.PeriodSeconds);
        Assert.Equal(Ok, SignIn(flooder, "4711:secret").statusCode);
    }

    [Fact]
    public void A_crowd_of_silent_connections_from_one_address_pushes_out_its_own_and_never_a_login_from_another()
    {
        var settings = Server.ClientSettings;
        // Connects before the crowd and does not log in yet, so it has waited longest when room
        // runs out.
        var player = Connect(IPAddress.Parse("127.0.0.5"));
        var silent = new List<TcpClient>();
        try
        {
            for (int i = 0; i < GameServer.MaxNewcomers + 10; i++)
            {
                // Binding the local end sets the address that the server sees; port 0 takes any
                // free one.
                var client = new TcpClient(new IPEndPoint(IPAddress.Parse("127.0.0.6"), 0));
                silent.Add(client);
                client.Connect(settings.Host, settings.Port);
            }
            // The server takes connections in the order that they came: once this one is served, all before it have been seen.
            Connect(IPAddress.Parse("127.0.0.6")).Greet();

            player.LogIn(player.Register());
            player.Sync();
        }
        finally
        {
            silent.ForEach(client => client.Dispose());
        }
    }

    [Fact]
    public void A_client_that_has_gone_is_answered_nothing_more_though_its_saves_are_kept()
    {
        const int Saves = 20_000, Questions = 500;
        var player = NewPlayer();
        var leaving = NewPlayer();
        int before = Server.BossWorkDone;
        // Saves, which are not answered, come first, so that the client has gone before the first answer reaches it.
        var saves = Enumerable.Range(1, Saves).SelectMany(value => new PacketSaveChange
        {
            changes = { [0] = new() { settingType = SaveValueType.Int, settingIndex = 13, value = BinaryPrimitives.ReverseEndianness(value) } },
        }.ToFrame());
        var questions = Enumerable.Repeat(new PacketGetBossDifficulty { stageNumber = 3 }.ToFrame(), Questions);
        leaving.Send([.. saves, .. questions.SelectMany(frame => frame)]);
        leaving.Dispose();

        // Only player should remain connected, hence the count of 1.
        for (var waited = System.Diagnostics.Stopwatch.StartNew(); Server.Connections > 1; Thread.Sleep(10))
            Assert.True(waited.Elapsed < Patience, "The connection of the client that left stayed open.");
        // Up to 50 of the 500 answers may be worked out before the departure is noticed.
        Assert.InRange(Server.BossWorkDone - before, 0, Questions / 10);
        // The last save wins, so 20000 shows that all were handled to the end. The packets carry
        // the number with its bytes reversed: 0x00004E20 goes out as 0x204E0000.
        Assert.Equal(Saves, LogIn(leaving.UserId).Profile.IntAt(13));
        player.Sync();
    }

    /// <summary>
    /// The token is the identity, a colon and its secret, so "4711:forged" is a wrong secret for
    /// identity 4711.
    /// </summary>
    static PacketSomeLogin SignIn(WireClient player, string token) => player.Ask(
        new PacketSomeLogin { someNetwork = SoMeNetworks.Facebook, token = Encoding.ASCII.GetBytes(token), newPass = "Proposed" });
}
