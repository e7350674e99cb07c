/*
 * Tests the game's database through whole runs of the game: what is kept across a quit, how jobs
 * report their outcome, and when start-up is refused. A test gets a temporary folder of its own
 * and starts one or more TestGames on it in turn; the first game must be disposed before the files
 * are read, damaged or opened again. Statements are queued with executeAsync, and Finish runs the
 * host until the queue is done, so that a job's outcome can be read.
 */
using System.Text;
using Quillamander.Game.Jobs;
using static Quillamander.Game.DatabaseBase;

namespace Quillamander.Game.Tests;

public sealed class DatabaseTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance for each case, so games within one case share this
    /// folder and separate cases don't.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("quillamander-").FullName;

    /// <summary>
    /// Looked up at each use, because a test may start a second game after the first has ended.
    /// </summary>
    static Database Db => Database.instance;

    string DbPath => folder + Database.pathEnding;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void AccountsSettingsAndConfigurationsOutliveAQuitAndThePasswordIsNotInTheClear()
    {
        using (new TestGame(dataFolder: folder))
        {
            Assert.Equal((1, ""), (Main.account.accountId, Main.account.password));
            Db.createAccount(new AccountData { accountId = 4711, name = "Väinö", password = "open sesame" }, true);
            Db.createAccount(new AccountData { accountId = 4712 }, true);
            // Account 4712 was created last, so finding 4711 after the restart shows that the
            // selection itself was stored.
            Db.SelectAccount(4711);
            Db.setLanguageId(2);
            Db.createClientconfig(new ClientConfig { name = "BossValues", id = 1, data = "old" }, true);
            Db.updateClientconfig(new ClientConfig { name = "BossValues", id = 2, data = "new" }, true);
        }
        // Latin-1 turns each byte into one character, so the binary file can be searched as text
        // without losing any of it.
        Assert.DoesNotContain("open sesame", Encoding.Latin1.GetString(File.ReadAllBytes(DbPath)));

        using var game = TestGame.Launching(dataFolder: folder);
        game.Host.RunUntil(() => GameApp.IsPlaying);

        Assert.Equal((4711, "Väinö", "open sesame"), (Main.account.accountId, Main.account.name, Main.account.password));
        Assert.Equal(2, Loc.instance!.loadedLang);
        Assert.Equal("new", Db.findClientConfig("BossValues")!.data);
        // Names of configurations are matched with their case.
        Assert.Null(Db.findClientConfig("bossvalues"));
    }

    [Fact]
    public void AnUnknownSelectionFallsToTheLastAccountAndAnUnmarkedPasswordIsTakenAsItIs()
    {
        using (new TestGame(dataFolder: folder))
        {
            // This row goes in by plain SQL, past createAccount, so its password lacks the mark of
            // a stored one and is read back unchanged.
            Db.executeAsync("INSERT INTO Accounts VALUES ('old', 'plain', 12);");
            // No account has the number 99, so the next start falls back to the last one, 12.
            Db.SelectAccount(99);
        }

        using var game = new TestGame(dataFolder: folder);

        Assert.Equal((12, "plain"), (Main.account.accountId, Main.account.password));
    }

    [Fact]
    public void AFailingTransactionIsUndoneAndEveryCallbackStillRuns()
    {
        using var game = new TestGame(dataFolder: folder);
        List<JobDoneBase> outcomes = [];
        const string Insert = "INSERT INTO KeyValUser VALUES (1, 'a', 'b');";
        Job[] transaction = [begin(), new JobWriteDummy(Insert), new JobWriteDummy("NONSENSE"), new JobWriteDummy(Insert), commit()];
        // The callbacks are attached before the jobs are queued, so that none can finish unheard.
        foreach (var job in transaction) job.onDone = finished => outcomes.Add(finished.done);

        Db.executeAsync(transaction);
        var rows = Finish(game, new JobReadInt("SELECT count(*) FROM KeyValUser;"));

        // The first insert keeps its Done although it is undone later, so Done within a
        // transaction doesn't mean that the row stays. From the bad statement on, the jobs report
        // ExecuteFail, the valid insert and the commit among them, and the count of rows is 0.
        Assert.Equal([JobDoneBase.Done, JobDoneBase.Done, .. Enumerable.Repeat(JobDoneBase.ExecuteFail, 3)], outcomes);
        Assert.Equal((JobDoneBase.Done, 0), (rows.done, rows.value));
    }

    [Fact]
    public void OutcomesAreCodesAndALongReadIsCutOff()
    {
        using var game = new TestGame(dataFolder: folder);
        const string CountTo20000 = "WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 20000) SELECT i FROM n;";

        Assert.Equal(JobDoneBase.PrepareFailed, Finish(game, new JobWriteDummy("")).done);
        // A write that returns a row counts as failed, although the SQL is valid.
        Assert.Equal(JobDoneBase.ExecuteFail, Finish(game, new JobWriteDummy("SELECT 1;")).done);
        // The query would count to 20,000, but the value stops at 10,001, where reading is cut
        // off.
        Assert.Equal(10_001, Finish(game, new JobReadInt(CountTo20000)).value);

        // Disposing a job that was never queued still gets its statement executed, as the count of
        // 1 shows.
        new JobWriteDummy("INSERT INTO KeyValUser VALUES (1, 'a', 'b');").Dispose();
        Assert.Equal(1, Finish(game, new JobReadInt("SELECT count(*) FROM KeyValUser;")).value);
    }

    [Fact]
    public void AWriteQueuedWhileTheLastPassRunsStillReachesTheFile()
    {
        using (new TestGame(dataFolder: folder))
        {
            var held = new HeldJob(Db);
            Db.executeAsync(held);
            // The order matters: the pass must be running before the insert is queued, and
            // shutdown comes after it. The held job then lets go, and the insert has to be written
            // although the engine is already stopping.
            held.Running.Wait();
            Db.executeAsync("INSERT INTO KeyValUser VALUES (1, 'late', 'b');");
            Db.shutdown();
        }

        using var game = new TestGame(dataFolder: folder);
        Assert.Equal(1, Finish(game, new JobReadInt("SELECT count(*) FROM KeyValUser WHERE key = 'late';")).value);
    }

    [Theory]
    [InlineData("db.sqlite", 4096, "db.sqlite is damaged")]
    [InlineData("device.key", 5, "device.key is damaged")]
    [InlineData("device.key", 32, "is not the key of")]
    public void ADamagedFileIsNamedAndLeftAloneAndStopsStartUpWithTheSameWords(string file, int length, string message)
    {
        using (new TestGame(dataFolder: folder)) Db.createAccount(new AccountData { accountId = 10, password = "secret" }, true);
        // The folder passes inspection while it is whole, so the refusal below comes from the
        // overwritten file alone.
        Database.Inspect(folder);
        // For the key, the length decides the message: 5 bytes are no key at all, while 32 are
        // taken as one that doesn't belong to this database.
        byte[] rubbish = [.. Enumerable.Repeat((byte)'x', length)];
        File.WriteAllBytes(Path.Combine(folder, file), rubbish);

        var refusal = Assert.Throws<InvalidDataException>(() => Database.Inspect(folder));
        Assert.Contains(message, refusal.Message);
        using (var game = TestGame.Launching(dataFolder: folder))
        {
            game.Host.RunUntil(() => game.Host.World.QuitRequested);
            Assert.Equal(refusal.Message, GameApp.Current.Refusal);
        }

        Assert.Equal(rubbish, File.ReadAllBytes(Path.Combine(folder, file)));
    }

    [Theory]
    [InlineData(false, "must be the game's database file, but it is a folder")]
    [InlineData(true, "is damaged")]
    public void AFileThatIsNoDatabaseStopsStartUpBeforeAnAccountIsRegisteredAndIsLeftAsItWas(bool isFile, string message)
    {
        byte[] rubbish = [.. Enumerable.Repeat((byte)'x', 4096)];
        if (isFile) File.WriteAllBytes(DbPath, rubbish);
        else Directory.CreateDirectory(DbPath);

        using var game = TestGame.Launching(switches: features => features.networking = true, dataFolder: folder);
        game.Host.RunUntil(() => game.Host.World.QuitRequested);
        // Five more seconds give a registration that is already under way time to reach the
        // server, where the check below would find it.
        game.Host.RunFor(5);

        Assert.StartsWith($"{DbPath} {message}", GameApp.Current.Refusal);
        // StoredProfile throws when the server has no such user, which shows that no account was
        // registered.
        Assert.Throws<InvalidOperationException>(() => game.Server!.StoredProfile(PacketLoginClient.FirstUserId));
        Assert.False(File.Exists(KeyStore.PathIn(folder)));
        if (isFile) Assert.Equal(rubbish, File.ReadAllBytes(DbPath));
        else Assert.Empty(Directory.GetFileSystemEntries(DbPath));
    }

    [Theory]
    [InlineData("missing", "is missing")]
    [InlineData("emptied", "is empty")]
    [InlineData("without accounts", "holds no account")]
    public void ADatabaseThatHasLostItsAccountBesideItsKeyStopsStartUpUntilTheKeyIsMovedAway(string loss, string state)
    {
        using (new TestGame(dataFolder: folder))
        {
            if (loss == "without accounts") Db.executeAsync("DELETE FROM Accounts;");
        }
        string key = KeyStore.PathIn(folder);
        if (loss == "missing") File.Delete(DbPath);
        if (loss == "emptied") File.WriteAllBytes(DbPath, []);
        // An absent file gives null, so the later comparison also proves that a missing database
        // was not created anew.
        byte[]? Kept(string path) => File.Exists(path) ? File.ReadAllBytes(path) : null;
        var (file, keyBytes) = (Kept(DbPath), Kept(key));

        var refusal = Assert.Throws<InvalidDataException>(() => Database.Inspect(folder));
        Assert.StartsWith($"{DbPath} {state}, although {key} beside it shows", refusal.Message);
        Assert.EndsWith($"or move {key} away to start with a new account.", refusal.Message);
        using (var game = TestGame.Launching(switches: features => features.networking = true, dataFolder: folder))
        {
            game.Host.RunUntil(() => game.Host.World.QuitRequested);
            game.Host.RunFor(5);
            Assert.Equal(refusal.Message, GameApp.Current.Refusal);
            Assert.Throws<InvalidOperationException>(() => game.Server!.StoredProfile(PacketLoginClient.FirstUserId));
        }
        Assert.Equal(file, Kept(DbPath));
        Assert.Equal(keyBytes, Kept(key));

        // With the key out of the way the same folder starts with a new, unregistered account, and
        // a new key is written at the old path.
        File.Move(key, key + ".aside");
        using var afresh = new TestGame(dataFolder: folder);
        Assert.Equal((null, Database.UnregisteredAccountId), (GameApp.Current.Refusal, Main.account.accountId));
        Assert.True(File.Exists(key));
    }

    /// <summary>Keeps its pass going until the engine has been told to stop.</summary>
    sealed class HeldJob(Database database) : Job(ID.WriteDummy, WRITE_ONLY)
    {
        /// <summary>
        /// Set from within the job, so that the test can wait until the pass has really begun.
        /// </summary>
        public readonly ManualResetEventSlim Running = new();

        /// <summary>
        /// It returns no row on purpose: a write that yields one would end as ExecuteFail.
        /// </summary>
        public override string getStatement() => "SELECT 1 WHERE 0;";

        protected override void _writeValues()
        {
            Running.Set();
            // Holds the pass until shutdown has cleared IsWorking; the ten seconds keep a failing
            // test from waiting forever.
            SpinWait.SpinUntil(() => !database.IsWorking, TimeSpan.FromSeconds(10));
        }
    }

    /// <summary>
    /// Waits for the whole queue and not just this job, so outcomes of jobs queued earlier are
    /// complete as well when it returns.
    /// </summary>
    static T Finish<T>(TestGame game, T job) where T : Job
    {
        Db.executeAsync(job);
        game.Host.RunUntil(Db.allJobsDone);
        return job;
    }
}
