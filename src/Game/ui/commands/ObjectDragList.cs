namespace Quillamander.Game;

/// <summary>The touches that are dragging something, in a fixed number of slots keyed by finger.</summary>
public sealed class ObjectDragList(int maxTouchCount)
{
    /// <summary>The finger of a free slot.</summary>
    public const int badFingerId = -1;
    public const int fingerIdMouse = -2;

    /// <summary>One slot. Its times are real seconds since launch.</summary>
    public sealed class TouchInfo(Node? target, int touchId, float timeBegin, Vector3 lastPos)
    {
        public Node? target = target;
        public int touchId = touchId;
        public float timeLast = timeBegin;
        public float timeLastLast = timeBegin;
        public Vector3 lastPos = lastPos;
        public Vector3 startPos = lastPos;

        /// <summary>Frees the slot without telling the list.</summary>
        public void reset() => (target, touchId) = (null, badFingerId);
    }

    public readonly int maxTouchCount = maxTouchCount;

    public readonly TouchInfo[] dragList =
        [.. Enumerable.Range(0, maxTouchCount).Select(_ => new TouchInfo(null, badFingerId, 0, default))];

    public int numDraggingObjects;

    public bool hasRoom => numDraggingObjects < maxTouchCount;

    public TouchInfo? findWithId(int fingerId) => Array.Find(dragList, touch => touch.touchId == fingerId);

    /// <summary>Puts a touch into the first free slot, if there is one.</summary>
    public void setNewTouch(Node? target, int fingerId, Vector3 startPos)
    {
        if (findWithId(badFingerId) is not { } touch) return;
        (touch.target, touch.touchId) = (target, fingerId);
        touch.lastPos = touch.startPos = startPos;
        touch.timeLast = touch.timeLastLast = (float)Time.SinceLaunch;
        numDraggingObjects++;
    }

    public void removeTouch(int fingerId)
    {
        if (findWithId(fingerId) is not { } touch) return;
        touch.reset();
        numDraggingObjects--;
    }
}
