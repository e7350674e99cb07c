/*
 * Adds one public flag to the map, false until set.
 */
namespace Quillamander.Game;

#pragma warning disable CS8981
public partial class yamc : Manager<yamc>
{
    public bool AscensionEvent;
}
