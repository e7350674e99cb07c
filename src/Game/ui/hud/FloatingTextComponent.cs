namespace Quillamander.Game;

/// <summary>A text that rises a little, stands still, then rises on and shrinks away.</summary>
public sealed class FloatingTextComponent : Component
{
    const float Shrink = 0.95f;
    const float SmallestScale = 0.1f;

    /// <summary>The room that a bubble leaves around its text.</summary>
    const float BubblePadding = 36;

    public LocalizationUIElement label = null!;

    /// <summary>Hidden unless the text is to point at what it speaks of.</summary>
    public Node bubble = null!;

    float timer;
    float firstSeqTimer;
    float secondSeqTimer;
    Vector3 firstSeqTargetPos;
    Vector3 thirdSeqTargetPos;

    /// <summary>
    /// Starts it from where it stands. It begins to leave after half of its time. It moves in the space of what it hangs on,
    /// and so goes along when that moves, as a row of a list that scrolls.
    /// </summary>
    public void init(string floatingText, float hideTimeInSeconds, float fontSize)
    {
        (label.text, label.fontSize) = (floatingText, fontSize);
        (firstSeqTimer, secondSeqTimer) = (hideTimeInSeconds / 5, hideTimeInSeconds / 2);
        RiseFrom(Node.LocalPosition, Node.Rect.Height);
    }

    /// <summary>
    /// Keeps it inside the box that it hangs on, as wide as that box: it starts at the box's foot, as high as its words at
    /// most, and rises no further than the box's top, so that it never leaves the box whose room was kept for it.
    /// </summary>
    public void RiseWithinParent()
    {
        var room = Node.Parent!.Rect.Local;
        var text = label.Node.Require<Label>();
        float height = Math.Min(room.Height, text.Measure(room.Width).Y);
        Node.Rect.Size = new Vector2(room.Width, height);
        Node.LocalPosition = (room.Min + Node.Rect.Size * Node.Rect.Pivot).WithZ();
        RiseFrom(Node.LocalPosition, room.Height - height);
    }

    void RiseFrom(Vector3 start, float rise)
    {
        var half = Vector3.UnitY * rise / 2;
        (firstSeqTargetPos, thirdSeqTargetPos) = (start + half, start + 2 * half);
    }

    /// <summary>Sets the text in ink on a speech bubble whose tail points down at a point of the screen's width.</summary>
    public void OnBubble(float pointAtX)
    {
        const float TailInset = 80;
        bubble.Active = true;
        var tail = bubble.Find("Tail")!.Rect;
        float reach = Node.Rect.Width / 2 - TailInset;
        tail.AnchoredPosition = tail.AnchoredPosition with { X = Math.Clamp(pointAtX - Node.Position.X, -reach, reach) };
        label.Stretch(BubblePadding);
        var text = label.Node.Require<Label>();
        (text.Style, text.Color) = (TextStyles.Strong with { Size = text.FontSize }, Palette.Ink);
    }

    protected override void OnUpdate()
    {
        timer += Time.Delta;
        if (timer < firstSeqTimer) Node.LocalPosition = Maths.Lerp(Node.LocalPosition, firstSeqTargetPos, timer);
        if (timer < secondSeqTimer) return;
        Node.LocalPosition = Maths.Lerp(Node.LocalPosition, thirdSeqTargetPos, timer - secondSeqTimer);
        Node.LocalScale *= Shrink;
        if (Node.LocalScale.X < SmallestScale) Node.Destroy();
    }
}
