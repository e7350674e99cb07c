/*
 * Tests that broken input, idle connections and full houses neither raise a fault nor shut out
 * those who play by the rules. Some tests send mangled frames and noise to the game port and to
 * the UDP port one above it, then check that both still answer. Others fill the server to its
 * limits and check who is refused and who gives way. Those set the clock Now by hand and sign in
 * one player after another, since who has been silent longest decides who goes. Faults must be
 * empty wherever it is checked.
 */
using System.Net;
using System.Net.Sockets;

namespace Quillamander.Server.Tests;

public class FuzzTests : ServerTest
{
    /// <summary>
    /// Well-formed starting points for Mangle, so that most damage lands inside a packet of a known
    /// kind and is not turned away at its first bytes.
    /// </summary>
    static readonly Packet[] Requests =
    [
        new PacketPing { ticks = 1 },
        new PacketVersion(),
        new PacketLoginClient { action = LoginClient.TryLogin, pass = "abc" },
        new PacketSomeLogin { someNetwork = SoMeNetworks.Facebook, token = [.. "1:a"u8], newPass = "b" },
        new PacketSaveData { ints = new byte[61], missions = [new()], items = [new()] },
        new PacketSaveChange { changes = { [0] = new() { settingType = SaveValueType.Int } } },
        new PacketSaveChange { changes = { [1] = new() { settingType = SaveValueType.TaskProgress } } },
        new PacketSaveDataItems { items = [new()] },
        new PacketBossPassed(),
        new PacketGetBossDifficulty(),
        new PacketClientConfigs { configs = [new(1, 1, ClientConfigs.BossValues, [])] },
        new PacketClaimPromoCode { code = "SPARKLE" },
        new PacketGetHighscores { count = 10, friendsOnly = true, highscores = [new(10)] },
        PacketResolveSomeId.Request(SoMeNetworks.Facebook, ["1", ""]),
    ];

    /// <summary>
    /// The fixed seed makes a failure repeatable. xUnit makes a new instance for each test case, so
    /// each starts from the same point in the sequence.
    /// </summary>
    readonly Random random = new(2024);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Mangled_requests_cause_no_fault_and_touch_nobody_else(bool loggedIn)
    {
        WireClient bystander = NewPlayer(), fuzzer = loggedIn ? NewPlayer() : Connect();
        bystander.SetInt(13, 7);
        // The server may close the connection partway through the 600 frames, which is allowed, so
        // a failed send is not an error here.
        fuzzer.SendUnlessClosed([.. Enumerable.Range(0, 600).SelectMany(_ => Mangle(Requests[random.Next(Requests.Length)].ToFrame()))]);
        fuzzer.ReadToEnd(afterOwnEnd: true);

        bystander.Sync();
        // A new login reads the profile back from the server, so this shows that the fuzzer has
        // not changed another account's save.
        Assert.Equal(7, LogIn(bystander.UserId).Profile.IntAt(13));
        Assert.Empty(Faults);
    }

    [Theory]
    [InlineData("00000005")]
    [InlineData("FFFFFFFF")]
    [InlineData("00600000")]
    public void An_impossible_or_huge_frame_closes_its_connection(string length)
    {
        var client = Connect();
        // Six bytes go out, four of length and two more: the first row sends 00 00 00 05 00 12.
        client.Send(Convert.FromHexString(length + "0012"));
        // Nothing at all is said before the connection closes.
        Assert.Equal(0, client.ReadToEnd());
    }

