/*
 * Defines where the menu can lead and builds two panels, the menu itself and the notice of a
 * coming show-off. The destinations form one shared list: the menu panel turns them into cards
 * here, and the bottom bar turns them into drawer tiles. Each destination carries a Bind function
 * that makes a given node go there and returns that node, so callers can keep it.
 */
using static Quillamander.Game.Gval;
using static Quillamander.Game.ResLoad;

namespace Quillamander.Game;

/// <summary>The menu, and the notice of a show-off.</summary>
public static class MenuTemplates
{
    /// <summary>A place that the menu leads to, and how a button is made to go there.</summary>
    public sealed record Destination(Loc.ID Label, Sprite? Icon, Func<Node, Node> Bind);

    /// <summary>What both the drawer and the menu panel offer; the map comes first.</summary>
    public static readonly Destination[] Destinations =
    [
        new(Loc.ID.ui_text_map, Sprite.Named("hud/map"), button => button.Command(Loc.ID.button_show_map, 1)),
        new(Loc.ID.ui_text_malvorin, KitArt.Menu(MenuImage.malvoface), button => button.Opens(GUIPANEL.CharacterPanel)),
        new(Loc.ID.ui_text_menu_cards, KitArt.Menu(MenuImage.Mission_UseCards),
            button => button.Opens(GUIPANEL.MetaPanel).Counts(Loc.ID.event_meta_items_available)),
        new(Loc.ID.ui_text_settings, Sprite.Named("hud/gear"), button => button.Opens(GUIPANEL.SettingsPanel)),
    ];

    public static readonly Template Menu = PanelTemplates.For<MenuPanel>(GUIPANEL.MenuPanel, panel =>
    {
        var grid = panel.Framed(Loc.ID.ui_text_menu, 880, 900).Content.Grid(356, 336, Space.M).Stretch(0, Space.XS, 0, 0);
        // ToList runs the builder once for each destination now; the sequence is lazy, and no
        // cards would exist without it.
        var tiles = Destinations.Select(to =>
        {
            var tile = grid.Card().Named(to.Label.ToString()).Pressable();
            tile.Glow(300).Place(Align.Top, 0, Space.S).Tinted(Palette.Gold.WithAlpha(0.6f));
            tile.Picture(to.Icon).Place(Align.Top, 0, -30, 204, 204);
            tile.Strong(to.Label).Points(46).OneLine().Bottom(64, 30, Space.S, Space.S);
            // Binding comes last, on the pressable card's own node, so the picture and label
            // inside act as parts of one button.
            return to.Bind(tile.Node);
        }).ToList();
        // The map is found by position, so putting another destination first would silently hand
        // the wrong card to the panel.
        panel.MapButton = tiles[0];
    });

    public static readonly Template ShowOff = PanelTemplates.For<ShowOffPanel>(GUIPANEL.ShowOffPanel, panel =>
    {
        var content = panel.Framed(Loc.ID.ui_text_show_off, 880, 920).Content;
        // The icon is a child of the rays, so moving or scaling them carries it along.
        content.Rays(400).Place(Align.Top).Icon(MenuImage.Card_Icon_Discoball, 260);
        content.Body(Loc.ID.ui_text_show_off_ahead).Top(170, 390, Space.M, Space.M);
        content.Button(Loc.ID.ui_text_ok).Place(Align.Bottom, 0, Space.XS).Closes(GUIPANEL.ShowOffPanel);
    });
}
