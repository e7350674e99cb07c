using System.Net;
using System.Net.Sockets;

namespace Quillamander.Server;

/// <summary>The listening game port and the load balancer's UDP port above it, which are only of use together.</summary>
sealed class PortPair : IDisposable
{
    const int MaxTries = 50;

    /// <param name="port">The game port; 0 lets the system choose.</param>
    public PortPair(IPAddress address, ushort port)
    {
        Tcp = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        Udp = new Socket(address.AddressFamily, SocketType.Dgram, ProtocolType.Udp);
        try
        {
            // Every address means those of both families, whereas an IPv6 socket alone would refuse every IPv4 client.
            if (address.Equals(IPAddress.IPv6Any)) Tcp.DualMode = Udp.DualMode = true;
            Tcp.Bind(new IPEndPoint(address, port));
            GamePort = (ushort)((IPEndPoint)Tcp.LocalEndPoint!).Port;
            if (GamePort == ushort.MaxValue) throw new SocketException((int)SocketError.AddressAlreadyInUse);
            Udp.Bind(new IPEndPoint(address, GamePort + LoadBalancerWire.PortOffset));
            Tcp.Listen();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public Socket Tcp { get; }
    public Socket Udp { get; }
    public ushort GamePort { get; }

    /// <summary>Opens the given pair or, when either port is taken, any free pair.</summary>
    public static PortPair Preferring(IPAddress address, ushort port)
    {
        for (int tries = 1; ; tries++)
        {
            try
            {
                return new PortPair(address, port);
            }
            catch (SocketException error) when (error.SocketErrorCode == SocketError.AddressAlreadyInUse && tries < MaxTries)
            {
                port = 0;
            }
        }
    }

    public void Dispose()
    {
        Tcp.Dispose();
        Udp.Dispose();
    }
}
