namespace Quillamander.Game.Jobs;

/// <summary>Makes the empty row of a setting of an account, or of the device for account 0.</summary>
public sealed class CreateKeyValue : DatabaseBase.Job
{
    readonly long accountId;
    readonly KeyValue d;

    public CreateKeyValue(long accountId, KeyValue d) : base(ID.CreateKeyValue, WRITE_ONLY) =>
        (this.accountId, this.d, returnRowid) = (accountId, d, RowidWanted);

    public override string getStatement() => accountId == 0
        ? $"INSERT INTO {KeyValue.tableKeyValDevice} (key, value) VALUES(?, '');"
        : $"INSERT INTO {KeyValue.tableKeyValUser} (accountId, key, value) VALUES(?, ?, '');";

    protected override void _writeValues()
    {
        if (accountId != 0) writeInt64(accountId);
        writeString(d.key);
    }
}
