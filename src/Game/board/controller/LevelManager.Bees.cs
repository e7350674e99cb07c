using static Quillamander.Game.Gval;
using static Quillamander.Game.Gval.GLOBALTYPE;
using static Quillamander.Game.ResLoad.AudioEffectClips;
using static Quillamander.Game.Gval.SquareType;

namespace Quillamander.Game;

// Launching bees and choosing where they go.
public sealed partial class LevelManager
{
    const float BeeInterval = 0.1f;
    const int BeeRedraws = 10;

    /// <summary>The durability of a bee that makes no extra flight, whatever the passives say.</summary>
    const int NoExtraFlight = -1;

    /// <summary>The layers that bees go for, most wanted first; the pieces under ingredients come after the first.</summary>
    static readonly SquareType[] BeeTargets = [THRIVING, SAND, HAY, FLOWERBED, WIREBLOCK, GRASS, REWARD, SPAWNER];

    public Square? getRandomBeeTarget()
    {
        foreach (var kind in BeeTargets)
        {
            bool Wanted(Square cell) =>
                IsFree(cell) && (kind != SPAWNER || cell.spawner is { hitConnected: true, cooldown: > 0 });
            if (kind == BeeTargets[1] && Square.Draw(CellsUnderIngredients(), IsFree) is { } under) return under;
            if (Square.Draw(GetObstaclesOfType(kind), Wanted) is { } target) return target;
        }
        var piece = DrawUntil(GetRandomItem, item => item.square.targetedBy == null, BeeRedraws);
        return piece is { square.targetedBy: null } ? piece.square : GetRandomSquare();
    }

    /// <summary>
    /// Launches a bee, which fires <paramref name="itemType"/> where it lands. None when there is nowhere to go.
    /// </summary>
    public Node? SpawnBee(Vector3 pos, GLOBALTYPE color, GLOBALTYPE itemType, bool specialCombination)
    {
        AudioSystem.instance.playEffectClip(Special_bee_buzz, false);
        var target = DrawUntil(getRandomBeeTarget, IsFree, FewDraws);
        if (target == null || particlePool.GetNextObject() is not { } bee) return null;
        bee.Require<MovingObject>().Init(
            pos, blocksObject.Position, MovingObject.MoveObjectType.BEE, particlePool, color, target, itemType,
            0, SquareType.NONE, 0, specialCombination);
        return bee;
    }

    /// <summary>Sends a swarm from a place, one bee at a time whenever the board is idle.</summary>
    public void SpawnBees(int amount, Vector3 startPos) => Run(SpawnBeesCor(amount, startPos));

    public int ActiveBeeCount() =>
        particlePool.active.Count(flyer => flyer.Require<MovingObject>().objectType == MovingObject.MoveObjectType.BEE);

    static bool IsFree(Square cell) => cell.targetedBy == null;

    List<Square> CellsUnderIngredients() =>
        [.. squaresArray.Where(cell => cell.item != null && cell.GetNeighborTop(false)?.item is { IsIngredient: true })];

    IEnumerator<Wait> SpawnBeesCor(int amount, Vector3 startPos)
    {
        var hive = new Vector3(startPos.X, startPos.Y + Node.Position.Y, 0);
        for (int i = 0; i < amount; i++)
        {
            while (dragBlocked || findMatches || initLevel || piecesSwallowed) yield return Wait.Seconds(BeeInterval);
            if (DrawUntil(GetRandomItem, item => item.color != DAMAGE_TYPE_IDLE, FewDraws) is not { } piece) continue;
            // The skill's bees sting once: the extra flight belongs to bees that come from pieces.
            if (SpawnBee(hive, piece.color, ITEMTYPE_NONE, false) is { } bee)
                bee.Require<MovingObject>().durability = NoExtraFlight;
            yield return Wait.Seconds(BeeInterval);
        }
        FindMatches(true);
    }
}
