namespace Quillamander.Game;

public static partial class Tools
{
    /// <summary>
    /// Puts a badge on a corner or an edge of a rectangle, drawn in by half of <paramref name="size"/>. It is held to that
    /// corner, so that it stays there when the rectangle grows or shrinks, as a chosen tab does.
    /// </summary>
    public static Node addNotificationObject(
        Template template, Node parent, Align anchor = Align.BottomRight, Sprite? sprite = null, Vector2? size = null) =>
        template.Create(parent, badge =>
        {
            if (sprite != null) badge.Require<Image>().Sprite = sprite;
            var corner = anchor.Fraction();
            (badge.Rect.AnchorMin, badge.Rect.AnchorMax) = (corner, corner);
            badge.Rect.AnchoredPosition = -(size ?? Vector2.One) * (corner - new Vector2(0.5f));
        });
}
