using System.Text.Json.Serialization;

namespace Quillamander.Game;

/// <summary>A board layout. A data file names one by its file name in <c>content/data/boards</c>.</summary>
[Serializable, JsonConverter(typeof(LevelNameConverter))]
public sealed class Level
{
    public const int MinSide = 3;
    public const int MaxSide = 9;

    public string name = "";
    public int cols;
    public int rows;

    /// <summary>The row with the rope along its top edge, where ingredients are collected; 0 for none.</summary>
    public int targetRow;

    /// <summary>One block per cell, row by row from the top left.</summary>
    public SquareBlock[] squares = [];

    /// <summary>A board of plain cells.</summary>
    public static Level Open(int cols, int rows) => new()
    {
        cols = cols,
        rows = rows,
        squares = [.. Enumerable.Range(0, cols * rows).Select(i => new SquareBlock(i % cols, i / cols))],
    };

    /// <summary>The block of a cell, or none outside the board.</summary>
    public SquareBlock? At(int col, int row) =>
        col >= 0 && col < cols && row >= 0 && row < rows ? squares[col + row * cols] : null;
}
