using System.Text.Json;

namespace Quillamander.Game;

/// <summary>A place in a JSON reply from a social network. Whatever is missing or of the wrong kind reads as empty.</summary>
public readonly struct GraphReply(JsonElement element)
{
    public string Text => element.ValueKind == JsonValueKind.String ? element.GetString()! : "";

    public int Number => element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out int number) ? number : 0;

    /// <summary>The entries of a list; none for anything else.</summary>
    public GraphReply[]? Entries =>
        element.ValueKind == JsonValueKind.Array ? [.. element.EnumerateArray().Select(entry => new GraphReply(entry))] : null;

    public GraphReply this[string member] =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(member, out var value) ? new GraphReply(value) : default;

    public static GraphReply Parse(string json)
    {
        try
        {
            return json.Length == 0 ? default : new GraphReply(JsonElement.Parse(json));
        }
        catch (JsonException)
        {
            return default;
        }
    }
}
