using static Quillamander.Game.Gval.GLOBALTYPE;

namespace Quillamander.Dev;

/// <summary>The board: its pieces and layers at rest, and every special piece and sequence caught in the act.</summary>
static class BoardPages
{
    const string Small = "- . . . - / . . . . . / . . . . . / - . . . -";

    const string EveryPiece = """
        R  Y  P  B  G  O  W
        Y| P| B| G| O| W| R|
        P= B= G= O= W= R= Y=
        B* G* O* W* R* Y* P*
        G^ O^ W^ R^ Y^ P^ B^
        O% W% R% Y% P% B% G%
        W  R! Y  P  B  G  O
        """;

    const string EveryLayer = """
        -  .  I  .  .  .  I  .  -
        .  .  .  .  .  .  .  .  .
        g  g2 g3 .  @a .  s  s2 s3
        v  v2 v3 .  .  .  h  h2 h3m
        .  @b .  .  -  .  .  @c .
        .  .  .  .  .  .  .  .  .
        c  c2 c3 .  x  .  t  sl s
        .  .  .  .  .  .  .  .  .
        -  .  f  f2 f3 f4 f5 .  -
        rope 7
        spawner @a shoots=t counts=moves every=3 delay=1
        spawner @b shoots=B^ counts=hits every=2 delay=2
        spawner @c shoots=h counts=clears every=6 delay=6
        """;

    const string Busy = """
        .  .  .  .  .  .  .  .
        .  .  .  @a .  .  .  .
        .  .  .  .  .  .  .  .
        .  .  .  .  .  .  .  .
        g  v  sl s  f  c  hm t
        .  .  .  .  .  .  .  .
        .  .  .  .  .  .  .  .
        spawner @a shoots=g2 amount=6 counts=moves every=1 delay=0
        """;

    public static void AtRest(Studio studio)
    {
        using var table = new TestBoard();
        foreach (var (name, layout) in new[] { ("pieces", EveryPiece), ("layers", EveryLayer), ("small", Small) })
        {
            table.Lay(layout);
            studio.Snap($"board-{name}");
        }
        table.Lay(Level.Open(9, 9), 6).Host.RunFor(1.5);
        studio.Snap("board-open");
    }

    public static void Match(Studio studio)
    {
        using var table = new TestBoard();
        table.Lay(". . . . . . . / . . . . . . . / . . g g g . . / . . gR gB gR f2 . / . . . R . . . / . . . . . . .").Settle();
        table.Drag(table[3, 4], table[3, 3]);
        SnapAt(studio, table, "match", 0.03, 0.25, 0.37, 0.5, 0.65, 0.8);

        table.Lay("R Y P B G O / Y P B G O R / P B G O R Y / B G O R Y P / G O R Y P B").Settle();
        table.Drag(table[2, 2], table[3, 2]);
        SnapAt(studio, table, "miss", 0.01, 0.12);
    }

    public static void Layers(Studio studio)
    {
        using var table = new TestBoard();
        table.Lay(Busy).Settle();
        foreach (var cell in table.Board.GetRowSquares(4)) cell.DestroyObstacle(ITEMTYPE_HORIZONTAL_STRIPED, false);
        SnapAt(studio, table, "layer-hits", 0.12, 0.45);

        table.Board.FindMatches(true);
        table.Host.RunUntil(() => table.Board.spawnerActive && table.Board.particlePool.ActiveCount() > 2);
        SnapAt(studio, table, "volley", 0.02);
    }

