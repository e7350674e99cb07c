using SQLitePCL;

namespace Quillamander.Game;

/// <summary>One connection to a database file. Whoever uses the handle holds <see cref="myLock"/>.</summary>
public sealed class SQLite : IDisposable
{
    public readonly Lock myLock = new();

    sqlite3? _conn;

    static SQLite() => Batteries_V2.Init();

    public bool isOpen => _conn != null;

    internal long LastRowId => raw.sqlite3_last_insert_rowid(_conn);

    public bool open(string filename)
    {
        if (isOpen) return true;
        if (raw.sqlite3_open(filename, out var connection) == raw.SQLITE_OK) _conn = connection;
        else connection.Dispose();
        return isOpen;
    }

    public void close()
    {
        _conn?.Dispose();
        _conn = null;
    }

    public void Dispose() => close();

    /// <summary>The compiled statement, or none when the text is not one.</summary>
    internal sqlite3_stmt? Prepare(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        if (raw.sqlite3_prepare_v2(_conn, text, out var statement) == raw.SQLITE_OK) return statement;
        statement.Dispose();
        return null;
    }
}
