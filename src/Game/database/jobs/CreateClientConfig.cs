/*
 * Inserts one configuration and leaves returnRowid at 0, so RunOn fetches no row id.
 */
namespace Quillamander.Game.Jobs;

/// <summary>Stores a new configuration.</summary>
public sealed class CreateClientConfig(ClientConfig d) : DatabaseBase.Job(ID.CreateClientConfig, WRITE_ONLY)
{
    public override string getStatement() => "INSERT INTO ClientConfig (version, id, name, data) VALUES(?, ?, ?, ?);";

    /// <summary>
    /// Values bind by position, so their order must match the column list.
    /// </summary>
    protected override void _writeValues()
    {
        writeInt16(d.version);
        writeInt16(d.id);
        writeString(d.name);
        writeString(d.data);
    }
}
