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

    /// <summary>Each card: what the player has or does, an arrow, and what comes of it.</summary>
    static readonly Template[] Cards =
    [
        Card(TIP_ELEMENT.LETS_GO, Loc.ID.tip_txt_win_them_over,
            [.. Pieces("board/red", 3)], [Icon(MenuImage.Yellow_Note), Icon(MenuImage.malvoface)]),
        Card(TIP_ELEMENT.STAR_CREATION, Loc.ID.tip_txt_make_a_star, [.. Pieces("board/blue", 5)], [Big("board/zapper")]),
        Card(TIP_ELEMENT.DANCE_OFF_TIP, Loc.ID.tip_txt_save_specials,
            [Piece("board/red_horizontal"), Piece("board/purple_package"), Piece("board/yellow_bee")], [Icon(MenuImage.ENEMY_Gulper)]),
        Card(TIP_ELEMENT.UPGRADE_POWER, Loc.ID.tip_txt_upgrade_often,
            [Icon(MenuImage.Coin)], [Icon(MenuImage.DancePower_BlockScore), Icon(MenuImage.Yellow_Note)]),
        Card(TIP_ELEMENT.HEDGEHOG_HELPERS, Loc.ID.tip_txt_wake_the_hedgehogs,
            [Icon(MenuImage.AutoMatcher_Enabled)], [.. Pieces("board/green", 3)]),
        Card(TIP_ELEMENT.COIN_COLLECTORS, Loc.ID.tip_txt_hire_collectors, [Icon(MenuImage.ENEMY_Rattle)], [Icon(MenuImage.CoinBundle1)]),
        Card(TIP_ELEMENT.SPECIAL_COMBO, Loc.ID.tip_txt_swap_two_specials,
            [Piece("board/orange_vertical"), Piece("board/blue_package")], [Big("board/fx_blast")]),
        Card(TIP_ELEMENT.BEE_POST, Loc.ID.tip_txt_bee_post_bonus, [Piece("board/yellow_bee")], [Icon(MenuImage.Card_Bonus)]),
        Card(TIP_ELEMENT.BEE_SKILL, Loc.ID.tip_txt_bees_to_the_rescue,
            [Icon(MenuImage.Skill_SpawnBees)], [Piece("board/yellow_bee"), Piece("board/red_bee"), Piece("board/blue_bee")]),
        Card(TIP_ELEMENT.MISSIONS, Loc.ID.tip_txt_claim_missions,
            [Icon(MenuImage.Mission_ReachLvl)], [Icon(MenuImage.Coin), Icon(MenuImage.Diamond)]),
        Card(TIP_ELEMENT.MYSTERY_CHEST, Loc.ID.tip_txt_chest_for_good,
            [Icon(MenuImage.MysteryChestGolden_Closed)], [Icon(MenuImage.Card_Permanent_Bonus)]),
        Card(TIP_ELEMENT.SPECIAL_SKILL, Loc.ID.tip_txt_specials_out_of_thin_air, [Icon(MenuImage.Skill_SpawnSpecialBlocks)],
            [Piece("board/red_horizontal"), Piece("board/purple_package"), Piece("board/green_vertical")]),
        Card(TIP_ELEMENT.CHALLENGES, Loc.ID.tip_txt_take_a_challenge,
            [Icon(MenuImage.Button_Challenge_Bronze)], [Icon(MenuImage.CoinBundle2)]),
    ];

    /// <summary>The card of a tip; a tip without one of its own shows the first.</summary>
    public static Template For(TIP_ELEMENT tip) =>
        Array.Find(Cards, card => card.Path == Folder + tip) ?? Cards[0];

    static Template Card(TIP_ELEMENT tip, Loc.ID text, Action<Node>[] from, Action<Node>[] to) => new(Folder + tip, root =>
    {
        root.Stretch().Add<TipElement>();
        var row = root.Row(Space.XS).Top(PictureSide, Space.XL).Node;
        foreach (var picture in from) picture(row);
        row.Icon(Glyph.Right).Tinted(Palette.Gold);
        foreach (var picture in to) picture(row);
        root.Body(text).Stretch(Space.M, PictureSide + Space.XL, Space.M, Space.S);
        root.Add<ClipPlayer>().With(new Clip("Appear").Alpha((0, 0), (0.2, 1)).Scale((0, 0.9), (0.25, 1, Ease.Back))).AutoPlay();
    });

    static Action<Node> Icon(MenuImage image) => row => row.Icon(image, PictureSide);

    /// <summary>A picture of the board's art as large as an icon.</summary>
    static Action<Node> Big(string art) => row => row.Picture(art).Sized(PictureSide);

    static Action<Node> Piece(string art) => row => row.Picture(art).Sized(PieceSide);

    static IEnumerable<Action<Node>> Pieces(string art, int count) => Enumerable.Repeat(Piece(art), count);
}
