namespace Quillamander.Game.Network;

/// <summary>Time stamps that pace discovery. They ignore the calendar, and a stamp of 0 reads as long ago.</summary>
static class DiscoveryClock
{
    public static long Now => TimeSpan.TicksPerDay + (long)(Time.SinceLaunch * TimeSpan.TicksPerSecond);

    public static double MillisSince(long stamp) => (double)(Now - stamp) / TimeSpan.TicksPerMillisecond;
}
