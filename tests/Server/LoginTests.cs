/*
 * Tests the way into the game: the version exchange, the puzzle before registering, the login, and
 * what is served or kept before and after it. WireClient plays the game's part, and Ask,
 * TryRegister and TryLogin return the server's reply for checking. Several tests damage the store
 * through a second Store opened on the folder while the server runs. A fault of the server's own
 * must then show as a closed connection and one line in Faults, never as a wrong password.
 */
using System.Text;

namespace Quillamander.Server.Tests;

public class LoginTests : ServerTest
{
    [Fact]
    public void A_new_player_gets_the_first_id_a_nickname_an_empty_profile_and_an_empty_announcement()
    {
        var player = NewPlayer();
        Assert.Equal(10, player.UserId);
        // The login reply carries the nickname in its pass field.
        Assert.InRange(player.Account.pass.Length, 1, PacketGetHighscores.MaxNickLength);
        // Compared as whole frames, so every field must have the value of a new packet.
        Assert.Equal(new PacketSaveData().ToFrame(), player.Profile.ToFrame());
        Assert.Empty(player.Announcement.configs);
    }

    /// <summary>
    /// Each row gets one thing wrong: the first the version, the second the project.
    /// </summary>
    [Theory]
    [InlineData(7, 1466115845)]
    [InlineData(8, 1)]
    public void Another_version_or_project_gets_no_token(short version, long project)
    {
        var reply = Connect().Ask(new PacketVersion { version = version, ticksServer = project });
        Assert.Equal((8, 0L), ((int)reply.version, reply.sessionToken));
        // The field that brought the project number takes the server's time back, as ticks since
        // 1970.
        Assert.Equal(Now, DateTime.UnixEpoch.AddTicks(reply.ticksServer));
    }

    [Fact]
    public void A_puzzle_is_good_for_one_try_on_its_own_connection()
    {
        WireClient solver = Connect(), thief = Connect();
        solver.Greet();
        thief.Greet();
        int answer = solver.SolvePuzzle();

        // The answer is right, but for the puzzle of another connection.
        Assert.Equal(LoginClient.RegisterFail, thief.TryRegister(answer).action);
        // That try used up the thief's own puzzle, and with none open an answer of 0 must not pass
        // either.
        Assert.Equal(LoginClient.RegisterFail, thief.TryRegister(0).action);
        // A wrong answer spends the puzzle too, so the right one comes too late on the next line.
        Assert.Equal(LoginClient.RegisterFail, solver.TryRegister(answer + 1).action);
        Assert.Equal(LoginClient.RegisterFail, solver.TryRegister(answer).action);
    }

    [Fact]
    public void Only_a_wrong_password_or_an_unknown_account_is_called_a_wrong_password()
    {
        long id = Connect().Register();
        var client = Connect();
        (LoginClient, bool) Try(long userId, string password, long? token = null)
        {
            var reply = client.TryLogin(userId, password, token);
            // A failed login gives its reason in puzzleId, where 8 stands for a wrong password.
            return (reply.action, reply.puzzleId == 8);
        }

        Assert.Equal((LoginClient.LoginFail, true), Try(id, "guess"));
        Assert.Equal((LoginClient.LoginFail, true), Try(id + 1, WireClient.Password));
        // The password is right and the session token is not, so the reason must be a different
        // one.
        Assert.Equal((LoginClient.LoginFail, false), Try(id, WireClient.Password, token: 12345));
    }

    [Theory]
    [InlineData("DROP TABLE passwords")]
    [InlineData("UPDATE passwords SET hash = x'00'")]
    public void A_storage_fault_at_login_closes_the_connection_without_a_word(string damage)
    {
        long id = Connect().Register();
        using (var store = Store.Open(Folder)) store.Execute(damage);

        // The stream ends where the reply should have been.
        Assert.Throws<EndOfStreamException>(() => Connect().TryLogin(id, WireClient.Password));
        // Single also demands that the fault was logged, and only once.
        Assert.DoesNotContain(WireClient.Password, Assert.Single(Faults));
    }

