/*
 * Holds two references that stay null until something assigns them.
 */
namespace Quillamander.Game;

public partial class MysteryChestPanel : StaticPanel
{
    public Node defaultClosedView = null!;
    public Rig chest = null!;
}
