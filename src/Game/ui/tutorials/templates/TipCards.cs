using static Quillamander.Game.Gval;
using static Quillamander.Game.ResLoad;

namespace Quillamander.Game;

/// <summary>The tips of the enter-stage panel: a row of pictures over a line or two. Each fills the place it is given.</summary>
public static class TipCards
{
    const string Folder = "Prefabs/GUI/Tips/";
    /// <summary>
    /// The pictures' sizes: the longest row, five pieces, an arrow and what they make, stands inside the well of the
    /// enter-stage panel.
    /// </summary>
    const float PictureSide = 120, PieceSide = 80;

    static readonly Template LetsGo = Card(TIP_ELEMENT.LETS_GO, Loc.ID.tip_txt_win_them_over, row =>
    {
        Pieces(row, "board/red", 3);
        Arrow(row);
        row.Icon(MenuImage.Yellow_Note, PictureSide);
        row.Icon(MenuImage.malvoface, PictureSide);
    });

    static readonly Template StarCreation = Card(TIP_ELEMENT.STAR_CREATION, Loc.ID.tip_txt_make_a_star, row =>
    {
        Pieces(row, "board/blue", 5);
        Arrow(row);
        row.Picture("board/zapper").Sized(PictureSide);
    });

    static readonly Template DanceOff = Card(TIP_ELEMENT.DANCE_OFF_TIP, Loc.ID.tip_txt_save_specials, row =>
    {
        foreach (string piece in (string[])["board/red_horizontal", "board/purple_package", "board/yellow_bee"]) Pieces(row, piece, 1);
        Arrow(row);
        row.Icon(MenuImage.ENEMY_Gulper, PictureSide);
    });

    public static Template For(TIP_ELEMENT tip) => tip switch
    {
        TIP_ELEMENT.STAR_CREATION => StarCreation,
        TIP_ELEMENT.DANCE_OFF_TIP => DanceOff,
        _ => LetsGo,
    };

    static Template Card(TIP_ELEMENT tip, Loc.ID text, Action<Node> illustrate) => new(Folder + tip, root =>
    {
        root.Stretch().Add<TipElement>();
        illustrate(root.Row(Space.XS).Top(PictureSide, Space.XL).Node);
        root.Body(text).Stretch(Space.M, PictureSide + Space.XL, Space.M, Space.S);
        root.Add<ClipPlayer>().With(new Clip("Appear").Alpha((0, 0), (0.2, 1)).Scale((0, 0.9), (0.25, 1, Ease.Back))).AutoPlay();
    });

    static void Pieces(Node row, string art, int count)
    {
        for (int i = 0; i < count; i++) row.Picture(art).Sized(PieceSide);
    }

    static void Arrow(Node row) => row.Icon(Glyph.Right).Tinted(Palette.Gold);
}
