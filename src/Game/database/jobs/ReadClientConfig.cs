/*
 * Loads the whole ClientConfig table into listData, one entry for each row read.
 */
namespace Quillamander.Game.Jobs;

/// <summary>Reads every stored configuration.</summary>
public sealed class ReadClientConfig() : DatabaseBase.Job(ID.ReadClientConfig, READ)
{
    public readonly List<ClientConfig> listData = [];

    public override string getStatement() => "SELECT rowid, version, id, name, data FROM ClientConfig;";

    /// <summary>
    /// The initializer's reads run in written order, so they must match the order of the SELECT
    /// columns.
    /// </summary>
    protected override void _readValues() => listData.Add(
        new ClientConfig { rowid = readInt64(), version = readInt16(), id = readInt16(), name = readString(), data = readString() });
}
