/*
 * Wears down, demolishes and collects the layers of a cell, and runs the cell's own step at the
 * end of a move. A hit enters through DestroyObstacle, finds the topmost layer and lowers its
 * durability; below zero, Demolish pays rewards, informs the goals and clears the layer. Removing
 * hay or sand runs LevelMechanics at once, which may uncover a hidden object and lead through
 * Discover to Collect. Cells share the goal handler on the board, and the two cells of a large
 * hidden object share one record, so a removal must clear both.
 */
using static Quillamander.Game.Gval;
using static Quillamander.Game.Gval.GLOBALTYPE;
using static Quillamander.Game.Gval.SquareType;

namespace Quillamander.Game;

// Hits on layers, and what a cell does at the end of a move.
public sealed partial class Square
{
    /// <summary>The first two kinds of the layer order are the hidden objects, which are collected and never hit.</summary>
    const int FirstHittableLayer = 2;
    const int CollectedOrder = 2000;
    const float RemovedLifetime = 0.1f;
    const float CollectedLifetime = 1.5f;

    static MatchTargetHandler Goals => Board.matchTargetHandler;

    /// <summary>One hit on the cell: it spreads to blockers next door and wears the topmost layer.</summary>
    public void DestroyObstacle(GLOBALTYPE destroyType, bool specialCombination)
    {
        // Returns before the spread, so a hit on such a cell does not reach its neighbours either.
        if (hasType(UNDESTROYABLE)) return;
        if (!hasDestroybleObstacle()) SpreadHit(destroyType, specialCombination);
        // A spawner layer is not worn by hits. A direct hit may shorten its count; a spread one
        // arrives as ITEMTYPE_NONE and is counted in SpreadHit instead, so it counts once.
        if (hasType(SPAWNER))
        {
            if (destroyType != ITEMTYPE_NONE && spawner.hitConnected) spawner.ReduceCooldown();
            return;
        }
        if (TopmostLayer() is not { } layer) return;

        var type = layer.squareType;
        if (IsUncovered(type)) layer.durability = -1;
        // The layer goes when the count drops below zero: with durability 1 the first hit leaves 0
        // and the layer stays, and the second gives -1 and demolishes it.
        layer.durability--;
        PlayObstacleSound(type);
        // A flowerbed that survives shows the grass effect; its own effect is kept for the hit
        // that removes it.
        ParticlePool.Show(Node.Position, type == FLOWERBED && layer.durability >= 0 ? GRASS : type);
        if (layer.durability < 0)
        {
            Demolish(layer, destroyType, specialCombination);
            return;
        }
        layer.ShowDurability();
        layer.Play(LayerClips.Hit);
    }

    /// <summary>Lifts a layer off the board whole, as a found object.</summary>
    public void DestroyObstacleByKey(SquareType squareType)
    {
        if (GetObstacle(squareType) is not { } layer) return;
        SendLayerToGoals(squareType, StageController.instance.calcDamage(BLOCK_COLOR_NONE, ITEMTYPE_NONE, squareType, false));
        // Durability plays no part here: one call takes the layer away however many hits it had
        // left.
        Collect(layer);
    }

    /// <summary>
    /// TryFillTargets decides the amount, and a result below 1 sends nothing.
    /// </summary>
    public void DealDamageFromBlocker(GLOBALTYPE destroyType, SquareType squareType, bool specialCombination) =>
        SendLayerToGoals(squareType, Goals.TryFillTargets(BLOCK_COLOR_NONE, destroyType, squareType, specialCombination));

    /// <summary>Lets weeds grow, spawners count and uncovered objects be collected. True when a weed grew.</summary>
    public bool LevelMechanics(GLOBALTYPE destroyType)
    {
        if (isInaccessible()) return false;
        DropStrayPiece();
        // Growth ends the step for this cell, so the spawner tick, the search for uncovered
        // objects and the release of targetedBy are all skipped.
        if (isCurrentlyActive && TryGrow()) return true;

        // Refreshed from the layers on each pass, so a cell that has lost its spawner layer can no
        // longer start a volley.
        spawner.active = hasType(SPAWNER);
        if (spawner.active) TickSpawner();

        if (GetObstacle(LARGE_HIDING) is { } large && IsUncovered(LARGE_HIDING))
        {
            // Both cells must be bare. IsUncovered has checked this one, and the list must hold
            // another without sand; until then the object stays hidden.
            if (large.occupiedSquares.Exists(cell => cell != this && !cell.hasType(SAND))) Discover(large, destroyType);
        }
        else if (GetObstacle(SMALL_HIDING) is { } small && IsUncovered(SMALL_HIDING)) Discover(small, destroyType);
        // Frees the cell for spawners again, since random shots and hiding places avoid a cell
        // that is already targeted.
        targetedBy = null;
        return false;
    }