    public static void Specials(Studio studio)
    {
        using var table = new TestBoard();
        (string Name, Gval.GLOBALTYPE First, Gval.GLOBALTYPE Second, double[] Moments)[] pairs =
        [
            ("stripes", ITEMTYPE_VERTICAL_STRIPED, ITEMTYPE_VERTICAL_STRIPED, [0.22, 0.45, 0.75]),
            ("packages", ITEMTYPE_PACKAGE, ITEMTYPE_PACKAGE, [0.22]),
            ("package-stripe", ITEMTYPE_PACKAGE, ITEMTYPE_HORIZONTAL_STRIPED, [0.25]),
            ("bees", ITEMTYPE_BEE, ITEMTYPE_BEE, [0.7]),
            ("bee-package", ITEMTYPE_BEE, ITEMTYPE_PACKAGE, [0.5, 1.1]),
            ("zapper", ITEMTYPE_ZAPPER, ITEMTYPE_NONE, [1]),
            ("zapper-stripe", ITEMTYPE_ZAPPER, ITEMTYPE_HORIZONTAL_STRIPED, [0.2, 0.9]),
            ("swapper", ITEMTYPE_SWAPPER, ITEMTYPE_BEE, [1.2]),
            ("swapper-plain", ITEMTYPE_SWAPPER, ITEMTYPE_NONE, [0.6]),
            ("sweep", ITEMTYPE_ZAPPER, ITEMTYPE_ZAPPER, [0.8]),
        ];
        foreach (var (name, first, second, moments) in pairs)
        {
            table.Lay(Level.Open(8, 8), 6).Settle();
            table[3, 4].item!.ChangeType(first);
            table[4, 4].item!.ChangeType(second);
            table.Drag(table[3, 4], table[4, 4]);
            SnapAt(studio, table, name, moments);
        }
    }

    /// <summary>Each special piece going off by itself, as a run or a blast sets it off.</summary>
    public static void Alone(Studio studio)
    {
        using var table = new TestBoard();
        (Gval.GLOBALTYPE Type, double Moment)[] specials =
        [
            (ITEMTYPE_VERTICAL_STRIPED, 0.25), (ITEMTYPE_HORIZONTAL_STRIPED, 0.25), (ITEMTYPE_PACKAGE, 0.25),
            (ITEMTYPE_BEE, 0.6), (ITEMTYPE_ZAPPER, 0.9), (ITEMTYPE_SWAPPER, 0.9),
        ];
        foreach (var (type, moment) in specials)
        {
            table.Lay(Level.Open(8, 8), 6).Settle();
            var piece = table[3, 4].item!;
            piece.ChangeType(type);
            // A zapper sets off a colour only when something special hits it.
            piece.DestroyItem(type == ITEMTYPE_ZAPPER ? ITEMTYPE_PACKAGE : ITEMTYPE_NONE, false);
            SnapAt(studio, table, $"alone-{type.ToString()["ITEMTYPE_".Length..].ToLowerInvariant()}", moment);
        }

        table.Lay(". . I . ./. . . . ./. . . . ./. . . . ./rope 1").Settle();
        table[2, 3].item!.DestroyItem(ITEMTYPE_NONE, false);
        SnapAt(studio, table, "ingredient", 0.3, 0.7);
    }

    public static void Sequences(Studio studio)
    {
        using var table = new TestBoard();
        table.Lay(Level.Open(8, 8), 5).Settle();
        table.Board.gratzWords[2].Active = true;
        SnapAt(studio, table, "praise", 0.35);
        table.Host.RunFor(1);

        table.Board.NoMatches();
        SnapAt(studio, table, "reshuffle", 0.5, 1.8, 5);
        table.Settle();

        table.Board.SpawnRandomSpecialBlock(4);
        table.Host.RunFor(1);
        table.Board.InitLevel(Level.Open(7, 7), 5, 0, saveSpecials: true);
        SnapAt(studio, table, "carry-over", 0.8);
        table.Host.RunUntil(() => table.Board.gridCurtainEnabled);
        SnapAt(studio, table, "curtain", 0.45, 0.85);
    }

    /// <summary>One picture at each of the times, in seconds from now.</summary>
    static void SnapAt(Studio studio, TestBoard table, string name, params double[] moments)
    {
        for (int i = 0; i < moments.Length; i++)
        {
            table.Host.RunFor(moments[i] - (i > 0 ? moments[i - 1] : 0));
            studio.Snap(moments.Length > 1 ? $"board-{name}-{i + 1}" : $"board-{name}");
        }
    }
}
