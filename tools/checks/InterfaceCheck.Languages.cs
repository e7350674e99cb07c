using System.Text.RegularExpressions;

namespace Quillamander.Dev;

// One language on the screen at a time: after a change of language no text stays in the one before. A word tells its language
// by the texts of the game that use it: a word that only the English texts use is English, and a word that only the Finnish ones
// use is Finnish. A text written alike in both languages, a name or "OK", tells nothing, so an English text copied unchanged as
// its Finnish one still shows its English words; but a name of several words, each capitalised, that both languages write
// alike ("Google Play") is the same name on either screen, though a word of it may tell elsewhere. Nor does the path or the
// address of a file or a page tell, whose words are the computer's.
public sealed partial class InterfaceCheck
{
    /// <summary>The fewest letters of a word that tells its language: shorter ones are units and marks as often.</summary>
    const int FewestTellingLetters = 2;

    static IEnumerable<InterfaceFault> Languages(Sight sight)
    {
        if (Loc.instance is not { loadedLang: > 0 and var language } || language > Vocabulary.Languages) yield break;
        foreach (var (label, _, _, _, _) in sight.Labels)
        {
            if (label.Node.GetAbove<TextField>() != null) continue;
            if (Vocabulary.Foreign(label.Text, language) is { } word)
                yield return Foreign(label.Text, word, language, label.TextArea.Center);
        }
        foreach (var (label, place) in sight.WorldLabels)
        {
            if (Vocabulary.Foreign(label.Text, language) is { } word) yield return Foreign(label.Text, word, language, place);
        }
    }

    /// <summary>A path or an address: a run of letters and marks with a slash in it.</summary>
    [GeneratedRegex(@"\S*[/\\]\S*")]
    private static partial Regex Addresses();

    static InterfaceFault Foreign(string text, string word, int language, Vector2 where) => new("languages",
        $"{Quote(text)} says \"{word}\" of {Vocabulary.NameOf(Vocabulary.Other(language))} on a screen in "
        + Vocabulary.NameOf(language), where);

    /// <summary>The words of the game's texts, by the language whose texts use them.</summary>
    internal static class Vocabulary
    {
        /// <summary>The languages of the table, counted from 1 as the game counts them.</summary>
        public const int Languages = 2;

        /// <summary>The words that each language's texts use, sorted, texts written alike in both left out.</summary>
        static readonly string[][] words = Gather(TranslationSource.Table);

        /// <summary>The names of several capitalised words that both languages write alike, as a player reads them.</summary>
        static readonly HashSet<string> names = Names(TranslationSource.Table);

        /// <summary>What has been found of each text shown, in each language.</summary>
        static readonly Dictionary<(string, int), string?> found = [];

        /// <summary>How many texts the memory of what was found holds before it starts afresh: counters make new ones.</summary>
        const int Remembered = 20_000;

        public static int Other(int language) => language == 1 ? 2 : 1;

        public static string NameOf(int language) => TranslationSource.Languages[language - 1].Name;

        /// <summary>The first word of a text that only the other language's texts use, or none.</summary>
        public static string? Foreign(string text, int language)
        {
            if (found.TryGetValue((text, language), out string? known)) return known;
            if (found.Count >= Remembered) found.Clear();
            if (names.Contains(Words.Plain(text))) return found[(text, language)] = null;
            string? word = Words.Split(Addresses().Replace(text, " ")).FirstOrDefault(word => Tells(word)
                && Uses(words[Other(language) - 1], word, exactly: true) && !Uses(words[language - 1], word, exactly: false));
            return found[(text, language)] = word;
        }

        static bool Tells(string word) => word.Length >= FewestTellingLetters && word.All(char.IsLetter);

        /// <summary>
        /// Whether a language's texts use a word: as it stands, or also as the start of a longer word, since both languages
        /// bend a word as it is used ("tanssikisaan" is "tanssikisa", "upgrades" is "upgrade").
        /// </summary>
        static bool Uses(string[] sorted, string word, bool exactly)
        {
            int at = Array.BinarySearch(sorted, word, StringComparer.Ordinal);
            if (at >= 0) return true;
            return !exactly && ~at < sorted.Length && sorted[~at].StartsWith(word, StringComparison.Ordinal);
        }

        /// <summary>Reads the table's rows, an id and a cell for each language, and the words of each cell.</summary>
        internal static string[][] Gather(string table)
        {
            var sets = Enumerable.Range(0, Languages).Select(_ => new HashSet<string>()).ToArray();
            foreach (string[] cells in Rows(table))
            {
                if (cells.All(cell => cell == cells[0])) continue;
                for (int language = 0; language < Languages; language++) sets[language].UnionWith(Words.Split(cells[language]));
            }
            return [.. sets.Select(set => set.Order(StringComparer.Ordinal).ToArray())];
        }

        /// <summary>The table's texts written alike in both languages that are names of several capitalised words.</summary>
        internal static HashSet<string> Names(string table) => [.. Rows(table).Where(cells => cells.All(cell => cell == cells[0]))
            .Select(cells => Words.Plain(cells[0]))
            .Where(text => text.Split(' ') is { Length: > 1 } words
                && words.All(word => word.Length > 0 && char.IsUpper(word[0])))];

        /// <summary>The cells of each row of texts, one for each language.</summary>
        static IEnumerable<string[]> Rows(string table) => table.Split('\n').Skip(2)
            .Select(row => row.Split('\t').Skip(1).Select(cell => cell.Replace("\\n", "\n")).ToArray())
            .Where(cells => cells.Length >= Languages);
    }
}
