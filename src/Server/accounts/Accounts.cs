namespace Quillamander.Server;

/// <summary>Registration and passwords.</summary>
/// <remarks>
/// A social sign-in proposes a new password, but the verdict may never reach the client. So an account can have several,
/// and the older ones lapse only when a newer one logs in.
/// </remarks>
sealed class Accounts(Store store, Action<string> log)
{
    public sealed record Account(long Id, string Nickname);

    /// <summary>What a login finds: the account, or none; lost when its password is stored but the account is not.</summary>
    public readonly record struct Login(Account? Account, bool IsLost);

    const int MaxPasswordLength = 128;
    const int MaxProposals = 8;

    /// <summary>The lost accounts that have been logged, each once, since their games try again and again.</summary>
    readonly HashSet<long> toldLost = [];

    public static bool IsUsablePassword(string password) => password.Length is > 0 and <= MaxPasswordLength;

    public Account Register(string password)
    {
        byte[] hash = SecretHash.Of(password);
        string nickname = Nicknames.Next();
        return store.InTransaction(() =>
        {
            long id = store.Number(
                "INSERT INTO accounts (nickname, score, profile) VALUES (?, 0, ?) RETURNING id", nickname, new PacketSaveData());
            AddPassword(id, hash);
            return new Account(id, nickname);
        });
    }

    /// <summary>
    /// The account, or none when it is unknown or the password is wrong. A right password of an account that the store has lost
    /// is no wrong one, since the player would then give the account up: it is logged, and the login comes to nothing.
    /// </summary>
    public Login LogIn(long id, string password)
    {
        var known = store.Query(
            "SELECT id, hash FROM passwords WHERE account = ? ORDER BY id", row => (Id: row.Long(0), Hash: row.Bytes(1)), id);
        int match = known.FindIndex(entry => SecretHash.Matches(entry.Hash, password));
        if (match < 0) return new(null, IsLost: false);
        if (store.Query("SELECT nickname FROM accounts WHERE id = ?", row => row.Text(0), id) is not [var nickname])
        {
            TellLost(id);
            return new(null, IsLost: true);
        }
        if (match > 0) store.Execute("DELETE FROM passwords WHERE account = ? AND id < ?", id, known[match].Id);
        return new(new Account(id, nickname), IsLost: false);
    }

    public void ProposePassword(long id, string password)
    {
        AddPassword(id, SecretHash.Of(password));
        store.Execute("""
            DELETE FROM passwords WHERE account = ?1
                AND id > (SELECT min(id) FROM passwords WHERE account = ?1)
                AND id NOT IN (SELECT id FROM passwords WHERE account = ?1 ORDER BY id DESC LIMIT ?2)
            """, id, MaxProposals);
    }

    void AddPassword(long id, byte[] hash) => store.Execute("INSERT INTO passwords (account, hash) VALUES (?, ?)", id, hash);

    void TellLost(long id)
    {
        lock (toldLost)
        {
            if (!toldLost.Add(id)) return;
        }
        log($"{store.FilePath} has lost account {id} from its table accounts, though its password is still stored: its player "
            + "cannot log in until the account is put back.");
    }
}
