namespace Quillamander.Game;

/// <summary>The language that the player's computer is set to.</summary>
static class SystemLanguage
{
    static readonly string[] LocaleVariables = ["LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>The language's name in English; "English" for any language that the game does not speak.</summary>
    public static string Name
    {
        get
        {
            string locale = LocaleVariables.Select(Environment.GetEnvironmentVariable)
                .FirstOrDefault(value => !string.IsNullOrEmpty(value)) ?? "";
            string code = locale.Split('_', '-', '.', ':')[0];
            return TranslationSource.Languages.FirstOrDefault(language => language.Code == code)?.Name ?? Loc.English;
        }
    }
}
