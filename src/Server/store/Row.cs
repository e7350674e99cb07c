using SQLitePCL;

namespace Quillamander.Server;

/// <summary>The current row of a query, valid only inside the function that it is handed to.</summary>
readonly struct Row(sqlite3_stmt statement)
{
    public long Long(int column) => raw.sqlite3_column_int64(statement, column);
    public bool IsNull(int column) => raw.sqlite3_column_type(statement, column) == raw.SQLITE_NULL;
    public int Int(int column) => raw.sqlite3_column_int(statement, column);
    public string Text(int column) => raw.sqlite3_column_text(statement, column).utf8_to_string();
    public byte[] Bytes(int column) => raw.sqlite3_column_blob(statement, column).ToArray();

    /// <summary>A packet that was stored as its frame.</summary>
    public T Packet<T>(int column) where T : Packet, new()
    {
        var packet = new T();
        return packet.Parse(new ByteData(Bytes(column))) ? packet
            : throw new StoreException($"a stored {packet.m_id} cannot be read", isDamage: true);
    }
}
