namespace Quillamander.Engine;

/// <summary>Finds, once for each clip, the dials that its channels drive below one node.</summary>
/// <param name="skipMissing">Lets a dance that is shared by many figures wag a tail that some of them lack.</param>
sealed class DialSet(Node root, bool skipMissing)
{
    readonly Dictionary<Clip, Dial?[]> byClip = [];
    readonly Dictionary<(Node, Property, Action<Node, float>?), Dial> byTarget = [];

    /// <summary>The dials in the order of the clip's channels.</summary>
    public Dial?[] Of(Clip clip) => byClip.TryGetValue(clip, out var dials) ? dials : byClip[clip] = Bind(clip);

    static Node? Descendant(Node? parent, string name)
    {
        foreach (var child in parent?.Children ?? [])
        {
            if ((child.Name == name ? child : Descendant(child, name)) is { } found) return found;
        }
        return null;
    }

    Dial?[] Bind(Clip clip) => [.. clip.Channels.Select(channel => DialOf(channel, clip))];

    Dial? DialOf(Channel channel, Clip clip)
    {
        var node = channel.Path == null ? channel.Node ?? root : channel.Path.Split('/').Aggregate((Node?)root, Descendant);
        if (node == null && skipMissing) return null;
        if (node == null) throw new InvalidOperationException($"{root} has no \"{channel.Path}\" for the clip \"{clip.Name}\".");
        var key = (node, channel.Property, channel.Setter);
        return byTarget.GetValueOrDefault(key) ?? (byTarget[key] = new Dial(node, channel.Property, channel.Setter));
    }
}
