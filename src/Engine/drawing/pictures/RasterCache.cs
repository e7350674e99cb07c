/*
 * Gets a picture's pixels from a compressed file when a usable one exists, and otherwise paints
 * and stores them. Get asks PathOf for a name built from the picture's content and size, tries
 * Read, then falls back to painting, trimming and Write. A null path means there is no folder or
 * no fingerprint, and the disk is skipped. Read and Write log I/O failures instead of throwing
 * them, so a damaged file costs a repaint.
 */
using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using SkiaSharp;

namespace Quillamander.Engine;

/// <summary>
/// Paints pictures and keeps the pixels in a folder for the next launch. Safe on any thread; the disk is never relied on.
/// </summary>
sealed class RasterCache(string? folder)
{
    const long MostBytes = 200 << 20;

    /// <param name="whole">Leaves the picture untrimmed.</param>
    public Raster Get(Picture picture, SKSizeI size, bool whole)
    {
        string? path = PathOf(picture, size, whole);
        if (path != null && Read(path, size) is { } stored) return stored;

        var raster = Raster.Paint(picture, size);
        if (!whole)
        {
            using var untrimmed = raster;
            raster = untrimmed.Trimmed();
        }
        if (path != null) Write(path, raster);
        return raster;
    }

    /// <summary>Makes sure that a later <see cref="Get"/> need not paint.</summary>
    public void Prepare(Picture picture, SKSizeI size)
    {
        if (PathOf(picture, size, whole: false) is { } path && !File.Exists(path)) Get(picture, size, whole: false).Dispose();
    }

    /// <summary>Deletes the oldest files beyond the folder's allowance.</summary>
    public void Prune()
    {
        if (!Directory.Exists(folder)) return;
        long total = 0;
        // Newest first, so the total passes the allowance among the oldest. Deleted files still
        // count: of 120, 100 and 10 MiB, only the first stays.
        foreach (var file in new DirectoryInfo(folder).GetFiles().OrderByDescending(file => file.LastWriteTimeUtc))
        {
            if (file.Exists && (total += file.Length) > MostBytes) file.Delete();
        }
    }

    string? PathOf(Picture picture, SKSizeI size, bool whole)
    {
        if (folder == null || picture.Fingerprint() is not { } fingerprint) return null;
        // Twelve bytes of the hash make 24 hex digits. Changed content gets a new name, which
        // leaves the old file for Prune.
        string hash = Convert.ToHexStringLower(SHA256.HashData(fingerprint), 0, 12);
        return Path.Combine(folder, $"{hash}-{size.Width}x{size.Height}.{(whole ? "whole" : "trimmed")}");
    }

    static Raster? Read(string path, SKSizeI size)
    {
        if (!File.Exists(path)) return null;
        Raster? raster = null;
        try
        {
            using var stream = new ZLibStream(File.OpenRead(path), CompressionMode.Decompress);
            SKRectI held = default;
            stream.ReadExactly(MemoryMarshal.AsBytes(new Span<SKRectI>(ref held)));
            // The rectangle may overhang by one pixel on each side: a 64x32 picture admits -1,-1
            // to 65,33. This is checked before a raster of that size is made.
            bool fits = held.Width > 0 && held.Height > 0 && SKRectI.Inflate(SKRectI.Create(size), 1, 1).Contains(held);
            if (!fits) throw new InvalidDataException("The rectangle is not within the picture.");
            raster = new Raster(size, held);
            stream.ReadExactly(raster.Bytes);
            // Reading on to the end is what verifies the checksum.
            return stream.ReadByte() < 0 ? raster : throw new InvalidDataException("There are too many pixels.");
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Warning($"Repainting {Path.GetFileName(path)}: {error.Message}");
            raster?.Dispose();
            return null;
        }
    }

    void Write(string path, Raster raster)
    {
        try
        {
            Directory.CreateDirectory(folder!);
            // The thread's id keeps two threads that store the same picture out of each other's
            // draft.
            string draft = $"{path}.{Environment.CurrentManagedThreadId}";
            // The stream must close before the move, as closing it writes the last compressed
            // bytes and the checksum.
            using (var stream = new ZLibStream(File.Create(draft), CompressionLevel.Fastest))
            {
                stream.Write(MemoryMarshal.AsBytes<SKRectI>([raster.Held]));
                stream.Write(raster.Bytes);
            }
            File.Move(draft, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot keep {Path.GetFileName(path)}: {error.Message}");
        }
    }
}