    [Fact]
    public void Noise_and_silence_on_both_ports_leave_them_serving()
    {
        var settings = Server.ClientSettings;
        // Held open without a byte for the whole test.
        using var silent = new TcpClient(settings.Host, settings.Port);
        using var udp = new UdpClient(settings.Host, settings.Port + 1);
        for (int i = 0; i < 40; i++)
        {
            using var noisy = new TcpClient(settings.Host, settings.Port);
            // Every second connection starts with the header of a TLS handshake record, so that
            // its noise is read as a handshake and not refused at the first byte.
            noisy.GetStream().Write([.. i % 2 == 0 ? [0x16, 3, 3, 0, 20] : Array.Empty<byte>(), .. Noise(random.Next(200))]);
            // The first 30 rounds send each length from 0 to 29 once, among them 8 and 18, the
            // lengths of real requests. The rest are of up to 1999 bytes.
            udp.Send(Noise(i < 30 ? i : random.Next(2000)));
        }

        NewPlayer();
        // A new socket, so that no reply to the noise can be taken for an answer to the requests
        // below.
        using var asker = new UdpClient(settings.Host, settings.Port + 1) { Client = { ReceiveTimeout = 60_000 } };
        byte[] Ask(byte[] request)
        {
            var reply = new byte[512];
            asker.Send(request);
            return reply[..asker.Client.Receive(reply)];
        }
        byte[] ping = LoadBalancerWire.NewRequest(8), request = LoadBalancerWire.NewRequest(18);
        // A request of 8 bytes comes back as it was; the one of 18 gets a sealed reply, which
        // opens with that request and the key.
        Assert.Equal(ping, Ask(ping));
        // The port is four hex digits, high byte first: 7000 would be 1B58.
        Assert.Equal($"03 04 0100007F 00 {settings.Port:X4} 00 0008 0008".Replace(" ", ""),
            Convert.ToHexString(LoadBalancerWire.Open(Ask(request), request, settings.LoadBalancerKey)!));
        Assert.Empty(Faults);
    }

    [Fact]
    public void A_crowd_that_never_logs_in_keeps_no_player_out()
    {
        var early = NewPlayer();
        // Takes every place for newcomers, so the next player gets in only if one of these idlers
        // gives way.
        var crowd =
            Enumerable.Range(0, GameServer.MaxNewcomers).Select(_ => new TcpClient(Deployment.Loopback, Server.Port)).ToList();
        NewPlayer();
        early.Sync();
        crowd.ForEach(idler => idler.Dispose());
    }

    [Fact]
    public void A_full_server_lets_the_player_silent_longest_give_way_to_a_new_login_but_never_a_game_that_pings()
    {
        var pingGap = TimeSpan.FromSeconds(25);
        long[] crowd;
        using (var store = Store.Open(Folder))
        {
            // Accounts are written straight to the store, since registering through the server
            // would meet the limit for one address.
            var accounts = new Accounts(store, _ => { });
            crowd = [.. Enumerable.Range(0, GameServer.MaxPlayers).Select(_ => accounts.Register(WireClient.Password).Id)];
        }
        var start = Now;
        // Takes one seat, and all of the crowd but its first account take the others. That first
        // account is left for the latecomer.
        var game = NewPlayer();
        // One after another, so that the first of them has been silent longest.
        var players = crowd[1..].Select((id, i) =>
        {
            Now = start.AddMilliseconds(i + 1);
            return LogIn(id);
        }).ToList();
        // Only game pings as time passes, so the silence of all the others grows by 25 seconds a
        // call.
        void Play()
        {
            Now += pingGap;
            game.Sync();
        }

        // After one call the others have been silent for about 25 seconds, too short to lose a
        // seat, so the latecomer is refused. After three it is about 75, and the login succeeds.
        Play();
        var latecomer = Connect();
        var refusal = latecomer.TryLogin(crowd[0], WireClient.Password);
        Assert.Equal((LoginClient.LoginFail, (long)PacketHandledStatus.RateLimited), (refusal.action, refusal.puzzleId));
        Play();
        Play();
        latecomer.LogIn(crowd[0]);

        Assert.Equal(0, players[0].ReadToEnd());
        game.Sync();
        // Silent for just a millisecond less than the one that went, yet still seated: one login
        // takes one seat.
        players[1].Sync();
        Assert.Empty(Faults);
    }