    /// <summary>
    /// Each row damages what the store keeps of one account in one table, which a copy of the table then puts back. None of it
    /// may pass for a wrong password, which would make the game give its account up for good.
    /// </summary>
    [Theory]
    [InlineData("accounts", "DELETE FROM accounts", "has lost account {0} from its table accounts")]
    [InlineData("passwords", "DELETE FROM passwords", "has lost the passwords of account {0} from its table passwords")]
    [InlineData("passwords", "UPDATE passwords SET hash = x'00'", "holds a damaged password of account {0}")]
    [InlineData("accounts", "UPDATE accounts SET profile = x'00'", "holds a damaged profile of account {0}")]
    public void An_account_that_the_store_cannot_serve_is_never_a_wrong_password_is_logged_once_by_name_and_is_back_once_mended(
        string table, string damage, string fault)
    {
        long id = Connect().Register();
        using (var store = Store.Open(Folder))
        {
            // The copy has to be made before the damage, as it is what mends the table later.
            store.Execute($"CREATE TABLE kept AS SELECT * FROM {table}");
            store.Execute(damage);
        }

        // Three failing logins, yet the check below allows one line: the same fault is not logged
        // again.
        for (int i = 0; i < 3; i++) Assert.Throws<EndOfStreamException>(() => Connect().TryLogin(id, WireClient.Password));
        string line = Assert.Single(Faults);
        Assert.StartsWith($"{PathOf("server.sqlite")} {string.Format(fault, id)}", line);
        Assert.DoesNotContain('\n', line);

        using (var store = Store.Open(Folder))
        {
            // The rows that were damaged by an UPDATE are still there, and would stand beside the
            // good ones or clash with them if not cleared first.
            store.Execute($"DELETE FROM {table}");
            store.Execute($"INSERT INTO {table} SELECT * FROM kept");
        }
        // The running server serves the account again without a restart.
        Assert.Equal(id, LogIn(id).UserId);
    }

    [Fact]
    public void A_second_login_closes_the_first_without_a_word()
    {
        var first = NewPlayer();
        var second = LogIn(first.UserId);
        // The first connection gets no byte of explanation, only its end.
        Assert.Equal(0, first.ReadToEnd());
        second.Sync();
    }

    [Fact]
    public void Nothing_is_served_or_stored_before_login()
    {
        var client = Connect();
        // Registering does not log in, so all that follows comes from a client without an account.
        long id = client.Register();
        client.SetInt(13, 99);
        client.Send(new PacketGetHighscores { count = 10, extraUserId = id });
        client.Send(new PacketClaimPromoCode { code = "WELCOME" });
        // Waits until the server has got through the packets before it, so the check does not run
        // too early.
        client.Sync();

        // No ints at all, so the 99 was not kept for later either.
        Assert.Empty(LogIn(id).Profile.ints);
    }

    [Fact]
    public void No_secret_reaches_the_disk_in_the_clear()
    {
        NewPlayer().Ask(
            new PacketSomeLogin { someNetwork = SoMeNetworks.Facebook, token = [.. "77:TopSecret"u8], newPass = "x" });
        // Stopping first lets the server finish its writing, so that the search covers what it
        // leaves behind.
        StopServer();

        byte[] disk = [.. Directory.GetFiles(Folder).SelectMany(File.ReadAllBytes)];
        // Text could be stored as UTF-8 or as UTF-16, and a search for one would miss the other.
        foreach (var encoding in new[] { Encoding.UTF8, Encoding.Unicode })
        {
            Assert.Equal(-1, disk.AsSpan().IndexOf(encoding.GetBytes(WireClient.Password)));
            Assert.Equal(-1, disk.AsSpan().IndexOf(encoding.GetBytes("TopSecret")));
        }
    }
}
