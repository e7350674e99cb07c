using static Quillamander.Game.Gval;
using static Quillamander.Game.Gval.GLOBALTYPE;

namespace Quillamander.Game;

// Dealing pieces, and questions about the pieces on the board.
public sealed partial class LevelManager
{
    public int colorLimit;

    /// <summary>The colours of the next refills, which come before any random one.</summary>
    public List<GLOBALTYPE> itemPredefinedColors = [];
    public GLOBALTYPE lastRandColor;

    /// <summary>While set, the swap check counts only freshly dealt pieces.</summary>
    public bool onlyFalling;

    /// <summary>The pieces on the board, row by row from the top left.</summary>
    public IEnumerable<Item> Pieces => squaresArray.Select(cell => cell.item).OfType<Item>().Where(item => item.isItemActive);

    /// <summary>The piece of each cell, or none, in the order of <see cref="squaresArray"/>.</summary>
    public Item?[] GetItems() => Array.ConvertAll(squaresArray, cell => cell.item is { isItemActive: true } ? cell.item : null);

    /// <summary>The pieces of the 3 x 3 block around a cell; at an edge the edge cells repeat.</summary>
    public List<Item?> GetItemsAround(Square square) =>
        [.. Enumerable.Range(0, 9).Select(i => Cell(square.col + i % 3 - 1, square.row + i / 3 - 1).item)];

    /// <summary>Deals a piece to every free cell; falling pieces reach only cells with nothing solid above them.</summary>
    public void GenerateNewItems(bool falling)
    {
        foreach (var cell in CellsFromBottom())
        {
            if (cell.item == null && cell.canGoInto() && !(falling && cell.hasSolidAbove())) cell.generateItem(falling);
        }
    }

    public bool NeedToSpawnItems() => Array.Exists(squaresArray, cell => cell.item == null && !cell.hasSolidObstacleAbove());

    public bool isAllItemsDestroyFinished() =>
        !Array.Exists(squaresArray, cell => cell.item is { destroying: true, isItemActive: true });

    public bool isAllItemsFallDown() => GameStatus == GameState.PreWinAnimations
        || !Array.Exists(squaresArray, cell => cell.item != null && (cell.item.falling || cell.needsItem()));

    public void CheckItemsPositions()
    {
        foreach (var item in Pieces) item.Node.Position = item.LandingPoint;
    }

    public void CheckItemsJustCreated()
    {
        foreach (var item in Pieces) item.justCreatedItem = false;
    }

    /// <summary>A random available piece; on a board that has none to find, whatever was drawn last.</summary>
    public Item? GetRandomItem() =>
        squaresArray.Length == 0 ? null : DrawUntil(() => Rng.Pick(squaresArray).item, item => item.isAvailable(), FewDraws);

    public Item? GetRandomNormalItem() => DrawUntil(GetRandomItem, item => item.isAvailable() && item.IsPlain, FewDraws);

    public Square? GetRandomSquare() => GetRandomItem()?.square ?? GetSquare(0, 0, false);

    /// <summary>
    /// The run of every cell that has one of at least <paramref name="matches"/> pieces, each piece in one only.
    /// </summary>
    public List<List<Item>> GetMatches(FindSeparating separating, int matches)
    {
        List<List<Item>> runs = [];
        foreach (var cell in squaresArray.OrderBy(cell => cell.col))
        {
            if (cell.item == null || runs.Exists(run => run.Contains(cell.item))) continue;
            var found = cell.FindMatchesAround(separating, matches);
            if (found.Count >= matches) runs.Add([.. found]);
        }
        return runs;
    }

    internal GLOBALTYPE NextDealtColor(bool falling)
    {
        if (falling && itemPredefinedColors is [var next, ..])
        {
            itemPredefinedColors.RemoveAt(0);
            return next;
        }
        var color = matchTargetHandler.GetRandomColor();
        if (color == lastRandColor) color = matchTargetHandler.GetColorOtherThan(color, null);
        return lastRandColor = color;
    }

    /// <summary>Draws once, and then up to <paramref name="redraws"/> times more until a draw qualifies.</summary>
    static T? DrawUntil<T>(Func<T?> draw, Predicate<T> qualifies, int redraws) where T : class
    {
        var drawn = draw();
        while ((drawn == null || !qualifies(drawn)) && redraws-- > 0) drawn = draw();
        return drawn;
    }
}
