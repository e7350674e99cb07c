/*
 * Checks how replies from a load balancer are decoded: the text and binary forms of a gateway
 * list, the sealed envelope around them, and the translation prefix that can be learnt from the
 * sender's address. Describe turns a parsed list into one line of text, so that a case is just
 * input and expected output, with null for a rejected list.
 */
using System.Text;
using Quillamander.Game.Network;

namespace Quillamander.Game.Tests;

public class GatewayListParserTests
{
    const string Own = "203.0.113.9";
    const string TwoRecords = "03 04047100CB 00 C738 37 0006 0008  00 1020010DB8000000000000000000000001 235B 00 0008 0008  FFFF";

    /// <summary>
    /// One bad port, address or kind rejects the whole list, even after a good entry. An unreadable
    /// usage merely counts as 0, and private addresses become Own.
    /// </summary>
    [Theory]
    [InlineData("\u0002203.0.113.4\t2001:db8::1\t9051\t55\t8\n\n", "203.0.113.4 2001:db8::1 9051 0.55 8-8")]
    [InlineData("\u0002192.168.1.1\t\t1\tmuch\t7\n10.0.0.1\t\t2\t0\t8", $"{Own}  1 0 7-7; {Own}  2 0 8-8")]
    [InlineData("\u0001\t\n", null)]
    [InlineData("\u0001host.example\t9051\t0\t8", "\u0001host.example  9051 0 8-8")]
    [InlineData("\u0002203.0.113.4\t\t9051\t0\t8\n203.0.113.5\t\t0\t0\t8", null)]
    [InlineData("\u0002203.0.113.4\t\t65536\t0\t8", null)]
    [InlineData("\u00021.2.3\t\t9051\t0\t8", null)]
    [InlineData("\u0004203.0.113.4\t\t9051\t0\t8", null)]
    public void Text_lists_are_taken_whole_or_not_at_all(string text, string? expected) =>
        Assert.Equal(expected, Describe(Encoding.ASCII.GetBytes(text)));

    /// <summary>
    /// Loopback and absent IPv4 addresses become Own, while a record that is cut short rejects the
    /// list.
    /// </summary>
    [Theory]
    [InlineData(TwoRecords, $"203.0.113.4  51000 0.55 6-8; {Own} 2001:db8::1 9051 0 8-8")]
    [InlineData("03 040100007F 00 235B 00 0008 0008", $"{Own}  9051 0 8-8")]
    [InlineData("03 04047100CB 00 235B 00 0008 00", null)]
    [InlineData("03 00 10 20010DB8 235B 00 0008 0008", null)]
    [InlineData("03 00 00 235B 00 0008 00", null)]
    public void Binary_lists_are_taken_whole_or_not_at_all(string hex, string? expected) =>
        Assert.Equal(expected, Describe(Bytes(hex)));

    [Fact]
    public void Mangled_lists_never_throw()
    {
        // The fixed seed makes a failure repeatable.
        var random = new Random(3);
        byte[][] samples = [Bytes(TwoRecords), [.. "\u0002203.0.113.4\t::1\t9051\t55\t8\n1.2.3.4\t\t1\t1\t1"u8]];
        for (int round = 0; round < 20_000; round++)
        {
            byte[] sample = samples[round % 2], list = sample[..random.Next(1, sample.Length + 1)];
            // Up to three bytes are overwritten. In every third round they stay below 17, which
            // makes believable lengths such as 4 and 16 likely.
            for (int hits = random.Next(4); hits > 0; hits--)
                list[random.Next(list.Length)] = (byte)random.Next(round % 3 == 0 ? 17 : 256);
            // Nine bytes are the smallest binary record, one with both addresses absent.
            Assert.InRange(GatewayListParser.Parse(list, Own)?.Count ?? 0, 0, list.Length / 9);
        }
    }

    [Fact]
    public void A_reply_opens_only_with_its_digest_intact_and_a_payload_of_five_bytes()
    {
        byte[] request = LoadBalancerWire.NewRequest(18), reply = LoadBalancerWire.Seal([1, 2, 3, 4, 5], request, "key");
        Assert.Equal([1, 2, 3, 4, 5], LoadBalancerWire.Open(reply, request, "key")!);
        // One flipped bit is enough to break the digest.
        reply[^1] ^= 1;
        Assert.Null(LoadBalancerWire.Open(reply, request, "key"));
        Assert.Null(LoadBalancerWire.Open(LoadBalancerWire.Seal([1, 2, 3, 4], request, "key"), request, "key"));
    }

    [Theory]
    [InlineData("2001:db8:c000:221:0:1:2:3", "2001:db8:cb00:7104:0:1:2:3")]
    [InlineData("2001:db8:1c0:2:21::", "2001:db8:1cb:71:4::")]
    [InlineData("2001:db8:122:344:c0:2:2100:5", "2001:db8:122:344:cb:71:400:5")]
    [InlineData("2001:db8:122:344::c000:221", "2001:db8:122:344::cb00:7104")]
    [InlineData("64:ff9b::101:101", "64:ff9b::cb00:7104")]
    [InlineData("2001:db8:c000:221:100::", "")]
    [InlineData("2001:db8::1", "")]
    public void A_translating_network_is_learnt_from_the_load_balancers_address(string sender, string expected)
    {
        var nat64 = new Nat64();
        // The host name comes first to show that entries which are not IPv4 addresses are passed
        // over.
        nat64.checkIPv4Embedded([new("host.example", "", 1, 8, 8), new("192.0.2.33", "", 1, 8, 8)], sender);
        Assert.Equal(expected, nat64.createIPv6_EmbeddedIPv4("203.0.113.4"));
        Assert.Equal("", nat64.createIPv6_EmbeddedIPv4("host.example"));
    }

    static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    static string? Describe(byte[] plain) => GatewayListParser.Parse(plain, Own) is { } list
        ? string.Join("; ", list.Select(g => $"{g.ip4} {g.ip6} {g.port} {g.usage} {g.minVersion}-{g.version}"))
        : null;
}
