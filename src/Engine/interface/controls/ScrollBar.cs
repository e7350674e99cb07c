namespace Quillamander.Engine;

/// <summary>Shows where a scroll view stands and lets it be dragged there. It hides while there is nothing to scroll.</summary>
public sealed class ScrollBar : Component, IPointerDown, IPointerDrag, IPointerWheel
{
    const float ShortestThumb = 80;

    ScrollView? view;

    /// <summary>Where the thumb was taken hold of, from its middle.</summary>
    float grip;

    public Node Thumb { get; set; } = null!;

    float Travel => Node.Rect.Height - Thumb.Rect.Height;

    public void OnPointerDown(PointerEvent pointer)
    {
        float fromThumb = Thumb.ToLocal(pointer.Position.WithZ()).Y;
        grip = MathF.Abs(fromThumb) <= Thumb.Rect.Height / 2 ? fromThumb : 0;
        OnPointerDrag(pointer);
    }

    public void OnPointerDrag(PointerEvent pointer)
    {
        if (view is not { Vertical: true } || Travel <= 0) return;
        view.Position = 0.5f + (Node.ToLocal(pointer.Position.WithZ()).Y - grip - Node.Rect.Local.Center.Y) / Travel;
    }

    public void OnPointerWheel(float notches) => view?.OnPointerWheel(notches);

    internal void Show(ScrollView owner)
    {
        view = owner;
        if (Node.Active != owner.Range > 0) Node.Active = owner.Range > 0;
        if (!Node.Active) return;
        Thumb.Rect.Height = MathF.Max(ShortestThumb, Node.Rect.Height * owner.Node.Rect.Height / owner.Content.Rect.Height);
        Thumb.Rect.AnchoredPosition = new Vector2(0, (owner.Position - 0.5f) * Travel);
    }
}
