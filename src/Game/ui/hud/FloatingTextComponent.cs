namespace Quillamander.Game;

/// <summary>A text that rises a little, stands still, then rises on and shrinks away.</summary>
public sealed class FloatingTextComponent : Component
{
    const float Shrink = 0.95f;
    const float SmallestScale = 0.1f;

    float timer;
    float firstSeqTimer;
    float secondSeqTimer;
    Vector3 firstSeqTargetPos;
    Vector3 thirdSeqTargetPos;

    /// <summary>Starts it from where it stands. It begins to leave after half of its time.</summary>
    public void init(string floatingText, float hideTimeInSeconds, float fontSize)
    {
        var label = Node.Require<LocalizationUIElement>();
        (label.text, label.fontSize) = (floatingText, fontSize);
        (firstSeqTimer, secondSeqTimer) = (hideTimeInSeconds / 5, hideTimeInSeconds / 2);
        var rise = Vector3.UnitY * Node.Rect.Height / 2;
        (firstSeqTargetPos, thirdSeqTargetPos) = (Node.Position + rise, Node.Position + 2 * rise);
    }

    protected override void OnUpdate()
    {
        timer += Time.Delta;
        if (timer < firstSeqTimer) Node.Position = Maths.Lerp(Node.Position, firstSeqTargetPos, timer);
        if (timer < secondSeqTimer) return;
        Node.Position = Maths.Lerp(Node.Position, thirdSeqTargetPos, timer - secondSeqTimer);
        Node.LocalScale *= Shrink;
        if (Node.LocalScale.X < SmallestScale) Node.Destroy();
    }
}
