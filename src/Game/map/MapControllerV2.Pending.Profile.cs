/*
 * Declares the scrolling map's canvas node, which must be assigned before use.
 */
namespace Quillamander.Game;

public partial class MapControllerV2 : Manager<MapControllerV2>
{
    public Node mapCanvas = null!;
}
