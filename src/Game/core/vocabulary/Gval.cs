namespace Quillamander.Game;

/// <summary>The vocabulary that every part of the game shares: enumerations, bit flags and the display of amounts.</summary>
public static partial class Gval
{
    static Gval() => World.Started += () => isApplicationClosing = false;

    /// <summary>Set when the game quits, so that windows being torn down skip their farewells.</summary>
    public static bool isApplicationClosing { get; set; }

    public static Vector3 V3zero => Vector3.Zero;
    public static Vector3 V3one => Vector3.One;

    /// <summary>Whether every bit of <paramref name="flag"/> is set.</summary>
    public static bool flagCheck(int val, int flag) => (val & flag) == flag;

    /// <summary>Whether any bit of <paramref name="flag"/> is set.</summary>
    public static bool flagContains(int val, int flag) => (val & flag) != 0;

    public static int flagSet(int val, int flag) => val | flag;

    public static int flagClear(int val, int flag) => val & ~flag;
}
