namespace Quillamander.Engine;

/// <summary>Moves a child up and down within its own rectangle, by dragging, flicking and the wheel.</summary>
public sealed class ScrollView : Component, IPointerDrag, IPointerWheel
{
    const float UnitsPerNotch = 150;

    /// <summary>The share of a glide that is spent in a step.</summary>
    const float WheelEase = 0.25f;
    const float FlickEase = 0.06f;

    /// <summary>How much of a step's movement goes into the speed with which a drag is let go.</summary>
    const float SpeedResponse = 0.4f;

    bool isDragged;
    bool wasPushed;
    float speed;
    float ease;
    float lastOffset;

    /// <summary>Raised with <see cref="Position"/> in every step in which the content moved, or was pushed against an end.</summary>
    public event Action<float>? Scrolled;

    /// <summary>The child that moves. It may be replaced, resized or moved from outside.</summary>
    public Node Content { get; set; } = null!;

    public ScrollBar? Bar { get; set; }

    /// <summary>Whether the user may scroll.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>0 shows the bottom of the content and 1 the top.</summary>
    public float Position
    {
        get => Range > 0 ? 1 - Maths.Clamp01(Offset / Range) : 1;
        set
        {
            Layout.Refresh(Content);
            JumpTo((1 - value) * Range);
        }
    }

    /// <summary>How far the content can move.</summary>
    public float Range => MathF.Max(0, Content.Rect.Height - Node.Rect.Height);

    /// <summary>How much of the content lies above the view.</summary>
    float Offset => Content.LocalPosition.Y + Content.Rect.Local.Max.Y - Node.Rect.Local.Max.Y;

    /// <summary>Scrolls just far enough to bring a part of the content into view.</summary>
    public void Reveal(Node part)
    {
        Layout.Refresh(Content);
        var area = part.Rect.World;
        float above = Node.ToLocal(area.Max.WithZ()).Y - Node.Rect.Local.Max.Y;
        float below = Node.Rect.Local.Y - Node.ToLocal(area.Min.WithZ()).Y;
        JumpTo(Offset + (above > 0 ? -above : MathF.Max(0, below)));
    }

    public void OnPointerDrag(PointerEvent pointer)
    {
        if (!Vertical) return;
        (isDragged, wasPushed, ease) = (true, true, FlickEase);
        MoveTo(Offset + Node.ToLocal(pointer.Position.WithZ()).Y - Node.ToLocal((pointer.Position - pointer.Delta).WithZ()).Y);
    }

    public void OnPointerWheel(float notches)
    {
        if (!Vertical) return;
        speed = (ease == WheelEase ? speed : 0) - notches * UnitsPerNotch * WheelEase;
        (wasPushed, ease) = (true, WheelEase);
    }

    protected override void OnDisable() => (isDragged, speed) = (false, 0);

    protected override void OnLateUpdate()
    {
        if (!Content.IsAlive()) return;
        isDragged &= Input.IsHeld;
        if (Input.WasPressed || !Vertical) speed = 0;
        if (isDragged) speed = Maths.Lerp(speed, Offset - lastOffset, SpeedResponse);
        else Glide();

        Bar?.Show(this);
        if (MathF.Abs(Offset - lastOffset) < 0.01f && !wasPushed) return;
        (lastOffset, wasPushed) = (Offset, false);
        Scrolled?.Invoke(Position);
    }

    void Glide()
    {
        MoveTo(Offset + speed);
        speed = MathF.Abs(speed) < 0.05f ? 0 : speed * (1 - ease);
    }

    void JumpTo(float offset)
    {
        speed = 0;
        MoveTo(offset);
    }

    void MoveTo(float offset)
    {
        float distance = Math.Clamp(offset, 0, Range) - Offset;
        if (MathF.Abs(distance) > 0.01f) Content.Rect.AnchoredPosition += new Vector2(0, distance);
    }
}
