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

    /// <summary>
    /// The most bytes that a file of the folder which a person may write is read up to. It is far more than any of them needs,
    /// a boss catalogue included, and a longer one is refused before it is read.
    /// </summary>
    public const int MaxFileBytes = 16 * 1024 * 1024;

    /// <summary>What a file past <see cref="MaxFileBytes"/> is.</summary>
    public static string TooLong => $"longer than {MaxFileBytes} bytes, which no such file needs";

    /// <summary>How deep the lists and objects of such a file may nest, as deep as the JSON reader goes.</summary>
    const int MaxJsonDepth = 64;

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
            // Made only where nothing stands, so that a symbolic link in its place never makes a file where it points.
            return new FileStream(path, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Otherwise something stands there: the lock of an earlier run, which opening takes over unless that run goes on.
            if (!Path.Exists(path)) throw new DataFolderException($"{path} cannot be made: {error.Message}", error);
        }
        string? wrongKind = new FileInfo(path).LinkTarget is { } target ? $"a symbolic link to {target}. Move the link away"
            : Directory.Exists(path) ? "a folder. Move the folder away" : null;
        if (wrongKind != null) throw new DataFolderException($"{path} must be a file, but it is {wrongKind}.");
        try
        {
            return File.Open(path, FileMode.Open, FileAccess.Read, FileShare.None);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A lock that another copy holds fails as an IOException, never as a denial of access.
            if (error is UnauthorizedAccessException or FileNotFoundException)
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
    /// <remarks>Never more than <see cref="MaxFileBytes"/> of it is read, so that a padded file cannot fill the memory.</remarks>
    public static string? Read(string path)
    {
        if (!Path.Exists(path)) return null;
        if (new FileInfo(path).LinkTarget is { } target && !File.Exists(Path.Combine(Path.GetDirectoryName(path)!, target)))
        {
            throw new DataFolderException(
                $"{path} is a symbolic link to {target}, where there is no file. Put the file there, or move the link away.");
        }
        string? text = null;
        Guard($"{path} cannot be read", () =>
        {
            using var file = File.OpenRead(path);
            if (UpTo(file, MaxFileBytes) is not { } bytes) return;
            using var reader = new StreamReader(bytes, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
            text = reader.ReadToEnd();
        });
        return text ?? throw DataFolderException.Damaged(path, $"it is {TooLong}");
    }

    /// <summary>All of a stream, unless it is longer than the limit, which is seen before more than that is read.</summary>
    static MemoryStream? UpTo(Stream file, int limit)
    {
        // A file that tells no length, such as a device, is read until it passes the limit.
        if (file.CanSeek && file.Length > limit) return null;
        var bytes = new MemoryStream();
        var chunk = new byte[64 * 1024];
        for (int read; (read = file.Read(chunk)) > 0;)
        {
            if (bytes.Length + read > limit) return null;
            bytes.Write(chunk, 0, read);
        }
        bytes.Position = 0;
        return bytes;
    }

    public static T? ReadJson<T>(string path) where T : class
    {
        if (Read(path) is not { } text) return null;
        if (HiddenFault(text) is { } fault) throw DataFolderException.Damaged(path, fault);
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

    /// <summary>
    /// What the JSON reader would refuse without saying what it is, or would take in and fail on later: lists and objects
    /// nested past its depth, or a text with half of a character, an escaped surrogate without its other half.
    /// </summary>
    /// <remarks>A file that is not JSON at all is left to the reader, which tells where.</remarks>
    static string? HiddenFault(string text)
    {
        byte[] utf8 = Encoding.UTF8.GetBytes(text);
        var options = new JsonReaderOptions
        {
            CommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            MaxDepth = MaxJsonDepth + 1,
        };
        var reader = new Utf8JsonReader(utf8, options);
        try
        {
            while (reader.Read())
            {
                string? fault = reader.TokenType switch
                {
                    JsonTokenType.StartObject or JsonTokenType.StartArray when reader.CurrentDepth >= MaxJsonDepth =>
                        $"nests lists and objects more than {MaxJsonDepth} deep",
                    JsonTokenType.String or JsonTokenType.PropertyName when reader.ValueIsEscaped && !IsWholeText(ref reader) =>
                        "holds half of a character, a \\u escape of a surrogate without its other half",
                    _ => null,
                };
                if (fault != null) return $"{LineOf(utf8, reader.TokenStartIndex)} {fault}";
            }
        }
        catch (JsonException)
        {
        }
        return null;
    }

    static string LineOf(byte[] utf8, long index) => $"line {utf8.AsSpan(0, (int)index).Count((byte)'\n') + 1}";

    static bool IsWholeText(ref Utf8JsonReader reader)
    {
        try
        {
            reader.GetString();
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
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
