using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillamander.Engine;

/// <summary>The files that ship with the game, named by their path below the content folder in any letter case.</summary>
public static class Content
{
    static readonly Lazy<Dictionary<string, string>> files = new(IndexFiles);

    /// <summary>Public fields by name, enumerations by member name, comments allowed, unknown fields refused.</summary>
    public static JsonSerializerOptions JsonOptions { get; } = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        AllowTrailingCommas = true,
        RespectNullableAnnotations = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters =
        {
            new JsonStringEnumConverter(), new JsonForms.HexColor(), new JsonForms.Pair(), new JsonForms.Triple(),
            new JsonForms.SpriteName(),
        },
    };

    public static string Root { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    public static bool Exists(string name) => files.Value.ContainsKey(name);

    /// <summary>The names of the files in a folder and below it, sorted.</summary>
    public static IEnumerable<string> List(string folder) => files.Value.Keys
        .Where(name => name.StartsWith(folder + "/", StringComparison.OrdinalIgnoreCase))
        .Order(StringComparer.Ordinal);

    public static string PathOf(string name) => files.Value.GetValueOrDefault(name) ?? throw new ContentException(name, "is missing");

    public static string Text(string name) => File.ReadAllText(PathOf(name));

    public static byte[] Bytes(string name) => File.ReadAllBytes(PathOf(name));

    /// <summary>Reads a fresh, checked copy of a data file such as "data/general.json".</summary>
    public static T Json<T>(string name) => ParseJson<T>(name, Text(name));

    /// <summary>As <see cref="Json{T}"/>, for text that is at hand; <paramref name="name"/> is for the error message.</summary>
    public static T ParseJson<T>(string name, string json)
    {
        try
        {
            var value = JsonSerializer.Deserialize<T>(json, JsonOptions) ?? throw new ContentException(name, "is empty");
            (value as IChecked)?.Check(new ContentCheck(name));
            return value;
        }
        catch (JsonException error)
        {
            string problem = error.Message.Split(" Path: ")[0];
            throw new ContentException(name, $"{error.Path} (line {error.LineNumber + 1}): {problem}", error);
        }
    }

    static Dictionary<string, string> IndexFiles() =>
        (Directory.Exists(Root) ? Directory.GetFiles(Root, "*", SearchOption.AllDirectories) : [])
        .ToDictionary(path => Path.GetRelativePath(Root, path).Replace('\\', '/'), StringComparer.OrdinalIgnoreCase);
}
