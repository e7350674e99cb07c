/*
 * Turns the bytes of a reply into Gateway objects. The first byte picks the text or the binary
 * reader, and either one gives up the whole list on a bad record. Parse then goes over the result
 * and replaces missing or private IPv4 addresses with the one its caller supplies.
 */
using System.Globalization;
using System.Net;
using System.Text;
using static Quillamander.Game.Network.GatewayList;

namespace Quillamander.Game.Network;

/// <summary>Reads the server list in a load balancer's reply, in any of its three formats.</summary>
static class GatewayListParser
{
    /// <summary>
    /// A binary record with both addresses absent: two length bytes, 2 for the port, 1 for the
    /// usage and 2 for each of the two versions.
    /// </summary>
    const int LeastRecordSize = 9;
    const int LeastIPv4Length = 7;

    /// <summary>The servers listed; none when anything in the list is wrong.</summary>
    /// <param name="ownIPv4">Stands in for addresses that are missing or mean nothing outside the servers' own network.</param>
    public static List<Gateway>? Parse(byte[] plain, string ownIPv4)
    {
        var list = plain switch
        {
            [0 or 1, ..] => ParseText(plain, hasIPv6: false),
            [2, .. var text] => ParseText(text, hasIPv6: true),
            [LoadBalancerWire.BinaryListFormat, ..] and { Length: > LeastRecordSize } => ParseBinary(plain),
            _ => null,
        };
        foreach (var gateway in list ?? [])
        {
            if (IsLocal(gateway.ip4)) gateway.ip4 = ownIPv4;
        }
        return list;
    }

    static bool IsLocal(string ip4) => ip4.Length < LeastIPv4Length || ip4 == Deployment.Loopback
        || ip4.StartsWith("192.168.", StringComparison.Ordinal) || ip4.StartsWith("10.", StringComparison.Ordinal);

    static List<Gateway>? ParseText(byte[] text, bool hasIPv6)
    {
        var list = new List<Gateway>();
        foreach (string line in Encoding.ASCII.GetString(text).Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            List<string> fields = [.. line.Split('\t')];
            // The empty field gives both text formats the same five-field shape.
            if (!hasIPv6) fields.Insert(1, "");
            if (fields is not [{ Length: >= LeastIPv4Length } ip4, var ip6, var portText, var usageText, var versionText])
                return null;
            ushort port = NumberOrZero<ushort>(portText);
            short version = NumberOrZero<short>(versionText);
            // NumberOrZero gives 0 for unreadable and out-of-range text alike, so a port of 70000
            // rejects the list, while an unreadable usage merely counts as no load.
            if (port == 0 || version == 0) return null;
            list.Add(new Gateway(ip4, ip6, port, version, version, NumberOrZero<int>(usageText) / 100f));
        }
        return list;
    }

    static T NumberOrZero<T>(string text) where T : struct, INumber<T> =>
        T.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : T.Zero;

    static List<Gateway>? ParseBinary(byte[] plain)
    {
        var list = new List<Gateway>();
        var reader = new ByteData(plain) { m_pos = 1 };
        // A tail shorter than the smallest record is ignored.
        while (reader.Remaining >= LeastRecordSize)
        {
            byte[] ip4 = ReadAddress(reader, 4), ip6 = ReadAddress(reader, 16);
            // The octets arrive last first: 4, 3, 2, 1 is 1.2.3.4.
            Array.Reverse(ip4);
            // The cast recovers ports above 32767: -15536 becomes 50000.
            ushort port = (ushort)reader.readInt16();
            float usage = reader.readInt8() / 100f;
            short minVersion = reader.readInt16(), version = reader.readInt16();
            if (!reader.m_valid) return null;
            list.Add(new Gateway(AddressText(ip4), AddressText(ip6), port, minVersion, version, usage));
        }
        return list;
    }

    static byte[] ReadAddress(ByteData reader, int size)
    {
        int length = reader.readInt8();
        // Another length marks the reader invalid, which ParseBinary checks at the end of the
        // record.
        if (length != 0 && length != size) reader.m_valid = false;
        return reader.readByteArray(length == size ? size : 0);
    }

    /// <summary>
    /// IPAddress throws on an empty array, so an absent address has to be turned into an empty text
    /// without it.
    /// </summary>
    static string AddressText(byte[] bytes) => bytes.Any(b => b != 0) ? new IPAddress(bytes).ToString() : "";
}
