using System.Collections.Concurrent;
using System.Xml.Linq;

namespace Quillamander.Engine;

/// <summary>
/// The parts of a rigged picture: its top-level groups, in drawing order. A group turns about its data-joint, hangs on the group
/// named by its data-parent, and with display="none" is unseen until a clip fades it in.
/// </summary>
sealed class Skeleton
{
    static readonly ConcurrentDictionary<string, Skeleton> Known = new(StringComparer.OrdinalIgnoreCase);

    Skeleton(string art)
    {
        var whole = Sprite.Named(art);
        string path = SvgSprite.PathOf(art);
        Parts = [.. XElement.Parse(Content.Text(path)).Elements()
            .Where(element => element.Name.LocalName == "g" && element.Attribute("id") != null)
            .Select(group => Read(group, whole))];
        if (Parts.Find(part => part.Parent != null && !Parts.Exists(other => other.Name == part.Parent)) is { } orphan)
            throw new ContentException(path, $"\"{orphan.Name}\" hangs on \"{orphan.Parent}\", which is no group");
    }

    public List<Part> Parts { get; }

    public static Skeleton Of(string art) => Known.GetOrAdd(art, name => new Skeleton(name));

    static Part Read(XElement group, Sprite whole)
    {
        string name = group.Attribute("id")!.Value;
        var sprite = Sprite.Named($"{whole.Name}#{name}");
        var joint = (sprite.Pivot - whole.Pivot) * whole.Size;
        bool isHidden = group.Attribute("display")?.Value == "none";
        return new Part(name, group.Attribute("data-parent")?.Value, joint, group.HasElements ? sprite : null, isHidden);
    }

    /// <summary>A part, with its joint measured from the picture's pivot.</summary>
    public sealed record Part(string Name, string? Parent, Vector2 Joint, Sprite? Sprite, bool IsHidden);
}
