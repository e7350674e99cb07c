namespace Quillamander.Server;

/// <summary>Registration and passwords.</summary>
/// <remarks>
/// A social sign-in proposes a new password, but the verdict may never reach the client. So an account can have several,
/// and the older ones lapse only when a newer one logs in.
/// </remarks>
sealed class Accounts(Store store, Action<string> log)
{
    static readonly Login Unknown = new(null, IsUnserved: false), Unserved = new(null, IsUnserved: true);

    public sealed record Account(long Id, string Nickname);

    /// <summary>
    /// What a login finds: the account, or none; unserved when the store has lost or damaged what it needs of the account.
    /// </summary>
    public readonly record struct Login(Account? Account, bool IsUnserved);

    const int MaxPasswordLength = 128;
    const int MaxProposals = 8;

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

    /// <summary>Tells why the store cannot serve an account.</summary>
    public LoginFaults Faults { get; } = new(store, log);

    /// <summary>
    /// The account, or none when it is unknown or the password is wrong. An account whose password or row the store has lost or
    /// damaged is neither, since the player would then give the account up: it is logged, and the login comes to nothing.
    /// </summary>
    public Login LogIn(long id, string password)
    {
        // Read together, so that a registration between the two never looks like a loss.
        var (known, nickname) = store.InTransaction(() => (
            store.Query(
                "SELECT id, hash FROM passwords WHERE account = ? ORDER BY id", row => (Id: row.Long(0), Hash: row.Bytes(1)), id),
            store.Query("SELECT nickname FROM accounts WHERE id = ?", row => row.Text(0), id)));
        if (known.Count == 0)
        {
            if (nickname.Count == 0) return Unknown;
            Faults.Tell($"has lost the passwords of account {id} from its table passwords, though the account is still stored",
                "they are put back");
            return Unserved;
        }
        int match;
        try
        {
            match = known.FindIndex(entry => SecretHash.Matches(entry.Hash, password));
        }
        catch (StoreException damage) when (damage.IsDamage)
        {
            Faults.TellDamaged(id, "password", damage);
            return Unserved;
        }
        if (match < 0) return Unknown;
        if (nickname is not [var name])
        {
            Faults.Tell($"has lost account {id} from its table accounts, though its password is still stored",
                "the account is put back");
            return Unserved;
        }
        if (match > 0) store.Execute("DELETE FROM passwords WHERE account = ? AND id < ?", id, known[match].Id);
        return new(new Account(id, name), IsUnserved: false);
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
}
