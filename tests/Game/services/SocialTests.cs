/*
 * Plays through signing in to the two networks with a networked game that is closed and launched
 * again on the same data folder, so that accounts, identities and friends outlive a launch. A test
 * opens the sign-in window, answers it by keyboard, lets simulated time pass and then reads the
 * backend, the packet handler or the identity file. Relaunch replaces the game field, either as
 * the same device or as a new one, which is how a second player comes into being. PlayAs bundles
 * the usual preparation: sign in, set the diamonds, save, and return the account's id.
 */
using static Quillamander.Game.SocialMediaManager;

namespace Quillamander.Game.Tests;

public sealed class SocialTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("quillamander-").FullName;
    TestGame game;

    public SocialTests() => game = Launch();

    public static TheoryData<SoMeNetworks> Networks => [SoMeNetworks.Facebook, SoMeNetworks.GooglePlay];

    static SocialMediaFacebook Facebook => SocialMediaManager.instance.facebook;

    public void Dispose()
    {
        // The game is closed before its data folder is deleted, so that no file in it is still in
        // use.
        game.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [MemberData(nameof(Networks))]
    public void A_link_made_after_a_cancelled_attempt_shows_signed_in_and_outlives_the_launch(SoMeNetworks network)
    {
        OpenWindow(network);
        game.Host.Strike(Key.Back);
        game.Host.RunFor(1);
        Assert.False(Backend(network).loggedIn());

        OpenWindow(network);
        // The window stays open for three times the step limit and the answer still counts, so the
        // time that a player takes over the window must not use up the limit.
        game.Host.RunFor(3 * StepLimit);
        Answer("Posy");
        Assert.True(Backend(network) is { myAccount: { databaseId: > 0, loggedOut: false } });
        string registration = File.ReadLines(Path.Combine(folder, "attribution.jsonl")).Last();
        // In a raw string that starts with two dollar signs, single braces are literal and double
        // ones interpolate, so Facebook gives {"registration_method":"Facebook"}.
        Assert.Contains($$"""{"registration_method":"{{(network == SoMeNetworks.Facebook ? "Facebook" : "Google")}}"}""", registration);

        Relaunch();
        game.Host.RunFor(1);
        Assert.True(Backend(network).loggedIn());
        Assert.False(Platform.instance.IsModalOpen);
    }

    [Theory]
    [MemberData(nameof(Networks))]
    public void Signing_in_as_another_accounts_identity_switches_to_that_account_and_back(SoMeNetworks network)
    {
        long first = PlayAs(network, "Posy", diamonds: 111);
        Relaunch(asNewDevice: true);
        long second = PlayAs(network, "Tavia", diamonds: 222);
        Assert.NotEqual(first, second);

        // The lower-case "posy" must find the identity made as "Posy", so names match regardless
        // of case. The loop starts on the second account, goes to the first with its 111 diamonds
        // and then back to the second with 222.
        foreach (var (name, account, diamonds) in new[] { ("posy", first, 111), ("Tavia", second, 222) })
        {
            // An account is still signed in here, so authenticate is called now and once more
            // within OpenWindow, which then waits for the window to appear.
            Backend(network).authenticate();
            SignIn(network, name);
            game.FinishStartUp();
            Assert.Equal((account, diamonds), (PacketHandler.instance.userId, (int)PlayerController.instance.currentDiamondCount));
            Assert.True(Backend(network).loggedIn());
        }
    }

    [Fact]
    public void A_lost_verdict_leaves_the_account_usable()
    {
        long account = PlayAs(SoMeNetworks.Facebook, "Posy", diamonds: 111);
        Facebook.authenticate();
        OpenWindow(SoMeNetworks.Facebook);
        game.Host.Type("Posy");
        game.Host.Strike(Key.Enter);
        game.Host.RunUntil(() => PacketHandler.instance.currentSomeLogin != null);
        // The request has been sent but its handler is taken away, so the verdict reaches nobody
        // and the wait of StepLimit + 1 seconds has to end in a time-out.
        PacketHandler.instance.currentSomeLoginHandler = null;
        game.Host.RunFor(StepLimit + 1);
        Assert.Equal((false, AuthenticateProgress.ErrorTimeoutValidating), (Facebook.loggedIn(), Facebook.authProgress()));

        Relaunch();

        Assert.Equal((account, 111), (PacketHandler.instance.userId, (int)PlayerController.instance.currentDiamondCount));
    }

    [Fact]
    public void A_forged_token_gets_nobodys_account()
    {
        long victim = PlayAs(SoMeNetworks.Facebook, "Posy", diamonds: 111);
        string path = Path.Combine(folder, "identities-facebook.json");
        var book = IdentityBook.Load(path);
        // Only the secret changes, so the name still leads to this identity while the secret no
        // longer agrees with the one used when the account was linked.
        book.Identities[0] = book.Identities[0] with { Secret = "guessed" };
        book.SignedIn = "";
        Facebook.logOut();
        // Saved after logOut, so that whatever signing out writes to the file cannot replace the
        // edited book.
        book.Save(path);
        Relaunch(asNewDevice: true);

        SignIn(SoMeNetworks.Facebook, "Posy");

        Assert.Equal((false, AuthenticateProgress.ErrorValidateFail), (Facebook.loggedIn(), Facebook.authProgress()));
        Assert.NotEqual(victim, Main.account.accountId);
    }

    [Fact]
    public void The_other_identities_are_friends_with_pictures_and_signing_out_midway_does_no_harm()
    {
        PlayAs(SoMeNetworks.Facebook, "Posy Mouse", diamonds: 1);
        Relaunch(asNewDevice: true);
        PlayAs(SoMeNetworks.Facebook, "Tavia", diamonds: 1);

        var friend = Assert.Single(PacketHandler.instance.listFacebookFriends!);
        Assert.Equal("Posy Mouse", friend.name);
        Assert.True(friend.icon != null && File.Exists(friend.getIconSavePath()));
        List<Sprite> pictures = [];
        // The picture arrives through a callback, so steps must run before the list is read;
        // Single then also proves that the callback came just once.
        Facebook.getFriendPicture(friend.someAccountId, pictures.Add);
        game.Host.Step(2);
        Assert.Single(pictures);

        Relaunch(asNewDevice: true);
        OpenWindow(SoMeNetworks.Facebook);
        game.Host.Type("Scamp");
        game.Host.Strike(Key.Enter);
        game.Host.RunUntil(() => PacketHandler.instance.listFacebookFriends != null);
        // Signing out comes as soon as the friends have arrived. The second that follows gives
        // unfinished work time to come back, and it must not fill the list again.
        Facebook.logOut();
        game.Host.RunFor(1);
        Assert.Null(PacketHandler.instance.listFacebookFriends);
    }

    [Fact]
    public void A_friend_stands_on_the_map_at_the_furthest_stage_that_they_reached()
    {
        PlayAs(SoMeNetworks.Facebook, "Posy Mouse", diamonds: 1);
        // Stages 1 to 5 are skipped, five calls in all; the stage reached is read from the player
        // instead of being assumed.
        for (int stage = 1; stage < 6; stage++) PlayerController.instance.skipCurrentLevel();
        int reached = PlayerController.instance.getHighestReachedStageNumber();
        Relaunch(asNewDevice: true);
        PlayAs(SoMeNetworks.Facebook, "Tavia", diamonds: 1);

        game.OpenMap();
        // The pattern holds only when there is exactly one avatar and its picture has a sprite, so
        // this waits for the picture as well as for the avatar.
        game.Host.RunUntil(() => World.Current.FindAll<FriendAvatar>() is [{ picture.Sprite: not null }]);

        var avatar = Assert.Single(World.Current.FindAll<FriendAvatar>());
        Assert.Equal("Posy Mouse", avatar.Node.Name);
        Assert.Equal(reached, avatar.Node.GetAbove<LevelButton>()!.SNUM);
    }

    [Fact]
    public void Achievements_and_whole_scores_are_recorded_only_while_signed_in()
    {
        var manager = SocialMediaManager.instance;
        manager.update_user_multiplayer_score(5);
        PlayAs(SoMeNetworks.GooglePlay, "Posy", diamonds: 1);
        // Of the three scores only this one falls between signing in and signing out, and it is
        // stored as 12: the fraction is cut off, as rounding would give 13.
        manager.update_user_multiplayer_score(12.9f);
        manager.mark_achievement_unlocked("first-boss");
        manager.gplay.logOut();
        manager.update_user_multiplayer_score(40);
        manager.mark_achievement_unlocked("second-boss");

        var posy = Assert.Single(IdentityBook.Load(Path.Combine(folder, "identities-googleplay.json")).Identities);
        Assert.Equal(12, Assert.Single(posy.Scores).Value);
        Assert.Equal(new Dictionary<string, double> { ["first-boss"] = 100 }, posy.Achievements);
    }

    [Fact]
    public void A_report_is_awaited_until_its_answer_and_loaded_achievements_are_the_recorded_ones()
    {
        PlayAs(SoMeNetworks.GooglePlay, "Posy", diamonds: 1);
        var gplay = SocialMediaManager.instance.gplay;

        gplay.mark_achievement_unlocked("first-boss");
        // The flag is up as soon as the call returns, and loading starts while the report is still
        // pending; both must have finished a tenth of a second later.
        Assert.True(gplay.waitingForAchievementReportDone);
        gplay.loadAchievements();
        game.Host.RunFor(0.1);

        Assert.False(gplay.waitingForAchievementReportDone);
        Assert.False(gplay.loadingAchievements);
        Assert.Equal(100, gplay.arrIAchievement["first-boss"]);
    }

    [Theory]
    [MemberData(nameof(Networks))]
    public void An_answer_after_the_time_out_neither_signs_in_nor_jams_the_button(SoMeNetworks network)
    {
        OpenWindow(network);
        // With Held cleared the limit runs out although the window is open, unlike in the test of
        // a link made after a cancelled attempt, where Held is left alone.
        Time.Held = false;
        game.Host.RunFor(StepLimit + 1);
        Answer("Posy");
        Assert.False(Backend(network).loggedIn());

        // No window is opened or answered here: a single further call must be enough to register
        // after the late answer.
        Backend(network).authenticate();
        game.Host.RunFor(1);

        Assert.True(Backend(network).alreadyRegistered());
    }

    /// <summary>
    /// The callback is given "code" in each case, and the token parameter is what should be kept of
    /// it: statuses 0 and -1 keep the code, while 1 and -2 leave the token empty and end in
    /// ErrorTimeoutToken.
    /// </summary>
    [Theory]
    [InlineData(0, "code", AuthenticateProgress.AuthenticatedGotToken)]
    [InlineData(-1, "code", AuthenticateProgress.AuthenticatedGotToken)]
    [InlineData(1, "", AuthenticateProgress.ErrorTimeoutToken)]
    [InlineData(-2, "", AuthenticateProgress.ErrorTimeoutToken)]
    public void A_token_counts_only_with_a_status_of_success(int status, string token, AuthenticateProgress progress)
    {
        var gplay = SocialMediaManager.instance.gplay;
        gplay.getTokenCallback(status, "code");
        Assert.Equal((token, progress), (gplay.idToken, gplay.authProgress()));
    }

    static SocialBase Backend(SoMeNetworks network) => network == SoMeNetworks.Facebook ? Facebook : SocialMediaManager.instance.gplay;

    TestGame Launch() => new(switches: features => features.networking = true, dataFolder: folder);

    /// <summary>
    /// A new device shares the server and the networks' identities, but knows no account and has nobody signed in: its database
    /// holds only the account that it has not registered yet, as a first launch leaves it.
    /// </summary>
    void Relaunch(bool asNewDevice = false)
    {
        // The networks are signed out while the game still runs, but the database is edited
        // between Dispose and Launch, when no game has it open.
        if (asNewDevice) Array.ForEach([SoMeNetworks.Facebook, SoMeNetworks.GooglePlay], network => Platform.instance.Network(network).SignOut());
        game.Dispose();
        if (asNewDevice)
        {
            using var file = new SQLite();
            file.open(folder + Database.pathEnding);
            string[] firstLaunch = ["DELETE FROM Accounts;", $"INSERT INTO Accounts VALUES ('', '', {Database.UnregisteredAccountId});"];
            // The order counts, as the delete would otherwise remove the new row too. A statement
            // that failed unnoticed would leave the earlier account in place, and the "new" device
            // would go on playing it.
            foreach (string statement in firstLaunch) Assert.Equal(DatabaseBase.JobDoneBase.Done, new DatabaseBase.JobWriteDummy(statement).RunOn(file));
        }
        game = Launch();
    }

    long PlayAs(SoMeNetworks network, string name, int diamonds)
    {
        SignIn(network, name);
        var player = PlayerController.instance;
        // updateDiamonds takes a change and not a total, so a player with 50 who should have 111
        // is given 61. The flush then saves the amount, so that it is there after a relaunch.
        player.updateDiamonds(diamonds - player.currentDiamondCount, false, false);
        player.flushSaveChanges();
        return PacketHandler.instance.userId;
    }

    void SignIn(SoMeNetworks network, string name)
    {
        OpenWindow(network);
        Answer(name);
    }

    void OpenWindow(SoMeNetworks network)
    {
        Backend(network).authenticate();
        game.Host.RunUntil(() => Platform.instance.IsModalOpen);
        game.Host.Step();
    }

    /// <summary>
    /// Needs the window that OpenWindow has brought up, since the keys go to whatever has the
    /// focus. The second afterwards leaves time for the sign-in to run its course.
    /// </summary>
    void Answer(string name)
    {
        game.Host.Type(name);
        game.Host.Strike(Key.Enter);
        game.Host.RunFor(1);
    }
}
