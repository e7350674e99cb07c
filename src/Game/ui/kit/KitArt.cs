/*
 * Turns enum values and names into sprite paths under "kit/", all through Named; only Menu looks
 * elsewhere, keeping the enum's own casing and giving null for NONE.
 */
namespace Quillamander.Game;

/// <summary>The kit's pictures.</summary>
public static class KitArt
{
    public static Sprite Button(Hue hue) => Named($"button_{hue}");

    public static Sprite Round(Hue hue) => Named($"round_{hue}");

    public static Sprite Fill(Hue hue) => Named($"fill_{hue}");

    public static Sprite Icon(Glyph glyph) => Named($"icon_{glyph}");

    public static Sprite Tab(bool isSelected) => Named(isSelected ? "tab_on" : "tab_off");

    /// <summary>A menu picture. Unlike <see cref="ResLoad"/> this works during start-up too.</summary>
    public static Sprite? Menu(ResLoad.MenuImage image) => image == ResLoad.MenuImage.NONE ? null : Sprite.Named($"menu/{image}");

    /// <summary>
    /// Lower-cases the whole name, so Hue.Green in Button becomes "kit/button_green"; renaming an
    /// enum member changes the path.
    /// </summary>
    public static Sprite Named(string name) => Sprite.Named($"kit/{name.ToLowerInvariant()}");
}
