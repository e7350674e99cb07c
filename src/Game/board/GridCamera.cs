using static Quillamander.Game.Gval;

namespace Quillamander.Game;

/// <summary>The board's camera. It fits each board into its window on the screen and converts between the two.</summary>
public sealed class GridCamera : Manager<GridCamera>
{
    /// <summary>The camera layer of everything on the board.</summary>
    public const int BoardLayer = 1;

    /// <summary>The sorting layer that is drawn over the interface.</summary>
    public const int OverInterface = 1;

    /// <summary>The part of the screen that the cells may fill, between the goals and the bottom bar.</summary>
    public static readonly Rect Window = new(36, 205, 1008, 900);

    const float LargestCell = 130;
    const float NarrowestAspect = 0.75f;

    public Camera gridCamera = null!;

    /// <summary>Draws the flying objects over the interface, from the same place.</summary>
    public Camera flyerCamera = null!;

    /// <summary>
    /// Holds what keeps its place on the screen whatever the zoom: its origin is the window's centre, 100 to a unit.
    /// </summary>
    public Node dressing = null!;
    public Node overlay = null!;
    public Node gridBGImage = null!;
    public Vector3 gameFieldCenteredPos;
    public OBJECT_ALIGNMENT currentAlignment = OBJECT_ALIGNMENT.CENTER;

    static LevelManager Board => LevelManager.Instance;

    public void init() => FrameBoard(gameFieldCenteredPos);

    /// <summary>The point of the board's plane that is seen at a screen point.</summary>
    public Vector3 ToBoard(Vector2 screenPoint) => gridCamera.ScreenToPlane(screenPoint) with { Z = 0 };

    public Vector2 ToScreen(Vector3 boardPoint) => gridCamera.WorldToScreen(boardPoint).XY();

    /// <summary>Centres the board that is about to slide to a place, as large as the window allows.</summary>
    public void FrameBoard(Vector3 fieldPosition)
    {
        gameFieldCenteredPos = fieldPosition;
        var cells = new Vector2(Board.maxCols, Board.maxRows);
        float zoom = MathF.Min(LargestCell, MathF.Min(Window.Width / cells.X, Window.Height / cells.Y)) / Board.CellSize.X;
        var halfSpan = (cells - Vector2.One) / 2 * Board.CellSize;
        var middle = fieldPosition.XY() + new Vector2(halfSpan.X, GameFieldAnim.Lift - halfSpan.Y);

        gridCamera.OrthographicSize = flyerCamera.OrthographicSize = Screen.Height / 2f / zoom;
        Node.Position = (middle - (Window.Center - Screen.Center) / zoom).WithZ(Node.Position.Z);
        dressing.Position = middle.WithZ();
        dressing.LocalScale = new Vector3(new Vector2(Sprite.UnitsPerWorldUnit / zoom), 1);
        setBGImageScale();
    }

    public void setBGImageScale()
    {
        if (gridBGImage.Get<SpriteView>()?.Sprite is not { } picture) return;
        float height = 2 * gridCamera.OrthographicSize;
        gridBGImage.LocalScale = (new Vector2(height * gridCamera.Aspect, height) / picture.Bounds.Size).WithZ(1);
    }

    /// <summary>Centres the field, or raises it to the top of the window to make room for a tip, and opens the curtain.</summary>
    public void moveGamefield(OBJECT_ALIGNMENT alignment)
    {
        if (Board.squaresArray.Length == 0 || alignment == currentAlignment) return;
        currentAlignment = alignment;
        var field = Board.GameField;
        if (alignment == OBJECT_ALIGNMENT.CENTER) field.LocalPosition = gameFieldCenteredPos;
        if (alignment == OBJECT_ALIGNMENT.TOP)
            field.LocalPosition = field.LocalPosition with { Y = ToBoard(Window.Max).Y - Board.CellSize.Y / 2 };
        Board.openCurtains();
    }

    /// <summary>The screen height of the board's lower edge, or 0 without a board.</summary>
    public float getGridBottomYPos() =>
        Board.squaresArray is [.., var last] ? ToScreen(last.Node.Position - Vector3.UnitY * Board.CellSize.Y / 2).Y : 0;

    /// <summary>Narrows the view to the shape of a 4 : 3 landscape screen.</summary>
    public void setCameraSize()
    {
        float excess = Screen.Size.Y / Screen.Size.X / NarrowestAspect;
        var size = excess < 1 ? new Vector2(1, excess) : new Vector2(1 / excess, 1);
        gridCamera.Viewport = flyerCamera.Viewport = new Rect((Vector2.One - size) / 2, size);
    }

    public void ShowOverlay(bool show) => overlay.Active = show;
}
