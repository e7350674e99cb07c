/*
 * Equality asks for two non-null pieces with the same COLOR; two nulls are unequal.
 */
namespace Quillamander.Game;

/// <summary>Compares pieces by colour.</summary>
public sealed class ItemComparer : IEqualityComparer<Item>
{
    public bool Equals(Item? x, Item? y) => x != null && y != null && x.COLOR == y.COLOR;

    public int GetHashCode(Item item) => item.square.row + item.square.col;
}
