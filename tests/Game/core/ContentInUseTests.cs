/*
 * Scans the C# sources under src/Game and the JSON under content/data as plain text, turns the
 * names it finds into enum members or content names, and asserts that each one resolves. Named and
 * CodeMatches do the scanning, and both read through Files, which first removes lines that hold
 * only a comment. Ids that the game computes by adding to a first one are not in the text, so the
 * text test adds those itself. The lookups go through the managers that the shared TestGame
 * starts.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Quillamander.Game.Tests;

/// <summary>
/// Reads the game's code and data for every text, picture and sound they name, and looks each up in the content,
/// so that nothing the player can meet is missing in either language.
/// </summary>
public sealed partial class ContentInUseTests : IDisposable
{
    static readonly string Repository = FindRepository();

    /// <summary>Ids that only carry commands and events between widgets; no player ever reads them.</summary>
    static readonly string[] SignalPrefixes = ["button_", "event_", "tutorial_event_", "tutorial_start_"];

    readonly TestGame game = TestGame.ManagersOnly();

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryTextTheGameCanShowIsWrittenInEveryLanguage()
    {
        // Signal ids are left out because a blank text is allowed for them.
        var shown = Named<Loc.ID>("ID", "Loc.ID").Where(id => !IsSignal(id)).ToHashSet();
        // ToList finishes the query before the union starts; a lazy query would read the set while
        // it grows and throw.
        shown.UnionWith(shown.SelectMany(NumberedAfter).ToList());
        // Tour names are reached by adding the tour's index to the first name, so tour 0 takes
        // ui_text_tour_1_name itself and tour 2 the id two places on.
        shown.UnionWith(Enumerable.Range(0, ResLoad.instance.toursAsset.tours.Length).Select(tour => Loc.ID.ui_text_tour_1_name + tour));
        // One DrawLine call yields one id, so each pair of speaker and mood is asked forty times
        // to gather the different lines it may return. Pairs without a line can yield loc_none,
        // which is removed afterwards.
        foreach (var speaker in Enum.GetValues<Gval.GLOBALTYPE>())
            for (var mood = Gval.EnemyMood.NONE + 1; mood < Gval.EnemyMood.COUNT; mood++)
                for (int draw = 0; draw < 40; draw++)
                    shown.Add(BUBBLETEXTS.DrawLine(speaker, mood));
        shown.Remove(Loc.ID.loc_none);

        // Guards the check below, which would pass with nothing to look at if the bubble lines
        // were no longer collected.
        Assert.True(shown.Count(id => id.ToString().StartsWith("bubble_txt_", StringComparison.Ordinal)) >= 300);
        foreach (var language in TranslationSource.Languages)
        {
            // getString reads the language loaded last, so the language must be switched before
            // its texts are checked.
            Loc.instance!.loadLang(Loc.instance.getLangId(language.Name));
            Assert.Empty(shown.Where(id => Loc.getString(id).Trim() == "").Select(id => $"{language.Code} {id}"));
        }
    }

    [Fact]
    public void EveryPictureAndSoundTheGameNamesIsInTheContent()
    {
        var menuImages = Named<ResLoad.MenuImage>("MenuImage", "ResLoad.MenuImage")
            .Where(image => image is not (ResLoad.MenuImage.NONE or ResLoad.MenuImage.COUNT));
        Assert.Empty(menuImages.Where(image => ResLoad.getMenuImage(image) == null).Select(image => $"menu/{image}"));
        Assert.Empty(CodeMatches(SpriteName()).Where(name => !Sprite.Exists(name)).Select(name => name));

        var effects = Named<ResLoad.AudioEffectClips>("AudioEffectClips", "ResLoad.AudioEffectClips")
            .Where(effect => effect != ResLoad.AudioEffectClips.NONE).Select(effect => SoundLibrary.Effects + effect);
        var tunes = CodeMatches(TuneName()).Select(name => SoundLibrary.Music + name);
        // Minimum counts catch a pattern that has stopped matching; the lookup below would
        // otherwise pass on an empty list.
        Assert.True(effects.Count() > 40 && tunes.Count() >= 4);
        Assert.Empty(effects.Concat(tunes).Where(name => SoundLibrary.Find(name) == null).Select(name => name));
    }

    /// <summary>The code picks among numbered lines by adding to the first, so the first stands for its whole series.</summary>
    static IEnumerable<Loc.ID> NumberedAfter(Loc.ID first)
    {
        string name = first.ToString();
        if (!name.EndsWith("_1", StringComparison.Ordinal)) yield break;
        // Counts up from 2 until a name is no member, so a gap ends the series: after line_1 come
        // line_2 and line_3, but line_5 is missed if line_4 does not exist. An id ending in _11
        // starts no series.
        for (int number = 2; Enum.TryParse($"{name[..^1]}{number}", out Loc.ID next); number++) yield return next;
    }

    static bool IsSignal(Loc.ID id) =>
        SignalPrefixes.Any(prefix => id.ToString().StartsWith(prefix, StringComparison.Ordinal)) || id == Loc.ID.LAST
        || (id.ToString().StartsWith("map_", StringComparison.Ordinal) && id.ToString().EndsWith("_click", StringComparison.Ordinal));

    /// <summary>
    /// The members of <typeparamref name="T"/> that the code names as <c>Type.Member</c>, or bare where a file imports the
    /// type's members, and that the data names as a string.
    /// </summary>
    static HashSet<T> Named<T>(string type, string import) where T : struct, Enum
    {
        // Only exact member names pass this filter, so Enum.Parse at the end cannot fail on a
        // stray word.
        var names = Enum.GetNames<T>().ToHashSet();
        var found = new HashSet<string>();
        foreach (var (_, text) in Files("src/Game", "*.cs"))
        {
            // The using line must match to the letter. In a file that has it, any word equal to a
            // member name counts as a use, even inside a string.
            bool imported = text.Contains($"using static Quillamander.Game.{import};", StringComparison.Ordinal);
            var words = imported ? Word().Matches(text).Select(match => match.Value)
                : Regex.Matches(text, $@"\b{type}\.(\w+)").Select(match => match.Groups[1].Value);
            found.UnionWith(words.Where(names.Contains));
        }
        // Keys count as well as values, but only strings made wholly of word characters; a member
        // name inside a longer sentence is not seen.
        foreach (var (_, text) in Files("content/data", "*.json"))
            found.UnionWith(JsonString().Matches(text).Select(match => match.Groups[1].Value).Where(names.Contains));
        return [.. found.Select(Enum.Parse<T>)];
    }

    static IEnumerable<string> CodeMatches(Regex pattern) =>
        Files("src/Game", "*.cs").SelectMany(file => pattern.Matches(file.Text)).Select(match => match.Groups["name"].Value).Distinct();

    /// <summary>
    /// The query is lazy, so each enumeration of a result built on it reads the files from disk
    /// again.
    /// </summary>
    static IEnumerable<(string Name, string Text)> Files(string folder, string pattern) =>
        Directory.EnumerateFiles(Path.Combine(Repository, folder), pattern, SearchOption.AllDirectories)
            .Select(path => (path, Comment().Replace(File.ReadAllText(path), "")));

    /// <summary>
    /// The compiler fills in the path of this source file, so the search upwards does not depend on
    /// the working directory. It does need the sources to stand where they were compiled.
    /// </summary>
    static string FindRepository([CallerFilePath] string here = "")
    {
        var folder = Path.GetDirectoryName(here);
        while (folder != null && !Directory.Exists(Path.Combine(folder, "src", "Game"))) folder = Path.GetDirectoryName(folder);
        return folder ?? throw new DirectoryNotFoundException($"No source tree holds {here}.");
    }

    [GeneratedRegex(@"^\s*///?.*$", RegexOptions.Multiline)]
    private static partial Regex Comment();

    [GeneratedRegex(@"\b\w+\b")]
    private static partial Regex Word();

    [GeneratedRegex(@"""(\w+)""")]
    private static partial Regex JsonString();

    /// <summary>
    /// Only a literal name directly in the call is found; a name put together at run time escapes
    /// the check.
    /// </summary>
    [GeneratedRegex(@"Sprite\.Named\(""(?<name>[\w/]+)""\)")]
    private static partial Regex SpriteName();

    /// <summary>
    /// Both alternatives fill the same group, so a tune is found either as a string after
    /// SoundLibrary.Music or as the GLOBALTYPE member given to playBackgroundMusic.
    /// </summary>
    [GeneratedRegex(@"SoundLibrary\.Music \+ ""(?<name>\w+)""|playBackgroundMusic\((?:Gval\.)?GLOBALTYPE\.(?<name>\w+)\)")]
    private static partial Regex TuneName();
}
