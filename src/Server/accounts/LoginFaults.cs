namespace Quillamander.Server;

/// <summary>
/// Tells the operator why the store cannot serve an account, in one line once per account and fault in a run: its game tries
/// to log in again and again, and is told nothing, since an answer would make it give the account up.
/// </summary>
sealed class LoginFaults(Store store, Action<string> log)
{
    readonly HashSet<string> told = [];

    /// <param name="fault">What the store has done with the account, named in it, as said after the store's name.</param>
    /// <param name="remedy">What brings the account back.</param>
    public void Tell(string fault, string remedy)
    {
        string line = $"{store.FilePath} {fault}: its player cannot log in until {remedy}.";
        lock (told)
        {
            if (!told.Add(line)) return;
        }
        log(line);
    }

    /// <summary>Tells of something of the account that the store holds but cannot read.</summary>
    public void TellDamaged(long account, string what, StoreException damage) =>
        Tell($"holds a damaged {what} of account {account} ({damage.Message})", "it is mended or put back");
}
