using Quillamander.Game.Jobs;

namespace Quillamander.Game;

/// <summary>What this device remembers between launches: its settings, its accounts and the server's configurations.</summary>
public sealed partial class Database : DatabaseBase
{
    public const int DatabaseVersion = 1;
    public const string pathEnding = "/db.sqlite";

    /// <summary>The account id of a local account that the server has not registered yet.</summary>
    public const long UnregisteredAccountId = 1;

    const int EagerSleepMillis = 1;

    static readonly string[] Schema =
    [
        "CREATE TABLE KeyValDevice (key TEXT, value TEXT);",
        "INSERT INTO KeyValDevice (key, value) VALUES('Version', '1');",
        "INSERT INTO KeyValDevice (key, value) VALUES('SelectedAccount', '1');",
        "CREATE TABLE Accounts (name TEXT, password TEXT, accountId BIGINT INT);",
        "CREATE TABLE ClientConfig(version INT, id INT, name TEXT, data TEXT);",
        "CREATE TABLE KeyValUser (accountId BIGINT, key TEXT, value TEXT);",
    ];

    string folder = "";
    KeyStore keyStore = null!;
    /// <summary>What the inspection before opening found, if it refused the file.</summary>
    string? inspection;

#nullable disable
    /// <summary>The live database; none once it has shut down.</summary>
    public static Database instance { get; private set; }
#nullable restore

    public SettingSave settingsDevice { get; private set; } = new(0, []);

    public List<AccountData> listAccounts { get; private set; } = [];

    public List<ClientConfig> listClientconfig { get; private set; } = [];

    /// <summary>Why the file or its key cannot be used, in words for the player; once it is set, <see cref="load1"/> has given up.</summary>
    public string? Refusal { get; private set; }

    /// <summary>
    /// Waits for the file, makes the schema if it is missing, and reads everything. A file or key that it cannot use, it refuses
    /// and leaves as it is, as <see cref="Inspect"/> does.
    /// </summary>
    public IEnumerator<Wait> load1()
    {
        threadSleepMillis = EagerSleepMillis;
        while (!startupDone) yield return Wait.Frame;
        Refusal = startupError != 0 ? (inspection ?? Unusable(filepath).Message) : OpenKeyStore();
        if (Refusal != null) yield break;
        yield return Wait.For(Run(CreateSchemaIfMissing()));

        var settings = Queue(new ReadKeyValue(0), true);
        var accounts = loadAccounts(true);
        yield return Finished(accounts);
        if (accounts.done == JobDoneBase.ReadValuesFail)
        {
            Refusal = WrongKey(folder).Message;
            yield break;
        }
        settingsDevice = new SettingSave(0, settings.listData);
        if (settingsDevice.addMissingKeysToDatabase() is { } missingKeys) executeAsync(missingKeys);
        yield return Finished(loadClientConfigs(true));
    }

    /// <summary>Chooses the local account, or makes the first one.</summary>
    public IEnumerator<Wait> load2()
    {
        if (listAccounts.Count > 0)
        {
            if (!long.TryParse(settingsDevice.get((int)KeyValueDevice.SelectedAccount), out long selected)) selected = UnregisteredAccountId;
            Main.account = listAccounts.Find(account => account.accountId == selected) ?? listAccounts[^1];
        }
        else
        {
            Main.account = new AccountData { accountId = UnregisteredAccountId };
            createAccount(Main.account, true);
            SelectAccount(Main.account.accountId);
        }
        while (!allJobsDone()) yield return Wait.Frame;
        // Only now that an account is stored, so that a key marks a database that has held one.
        keyStore.SaveIn(folder);
        threadSleepMillis = RelaxedSleepMillis;
    }

    public void setLanguageId(int languageId)
    {
        settingsDevice.set((int)KeyValueDevice.Language, $"{languageId}");
        executeAsync(settingsDevice.saveChanged(null)!);
    }

    /// <summary>Stores which account the next launch logs in to.</summary>
    public void SelectAccount(long accountId)
    {
        var row = settingsDevice.getInstance((int)KeyValueDevice.SelectedAccount)!;
        row.value = $"{accountId}";
        executeAsync(new UpdateKeyValue(0, row));
    }

    public Job loadAccounts(bool executeAutomatically)
    {
        var job = new ReadAccounts(keyStore);
        job.onDone = _ => listAccounts = job.listData;
        return Queue(job, executeAutomatically);
    }

    public Job createAccount(AccountData data, bool executeAutomatically)
    {
        listAccounts.Add(data);
        return Queue(new CreateAccount(data, keyStore) { onDone = job => data.rowid = job.returnRowid }, executeAutomatically);
    }

    public Job updateAccount(AccountData data, bool executeAutomatically) => Queue(new UpdateAccount(data, keyStore), executeAutomatically);

    public Job saveAccount(AccountData data, bool executeAutomatically) => updateAccount(data, executeAutomatically);

    public Job loadClientConfigs(bool executeAutomatically)
    {
        var job = new ReadClientConfig();
        job.onDone = _ => listClientconfig = job.listData;
        return Queue(job, executeAutomatically);
    }

    public ClientConfig? findClientConfig(string name) => listClientconfig.Find(config => config.name == name);

    public Job createClientconfig(ClientConfig data, bool executeAutomatically)
    {
        listClientconfig.Add(data);
        return Queue(new CreateClientConfig(data), executeAutomatically);
    }

    public Job updateClientconfig(ClientConfig data, bool executeAutomatically) => Queue(new UpdateClientConfig(data), executeAutomatically);

    protected override void init()
    {
        folder = Tools.getPersistentDataPath();
        filepath = folder + pathEnding;
        instance = this;
    }

    /// <summary>
    /// The file is inspected before it is opened, since opening makes a missing one. A file that is not a database opens all the
    /// same; only reading it tells.
    /// </summary>
    protected override bool openDatabase()
    {
        try
        {
            Inspect(folder);
        }
        catch (InvalidDataException refusal)
        {
            inspection = refusal.Message;
            return false;
        }
        if (!base.openDatabase()) return false;
        if (new JobReadInt("PRAGMA schema_version;").RunOn(db) == JobDoneBase.Done) return true;
        db.close();
        return false;
    }

    protected override void quitting()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The key is stored only once an account is, so that a refused folder is left as it was.</summary>
    string? OpenKeyStore()
    {
        try
        {
            keyStore = KeyStore.Open(folder);
            return null;
        }
        catch (InvalidDataException damage)
        {
            return damage.Message;
        }
    }

    IEnumerator<Wait> CreateSchemaIfMissing()
    {
        // A file without the table fails this read, which counts as version 0 just as a row that is no number does.
        var version = Queue(new JobReadString("SELECT value FROM KeyValDevice WHERE key='Version';"), true);
        yield return Finished(version);
        if (int.TryParse(version.value, out int number) && number != 0) yield break;

        Job[] transaction = [begin(), .. Schema.Select(statement => new JobWriteDummy(statement)), commit()];
        executeAsync(transaction);
        yield return Finished(transaction[^1]);
    }

    /// <summary>Waits until a job has finished and its callback has run.</summary>
    Wait Finished(Job job)
    {
        return Wait.For(Run(Poll()));

        IEnumerator<Wait> Poll()
        {
            while (job.done == JobDoneBase.NotDone) yield return Wait.Frame;
            checkFinishedJobs();
        }
    }
}
