namespace Quillamander.Server;

/// <summary>Registration and passwords.</summary>
/// <remarks>
/// A social sign-in proposes a new password, but the verdict may never reach the client. So an account can have several,
/// and the older ones lapse only when a newer one logs in.
/// </remarks>
sealed class Accounts(Store store)
{
    public sealed record Account(long Id, string Nickname);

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

    /// <summary>The account, or none when it is unknown or the password is wrong.</summary>
    public Account? LogIn(long id, string password)
    {
        var known = store.Query(
            "SELECT id, hash FROM passwords WHERE account = ? ORDER BY id", row => (Id: row.Long(0), Hash: row.Bytes(1)), id);
        int match = known.FindIndex(entry => SecretHash.Matches(entry.Hash, password));
        if (match < 0) return null;
        if (match > 0) store.Execute("DELETE FROM passwords WHERE account = ? AND id < ?", id, known[match].Id);
        return store.Query("SELECT nickname FROM accounts WHERE id = ?", row => new Account(id, row.Text(0)), id).Single();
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
