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

    /// <summary>Starts it from where it stands. It begins to leave after half of its time.</summary>
    public void init(string floatingText, float hideTimeInSeconds, float fontSize)
    {
        (label.text, label.fontSize) = (floatingText, fontSize);
        (firstSeqTimer, secondSeqTimer) = (hideTimeInSeconds / 5, hideTimeInSeconds / 2);
        var rise = Vector3.UnitY * Node.Rect.Height / 2;
        (firstSeqTargetPos, thirdSeqTargetPos) = (Node.Position + rise, Node.Position + 2 * rise);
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
        if (timer < firstSeqTimer) Node.Position = Maths.Lerp(Node.Position, firstSeqTargetPos, timer);
        if (timer < secondSeqTimer) return;
        Node.Position = Maths.Lerp(Node.Position, thirdSeqTargetPos, timer - secondSeqTimer);
        Node.LocalScale *= Shrink;
        if (Node.LocalScale.X < SmallestScale) Node.Destroy();
    }
}
