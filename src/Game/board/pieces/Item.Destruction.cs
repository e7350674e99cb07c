/*
 * Takes a piece off the board after a hit. DestroyItem strikes the cell's layers, marks the piece
 * as destroying and starts a delay; UpdateDestruction counts it down, and HandleDestroy then fires
 * a special and keeps or removes the piece. The stages share destroying, destroyType, damage and
 * destroyDelay. DestroyObject skips the effects and is also the last step of a full removal,
 * because it gives the node back to the pool.
 */
using static Quillamander.Game.Gval;
using static Quillamander.Game.Gval.GLOBALTYPE;
using static Quillamander.Game.ResLoad.AudioEffectClips;

namespace Quillamander.Game;

// A piece leaves in two stages: the hit, and a moment later the completion.
public sealed partial class Item
{
    const float CompletionDelay = 0.15f;
    const float RipplePerCell = 0.001f;
    const int CompletionsPerFrame = 3;

    /// <summary>
    /// Set by the hit, and blocks further hits. Clearing it during completion asks for the piece to
    /// be kept.
    /// </summary>
    public bool destroying;
    public float destroyDelay;

    /// <summary>The type of the special piece that hit this one.</summary>
    public GLOBALTYPE destroyType = ITEMTYPE_NONE;
    public bool specialCombination;
    public double damage;

    /// <summary>Falls each time a cage or a passive keeps the piece; below 0 nothing can.</summary>
    public int itemDurability = 1;

    /// <summary>Hits the piece: its cell's layers first, and then the piece unless a top layer took the blow.</summary>
    public void DestroyItem(GLOBALTYPE destroyType, bool specialCombination)
    {
        if (!this.IsAlive() || destroying || COLOR == None || !Node.Active) return;
        // Read before the layers are struck, because a top layer destroyed by this hit still
        // shields the piece from it.
        bool covered = square.hasTopLayer();
        square.DestroyObstacle(destroyType, specialCombination);
        // An ingredient is never destroyed by a hit; only the layers of its cell are struck.
        if (IsIngredient) return;
        if (!IsPlain)
        {
            ReportToGoals(MatchTargetType.SPECIAL);
            if (currentType != ITEMTYPE_BEE) Board.specialDestroyed = true;
        }
        if (covered) return;

        destroying = true;
        this.destroyType = destroyType;
        this.specialCombination = specialCombination;
        damage = StageController.instance.matchDone(COLOR, destroyType, specialCombination);
        if (damage > 0)
        {
            Board.AddScore(damage, Node.Position);
            Board.OfferScoreColor(COLOR);
        }
        anim.ResetTrigger(PieceClips.Appear);
        anim.Play(PieceClips.Destroy);
        // Pieces go in a ripple from the top left: row 4, column 6 waits 10 * 0.001 + 0.15 = 0.16.
        destroyDelay = (square.row + square.col) * RipplePerCell + CompletionDelay;
    }

    /// <summary>Takes the piece off the board at once, without effects.</summary>
    public void DestroyObject()
    {
        // An inactive node counts as already gone, so it is not returned to the pool twice.
        if (!Node.Active) return;
        Unlink();
        Board.itemPool.ReturnToPool(Node);
    }

    /// <summary>Sends a picture of the piece flying; unless forced, only when a goal wants it.</summary>
    public void SpawnParticle(Vector3 targetPos, GLOBALTYPE itemType, bool forceShow)
    {
        bool wanted = currentType != ITEMTYPE_BEE && COLOR is not (DAMAGE_TYPE_IDLE or DAMAGE_TYPE_COLORLESS)
            && (IsIngredient || Board.matchTargetHandler.HasColorAsTarget(COLOR));
        if (!forceShow && !wanted) return;
        // Vector3.Zero stands for no target given.
        if (targetPos == Vector3.Zero) targetPos = Board.blocksObject.Position;
        Board.SpawnParticle(
            Node.Position, targetPos, MovingObject.MoveObjectType.ITEM_PARTICLE, COLOR, null, itemType, -1, SquareType.NONE, 0);
    }

    void UpdateDestruction()
    {
        // The piece completes on a call after the delay has run out, and waits longer while
        // itemsDestroyed is at the limit.
        if (destroyDelay > 0) destroyDelay -= Time.Delta;
        else if (Board.itemsDestroyed < CompletionsPerFrame) HandleDestroy();
    }

