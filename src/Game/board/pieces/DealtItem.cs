namespace Quillamander.Game;

/// <summary>
/// A piece remembered across a wait. Pieces are pooled, so by then the object may be dealt again as another piece.
/// </summary>
public readonly struct DealtItem(Item item)
{
    readonly int deal = item.Deal;

    /// <summary>The piece, while it is still on the board as the one that was remembered.</summary>
    public Item? Current => item.IsAlive() && item.isItemActive && item.Deal == deal ? item : null;

    public static List<DealtItem> Remember(IEnumerable<Item> items) => [.. items.Select(item => new DealtItem(item))];
}
