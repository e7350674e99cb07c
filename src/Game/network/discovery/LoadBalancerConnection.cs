using System.Diagnostics;
using System.Net;
using static Quillamander.Game.Network.GatewayList;

namespace Quillamander.Game.Network;

/// <summary>The list requests and pings of one load-balancer pass.</summary>
/// <remarks>A request's thread only waits for its datagram; <see cref="Update"/> reads it on the main thread.</remarks>
public sealed class LoadBalancerConnection(
    IDiscoveryChannel channel, string key, Action<byte[], LoadBalancerConnection.Connection> listReceived)
{
    /// <summary>One request.</summary>
    public sealed class Connection(string ip, ushort port, bool isTestGateway, int id, Gateway? pingGateway)
    {
        public readonly string ip = ip;
        public readonly bool isTestGateway = isTestGateway;
        /// <summary>The phase in which it was made.</summary>
        public readonly int id = id;
        /// <summary>The server being pinged; none for a list request.</summary>
        public readonly Gateway? pingGateway = pingGateway;
        public readonly byte[] myRandom =
            LoadBalancerWire.NewRequest(pingGateway != null ? LoadBalancerWire.PingLength : LoadBalancerWire.ListRequestLength);
        public readonly long ticksStart = DiscoveryClock.Now;

        volatile bool threadKeepalive = true;
        volatile byte[]? reply;

        public bool isIPv6 => ip.Count('.') != 3;

        /// <summary>None while it is awaited, and empty when none came.</summary>
        public byte[]? Reply => reply;

        public TimeSpan RoundTrip { get; private set; }

        public void stop() => threadKeepalive = false;

        internal void Exchange(IDiscoveryChannel channel)
        {
            long start = Stopwatch.GetTimestamp();
            byte[] answer = IPAddress.TryParse(ip, out var address)
                ? channel.Exchange(new IPEndPoint(address, port), myRandom, () => threadKeepalive)
                : [];
            RoundTrip = Stopwatch.GetElapsedTime(start);
            reply = answer;
        }
    }

    const int timeoutMillis = 2000;

    /// <summary>Every known server has been asked in this phase.</summary>
    public bool waitingForData;
    public bool pingSweep;
    public int numSent;
    public int pingsReceived;
    public long ticksLastTry;
    /// <summary>A list has been delivered in this phase, and no other will be.</summary>
    public bool done;

    readonly List<Connection> listWaiting = [];
    int currentId;

    public bool HasPendingRequests => listWaiting.Count > 0;

    internal bool IsExchanging => listWaiting.Exists(static request => request.Reply == null);

    /// <summary>Starts a new phase: replies to the requests made so far no longer count.</summary>
    public void NextPhase()
    {
        currentId++;
        numSent = 0;
        waitingForData = done = false;
    }

    /// <summary>Sends a ping when a gateway is given, and otherwise a list request.</summary>
    public void beginSend(string ip, ushort port, bool isTestGateway, Gateway? pingGw)
    {
        ticksLastTry = DiscoveryClock.Now;
        numSent++;
        var request = new Connection(ip, port, isTestGateway, currentId, pingGw);
        listWaiting.Add(request);
        new Thread(() => request.Exchange(channel)) { IsBackground = true, Name = "Load balancer request" }.Start();
    }

    /// <summary>Handles the replies that have come, and gives up on requests that have waited too long.</summary>
    public void Update()
    {
        foreach (var request in listWaiting.ToArray())
        {
            byte[]? reply = request.Reply;
            if (reply == null && DiscoveryClock.MillisSince(request.ticksStart) < timeoutMillis) continue;
            request.stop();
            listWaiting.Remove(request);
            if (reply != null && request.id == currentId) Handle(request, reply);
        }
    }

    public void StopRequests() => listWaiting.ForEach(request => request.stop());

    void Handle(Connection request, byte[] reply)
    {
        if (request.pingGateway is not { } gateway)
        {
            if (!done && LoadBalancerWire.Open(reply, request.myRandom, key) is { } list) listReceived(list, request);
        }
        else if (reply.Length == LoadBalancerWire.PingLength)
        {
            gateway.pingTicks = Math.Clamp(request.RoundTrip.Ticks, 1, gateway.pingTicks);
            pingsReceived++;
        }
    }
}
