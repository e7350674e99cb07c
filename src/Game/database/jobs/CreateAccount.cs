/*
 * Inserts one account, protecting the password only as it is bound, so the account object keeps
 * the plain text.
 */
namespace Quillamander.Game.Jobs;

/// <summary>Stores a new account.</summary>
public sealed class CreateAccount : DatabaseBase.Job
{
    readonly AccountData d;
    readonly KeyStore keyStore;

    /// <summary>
    /// RowidWanted is nonzero, so RunOn replaces it with the new row's id once the insert succeeds.
    /// </summary>
    public CreateAccount(AccountData d, KeyStore keyStore) : base(ID.CreateAccount, WRITE_ONLY) =>
        (this.d, this.keyStore, returnRowid) = (d, keyStore, RowidWanted);

    public override string getStatement() => "INSERT INTO Accounts (name, password, accountId) VALUES (?,?,?);";

    protected override void _writeValues()
    {
        writeString(d.name);
        writeString(keyStore.Protect(d.password));
        writeInt64(d.accountId);
    }
}
