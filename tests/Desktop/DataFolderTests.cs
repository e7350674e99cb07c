/*
 * Runs the program against a temporary data folder, then kills it, spoils its files or plants
 * wrong entries, and checks what the next launch makes of the folder. Most tests go through
 * RunningProgram and judge by log lines, exit code and error text; the catalogue and bind address
 * tests construct the bundled server in this process instead. Launch clears the game's log first,
 * so an awaited line belongs to the current run. StoredAccount reads the game's database from
 * outside, which lets a test compare the account id before and after a restart.
 */
using Quillamander.Game;
using Quillamander.Game.Network;
using Quillamander.Protocol;
using Quillamander.Server;
using SQLitePCL;

namespace Quillamander.Desktop.Tests;

/// <summary>The real program and its bundled server on one data folder, which no crash or damaged file may cost.</summary>
public sealed class DataFolderTests : IDisposable
{
    const int Height = 640;
    /// <summary>
    /// A lower id does not count as stored yet, and that includes the 0 that StoredAccount gives
    /// while the file, the table or its rows are missing.
    /// </summary>
    const int ShortestRegisteredId = 10;

    readonly TemporaryFolder data = new();
    /// <summary>
    /// Emptied and filled again for each damaged file, so that the folder in data stays whole.
    /// </summary>
    readonly TemporaryFolder copy = new();
    /// <summary>
    /// The fixed seed repeats the same delays in each run of a test, though the program's own
    /// timing still varies.
    /// </summary>
    readonly Random random = new(9);

    public void Dispose()
    {
        data.Dispose();
        copy.Dispose();
    }

    [Fact]
    public void Killed_at_any_moment_it_leaves_both_databases_readable_and_keeps_a_stored_account()
    {
        using var display = new VirtualDisplay();
        // Each kill comes a random moment after one of these, so that it finds the folder in the middle of something.
        string?[] milestones = [null, NetworkPacketHandler.LogConnecting, NetworkPacketHandler.LogProfileReceived];
        // Each milestone comes twice on the same folder, six rounds in all, so later launches
        // start from whatever the earlier kills left.
        foreach (string? milestone in milestones.Concat(milestones))
        {
            using (var program = Launch())
            {
                if (milestone != null) program.AwaitLog(milestone);
                // Without a milestone the wait counts from the launch itself and so may be as long
                // as 1499 ms; after a log line it is at most 149 ms.
                Thread.Sleep(random.Next(milestone == null ? 1500 : 150));
            }
            AssertReadable();
        }

        long stored;
        using (var program = Launch())
        {
            program.AwaitLog(NetworkPacketHandler.LogProfileReceived);
            // The log line does not prove that the account has reached the database, so the file
            // is polled before the id is taken.
            program.Await(() => StoredAccount() >= ShortestRegisteredId, "the account in the game's database");
            stored = StoredAccount();
            Thread.Sleep(random.Next(150));
        }
        AssertReadable();

        using var again = Launch();
        // The id in the line shows that the program came back to the same account and did not
        // register a new one.
        again.AwaitLog($"{NetworkPacketHandler.LogProfileReceived} {stored}");
        again.Terminate();
        Assert.Equal(0, again.AwaitExit().ExitCode);
    }

    [Fact]
    public void Killed_while_playing_it_logs_in_again_with_all_that_its_server_had_stored()
    {
        const int Seed = 3;
        using var game = new KilledGame(Seed);
        game.Run(Seed);
        game.Verify(Seed + 1);
    }

    [Fact]
    public void A_damaged_file_stops_it_with_a_message_that_names_the_file_and_is_left_as_it_was()
    {
        using var display = new VirtualDisplay();
        // A full run with an orderly end first makes the files that are spoiled below.
        using (var program = Launch())
        {
            program.AwaitLog(NetworkPacketHandler.LogProfileReceived);
            program.Terminate();
            Assert.Equal(0, program.AwaitExit().ExitCode);
        }
        byte[] rubbish = [.. Enumerable.Repeat((byte)'x', 4096)];
        foreach (string file in (string[])["db.sqlite", "device.key", "settings.json", "server.sqlite", "server.pem"])
        {
            // Has to come before the copying: File.Copy refuses to overwrite, and the file spoiled
            // in the round before must not remain.
            Directory.Delete(copy.Path, recursive: true);
            CopyFolder(data.Path, copy.Path);
            string path = Path.Combine(copy.Path, file);
            File.WriteAllBytes(path, rubbish);

            using var program = new RunningProgram(copy.Path, Height);
            var (exitCode, errors) = program.AwaitExit();
            Assert.Equal((1, true), (exitCode, errors.Contains($"{path} is damaged")));
            Assert.Equal(rubbish, File.ReadAllBytes(path));
        }
    }