    [Fact]
    public void A_full_server_seats_a_login_from_an_address_that_holds_fewer_in_place_of_the_crowd_s_but_never_an_equal_s()
    {
        static IPAddress Address(int n) => IPAddress.Parse($"127.0.0.{n}");
        long[] accounts;
        using (var store = Store.Open(Folder))
        {
            var registry = new Accounts(store, _ => { });
            accounts = [.. Enumerable.Range(0, GameServer.MaxPlayers + 5).Select(_ => registry.Register(WireClient.Password).Id)];
        }
        int next = 0;
        var start = Now;
        // One after another, each a moment later, all pinging as games that play do: no seat falls to the silence rule.
        WireClient Seat(int address)
        {
            Now = start.AddMilliseconds(next);
            return LogIn(accounts[next++], from: Address(address));
        }
        var alone = Seat(3);
        var crowd = Enumerable.Range(0, 129).Select(_ => Seat(1)).ToList();
        // With the 1 and the 129 before them, these fill the server exactly.
        var others = Enumerable.Range(0, GameServer.MaxPlayers - 130).Select(_ => Seat(2)).ToList();
        (LoginClient, long) Try(int address, long? account = null)
        {
            var reply = Connect(Address(address)).TryLogin(account ?? accounts[next++], WireClient.Password);
            // On success puzzleId is not a reason for refusal, so it is set to 0 to let every
            // success compare equal.
            return (reply.action, reply.action == LoginClient.LoginSuccess ? 0 : reply.puzzleId);
        }
        var (refused, seated) = ((LoginClient.LoginFail, (long)PacketHandledStatus.RateLimited), (LoginClient.LoginSuccess, 0L));

        // The crowd holds the most already, and the player alone never gives way to it.
        Assert.Equal(refused, Try(1));
        // 126 and the one asked for are fewer than 129: the crowd's player silent longest gives way.
        Assert.Equal(seated, Try(2));
        Assert.Equal(0, crowd[0].ReadToEnd());
        // Now 127 and the one asked for are as many as the crowd's 128: equals take no seat from each other, either way.
        Assert.Equal(refused, Try(2));
        Assert.Equal(refused, Try(1, crowd[0].UserId));
        // This address holds none, and 1 is fewer than the crowd's 128, so the next of the crowd
        // gives way.
        Assert.Equal(seated, Try(4));
        Assert.Equal(0, crowd[1].ReadToEnd());

        // Seated first and so silent longest of all, but its address holds only one seat, which is
        // why it stays.
        alone.Sync();
        crowd[2].Sync();
        others[0].Sync();
        Assert.Empty(Faults);
    }

    [Fact]
    public void Registrations_from_one_address_are_limited_for_an_hour_and_those_from_others_are_not()
    {
        var local = Connect();
        local.Greet();
        // Each try uses up its puzzle, so a new one is solved every time.
        for (int i = 0; i < RegistrationLimit.MostPerSite; i++)
            Assert.Equal(LoginClient.RegisterSuccess, local.TryRegister(local.SolvePuzzle()).action);
        var refusal = local.TryRegister(local.SolvePuzzle());
        Assert.Equal((LoginClient.RegisterFail, (long)PacketHandledStatus.RateLimited), (refusal.action, refusal.puzzleId));

        Assert.True(Connect(IPAddress.Parse("127.0.0.2")).Register() > 0);
        Now = Now.AddHours(1);
        // The same connection may register again once the hour is over, so the refusal did not
        // close it.
        Assert.Equal(LoginClient.RegisterSuccess, local.TryRegister(local.SolvePuzzle()).action);
    }

    byte[] Noise(int length)
    {
        var bytes = new byte[length];
        random.NextBytes(bytes);
        return bytes;
    }

    /// <summary>Changes a few bytes after the length, so that the stream stays in step and every frame is looked at.</summary>
    byte[] Mangle(byte[] frame)
    {
        // Makes 0 to 3 changes, so some frames go out whole. The first five bytes are left alone,
        // and a frame needs at least six, or the index would fall outside it.
        for (int hits = random.Next(4); hits > 0; hits--) frame[random.Next(5, frame.Length)] = (byte)random.Next(256);
        return frame;
    }
}
