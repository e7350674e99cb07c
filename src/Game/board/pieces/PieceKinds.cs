using static Quillamander.Game.Gval;
using static Quillamander.Game.Gval.GLOBALTYPE;

namespace Quillamander.Game;

/// <summary>Questions about piece colours and piece types.</summary>
public static class PieceKinds
{
    public static bool IsBlockColor(this GLOBALTYPE color) => color is >= BLOCK_COLOR_RED and <= BLOCK_COLOR_WHITE;

    public static bool IsSpecial(this GLOBALTYPE type) => type is >= ITEMTYPE_VERTICAL_STRIPED and <= ITEMTYPE_SWAPPER;

    public static bool IsStriped(this GLOBALTYPE type) => type is ITEMTYPE_VERTICAL_STRIPED or ITEMTYPE_HORIZONTAL_STRIPED;

    /// <summary>A zapper or a swapper: it acts on a whole colour and needs no run to go off.</summary>
    public static bool IsWild(this GLOBALTYPE type) => type is ITEMTYPE_ZAPPER or ITEMTYPE_SWAPPER;

    /// <summary>A member drawn from a range, both ends included.</summary>
    public static GLOBALTYPE RandomBetween(GLOBALTYPE first, GLOBALTYPE last) => (GLOBALTYPE)Rng.Range((int)first, (int)last + 1);
}
