namespace Quillamander.Game.Jobs;

/// <summary>An account that this device can log in to.</summary>
public sealed class AccountData
{
    public long rowid;
    public string name = "";

    /// <summary>The plain password; the file holds only its protected form.</summary>
    public string password = "";

    /// <summary>The server's user id; below 10 the account is not registered.</summary>
    public long accountId;
}
