namespace Quillamander.Game;

// Pictures, and the surfaces that things stand on.
public static partial class Kit
{
    /// <summary>A picture at its own size in the middle of its parent; resized, it keeps its proportions.</summary>
    public static Image Picture(this SceneObject parent, Sprite? sprite) =>
        parent.Surface(sprite, "Picture").Sized(sprite?.Size.X ?? 0, sprite?.Size.Y ?? 0).Set(image => image.KeepAspect = true);

    public static Image Picture(this SceneObject parent, string art) => parent.Picture(Sprite.Named(art));

    /// <summary>A menu picture in a square; <c>NONE</c> leaves the square empty for code to fill.</summary>
    public static Image Icon(this SceneObject parent, ResLoad.MenuImage image, float side = Space.Target) =>
        parent.Picture(KitArt.Menu(image)).Sized(side).Named("Icon");

    public static Image Icon(this SceneObject parent, Glyph glyph, float side = Space.XL) =>
        parent.Picture(KitArt.Icon(glyph)).Sized(side).Named("Icon");

    /// <summary>A picture that fills its parent until it is placed, nine-sliced if it has a rim.</summary>
    public static Image Surface(this SceneObject parent, Sprite? sprite, string name = "Surface") =>
        parent.Box(name).Add(new Image { Sprite = sprite });

    /// <summary>A flat colour: a dimmer, or with <see cref="Color.Clear"/> an invisible area that takes clicks.</summary>
    public static Image Sheet(this SceneObject parent, Color color) => parent.Surface(Sprite.White, "Sheet").Tinted(color);

    /// <summary>How far inside its edges a card's face begins, clear of its rim, its lip and its rounded corners.</summary>
    public const float CardRim = 24;

    /// <summary>A raised light card: a row of a list, an offer in a shop.</summary>
    public static Image Card(this SceneObject parent) => parent.KitSurface("Card");

    /// <summary>A card that stands out from its neighbours.</summary>
    public static Image GoldCard(this SceneObject parent) => parent.KitSurface("Card_Gold");

    /// <summary>A hollow in a light surface, to hold an icon or a list.</summary>
    public static Image Well(this SceneObject parent) => parent.KitSurface("Well");

    /// <summary>A wooden board with a nail in each corner.</summary>
    public static Image Plank(this SceneObject parent) => parent.KitSurface("Plank");

    /// <summary>A dark lozenge behind a number that lies over the scenery.</summary>
    public static Image Pill(this SceneObject parent) => parent.KitSurface("Pill");

    /// <summary>A plain rounded shape of any colour.</summary>
    public static Image Plate(this SceneObject parent, Color color) => parent.KitSurface("Plate").Tinted(color);

    /// <summary>A ruled line, 20 units high.</summary>
    public static Image Divider(this SceneObject parent, float width) => parent.KitSurface("Divider").Sized(width, 20);

    /// <summary>A sunburst to stand behind a reward.</summary>
    public static Image Rays(this SceneObject parent, float side) => parent.KitSurface("Rays").Sized(side).Shining();

    /// <summary>A soft round light.</summary>
    public static Image Glow(this SceneObject parent, float side) => parent.KitSurface("Glow").Sized(side).Shining();

    /// <summary>How far above its lower edge a bubble's white face ends: below it lie its lip, its rim and its shadow.</summary>
    public const float BubbleLip = 22;

    /// <summary>A speech bubble with its tail under the left, middle or right of its lower edge. Pad its text by 36.</summary>
    public static Image Bubble(this SceneObject parent, Align tail = Align.BottomLeft)
    {
        const float TailInset = 56, TailOverlap = 24;
        var bubble = parent.KitSurface("Bubble");
        var tip = bubble.Picture(KitArt.Named("bubble_tail")).Named("Tail");
        float side = 1 - 2 * tail.Fraction().X;
        tip.Place(tail, side * TailInset, TailOverlap - tip.Node.Rect.Height).Pivot();
        if (side < 0) tip.Node.LocalScale = new Vector3(-1, 1, 1);
        return bubble;
    }

    /// <summary>A round mark on the upper right corner of its parent. Give it a <see cref="Number"/> to make it count.</summary>
    public static Image Badge(this SceneObject parent, ResLoad.MenuImage image = ResLoad.MenuImage.RedIndicator) =>
        parent.Icon(image, Space.XL).Place(Align.TopRight, Space.S, Space.S).Pivot().Named("Badge").Floating();

    static Image KitSurface(this SceneObject parent, string name) => parent.Surface(KitArt.Named(name), name);

    static Image Shining(this Image light) => light.Tinted(Palette.Gold).Set(image => image.BlocksPointer = false);
}
