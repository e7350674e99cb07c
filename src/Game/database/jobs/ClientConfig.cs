namespace Quillamander.Game.Jobs;

/// <summary>A configuration that the server has sent.</summary>
public sealed class ClientConfig
{
    public long rowid;
    public short version;
    public short id;
    public string name = "";

    /// <summary>The configuration's bytes as Base64.</summary>
    public string data = "";

    /// <summary>It has taken effect in this run. Not stored.</summary>
    public bool applied;
}
