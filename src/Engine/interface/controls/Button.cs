namespace Quillamander.Engine;

/// <summary>
/// Something to click. It swells under the pointer, sinks and darkens while held and is grey when not interactable, all in the
/// drawing alone: its node never moves.
/// </summary>
public sealed class Button : GroupEffect, ISelectable, IPointerDown, IPointerUp, IPointerClick, IPointerEnter, IPointerExit
{
    const float HoverGrowth = 5;
    const float SinkDepth = 8;
    const float EaseRate = 24;
    static readonly Color HeldTint = new(0.88f, 0.86f, 0.88f);

    bool isHovered;
    float swell;
    float depth;

    public event Action? Clicked;

    /// <summary>The face, whose picture and material say what state the button is in.</summary>
    public Image Target { get; set; } = null!;

    public bool Interactable { get; set; } = true;

    /// <summary>Switch this off where something else moves the pressed button.</summary>
    public bool Sinks { get; set; } = true;

    public bool IsHeld { get; private set; }

    public void OnPointerDown(PointerEvent pointer) => IsHeld = Interactable;

    public void OnPointerUp(PointerEvent pointer) => IsHeld = false;

    public void OnPointerEnter(PointerEvent pointer) => isHovered = true;

    public void OnPointerExit(PointerEvent pointer) => isHovered = false;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (Interactable) Clicked?.Invoke();
    }

    internal override void Apply(DrawList list)
    {
        if (!Interactable) list.DefaultMaterial = Material.Grey;
        if (swell == 0 && depth == 0) return;
        var area = Node.Rect.World;
        float scale = 1 + HoverGrowth * swell / MathF.Max(100, MathF.Max(area.Width, area.Height) / 2);
        list.Tint *= Color.Lerp(Color.White, HeldTint, depth);
        list.WorldToScreen *= Matrix4x4.CreateScale(scale, area.Center.WithZ())
            * Matrix4x4.CreateTranslation(0, Sinks ? -SinkDepth * depth : 0, 0);
    }

    protected override void OnAnimate()
    {
        swell = Eased(swell, isHovered && Interactable && !IsHeld);
        depth = Eased(depth, IsHeld);
    }

    protected override void OnDisable() => (IsHeld, isHovered, swell, depth) = (false, false, 0, 0);

    static float Eased(float value, bool on)
    {
        float goal = on ? 1 : 0;
        return MathF.Abs(goal - value) < 0.01f ? goal : Maths.Lerp(value, goal, EaseRate * Time.UnscaledDelta);
    }
}
