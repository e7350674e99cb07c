using System.Net;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillamander.Protocol;

/// <summary>The contents of settings.json: where the server is, and what it and the game must agree on.</summary>
public sealed record Deployment
{
    public const string FileName = "settings.json";
    public const ushort DefaultPort = 9051;
    /// <summary>Given as an address, because the game discards it as the answer to a name.</summary>
    public const string Loopback = "127.0.0.1";

    const int LoadBalancerKeyLength = 20;
    const int PuzzlePrefixLength = 31;

    /// <summary>The server to play on; when empty, the game starts its own.</summary>
    public string Host { get; init; } = "";
    public ushort Port { get; init; } = DefaultPort;
    public string LoadBalancerKey { get; init; } = "";
    public string PuzzlePrefix { get; init; } = "";

    /// <summary>Used in place of the host while the LAN feature switch is on.</summary>
    public string LanTestHost { get; init; } = Loopback;
    /// <summary>Used in place of the host's address while the office feature switch is on.</summary>
    public string OfficeTestAddress { get; init; } = Loopback;
    /// <summary>The host names that a server list may send the game to; anyone on the path can forge a list.</summary>
    public string[] TestGateways { get; init; } = [];
    /// <summary>A name that resolves to this address counts as not resolved.</summary>
    public string BadIPv6Address { get; init; } = "::";

    /// <summary>The address that the server listens on.</summary>
    public string BindAddress { get; init; } = Loopback;
    /// <summary>1 or 2. Flipping it makes every game fetch boss-values.json anew.</summary>
    public short BossValuesId { get; init; } = 1;
    /// <summary>1 serves boss-values.json, if there is one; 0 sends every game back to its built-in bosses.</summary>
    public short BossValuesVersion { get; init; } = 1;
    /// <summary>How many of each stage's latest boss fights the server weighs in its answers, and so holds in memory.</summary>
    public int BossFightsWeighed { get; init; } = 2000;

    /// <summary>Keys that this version does not know, kept so that rewriting the file loses nothing.</summary>
    [JsonExtensionData]
    public Dictionary<string, JsonElement>? OtherKeys { get; init; }

    /// <summary>Reads the settings of a game, which needs the shared keys only when it names a host.</summary>
    public static Deployment Load(string folder)
    {
        string path = Path.Combine(folder, FileName);
        var settings = DataFiles.ReadJson<Deployment>(path) ?? new Deployment();
        return settings.FindFault() is { } fault ? throw DataFolderException.Damaged(path, fault) : settings;
    }

    /// <summary>Reads the settings of a server, inventing and storing the shared keys on its first run.</summary>
    public static Deployment LoadOrCreate(string folder)
    {
        var settings = Load(folder);
        if (settings.HasSharedKeys()) return settings;
        settings = settings with
        {
            LoadBalancerKey = OrNew(settings.LoadBalancerKey, LoadBalancerKeyLength),
            PuzzlePrefix = OrNew(settings.PuzzlePrefix, PuzzlePrefixLength),
        };
        DataFiles.WriteJson(Path.Combine(folder, FileName), settings);
        return settings;
    }

    public bool HasSharedKeys() => LoadBalancerKey != "" && PuzzlePrefix != "";

    /// <summary>The address by which this machine reaches a server that listens on <see cref="BindAddress"/>.</summary>
    public string OwnAddress() => IPAddress.Parse(BindAddress).ToString() switch
    {
        "0.0.0.0" => Loopback,
        "::" => "::1",
        var address => address,
    };

    static string OrNew(string key, int length) => key != "" ? key : RandomNumberGenerator.GetHexString(length, lowercase: true);

    static bool IsKey(string key, int length) => key == "" || key.Length == length && key.All(char.IsAscii);

    string? FindFault()
    {
        if (Host != "" && Uri.CheckHostName(Host) == UriHostNameType.Unknown) return "host must be a host name or an address";
        if (Port is 0 or ushort.MaxValue) return $"port must be from 1 to {ushort.MaxValue - 1}";
        if (!IsKey(LoadBalancerKey, LoadBalancerKeyLength))
            return $"loadBalancerKey needs {LoadBalancerKeyLength} ASCII characters";
        if (!IsKey(PuzzlePrefix, PuzzlePrefixLength)) return $"puzzlePrefix needs {PuzzlePrefixLength} ASCII characters";
        if (!IPAddress.TryParse(BindAddress, out _)) return "bindAddress must be an address";
        if (BossFightsWeighed < 1) return "bossFightsWeighed must be at least 1";
        return BossValuesId is 1 or 2 ? null : "bossValuesId must be 1 or 2";
    }
}
