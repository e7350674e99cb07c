namespace Quillamander.Game.Jobs;

/// <summary>Overwrites a setting of an account, or of the device for account 0.</summary>
public sealed class UpdateKeyValue(long accountId, KeyValue d) : DatabaseBase.Job(ID.UpdateKeyValue, WRITE_ONLY)
{
    public override string getStatement() =>
        $"UPDATE {(accountId == 0 ? KeyValue.tableKeyValDevice : KeyValue.tableKeyValUser)} SET key = ?, value = ? WHERE rowid = ?;";

    protected override void _writeValues()
    {
        writeString(d.key);
        writeString(d.value);
        writeInt64(d.rowid);
    }
}
