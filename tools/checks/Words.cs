using System.Text.RegularExpressions;

namespace Quillamander.Dev;

/// <summary>Reads a text as a player does: without its markup, word by word.</summary>
static partial class Words
{
    /// <summary>
    /// The fewest letters of a button's words for a tip to count as naming it: shorter ones, such as "OK" or "Use", are
    /// as often plain words of a sentence.
    /// </summary>
    const int FewestLetters = 5;

    public static string Plain(string text) => Tags().Replace(text, "").Replace('\n', ' ').Trim();

    /// <summary>
    /// Whether a text names a button by its words. Our tips colour what they send the player to, so only words coloured on
    /// their own name a button: "In a dance-off your moves are counted" speaks of the fight, not of its button, and "all
    /// your coins and upgrade levels" of what the upgrades have bought. The last word may run
    /// on past the button's, since Finnish bends a name as it is used ("tanssikisaan" names "Tanssikisa!"), or stop short of
    /// it, as a verb does in English ("upgrade" names "Upgrades").
    /// </summary>
    public static bool Names(string text, string name) => Names(ColouredSpans(text), Split(name));

    /// <summary>As <see cref="Names(string, string)"/>, for a text's coloured spans and a name's words, each split once.</summary>
    public static bool Names(string[][] spans, string[] named) =>
        named.Length > 0 && string.Concat(named).Length >= FewestLetters && spans.Any(span => Says(span, named));

    /// <summary>The coloured spans of a text, word by word.</summary>
    public static string[][] ColouredSpans(string text) => [.. Coloured().Matches(text).Select(span => Split(span.Groups[1].Value))];

    public static bool HasColour(string text) => Coloured().IsMatch(text);

    static bool Says(string[] words, string[] named) => words.Length == named.Length
        && words.Select((word, at) => at == named.Length - 1 ? IsStem(word, named[at]) : word == named[at]).All(match => match);

    /// <summary>Whether one word begins with the other, the shorter one long enough to be a word of its own.</summary>
    static bool IsStem(string word, string name) => word.Length >= FewestLetters && name.Length >= FewestLetters
        && (word.StartsWith(name, StringComparison.Ordinal) || name.StartsWith(word, StringComparison.Ordinal));

    /// <summary>The words of a text, in small letters, without its markup and its marks.</summary>
    public static string[] Split(string text) =>
        [.. NotWords().Split(Plain(text).ToLowerInvariant()).Where(word => word.Length > 0)];

    [GeneratedRegex("<color[^>]*>(.*?)</color>", RegexOptions.Singleline)]
    private static partial Regex Coloured();

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tags();

    [GeneratedRegex(@"[^\p{L}\p{N}-]+")]
    private static partial Regex NotWords();
}
