namespace Quillamander.Game;

/// <summary>
/// Tells a text that code writes whether the player has changed the language since it was last written, so that it is
/// written again in the new one; a kit label given an id follows by itself.
/// </summary>
public struct LanguageWatch
{
    int seen;

    /// <summary>A watch that has noted the language shown now.</summary>
    public static LanguageWatch Noted()
    {
        var watch = new LanguageWatch();
        watch.Changed();
        return watch;
    }

    /// <summary>Notes the language shown now, and says whether it differs from the one noted before.</summary>
    public bool Changed()
    {
        int now = Loc.instance?.loadedLang ?? 0;
        bool changed = now != seen;
        seen = now;
        return changed;
    }
}
