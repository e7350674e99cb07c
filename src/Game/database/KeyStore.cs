using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Quillamander.Game;

/// <summary>Protects stored secrets with a random device key, kept in a file that only its owner can read.</summary>
public sealed class KeyStore
{
    const string Mark = "gcm1:";
    const int KeySize = 32;
    const int NonceSize = 12;
    const int TagSize = 16;

    readonly byte[] key;

    KeyStore(byte[] key) => this.key = key;

    public static string PathIn(string folder) => Path.Combine(folder, "device.key");

    /// <summary>The folder's key; where there is none, a new one that is not stored and so opens nothing.</summary>
    /// <exception cref="InvalidDataException">The key file is damaged.</exception>
    public static KeyStore Open(string folder)
    {
        string path = PathIn(folder);
        byte[] key = File.Exists(path) ? File.ReadAllBytes(path) : RandomNumberGenerator.GetBytes(KeySize);
        return key.Length == KeySize ? new KeyStore(key) : throw new InvalidDataException($"{path} is damaged. Put back a copy of it.");
    }

    public static KeyStore OpenOrCreate(string folder)
    {
        var store = Open(folder);
        store.SaveIn(folder);
        return store;
    }

    /// <summary>Stores the key in the folder, unless a key is there already.</summary>
    public void SaveIn(string folder)
    {
        if (!File.Exists(PathIn(folder))) Save(PathIn(folder));
    }

    /// <summary>The form in which a secret is stored. An empty one stays empty.</summary>
    public string Protect(string secret)
    {
        if (secret.Length == 0) return secret;
        byte[] plain = Encoding.UTF8.GetBytes(secret);
        Span<byte> box = new byte[NonceSize + TagSize + plain.Length];
        RandomNumberGenerator.Fill(box[..NonceSize]);
        using var cipher = new AesGcm(key, TagSize);
        cipher.Encrypt(box[..NonceSize], plain, box[(NonceSize + TagSize)..], box.Slice(NonceSize, TagSize));
        return Mark + Convert.ToBase64String(box);
    }

    /// <summary>The secret behind a stored value, or none when this key does not open it. An unmarked value is itself the secret.</summary>
    public string? Reveal(string stored)
    {
        if (!stored.StartsWith(Mark, StringComparison.Ordinal)) return stored;
        if (!Base64.IsValid(stored.AsSpan(Mark.Length), out int length) || length < NonceSize + TagSize) return null;
        Span<byte> box = Convert.FromBase64String(stored[Mark.Length..]);
        byte[] plain = new byte[length - NonceSize - TagSize];
        using var cipher = new AesGcm(key, TagSize);
        try
        {
            cipher.Decrypt(box[..NonceSize], box[(NonceSize + TagSize)..], box.Slice(NonceSize, TagSize), plain);
            return Encoding.UTF8.GetString(plain);
        }
        catch (AuthenticationTagMismatchException)
        {
            return null;
        }
    }

    /// <summary>Writes beside the target and then renames, so that a crash never leaves half a key.</summary>
    void Save(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        string draft = path + ".new";
        using (var file = new FileStream(draft, options))
        {
            file.Write(key);
            file.Flush(flushToDisk: true);
        }
        File.Move(draft, path);
    }
}
