namespace Quillamander.Game;

/// <summary>A sprite over which other shapes of it fade in, each by its weight.</summary>
public sealed class BlendedSprite : SpriteView
{
    public const float FullWeight = 100;

    public (Sprite Sprite, float Weight)[] Shapes = [];

    protected override void Draw(DrawList list)
    {
        base.Draw(list);
        foreach (var (shape, weight) in Shapes)
            list.Draw(shape, shape.Bounds, Color.WithAlpha(Color.A * Maths.Clamp01(weight / FullWeight)), Material);
    }
}
