/*
 * Loads key and value rows into listData, from the device table for account 0 and otherwise from
 * the user table, filtered by account.
 */
namespace Quillamander.Game.Jobs;

/// <summary>Reads the settings of an account, or of the device for account 0.</summary>
public sealed class ReadKeyValue(long accountId) : DatabaseBase.Job(ID.ReadKeyValue, READ)
{
    public readonly List<KeyValue> listData = [];

    public override string getStatement() => accountId == 0
        ? $"SELECT rowid, key, value FROM {KeyValue.tableKeyValDevice};"
        : $"SELECT rowid, key, value FROM {KeyValue.tableKeyValUser} WHERE accountId = ?;";

    protected override void _writeValues()
    {
        // Only the user statement has a placeholder, so account 0 binds nothing.
        if (accountId != 0) writeInt64(accountId);
    }

    protected override void _readValues() => listData.Add(new KeyValue { rowid = readInt64(), key = readString(), value = readString() });
}
