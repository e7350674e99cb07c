namespace Quillamander.Game;

/// <summary>
/// The translation table: tab-separated text with a column for each language and a row for each <see cref="ID"/>.
/// It keeps the text whole and notes where the cells of the active language lie.
/// </summary>
public partial class Loc
{
    public const string English = "English";
    const int HeaderLines = 2;

    readonly record struct OffsetLen(int offset, short len);

    readonly string allTranslations;
    readonly List<OffsetLen> translationOffsetLens = [];

    static Loc() => World.Started += () => instance = null;

    Loc(string text)
    {
        allTranslations = text;
        string[] lines = text.Split('\n', HeaderLines + 1);
        listLanguages = lines[0].Split('\t')[1..];
        listLanguageNativeNames = lines.Length > 1 ? lines[1].Split('\t')[1..] : [];
    }

    /// <summary>The table in use; none until start-up has loaded it.</summary>
    public static Loc? instance { get; set; }

    /// <summary>The English names of the languages; a language's id is its place here, counted from 1.</summary>
    public IReadOnlyList<string> listLanguages { get; }

    public IReadOnlyList<string> listLanguageNativeNames { get; }

    /// <summary>The id of the active language, or 0.</summary>
    public int loadedLang { get; private set; }

    public static Loc instantiate(string text) => instance = new Loc(text);

    /// <summary>The text in the active language; empty when there is none.</summary>
    public static string getString(ID id)
    {
        if (instance is not { } table || id <= ID.loc_none || (int)id >= table.translationOffsetLens.Count) return "";
        var (offset, len) = table.translationOffsetLens[(int)id];
        return table.allTranslations.Substring(offset, len).Replace("\\n", "\n");
    }

    /// <summary>The text in the active language with its placeholders filled.</summary>
    public static string Format(ID id, params ReadOnlySpan<object?> values) => Tools.stringFormat(getString(id), values);

    public bool isLangIdAvailable(int id) => id >= 1 && id <= listLanguages.Count;

    public string getLangName(int id) => isLangIdAvailable(id) ? listLanguages[id - 1] : "?";

    /// <summary>The id of the language of that name, or 0.</summary>
    public int getLangId(string name) => listLanguages.ToList().IndexOf(name) + 1;

    /// <summary>The id of the language that this computer is set to, or of the first language.</summary>
    public int getSystemLanguageId() => Math.Max(getLangId(SystemLanguage.Name), 1);

    /// <summary>Makes a language the active one; an id that names no column is ignored.</summary>
    public void loadLang(int id)
    {
        if (id == loadedLang || !isLangIdAvailable(id)) return;
        loadedLang = id;
        translationOffsetLens.Clear();

        int line = 0;
        foreach (Range row in allTranslations.AsSpan().Split('\n'))
        {
            if (line++ < HeaderLines) continue;
            if (FindCell(row, id) is not { } cell)
            {
                // A damaged table shows no texts, rather than the wrong ones.
                translationOffsetLens.Clear();
                return;
            }
            translationOffsetLens.Add(cell);
        }
    }

    /// <summary>
    /// Loads the language that a stored setting names: the computer's language when nothing is stored, and English when
    /// the setting makes no sense.
    /// </summary>
    public void LoadStoredLanguage(string? setting)
    {
        if (string.IsNullOrEmpty(setting)) loadLang(getSystemLanguageId());
        else if (int.TryParse(setting, out int id) && isLangIdAvailable(id)) loadLang(id);
        else loadLang(Math.Max(getLangId(English), 1));
    }

    OffsetLen? FindCell(Range row, int column)
    {
        foreach (Range cell in allTranslations.AsSpan(row).Split('\t'))
        {
            if (column-- > 0) continue;
            return new OffsetLen(row.Start.Value + cell.Start.Value, (short)(cell.End.Value - cell.Start.Value));
        }
        return null;
    }
}