    public static void PlayObstacleSound(SquareType type) => AudioSystem.instance.playEffectClip(
        type switch
        {
            GRASS => ResLoad.AudioEffectClips.Blocker_grass,
            WIREBLOCK => ResLoad.AudioEffectClips.Blocker_vine,
            FLOWERBED => ResLoad.AudioEffectClips.Blocker_flowerbed,
            REWARD => ResLoad.AudioEffectClips.Grid_coin,
            THRIVING => ResLoad.AudioEffectClips.Blocker_weed,
            SAND => ResLoad.AudioEffectClips.Blocker_sand,
            HAY => ResLoad.AudioEffectClips.Blocker_hay,
            _ => ResLoad.AudioEffectClips.Blocker_destroy,
        },
        type == REWARD);

    /// <summary>A bare neighbour with a piece below the top row, or else the last neighbour.</summary>
    public Square? GetRandomNeighbor()
    {
        var free = GetAllNeighbors().FindAll(cell => cell.item != null && cell.isEmpty() && !cell.isTopRow());
        return free.Count > 0 ? Rng.Pick(free) : GetAllNeighbors().LastOrDefault();
    }

    static void ReportLayer(SquareType type) =>
        Goals.CheckActiveTargets(BLOCK_COLOR_NONE, 1, MatchTargetType.COUNT, ITEMTYPE_NONE, type);

    /// <summary>
    /// A neighbour chosen for its destroyable obstacle does not spread the hit further, because
    /// DestroyObstacle spreads only from cells without one.
    /// </summary>
    void SpreadHit(GLOBALTYPE destroyType, bool specialCombination)
    {
        bool striped = destroyType.IsStriped();
        foreach (var cell in GetAllNeighbors())
        {
            if (striped ? cell.canBeDestroyedByAdjacentSpecial() : cell.hasDestroybleObstacle())
                cell.DestroyObstacle(ITEMTYPE_NONE, specialCombination);
            // Counts the hit for a connected spawner next door, for example from 3 to 2. Striped
            // hits and a covered source cell leave the count alone.
            if (!striped && !hasTopLayer() && cell.spawner.hitConnected) cell.spawner.ReduceCooldown();
        }
    }

    /// <summary>
    /// Later entries in the configured order lie higher, so the walk runs backwards and the first
    /// layer found is the top one.
    /// </summary>
    Obstacle? TopmostLayer()
    {
        var order = Config.obstacleLayers;
        for (int i = order.Length - 1; i >= FirstHittableLayer; i--)
        {
            if (GetObstacle(order[i]) is { } layer) return layer;
        }
        return null;
    }

    /// <summary>
    /// Hay covers small objects and sand covers large ones; other types give false.
    /// </summary>
    bool IsUncovered(SquareType type) => (type == SMALL_HIDING && !hasType(HAY)) || (type == LARGE_HIDING && !hasType(SAND));

    void Demolish(Obstacle layer, GLOBALTYPE destroyType, bool specialCombination)
    {
        var type = layer.squareType;
        Board.TryReduceClearConnectedCooldowns(type, BLOCK_COLOR_NONE, ITEMTYPE_NONE);
        // The reward is looked up on the cell, whichever layer is going, and before Remove empties
        // the slots, as the layer may be the reward itself.
        if (GetObstacle(REWARD) is { rewardType: not RewardType.NONE } reward) Pay(reward);
        if (type == THRIVING) Board.thrivingBlockDestroyed = true;
        DealDamageFromBlocker(destroyType, type, specialCombination);

        // With the skill active, a value of 150 gives 150 / 100 + 1, cut to 2 reports; otherwise
        // the layer is reported once.
        int reports = Board.activatedSkill == SkillType.SuperCharge
            ? (int)(PlayerController.instance.getCurrentValueFromSkill(SkillType.SuperCharge) / 100 + 1)
            : 1;
        for (int i = 0; i < reports; i++) ReportLayer(type);

        Remove(layer, LayerClips.Vanish, RemovedLifetime);
        // Must follow Remove: only with the cover gone from its slot can IsUncovered become true
        // for an object beneath.
        if (type is HAY or SAND) LevelMechanics(destroyType);
    }

