/*
 * Adds a row for each language on waking, with its flag, its native name and a mark on the loaded
 * one.
 */
namespace Quillamander.Game;

/// <summary>Lists the languages; a row answers with its language's id.</summary>
public sealed class LangaugeSelectAddon : Component
{
    public Node languageList = null!;

    protected override void OnWake()
    {
        var table = Loc.instance!;
        foreach (var (index, language) in table.listLanguages.Index())
        {
            // Ids count from one but the lists from zero, so index 2 answers with 3.
            int id = index + 1;
            var flag = ResLoad.getMenuImage($"Flag_{language}");
            QuestionAddons.LanguageRow(languageList, flag, table.listLanguageNativeNames[index], id == table.loadedLang)
                .Answers(DataUtils.intToString(id));
        }
    }
}
