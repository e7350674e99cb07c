using System.Security.Cryptography;

namespace Quillamander.Engine;

/// <summary>
/// The clips that content/sound describes. Looking one up costs nothing; only a host with a loudspeaker renders them.
/// </summary>
public static class SoundLibrary
{
    public const string Effects = "Audio/Effect/";
    public const string Music = "Audio/Music/";

    sealed record Entry(SoundClip Clip, Recipe Recipe, string File);

    static readonly Lazy<OrderedDictionary<string, Entry>> entries = new(() => new(
        [.. Read("sound/effects.json", Effects), .. Read("sound/music.json", Music)], StringComparer.OrdinalIgnoreCase));

    static readonly Lazy<Synthesiser> synthesiser = new(() => new Synthesiser(
        Content.Json<Dictionary<string, Tone[]>>("sound/instruments.json"),
        Content.Json<Dictionary<string, string[]>>("sound/phrases.json")));

    public static IEnumerable<SoundClip> All => entries.Value.Values.Select(entry => entry.Clip);

    /// <summary>The clip of a name such as "Audio/Effect/Button_click", or none.</summary>
    public static SoundClip? Find(string name) => entries.Value.GetValueOrDefault(name)?.Clip;

    /// <summary>Synthesises a clip's samples on the calling thread.</summary>
    public static short[] Render(SoundClip clip)
    {
        var entry = entries.Value[clip.Name];
        try
        {
            return synthesiser.Value.Render(entry.Recipe);
        }
        catch (FormatException error)
        {
            throw new ContentException(entry.File, $"{Path.GetFileName(clip.Name)}: {error.Message}", error);
        }
    }

    /// <summary>
    /// Gives every clip its samples, from the cache where it can. It takes seconds, so call it off the main thread.
    /// </summary>
    public static void LoadAll(string cacheFolder, CancellationToken stop = default)
    {
        var cache = new SoundCache(cacheFolder, Edition());
        cache.DropOtherEditions();
        foreach (var clip in All.TakeWhile(_ => !stop.IsCancellationRequested))
            clip.Samples ??= cache.Get(clip.Name, () => Render(clip));
    }

    static IEnumerable<KeyValuePair<string, Entry>> Read(string file, string prefix) =>
        Content.Json<OrderedDictionary<string, Recipe>>(file)
            .Select(pair => new Entry(new SoundClip(prefix + pair.Key) { Tempo = pair.Value.Tempo }, pair.Value, file))
            .Select(entry => KeyValuePair.Create(entry.Clip.Name, entry));

    /// <summary>A name that changes whenever the recipes or the synthesiser do.</summary>
    static string Edition()
    {
        byte[] recipes = [.. Content.List("sound").SelectMany(Content.Bytes)];
        return $"{Synthesiser.Revision}-{Convert.ToHexStringLower(SHA256.HashData(recipes), 0, 6)}";
    }
}