    void HandleDestroy()
    {
        // A top layer present at completion saves the piece and keeps a special from firing.
        if (square.hasTopLayer()) destroying = false;
        else if (!IsPlain) FireSpecial();
        Board.TryReduceClearConnectedCooldowns(SquareType.NONE, COLOR, currentType);
        DropPassives();
        AI.Instance.ResetAI();
        // Durability 1 allows two rescues, from 1 to 0 and from 0 to -1. The third completion
        // removes the piece even if destroying was cleared.
        if (!destroying && itemDurability >= 0)
        {
            itemDurability--;
            return;
        }

        // LeavePendingSpecial still uses square, so Unlink must leave that field set, and it must
        // bear the second call in DestroyObject. Whatever reads this piece's colour, damage or
        // position has to come before the node is pooled.
        Unlink();
        if (nextType != ITEMTYPE_NONE) LeavePendingSpecial();
        ShowBurst();
        ReportToGoals(MatchTargetType.COUNT);
        Board.itemsDestroyed++;
        SendDamage();
        Board.FindMatches(false);
        DestroyObject();
    }

    /// <summary>
    /// Asks for passives, so HandleDestroy calls it before DropPassives.
    /// </summary>
    void FireSpecial()
    {
        // The swapper is left out because its whole effect is in its case below.
        if (currentType != ITEMTYPE_SWAPPER) square.DestroySpecial(currentType, false, COLOR);
        switch (currentType)
        {
            case ITEMTYPE_VERTICAL_STRIPED when HasPassive(PassiveType.StripedUpgrade):
                square.DestroySpecial(ITEMTYPE_HORIZONTAL_STRIPED, false, BLOCK_COLOR_NONE);
                break;
            case ITEMTYPE_HORIZONTAL_STRIPED when HasPassive(PassiveType.StripedUpgrade):
                square.DestroySpecial(ITEMTYPE_VERTICAL_STRIPED, false, BLOCK_COLOR_NONE);
                break;
            case ITEMTYPE_PACKAGE:
                int radius = HasPassive(PassiveType.Explosiveness) ? Square.WideBlastRadius : Square.BlastRadius;
                // The wide blast is added to the DestroySpecial call above, and Kaboom adds one
                // more at the chosen radius.
                if (radius > Square.BlastRadius) square.Blast(radius, false);
                if (HasPassive(PassiveType.Kaboom)) square.Blast(radius, false);
                break;
            case ITEMTYPE_BEE when HasPassive(PassiveType.BeeLover):
                Board.SpawnBee(Node.Position, COLOR, ITEMTYPE_NONE, false);
                break;
            case ITEMTYPE_ZAPPER:
                // A zapper clears a random colour only when a special piece hit it.
                if (destroyType != ITEMTYPE_NONE) Board.DestroyItemsByColor(Board.matchTargetHandler.GetRandomColor(), square);
                // Tells HandleDestroy to keep the piece while its durability lasts.
                if (HasPassive(PassiveType.ZapperDurability)) destroying = false;
                break;
            case ITEMTYPE_SWAPPER:
                Board.DestroyItemsByColor(Board.matchTargetHandler.GetColorOtherThan(COLOR, null), square);
                if (HasPassive(PassiveType.SwapperDurability)) destroying = false;
                break;
        }
    }

    void LeavePendingSpecial()
    {
        if (square.generateItem(false) is not { } nextItem) return;
        // The special's type travels in nextType, while ChangeType is given ITEMTYPE_NONE.
        nextItem.nextType = nextType;
        nextItem.SetColor(COLOR);
        nextItem.ChangeType(ITEMTYPE_NONE);
        square.FallOut();
        nextItem.StartFalling(false);
        AudioSystem.instance.playEffectClip(Special_create, false);
    }

    void ShowBurst()
    {
        // A zapper's hit decides the burst before the piece's own kind does. Otherwise a special
        // that is not wild shows none.
        if (destroyType == ITEMTYPE_ZAPPER) ParticlePool.Show(Node.Position, ITEMTYPE_ZAPPER);
        else if (currentType.IsWild()) ParticlePool.Show(Node.Position, currentType);
        else if (IsPlain) ParticlePool.Show(Node.Position, ITEMTYPE_NONE, COLOR);
    }

    void SendDamage()
    {
        var goals = Board.matchTargetHandler;
        if (damage > 0 && goals.WhichTargetHasThisColor(COLOR) is >= 0 and var slot)
            Board.SendToGoal(goals.activeMatchTargets[slot], Node.Position, damage, COLOR, currentType);
        // Cleared even when no goal has the colour, so that a pooled piece does not carry old
        // damage along.
        damage = 0;
    }

    /// <summary>
    /// A special reports twice: as SPECIAL when hit and as COUNT when it leaves.
    /// </summary>
    void ReportToGoals(MatchTargetType kind) =>
        Board.matchTargetHandler.CheckActiveTargets(COLOR, 1, kind, currentType, SquareType.EMPTY);
}
