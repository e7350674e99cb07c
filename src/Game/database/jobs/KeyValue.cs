namespace Quillamander.Game.Jobs;

/// <summary>One setting of the device or of an account.</summary>
public sealed class KeyValue
{
    public const string tableKeyValDevice = "KeyValDevice";
    public const string tableKeyValUser = "KeyValUser";

    public long rowid;
    public string key = "";
    public string? value;

    /// <summary>A new value waits to be written.</summary>
    public bool changed;
}
