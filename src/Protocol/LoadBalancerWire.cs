using System.Security.Cryptography;
using System.Text;

namespace Quillamander.Protocol;

/// <summary>The datagrams of the load balancer, which listens on UDP one port above the game port.</summary>
/// <remarks>A list reply is the payload's MD5, a nonce and the payload. The cipher only obscures: it proves nothing.</remarks>
public static class LoadBalancerWire
{
    public const int PortOffset = 1;
    public const int PingLength = 8;
    public const int ListRequestLength = 18;
    public const int MaxReplyLength = 512;
    public const byte RequestMark = 1;
    /// <summary>The first byte of a binary server list.</summary>
    public const byte BinaryListFormat = 3;

    const int NonceLength = 4;
    const int HeaderLength = MD5.HashSizeInBytes + NonceLength;
    const int LeastPayload = 5;

    public static byte[] NewRequest(int length) =>
        [RequestMark, .. Enumerable.Range(1, length - 1).Select(_ => (byte)RandomNumberGenerator.GetInt32(byte.MaxValue))];

    /// <summary>Wraps a server list as the reply to a request.</summary>
    public static byte[] Seal(ReadOnlySpan<byte> list, ReadOnlySpan<byte> request, string key)
    {
        byte[] nonce = RandomNumberGenerator.GetBytes(NonceLength);
        byte[] payload = Cipher(list, request, nonce, key);
        return [.. MD5.HashData(payload), .. nonce, .. payload];
    }

    /// <summary>The server list in a reply; none when the reply is too short or its digest is wrong.</summary>
    public static byte[]? Open(ReadOnlySpan<byte> reply, ReadOnlySpan<byte> request, string key)
    {
        if (reply.Length < HeaderLength + LeastPayload) return null;
        var payload = reply[HeaderLength..];
        if (!reply.StartsWith(MD5.HashData(payload))) return null;
        return Cipher(payload, request, reply.Slice(MD5.HashSizeInBytes, NonceLength), key);
    }

    static byte[] Cipher(ReadOnlySpan<byte> input, ReadOnlySpan<byte> request, ReadOnlySpan<byte> nonce, string key)
    {
        byte[] stream = MD5.HashData([.. request, .. nonce, .. Encoding.ASCII.GetBytes(key)]);
        byte[] output = input.ToArray();
        for (int i = 0; i < output.Length; i++) output[i] ^= stream[i % stream.Length];
        return output;
    }
}
