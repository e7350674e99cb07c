/*
 * Takes the client through the steps between connecting and receiving the profile, with the test
 * answering as the server. Greet exchanges versions, after which the account decides whether the
 * client logs in or asks for a puzzle in order to register. Tests set the account before greeting,
 * then deliver packets and check the client's reply, its account or the moment it gives up.
 */
namespace Quillamander.Game.Tests;

public class HandshakeTests : ScriptedServerTest
{
    [Theory]
    [InlineData(9, 77)]
    [InlineData(8, 0)]
    public void Another_version_or_no_token_leaves_the_connection_idle(short version, long token)
    {
        Greet(version, token);
        Host.RunFor(20);
        Assert.Equal((true, 7), (Client.connected, Session.connectingToServerProgress()));
        // The client has to close first, since ReceiveRest reads until the stream ends. Nothing in
        // it means that no login was tried.
        Session.disconnect();
        Assert.Empty(ReceiveRest());
    }

    /// <summary>
    /// An id of 5 counts as none despite its password, and an empty password spoils even a good id.
    /// </summary>
    [Theory]
    [InlineData(5, "password")]
    [InlineData(UserId, "")]
    public void An_account_without_id_or_password_solves_a_puzzle_to_register(long accountId, string password)
    {
        (Main.account.accountId, Main.account.password) = (accountId, password);
        SolvePuzzle(Puzzle.Challenge(GameApp.Current.Deployment.PuzzlePrefix, 42, 1234));

        var request = Receive<PacketLoginClient>();
        Assert.Equal((LoginClient.TryRegister, 1234), (request.action, request.puzzleId));
        Assert.Matches("^[A-Za-z0-9]{20}$", request.pass);
        // The registration is left unanswered, which the client bears for 5 seconds.
        AssertDroppedAfter(5);
    }

    [Theory]
    [InlineData("not Base64")]
    [InlineData("beyond the limit")]
    public void A_puzzle_that_cannot_be_solved_disconnects(string challenge)
    {
        Main.account.accountId = 1;
        // The case is only named in the attribute, because the challenge depends on the deployment
        // at run time.
        if (challenge == "beyond the limit")
            challenge = Puzzle.Challenge(GameApp.Current.Deployment.PuzzlePrefix, 42, Puzzle.MaxAnswer + 1);
        SolvePuzzle(challenge);
        AwaitDisconnection();
    }

    [Theory]
    [InlineData(LoginClient.LoginFail, 8, true)]
    [InlineData(LoginClient.DisconnectMultipleLogins, 0, true)]
    [InlineData(LoginClient.LoginFail, 5, false)]
    [InlineData(LoginClient.RegisterFail, 8, false)]
    public void A_refusal_disconnects_and_some_cost_the_account(LoginClient action, long reason, bool accountIsLost)
    {
        Greet();
        Deliver(new PacketLoginClient { action = action, puzzleId = reason });
        AwaitDisconnection();
        // A lost account becomes id 1 without password, which makes the next login register anew.
        Assert.Equal(accountIsLost ? (1, "") : (UserId, "secret"), (Main.account.accountId, Main.account.password));
    }

    [Fact]
    public void The_login_timer_runs_until_the_profile_and_a_profile_before_login_does_not_count()
    {
        Greet();
        // This profile precedes the login, so it is ignored; the configurations after the login
        // then do not count either.
        Deliver(new PacketSaveData());
        Deliver(new PacketLoginClient { action = LoginClient.LoginSuccess, userId = UserId });
        Deliver(new PacketClientConfigs());

        Assert.Equal((false, false), (Session.canSendPackets(), Session.clientConfigsReceived));
        AssertDroppedAfter(10);
    }

    void SolvePuzzle(string challenge)
    {
        Greet();
        Assert.Equal(LoginClient.RequestPuzzle, Receive<PacketLoginClient>().action);
        Deliver(new PacketLoginClient { action = LoginClient.RequestPuzzle, puzzleId = 42, pass = challenge });
        // The solver works in real time while the game stands still; the step afterwards lets the
        // client act on its result.
        Await(() => Session.puzzleSolver!.IsDone);
        Host.Step();
    }
}
