/*
 * Runs a load-balancer pass in two stages: it asks the known gateways for a server list, then
 * pings the servers of the list it took and sorts listGateways by the results. Update calls
 * checkLoadbalancer once DNS has answered; that step lets the pass hand over replies, which reach
 * callback_loadbalancer through ReadList, and then starts the sweep, sends the next request or
 * closes the phase. If the list names a test gateway, that host is looked up and asked for a list
 * of its own before any sweep. Outcomes are reported through listEvents.
 */
namespace Quillamander.Game.Network;

public sealed partial class GatewayList
{
    /// <summary>A ping faster than this is good enough to connect without waiting for the rest of the sweep.</summary>
    const long GoodPing = 150 * TimeSpan.TicksPerMillisecond;
    const int PingsInFirstBurst = 5;
    const int PingGapMillis = 100;

    /// <summary>Seconds to wait before the next request.</summary>
    public float loadBalancerDelay;

    readonly List<Gateway> listGatewaysTriedLoadBalancer = [];
    /// <summary>The list of this pass has been taken.</summary>
    bool loadBalancerHandled;
    bool firstPingReceivedEventFired;
    int lastPingsReceived;

    /// <summary>The running pass: it asks for the server list, then pings the servers on it.</summary>
    public LoadBalancerConnection? loadBalancer { get; private set; }

    /// <summary>A list has been taken and awaits the version check.</summary>
    public bool loadBalancerDone { get; private set; }

    public void startCheckingLoadBalancer()
    {
        loadBalancer?.StopRequests();
        loadBalancer = NewPass();
        loadBalancerHandled = loadBalancerDone = false;
        if (testGatewayProgress != TestGatewayProgress.None)
        {
            testGatewayProgress = TestGatewayProgress.None;
            startDnsLookup(getHostDns(), isTestGateway: false);
        }
        testGateway = null;
        listGatewaysTriedLoadBalancer.Clear();
    }

    public void stopCheckingLoadBalancer()
    {
        if (loadBalancer is { pingSweep: true }) listEvents.Add(Events.AllPingsReceived);
        loadBalancer?.StopRequests();
        loadBalancer = null;
    }

    /// <summary>
    /// List requests slow down as numSent grows: 500 ms after the first, 1000 after the fourth,
    /// 5000 from the twentieth on. In a sweep the first five go out without a gap, one gateway per
    /// call, and later ones 100 ms apart.
    /// </summary>
    static double RequestGapMillis(LoadBalancerConnection pass) =>
        !pass.pingSweep ? Math.Clamp(pass.numSent * 250, 500, 5000) : pass.numSent < PingsInFirstBurst ? 0 : PingGapMillis;

    /// <summary>
    /// Measured from the last request: 5 s after one or two, 10 s after four, 15 s from six on.
    /// </summary>
    static double GiveUpMillis(LoadBalancerConnection pass) => Math.Clamp(pass.numSent * 2500, 5000, 15_000);

    LoadBalancerConnection NewPass() => new(channel, client.Deployment.LoadBalancerKey, ReadList);

    /// <summary>
    /// Runs once the test gateway's name is resolved. loadBalancerHandled stays set, so only a
    /// reply from the test gateway can still deliver a list.
    /// </summary>
    void StartAskingTestGateway()
    {
        testGatewayProgress = TestGatewayProgress.WaitingForLoadBalancer;
        loadBalancer ??= NewPass();
        loadBalancer.NextPhase();
        loadBalancer.ticksLastTry = 0;
        loadBalancerDone = false;
        listGatewaysTriedLoadBalancer.Clear();
    }

    void checkLoadbalancer(LoadBalancerConnection pass)
    {
        pass.Update();
        if (loadBalancerDone && !TryStartPingSweep(pass)) return;
        if (loadBalancerDelay > 0)
        {
            loadBalancerDelay -= Time.UnscaledDelta;
            return;
        }
        if (pass.pingSweep && pass.pingsReceived > lastPingsReceived) SortByPing(pass);

        double sinceLastTry = DiscoveryClock.MillisSince(pass.ticksLastTry);
        if (!pass.waitingForData)
        {
            if (sinceLastTry > RequestGapMillis(pass)) AskNextGateway(pass);
        }
        else if (pass is { HasPendingRequests: false, pingSweep: true })
        {
            // Every request has been answered or has timed out. Reporting here puts
            // FirstPingReceived before AllPingsReceived even when no ping beat GoodPing or none
            // came at all.
            ReportFirstPing();
            stopCheckingLoadBalancer();
        }
        else if (!pass.HasPendingRequests && sinceLastTry > GiveUpMillis(pass)) GiveUpPhase(pass);
    }

    bool TryStartPingSweep(LoadBalancerConnection pass)
    {
        loadBalancerDone = false;
        if (!gotGatewayWithRightVersion())
        {
            listEvents.Add(Events.UpdateRequired);
            stopCheckingLoadBalancer();
            return false;
        }
        listEvents.Add(Events.LoadBalancerDone);
        pass.NextPhase();
        pass.pingSweep = true;
        pass.pingsReceived = lastPingsReceived = 0;
        firstPingReceivedEventFired = false;
        listGatewaysTriedLoadBalancer.Clear();
        return true;
    }

