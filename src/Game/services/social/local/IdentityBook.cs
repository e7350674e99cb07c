using System.Security.Cryptography;
using System.Text.Json;

namespace Quillamander.Game;

/// <summary>Everyone who has signed in to one local network on this machine, kept in a file of the data folder.</summary>
public sealed class IdentityBook
{
    const int IdLength = 15;
    const int SecretLength = 32;

    public List<Identity> Identities { get; init; } = [];

    /// <summary>The id of the identity that is signed in, or the empty text.</summary>
    public string SignedIn { get; set; } = "";

    /// <summary>A person. The secret is stored in its protected form.</summary>
    public sealed record Identity(string Id, string Name, string Secret)
    {
        public Dictionary<string, double> Achievements { get; init; } = [];
        public Dictionary<string, long> Scores { get; init; } = [];
    }

    /// <summary>A damaged file is set aside and not overwritten: its secrets are the only proof of those identities.</summary>
    public static IdentityBook Load(string path) => DataFile.TryLoad<IdentityBook>(path) ?? new IdentityBook();

    public void Save(string path) => DataFile.TryWrite(path, JsonSerializer.SerializeToUtf8Bytes(this, DataFile.Json));

    /// <summary>The identity of that name in any letter case; a new name gets a new one.</summary>
    public Identity Named(string name, KeyStore keys)
    {
        if (Identities.Find(identity => identity.Name.Equals(name, StringComparison.OrdinalIgnoreCase)) is { } known) return known;
        string id = RandomNumberGenerator.GetString("123456789", IdLength);
        Identities.Add(new Identity(id, name, keys.Protect(RandomNumberGenerator.GetHexString(SecretLength))));
        return Identities[^1];
    }
}
