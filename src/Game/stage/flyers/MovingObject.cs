using static Quillamander.Game.Gval;
using static Quillamander.Game.Gval.GLOBALTYPE;

namespace Quillamander.Game;

/// <summary>Something that flies across the board: a bee, a cleared piece, a coin trail or a thrown obstacle.</summary>
public sealed partial class MovingObject : Component
{
    public enum MoveObjectType { BEE, ITEM_PARTICLE, COIN_REWARD, OBSTACLE }

    const float BaseScale = 0.6f;

    /// <summary>Every picture is brought to this height before the flight's own scale applies; a bee must stand out.</summary>
    const float PictureSize = 1.15f, BeeSize = 1.9f;

    /// <summary>The longest stall that the engine makes up for, which every start speed includes.</summary>
    const float LongestFrame = 1 / 3f;
    const float StepLength = (float)Time.StepLength;

    public SpriteView spr = null!;
    public SpriteView halo = null!;
    public Trail particleTrail = null!;
    public ParticleEmitter coinTrail = null!;

    public MoveObjectType objectType;
    public Vector3 targetPos;
    public ObjectPool? originPool;

    /// <summary>The cell that a bee or an obstacle has reserved.</summary>
    public Square? targetSquare;
    public GLOBALTYPE color;
    public GLOBALTYPE itemType;
    public SquareType squareType;
    public bool specialCombination;

    /// <summary>The durability of a thrown layer; a bee with 0 or more may still make an extra flight.</summary>
    public int durability;

    /// <summary>The damage that a cleared piece takes to its goal.</summary>
    public double amount;

    float speed;
    float speedModifier;
    Vector3 counterSpeed;
    double startTime;
    Curve curveX = null!, curveY = null!;

    static LevelManager Board => LevelManager.Instance;

    static MatchTargetHandler Goals => Board.matchTargetHandler;

    static GeneralConfigsAsset Config => ResLoad.instance.generalConfigsAsset;

    public void Init(
        Vector3 startPos, Vector3 targetPos, MoveObjectType objectType, ObjectPool? originPool, GLOBALTYPE color,
        Square? targetSquare, GLOBALTYPE itemType, int durability, SquareType squareType, double amount, bool specialCombination)
    {
        (this.targetPos, this.objectType, this.originPool, this.color, this.itemType) =
            (targetPos, objectType, originPool, color, itemType);
        (this.durability, this.squareType, this.amount, this.specialCombination) =
            (durability, squareType, amount, specialCombination);
        Node.Active = true;
        (Node.Position, Node.Angle) = (startPos, 0);
        speed = Rng.Range(0.7f, 0.9f) + LongestFrame;
        Reserve(null);
        switch (objectType)
        {
            case MoveObjectType.BEE: StartBee(targetSquare); break;
            case MoveObjectType.ITEM_PARTICLE: StartPiece(); break;
            case MoveObjectType.COIN_REWARD: StartCoins(); break;
            case MoveObjectType.OBSTACLE: StartObstacle(targetSquare); break;
        }
        speed += StepLength;

        bool coins = objectType == MoveObjectType.COIN_REWARD;
        spr.Enabled = particleTrail.Node.Active = !coins;
        coinTrail.Node.Active = coins;
        particleTrail.Clear();
        particleTrail.Color = Color.Lerp(Config.GetColor(this.color), Color.White, 0.35f);
        halo.Enabled = objectType == MoveObjectType.BEE;
    }

    /// <summary>Sends a bee in flight on to another cell.</summary>
    public void SetNewTargetSquare(Square newTargetSquare)
    {
        AimAt(newTargetSquare);
        PlotCourse(swerves: true);
    }

    protected override void OnDisable() => Reserve(null);

    void StartBee(Square? target)
    {
        if (!color.IsBlockColor()) color = Goals.GetRandomColor();
        Show(Config.GetItemSprite(color, ITEMTYPE_BEE), 1.1f, BeeSize);
        // The node's -y leads the flight, and the picture has its head at the top.
        spr.Node.Angle = Node.Angle = 180;
        durability = 0;
        speed *= 0.4f;
        AimAt(target ?? Board.getRandomBeeTarget());
        PlotCourse(swerves: itemType != ITEMTYPE_NONE);
    }

    void StartPiece()
    {
        Show(Config.GetShotSprite(squareType, durability, color, itemType), 1.1f);
        if (color == BLOCK_COLOR_NONE) color = Goals.GetRandomColor();
        speed = Rng.Range(0.001f, 0.01f);
        counterSpeed = new Vector3(Rng.Range(-0.01f, 0.01f), -0.09f - StepLength, 0);
        Board.particleID = Board.particleID < 7 ? Board.particleID + 2 : 2;
        speedModifier = Board.particleID * 0.03f;
    }

    void StartCoins()
    {
        Show(Config.coinSprite, 1);
        speed = Rng.Range(0.4f, 0.8f);
    }

    void StartObstacle(Square? target)
    {
        if (itemType == BLOCK_COLOR_RESERVED) itemType = PieceKinds.RandomBetween(ITEMTYPE_NONE, ITEMTYPE_SWAPPER);
        if (color == BLOCK_COLOR_NONE) color = PieceKinds.RandomBetween(BLOCK_COLOR_RED, BLOCK_COLOR_WHITE);
        Show(Config.GetShotSprite(squareType, durability, color, itemType), 0.9f);
        speed *= 0.2f;
        AimAt(target);
    }

    void Show(Sprite sprite, float scale, float size = PictureSize)
    {
        spr.Sprite = sprite;
        spr.Node.Angle = 0;
        spr.Node.LocalScale = new Vector3(size / sprite.Bounds.Height);
        Node.LocalScale = new Vector3(BaseScale * scale);
    }

    void AimAt(Square? cell)
    {
        Reserve(cell);
        if (cell != null) targetPos = cell.Node.Position;
    }

    void Reserve(Square? cell)
    {
        if (targetSquare?.targetedBy == this) targetSquare.targetedBy = null;
        targetSquare = cell;
        cell?.targetedBy = this;
    }

    void PlotCourse(bool swerves)
    {
        var from = Node.Position;
        startTime = Time.Now;
        curveX = new Curve((0, from.X), (0.4, targetPos.X));
        curveY = swerves
            ? new Curve((0, from.Y), (0.2, from.Y + Rng.Range(-2, 0.5f)), (0.5, targetPos.Y))
            : new Curve((0, from.Y), (0.5, targetPos.Y));
    }
}
