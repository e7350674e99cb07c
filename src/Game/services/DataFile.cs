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

    /// <summary>The bytes of a file; none when it is missing or cannot be read.</summary>
    public static byte[]? TryRead(string path)
    {
        byte[]? bytes = null;
        if (File.Exists(path)) Try(path, () => bytes = File.ReadAllBytes(path));
        return bytes;
    }

    /// <summary>
    /// What a JSON file holds; none when it is missing or cannot be read. A file that cannot be understood is kept beside it under
    /// a name of its own, so that what is later stored in its place costs nothing, and none is returned. So is one longer than
    /// any such file needs, which is moved there unread.
    /// </summary>
    public static T? TryLoad<T>(string path) where T : class
    {
        string aside = $"{path}.damaged-{Time.UtcTicks}";
        if (IsTooLong(path))
        {
            Try(path, () =>
            {
                File.Move(path, aside);
                Log.Error($"{path} is {DataFiles.TooLong}, and is kept as {aside}");
            });
            return null;
        }
        if (TryRead(path) is not { } bytes) return null;
        try
        {
            return JsonSerializer.Deserialize<T>(bytes, Json) ?? throw new JsonException("It is empty.");
        }
        catch (JsonException error)
        {
            Log.Error($"{path} is damaged and is kept as {aside}: {error.Message}");
            TryWrite(aside, bytes);
            return null;
        }
    }

    /// <summary>Whether the file, or the one that it links to, is longer than the limit of the data folder's files.</summary>
    static bool IsTooLong(string path)
    {
        bool tooLong = false;
        if (File.Exists(path)) Try(path, () =>
        {
            using var file = File.OpenRead(path);
            tooLong = file.Length > DataFiles.MaxFileBytes;
        });
        return tooLong;
    }

    /// <summary>
    /// Writes beside the file and then renames, so that a crash leaves the old content or the new. A draft that cannot take the
    /// file's place, as when a folder stands there, is taken away again.
    /// </summary>
    public static void TryWrite(string path, byte[]? bytes) => Try(path, () =>
    {
        string draft = path + ".new";
        File.WriteAllBytes(draft, bytes ?? []);
        try
        {
            File.Move(draft, path, overwrite: true);
        }
        catch
        {
            File.Delete(draft);
            throw;
        }
    });

    public static void Try(string path, Action access)
    {
        try
        {
            access();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not use {path}: {error.Message}");
        }
    }
}
