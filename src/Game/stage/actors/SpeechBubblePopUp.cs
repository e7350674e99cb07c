namespace Quillamander.Game;

/// <summary>A speech bubble on the interface that removes itself after a while.</summary>
public class SpeechBubblePopUp : Component
{
    public Image bubbleImageLeft = null!;
    public Image bubbleImageRight = null!;
    public LocalizationUIElement bubbleText = null!;

    /// <summary>The seconds it has left.</summary>
    public float duration = 5;

    /// <summary>Sets the text and the side of the tail; a duration of 0 or less keeps the usual one.</summary>
    public void init(string text, bool isLeft, float dur)
    {
        bubbleText.text = text;
        if (dur > 0) duration = dur;
        bubbleImageLeft.Node.Active = isLeft;
        bubbleImageRight.Node.Active = !isLeft;
    }

    protected override void OnUpdate()
    {
        if ((duration -= Time.Delta) <= 0) Node.Destroy();
    }
}
