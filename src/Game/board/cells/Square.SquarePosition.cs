namespace Quillamander.Game;

public partial class Square
{
    /// <summary>Names a cell in spawner settings.</summary>
    [Serializable]
    public readonly record struct SquarePosition(int row, int col);
}
