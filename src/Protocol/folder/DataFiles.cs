using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using System.Text.Json;

namespace Quillamander.Protocol;

/// <summary>Careful access to the files of a data folder: every failure is a <see cref="DataFolderException"/>.</summary>
public static class DataFiles
{
    /// <summary>The certificate that a client trusts the server by.</summary>
    public const string RootCertificate = "root.pem";

    static readonly JsonSerializerOptions HandWritten = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        WriteIndented = true,
    };

    /// <summary>Reserves the folder for one running copy of a program, until disposed or the process ends.</summary>
    public static IDisposable Claim(string folder, string program)
    {
        Guard($"The data folder {folder} cannot be written to", () =>
        {
            Directory.CreateDirectory(folder);
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        });
        string path = Path.Combine(folder, program + ".lock");
        try
        {
            return File.Open(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A lock that another copy holds fails as an IOException, never as a denial of access.
            if (Directory.Exists(path))
                throw new DataFolderException($"{path} must be a file, but it is a folder. Move the folder away.", error);
            if (error is UnauthorizedAccessException)
                throw new DataFolderException($"{path} cannot be opened: {error.Message}", error);
            throw new DataFolderException($"Another copy of the {program} is already running on {folder}.", error);
        }
    }

    /// <summary>Makes a folder unless it is there, and names the file that stands in its way, if one does.</summary>
    /// <returns>The folder's full path.</returns>
    public static string Folder(string path)
    {
        string full = Path.GetFullPath(path);
        for (string? part = full; part != null; part = Path.GetDirectoryName(part))
        {
            if (File.Exists(part)) throw new DataFolderException($"{part} must be a folder, but it is a file. Move the file away.");
        }
        Guard($"The folder {full} cannot be made", () => Directory.CreateDirectory(full));
        return full;
    }

    /// <summary>A file's text; none when there is no such file.</summary>
    public static string? Read(string path)
    {
        string? text = null;
        if (Path.Exists(path)) Guard($"{path} cannot be read", () => text = File.ReadAllText(path));
        return text;
    }

    public static T? ReadJson<T>(string path) where T : class
    {
        if (Read(path) is not { } text) return null;
        try
        {
            return JsonSerializer.Deserialize<T>(text, HandWritten)
                ?? throw DataFolderException.Damaged(path, "it holds nothing");
        }
        catch (JsonException error)
        {
            throw DataFolderException.Damaged(path, $"line {error.LineNumber + 1} ({error.Path}) cannot be understood", error);
        }
    }

    public static X509Certificate2? ReadCertificate(string path)
    {
        try
        {
            return Read(path) is { } pem ? X509Certificate2.CreateFromPem(pem) : null;
        }
        catch (CryptographicException error)
        {
            throw DataFolderException.Damaged(path, "it holds no certificate", error);
        }
    }

    public static void WriteJson<T>(string path, T value) => Write(path, JsonSerializer.Serialize(value, HandWritten) + "\n");

    /// <summary>Writes a file that only its owner can read, in one step, so that a crash never leaves half of it.</summary>
    public static void Write(string path, string text) => Guard($"{path} cannot be written", () =>
    {
        string draft = path + ".new";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var file = new FileStream(draft, options))
        {
            file.Write(Encoding.UTF8.GetBytes(text));
            file.Flush(flushToDisk: true);
        }
        File.Move(draft, path, overwrite: true);
    });

    static void Guard(string failure, Action access)
    {
        try
        {
            access();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"{failure}: {error.Message}", error);
        }
    }
}
