namespace Quillamander.Engine;

/// <summary>Shows a note beside its node, over everything else, while the pointer is on it.</summary>
public sealed class Tooltip : Component, IPointerEnter, IPointerExit
{
    const int Depth = 10_000;
    const float WidestText = 620;
    const float Gap = 12;

    Node? overlay;

    /// <summary>What the note says; a note open as it changes says the new words at once.</summary>
    public string Text
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            if (IsOpen) Open();
        }
    } = "";

    /// <summary>The look of the note: a label stretched within a frame, which is sized around the text.</summary>
    public Template View { get; set; } = null!;

    public bool IsOpen => overlay.IsAlive();

    public void OnPointerEnter(PointerEvent pointer) => Open();

    void Open()
    {
        Close();
        if (Text == "") return;
        overlay = new Node(nameof(Tooltip));
        overlay.Add(new Canvas { Depth = Depth });
        overlay.Add(new FadeGroup { BlocksPointer = false });
        var note = View.Create(overlay);
        var label = note.GetBelow<Label>() ?? throw new InvalidOperationException($"{View.Path} has no label.");
        label.Text = Text;
        note.Rect.Size = label.Measure(WidestText) - label.Node.Rect.SizeDelta;
        note.Position = CentreFor(note.Rect.Size / 2 + new Vector2(Gap)).WithZ();
    }

    public void OnPointerExit(PointerEvent pointer) => Close();

    protected internal override void OnCopied() => overlay = null;

    protected override void OnDisable() => Close();

    /// <summary>Above the node if there is room, else below it, and never off the screen.</summary>
    Vector2 CentreFor(Vector2 reach)
    {
        var owner = Node.Rect.World;
        float y = owner.Max.Y + 2 * reach.Y <= Screen.Height ? owner.Max.Y + reach.Y : owner.Y - reach.Y;
        return Vector2.Clamp(new Vector2(owner.Center.X, y), reach, Screen.Size - reach);
    }

    void Close()
    {
        overlay?.Destroy();
        overlay = null;
    }
}
