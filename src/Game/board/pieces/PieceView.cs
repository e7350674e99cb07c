namespace Quillamander.Game;

/// <summary>The picture of a piece. A new piece shows only once it has fallen past the top edge of the board.</summary>
public sealed class PieceView : SpriteView
{
    public Item item = null!;

    /// <summary>How brightly the piece flares up before it bursts, from 0 to 1.</summary>
    public float Glare { get; set; }

    protected override void OnDisable() => Glare = 0;

    protected override void Draw(DrawList list)
    {
        var clip = list.Clip;
        if (item.falling)
        {
            var edge = LevelManager.Instance.GameField.ToWorld(Vector3.UnitY * LevelManager.squareHeight / 2);
            list.Clip = clip.Intersect(new Rect(0, 0, Screen.Width, GridCamera.instance.ToScreen(edge).Y));
        }
        base.Draw(list);
        if (Glare > 0 && Sprite != null) list.Draw(Sprite, Sprite.Bounds, Color.White.WithAlpha(Glare), Material.Additive);
        list.Clip = clip;
    }
}
