using static Quillamander.Game.Gval;
using static Quillamander.Game.Gval.GLOBALTYPE;

namespace Quillamander.Game.Tests;

/// <summary>
/// A game whose board a test lays out. Unless it says otherwise, the pieces form a pattern with no red and no move.
/// </summary>
public abstract class BoardTest : IDisposable
{
    protected readonly TestBoard table = new();

    protected LevelManager Board => table.Board;

    protected HeadlessHost Host => table.Host;

    protected static List<GLOBALTYPE> SavedSpecials => GlobalController.instance.savedSpecialBlocks;

    public void Dispose() => table.Dispose();

    /// <summary>
    /// Lays a board whose cells without a piece of their own get the pattern, and keeps the AI from reshuffling it.
    /// </summary>
    protected void Lay(string layout)
    {
        const string Pattern = "YPBGO";
        string Fill(string cell, int col, int row) =>
            cell == "-" || cell.Any(char.IsUpper) ? cell : cell.Trim('.') + Pattern[(col + 2 * row) % Pattern.Length];
        string FillRow(string line, int row) => line.StartsWith("rope") || line.StartsWith("spawner")
            ? line
            : string.Join(
                ' ', line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select((cell, col) => Fill(cell, col, row)));

        AI.Instance.checkingPossibleCombines = true;
        table.Lay(string.Join('/', layout.Split('/', StringSplitOptions.TrimEntries).Select(FillRow)), 7);
        AI.Instance.ResetAI();
        StageController.instance.changeStatus(StageController.STAGE_STATUS.PAUSED);
    }

    protected void LayOpen(int cols, int rows) =>
        Lay(string.Join('/', Enumerable.Repeat(string.Join(' ', Enumerable.Repeat('.', cols)), rows)));

    /// <summary>Swaps two pieces and stops in the frame in which the swap is accepted.</summary>
    protected void Swap(int col, int row, int toCol, int toRow)
    {
        int before = Board.moveID;
        table.Drag(table[col, row], table[toCol, toRow]);
        Host.RunUntil(() => Board.moveID > before, 1);
    }

    /// <summary>The board with '#' for each piece that has been hit.</summary>
    protected string Hits() => Draw(cell => cell.item is { destroying: true });

    protected string Draw(Func<Square, bool> marked) => string.Join(
        '/', Board.squaresArray.Select(cell => marked(cell) ? '#' : '.').Chunk(Board.maxCols).Select(row => new string(row)));

    protected void AssertSettlesSoundly()
    {
        table.Settle();
        Assert.Empty(table.Faults());
    }

    protected static void Grant(Item item, PassiveType passive) => (item.passiveUsed, item.passivesUsed[0]) = (true, passive);
}
