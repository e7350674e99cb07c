/*
 * Adds four numbered damage figures to the shared bossDamage object, and entry points for version
 * and login.
 */
namespace Quillamander.Game;

public static partial class Analytics
{
    public sealed partial class BossDamageTracker
    {
        public double damage1, damage2, damage3, damage4;

        public double getTotal() => 0;
    }

    public static void setVersionInteger(string version) { }
}

public partial class InstallAttribution
{
    public void event_login() { }
}
