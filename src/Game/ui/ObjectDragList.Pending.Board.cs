/*
 * Keeps one slot per touch, the array being sized by maxTouchCount at construction.
 */
namespace Quillamander.Game;

public partial class ObjectDragList(int maxTouchCount)
{
    public struct TouchInfo { public int touchId; }

    public int numDraggingObjects;
    public TouchInfo[] dragList = new TouchInfo[maxTouchCount];
}
