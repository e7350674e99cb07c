/*
 * Checks the client's connection against a real local server end: whom it trusts, when it gives
 * up, and how it cuts the byte stream into packets. Tests of the handshake call TryConnect
 * themselves, while the others call LogIn first and then send raw frames or hang up. Socket work
 * runs on the connection's own threads, so its effects are awaited with Await or
 * AwaitDisconnection rather than asserted straight away. ReceiveRest collects the bytes that the
 * client sent and no earlier Receive has taken.
 */
using Quillamander.Game.Network;
using Quillamander.Server;

namespace Quillamander.Game.Tests;

public class TransportTests : ScriptedServerTest
{
    [Theory]
    [InlineData("127.0.0.1", true)]
    [InlineData("localhost", true)]
    [InlineData("other.example", false)]
    public void The_certificate_must_bear_the_configured_name(string name, bool accepted)
    {
        Client.hostDNSUnresolved = name;
        Assert.Equal(accepted, TryConnect());
        // A refusal has to come during the handshake: a single byte of game data here would mean
        // that the client spoke to a server it had not accepted.
        if (!accepted) Assert.Empty(ReceiveRest());
    }

    [Fact]
    public void A_certificate_from_another_root_is_refused_before_anything_is_sent()
    {
        string impostor = Path.Combine(DataFolder, "impostor");
        // Port 0 lets the system pick a free port. The server is stopped at once, as only the
        // folder it leaves is needed, to give TryConnect a different root.
        GameServer.Start(impostor, port: 0).Dispose();

        Assert.False(TryConnect(impostor));
        Assert.Empty(ReceiveRest());
        Assert.Equal(1, Client.handshakeFailures);
        // A good connection sets the failure count back from 1 to 0, so only failures in a row add
        // up.
        Assert.True(TryConnect());
        Assert.Equal(0, Client.handshakeFailures);
    }

    [Fact]
    public void A_server_that_hangs_up_is_noticed_at_once_and_both_threads_end()
    {
        LogIn();
        // Held in a local so that the end of this very connection can be awaited after the client
        // has noticed the loss.
        var connection = Client.conThreaded!;
        HangUp();
        AwaitDisconnection();
        Assert.Equal((0, false), (Session.userId, Session.saveReceived));
        Await(() => !connection.alive());
    }

    [Fact]
    public void A_deliberate_close_still_writes_what_was_queued()
    {
        LogIn();
        for (int i = 0; i < 2000; i++) Session.sendPacket_SaveChanges(new PacketSaveChange(), flush: true);
        Session.disconnect();

        Assert.False(Session.sendPacket_SaveChanges(new PacketSaveChange(), flush: true));
        // Each queued frame is 61 bytes long, 122,000 in all. The send after disconnect returned
        // false and must add nothing to that.
        Assert.Equal(2000 * 61, ReceiveRest().Length);
    }

    [Fact]
    public void The_client_pings_every_25_seconds_and_bears_60_of_silence()
    {
        LogIn();
        Host.RunFor(25.1);
        Deliver(new PacketPong { ticks = Receive<PacketPing>().ticks });
        AssertDroppedAfter(60);
        // The pong at about 25 seconds restarts the wait, so the drop comes near 85. The pings at
        // 50 and 75 are left to read, 22 bytes each, as the first was already received.
        Assert.Equal(2 * 22, ReceiveRest().Length);
    }

    [Fact]
    public void A_large_transfer_is_fetched_chunk_by_chunk_and_handled_at_its_end()
    {
        LogIn();
        byte[] frames = [.. new PacketPong().ToFrame(), .. new PacketPong().ToFrame()];
        // The two frames are cut at bytes 15 and 30 without regard to where the first packet ends.
        // After each part the client asks for more with a ping of ticks 1, and handles nothing
        // until the last part is in.
        foreach (int start in (int[])[0, 15])
        {
            Send(new PacketLarge { _data = frames[start..(start + 15)], dataRemaining = frames.Length - start - 15 }.ToFrame());
            Assert.Equal(1, Receive<PacketPing>().ticks);
            Assert.True(Session.unhandledPackets.IsEmpty);
        }
        // A negative remainder ends the transfer just as zero does.
        Send(new PacketLarge { _data = frames[30..], dataRemaining = -5 }.ToFrame());

        Await(() =>
        {
            Host.Step(Session.unhandledPackets.IsEmpty ? 0 : 1);
            return Session.InfoOf(PacketID.Pong).countReceived == 2;
        });
    }

