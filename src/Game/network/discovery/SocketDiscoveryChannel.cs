/*
 * Gives server discovery its two network operations, a name lookup and a single UDP question and
 * answer. Both block the calling thread, and both report the failures they catch as an empty array
 * instead of an exception.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Quillamander.Game.Network;

/// <summary>Discovery over the machine's own resolver and UDP.</summary>
sealed class SocketDiscoveryChannel : IDiscoveryChannel
{
    const int SendTimeoutMillis = 2_500;
    static readonly TimeSpan ReceiveTimeout = TimeSpan.FromSeconds(5);
    static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(25);

    public IPAddress[] Resolve(string name)
    {
        try
        {
            return Dns.GetHostAddresses(name);
        }
        catch (Exception error) when (error is SocketException or ArgumentException)
        {
            return [];
        }
    }

    public byte[] Exchange(IPEndPoint to, byte[] request, Func<bool> isWanted)
    {
        try
        {
            using var socket =
                new Socket(to.AddressFamily, SocketType.Dgram, ProtocolType.Udp) { SendTimeout = SendTimeoutMillis };
            // Connecting a UDP socket sends nothing; it fixes the peer, so datagrams from other
            // addresses are not received.
            socket.Connect(to);
            socket.Send(request);
            var buffer = new byte[LoadBalancerWire.MaxReplyLength];
            // Waits in slices of 25 ms, so a caller whose isWanted turns false is released quickly
            // and not after the full 5 seconds.
            for (var waited = Stopwatch.StartNew(); isWanted() && waited.Elapsed < ReceiveTimeout;)
            {
                if (socket.Poll(PollInterval, SelectMode.SelectRead)) return buffer[..socket.Receive(buffer)];
                if (socket.Poll(0, SelectMode.SelectError)) break;
            }
        }
        catch (SocketException)
        {
            // Nobody listens there, or the address family is not available.
        }
        return [];
    }
}
