using System.Diagnostics;
using Quillamander.Protocol;
using SQLitePCL;

namespace Quillamander.Dev;

/// <summary>
/// Reads an account's profile in the server's store alongside the running program, and notes each version that it sees
/// with the moment it first did.
/// </summary>
sealed class StoreWatch : IDisposable
{
    const string StoreFile = "server.sqlite";

    static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(20);

    readonly string dataFolder;
    readonly long account;
    readonly Stopwatch clock;
    readonly List<(TimeSpan Seen, byte[] Profile)> versions = [];
    readonly Thread thread;
    volatile bool stopping;

    /// <param name="clock">The clock by which the moments are told.</param>
    public StoreWatch(string dataFolder, long account, Stopwatch clock)
    {
        this.dataFolder = dataFolder;
        this.account = account;
        this.clock = clock;
        thread = new Thread(Watch) { IsBackground = true, Name = "store watch" };
        thread.Start();
    }

    /// <summary>The moment of the last look, and so the least moment at which an unseen version can have been stored.</summary>
    public TimeSpan LastLook { get; private set; }

    /// <summary>Each different version in the order seen, after the watch has stopped.</summary>
    public IReadOnlyList<(TimeSpan Seen, byte[] Profile)> Versions => versions;

    /// <summary>The account's stored profile as its frame, or none when the store or the account is not there yet.</summary>
    public static byte[]? Read(string dataFolder, long account)
    {
        string file = Path.Combine(dataFolder, StoreFile);
        if (!File.Exists(file)) return null;
        Batteries_V2.Init();
        int opened = raw.sqlite3_open_v2(file, out var db, raw.SQLITE_OPEN_READONLY, null);
        using (db)
        {
            const string Profile = "SELECT profile FROM accounts WHERE id = ?;";
            if (opened != raw.SQLITE_OK || raw.sqlite3_prepare_v2(db, Profile, out var statement) != raw.SQLITE_OK) return null;
            using (statement)
            {
                raw.sqlite3_bind_int64(statement, 1, account);
                return raw.sqlite3_step(statement) == raw.SQLITE_ROW ? raw.sqlite3_column_blob(statement, 0).ToArray() : null;
            }
        }
    }

    public static PacketSaveData Parse(byte[] frame)
    {
        var profile = new PacketSaveData();
        return profile.Parse(new ByteData(frame)) ? profile : throw new InvalidDataException("A stored profile cannot be read.");
    }

    public void Dispose()
    {
        stopping = true;
        thread.Join();
    }

    void Watch()
    {
        while (!stopping)
        {
            var now = clock.Elapsed;
            if (Read(dataFolder, account) is { } profile
                && (versions.Count == 0 || !versions[^1].Profile.AsSpan().SequenceEqual(profile)))
                versions.Add((now, profile));
            LastLook = now;
            Thread.Sleep(Interval);
        }
    }
}