    static void Pay(Obstacle reward)
    {
        var player = PlayerController.instance;
        // A reward without a positive amount gets one from the player controller before it is
        // paid.
        if (reward.rewardAmount <= 0) reward.rewardAmount = player.enemyCoinReward(false, true, 0);
        if (reward.rewardType == RewardType.Boss_Coin) player.updateCoins(reward.rewardAmount, true, true);
        if (reward.rewardType != RewardType.Coin) return;

        // Only ordinary coins are multiplied. An amount of 10 with multipliers 2 and 3 pays 60 in
        // a challenge and 20 elsewhere.
        reward.rewardAmount *= Config.blockerCoinMultiplier;
        if (StageController.instance.isChallenge()) reward.rewardAmount *= Config.challengeCoinMultiplier;
        player.updateCoins(reward.rewardAmount, true, false);
        Analytics.coinTracker.blockerCoins += reward.rewardAmount;
    }

    void Discover(Obstacle hidden, GLOBALTYPE destroyType)
    {
        var type = hidden.squareType;
        DealDamageFromBlocker(destroyType, type, false);
        ReportLayer(type);
        ParticlePool.Show(Node.Position, type);
        Board.TryReduceClearConnectedCooldowns(type, BLOCK_COLOR_NONE, ITEMTYPE_NONE);
        DestroyObstacleByKey(type);
        // The object is collected whether or not a goal asks for it; only the score text depends
        // on that.
        if (Goals.HasSquareTypeAsTarget(type)) Board.TryShowScoreText();
    }

    void Collect(Obstacle layer)
    {
        if (layer.squareType == SPAWNER)
        {
            // A running volley reads the spawner field at each step, so it is stopped before the
            // field gets a new record.
            StopSpawner();
            spawner = new ObstacleSpawner();
        }
        layer.spr?.Order = CollectedOrder;
        Remove(layer, LayerClips.Collected, CollectedLifetime);
    }

    void Remove(Obstacle layer, string clip, float lifetime)
    {
        layer.Play(clip);
        layer.spr?.Node.Destroy(lifetime);
        // The slot empties at once while the picture stays for its lifetime to play the clip. This
        // cell is cleared on its own because occupiedSquares starts empty and may not list it.
        obstacles[(int)layer.squareType] = null;
        foreach (var cell in layer.occupiedSquares) cell.obstacles[(int)layer.squareType] = null;
    }

    /// <summary>
    /// Each matching active goal gets the full amount, not a share: with two such goals, an amount
    /// of 3 is sent twice and scored twice.
    /// </summary>
    void SendLayerToGoals(SquareType type, double amount)
    {
        if (amount < 1) return;
        foreach (var goal in Goals.activeMatchTargets)
        {
            if (!goal.isActive() || goal.mTarget.squareType != type) continue;
            Board.SendToGoal(goal, Node.Position, amount, BLOCK_COLOR_NONE, ITEMTYPE_NONE, type);
            Board.AddScore(amount, Node.Position, BLOCK_COLOR_GREEN);
        }
    }

    void DropStrayPiece()
    {
        // A piece belongs here only if it is active and points back to this cell. During an
        // exchange the check is left out, so pieces on the move are not dropped.
        if (item is not { } piece || (piece.isItemActive && piece.square == this) || Board.IsExchanging) return;
        item = null;
        // An inactive piece is merely unlinked; an active one that names another cell is destroyed
        // along with the piece held there.
        if (!piece.isItemActive) return;
        piece.square.item?.DestroyObject();
        piece.DestroyObject();
    }

    bool TryGrow()
    {
        // The emptiness check is repeated because GetRandomNeighbor can fall back to a neighbour
        // that is not bare.
        if (!hasType(THRIVING) || GetRandomNeighbor() is not { } target || !target.isEmpty()) return false;
        AudioSystem.instance.playEffectClip(ResLoad.AudioEffectClips.Blocker_grow, false);
        // Spends this weed's turn: LevelMechanics will not let it grow again until the flag is set
        // once more.
        isCurrentlyActive = false;
        Board.CreateObstacle(target.col, target.row, target, THRIVING, -1);
        return true;
    }
}