    /// <summary>
    /// One byte with int.MaxValue still to come would overflow an int sum, and one with
    /// maxBufferLen - 1 to come makes exactly maxBufferLen, which is refused too. The last two hide
    /// the fault inside a transfer: a broken header, and a transfer within a transfer.
    /// </summary>
    public static TheoryData<byte[]> BrokenStreams =>
    [
        Convert.FromHexString("000000050002"),
        Convert.FromHexString("00A000000002"),
        new PacketLarge { _data = [1], dataRemaining = int.MaxValue }.ToFrame(),
        new PacketLarge { _data = [1], dataRemaining = ThreadedConnection.maxBufferLen - 1 }.ToFrame(),
        new PacketLarge { _data = Convert.FromHexString("000000050002") }.ToFrame(),
        new PacketLarge { _data = new PacketLarge().ToFrame() }.ToFrame(),
    ];

    [Theory, MemberData(nameof(BrokenStreams))]
    public void A_broken_stream_closes_the_connection(byte[] bytes)
    {
        LogIn();
        Send(bytes);
        AwaitDisconnection();
    }

    [Fact]
    public void Mangled_replies_never_fault_the_game()
    {
        Packet[] replies =
        [
            new PacketPong { ticks = long.MaxValue, ticksServer = long.MaxValue },
            new PacketVersion { version = 8, ticksServer = -1 },
            new PacketLoginClient { pass = "AAAA" },
            new PacketSomeLogin { token = [1] },
            new PacketSaveData { ints = [1, 2, 3], missions = [new()], items = [new()] },
            new PacketGetBossDifficultyReply(),
            new PacketLarge { _data = new PacketPong().ToFrame() },
            new PacketClaimPromoCode { result = ClaimPromoCodeStatus.Expired, rewards = "coins=1" },
            new PacketGetHighscores { status = PacketHandledStatus.Ok, highscores = [new(1, nickLen: 2)], nicks = [1, 2, 3] },
            new PacketResolveSomeId { status = PacketHandledStatus.Ok, someNetwork = SoMeNetworks.Facebook, accounts = [new()] },
        ];
        // The account is set anew in each round because a mangled login reply can have changed it
        // in the round before.
        for (int round = 0; round < 20; round++)
        {
            (Main.account.accountId, Main.account.password) = (UserId, "secret");
            LogIn();
            var frames = Enumerable.Range(0, 100).Select(_ => replies[Rng.Range(0, replies.Length)].ToFrame()).ToList();
            // One byte of each frame is changed, at or after minLen, so the headers stay whole and
            // the damage reaches the packet readers instead of ending the stream early.
            foreach (byte[] frame in frames) frame[Rng.Range(Packet.minLen, frame.Length)] = (byte)Rng.Range(0, 256);
            // The zeros at the end form a header that no packet can have, which makes the
            // connection end by itself once the replies before it are read.
            Send([.. frames.SelectMany(frame => frame), .. new byte[Packet.minLen]]);
            Await(() => Client.conThreaded!.HasEnded);
            // The packets are handled while the session is still logged in, and only then is the loss noticed.
            Client.Enabled = false;
            Host.Step();
            Client.Enabled = true;
            AwaitDisconnection();
        }
    }

    [Fact]
    public void Attempts_take_the_address_families_in_turn_and_no_more_than_three_wait_for_one_address()
    {
        string[] Attempts() => [.. Client.listThreadedConnectionAttempts.Select(attempt => attempt.ip.ToString())];
        Client.setNewServer(Deployment.Loopback, "::1", Port);
        for (int i = 0; i < 2; i++) Assert.True(Client.tryConnecting());
        Assert.Equal([Deployment.Loopback, "::1"], Attempts());

        GameApp.Current.Features.disable_ipv6 = true;
        // All five calls succeed but only two add an attempt: with the one already waiting, the
        // IPv4 address then has its three.
        for (int i = 0; i < 5; i++) Assert.True(Client.tryConnecting());
        Assert.Equal([Deployment.Loopback, "::1", Deployment.Loopback, Deployment.Loopback], Attempts());

        // With both families off no address is left to try, and only then does the call return
        // false.
        GameApp.Current.Features.disable_ipv4 = true;
        Assert.False(Client.tryConnecting());
    }

    [Fact]
    public void A_second_transport_removes_itself()
    {
        var first = Client;
        // The newcomer must give way while it is being created, leaving the first client joined to
        // the session.
        var second = new Template("Second", PacketHandler.AddTo).Create();
        Assert.False(second.IsAlive());
        Assert.Same(first.packetHandler, Session);
    }
}
