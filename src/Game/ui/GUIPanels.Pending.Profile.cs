namespace Quillamander.Game;

public partial class GUIPanels : Manager<GUIPanels>
{
    /// <summary>The panel of that slot if it is open; none otherwise, and none without a registry.</summary>
    public static T? Opened<T>(Gval.GUIPANEL panel) where T : class => null;
}
