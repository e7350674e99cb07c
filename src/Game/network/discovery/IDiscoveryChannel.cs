using System.Net;

namespace Quillamander.Game.Network;

/// <summary>The two blocking calls that server discovery makes, each on a thread of its own.</summary>
public interface IDiscoveryChannel
{
    /// <summary>Every address of a host name; none when the lookup fails.</summary>
    IPAddress[] Resolve(string name);

    /// <summary>Sends one datagram and returns the answer; empty when none came while it was wanted.</summary>
    byte[] Exchange(IPEndPoint to, byte[] request, Func<bool> isWanted);
}
