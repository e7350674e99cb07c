/*
 * Edits the label's text at a caret index, which must stay between 0 and the text's length. A
 * press moves the caret to the nearest gap between letters. While the field is focused, OnUpdate
 * inserts the typed letters, then applies the struck key and raises the events last. OnAnimate
 * shows the outcome through the placeholder and the blinking caret.
 */
namespace Quillamander.Engine;

/// <summary>One line of text that the user types while the field is selected.</summary>
public sealed class TextField : Component, ISelectable, IPointerDown
{
    const double BlinkPeriod = 1;

    int caret;
    double lastEdit;

    /// <summary>Raised with the new text after each edit by the user.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised with the text when Enter is struck.</summary>
    public event Action<string>? Submitted;

    public Label Label { get; set; } = null!;

    /// <summary>A child of the label, anchored to its left edge.</summary>
    public Graphic Caret { get; set; } = null!;

    /// <summary>Shown while the field is empty and not selected.</summary>
    public Graphic? Placeholder { get; set; }

    public int MaxLength { get; set; } = 32;

    public bool Interactable { get; set; } = true;

    /// <summary>
    /// Setting this puts the caret at the end and raises no event. Insert and Strike write to the
    /// label directly, so the caret stays where they leave it.
    /// </summary>
    public string Text
    {
        get => Label.Text;
        set => (Label.Text, caret) = (value, value.Length);
    }

    public bool IsFocused => Interactable && Pointer.Selected == Node;

    public void Focus() => Pointer.Selected = Node;

    public void OnPointerDown(PointerEvent pointer)
    {
        float x = Label.Node.ToLocal(pointer.Position.WithZ()).X - Label.Node.Rect.Local.X;
        var layout = Label.Layout;
        // A text of n letters has n + 1 gaps, both ends included. With gaps at 0, 10 and 20, a
        // press at 13 gives caret 1.
        caret = Enumerable.Range(0, layout.LetterCount + 1).MinBy(gap => MathF.Abs(layout.GapBefore(gap) - x));
        lastEdit = Time.Unscaled;
    }

    protected override void OnWake() => Label.Style = Label.Style with { IsRich = false, Wraps = false };

    protected override void OnUpdate()
    {
        if (!IsFocused || (Input.Typed == "" && Input.Struck == Key.None)) return;
        string before = Text;
        foreach (char letter in Input.Typed) Insert(letter);
        Strike(Input.Struck);
        lastEdit = Time.Unscaled;
        // Compares with the text before the whole step, so a letter typed and erased within one
        // step raises nothing.
        if (Text != before) Changed?.Invoke(Text);
        if (Input.Struck == Key.Enter) Submitted?.Invoke(Text);
    }

    protected override void OnAnimate()
    {
        Placeholder?.Enabled = Text == "" && !IsFocused;
        // Counting from the last edit keeps the caret visible for the half period after it.
        Caret.Enabled = IsFocused && (Time.Unscaled - lastEdit) % BlinkPeriod < BlinkPeriod / 2;
        Caret.Node.Rect.AnchoredPosition = new Vector2(Label.Layout.GapBefore(caret), 0);
    }

    void Insert(char letter)
    {
        if (Text.Length >= MaxLength || char.IsControl(letter) || !Label.Style.Font.Has(letter)) return;
        Label.Text = Text.Insert(caret++, letter.ToString());
    }

    void Strike(Key key)
    {
        switch (key)
        {
            // With "abcd" and caret 3 this removes index 2, leaving "abd" and caret 2.
            case Key.Backspace when caret > 0: Label.Text = Text.Remove(--caret, 1); break;
            case Key.Delete when caret < Text.Length: Label.Text = Text.Remove(caret, 1); break;
            case Key.Left when caret > 0: caret--; break;
            case Key.Right when caret < Text.Length: caret++; break;
            case Key.Home: caret = 0; break;
            case Key.End: caret = Text.Length; break;
        }
    }
}
