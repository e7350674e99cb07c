using System.Text;
using System.Text.Json;

namespace Quillamander.Game;

/// <summary>
/// Merges the texts of content/text, which are keyed by name, into the row-numbered table that <see cref="Loc"/> reads.
/// </summary>
public sealed class TranslationSource
{
    /// <summary>A column of the table; <paramref name="Code"/> is its key in the text files.</summary>
    public sealed record Language(string Code, string Name, string NativeName);

    public static readonly IReadOnlyList<Language> Languages = [new("en", Loc.English, "English"), new("fi", "Finnish", "Suomi")];

    static readonly Dictionary<string, Loc.ID> Ids = Enum.GetValues<Loc.ID>().ToDictionary(id => id.ToString());

    static readonly Lazy<string> shipped = new(() =>
    {
        var source = new TranslationSource();
        foreach (string file in Content.List("text")) source.Add(file, Content.Json<JsonElement>(file));
        return source.ToTable();
    });

    readonly Dictionary<Loc.ID, (string File, string[] Cells)> rows = [];

    /// <summary>The table of all the texts that ship with the game.</summary>
    public static string Table => shipped.Value;

    /// <summary>Adds one file of the form <c>{ "ui_text_ok": { "en": "OK", "fi": "OK" } }</c>.</summary>
    public void Add(string file, JsonElement texts)
    {
        if (texts.ValueKind != JsonValueKind.Object) throw Fault(file, "$", "must be an object of texts");
        foreach (var entry in texts.EnumerateObject())
        {
            if (!Ids.TryGetValue(entry.Name, out var id)) throw Fault(file, entry.Name, "is no member of Loc.ID");
            if (rows.TryGetValue(id, out var first)) throw Fault(file, entry.Name, $"already stands in {first.File}");
            rows[id] = (file, [.. Languages.Select(language => ReadCell(file, entry, language))]);
        }
    }

    /// <summary>The table: two header lines and a full row for every id, with no line feed after the last.</summary>
    public string ToTable()
    {
        var table = new StringBuilder();
        table.Append("Language\t").AppendJoin('\t', Languages.Select(language => language.Name));
        table.Append("\nOwn name\t").AppendJoin('\t', Languages.Select(language => language.NativeName));
        string[] blank = new string[Languages.Count];
        for (var id = Loc.ID.loc_none; id <= Loc.ID.LAST; id++)
            table.Append($"\n{(int)id}\t").AppendJoin('\t', rows.TryGetValue(id, out var row) ? row.Cells : blank);
        return table.ToString();
    }

    static string ReadCell(string file, JsonProperty entry, Language language)
    {
        string field = $"{entry.Name}.{language.Code}";
        if (entry.Value.ValueKind != JsonValueKind.Object || !entry.Value.TryGetProperty(language.Code, out var value)
            || value.ValueKind != JsonValueKind.String) throw Fault(file, field, "is missing");

        string cell = value.GetString()!.Replace("\n", "\\n");
        if (cell.AsSpan().ContainsAny('\t', '\r')) throw Fault(file, field, "holds a tab or a carriage return");
        return cell.Length <= short.MaxValue ? cell : throw Fault(file, field, "is too long");
    }

    static ContentException Fault(string file, string field, string problem) => new(file, $"{field} {problem}");
}
