using System.Net;

namespace Quillamander.Server.Tests;

public class RegistrationLimitTests
{
    const long Start = 1_767_787_200;
    const int Hour = 60 * 60;

    /// <summary>
    /// Each of so many addresses asks as often as one address may, in one of two written forms by turns. What is let through
    /// is the most for one address, one IPv6 site's /64 network or one /48 allocation, whichever the addresses share.
    /// </summary>
    [Theory]
    [InlineData("2001:db8:1:1::{0:x}", "2001:db8:1:1::{0:x}", 8, RegistrationLimit.MostPerSite)]
    [InlineData("2001:db8:1:ab{0:x2}::1", "2001:db8:1:ab{0:x2}::1", 256, RegistrationLimit.MostPerAllocation)]
    [InlineData("2001:db8:1:{0:x}::1", "2001:db8:1:{0:x}:ffff::2", 2048, RegistrationLimit.MostPerAllocation)]
    [InlineData("2001:db8:{0:x}::1", "2001:db8:{0:x}::2", 4, 4 * RegistrationLimit.MostPerSite)]
    [InlineData("192.0.2.{0}", "::ffff:192.0.2.{0}", 8, 8 * RegistrationLimit.MostPerSite)]
    public void Registrations_are_limited_per_address_site_and_allocation_and_an_IPv4_address_counts_as_itself(
        string pattern, string otherForm, int addresses, int allowed)
    {
        var limit = new RegistrationLimit();
        int taken = 0;
        for (int n = 0; n < addresses; n++)
        {
            for (int i = 0; i < RegistrationLimit.MostPerSite; i++)
            {
                var address = IPAddress.Parse(string.Format(i % 2 == 0 ? pattern : otherForm, n));
                long wait = limit.Take(address, Start);
                if (wait == 0) taken++;
                else Assert.InRange(wait, 1, Hour);
            }
        }
        Assert.Equal(allowed, taken);

        var first = IPAddress.Parse(string.Format(pattern, 0));
        Assert.Equal(0, limit.Take(IPAddress.Parse("2001:db8:ffff::1"), Start));
        Assert.Equal(0, limit.Take(first, Start + Hour));
    }
}
