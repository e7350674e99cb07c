namespace Quillamander.Game;

public sealed partial class Database
{
    /// <summary>
    /// Makes sure, without writing anything, that the folder's database and key can be used. Going on without them would register
    /// a new account, and the player would take the old one for lost. The key is made only once an account is stored, so a key
    /// beside a database that is missing, empty or without accounts tells that the account is gone from it.
    /// </summary>
    /// <exception cref="InvalidDataException">With a message for the player.</exception>
    public static void Inspect(string folder)
    {
        var keyStore = KeyStore.Open(folder);
        bool hasHadAccount = File.Exists(KeyStore.PathIn(folder));
        string path = folder + pathEnding;
        if (!Path.Exists(path))
        {
            if (hasHadAccount) throw Lost(folder, "is missing");
            return;
        }
        if (Directory.Exists(path)) throw Unusable(path);

        using var file = new SQLite();
        var verdict = new JobReadString("PRAGMA quick_check(1);");
        if (!file.open(path) || verdict.RunOn(file) != JobDoneBase.Done || verdict.value != "ok") throw Unusable(path);
        var accounts = new Jobs.ReadAccounts(keyStore);
        if (accounts.RunOn(file) == JobDoneBase.ReadValuesFail) throw WrongKey(folder);
        if (hasHadAccount && accounts.listData.Count == 0)
            throw Lost(folder, new FileInfo(path).Length == 0 ? "is empty" : "holds no account");
    }

    /// <summary>What the player is told of a database file that cannot be opened or read.</summary>
    static InvalidDataException Unusable(string path) => new(Directory.Exists(path)
        ? $"{path} must be the game's database file, but it is a folder. Move the folder away, and put back a copy of the file if you have one."
        : $"{path} is damaged. Put back a copy of it, or move it away to start with a new account.");

    static InvalidDataException WrongKey(string folder) => new(
        $"{KeyStore.PathIn(folder)} is missing or is not the key of {folder + pathEnding}. " +
        "Put the right key back, or move both files away to start with a new account.");

    static InvalidDataException Lost(string folder, string state) => new(
        $"{folder + pathEnding} {state}, although {KeyStore.PathIn(folder)} beside it shows that it held this machine's account. " +
        $"Nothing has been changed: put the file back, or move {KeyStore.PathIn(folder)} away to start with a new account.");
}
