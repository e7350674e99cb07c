using System.Net;
using System.Net.Sockets;

namespace Quillamander.Server;

/// <summary>
/// Where a client is, as the server counts clients: an IPv4 address, or an IPv6 network, whose holder chooses the addresses in
/// it as it likes. An IPv4 address that comes as IPv6 counts as itself.
/// </summary>
static class Networks
{
    /// <summary>The bytes of an IPv6 address that name the network of one site: a /64.</summary>
    const int SiteBytes = 8;
    /// <summary>The bytes that name what one holder is commonly given whole: a /48, with 65,536 sites' networks in it.</summary>
    const int AllocationBytes = 6;

    /// <summary>The address, or for IPv6 the network of its site.</summary>
    public static IPAddress SiteOf(IPAddress address) => Prefix(address, SiteBytes);

    /// <summary>The address, or for IPv6 the whole that its holder is commonly given.</summary>
    public static IPAddress AllocationOf(IPAddress address) => Prefix(address, AllocationBytes);

    static IPAddress Prefix(IPAddress address, int bytes)
    {
        if (address.IsIPv4MappedToIPv6) return address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6) return address;
        byte[] prefix = address.GetAddressBytes();
        prefix.AsSpan(bytes).Clear();
        return new IPAddress(prefix);
    }
}
