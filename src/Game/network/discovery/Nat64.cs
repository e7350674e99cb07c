using System.Net;

namespace Quillamander.Game.Network;

/// <summary>Learns how an IPv6-only network embeds IPv4 addresses (RFC 6052), to reach any server from it.</summary>
public sealed class Nat64
{
    /// <summary>This byte of an embedding address is always zero, and the IPv4 octets step over it.</summary>
    const int ReservedByte = 8;

    static readonly byte[] WellKnownIPv6Prefix = [0x00, 0x64, 0xFF, 0x9B, 0, 0, 0, 0, 0, 0, 0, 0];
    static readonly int[] PrefixLengths = [4, 5, 6, 7, 8, 12];

    /// <summary>An address known to embed an IPv4 address; what stands before and after that is the same for all.</summary>
    (byte[] Address, int PrefixLength)? pattern;

    public void Forget() => pattern = null;

    /// <summary>Learns from a load balancer whose IPv6 address embeds one of the servers it lists.</summary>
    public bool checkIPv4Embedded(IEnumerable<GatewayList.Gateway> list, string ip6)
    {
        if (ParseAs(DNSLookup.DnsInfo.IPv6, ip6) is not { } sender) return false;
        Forget();
        return list.Any(
            gateway => ParseAs(DNSLookup.DnsInfo.IPv4, gateway.ip4) is { } ip4 && checkIPv4EmbeddedInIPv6(ip4, sender));
    }

    /// <summary>The IPv6 address that leads to an IPv4 address; empty while no prefix is known.</summary>
    public string createIPv6_EmbeddedIPv4(string ipv4)
    {
        if (pattern is not var (learnt, prefixLength) || ParseAs(DNSLookup.DnsInfo.IPv4, ipv4) is not { } octets) return "";
        byte[] address = [.. learnt];
        foreach (var (position, octet) in OctetPositions(prefixLength).Zip(octets)) address[position] = octet;
        return new IPAddress(address).ToString();
    }

    static bool isIPv6WellKnownIPv4Translation(byte[] addr) => addr.AsSpan().StartsWith(WellKnownIPv6Prefix);

    static IEnumerable<int> OctetPositions(int prefixLength) =>
        Enumerable.Range(prefixLength, 5).Where(i => i != ReservedByte).Take(4);

    static byte[]? ParseAs(DNSLookup.DnsInfo kind, string text) =>
        DNSLookup.getDnsInfo(text) == kind && IPAddress.TryParse(text, out var address) ? address.GetAddressBytes() : null;

    bool checkIPv4EmbeddedInIPv6(byte[] ipv4, byte[] ipv6)
    {
        if (ipv6[ReservedByte] != 0) return false;
        int prefixLength = isIPv6WellKnownIPv4Translation(ipv6) ? WellKnownIPv6Prefix.Length
            : PrefixLengths.FirstOrDefault(length => OctetPositions(length).Select(i => ipv6[i]).SequenceEqual(ipv4));
        if (prefixLength > 0) pattern = (ipv6, prefixLength);
        return prefixLength > 0;
    }
}
