using System.Security.Cryptography;
using System.Text;

namespace Quillamander.Protocol;

/// <summary>The proof of work that earns a registration: find the counter behind a SHA-512 digest.</summary>
public static class Puzzle
{
    public const int MaxAnswer = 60_000;

    /// <summary>What stands between the shared prefix and the counter.</summary>
    public static string BaseText(long puzzleId) => FormattableString.Invariant($"{puzzleId}_");

    public static string Challenge(string prefix, long puzzleId, int answer) =>
        Convert.ToBase64String(SHA512.HashData(Encoding.ASCII.GetBytes(prefix + BaseText(puzzleId) + answer)));
}
