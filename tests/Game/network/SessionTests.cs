/*
 * Plays both ends of a game session: a test calls Session directly, answers for the server with
 * Deliver, and takes what the client sent with Receive, in sending order. The constructor logs in
 * first, so each test begins with a live session. Game time moves through Host, which lets
 * timeouts and pauses of many seconds be checked without waiting for them.
 */
using Quillamander.Game.Network;
using static Quillamander.Game.Network.NetworkPacketHandler;
using static Quillamander.Protocol.PacketHandledStatus;

namespace Quillamander.Game.Tests;

public class SessionTests : ScriptedServerTest
{
    public SessionTests() => LogIn();

    [Fact]
    public void The_server_clock_runs_on_from_the_last_pong_also_while_minimised()
    {
        var serverTime = new DateTime(2030, 5, 1);
        Deliver(new PacketPong { ticksServer = (serverTime - DateTime.UnixEpoch).Ticks });
        Host.RunFor(2.5);
        Host.StayAway(TimeSpan.FromHours(1));
        // The calendar jump must not count: 2.5 seconds of play and 3600 away make 3602.5, while a
        // clock read from the device's date would be three days ahead.
        Host.Clock.ShiftCalendar(TimeSpan.FromDays(3));

        Assert.Equal(3602.5, Session.elapsedSinceServerTicks(serverTime.Ticks), 0.01);
    }

    [Fact]
    public void A_pong_completes_the_newest_ping_that_it_echoes()
    {
        List<string> finished = [];
        Session.sendPing(5, _ => finished.Add("older"));
        Session.sendPing(5, _ => finished.Add("newer"));
        // Both pings were sent with 5, so the echo taken from the older packet fits either of
        // them. The newer one wins, and the older callback stays uncalled.
        Deliver(new PacketPong { ticks = Receive<PacketPing>().ticks });
        Assert.Equal(["newer"], finished);
    }

    [Fact]
    public void A_ping_for_the_time_now_is_answered_by_its_own_pong_and_not_by_that_of_an_earlier_ping_of_the_same_moment()
    {
        bool answered = false;
        Session.sendPing(Tools.getTicks(), null);
        // Zero asks for the time now, which can equal the ticks of the ping just before. The two
        // packets must still carry different ticks, or the earlier pong would complete this ping.
        Session.sendPing(0, _ => answered = true);
        var (earlier, own) = (Receive<PacketPing>().ticks, Receive<PacketPing>().ticks);

        Deliver(new PacketPong { ticks = earlier });
        Assert.False(answered);
        Deliver(new PacketPong { ticks = own });
        Assert.True(answered);
    }

    [Fact]
    public void One_promo_code_is_claimed_at_a_time_and_silence_frees_the_slot_by_disconnecting()
    {
        Assert.True(Session.tryClaimPromoCode("ONE"));
        Assert.False(Session.tryClaimPromoCode("TWO"));
        Deliver(new PacketClaimPromoCode { code = Receive<PacketClaimPromoCode>().code });
        // Eleven seconds is past the 10 that an unanswered claim is given, so still being
        // connected shows that the reply to ONE ended its wait.
        Host.RunFor(11);

        Assert.True(Session.tryClaimPromoCode("THREE"));
        AssertDroppedAfter(10);
        Assert.False(Session._waitingForClaimPromoCode);
    }

    [Fact]
    public void Friends_are_resolved_first_and_then_shown_under_their_own_names()
    {
        SomeFriend ada = new() { someAccountId = "111", name = "Ada" }, stranger = new() { someAccountId = "222" };
        Session.listFacebookFriends = [ada, stranger];
        Session.dictSomeIdToFacebookFriend = Session.listFacebookFriends.ToDictionary(friend => friend.someAccountId);

        Assert.True(Session.sendGetHighscores(friendsOnly: true, allowSomeIdResolve: true));
        var ids = Receive<PacketResolveSomeId>();
        ids.status = Ok;
        // The request itself is turned into the reply. The second account claims an id length of
        // 99 where "222" has three characters, so its user id 22 is not taken over and the next
        // request carries 0 for it.
        ids.accounts = [ids.accounts[0] with { userId = 11 }, ids.accounts[1] with { userId = 22, someIdLen = 99 }];
        Deliver(ids);
        Assert.Equal([11, 0], Receive<PacketGetHighscores>().highscores.Select(entry => entry.userId));

        // The entries claim eight nick bytes but only two are there. Friend 11 is shown as Ada
        // whatever her nick, the player's own row gives no name, 33 still reads "n", and 44 falls
        // back to "?".
        Deliver(new PacketGetHighscores
        {
            status = Ok,
            friendsOnly = true,
            nicks = [(byte)'n', 0],
            highscores = [new(11, 30, nickLen: 2), new(UserId, 20), new(33, 10, nickLen: 2), new(44, 5, nickLen: 4)],
        });
        Assert.Equal(["Ada", null, "n", "?"], Session.friendHighScores!.Select(row => row?.name));
        Assert.Same(ada, Session.friendHighScores![0]!.friend);
    }

    [Fact]
    public void A_rate_limited_resolve_is_sent_again_after_ever_longer_pauses()
    {
        Session.resolveSomeIds(SoMeNetworks.Facebook, ["111"]);
        // Each refusal adds half a second to the pause. Running just 0.05 past it lets the next
        // round's Receive find the repeated request.
        foreach (double pause in (double[])[0.6, 1.1, 1.6])
        {
            Receive<PacketResolveSomeId>();
            Deliver(new PacketResolveSomeId { status = RateLimited });
            Assert.Equal(pause, Session.someIdResolveCooldown, 0.001);
            Host.RunFor(pause + 0.05);
        }
    }

    [Fact]
    public void A_sign_in_check_holds_its_slot_until_the_connection_is_lost()
    {
        List<PacketHandledStatus> verdicts = [];
        bool SignIn() => Session.sendSomeLogin(SoMeNetworks.GooglePlay, "1:a", reply => verdicts.Add(reply.statusCode));

        Assert.True(SignIn());
        Assert.Equal(Session.currentSomeLogin!.newPass, Receive<PacketSomeLogin>().newPass);
        // Ongoing reaches the callback but is no final verdict, so the slot stays taken and a
        // second sign-in is refused until the connection goes.
        Deliver(new PacketSomeLogin { statusCode = Ongoing });
        Assert.Equal([Ongoing], verdicts);
        Assert.False(SignIn());

        HangUp();
        AwaitDisconnection();
        Assert.Null(Session.currentSomeLogin);
    }

    [Fact]
    public void A_friends_picture_stays_in_the_data_folder_whatever_the_id()
    {
        string PathOf(string id) => new SomeFriend { someAccountId = id }.getIconSavePath();
        Assert.Equal(Path.Combine(DataFolder, "a-1_B.png"), PathOf("a-1_B"));
        // GetFullPath resolves any ".." first, so an id that climbs out of the folder would show
        // here.
        Assert.Equal(DataFolder, Path.GetDirectoryName(Path.GetFullPath(PathOf("../../etc/x"))));
        // Replacing each forbidden character by the same substitute would give both ids one file,
        // and two friends one picture.
        Assert.NotEqual(PathOf("a/b"), PathOf("a.b"));
    }
}