    void AskNextGateway(LoadBalancerConnection pass)
    {
        if (getNextGateway(pass.pingSweep ? networkVersion : 0, listGatewaysTriedLoadBalancer) is not { } gateway)
        {
            // getNextGateway has just cleared the tried list, so without this flag the next call
            // would ask the first gateway again.
            pass.waitingForData = true;
            return;
        }
        bool isTestGateway = testGatewayProgress == TestGatewayProgress.WaitingForLoadBalancer;
        ushort udpPort = (ushort)(gateway.port + LoadBalancerWire.PortOffset);
        var pingTarget = pass.pingSweep ? gateway : null;
        if (gateway.ip4 != "") pass.beginSend(gateway.ip4, udpPort, isTestGateway, pingTarget);
        if (gateway.ip6 != "") pass.beginSend(gateway.ip6, udpPort, isTestGateway, pingTarget);
    }

    void SortByPing(LoadBalancerConnection pass)
    {
        lastPingsReceived = pass.pingsReceived;
        // OrderBy is stable, so unmeasured servers, all at SlowestPing, keep their order. The
        // tried list holds references, so sorting in mid-sweep neither skips nor repeats a server.
        Gateway[] sorted = [.. listGateways.OrderBy(gateway => gateway.pingTicks)];
        listGateways.Clear();
        listGateways.AddRange(sorted);
        if (sorted is [{ pingTicks: < GoodPing }, ..]) ReportFirstPing();
    }

    void ReportFirstPing()
    {
        if (!firstPingReceivedEventFired) listEvents.Add(Events.FirstPingReceived);
        firstPingReceivedEventFired = true;
    }

    void GiveUpPhase(LoadBalancerConnection pass)
    {
        pass.NextPhase();
        // This clears testGateway, so that getHostDns below yields the usual host.
        // applicationResumed sets the last attempt to 0 to ask for that new lookup.
        FallBackFromTestGateway();
        if (dnsLookupLastAttempt == 0) startDnsLookup(getHostDns(), isTestGateway: false);
    }

    void FallBackFromTestGateway()
    {
        testGateway = null;
        if (testGatewayProgress == TestGatewayProgress.None) return;
        // This pass takes no further list, so the addresses from DNS must serve as one.
        addGatewaysFromDnsReply(client.hostGamePort, networkVersion, isTestGateway: false);
        loadBalancerDone = true;
        client.hostDNSUnresolvedOverride = null;
        testGatewayProgress = TestGatewayProgress.None;
    }

    /// <summary>
    /// Called from the pass's Update. A reply that cannot be parsed leaves done false, so another
    /// server's list can still count in this phase.
    /// </summary>
    void ReadList(byte[] plain, LoadBalancerConnection.Connection con)
    {
        string ownIPv4 = con.isIPv6 ? AnswersFor(con.isTestGateway).IPv4 : con.ip;
        if (GatewayListParser.Parse(plain, ownIPv4) is not { } list) return;
        if (con.isIPv6) client.nat64.checkIPv4Embedded(list, con.ip);
        loadBalancer!.done = true;
        callback_loadbalancer(list, con);
    }

    void callback_loadbalancer(List<Gateway> list, LoadBalancerConnection.Connection con)
    {
        bool isTestPhase = testGatewayProgress == TestGatewayProgress.WaitingForLoadBalancer;
        // A test gateway's list counts only while one is awaited; from other servers the pass
        // takes just the first list that is not empty.
        if (list.Count == 0 || (con.isTestGateway ? !isTestPhase : loadBalancerHandled)) return;
        loadBalancerHandled = true;
        listGateways.Clear();
        listGateways.AddRange(list);
        int gamePort = isTestPhase ? testGateway!.port : client.hostGamePort;
        // The lowest listed version keeps the DNS addresses from passing for newer servers: with
        // 40 and 41 listed they get 40, and a client at 41 does not ping them.
        addGatewaysFromDnsReply(gamePort, list.Min(g => g.version), con.isTestGateway);

        if (isTestPhase)
        {
            client.hostDNSUnresolvedOverride = testGateway!.ip4;
            testGatewayProgress = TestGatewayProgress.Done;
        }
        else if (FindTestGateway(list) is { } candidate)
        {
            testGateway = candidate;
            testGatewayProgress = TestGatewayProgress.WantToStart;
            // Emptying the list leaves only the test gateway's own addresses to be asked, once DNS
            // supplies them. loadBalancerDone stays false, so no sweep starts meanwhile.
            listGateways.Clear();
            return;
        }
        loadBalancerDone = true;
    }

    /// <summary>A list names a test gateway by ending in a host name, ahead of others and at this client's version.</summary>
    Gateway? FindTestGateway(List<Gateway> list)
    {
        var last = list[^1];
        // Versions 40, 40, 41 pass, while 41, 41 do not, as no server is behind the last.
        bool isAhead = last.version == list.Max(g => g.version) && list.Exists(g => g.version < last.version);
        // The name decides whose certificate is trusted with the password, and anyone on the path can forge a list.
        bool isTrusted = client.Deployment.TestGateways.Contains(last.ip4, StringComparer.OrdinalIgnoreCase);
        bool isHostName = DNSLookup.getDnsInfo(last.ip4) == DNSLookup.DnsInfo.Dns;
        return isAhead && last.version == networkVersion && isHostName && isTrusted ? last : null;
    }
}
