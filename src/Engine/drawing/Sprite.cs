using System.Collections.Concurrent;

namespace Quillamander.Engine;

/// <summary>A picture with a size, a pivot and a stretchable middle. Knowing these costs no drawing.</summary>
public abstract class Sprite : Picture
{
    /// <summary>Canvas units to one world unit.</summary>
    public const float UnitsPerWorldUnit = 100;

    /// <summary>A plain white square, one world unit wide.</summary>
    public static readonly Sprite White = new WhiteSprite();

    static readonly ConcurrentDictionary<string, Sprite> Known = new(StringComparer.OrdinalIgnoreCase);

    public string Name { get; protected init; } = "";

    /// <summary>The point that sits on the node, in fractions of the size from the bottom left.</summary>
    public Vector2 Pivot { get; protected init; } = new(0.5f);

    /// <summary>The rim that keeps its size when the sprite is stretched.</summary>
    public Slice Slice { get; protected init; }

    /// <summary>Where its face lies, past its outline and lip, if its picture says.</summary>
    public Face? Face { get; protected init; }

    /// <summary>The sprite's rectangle around its pivot, in world units.</summary>
    public Rect Bounds => new(-Pivot * Size / UnitsPerWorldUnit, Size / UnitsPerWorldUnit);

    /// <summary>The names of all files under content/art.</summary>
    public static IEnumerable<string> AllNames =>
        Content.List("art").Where(path => path.EndsWith(".svg")).Select(path => path["art/".Length..^".svg".Length]);

    /// <summary>
    /// The picture content/art/<paramref name="name"/>.svg. "file#group" is one top-level group of a file: it keeps the size of
    /// the whole file, its pivot is the group's data-joint, and only the pixels it covers are stored and drawn.
    /// </summary>
    public static Sprite Named(string name) => Known.GetOrAdd(name, SvgSprite.Load);

    /// <summary>Whether there is a file of this name.</summary>
    public static bool Exists(string name) => Known.ContainsKey(name) || Content.Exists(SvgSprite.PathOf(name));

    /// <summary>A sprite of one canvas unit to the pixel, or none if the bytes are no picture.</summary>
    public static Sprite? FromPng(byte[] bytes) => BitmapSprite.Decode(bytes);

    public override string ToString() => Name;
}
