/*
 * Writes an account back to the row it was read from, found by rowid.
 */
namespace Quillamander.Game.Jobs;

/// <summary>Overwrites the row of an account.</summary>
public sealed class UpdateAccount(AccountData d, KeyStore keyStore) : DatabaseBase.Job(ID.UpdateAccount, WRITE_ONLY)
{
    public override string getStatement() => "UPDATE Accounts SET name = ?, password = ?, accountId = ? WHERE rowid = ?;";

    protected override void _writeValues()
    {
        // Values are bound in the order of the question marks; the password goes through Protect
        // because ReadAccounts passes it to Reveal.
        writeString(d.name);
        writeString(keyStore.Protect(d.password));
        writeInt64(d.accountId);
        writeInt64(d.rowid);
    }
}
