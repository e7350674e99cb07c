/*
 * Converts colours, sprites and vectors to and from JSON through converters that Content registers
 * in its JsonOptions, so the serializer calls them wherever a data field has one of these types.
 * Each reader throws a JsonException for a value it refuses. The serializer adds the place in the
 * document to it, and Content.ParseJson turns that into a ContentException naming file, field and
 * line.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillamander.Engine;

/// <summary>How the engine's small types are written in data files: colours as "#RRGGBB", vectors as lists of numbers.</summary>
static class JsonForms
{
    /// <summary>
    /// Takes the whole list and leaves the reader on its closing bracket, as a converter must. A
    /// null or a wrong count is refused: for a count of 2, [1, 2, 3] fails instead of losing its 3.
    /// </summary>
    static float[] ReadNumbers(ref Utf8JsonReader reader, int count) =>
        JsonSerializer.Deserialize<float[]>(ref reader) is { } numbers && numbers.Length == count
            ? numbers
            : throw new JsonException($"Expected a list of {count} numbers.");

    public sealed class HexColor : JsonConverter<Color>
    {
        public override Color Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            Color.TryParse(reader.GetString(), out var color) ? color : throw new JsonException("Expected a colour like #RRGGBB.");

        public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.ToHex());
    }

    public sealed class SpriteName : JsonConverter<Sprite>
    {
        /// <summary>
        /// Asks Exists before Named, so that an unknown name is reported with its place in the data
        /// file.
        /// </summary>
        public override Sprite Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.GetString() is { } name && Sprite.Exists(name) ? Sprite.Named(name) : throw new JsonException("No such picture.");

        public override void Write(Utf8JsonWriter writer, Sprite value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.Name);
    }

    public sealed class Pair : JsonConverter<Vector2>
    {
        public override Vector2 Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            new(ReadNumbers(ref reader, 2));

        public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize<float[]>(writer, [value.X, value.Y]);
    }

    public sealed class Triple : JsonConverter<Vector3>
    {
        public override Vector3 Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            new(ReadNumbers(ref reader, 3));

        /// <summary>
        /// Keeps the order x, y, z that Read expects.
        /// </summary>
        public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize<float[]>(writer, [value.X, value.Y, value.Z]);
    }
}
