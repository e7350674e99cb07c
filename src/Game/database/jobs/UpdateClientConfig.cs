/*
 * Updates a configuration row found by its name, not its rowid.
 */
namespace Quillamander.Game.Jobs;

/// <summary>Overwrites the stored configuration of the same name.</summary>
public sealed class UpdateClientConfig(ClientConfig d) : DatabaseBase.Job(ID.UpdateClientConfig, WRITE_ONLY)
{
    public override string getStatement() => "UPDATE ClientConfig SET version = ?, id = ?, data = ? WHERE name = ?;";

    protected override void _writeValues()
    {
        writeInt16(d.version);
        writeInt16(d.id);
        writeString(d.data);
        // Name is bound last because its placeholder stands in the WHERE clause.
        writeString(d.name);
    }
}
