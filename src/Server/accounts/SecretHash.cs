using System.Security.Cryptography;

namespace Quillamander.Server;

/// <summary>The stored form of a password or a sign-in secret: a random salt, then the key derived with it.</summary>
static class SecretHash
{
    const int SaltLength = 16;
    /// <summary>Modest, because these secrets are long random texts that no person has chosen.</summary>
    const int Iterations = 10_000;

    public static byte[] Of(string secret)
    {
        byte[] salt = RandomNumberGenerator.GetBytes(SaltLength);
        return [.. salt, .. Derive(secret, salt)];
    }

    public static bool Matches(byte[] hash, string secret)
    {
        // A mismatch costs a player the account, so a hash that is broken must not pass for one.
        if (hash.Length != SaltLength + SHA256.HashSizeInBytes) throw new StoreException("a stored hash is cut", isDamage: true);
        return CryptographicOperations.FixedTimeEquals(hash.AsSpan(SaltLength), Derive(secret, hash.AsSpan(0, SaltLength)));
    }

    static byte[] Derive(string secret, ReadOnlySpan<byte> salt) =>
        Rfc2898DeriveBytes.Pbkdf2(secret, salt, Iterations, HashAlgorithmName.SHA256, SHA256.HashSizeInBytes);
}
