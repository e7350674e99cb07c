using System.Net;
using System.Net.Sockets;

namespace Quillamander.Server;

/// <summary>Answers list requests with a list of one server, this one, and echoes pings.</summary>
sealed class LoadBalancer(Socket socket, ushort gamePort, string key)
{
    readonly byte[] list = ListOf(gamePort);

    public async Task Serve(CancellationToken stop)
    {
        var buffer = new byte[LoadBalancerWire.MaxReplyLength];
        var sender = new SocketAddress(socket.AddressFamily);
        while (!stop.IsCancellationRequested)
        {
            try
            {
                sender.Size = sender.Buffer.Length;
                int length = await socket.ReceiveFromAsync(buffer, SocketFlags.None, sender, stop);
                if (ReplyTo(buffer.AsSpan(0, length)) is { } reply)
                    await socket.SendToAsync(reply, SocketFlags.None, sender, stop);
            }
            catch (Exception error) when (error is SocketException or OperationCanceledException)
            {
                // One client that cannot be reached must not end the service.
            }
        }
    }

    byte[]? ReplyTo(ReadOnlySpan<byte> request) => request switch
    {
        { Length: LoadBalancerWire.PingLength } => request.ToArray(),
        [LoadBalancerWire.RequestMark, ..] and { Length: LoadBalancerWire.ListRequestLength } =>
            LoadBalancerWire.Seal(list, request, key),
        _ => null,
    };

    static byte[] ListOf(ushort port)
    {
        const sbyte NoIPv6 = 0, Usage = 0;
        // A client replaces the loopback address by the one it asked, which is right wherever this server listens.
        byte[] address = IPAddress.Loopback.GetAddressBytes();
        Array.Reverse(address);

        var list = new ByteData(new ByteArray(16));
        list.writeByteArray([LoadBalancerWire.BinaryListFormat, (byte)address.Length, .. address]);
        list.writeInt8(NoIPv6);
        list.writeInt16((short)port);
        list.writeInt8(Usage);
        list.writeInt16(PacketVersion.NetworkVersion);
        list.writeInt16(PacketVersion.NetworkVersion);
        return list.m_data.Used.ToArray();
    }
}
