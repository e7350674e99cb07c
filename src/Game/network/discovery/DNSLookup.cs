using System.Net.Sockets;

namespace Quillamander.Game.Network;

/// <summary>Resolves host names, each on a thread of its own.</summary>
public sealed class DNSLookup(IDiscoveryChannel channel, string badIPv6Address)
{
    public enum DnsInfo
    {
        Dns,
        IPv4,
        IPv6,
    }

    /// <summary>The first usable IPv4 address of a name, or an empty text, and all of its usable IPv6 addresses.</summary>
    public sealed record Answers(string IPv4, string[] listIpv6)
    {
        public static readonly Answers None = new("", []);
    }

    public sealed class Lookup(string dns, int port, bool isTestGateway)
    {
        public readonly string dns = dns;
        public readonly int port = port;
        public readonly bool isTestGateway = isTestGateway;
        /// <summary>None until the lookup has finished.</summary>
        public volatile Answers? answers;

        /// <summary>The IPv4 answer once the lookup has finished; empty before, and when there is none.</summary>
        public string getIP() => answers?.IPv4 ?? "";
    }

    readonly List<Lookup> listLookups = [];

    internal bool IsResolving => listLookups.Exists(static lookup => lookup.answers == null);

    public static DnsInfo getDnsInfo(string dns) =>
        dns.Contains(':') ? DnsInfo.IPv6
        : dns.Count('.') == 3 && dns.All(c => c == '.' || char.IsAsciiDigit(c)) ? DnsInfo.IPv4
        : DnsInfo.Dns;

    /// <summary>Resolvers that block a name answer with these addresses.</summary>
    public bool checkIsIpBad(string ip) => ip == Deployment.Loopback || ip == badIPv6Address;

    /// <summary>Starts a lookup; an address is its own answer at once, even one that would be bad for a name.</summary>
    public Lookup startLookup(string dns, int port, bool isTestGateway)
    {
        var lookup = new Lookup(dns, port, isTestGateway);
        listLookups.Add(lookup);
        switch (getDnsInfo(dns))
        {
            case DnsInfo.IPv4:
                lookup.answers = new Answers(dns, []);
                break;
            case DnsInfo.IPv6:
                lookup.answers = new Answers("", [dns]);
                break;
            default:
                new Thread(() => lookup.answers = Resolve(dns)) { IsBackground = true, Name = "DNS lookup" }.Start();
                break;
        }
        return lookup;
    }

    /// <summary>Takes the first lookup that has finished, if any has.</summary>
    public Lookup? getFinishedLookup()
    {
        var finished = listLookups.Find(static lookup => lookup.answers != null);
        if (finished != null) listLookups.Remove(finished);
        return finished;
    }

    public int getNumJobsWaiting() => listLookups.Count;

    Answers Resolve(string name)
    {
        var usable = channel.Resolve(name)
            .Where(address => !checkIsIpBad(address.ToString()))
            .ToLookup(address => address.AddressFamily, address => address.ToString());
        return new Answers(usable[AddressFamily.InterNetwork].FirstOrDefault(""), [.. usable[AddressFamily.InterNetworkV6]]);
    }
}
