using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillamander.Game;

/// <summary>The small files in which the local services keep their state. A file that cannot be used is logged, never thrown.</summary>
static class DataFile
{
    public static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Converters = { new JsonStringEnumConverter() },
    };

    public static string PathOf(string name) => Path.Combine(Tools.getPersistentDataPath(), name);

    /// <summary>Writes beside the file and then renames, so that a crash leaves the old text or the new.</summary>
    public static void TryWrite(string name, string text)
    {
        string path = PathOf(name);
        try
        {
            File.WriteAllText(path + ".new", text);
            File.Move(path + ".new", path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not write {path}: {error.Message}");
        }
    }
}
