/*
 * Plays the network that a GatewayList talks to: name lookups are answered from `names`, datagrams
 * from `lists`, and the time of both is recorded. A test fills these tables, and Discover then
 * builds a client and a list with the test itself as the channel, starts the lookup and lets time
 * run. Run can be called again after the tables or the list have been changed, which is how
 * failures that end later are staged. The assertions read the events, the gateways, the client and
 * the recorded times.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Text;
using Quillamander.Game.Network;
using static Quillamander.Game.Network.GatewayList;

namespace Quillamander.Game.Tests;

/// <summary>Server discovery on a pretended network: nothing here opens a socket.</summary>
public sealed class DiscoveryTests : IDiscoveryChannel, IDisposable
{
    const string Host = "game.example", TestHost = "test.example", Key = "twenty-letters-long!";
    const string Home = "203.0.113.1", Other = "203.0.113.2", Lab = "203.0.113.7";
    /// <summary>
    /// The usual entry has version 7, so a client of version 8 can get on only through the test
    /// gateway.
    /// </summary>
    const string ListWithTestGateway = $"{Other}\t\t9051\t0\t7\n{TestHost}\t\t7000\t0\t8";

    readonly HeadlessHost host = new();
    readonly Dictionary<string, string[]> names = new() { [Host] = [Home], [TestHost] = [Lab] };
    /// <summary>The text list that each address answers with; any other address is silent.</summary>
    readonly Dictionary<string, string> lists = [];
    /// <summary>
    /// Thread-safe queues, so that the channel may be called from another thread than the one that
    /// asserts.
    /// </summary>
    readonly ConcurrentQueue<double> lookups = [];
    readonly ConcurrentQueue<(double Time, string To)> listRequests = [];
    NetworkClient client = null!;
    GatewayList gateways = null!;

    public void Dispose() => host.Dispose();

    IPAddress[] IDiscoveryChannel.Resolve(string name)
    {
        // Recorded before the answer is made, so a lookup that yields no address counts too.
        lookups.Enqueue(Time.SinceLaunch);
        return [.. names[name].Select(IPAddress.Parse)];
    }

    byte[] IDiscoveryChannel.Exchange(IPEndPoint to, byte[] request, Func<bool> isWanted)
    {
        // Requests for a list are told from the 8-byte ones by their length, and are noted before
        // the check for silence, so unanswered ones count as well.
        if (request.Length == 18) listRequests.Enqueue((Time.SinceLaunch, to.ToString()));
        if (!lists.TryGetValue(to.Address.ToString(), out string? list)) return [];
        // An 8-byte request is simply echoed. Others get the text list behind the byte 2, sealed
        // with the request they answer, so a reply fits no other request.
        return request.Length == 8 ? request : LoadBalancerWire.Seal([2, .. Encoding.ASCII.GetBytes(list)], request, Key);
    }

    [Fact]
    public void Servers_that_answer_come_first_and_overloaded_or_unfit_ones_are_passed_over()
    {
        // Of these, .4 drops out for a usage of 91 while 90 still passes, and .5 for its version
        // 9. Other answers because it has a list, even an empty one, whereas .3 stays silent.
        lists[Home] = $"203.0.113.3\t\t9051\t90\t8\n203.0.113.4\t\t9051\t91\t8\n203.0.113.5\t\t9051\t0\t9\n{Other}\t\t9051\t0\t8";
        lists[Other] = "";
        names[Host] = ["127.0.0.1", "::", Home];
        Discover(seconds: 1);

        Assert.Equal([Events.LoadBalancerDone, Events.FirstPingReceived, Events.AllPingsReceived], gateways.listEvents);
        // Five calls go once round: the two that answer, then silent .3, then null for the end,
        // then the first again.
        string[] order = [.. Enumerable.Range(0, 5).Select(_ => gateways.getNextGateway(8)?.ip4 ?? "none")];
        // Home and Other both answer, and which comes first is left open, hence the sorting.
        Assert.Equal([Home, Other], order[..2].Order());
        Assert.Equal(["203.0.113.3", "none", order[0]], order[2..]);
    }

    [Fact]
    public void A_list_without_this_version_asks_for_an_update()
    {
        lists[Home] = $"{Other}\t\t9051\t0\t9";
        Discover(seconds: 1);
        Assert.Equal([Events.UpdateRequired], gateways.listEvents);
    }

    [Fact]
    public void Failed_lookups_and_unanswered_requests_are_repeated_at_their_pace()
    {
        // No address at 0 and 5 seconds makes the lookup repeat every 5 seconds. The names are
        // mended at 7, so the one at 10 succeeds; its three addresses stay silent and are asked
        // again 8 seconds later.
        names[Host] = [];
        Discover(seconds: 7);
        names[Host] = [Home, "2001:db8::1", "2001:db8::2"];
        Run(seconds: 12);

        Assert.Equal([0, 5, 10], lookups.Select(time => Math.Round(time)));
        Assert.Equal([10, 10, 10.5, 18, 18, 18.5], listRequests.Select(request => Math.Round(request.Time * 2) / 2));
        // Requests go to the port above the game's, 9052 for 9051. Ordinal order puts digits
        // before the bracket.
        Assert.Equal([$"{Home}:9052", "[2001:db8::1]:9052", "[2001:db8::2]:9052"],
            listRequests.Select(r => r.To).Distinct().Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_listed_test_gateway_is_followed_and_gives_its_name_to_the_certificate_check()
    {
        lists[Home] = ListWithTestGateway;
        lists[Lab] = "10.0.0.5\t\t7000\t0\t8";
        Discover(seconds: 1, trusted: TestHost);

        Assert.Contains(Events.FirstPingReceived, gateways.listEvents);
        Assert.Equal((TestHost, $"{Lab}:7001"), (client.hostDNSUnresolvedOverride, listRequests.Last().To));
        Assert.Equal([(Lab, 7000)], gateways.listGateways.Select(g => (g.ip4, g.port)));
    }

    [Fact]
    public void A_test_gateway_that_is_not_listed_is_never_looked_up_or_trusted()
    {
        lists[Home] = ListWithTestGateway;
        lists[Lab] = "10.0.0.5\t\t7000\t0\t8";
        // Ten seconds leave time for a second lookup, had one been due.
        Discover(seconds: 10);
        Assert.Single(lookups);
        Assert.Null(client.hostDNSUnresolvedOverride);
    }

    [Fact]
    public void A_silent_test_gateway_falls_back_to_the_usual_host()
    {
        lists[Home] = ListWithTestGateway;
        // The test gateway has an address but no list, so its requests go unanswered until the
        // client returns to Home and drops the name override.
        Discover(seconds: 7, trusted: TestHost);

        Assert.Contains(Events.FirstPingReceived, gateways.listEvents);
        Assert.Equal((Home, null), (gateways.getNextGateway(8)!.ip4, client.hostDNSUnresolvedOverride));
    }

    [Fact]
    public void A_test_gateway_whose_name_does_not_resolve_falls_back_to_the_usual_host()
    {
        lists[Home] = ListWithTestGateway;
        names[TestHost] = [];
        Discover(seconds: 7, trusted: TestHost);

        Assert.Contains(Events.FirstPingReceived, gateways.listEvents);
        Assert.Equal((Home, null), (gateways.getNextGateway(8)!.ip4, client.hostDNSUnresolvedOverride));
        // One lookup for each name: the failed one is not repeated within the 7 seconds.
        Assert.Equal(2, lookups.Count);
    }

    [Fact]
    public void On_a_translating_network_a_chosen_server_gets_an_IPv6_address()
    {
        names[Host] = ["64:ff9b::cb00:7101"];
        lists[names[Host][0]] = $"{Other}\t\t9051\t0\t8";
        Discover(seconds: 1);

        client.setNewServer(Other, "", 9051);
        Assert.Equal("64:ff9b::cb00:7102", client.hostDNS6);
    }

    [Fact]
    public void The_office_override_replaces_every_answer()
    {
        names[Host] = [Home, "2001:db8::1"];
        // Zero seconds start the lookup without running a step, so the override is in place before
        // the first Update.
        Discover(seconds: 0);
        gateways.overrideDns = Lab;
        Run(seconds: 1);
        Assert.Equal([(Lab, "")], gateways.listGateways.Select(g => (g.ip4, g.ip6)));
    }

    void Discover(double seconds, params string[] trusted)
    {
        // The client's key has to equal the one that Exchange seals with, or replies would not
        // open.
        GameApp.Current.Deployment = new Deployment { Host = Host, LoadBalancerKey = Key, TestGateways = trusted };
        client = new Template("Network", PacketHandler.AddTo).Create().Get<NetworkClient>()!;
        gateways = new GatewayList(8, client, this);
        host.WaitWhile(() => gateways.IsAwaitingAnswer);
        gateways.startCheckingLoadBalancer();
        gateways.startDnsLookup(Host, isTestGateway: false);
        Run(seconds);
    }

    void Run(double seconds)
    {
        for (int step = 0; step < seconds * Time.StepsPerSecond; step++)
        {
            // The host moves the time first, so that Update works with the new time.
            host.Step();
            gateways.Update();
        }
    }
}
