/*
 * Gives callers a checkTimer that returns at once, changing nothing.
 */
namespace Quillamander.Game;

public partial class MysteryChestPanel
{
    public void checkTimer() { }
}
