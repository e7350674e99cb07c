/*
 * Takes a connection from its first greeting to a logged-in player. Greet hands out a session
 * token that LogIn demands back, and SetPuzzle leaves an answer that Register demands. Registering
 * does not log the client in: it must still send a login with its new id. Only LogIn sets userId,
 * and from then on Handle passes packets to HandleForPlayer instead of here.
 */
using System.Buffers.Binary;
using System.Net;
using System.Security.Cryptography;

namespace Quillamander.Server;

sealed partial class ClientSession
{
    const int MaxRefusals = 5;

    /// <summary>
    /// Stays 0 until a greeting with the right version and project id, and 0 bars both puzzles and
    /// login.
    /// </summary>
    long sessionToken;
    /// <summary>The answer to the puzzle last set, good for one try; 0 when there is none.</summary>
    int puzzleAnswer;
    int refusals;
    long userId;

    bool IsLoggedIn => userId != 0;

    /// <summary>
    /// The shift clears the sign and the last bit is set, so a token is positive and never 0, which
    /// means none: random bits of 0 give 1, and -1 gives long.MaxValue.
    /// </summary>
    static long NewToken() => BinaryPrimitives.ReadInt64LittleEndian(RandomNumberGenerator.GetBytes(sizeof(long))) >>> 1 | 1;

    void Greet(PacketVersion hello)
    {
        // In a hello, ticksServer carries the project's id; in the reply it carries the clock.
        // Other clients are answered too, but with token 0.
        bool isOurClient = hello is { version: PacketVersion.NetworkVersion, ticksServer: PacketVersion.ProjectUniqueId };
        sessionToken = isOurClient ? NewToken() : 0;
        Send(new PacketVersion
        {
            version = PacketVersion.NetworkVersion,
            ticksServer = TicksSinceEpoch(),
            sessionToken = sessionToken,
        });
    }

    async Task HandleLoginStep(PacketLoginClient step)
    {
        // Failed registrations and logins count together. The fifth is still answered, and
        // whatever login step follows closes the session.
        if (refusals >= MaxRefusals) Close();
        else if (step.action == LoginClient.RequestPuzzle) SetPuzzle();
        else if (step.action == LoginClient.TryRegister) await Register(step);
        else if (step.action == LoginClient.TryLogin) await LogIn(step);
    }

    void SetPuzzle()
    {
        if (sessionToken == 0) return;
        long puzzleId = NewToken();
        // The upper bound is exclusive, hence the + 1, and the range starts at 1 because 0 means
        // no puzzle.
        puzzleAnswer = RandomNumberGenerator.GetInt32(1, Puzzle.MaxAnswer + 1);
        string challenge = Puzzle.Challenge(data.Settings.PuzzlePrefix, puzzleId, puzzleAnswer);
        Send(new PacketLoginClient { action = LoginClient.RequestPuzzle, puzzleId = puzzleId, pass = challenge });
    }

    async Task Register(PacketLoginClient request)
    {
        // The client returns its answer in puzzleId, not the id it was sent.
        bool solved = puzzleAnswer != 0 && request.puzzleId == puzzleAnswer;
        // Cleared before the checks, so a wrong answer or an unusable password also costs the
        // puzzle.
        puzzleAnswer = 0;
        if (!solved || !Accounts.IsUsablePassword(request.pass))
        {
            Refuse(LoginClient.RegisterFail, (long)PacketHandledStatus.NotAllowed);
            return;
        }
        // Asked only after the puzzle is solved, so failed tries never reach the network's limit.
        if (registrations.Take(Network, new DateTimeOffset(data.UtcNow()).ToUnixTimeSeconds()) > 0)
        {
            Refuse(LoginClient.RegisterFail, (long)PacketHandledStatus.RateLimited);
            return;
        }
        var account = await workshops.HashChecks.Do(this, () => data.Accounts.Register(request.pass));
        Send(new PacketLoginClient { action = LoginClient.RegisterSuccess, userId = account.Id, pass = account.Nickname });
    }

    // A storage fault leaves as an exception and closes the connection: it must never look like a wrong password.
    async Task LogIn(PacketLoginClient request)
    {
        // Without the test for 0, a client that never greeted could match the unset token by
        // sending 0.
        if (sessionToken == 0 || request.puzzleId != sessionToken)
        {
            Refuse(LoginClient.LoginFail, (long)PacketHandledStatus.NotAllowed);
            return;
        }
        var login = await workshops.HashChecks.Do(this, () => data.Accounts.LogIn(request.userId, request.pass));
        if (login.IsUnserved)
        {
            Close();
            return;
        }
        if (login.Account is not { } account)
        {
            Refuse(LoginClient.LoginFail, PacketLoginClient.WrongPassword);
            return;
        }
        // Null means the player's place was not granted; otherwise the task ends with the player's
        // earlier session.
        if (online.Enter(account.Id, this) is not { } earlierSession)
        {
            Refuse(LoginClient.LoginFail, (long)PacketHandledStatus.RateLimited);
            return;
        }
        // Set once the place is taken, because Welcome reads it and Serve hands it to Leave at the
        // end.
        userId = account.Id;
        await earlierSession;
        // Read once the earlier session has stored its last changes.
        if (await workshops.Store.Do(this, () => Welcome(account)) is not { } welcome)
        {
            Close();
            return;
        }
        // The success goes first, then the profile, then the configs.
        Send(welcome.Success);
        Send(welcome.Profile);
        AnnounceConfigs();
    }

    /// <summary>The login's success and the player's profile; none when the store cannot read the profile, which is logged once.</summary>
    (PacketLoginClient Success, PacketSaveData Profile)? Welcome(Accounts.Account account)
    {
        PacketSaveData profile;
        try
        {
            profile = data.Profiles.Load(userId);
        }
        catch (StoreException damage) when (damage.IsDamage)
        {
            // Other store faults pass the filter and end the session in Serve.
            data.Accounts.Faults.TellDamaged(userId, "profile", damage);
            return null;
        }
        var success = new PacketLoginClient
        {
            action = LoginClient.LoginSuccess,
            userId = userId,
            googleId = data.Identities.LinkOf(userId, SoMeNetworks.GooglePlay),
            facebookId = data.Identities.LinkOf(userId, SoMeNetworks.Facebook),
            pass = account.Nickname,
        };
        return (success, profile);
    }

    void Refuse(LoginClient action, long reason)
    {
        refusals++;
        // The reason travels in puzzleId, as a handled status or as WrongPassword.
        Send(new PacketLoginClient { action = action, puzzleId = reason });
    }
}
