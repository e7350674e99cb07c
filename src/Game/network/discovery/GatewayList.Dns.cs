namespace Quillamander.Game.Network;

public sealed partial class GatewayList
{
    const int LookupRepeatMillis = 5000;

    /// <summary>When set, looked up in place of the configured host.</summary>
    public string? overrideLanDns;
    /// <summary>When set, replaces the addresses that the configured host resolves to.</summary>
    public string? overrideDns;

    readonly string originalDns = client.hostDNS;
    readonly ushort port = client.hostGamePort;
    DNSLookup.Answers normalAnswers = DNSLookup.Answers.None;
    DNSLookup.Answers testGatewayAnswers = DNSLookup.Answers.None;

    /// <summary>Present from the start of a lookup until an answer has been taken.</summary>
    public DNSLookup? dnsLookup { get; private set; }

    public long dnsLookupLastAttempt { get; private set; }

    /// <summary>0 from the start of a lookup until it gives an answer.</summary>
    public long ticksLastDnsLookupOk { get; private set; }

    public string getHostDns() => overrideLanDns ?? testGateway?.ip4 ?? originalDns;

    public void startDnsLookup(string dns, bool isTestGateway)
    {
        if (client.hostDNSUnresolved == "") client.hostDNSUnresolved = client.hostDNS;
        dnsLookup = new DNSLookup(channel, client.Deployment.BadIPv6Address);
        dnsLookup.startLookup(dns, testGateway?.port ?? port, isTestGateway);
        dnsLookupLastAttempt = DiscoveryClock.Now;
        ticksLastDnsLookupOk = 0;
    }

    /// <summary>The network may have changed meanwhile, so the next phase that fails looks the host up anew.</summary>
    public void applicationResumed() => dnsLookupLastAttempt = 0;

    DNSLookup.Answers AnswersFor(bool isTestGateway) => isTestGateway ? testGatewayAnswers : normalAnswers;

    void CheckDnsLookup(DNSLookup lookups)
    {
        if (lookups.getFinishedLookup() is { } finished) handleDnsLookup(finished);
        if (lookups.getNumJobsWaiting() > 0) return;
        if (ticksLastDnsLookupOk != 0)
        {
            dnsLookup = null;
            if (testGatewayProgress == TestGatewayProgress.WaitingForDnsReply) StartAskingTestGateway();
        }
        else if (DiscoveryClock.MillisSince(dnsLookupLastAttempt) >= LookupRepeatMillis)
        {
            if (testGatewayProgress == TestGatewayProgress.WaitingForDnsReply) GiveUpTestGatewayLookup();
            else startDnsLookup(getHostDns(), isTestGateway: testGateway != null);
        }
    }

    /// <summary>The usual host's answers are still at hand, so a test gateway that cannot be found is not waited for.</summary>
    void GiveUpTestGatewayLookup()
    {
        dnsLookup = null;
        ticksLastDnsLookupOk = DiscoveryClock.Now;
        loadBalancer?.NextPhase();
        FallBackFromTestGateway();
    }

    void handleDnsLookup(DNSLookup.Lookup lookup)
    {
        var answers = lookup.answers!;
        if (answers.listIpv6.Length > 0 && DNSLookup.getDnsInfo(lookup.dns) == DNSLookup.DnsInfo.Dns) client.nat64.Forget();
        if (overrideDns != null && !lookup.isTestGateway) answers = new(overrideDns, answers.IPv4 != "" ? [] : answers.listIpv6);
        if (answers is ("", [])) return;

        ticksLastDnsLookupOk = DiscoveryClock.Now;
        if (lookup.isTestGateway) testGatewayAnswers = answers;
        else normalAnswers = answers;

        int earlier = listGateways.Count;
        listGateways.Insert(0,
            new Gateway(answers.IPv4, answers.listIpv6.FirstOrDefault(""), lookup.port, networkVersion, networkVersion));
        foreach (string ip6 in answers.listIpv6.Skip(1).Where(ip6 => !listGateways.Take(earlier).Any(g => g.ip6 == ip6)))
            listGateways.Add(new Gateway("", ip6, lookup.port, networkVersion, networkVersion));
        loadBalancer?.ticksLastTry = 0;
    }

    /// <summary>Puts the addresses from DNS that the list lacks at its front.</summary>
    void addGatewaysFromDnsReply(int gamePort, short version, bool isTestGateway)
    {
        var answers = AnswersFor(isTestGateway);
        int earlier = listGateways.Count;
        foreach (string answer in answers.listIpv6.DefaultIfEmpty(""))
        {
            string ip4 = listGateways.Take(earlier).Any(g => g.ip4 == answers.IPv4) ? "" : answers.IPv4;
            string ip6 = listGateways.Take(earlier).Any(g => g.ip6 == answer) ? "" : answer;
            if (ip4 != "" || ip6 != "") listGateways.Insert(0, new Gateway(ip4, ip6, gamePort, version, version));
        }
    }
}
