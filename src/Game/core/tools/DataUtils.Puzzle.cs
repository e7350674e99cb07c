using System.Security.Cryptography;
using System.Text;

namespace Quillamander.Game;

public static partial class DataUtils
{
    /// <summary>Solves a registration puzzle on the calling thread; 0 when no counter up to the maximum fits.</summary>
    public static int solveSHA512Puzzle(string challengeB64, string constString, string baseString, int max) =>
        new SHA512PuzzleSolver(challengeB64, constString, baseString, max).Search(() => true);

    /// <summary>The search for the counter whose digest, taken after a fixed text, is the one that the server sent.</summary>
    readonly struct SHA512PuzzleSolver(string challengeB64, string constString, string baseString, int max)
    {
        const int CounterRoom = 20;

        public int Search(Func<bool> isWanted)
        {
            Span<byte> target = stackalloc byte[SHA512.HashSizeInBytes];
            if (!Convert.TryFromBase64String(challengeB64, target, out int length) || length != target.Length) return 0;

            byte[] input = [.. Encoding.ASCII.GetBytes(constString + baseString), .. new byte[CounterRoom]];
            int fixedLength = input.Length - CounterRoom;
            using var hasher = SHA512.Create();
            Span<byte> digest = stackalloc byte[SHA512.HashSizeInBytes];
            for (int tries = 0; tries < max && isWanted(); tries++)
            {
                int counter = tries + 1;
                int digits = intToStringByteArr(counter, input, fixedLength);
                hasher.TryComputeHash(input.AsSpan(0, fixedLength + digits), digest, out _);
                if (digest.SequenceEqual(target)) return counter;
            }
            return 0;
        }
    }

    /// <summary>Solves a registration puzzle on a worker thread, so that the game keeps running meanwhile.</summary>
    public sealed class AsyncPuzzleSolver(string constString, string baseString, string chalStringB64, int max) : ThreadedJob
    {
        /// <summary>The answer, or 0 when there is none; read it once the job is done.</summary>
        public int iters;

        /// <summary>1 while the owner wants the answer; 0 stops the search.</summary>
        public volatile byte keepalive = 1;

        public override void Abort() => keepalive = 0;

        protected override void ThreadFunction() =>
            iters = new SHA512PuzzleSolver(chalStringB64, constString, baseString, max).Search(() => keepalive == 1);
    }
}
