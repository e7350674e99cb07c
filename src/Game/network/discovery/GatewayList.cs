namespace Quillamander.Game.Network;

/// <summary>The known game servers, found through DNS and the load balancers and sorted by their pings.</summary>
public sealed partial class GatewayList(short networkVersion, NetworkClient client, IDiscoveryChannel channel)
{
    /// <summary>One game server. Either address may be empty; a test gateway has a host name for its IPv4 address.</summary>
    public sealed class Gateway(string ip4, string ip6, int port, short minVersion, short version, float usage = 0)
    {
        /// <summary>Stands for "not measured", and for anything slower.</summary>
        public const long SlowestPing = 2 * TimeSpan.TicksPerSecond;

        public string ip4 = ip4;
        public readonly string ip6 = ip6;
        public readonly int port = port;
        public readonly short minVersion = minVersion;
        public readonly short version = version;
        /// <summary>The server's load, from 0 to 1.</summary>
        public readonly float usage = usage;
        public long pingTicks = SlowestPing;

        public bool Accepts(int clientVersion) => minVersion <= clientVersion && clientVersion <= version;
    }

    public enum Events
    {
        None,
        LoadBalancerDone,
        UpdateRequired,
        FirstPingReceived,
        AllPingsReceived,
    }

    public enum TestGatewayProgress
    {
        None,
        WantToStart,
        WaitingForDnsReply,
        WaitingForLoadBalancer,
        Done,
    }

    const float HighestUsage = 0.9f;

    /// <summary>For the session, which reads and empties it every frame.</summary>
    public readonly List<Events> listEvents = [];

    internal readonly List<Gateway> listGateways = [];

    /// <summary>The servers handed to the session since the list last ran out.</summary>
    readonly List<Gateway> listGatewaysTried = [];
    Gateway? testGateway;

    public TestGatewayProgress testGatewayProgress { get; private set; }

    /// <summary>A lookup or a request is under way on another thread.</summary>
    internal bool IsAwaitingAnswer => dnsLookup?.IsResolving == true || loadBalancer?.IsExchanging == true;

    public void Update()
    {
        if (testGateway != null && testGatewayProgress == TestGatewayProgress.WantToStart)
        {
            loadBalancer?.NextPhase();
            testGatewayProgress = TestGatewayProgress.WaitingForDnsReply;
            startDnsLookup(getHostDns(), isTestGateway: true);
        }
        if (dnsLookup != null) CheckDnsLookup(dnsLookup);
        if (loadBalancer != null && ticksLastDnsLookupOk != 0 && dnsLookup == null) checkLoadbalancer(loadBalancer);
    }

    /// <summary>The next server that is not overloaded and not yet tried; none, once, when all have been.</summary>
    /// <param name="version">The version that it must accept, or 0 for any.</param>
    public Gateway? getNextGateway(int version, List<Gateway>? triedList = null)
    {
        var tried = triedList ?? listGatewaysTried;
        var next = listGateways.Find(g => g.usage <= HighestUsage && !tried.Contains(g) && (version == 0 || g.Accepts(version)));
        if (next != null) tried.Add(next);
        else tried.Clear();
        return next;
    }

    public bool gotGatewayWithRightVersion() => listGateways.Exists(gateway => gateway.Accepts(networkVersion));
}
