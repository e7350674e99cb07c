/*
 * Moves a flyer at each update and applies its effect on arrival. OnUpdate picks the flight by
 * objectType, with the speed, target and curves that were set at the start. Once little distance
 * remains, the flyer feeds a goal, stings or lands, and Finish puts it away. Bees and obstacles
 * act on the cell they have reserved, so the reservation must last until Activate has run.
 */
using static Quillamander.Game.Gval;
using static Quillamander.Game.Gval.GLOBALTYPE;

namespace Quillamander.Game;

// The flight of each kind, and what it does on arrival.
public sealed partial class MovingObject
{
    const float ArrivalDistance = 0.1f;
    const float GoalDistance = 0.5f;
    const float MouthDistance = 0.01f;
    const float ShrinkDistance = 2;

    float Remaining => Vector2.Distance(Node.Position.XY(), targetPos.XY());

    /// <summary>What a bee or an obstacle does to its cell.</summary>
    public void Activate()
    {
        if (!targetSquare.IsAlive()) return;
        if (objectType == MoveObjectType.BEE) Sting(targetSquare);
        else Land(targetSquare);
    }

    protected override void OnUpdate()
    {
        // Speeds grow by the frame, so they would overflow while time stands still.
        if (Time.Delta == 0) return;
        switch (objectType)
        {
            case MoveObjectType.ITEM_PARTICLE: FlyPiece(); break;
            case MoveObjectType.COIN_REWARD: FlyCoins(); break;
            case MoveObjectType.BEE when Remaining > ArrivalDistance: FlyBee(); break;
            case MoveObjectType.BEE: BeeArrives(); break;
            case MoveObjectType.OBSTACLE when Remaining > ArrivalDistance:
                Node.Position = Maths.MoveTowards(Node.Position, targetPos, speed * Time.Delta * 100);
                break;
            case MoveObjectType.OBSTACLE:
                Activate();
                Finish();
                break;
        }
    }

    /// <summary>The piece drops back a little, and then an ever stronger pull takes it to its target.</summary>
    void FlyPiece()
    {
        float frames = Time.Delta * Time.StepsPerSecond;
        Node.Rotate(-Vector3.UnitZ, Time.Delta * 256 + speed);
        counterSpeed *= 0.997f;
        // The pull covers a share of the remaining way, at first only 0.001 to 0.01 a step, so the
        // downward counterSpeed wins until speed has grown.
        Node.Position = Maths.Lerp(Node.Position + counterSpeed * frames, targetPos, speed * frames);
        // A particleID of 2 starts speedModifier at 0.06 and one of 8 at 0.24, so speed gains at
        // least 6% or 24% an update, and pieces sent off together draw apart.
        speed = (speed + Time.Delta / 200) * (speedModifier + 1);
        speedModifier = speedModifier * 1.001f + Time.Delta / 200;
        if (Remaining < ShrinkDistance) Node.LocalScale *= 0.95f;
        if (Remaining >= (Board.isGridGulperActive() && amount <= 0 ? MouthDistance : GoalDistance)) return;

        FedGoal()?.UpdateFillBar(amount, true);
        // Tested before Finish, while this piece still counts as active if it came from this pool;
        // a count of 1 then means it is the last.
        if (Board.particlePool.ActiveCount() <= 1) Board.GridGulperEndVomit();
        Finish();
    }

    /// <summary>
    /// An obstacle's piece feeds the active goal of its type within 1 unit, which tells goals of
    /// the same type apart. Other pieces need an amount of at least 1 and feed the goal of their
    /// colour. On null, no bar fills.
    /// </summary>
    MatchTarget? FedGoal()
    {
        if (squareType != SquareType.NONE)
        {
            return Goals.activeMatchTargets.Find(goal => goal.isActive() && goal.mTarget.squareType == squareType
                && Vector2.Distance(GridCamera.instance.ToBoard(goal.Node.Position.XY()).XY(), Node.Position.XY()) < 1);
        }
        return amount >= 1 && color >= BLOCK_COLOR_RED
            ? Goals.activeMatchTargets.ElementAtOrDefault(Goals.WhichTargetHasThisColor(color))
            : null;
    }