    [Theory]
    [InlineData("db.sqlite", true, "must be the game's database file, but it is a folder")]
    [InlineData("game.lock", true, "must be a file, but it is a folder")]
    [InlineData("logs", false, "must be a folder, but it is a file")]
    [InlineData("cache", false, "must be a folder, but it is a file")]
    [InlineData("cache/pictures", false, "must be a folder, but it is a file")]
    [InlineData("cache/sound", false, "must be a folder, but it is a file")]
    public void An_entry_of_the_wrong_kind_stops_it_with_a_message_that_names_it_before_anything_is_written(
        string name, bool isFolder, string message)
    {
        using var display = new VirtualDisplay();
        string path = Path.Combine(data.Path, name);
        // Makes "cache" for a name such as "cache/pictures"; for a name without a slash the parent
        // is the data folder itself.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (isFolder) Directory.CreateDirectory(path);
        else File.WriteAllText(path, "");

        using var program = new RunningProgram(data.Path, Height);
        var (exitCode, errors) = program.AwaitExit();

        // Only the first sentence is compared. The cut needs a full stop followed by a space, so
        // the one inside "game.lock" does not end it.
        Assert.Equal((1, $"Quillamander cannot run: {path} {message}"), (exitCode, errors.Split(". ")[0]));
        HashSet<string?> left = [.. Directory.GetFileSystemEntries(data.Path).Select(Path.GetFileName)];
        // The first argument is the set of what may be there, the second what is there. The lock,
        // the logs and the planted entry's top folder may remain, while a database or key beside
        // them fails the test.
        Assert.Subset(new HashSet<string?> { "game.lock", "logs", name.Split('/')[0] }, left);
        if (isFolder) Assert.Empty(Directory.GetFileSystemEntries(path));
    }

    [Fact]
    public void A_symbolic_link_in_place_of_the_game_s_lock_stops_it_with_a_message_that_names_both_and_makes_nothing()
    {
        using var display = new VirtualDisplay();
        string path = Path.Combine(data.Path, "game.lock"), target = Path.Combine(data.Path, "elsewhere.lock");
        // The target does not exist, so a program that opened the lock through the link could
        // create a file elsewhere; the last assertion checks that it did not and that the link
        // still stands.
        File.CreateSymbolicLink(path, target);

        using var program = new RunningProgram(data.Path, Height);
        var (exitCode, errors) = program.AwaitExit();

        Assert.Equal((1, $"Quillamander cannot run: {path} must be a file, but it is a symbolic link to {target}"),
            (exitCode, errors.Split(". ")[0]));
        Assert.Equal((false, target), (File.Exists(target), new FileInfo(path).LinkTarget));
    }

    [Fact]
    public void A_boss_catalogue_that_cannot_be_served_is_named_by_the_bundled_server_with_what_is_wrong()
    {
        string path = Path.Combine(data.Path, "boss-values.json");
        // Well-formed by itself, so that each case spoils it in one way: a lone surrogate escape,
        // 65 lists inside each other, or trailing spaces that alone fill the size limit and so
        // push the whole beyond it.
        const string Catalogue = """{ "bosses": [{ "name": "Gulper" }] }""";
        (string Contents, string Fault)[] cases =
        [
            (Catalogue.Replace("Gulper", @"Gulper \ud800"), "line 1 holds half of a character"),
            (Catalogue.Replace("\"Gulper\"", new string('[', 65) + new string(']', 65)), "line 1 nests lists and objects"),
            (Catalogue + new string(' ', DataFiles.MaxFileBytes), $"it is longer than {DataFiles.MaxFileBytes} bytes"),
        ];
        foreach (var (contents, fault) in cases)
        {
            File.WriteAllText(path, contents);
            var refusal = Assert.Throws<DataFolderException>(() => new BundledServer(data.Path));
            Assert.StartsWith($"{path} is damaged: {fault}", refusal.Message);
        }
    }

