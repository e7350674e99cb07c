using System.Net.Sockets;

namespace Quillamander.Server.Tests;

public class FuzzTests : ServerTest
{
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

    readonly Random random = new(2024);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Mangled_requests_cause_no_fault_and_touch_nobody_else(bool loggedIn)
    {
        WireClient bystander = NewPlayer(), fuzzer = loggedIn ? NewPlayer() : Connect();
        bystander.SetInt(13, 7);
        fuzzer.SendUnlessClosed([.. Enumerable.Range(0, 600).SelectMany(_ => Mangle(Requests[random.Next(Requests.Length)].ToFrame()))]);
        fuzzer.ReadToEnd(afterOwnEnd: true);

        bystander.Sync();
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
        client.Send(Convert.FromHexString(length + "0012"));
        Assert.Equal(0, client.ReadToEnd());
    }

    [Fact]
    public void Noise_and_silence_on_both_ports_leave_them_serving()
    {
        var settings = Server.ClientSettings;
        using var silent = new TcpClient(settings.Host, settings.Port);
        using var udp = new UdpClient(settings.Host, settings.Port + 1);
        for (int i = 0; i < 40; i++)
        {
            using var noisy = new TcpClient(settings.Host, settings.Port);
            noisy.GetStream().Write([.. i % 2 == 0 ? [0x16, 3, 3, 0, 20] : Array.Empty<byte>(), .. Noise(random.Next(200))]);
            udp.Send(Noise(i < 30 ? i : random.Next(2000)));
        }

        NewPlayer();
        using var asker = new UdpClient(settings.Host, settings.Port + 1) { Client = { ReceiveTimeout = 60_000 } };
        byte[] Ask(byte[] request)
        {
            var reply = new byte[512];
            asker.Send(request);
            return reply[..asker.Client.Receive(reply)];
        }
        byte[] ping = LoadBalancerWire.NewRequest(8), request = LoadBalancerWire.NewRequest(18);
        Assert.Equal(ping, Ask(ping));
        Assert.Equal($"03 04 0100007F 00 {settings.Port:X4} 00 0008 0008".Replace(" ", ""),
            Convert.ToHexString(LoadBalancerWire.Open(Ask(request), request, settings.LoadBalancerKey)!));
        Assert.Empty(Faults);
    }

    [Fact]
    public void A_crowd_that_never_logs_in_keeps_no_player_out()
    {
        var early = NewPlayer();
        var crowd =
            Enumerable.Range(0, GameServer.MaxSessions).Select(_ => new TcpClient(Deployment.Loopback, Server.Port)).ToList();
        NewPlayer();
        early.Sync();
        crowd.ForEach(idler => idler.Dispose());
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
        for (int hits = random.Next(4); hits > 0; hits--) frame[random.Next(5, frame.Length)] = (byte)random.Next(256);
        return frame;
    }
}