    void FlyCoins()
    {
        Node.LocalScale *= 0.97f;
        Node.Position = Maths.Lerp(Node.Position, targetPos, speed * 2 * Time.Delta * Time.Scale);
        speed *= 1.05f;
        if (Remaining < ArrivalDistance) Finish();
    }

    void FlyBee()
    {
        var toTarget = targetPos - Node.Position;
        var heading = Maths.AngleAxis(float.RadiansToDegrees(MathF.Atan2(toTarget.Y, toTarget.X)) + 90, Vector3.UnitZ);
        Node.LocalRotation = Quaternion.Slerp(Node.LocalRotation, heading, Maths.Clamp01(Time.Delta * speed * 10));
        // The curves are read by time × speed: at a speed of 0.5, x meets its target after 0.8
        // seconds and y after 1.
        float distCovered = (float)(Time.Now - startTime) * speed;
        Node.Position = new Vector3(curveX.Evaluate(distCovered), curveY.Evaluate(distCovered), 0);
    }

    void BeeArrives()
    {
        if (targetSquare?.item is { IsIngredient: true })
        {
            // A bee stings the cell under a vase instead; at the bottom edge there is none, and the flight is over.
            var below = targetSquare.GetNeighborBottom(false);
            // Reserve leaves targetPos alone, so the bee arrives again at the next update, now for
            // this cell; stacked vases are passed one an update.
            Reserve(below);
            if (below == null) Finish();
            return;
        }
        Activate();
        Reserve(null);
        // StartBee sets durability to 0 and an extra flight lowers it to -1, so the next arrival
        // ends the flight.
        if (durability >= 0 && !itemType.IsSpecial() && PlayerController.instance.usePassive(PassiveType.SuperBees)
            && Board.GetRandomSquare() is { } next)
        {
            ParticlePool.Show(Node.Position, Currency_Diamonds);
            SetNewTargetSquare(next);
            durability--;
        }
        else Finish();
    }

    void Sting(Square cell)
    {
        if (itemType.IsSpecial()) cell.DestroySpecial(itemType, true, BLOCK_COLOR_NONE);
        else if (cell.item != null)
        {
            cell.item.DestroyItem(ITEMTYPE_BEE, specialCombination);
            Board.matchedTarget = Goals.WhichTargetHasThisColor(color);
            Board.TryShowScoreText();
        }
        else cell.DestroyObstacle(ITEMTYPE_BEE, specialCombination);
        ParticlePool.Show(Node.Position, ITEMTYPE_BEE, color);
    }

    void Land(Square cell)
    {
        if (squareType > SquareType.EMPTY) Board.CreateObstacle(cell.col, cell.row, cell, squareType, durability);
        else
        {
            // An empty cell gets a new piece unless it has obstacles; in that case nothing is
            // changed, but matches are still sought.
            if ((cell.item ?? (cell.HasObstacles() ? null : cell.generateItem(false))) is { } piece)
            {
                if (color >= BLOCK_COLOR_RED && !piece.IsIngredient) piece.SetColor(color);
                if (itemType != None) piece.ChangeType(itemType);
                piece.ShowSprite(true);
            }
            Board.FindMatches(false);
        }
        ParticlePool.Show(cell.Node.Position, SquareType.SPAWNER);
    }

    void Finish()
    {
        // Without a pool, bees and obstacles are destroyed, while the other kinds are only
        // switched off, and Init can switch them on again.
        if (originPool.IsAlive()) originPool.ReturnToPool(Node);
        else if (objectType is MoveObjectType.BEE or MoveObjectType.OBSTACLE) Node.DestroyNow();
        else Node.Active = false;
    }
}