    [Fact]
    public void An_emptied_server_store_stops_it_with_a_message_and_put_back_it_still_holds_the_game_s_account()
    {
        using var display = new VirtualDisplay();
        long stored;
        using (var program = Launch())
        {
            program.AwaitLog(NetworkPacketHandler.LogProfileReceived);
            program.Await(() => StoredAccount() >= ShortestRegisteredId, "the account in the game's database");
            stored = StoredAccount();
            program.Terminate();
            Assert.Equal(0, program.AwaitExit().ExitCode);
        }
        string store = Path.Combine(data.Path, "server.sqlite");
        // Read only after the program has ended. The store uses a write-ahead log, which SQLite
        // moves into the main file when the last connection closes, and only the main file is put
        // back later.
        byte[] kept = File.ReadAllBytes(store);
        // The file still exists but has no tables, as a new one would; the mark that the first run
        // left beside it tells the two apart.
        File.WriteAllBytes(store, []);

        using (var program = Launch())
        {
            var (exitCode, errors) = program.AwaitExit();
            Assert.Equal((1, true), (exitCode, errors.Contains($"{store} is empty")));
        }
        // The refused launch must change neither side: the game still knows its account, and the
        // store is still zero bytes long, not made anew.
        Assert.Equal((stored, 0), (StoredAccount(), File.ReadAllBytes(store).Length));

        File.WriteAllBytes(store, kept);
        using var again = Launch();
        again.AwaitLog($"{NetworkPacketHandler.LogProfileReceived} {stored}");
        again.Terminate();
        Assert.Equal(0, again.AwaitExit().ExitCode);
    }

    [Fact]
    public void A_bind_address_that_this_machine_lacks_is_named_with_the_setting_to_mend()
    {
        // Belongs to a block reserved for documentation, so no network interface is expected to
        // hold it.
        const string Elsewhere = "192.0.2.1";
        File.WriteAllText(Path.Combine(data.Path, Deployment.FileName), $$"""{ "bindAddress": "{{Elsewhere}}" }""");
        var refusal = Assert.Throws<DataFolderException>(() => new BundledServer(data.Path));
        Assert.Contains($"cannot listen on {Elsewhere}", refusal.Message);
        Assert.Contains("bindAddress", refusal.Message);
    }

    /// <summary>Starts the program with a log of its own, so that what is awaited is said by this launch.</summary>
    RunningProgram Launch()
    {
        string log = Path.Combine(data.Path, "logs", "game.log");
        if (File.Exists(log)) File.Delete(log);
        return new RunningProgram(data.Path, Height);
    }

    /// <summary>Both open their files as a launch would, and refuse with a message whatever is damaged.</summary>
    void AssertReadable()
    {
        // Call this only once the program has ended, as the server is started on the same folder.
        // Port 0 lets the system choose a free port, and the server is disposed at once because
        // opening its files is the whole test.
        Database.Inspect(data.Path);
        GameServer.Start(data.Path, port: 0).Dispose();
    }

    /// <summary>The highest account id in the game's database, read alongside the running program.</summary>
    long StoredAccount()
    {
        string path = data.Path + Database.pathEnding;
        if (!File.Exists(path)) return 0;
        Batteries_V2.Init();
        // Opened for reading only, so that polling can neither create the database nor write to it
        // while the program is using it.
        int opened = raw.sqlite3_open_v2(path, out var db, raw.SQLITE_OPEN_READONLY, null);
        using (db)
        {
            const string Highest = "SELECT max(accountId) FROM Accounts;";
            // Preparing fails while the table has not been made, which counts as no account yet.
            // On an empty table max gives one row holding NULL, which reads as 0 too.
            if (opened != raw.SQLITE_OK || raw.sqlite3_prepare_v2(db, Highest, out var statement) != raw.SQLITE_OK) return 0;
            using (statement) return raw.sqlite3_step(statement) == raw.SQLITE_ROW ? raw.sqlite3_column_int64(statement, 0) : 0;
        }
    }

    static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        // Takes only the files at the top of the folder; subfolders such as the logs stay behind.
        foreach (string file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    }
}
