namespace Quillamander.Game;

/// <summary>The gate for interface clicks: one acts in a frame, and none while a scripted sequence plays.</summary>
public sealed class InputHandler : Manager<InputHandler>
{
    const int TouchSlots = 2;

    /// <summary>A click has acted in this frame.</summary>
    public bool inputUsedForFrame;

    /// <summary>The game time of the last touch.</summary>
    public double timeLastInput;
    public readonly ObjectDragList dragList = new(TouchSlots);

    /// <summary>Holds until whoever set it clears it.</summary>
    public bool isInputBlocked { get; set; }

    /// <summary>A screen point as fractions from the centre, held inside the screen.</summary>
    public static Vector3 getCanvasPosition(Vector2 pressedPosition) =>
        (Vector2.Clamp(pressedPosition / Screen.Size, Vector2.Zero, Vector2.One) - new Vector2(0.5f)).WithZ();

    protected override void OnWake() => timeLastInput = Time.Now;

    protected override void OnUpdate()
    {
        if (inputUsedForFrame) return;
        if (Input.IsHeld || Input.WasReleased)
        {
            timeLastInput = Time.Now;
            return;
        }
        dragList.numDraggingObjects = 0;
        for (int i = 0; i < dragList.dragList.Length; i++) dragList.dragList[i].touchId = -1;
    }

    protected override void OnLateUpdate() => inputUsedForFrame = false;
}
