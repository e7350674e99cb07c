/*
 * Adds move counts and blocker coins to the figures kept by the shared session and coinTracker
 * objects.
 */
namespace Quillamander.Game;

public static partial class Analytics
{
    public partial class SessionStatistics
    {
        public int automatcherMoves, manualMoves;
    }

    public partial class CoinTracker
    {
        public double blockerCoins;
    }

    public static void shuffleEvent(int stageNumber, bool isBoss) { }
}
