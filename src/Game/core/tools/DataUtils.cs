using System.Security.Cryptography;
using System.Text;

namespace Quillamander.Game;

/// <summary>
/// Number text, random texts, digests and small byte tools. Nothing here shares state, so any thread may call it.
/// </summary>
public static partial class DataUtils
{
    const string chars = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
    const int SaltLength = 8;

    /// <summary>Letters and digits from the cryptographic generator, fit for a password.</summary>
    public static string randomString(int len) => RandomNumberGenerator.GetString(chars, len);

    /// <inheritdoc cref="randomString(int)"/>
    public static void randomString(ref char[] arr, int len) => RandomNumberGenerator.GetItems(chars, arr.AsSpan(0, len));

    public static string base64Hashed(string pass) => base64Hashed(Encoding.UTF8.GetBytes(pass));

    public static string base64Hashed(byte[] data) => Convert.ToBase64String(SHA512.HashData(data));

    public static string base64HashedSalted(string pass, out string salt)
    {
        salt = randomString(SaltLength);
        return base64Hashed(pass + salt);
    }

    public static bool arraysMatch(byte[] a, byte[] b) => a.AsSpan().SequenceEqual(b);

    public static void reverse<T>(ref T[] arr, int offset, int len)
    {
        if (len > 1) Array.Reverse(arr, offset, len);
    }

    /// <summary>A copy of the input with the key, repeated as often as needed, laid over it.</summary>
    public static byte[] encrypt_XOR(byte[] input, byte[] key)
    {
        byte[] output = [.. input];
        encrypt_XOR_noAlloc(ref output, key);
        return output;
    }

    public static void encrypt_XOR_noAlloc(ref byte[] inout, byte[] key)
    {
        for (int i = 0; i < inout.Length; i++) inout[i] ^= key[i % key.Length];
    }

    /// <summary>Moves the <paramref name="dataLeft"/> bytes after the first <paramref name="count"/> to the front.</summary>
    public static void cutDataFromArrayStart(ref byte[] arr, int count, int dataLeft)
    {
        if (count == 0) return;
        for (int i = 0; i < dataLeft; i++)
        {
            arr[i] = arr[count + i];
            arr[count + i] = 0;
        }
    }
}
