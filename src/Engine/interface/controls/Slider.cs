namespace Quillamander.Engine;

/// <summary>A number chosen by pressing or dragging along the width of its node.</summary>
public sealed class Slider : Component, ISelectable, IPointerDown, IPointerDrag
{
    /// <summary>Raised with the new value whenever it changes, by the user or by code.</summary>
    public event Action<float>? Changed;

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    public bool WholeNumbers { get; set; }

    public bool Interactable { get; set; } = true;

    /// <summary>A child that rides along the width.</summary>
    public Node? Handle { get; set; }

    /// <summary>A picture that is filled as far as the value.</summary>
    public Image? Bar { get; set; }

    public float Value
    {
        get => Math.Clamp(field, Min, Max);
        set
        {
            float before = Value;
            field = WholeNumbers ? MathF.Round(value) : value;
            Show();
            if (Value != before) Changed?.Invoke(Value);
        }
    }

    public void OnPointerDown(PointerEvent pointer) => OnPointerDrag(pointer);

    public void OnPointerDrag(PointerEvent pointer)
    {
        if (!Interactable) return;
        var track = Node.Rect.Local;
        Value = Maths.Lerp(Min, Max, Maths.InverseLerp(track.X, track.Max.X, Node.ToLocal(pointer.Position.WithZ()).X));
    }

    protected override void OnEnable() => Show();

    void Show()
    {
        float share = Maths.InverseLerp(Min, Max, Value);
        Bar?.Fill = share;
        if (Handle != null) Handle.Rect.AnchorMin = Handle.Rect.AnchorMax = new Vector2(share, 0.5f);
    }
}
