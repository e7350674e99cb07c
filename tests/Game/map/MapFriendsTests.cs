/*
 * Follows the friends' highscores through closing and reopening the map while online. The
 * constructor logs in and gives an empty friends list, then the test plants a list of its own,
 * moves the server's clock on and looks whether the map asks again.
 */
namespace Quillamander.Game.Tests;

/// <summary>The friends' highscores that the live map asks the server for, and how long it shows them unasked.</summary>
public sealed class MapFriendsTests : OnlineTest
{
    public MapFriendsTests()
    {
        Launch();
        Host.RunUntil(Session.isLoggedIn);
        Session.listFacebookFriends = [];
    }

    static LevelButton Stage(int number) => yamc.instance.LevelButtons.Single(button => button.SNUM == number);

    [Theory]
    [InlineData(1, false)]
    [InlineData(298, false)]
    [InlineData(300, true)]
    public void TheHeldListIsShownAtOnceUntilFiveMinutesOfServerTimeHavePassed(int secondsLater, bool askedAgain)
    {
        OpenMap();
        Host.RunUntil(() => Session.friendHighScores != null);
        long asked = yamc.ticksGetFriendHighscores;
        // A list made here can be told from a server's answer by reference, which the checks at
        // the end rely on.
        Main.HighScoresData?[] held = [new(null, "Held", 2, 1)];
        Session.friendHighScores = held;
        CloseMap();

        // The age is counted from the request in server ticks. At 298 seconds the held list still
        // serves; at 300, the full five minutes, it is asked for anew.
        Host.RunUntil(() => Session.getTicksServer() - asked >= secondsLater * TimeSpan.TicksPerSecond, secondsLater + 60);
        OpenMap();
        Assert.Equal(askedAgain, yamc.ticksGetFriendHighscores != asked);
        if (askedAgain)
        {
            Host.RunUntil(() => Session.friendHighScores != held);
            return;
        }
        Host.RunUntil(() => Stage(2).friendCount == 1, 1);
        Host.RunFor(1);
        Assert.Same(held, Session.friendHighScores);
    }

    void OpenMap() => Game.OpenMap();

    void CloseMap()
    {
        yamc.instance.Back();
        Host.RunUntil(() => IMapController.Current == null);
    }
}
