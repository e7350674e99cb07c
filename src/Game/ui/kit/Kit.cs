namespace Quillamander.Game;

/// <summary>
/// The words that templates are written in. A noun makes a child of the node or component it is called on and returns the new
/// part; every other word adjusts a part and returns it, so that one line says what a thing is and where it stands:
/// <c>coins = card.Number().Aligned(Align.Left).Place(Align.Left, 120, 0, 300, 60);</c>
/// </summary>
public static partial class Kit
{
    /// <summary>An empty rectangle that fills its parent until it is placed.</summary>
    public static Node Box(this SceneObject parent, string name = "Box") => NodeOf(parent).Child(name).Stretch();

    /// <summary>A canvas that covers the screen, or fills its parent if that is on a canvas already.</summary>
    public static Node Canvas(this SceneObject parent, string name, int depth = 0)
    {
        var node = parent.Box(name);
        node.Add(new Canvas { Depth = depth }).CoverScreen();
        return node;
    }

    /// <summary>Pins a place of a part to the same place of its parent, and moves it right and up from there.</summary>
    public static T Place<T>(this T part, Align place, float x, float y, float width, float height) where T : SceneObject
    {
        var anchor = place.Fraction();
        NodeOf(part).Rect.Set(anchor, anchor, anchor, new Vector2(x, y), new Vector2(width, height));
        return part;
    }

    /// <summary>Places a part that keeps its size.</summary>
    public static T Place<T>(this T part, Align place, float x = 0, float y = 0) where T : SceneObject =>
        part.Place(place, x, y, NodeOf(part).Rect.Width, NodeOf(part).Rect.Height);

    /// <summary>Gives a part a fixed size. One that was stretched goes to the middle of its parent.</summary>
    public static T Sized<T>(this T part, float width, float height) where T : SceneObject
    {
        var rect = NodeOf(part).Rect;
        if (rect.AnchorMin != rect.AnchorMax) return part.Place(Align.Center, 0, 0, width, height);
        rect.Size = new Vector2(width, height);
        return part;
    }

    public static T Sized<T>(this T part, float side) where T : SceneObject => part.Sized(side, side);

    /// <summary>Fills the parent, less a margin on each side.</summary>
    public static T Stretch<T>(this T part, float left, float top, float right, float bottom) where T : SceneObject
    {
        NodeOf(part).Rect.Stretch(left, top, right, bottom);
        return part;
    }

    public static T Stretch<T>(this T part, float margin = 0) where T : SceneObject =>
        part.Stretch(margin, margin, margin, margin);

    /// <summary>A strip across the parent, so far below its top.</summary>
    public static T Top<T>(this T part, float height, float inset = 0, float left = 0, float right = 0) where T : SceneObject =>
        part.Strip(new(0, 1), new(1, 1), new((left - right) / 2, -inset), new(-left - right, height));

    /// <summary>A strip across the parent, so far above its bottom.</summary>
    public static T Bottom<T>(this T part, float height, float inset = 0, float left = 0, float right = 0)
        where T : SceneObject =>
        part.Strip(new(0, 0), new(1, 0), new((left - right) / 2, inset), new(-left - right, height));

    /// <summary>A strip down the parent, so far from its left edge.</summary>
    public static T Left<T>(this T part, float width, float inset = 0, float top = 0, float bottom = 0) where T : SceneObject =>
        part.Strip(new(0, 0), new(0, 1), new(inset, (bottom - top) / 2), new(width, -top - bottom));

    /// <summary>A strip down the parent, so far from its right edge.</summary>
    public static T Right<T>(this T part, float width, float inset = 0, float top = 0, float bottom = 0) where T : SceneObject =>
        part.Strip(new(1, 0), new(1, 1), new(-inset, (bottom - top) / 2), new(width, -top - bottom));

    /// <summary>Changes the point about which a part scales and turns, without moving it.</summary>
    public static T Pivot<T>(this T part, Align place = Align.Center) where T : SceneObject
    {
        var rect = NodeOf(part).Rect;
        rect.AnchoredPosition += (place.Fraction() - rect.Pivot) * rect.SizeDelta;
        rect.Pivot = place.Fraction();
        return part;
    }

    public static T Named<T>(this T part, string name) where T : SceneObject => part.Set(_ => NodeOf(part).Name = name);

    public static T Hidden<T>(this T part) where T : SceneObject => part.Set(_ => NodeOf(part).Active = false);

    public static T Turned<T>(this T part, float degrees) where T : SceneObject => part.Set(_ => NodeOf(part).Angle = degrees);

    /// <summary>Colours the picture or text of a part.</summary>
    public static T Tinted<T>(this T part, Color color) where T : SceneObject =>
        part.Set(_ => NodeOf(part).Require<Visual>().Color = color);

    /// <summary>Lets the pointer pass through a part and everything on it.</summary>
    public static T NoHits<T>(this T part) where T : SceneObject =>
        part.Set(_ => (NodeOf(part).Get<FadeGroup>() ?? NodeOf(part).Add<FadeGroup>()).BlocksPointer = false);

    /// <summary>Keeps a part out of its parent's row, column or grid.</summary>
    public static T Floating<T>(this T part) where T : SceneObject => part.Set(_ => NodeOf(part).Add<Floating>());

    /// <summary>Any other adjustment, without breaking the line.</summary>
    public static T Set<T>(this T part, Action<T> adjust) where T : SceneObject
    {
        adjust(part);
        return part;
    }

    /// <summary>A box that lines its children up from left to right.</summary>
    public static RowLayout Row(this SceneObject parent, float spacing = Space.S, Align align = Align.Center) =>
        parent.Box("Row").Add(new RowLayout { Spacing = spacing, Align = align });

    /// <summary>A box that stacks its children from the top down.</summary>
    public static ColumnLayout Column(this SceneObject parent, float spacing = Space.S, Align align = Align.Center) =>
        parent.Box("Column").Add(new ColumnLayout { Spacing = spacing, Align = align });

    /// <summary>A box that sets its children in cells, as many to a row as fit.</summary>
    public static GridLayout Grid(this SceneObject parent, float cellWidth, float cellHeight, float spacing = Space.S) =>
        parent.Box("Grid").Add(new GridLayout { CellSize = new(cellWidth, cellHeight), Spacing = spacing, Align = Align.Top });

    static T Strip<T>(this T part, Vector2 from, Vector2 to, Vector2 position, Vector2 sizeDelta) where T : SceneObject
    {
        NodeOf(part).Rect.Set(from, to, (from + to) / 2, position, sizeDelta);
        return part;
    }

    static Node NodeOf(SceneObject part) => part as Node ?? ((Component)part).Node;
}
