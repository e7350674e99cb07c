using System.Net;

namespace Quillamander.Server;

/// <summary>
/// The registrations that the server takes in an hour of its own clock, from each IPv4 address or IPv6 site's network, and a few
/// times as many from each IPv6 allocation, since one holder of an allocation has the networks of thousands of sites to ask from.
/// A player registers once, and again only after a loss. Any thread may use it.
/// </summary>
sealed class RegistrationLimit
{
    internal const int MostPerSite = 10;
    internal const int MostPerAllocation = 3 * MostPerSite;

    const int PeriodSeconds = 60 * 60;

    readonly RateLimit<IPAddress> sites = new(MostPerSite, PeriodSeconds);
    readonly RateLimit<IPAddress> allocations = new(MostPerAllocation, PeriodSeconds);

    /// <summary>
    /// Counts a registration from the address if it may register now, and then returns 0; otherwise the seconds until it may.
    /// </summary>
    /// <param name="now">The server's clock, in seconds.</param>
    public long Take(IPAddress address, long now)
    {
        IPAddress site = Networks.SiteOf(address), allocation = Networks.AllocationOf(address);
        lock (sites)
        {
            long wait = Math.Max(sites.Wait(site, now), allocations.Wait(allocation, now));
            if (wait > 0) return wait;
            sites.Count(site, now);
            allocations.Count(allocation, now);
            return 0;
        }
    }
}
