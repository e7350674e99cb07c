/*
 * Reads a sprite's measures from an SVG file's attributes and later paints the file, or one group
 * of it, onto a canvas. Load runs the constructor, which scans forward through the XML without
 * building a tree, and turns malformed content into a ContentException that names the file. Paint
 * parses the text afresh and, for a group, has Isolate rearrange that private tree first. The
 * constructor has by then proved that the group exists, which Isolate relies on.
 */
using System.Globalization;
using System.Text;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Quillamander.Engine;

/// <summary>A sprite made of an SVG file, or of one top-level group of it.</summary>
sealed class SvgSprite : Sprite
{
    readonly string path;
    readonly string? group;
    readonly Rect viewBox;

    SvgSprite(string name)
    {
        Name = name;
        path = PathOf(name);
        // "ui#star" gives the path art/ui.svg and the group "star"; without a "#" the whole file
        // is the sprite.
        group = name.Split('#') is [_, var id] ? id : null;

        using var reader = XmlReader.Create(new StringReader(Content.Text(path)));
        reader.MoveToContent();
        var box = Numbers(reader, "viewBox", 4) ?? throw new FormatException("it has no viewBox");
        viewBox = new Rect(box[0], box[1], box[2], box[3]);
        if (viewBox.IsEmpty) throw new FormatException("its viewBox is empty");
        if (Numbers(reader, "data-pivot", 2) is { } pivot) Pivot = new Vector2(pivot[0], pivot[1]);
        if (Numbers(reader, "data-slice", 4) is { } rim) Slice = new Slice(rim[0], rim[1], rim[2], rim[3]);
        if (Numbers(reader, "data-face", 5) is { } face) Face = new Face(face[0], face[1], face[2], face[3], face[4]);
        if (group == null) return;

        // The reader only moves forward, so the root's attributes must all be read before this.
        SkipToGroup(reader);
        if (Numbers(reader, "data-joint", 2) is { } joint)
            Pivot = new Vector2(joint[0] - viewBox.X, viewBox.Max.Y - joint[1]) / Size;
    }

    public override Vector2 Size => viewBox.Size;

    public static string PathOf(string name) => $"art/{name.Split('#')[0]}.svg";

    public static Sprite Load(string name)
    {
        try
        {
            return new SvgSprite(name);
        }
        catch (Exception error) when (error is XmlException or FormatException)
        {
            throw new ContentException(PathOf(name), error.Message);
        }
    }

    /// <summary>
    /// The group is included because sprites from one file share its text but not their pixels.
    /// </summary>
    internal override byte[] Fingerprint() => Encoding.UTF8.GetBytes(group + Content.Text(path));

    internal override void Paint(SKCanvas canvas)
    {
        var root = XElement.Parse(Content.Text(path));
        // Makes one viewBox unit one canvas unit, whatever width and height the file declares.
        root.SetAttributeValue("width", Size.X);
        root.SetAttributeValue("height", Size.Y);
        if (group != null) Isolate(root);
        using var svg = new SKSvg();
        if (svg.FromSvg(root.ToString(SaveOptions.DisableFormatting)) is { } picture) canvas.DrawPicture(picture);
    }

    /// <summary>Turns all but the group into definitions, which the group may still refer to.</summary>
    void Isolate(XElement root)
    {
        var shown = root.Elements().First(element => IsGroup(element.Attribute("id")?.Value));
        // Null removes the attribute, so a group hidden in the file still shows.
        shown.SetAttributeValue("display", null);
        // The list must be made before the removal, since the lazy query would find nothing
        // afterwards.
        var others = root.Elements().Where(element => element != shown).ToList();
        others.Remove();
        root.AddFirst(new XElement(root.Name.Namespace + "defs", others));
    }

    void SkipToGroup(XmlReader reader)
    {
        while (reader.Read())
        {
            // Depth 1 is a direct child of the root. Returning here leaves the reader on the
            // group, ready for its attributes.
            if (reader is { NodeType: XmlNodeType.Element, Depth: 1 } && IsGroup(reader.GetAttribute("id"))) return;
        }
        throw new FormatException($"it has no top-level group \"{group}\"");
    }

    bool IsGroup(string? id) => string.Equals(id, group, StringComparison.OrdinalIgnoreCase);

    static float[]? Numbers(XmlReader reader, string attribute, int count)
    {
        if (reader.GetAttribute(attribute) is not { } text) return null;
        string[] words = text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        if (words.Length != count) throw new FormatException($"{attribute} needs {count} numbers");
        return Array.ConvertAll(words, word => float.Parse(word, CultureInfo.InvariantCulture));
    }
}
