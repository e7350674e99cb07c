namespace Quillamander.Game.Jobs;

/// <summary>Reads every account. It fails at a password that the key does not open.</summary>
public sealed class ReadAccounts(KeyStore keyStore) : DatabaseBase.Job(ID.ReadAccounts, READ)
{
    public readonly List<AccountData> listData = [];

    public override string getStatement() => "SELECT rowid, name, password, accountId FROM Accounts;";

    protected override void _readValues()
    {
        var (rowid, name, password, accountId) = (readInt64(), readString(), keyStore.Reveal(readString()), readInt64());
        if (password == null) errors = true;
        else listData.Add(new AccountData { rowid = rowid, name = name, password = password, accountId = accountId });
    }
}
