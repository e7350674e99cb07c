using System.Text.Json.Nodes;

namespace Quillamander.Game.Tests;

public sealed class ReportingTests : IDisposable
{
    readonly TestGame game = new(switches: features => features.networking = true);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_failed_boss_reports_the_coins_first_and_a_pause_closes_the_session()
    {
        Analytics.coinTracker.bossCoins = 50;
        Analytics.coinTracker.enemyCoins = double.PositiveInfinity;
        Analytics.bossFailed(7, 2, ticketUsed: true, firstPass: false);
        game.Host.RunFor(5);
        Analytics.coinTracker.reset();
        game.Host.World.Pause();

        var events = Lines("analytics.jsonl");
        Assert.Equal(
            ["accountInfo", "coinsGained", "attributeLevelsCheck", "bossFailed", "attributeLevelsCheck", "sessionEnd"],
            events.Select(line => (string)line["event"]!));
        Assert.Equal(50, (double)events[1]["parameters"]!["bossCoins"]!);
        Assert.Equal("""{"stageNumber":7,"ascensionCount":2,"ticketUsed":true,"firstPass":false}""", events[3]["parameters"]!.ToJsonString());
        Assert.InRange((int)events[^1]["parameters"]!["sessionDuration"]!, 5, 15);
        Assert.Equal("login", (string)Assert.Single(Lines("attribution.jsonl"))["event"]!);
    }

    [Fact]
    public void An_event_file_stays_small_and_never_throws()
    {
        string path = Path.Combine(game.DataFolder, "small.jsonl");
        foreach (var file in new[] { new EventFile(path, mostBytes: 100), new EventFile(Path.Combine(path, "impossible")) })
        {
            for (int i = 0; i < 100; i++)
            {
                file.Add(new JsonObject { ["number"] = i });
                file.Flush();
            }
        }

        Assert.InRange(new FileInfo(path).Length + new FileInfo(path + ".old").Length, 100, 240);
    }

    [Fact]
    public void Notifications_replace_their_predecessors_and_one_that_falls_due_in_play_is_shown()
    {
        var notifications = LocalNotifications.instance;
        var player = PlayerController.instance;
        player.resetVendorItems();
        notifications.CreateComeBackNotification();
        notifications.CreateVendorNotification();
        player.savePlayerData();
        player.savePlayerData();

        var delays = NotificationService.instance.Scheduled.ToDictionary(
            notification => notification.Body, notification => (notification.FireDate - NotificationService.Now).TotalSeconds);
        Assert.Equal(3, delays.Count);
        Assert.Equal(259200, delays[Loc.getString(Loc.ID.notification_text_comeback)]);
        Assert.Equal((long)player.vendorTime, delays[Loc.getString(Loc.ID.notification_text_vendor)]);
        Assert.Equal(ResLoad.instance.generalConfigsAsset.minSecondsOfOfflineCoins, delays[Loc.getString(Loc.ID.notification_text_offline)]);

        LocalNotifications.ScheduleLocalNotification(LocalNotifications.create(1, RepeatInterval.None) with { Body = "Soon" });
        game.Host.RunFor(2);
        Assert.Contains(Platform.instance.Canvas.GetAllBelow<Label>(), label => label.Text == "Soon");
        Assert.Contains("Alert = Soon", notifications.m_results);
    }

    [Fact]
    public void A_video_blocks_the_game_and_rewards_once_also_after_a_soft_restart()
    {
        Main.doApplicationReload();
        game.FinishStartUp();
        List<string> heard = [];
        var client = RewardedVideoClient.instance;
        client.Rewarded += heard.Add;

        Assert.True(GlobalController.instance.watchAd(Gval.AD_TYPE.VENDOR, ""));
        Assert.False(GlobalController.instance.watchAd(Gval.AD_TYPE.VENDOR, ""));
        game.Host.RunFor(RewardedVideoClient.Length - 0.5);
        Assert.True(Pointer.HitTest(Screen.Center)!.IsWithin(Platform.instance.Canvas));
        Assert.Empty(heard);
        game.Host.RunFor(RewardedVideoClient.Length);

        Assert.Equal(["DefaultRewardedVideo"], heard);
        Assert.True(GlobalController.instance is { isAdAvailable: true, rewardedVideoEvents.IsShown: true });
    }

    List<JsonNode> Lines(string file) => [.. File.ReadLines(Path.Combine(game.DataFolder, file)).Select(line => JsonNode.Parse(line)!)];
}
