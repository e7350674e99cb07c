using SQLitePCL;

namespace Quillamander.Server;

/// <summary>The server's SQLite file. Any thread may use it; calls take turns, and a write is stored when it returns.</summary>
sealed class Store : IDisposable
{
    public const string FileName = "server.sqlite";
    /// <summary>
    /// Lies beside the store from the moment that its schema has been stored, so that a store that goes missing or is emptied
    /// later is never taken for a first run and made anew in place of the accounts that it held.
    /// </summary>
    public const string MarkName = FileName + ".made";

    const string MarkText = $"""
        The server keeps its accounts in {FileName} beside this file, and will not start without it.
        To start afresh without those accounts, move both files away.

        """;

    /// <summary>The tables as the first version made them; <see cref="Upgrades"/> bring them up to the present.</summary>
    static readonly string FirstSchema = $"""
        CREATE TABLE accounts (
            id INTEGER PRIMARY KEY AUTOINCREMENT, nickname TEXT NOT NULL, score INTEGER NOT NULL, profile BLOB NOT NULL);
        CREATE INDEX accountsByScore ON accounts (score DESC, id);
        INSERT INTO sqlite_sequence (name, seq) VALUES ('accounts', {PacketLoginClient.FirstUserId - 1});
        CREATE TABLE passwords (id INTEGER PRIMARY KEY, account INTEGER NOT NULL, hash BLOB NOT NULL);
        CREATE INDEX passwordsByAccount ON passwords (account);
        CREATE TABLE identities (
            id INTEGER PRIMARY KEY, network INTEGER NOT NULL, socialId TEXT NOT NULL, account INTEGER NOT NULL,
            hash BLOB NOT NULL, UNIQUE (network, socialId), UNIQUE (network, account));
        CREATE TABLE promoClaims (code TEXT NOT NULL COLLATE NOCASE, account INTEGER NOT NULL, claimedAt INTEGER NOT NULL);
        CREATE INDEX promoClaimsByCode ON promoClaims (code, account);
        CREATE TABLE bossReports (id INTEGER PRIMARY KEY, stage INTEGER NOT NULL, report BLOB NOT NULL);
        CREATE INDEX bossReportsByStage ON bossReports (stage);
        """;

    /// <summary>
    /// What brings a store from each version to the next, in place and keeping what it holds: the first entry takes version 1 to
    /// version 2. A new store is made as the first version and brought up the same way.
    /// </summary>
    static readonly string[] Upgrades =
    [
        // Each account's boss reports are kept apart, so that no account can crowd out the others'. The reports from before,
        // and the bundled ones, belong to no account.
        """
        ALTER TABLE bossReports ADD COLUMN account INTEGER;
        CREATE INDEX bossReportsByAccount ON bossReports (account, stage);
        """,
    ];

    static readonly int SchemaVersion = 1 + Upgrades.Length;

    readonly Lock turn = new();
    readonly sqlite3 db;

    Store(sqlite3 db, string path)
    {
        this.db = db;
        FilePath = path;
    }

    /// <summary>Where the file is, for a message that names it.</summary>
    public string FilePath { get; }

    public static Store Open(string folder)
    {
        string path = Path.Combine(folder, FileName), mark = Path.Combine(folder, MarkName);
        bool hasHadStore = Path.Exists(mark);
        if (!Path.Exists(path))
        {
            if (hasHadStore) throw Lost(path, mark, "is missing", "Nothing has been made in its place");
            // SQLite gives its side files the rights of the main one.
            DataFiles.Write(path, "");
        }
        Batteries_V2.Init();
        int opened = raw.sqlite3_open_v2(path, out var db, raw.SQLITE_OPEN_READWRITE, null);
        var store = new Store(db, path);
        try
        {
            store.Check(opened);
            store.Inspect();
            if (store.IsNew && hasHadStore) throw Lost(path, mark, "is empty", "It has been left as it is");
            store.Prepare();
            // This also marks a store that is older than marks, or whose first run ended before its mark was written.
            if (!hasHadStore) DataFiles.Write(mark, MarkText);
            return store;
        }
        catch (Exception error)
        {
            store.Dispose();
            if (error is not StoreException fault) throw;
            throw fault.IsDamage ? DataFolderException.Damaged(path, fault.Message, fault)
                : new DataFolderException($"{path} cannot be used: {fault.Message}.", fault);
        }
    }

