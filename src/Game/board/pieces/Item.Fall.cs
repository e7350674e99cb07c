namespace Quillamander.Game;

// Falling, landing and sliding.
public sealed partial class Item
{
    /// <summary>How far in front of its cell a resting piece lies.</summary>
    const float RestDepth = 0.2f;
    const float LandingTolerance = 0.01f;
    const float AccelerationShare = 0.9f;

    public bool falling;
    public float fallingSpeed;

    /// <summary>Where the piece comes to rest on its cell.</summary>
    public Vector3 LandingPoint => InFrontOf(square, RestDepth);

    bool IsAtLandingPoint => Vector3.Distance(Node.Position, LandingPoint) < LandingTolerance;

    public void StartFalling(bool overrideFall)
    {
        if (square == null || IsAtLandingPoint) return;
        if (!overrideFall && (falling || !square.canFall() || !Node.Active)) return;
        falling = true;
        if (fallingSpeed > 0) return;
        fallingSpeed = Config.baseFallingSpeed * (StageController.instance.FrenzyMode ? Config.frenzyModifier : 1);
    }

    /// <summary>Moves the piece's link to another cell; it moves on screen once its fall starts.</summary>
    public void CheckNeedToFall(Square target)
    {
        Unlink();
        target.item = this;
        square = target;
    }

    public bool SetNewSquare(Square checkingSquare)
    {
        if (!checkingSquare.canGoInto() || checkingSquare.item != null) return false;
        CheckNeedToFall(checkingSquare);
        return true;
    }

    /// <summary>Sends the piece on into free cells straight down, else down to the right, else down to the left.</summary>
    public bool GetNearEmptySquares()
    {
        if (!square.canFall() || !(SlideAlong(0) || SlideAlong(1) || SlideAlong(-1))) return false;
        fallingSpeed = 0;
        StartFalling(true);
        return true;
    }

    static Vector3 InFrontOf(Square cell, float depth) => cell.Node.Position - Vector3.UnitZ * depth;

    bool SlideAlong(int colStep)
    {
        var start = square;
        while (Board.GetSquare(Math.Clamp(square.col + colStep, 0, Board.maxCols - 1), square.row + 1, false) is { } next)
        {
            if (!SetNewSquare(next)) break;
        }
        return square != start;
    }

    void UpdateFall()
    {
        if (Time.Delta == 0) return;
        Node.Position = Maths.MoveTowards(Node.Position, LandingPoint, fallingSpeed * Time.Delta);
        fallingSpeed += (Time.Delta + Config.baseFallingAcceleration) * AccelerationShare;
        if (!IsAtLandingPoint || GetNearEmptySquares()) return;

        if (!destroying) anim.Play(PieceClips.Stop);
        Node.Position = LandingPoint;
        falling = justCreatedItem = false;
        fallingSpeed = 0;
        Board.FindMatches(false);
    }

    void Unlink()
    {
        if (square?.item == this) square.item = null;
    }
}
