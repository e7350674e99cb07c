/*
 * Checks what the game reports to analytics and attribution, which notifications it schedules and
 * how it handles rewarded videos. Each test starts a TestGame with networking switched on, plays
 * or calls the services directly, and reads back the event files from the game's data folder
 * through Lines. Events may wait before they are written, so a test lets time run, pauses the
 * world or calls sendNow before it reads. Disposing the game ends the test.
 */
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
        // JSON has no number for infinity, so this checks that such a counter does not keep the
        // event out of the file.
        Analytics.coinTracker.enemyCoins = double.PositiveInfinity;
        Analytics.bossFailed(7, 2, ticketUsed: true, firstPass: false);
        game.Host.RunFor(5);
        // The counters are emptied before the file is read, so the 50 found below was taken
        // earlier. With nothing gained since, the pause adds no second coinsGained event.
        Analytics.coinTracker.reset();
        game.Host.World.Pause();

        var events = Lines("analytics.jsonl");
        Assert.Equal(
            ["accountInfo", "coinsGained", "attributeLevelsCheck", "bossFailed", "attributeLevelsCheck", "sessionEnd"],
            events.Select(line => (string)line["event"]!));
        Assert.Equal(50, (double)events[1]["parameters"]!["bossCoins"]!);
        Assert.Equal("""{"stageNumber":7,"ascensionCount":2,"ticketUsed":true,"firstPass":false}""", events[3]["parameters"]!.ToJsonString());
        // At least the five seconds run above must be counted; the rest of the range leaves room
        // for the start-up.
        Assert.InRange((int)events[^1]["parameters"]!["sessionDuration"]!, 5, 15);
        Assert.Equal("login", (string)Assert.Single(Lines("attribution.jsonl"))["event"]!);
    }

    /// <summary>
    /// Plays the first stage through to its boss and compares the events with what happened.
    /// Parameter names are compared as a sequence, so a changed order fails as well as a missing
    /// name.
    /// </summary>
    [Fact]
    public void A_played_stage_its_boss_and_a_pause_leave_their_events_with_every_parameter()
    {
        // The generous limit of moves lets simple play by hints win the boss fight without running
        // out.
        ResLoad.instance.bossInfoAsset.bosses[0].maxMoves = 200;
        game.AwaitTurn().PlayHintsUntil(() => Analytics.session.enemiesPassed == 1);
        game.FillGoalsUntil(() => StageController.instance.isBossReached() && StagePlay.IsPlayersTurn);
        // Read before the fight, because the win moves the game on to stage 2 and currentStage
        // with it.
        int enemies = StageController.instance.currentStage.numberOfEnemies;
        game.Click(GUIManager.instance.bossButton.Require<MouseDownMethodCall>());
        game.AwaitTurn().PlayHintsUntil(() => LevelManager.Instance.bossWinEvent);
        game.Host.RunFor(1);
        game.Host.World.Pause();

        var events = Lines("analytics.jsonl");
        string[] names = [.. events.Select(line => (string)line["event"]!)];
        var enemy = Parameters(events[Array.IndexOf(names, "enemyPassed")]);
        Assert.Equal(["stageNumber", "ascensionCount", "targetAmount", "movesMade", "autoMatchEnabled"], enemy.Select(pair => pair.Key));
        Assert.Equal((1, 0, false), ((int)enemy["stageNumber"]!, (int)enemy["ascensionCount"]!, (bool)enemy["autoMatchEnabled"]!));
        Assert.True((int)enemy["targetAmount"]! > 0 && (int)enemy["movesMade"]! > 0);

        var click = Parameters(events[Array.IndexOf(names, "eventActivated")]);
        Assert.Equal("""{"stageNumber":1,"ascensionCount":0,"sourceLocId":"event_enter_boss","eventArgument":""}""", click.ToJsonString());

        int bossAt = Array.IndexOf(names, "bossPassed");
        // The attribute check is written just before the event that caused it and names that event
        // as its source.
        Assert.Equal("bossPassed", (string)Parameters(events[bossAt - 1])["sourceEvent"]!);
        var boss = Parameters(events[bossAt]);
        Assert.Equal(BossPassedKeys, boss.Select(pair => pair.Key));
        Assert.Equal((1, true, false), ((int)boss["stageNumber"]!, (bool)boss["firstPass"]!, (bool)boss["ticketUsed"]!));
        Assert.True((double)boss["blockDamage"]! > 0 && (int)boss["movesMade"]! > 0);
        // The last four keys are the numbered damages, which stay zero in this fight.
        Assert.All(BossPassedKeys[^4..], key => Assert.Equal(0, (double)boss[key]!));

        Assert.Equal(["coinsGained", "attributeLevelsCheck", "sessionEnd"], names[^3..]);
        // The pause writes coins, then attributes, then the session's end, so the second event
        // from the end carries the name of the last.
        Assert.Equal("sessionEnd", (string)Parameters(events[^2])["sourceEvent"]!);
        Assert.True((double)Parameters(events[^3])["enemyCoins"]! > 0);
        var session = Parameters(events[^1]);
        // The session reports the stage where it ended, 2, although the boss that was passed
        // belonged to stage 1.
        Assert.Equal((2, 1, 0), ((int)session["stageNumber"]!, (int)session["bossesPassed"]!, (int)session["bossesFailed"]!));
        Assert.Equal(enemies, (int)session["enemiesPassed"]!);
        Assert.True((int)session["manualMoves"]! > 0 && (double)session["coinsGained"]! > 0);
    }

    /// <summary>
    /// The order is that of the written event, and the numbered damages must stay at the end, since
    /// the test above picks them by position.
    /// </summary>
    static readonly string[] BossPassedKeys =
    [
        "stageNumber", "ascensionCount", "ticketUsed", "autoMatchEnabled", "movesMade", "firstPass", "blockDamage", "specialDamage",
        "comboDamage", "beeDamage", "stripedDamage", "bombDamage", "zapperDamage", "specialCombinationDamage", "blockerDamage",
        "extraDamage", "matchDamage", "damage1", "damage2", "damage3", "damage4",
    ];

    static JsonObject Parameters(JsonNode line) => line["parameters"]!.AsObject();

    [Fact]
    public void With_its_switch_on_a_starting_profile_registers_for_notifications_once_its_accounts_are_reported()
    {
        // The switch is read during start-up, so it has to be set before the reload.
        GameApp.Current.Features.RegisterForNotifications = true;
        Main.doApplicationReload();
        game.FinishStartUp();
        Analytics.sendNow();

        string[] names = [.. Lines("analytics.jsonl").Select(line => (string)line["event"]!)];
        // The registration must follow the latest account report directly. If it were missing, its
        // index of -1 could not equal the left side, which is at least 0.
        Assert.Equal(Array.LastIndexOf(names, "accountInfo") + 1, Array.IndexOf(names, "registerForNotifications"));
        Assert.Single(names, "registerForNotifications");
    }

    [Fact]
    public void Attribution_events_carry_their_values_as_text_and_a_second_start_is_harmless()
    {
        var attribution = InstallAttribution.instance;
        // The client is already running, so the other key and file must be ignored: the events
        // below still arrive in attribution.jsonl, after a single login.
        AttributionClient.instance.Start("another key", "elsewhere.jsonl");
        attribution.event_tutorial_completion(600);
        attribution.event_level_achieved(3);

        var lines = Lines("attribution.jsonl");
        Assert.Equal(["login", "tutorial_completion", "level_achieved"], lines.Select(line => (string)line["event"]!));
        Assert.Equal("""{"success":"true","content_id":"600"}""", lines[1]["values"]!.ToJsonString());
        // The number passed in is written as ascensionCount, while level and score hold fixed
        // texts.
        Assert.Equal("""{"level":"true","score":"0","ascensionCount":"3"}""", lines[2]["values"]!.ToJsonString());
        Assert.DoesNotContain(ServiceSettings.Current.attributionDeveloperKey, File.ReadAllText(Path.Combine(game.DataFolder, "attribution.jsonl")));
    }

    [Fact]
    public void An_event_file_stays_small_and_never_throws()
    {
        string path = Path.Combine(game.DataFolder, "small.jsonl");
        // The first file must be written first: once it exists, the second path lies below a file
        // instead of a folder and cannot be opened, yet adding to it must not throw.
        foreach (var file in new[] { new EventFile(path, mostBytes: 100), new EventFile(Path.Combine(path, "impossible")) })
        {
            for (int i = 0; i < 100; i++)
            {
                file.Add(new JsonObject { ["number"] = i });
                file.Flush();
            }
        }

        // A hundred entries come to well over a thousand bytes, so the file must have been rolled
        // over repeatedly, with one predecessor kept under the name .old.
        Assert.InRange(new FileInfo(path).Length + new FileInfo(path + ".old").Length, 100, 240);
    }

    [Fact]
    public void Notifications_replace_their_predecessors_and_one_that_falls_due_in_play_is_shown()
    {
        var notifications = LocalNotifications.instance;
        var player = PlayerController.instance;
        player.resetVendorItems();
        player.unlockSkill(Gval.SkillType.CoinShower);
        player.useSkill(Gval.SkillType.CoinShower);
        // The odd half second leaves fractions in the remaining times, which the delays below are
        // expected to drop.
        game.Host.RunFor(1.5);
        notifications.CreateComeBackNotification();
        notifications.CreateVendorNotification();
        player.savePlayerData();
        // The second save schedules the same notifications again, and they must replace the first
        // ones.
        player.savePlayerData();

        // The text serves as the key, so a notification left over beside its successor would throw
        // here as a duplicate.
        var delays = NotificationService.instance.Scheduled.ToDictionary(
            notification => notification.Body, notification => (notification.FireDate - NotificationService.Now).TotalSeconds);
        Assert.Equal(4, delays.Count);
        Assert.Equal((long)player.getSkillCooldownLeft(Gval.SkillType.CoinShower), delays[Loc.getString(Loc.ID.notification_text_skills)]);
        // Three days in seconds.
        Assert.Equal(259200, delays[Loc.getString(Loc.ID.notification_text_comeback)]);
        Assert.Equal((long)player.vendorTime, delays[Loc.getString(Loc.ID.notification_text_vendor)]);
        Assert.Equal(ResLoad.instance.generalConfigsAsset.minSecondsOfOfflineCoins, delays[Loc.getString(Loc.ID.notification_text_offline)]);

        // Falls due after one second while the game is running, so it must appear as a label on
        // the platform's canvas and be noted in the results.
        LocalNotifications.schedule(LocalNotifications.create(1, RepeatInterval.None) with { Body = "Soon" });
        game.Host.RunFor(2);
        Assert.Contains(Platform.instance.Canvas.GetAllBelow<Label>(), label => label.Text == "Soon");
        Assert.Contains("Alert = Soon", notifications.m_results);
    }

    [Fact]
    public void A_notice_comes_and_goes_in_its_own_time_while_the_games_time_stands_still()
    {
        // The game's time stands still while it waits for its server.
        Time.Scale = 0;
        try
        {
            LocalNotifications.schedule(LocalNotifications.create(1, RepeatInterval.None) with { Body = "Soon" });
            // Two seconds show the notice and five more see it gone, although the game's own clock
            // does not advance.
            game.Host.RunFor(2);
            Assert.Contains(Platform.instance.Canvas.GetAllBelow<Label>(), label => label.Text == "Soon");

            game.Host.RunFor(5);
            Assert.DoesNotContain(Platform.instance.Canvas.GetAllBelow<Label>(), label => label.Text == "Soon");
        }
        finally
        {
            // The scale is shared by the whole process, so it must be restored even when an
            // assertion fails, or later tests would stand still.
            Time.Scale = 1;
        }
    }

    [Fact]
    public void A_video_blocks_the_game_and_rewards_once_also_after_a_soft_restart()
    {
        // A reload could leave a second set of handlers behind. The test listens after it, and the
        // exact list of events below would show a doubled reward.
        Main.doApplicationReload();
        game.FinishStartUp();
        List<string> heard = [];
        var client = RewardedVideoClient.instance;
        client.Rewarded += heard.Add;
        client.Ended += () => heard.Add("ended");
        client.AvailabilityChanged += available => heard.Add($"available {available}");

        Assert.True(GlobalController.instance.watchAd(Gval.AD_TYPE.VENDOR, ""));
        // A second video is refused while the first one plays.
        Assert.False(GlobalController.instance.watchAd(Gval.AD_TYPE.VENDOR, ""));
        game.Host.RunFor(RewardedVideoClient.Length - 0.5);
        // Half a second before the end, a click in the middle of the screen must land on the
        // platform's canvas and not on the game beneath it.
        Assert.True(Pointer.HitTest(Screen.Center)!.IsWithin(Platform.instance.Canvas));
        Assert.Equal(["available False"], heard);
        game.Host.RunFor(RewardedVideoClient.Length);

        // The order counts: the next video is available and this one has ended before the reward
        // is given.
        Assert.Equal(["available False", "available True", "ended", "DefaultRewardedVideo"], heard);
        Assert.True(GlobalController.instance is { isAdAvailable: true, rewardedVideoEvents.IsShown: true });
    }

    [Fact]
    public void A_video_left_for_a_while_goes_on_from_where_it_was_when_the_player_comes_back()
    {
        int rewards = 0;
        RewardedVideoClient.instance.Rewarded += _ => rewards++;
        Assert.True(GlobalController.instance.watchAd(Gval.AD_TYPE.VENDOR, ""));
        game.Host.RunFor(1);
        // The five minutes away must not count as watched. With the second before and the time
        // after, the video stands half a second short of its end, so no reward is due until one
        // more second has run.
        game.Host.StayAway(TimeSpan.FromMinutes(5));
        game.Host.RunFor(RewardedVideoClient.Length - 1.5);
        Assert.Equal(0, rewards);
        game.Host.RunFor(1);
        Assert.Equal(1, rewards);
    }

    /// <summary>
    /// Clicks reroll in the booster window, watches the video and checks that one reroll was spent.
    /// The second case restarts the game first, where handlers registered twice would pay twice.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_booster_reroll_is_paid_exactly_once_also_after_a_soft_restart(bool restartFirst)
    {
        if (restartFirst)
        {
            Main.doApplicationReload();
            game.FinishStartUp();
        }
        game.AwaitTurn();
        int rerolls = PlayerController.instance.rerollsLeft = 4;
        EventHandler.instance.eventReceived(Loc.ID.button_open_booster_select, "");
        var offer = BoosterOffer();

        game.Host.RunFor(WindowOpening);
        game.Click(offer.rerollButton.Require<MouseDownMethodCall>());
        game.Host.RunFor(RewardedVideoClient.Length + 1);
        var rerolled = BoosterOffer();
        // Reports a reward that no reroll is waiting for. It must neither replace the offer again
        // nor cost another reroll.
        GlobalController.instance.userRewardedFromAd("");
        game.Host.RunFor(WindowOpening);

        // The video brought a new window, and the stray reward left that one in place.
        Assert.NotSame(offer, rerolled);
        Assert.Same(rerolled, BoosterOffer());
        Assert.Equal(rerolls - 1, PlayerController.instance.rerollsLeft);
    }

    /// <summary>Longer than a window takes to pop up, before which its buttons take no click.</summary>
    const double WindowOpening = 0.35;

    BoosterAddon BoosterOffer()
    {
        game.Host.RunUntil(() => World.Current.FindAll<BoosterAddon>().Count > 0);
        // Exactly one window may be open, so a reroll that left its old window behind fails here.
        return Assert.Single(World.Current.FindAll<BoosterAddon>());
    }

    /// <summary>
    /// Each line of an event file is a JSON document of its own, in the order in which the events
    /// were written.
    /// </summary>
    List<JsonNode> Lines(string file) => [.. File.ReadLines(Path.Combine(game.DataFolder, file)).Select(line => JsonNode.Parse(line)!)];
}