    /// <summary>Whether this opening made the file, so that nothing was in it before.</summary>
    public bool IsNew { get; private set; }

    /// <summary>The version of the tables as the file was found; 0 for a new store.</summary>
    int foundVersion;

    public void Execute(string sql, params object[] values) => Query(sql, _ => 0, values);

    /// <summary>The first column of the first row; 0 when there is no row.</summary>
    public long Number(string sql, params object[] values) => Query(sql, row => row.Long(0), values).FirstOrDefault();

    public List<T> Query<T>(string sql, Func<Row, T> read, params object[] values)
    {
        lock (turn)
        {
            Check(raw.sqlite3_prepare_v2(db, sql, out var statement));
            using (statement)
            {
                for (int i = 0; i < values.Length; i++) Check(Bind(statement, i + 1, values[i]));
                var rows = new List<T>();
                while (Check(raw.sqlite3_step(statement)) == raw.SQLITE_ROW) rows.Add(read(new Row(statement)));
                return rows;
            }
        }
    }

    /// <summary>Runs work with the file to itself, and stores all of its writes or none.</summary>
    public T InTransaction<T>(Func<T> work)
    {
        lock (turn)
        {
            Execute("BEGIN IMMEDIATE");
            try
            {
                var result = work();
                Execute("COMMIT");
                return result;
            }
            catch
            {
                raw.sqlite3_exec(db, "ROLLBACK");
                throw;
            }
        }
    }

    /// <summary>
    /// Another connection to the file that only reads, with turns of its own: a long reading on it never holds up the writes,
    /// and each of them sees all that was stored before it began.
    /// </summary>
    public Store Reader()
    {
        int opened = raw.sqlite3_open_v2(FilePath, out var db, raw.SQLITE_OPEN_READONLY, null);
        var reader = new Store(db, FilePath);
        try
        {
            reader.Check(opened);
            return reader;
        }
        catch
        {
            reader.Dispose();
            throw;
        }
    }

    public void Dispose() => db.Dispose();

    static int Bind(sqlite3_stmt statement, int index, object value) => value switch
    {
        string text => raw.sqlite3_bind_text(statement, index, text),
        byte[] bytes => raw.sqlite3_bind_blob(statement, index, bytes),
        Packet packet => raw.sqlite3_bind_blob(statement, index, packet.ToFrame()),
        _ => raw.sqlite3_bind_int64(statement, index, Convert.ToInt64(value)),
    };

    static DataFolderException Lost(string path, string mark, string state, string care) => new($"{path} {state}, although "
        + $"this server keeps its accounts there. {care}: put the store back, or move {mark} away to start afresh without them.");

    /// <summary>Checks the file without writing to it.</summary>
    void Inspect()
    {
        if (raw.sqlite3_db_readonly(db, "main") == 1) throw new StoreException("it is read-only", isDamage: false);
        if (Query("PRAGMA quick_check", row => row.Text(0)) is not ["ok"]) throw new StoreException("it fails its check", true);
        IsNew = Number("SELECT count(*) FROM sqlite_schema") == 0;
        foundVersion = (int)Number("PRAGMA user_version");
        if (foundVersion > SchemaVersion || (!IsNew && foundVersion < 1))
            throw new StoreException("it was written by another program or version", isDamage: false);
    }

    void Prepare()
    {
        // With a write-ahead log a commit survives the death of the process without waiting for the disk.
        Execute("PRAGMA journal_mode = WAL");
        Execute("PRAGMA synchronous = NORMAL");
        if (foundVersion == SchemaVersion) return;
        InTransaction(() =>
        {
            if (IsNew) Check(raw.sqlite3_exec(db, FirstSchema));
            foreach (string upgrade in Upgrades[Math.Max(0, foundVersion - 1)..]) Check(raw.sqlite3_exec(db, upgrade));
            return Check(raw.sqlite3_exec(db, $"PRAGMA user_version = {SchemaVersion}"));
        });
    }

    int Check(int result) => result is raw.SQLITE_OK or raw.SQLITE_ROW or raw.SQLITE_DONE ? result
        : throw new StoreException(raw.sqlite3_errmsg(db).utf8_to_string(), result is raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB);
}
