/*
 * Makes the camera's own node serve as its coinLerpJuiceTarget.
 */
namespace Quillamander.Game;

public partial class MainCamera
{
    public Node coinLerpJuiceTarget => Node;
}
