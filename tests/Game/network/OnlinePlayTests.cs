/*
 * Plays the whole game against a real server and checks what survives quitting, pausing, lost
 * connections and a killed server. Most tests change the player, disturb something, and launch
 * again on the same folder, so that the values they compare have come back from the server. A
 * first account gets the id 10, which is how tests recognise that the account is still the same.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Quillamander.Server;

namespace Quillamander.Game.Tests;

public class OnlinePlayTests : OnlineTest
{
    [Fact]
    public void A_second_launch_logs_in_to_everything_that_the_first_had_when_it_quit()
    {
        List<string> log = [];
        Log.Sink = line =>
        {
            // Lines may come from several threads, and a List must not be changed by two at once.
            lock (log) log.Add(line);
        };
        Launch();
        Player.updateDiamonds(37, false, false);
        // The last slot is filled to show that the array makes the trip up to its end.
        Player.getUserData().setLong(UserData.LongValues.MAX - 1, Session.getTicksServer());
        var (id, password, diamonds) = (Session.userId, Main.account.password, Player.currentDiamondCount);
        Host.World.Quit();
        byte[] atQuit = Session.events.generateFullSaveDataDump(Player.getUserData()).ToFrame();

        // Start-up is left unfinished so that the server's profile can be compared before it is
        // applied and cleared.
        Launch(finishStartUp: false);
        Host.RunUntil(() => Session?.events.unhandledSaveData != null);
        Assert.Equal(atQuit, Session.events.unhandledSaveData!.ToFrame());
        Host.RunUntil(() => GameApp.IsPlaying);
        // The first pair pins the id to 10, the second shows that it is unchanged.
        Assert.Equal((10, id, diamonds), (id, Session.userId, Player.currentDiamondCount));

        // Quitting first ends the logging and the writing, so the list and the files below no
        // longer change.
        Quit();
        Log.Sink = null;
        Assert.DoesNotContain(log, line => line.Contains(password) || !line.StartsWith("info"));
        // Latin-1 maps each byte to one character, so binary files can be searched too; without
        // the zero bytes, a password in UTF-16 would also be found.
        foreach (string file in Directory.GetFiles(PathOf(""), "*", SearchOption.AllDirectories))
            Assert.DoesNotContain(password, Encoding.Latin1.GetString(File.ReadAllBytes(file)).Replace("\0", ""));
    }

    [Fact]
    public void A_soft_restart_and_a_pause_each_log_in_again_and_lose_nothing()
    {
        Launch();
        Player.setUserProgress(12);
        // The new progress restarts the game softly, so start-up has to be finished again before
        // the state is read.
        Game.FinishStartUp();
        Assert.Equal((10, 12), (Session.userId, Player.getStageNumber()));

        Player.updateDiamonds(5, false, false);
        double diamonds = Player.currentDiamondCount;
        Host.StayAway(TimeSpan.FromMinutes(1));
        Host.RunUntil(() => !Settings.instance.waitForReconnected && Session.isLoggedIn(), seconds: 1);
        Launch();
        Assert.Equal((12, diamonds), (Player.getStageNumber(), Player.currentDiamondCount));
    }

    [Fact]
    public void A_soft_restart_keeps_what_was_still_waiting_for_the_periodic_save()
    {
        Launch();
        Player.resetVendorItems();
        // Without this, the periodic save could fall between the changes below and the reload, and
        // the test would prove nothing.
        AwaitPeriodicSave();
        // Decremented first, so the variable holds the new value.
        int rerolls = --Player.rerollsLeft;
        double diamonds = Player.currentDiamondCount + 7;
        Player.updateDiamonds(7, false, false);

        Main.doApplicationReload();
        Game.FinishStartUp();
        Assert.Equal((rerolls, diamonds), (Player.rerollsLeft, Player.currentDiamondCount));
    }

    [Fact]
    public void While_the_server_is_down_the_game_asks_for_patience_and_afterwards_its_profile_wins()
    {
        Launch();
        Game.Server!.Dispose();
        AwaitLostConnection();
        // Gained while offline. The final launch must show these 11 as well, so it is the game's
        // profile that wins over the server's older one.
        Player.updateDiamonds(11, false, false);
        double diamonds = Player.currentDiamondCount;

        // Play goes on for 9 seconds after the loss and stands still by 11.
        Host.RunFor(9);
        Assert.Equal(1, Time.Scale);
        Host.RunFor(2);
        Assert.Equal(0, Time.Scale);

        Game.Server.Restart();
        Host.RunUntil(() => Time.Scale == 1, seconds: 7);
        Launch();
        Assert.Equal((10, diamonds), (Session.userId, Player.currentDiamondCount));
    }

    [Fact]
    public void An_account_that_the_server_no_longer_knows_is_replaced_and_keeps_the_live_profile()
    {
        Launch();
        Player.updateDiamonds(11, false, false);
        var (password, diamonds) = (Main.account.password, Player.currentDiamondCount);
        Game.Server!.Dispose();
        // The server's keeper starts it afresh, which takes moving away the mark of the store as well as the store.
        foreach (string file in (string[])["server.sqlite", "server.sqlite.made"]) File.Delete(PathOf(file));
        AwaitLostConnection();
        Game.Server.Restart();
        Host.RunUntil(Session.isLoggedIn);

        // The live profile must have been stored under the new account for this launch to bring it
        // back. The password tells the accounts apart, as an id could repeat in a fresh store.
        Launch();
        Assert.NotEqual(password, Main.account.password);
        Assert.Equal(diamonds, Player.currentDiamondCount);
    }

    [Fact]
    public void Servers_of_another_version_ask_for_an_update_and_are_never_connected_to()
    {
        using var balancer = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        // The load balancer is asked on the port above the game's, so the game port is set one
        // below the socket's.
        ushort gamePort = (ushort)(((IPEndPoint)balancer.Client.LocalEndPoint!).Port - 1);
        ChangeSettings(settings => settings with { Host = Deployment.Loopback, Port = gamePort });
        Launch(finishStartUp: false);
        string key = GameApp.Current.Deployment.LoadBalancerKey;
        // One answer, sealed with the request it replies to, lists a single server of version 9
        // while the client has 8.
        balancer.ReceiveAsync().ContinueWith(asked => balancer.Send(
            LoadBalancerWire.Seal([2, .. "127.0.0.1\t\t9051\t0\t9"u8], asked.Result.Buffer, key), asked.Result.RemoteEndPoint));

        Host.RunUntil(() => Main.instance?.updateRequiredPopup != null);
        Assert.Equal((true, false), (Session.needToUpdate(), NetworkClient.instance.checkingNetworkStatus));
    }

    [Fact]
    public void A_server_in_another_process_can_be_killed_amid_saves_and_keeps_what_it_vouched_for()
    {
        string serverFolder = PathOf("server");
        using (var server = new ServerProcess(serverFolder))
        {
            // The client needs the other server's root certificate to accept its connection.
            File.Copy(Path.Combine(serverFolder, "root.pem"), PathOf("root.pem"));
            ChangeSettings(_ => Deployment.Load(serverFolder) with { Host = Deployment.Loopback, Port = server.Port });
            Launch();
            Player.updateDiamonds(1000, false, false);
            // From here the first 1000 diamonds are confirmed as stored, while the 5000 below may
            // or may not arrive before the process ends.
            SaveAndWait();
            for (int i = 0; i < 5000; i++) Player.updateDiamonds(1, false, false);
        }
        Quit();
        // The game used the other process and made no store of its own.
        Assert.False(File.Exists(PathOf("server.sqlite")));

        using var again = GameServer.Start(serverFolder, port: 0);
        ChangeSettings(settings => settings with { Port = again.Port });
        Launch();
        Assert.Equal(10, Session.userId);
        // At least the confirmed 1000 must be there; the upper bound is 1000 + 5000 with room for
        // what a player starts with.
        Assert.InRange(Player.currentDiamondCount, 1000, 7000);
    }

    [Fact]
    public void Boss_values_are_fetched_when_their_id_flips_and_revoked_by_version_0()
    {
        void Publish(short id, short version, int maxMoves)
        {
            // Quits first, so that the file and the settings change while nothing is running.
            Quit();
            // The padding takes the file past 100,000 bytes, so the values do not fit a small
            // transfer. With two dollar signs, single braces are plain JSON.
            File.WriteAllText(PathOf("boss-values.json"), $$"""
                { "padding": "{{new string('x', 100_000)}}",
                  "bosses": [{ "globalType": 107, "maxMoves": {{maxMoves}},
                    "bossSections": [{ "predefinedMatchTargets": [{}] }] }] }
                """);
            ChangeSettings(settings => settings with { BossValuesId = id, BossValuesVersion = version });
            Launch();
        }
        static int FirstBossMoves() => ResLoad.instance.bossInfoAsset.bosses[0].maxMoves;

        Publish(id: 1, version: 1, maxMoves: 71);
        Assert.Equal(71, FirstBossMoves());
        // The file has changed but the id has not, so the client stays with the 71 it fetched
        // before.
        Publish(id: 1, version: 1, maxMoves: 72);
        Assert.Equal(71, FirstBossMoves());
        Publish(id: 2, version: 1, maxMoves: 72);
        Assert.Equal(72, FirstBossMoves());
        // Version 0 discards the fetched values, and the ones in the game's own content apply
        // again.
        Publish(id: 2, version: 0, maxMoves: 72);
        Assert.Equal(Content.Json<BossInfoAsset>(BossInfoAsset.File).bosses[0].maxMoves, FirstBossMoves());
    }

    [Fact]
    public void Boss_reports_carry_each_kinds_share_and_the_players_attributes()
    {
        Launch();
        // Without damage there are no shares to work out, hence no report.
        Assert.Null(PacketHandlerEvents.generateBossPassedPacket(new(), passed: true));

        // 30 and 10 of 40 give the shares 0.75 and 0.25; zapper damage is counted under Star.
        var report = PacketHandlerEvents.generateBossPassedPacket(new() { baseDamage = 30, zapperDamage = 10 }, passed: true)!;
        Assert.Equal((0.75f, 0.25f, 1f), (report.weights[0], report.weights[(int)DamageKind.Star], report.weights.Sum()));
        Assert.Equal(Player.getAttributesValue(Gval.AttributeType.MatchDMG), report.values[(int)DamageKind.Match]);
        Assert.Equal(report.values, PacketHandlerEvents.generateGetBossDifficultyPacket().values);
    }

    [Fact]
    public void A_profile_of_another_size_is_applied_as_far_as_both_reach()
    {
        Launch();
        var profile = new UserData();
        // Sevens mark the values that the packet does not reach.
        profile._intValues.AsSpan().Fill(7);
        Session.events.unhandledSaveData = new PacketSaveData
        {
            ints = new byte[402],
            doubles = new byte[800],
            missions = [.. Enumerable.Repeat(new PacketSaveData.Mission(1, 2, 3), 100)],
            items = [.. Enumerable.Repeat(new PacketSaveData.Item { cost = StringToLongPacker.pack("1500") }, 5)],
        };
        Assert.Equal(0, PacketHandlerEvents.peekUserAgeFromSaveData(Session.events.unhandledSaveData));
        Session.events.applyPacketSaveData(profile);

        Assert.Equal([.. Enumerable.Repeat(0, 100), .. Enumerable.Repeat(7, 21)], profile._intValues);
        // The packet has more missions and items than the profile has room for: the last mission
        // slot is filled, and three of the five items are taken.
        Assert.Equal((2, 3), (profile.weeklyMissionProgress[^1].completionCount, profile.weeklyMissionProgress[^1].claimCount));
        Assert.Equal(["1500", "1500", "1500"], profile.CurrentItems!.Select(item => item.cost));
    }
}
