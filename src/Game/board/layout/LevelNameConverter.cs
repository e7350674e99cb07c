/*
 * Stores a layout in JSON as its name alone and loads the board file when reading it back.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillamander.Game;

/// <summary>Lets JSON data refer to a board layout by its name.</summary>
public sealed class LevelNameConverter : JsonConverter<Level>
{
    public override Level Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // The serializer handles JSON null itself, so a string is expected here. A file that
        // exists but is faulty raises ContentException inside Load.
        string name = reader.GetString()!;
        return LevelFile.Load(name) ?? throw new JsonException($"There is no board layout named \"{name}\".");
    }

    public override void Write(Utf8JsonWriter writer, Level value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.name);
}
