namespace Quillamander.Game;

public static partial class Tools
{
    /// <summary>Puts a badge on a corner or an edge of a rectangle, drawn in by half of <paramref name="size"/>.</summary>
    public static Node addNotificationObject(
        Template template, Node parent, Align anchor = Align.BottomRight, Sprite? sprite = null, Vector2? size = null) =>
        template.Create(parent, badge =>
        {
            if (sprite != null) badge.Require<Image>().Sprite = sprite;
            badge.Rect.AnchoredPosition = (parent.Rect.Size - (size ?? Vector2.One)) * (anchor.Fraction() - new Vector2(0.5f));
        });
}
