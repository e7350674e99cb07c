/*
 * Drives the client side of the handshake, one reply at a time on the main thread. connected sends
 * the version once the session has been reset; a matching answer leads to login with the stored
 * account, or to a puzzle whose solution is sent with a registration, which then logs in. Progress
 * is kept in the shared NetworkPacketHandler, and each request starts a timer there that drops the
 * connection when it runs out. PacketLoginClient fields change meaning with the action: puzzleId
 * can carry the puzzle's answer or the session token, and pass a password, a nickname or input for
 * the solver.
 */
using static Quillamander.Game.Network.CustomTimeout;
using static Quillamander.Game.Network.NetworkPacketHandler;

namespace Quillamander.Game.Network;

/// <summary>The handshake of a new connection: versions, then registration if the device has no account, then login.</summary>
sealed class GeneralPacketHandlerEvents(NetworkPacketHandler ph)
{
    const float StepTimeout = 5;
    /// <summary>Covers the login and the profile that follows it.</summary>
    const float LoginTimeout = 10;

    public void connected()
    {
        var hello = new PacketVersion { version = ph.networkVersion(), ticksServer = ph.getProjectUniqueId(), sessionToken = 1 };
        ph.SendTimed(hello, StepTimeout, Reason.WaitNetworkVersionReply);
    }

    public void handlePacket_Version(PacketVersion packet)
    {
        ph.customTimeoutList.clearCustomTimeout(Reason.WaitNetworkVersionReply);
        ph.server_version = packet.version;
        ph.SyncServerTime(packet.ticksServer);
        // On another version or a zero token the handshake stops here, with the clock already
        // synced but no login sent.
        if (packet.version != ph.networkVersion() || packet.sessionToken == 0) return;
        ph.sessionToken = packet.sessionToken;
        versionCheckOk();
    }

    public void handlePacket_LoginClient(PacketLoginClient packet)
    {
        switch (packet.action)
        {
            case LoginClient.RequestPuzzle:
                handlePacket_LoginClient_RequestPuzzle(packet);
                break;
            case LoginClient.RegisterSuccess:
                handlePacket_LoginClient_TryRegister(packet);
                break;
            case LoginClient.LoginSuccess:
                handlePacket_LoginClient_TryLogin(packet);
                break;
            // Of the LoginFail replies, just this one gives up the account; the others fall to the
            // last case, which only disconnects.
            case LoginClient.LoginFail when packet.puzzleId == PacketLoginClient.WrongPassword:
                ph.userPassword = "";
                GiveUpAccount(packet);
                break;
            case LoginClient.DisconnectMultipleLogins:
                GiveUpAccount(packet);
                break;
            case LoginClient.LoginFail or LoginClient.RegisterFail:
                ph.disconnect();
                break;
        }
    }

    /// <summary>
    /// OnUpdate calls this when the solver's Update returns true. The slot is emptied first,
    /// because handlePacket_LoginClient_RequestPuzzle disconnects if a puzzle arrives while it is
    /// filled.
    /// </summary>
    public void LoginClient_SolverFinished()
    {
        var solver = ph.puzzleSolver!;
        ph.puzzleSolver = null;
        if (solver.keepalive != 1) return;
        // A result of 0 ends the connection instead of being sent as an answer.
        if (solver.iters == 0)
        {
            ph.disconnect();
            return;
        }
        ph.userPassword = DataUtils.randomString(PasswordLength);
        var request = new PacketLoginClient { action = LoginClient.TryRegister, puzzleId = solver.iters, pass = ph.userPassword };
        ph.SendTimed(request, StepTimeout, Reason.TryRegister);
    }

    void versionCheckOk()
    {
        if (ph.getMainAccountId() >= VALID_USERID && ph.getMainAccountPass() != "") sendTryLogin();
        else ph.SendTimed(new PacketLoginClient { action = LoginClient.RequestPuzzle }, StepTimeout, Reason.RequestPuzzle);
    }

    void sendTryLogin()
    {
        var request = new PacketLoginClient
        {
            action = LoginClient.TryLogin,
            puzzleId = ph.sessionToken,
            userId = ph.getMainAccountId(),
            pass = ph.getMainAccountPass(),
        };
        ph.SendTimed(request, LoginTimeout, Reason.TryLogin);
    }

    void handlePacket_LoginClient_RequestPuzzle(PacketLoginClient packet)
    {
        if (ph.puzzleSolver != null)
        {
            ph.StopPuzzleSolver();
            ph.disconnect();
            return;
        }
        ph.customTimeoutList.clearCustomTimeout(Reason.RequestPuzzle);
        string prefix = ph.client.Deployment.PuzzlePrefix;
        ph.puzzleSolver =
            new DataUtils.AsyncPuzzleSolver(prefix, Puzzle.BaseText(packet.puzzleId), packet.pass, Puzzle.MaxAnswer);
        ph.puzzleSolver.Start();
    }

    /// <summary>
    /// registerOk runs only while there is no valid main account, so an existing one is not
    /// replaced. It must make the new id and password available before it returns, since
    /// sendTryLogin reads them through getMainAccountId and getMainAccountPass.
    /// </summary>
    void handlePacket_LoginClient_TryRegister(PacketLoginClient packet)
    {
        ph.customTimeoutList.clearCustomTimeout(Reason.TryRegister);
        ph.userId = packet.userId;
        ph.userNick = packet.pass;
        if (ph.getMainAccountId() < VALID_USERID) ph.registerOk(packet);
        sendTryLogin();
    }

    void handlePacket_LoginClient_TryLogin(PacketLoginClient packet)
    {
        (ph.userId, ph.facebookId, ph.googleId, ph.userNick) = (packet.userId, packet.facebookId, packet.googleId, packet.pass);
        // The TryLogin timer is left running here, because it also covers the profile.
        ph.loginOk(packet);
    }

    /// <summary>
    /// loginFailed_wrongPass comes before reset so that it still finds the session's ids and token,
    /// which reset sets to 0.
    /// </summary>
    void GiveUpAccount(PacketLoginClient packet)
    {
        ph.loginFailed_wrongPass(packet);
        ph.reset();
        ph.disconnect();
    }
}
