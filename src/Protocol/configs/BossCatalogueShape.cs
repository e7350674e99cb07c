using System.Text.Json;

namespace Quillamander.Protocol;

/// <summary>
/// The shape that a boss catalogue must have for the game to play it: a list of at least one boss, and bosses and their
/// sections that are objects. The server refuses a catalogue of another shape when it starts, and the game one that arrives.
/// </summary>
public static class BossCatalogueShape
{
    const string Bosses = "bosses", TutorialBosses = "tutorialBosses", Sections = "bossSections";

    /// <summary>What keeps the game from playing the catalogue, naming the field; none when it has the shape.</summary>
    public static string? FaultOf(JsonElement catalogue)
    {
        if (catalogue.ValueKind != JsonValueKind.Object) return $"it must be an object with a list of {Bosses}";
        if (!catalogue.TryGetProperty(Bosses, out var bosses) || bosses.ValueKind != JsonValueKind.Array
            || bosses.GetArrayLength() == 0)
            return $"{Bosses} must be a list of at least one boss";
        return ListFault(bosses, Bosses, BossFault)
            ?? (catalogue.TryGetProperty(TutorialBosses, out var tutorial) ? ListFault(tutorial, TutorialBosses, BossFault) : null);
    }

    static string? BossFault(JsonElement boss, string name) =>
        boss.TryGetProperty(Sections, out var sections) ? ListFault(sections, $"{name}.{Sections}", (_, _) => null) : null;

    /// <summary>The first fault of a list whose entries must be objects, each checked further.</summary>
    static string? ListFault(JsonElement list, string name, Func<JsonElement, string, string?> entryFault)
    {
        if (list.ValueKind != JsonValueKind.Array) return $"{name} must be a list";
        foreach (var (index, entry) in list.EnumerateArray().Index())
        {
            string entryName = $"{name}[{index}]";
            if (entry.ValueKind != JsonValueKind.Object) return $"{entryName} must be an object";
            if (entryFault(entry, entryName) is { } fault) return fault;
        }
        return null;
    }
}
