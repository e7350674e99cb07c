/*
 * Builds the cells of a board from its layout and draws the border round them. CreateSquares makes
 * every cell, stores them in squaresArray and then adds the layers in two passes through
 * CreateObstacle. GenerateOutline needs that array filled, because it walks it and SetOutline
 * finds its cell there. Holes get a cell too, with a hidden tile, so col + row * maxCols indexes
 * both the cells and the layout.
 */
using static Quillamander.Game.Gval;

namespace Quillamander.Game;

// Making the cells of a layout and the border around them.
public sealed partial class LevelManager
{
    /// <summary>The board shades from light at the top to dark at the bottom; this row has the tour's own colour.</summary>
    const int UnshadedRow = 2;
    const float ShadePerRow = 0.08f;
    const float OutlineDistance = 0.63f;
    const float OutlineScale = 1.05f;
    const int OutlineOrder = 1, RopeOrder = 15;
    const int Left = 0, Bottom = 90, Right = 180, Top = 270;

    public Sprite outline1 = null!;
    public Sprite ropeOutline = null!;

    static ToursAsset.Tour Tour => ResLoad.instance.toursAsset.GetTour(Player.currentTourID);

    public Square CreateSquare(int col, int row, bool chessColor)
    {
        var cell = BoardTemplates.Cell.Create<Square>(GameField);
        (cell.col, cell.row) = (col, row);
        cell.Node.LocalPosition = new Vector3(col * squareWidth, -row * squareHeight, 0);

        var tile = cell.Node.Require<SpriteView>();
        // Each row down loses 0.08 of brightness: row 0 gets 1.16, row 2 exactly 1 and row 7 gets
        // 0.6. Alpha is set back to 1 afterwards, so shading never makes a tile transparent.
        float shade = 1 - ShadePerRow * (row - UnshadedRow);
        var tint = chessColor ? Tour.GetSquareColor2() : Tour.GetSquareColor1();
        tile.Color = (tint * new Color(shade, shade, shade)).WithAlpha(1);
        tile.Enabled = !levelSquaresFile[col + row * maxCols].IsHole;
        cell.baseLayerType = tile.Enabled ? SquareType.EMPTY : SquareType.NONE;
        return cell;
    }

    public void GenerateOutline()
    {
        foreach (var cell in squaresArray.Where(cell => !cell.isNone()))
        {
            // A missing neighbour counts as a hole, so the rim of the board gets strips just as
            // inner holes do.
            if (cell.GetNeighborLeft(false)?.isNone() ?? true) SetOutline(cell.col, cell.row, Left, null);
            if (cell.GetNeighborBottom(false)?.isNone() ?? true) SetOutline(cell.col, cell.row, Bottom, null);
            if (cell.GetNeighborRight(false)?.isNone() ?? true) SetOutline(cell.col, cell.row, Right, null);
            if (cell.GetNeighborTop(false)?.isNone() ?? true) SetOutline(cell.col, cell.row, Top, null);
            // A targetRow of 0 means no rope. Otherwise the rope lies along the top of that row,
            // in addition to any border strip.
            if (targetRow != 0 && cell.row == targetRow) SetOutline(cell.col, cell.row, Top, ropeOutline);
        }
    }

    /// <summary>Lays a strip along one side of a cell: 0 degrees is the left side and 90 the bottom.</summary>
    public void SetOutline(int col, int row, int rot, Sprite? sprite)
    {
        var strip = CreateOutline(Cell(col, row), sprite ?? outline1);
        strip.Angle = rot;
        strip.LocalScale = new Vector3(OutlineScale);
        // The offset starts at the left and turns with the strip: 90 degrees takes (-0.63, 0) to
        // (0, -0.63), below the centre. Half a cell is 0.6, so the strip sits just outside the
        // edge.
        strip.LocalPosition = Math2D.rotatedf(-OutlineDistance, 0, float.DegreesToRadians(rot));
    }

    public Node CreateOutline(Square square, Sprite sprite)
    {
        var strip = square.Node.Child(sprite.Name);
        var view = strip.Add(new SpriteView { Sprite = sprite, Order = sprite == outline1 ? OutlineOrder : RopeOrder });
        // The rope keeps its own colours; other strips take the tour's border colour.
        if (sprite != ropeOutline) view.Color = Tour.GetBorderColor();
        if (sprite == outline1) BoardTemplates.AddBorderRim(view);
        return strip;
    }

    void CreateSquares()
    {
        var cells = new Square[maxCols * maxRows];
        for (int i = 0; i < cells.Length; i++)
        {
            var (row, col) = Math.DivRem(i, maxCols);
            // Adding maxCols makes the corner's colour depend on the width: with 9 columns the top
            // left cell gets false, with 8 true.
            cells[i] = CreateSquare(col, row, (col + row + maxCols) % 2 == 0);
        }
        squaresArray = cells;

        // A large object looks for sand next door, so it comes when all the other layers are there.
        foreach (var cell in cells) AddLayoutLayers(cell, type => type != SquareType.LARGE_HIDING);
        foreach (var cell in cells) AddLayoutLayers(cell, type => type == SquareType.LARGE_HIDING);
    }

    void AddLayoutLayers(Square cell, Predicate<SquareType> due)
    {
        var block = levelSquaresFile[cell.col + cell.row * maxCols];
        if (block.IsHole) return;
        (SquareType, int)[] layers = [(block.obstacle, block.durability), (block.baseLayer, block.baseLayerDurability)];
        foreach (var (type, durability) in layers)
        {
            // This compares positions in the enum, so kinds declared before GRASS never become
            // layers here.
            if (type >= SquareType.GRASS && due(type)) CreateObstacle(cell.col, cell.row, cell, type, durability);
        }
    }
}
