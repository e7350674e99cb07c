namespace Quillamander.Game;

/// <summary>The language that the player's computer is set to.</summary>
static class SystemLanguage
{
    /// <summary>The variables that may name it, the first that states a language winning.</summary>
    static readonly string[] LocaleVariables = ["LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>The language's name in English; "English" for any language that the game does not speak.</summary>
    public static string Name => NameIn(Environment.GetEnvironmentVariable);

    /// <summary>
    /// The language that a set of locale variables states: the first entry of LANGUAGE's list, else LC_ALL, LC_MESSAGES or
    /// LANG, in that order. A value such as "fi_FI.UTF-8" or "fi" names its language; "C" and "POSIX" state none, and the
    /// next variable is asked.
    /// </summary>
    public static string NameIn(Func<string, string?> variable)
    {
        string code = LocaleVariables.Select(name => LanguageCode(variable(name))).FirstOrDefault(code => code != "") ?? "";
        return TranslationSource.Languages.FirstOrDefault(language => language.Code == code)?.Name ?? Loc.English;
    }

    /// <summary>"fi" for "fi_FI.UTF-8@euro" or "fi:en"; empty for nothing, "C" or "POSIX".</summary>
    static string LanguageCode(string? value)
    {
        string first = (value ?? "").Split(':')[0];
        string code = first.Split('_', '-', '.', '@')[0].ToLowerInvariant();
        return code is "c" or "posix" ? "" : code;
    }
}
