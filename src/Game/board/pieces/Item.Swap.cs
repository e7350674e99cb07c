/*
 * Turns a drag on a piece into a swap with its neighbour and decides whether the swap counts as a
 * move. UpdateDrag passes a long enough drag to SwitchDirection, which picks the neighbour and
 * starts the Switching routine. Switching crosses the links in the two cells, counts the runs that
 * gives, plays the exchange and calls CheckForMatch, which either spends a move or restores the
 * links. Until CheckForMatch accepts, each piece's square still names its old cell while the cells
 * already name the new pieces.
 */
using static Quillamander.Game.Gval;
using static Quillamander.Game.Gval.GLOBALTYPE;
using static Quillamander.Game.ResLoad.AudioEffectClips;

namespace Quillamander.Game;

// The drag, the exchange of two pieces and the check that makes it a move.
public sealed partial class Item
{
    const float ShortestSwipe = 0.1f;
    /// <summary>
    /// Greater than RestDepth, so the dragged piece passes in front of the one it changes places
    /// with.
    /// </summary>
    const float DraggedDepth = 0.3f;
    const float SwellPerFrame = 1.04f;
    const float ShrinkPerFrame = 0.96f;
    const int ShortestRun = 3;

    public bool dragThis;

    /// <summary>The touch point at which the drag began.</summary>
    public Vector3 mousePos;
    public Vector3 switchDirection;
    public Square? neighborSquare;
    public Item? switchItem;
    public bool IsSwitching;
    public bool backMove;

    int matchesInThisItem;
    /// <summary>
    /// Above ShortestRun, say 4, it gives the neighbour the dragged role in CheckForMatch; at 3 or
    /// less the dragged piece keeps it.
    /// </summary>
    int matchesInNeighborItem;

    public static Vector3 GetMousePosition() => GridCamera.instance.ToBoard(Input.Pointer);

    /// <summary>Swipes the piece. The delta is the start of the drag minus its end, so it points against the finger.</summary>
    public void SwitchDirection(Vector3 delta)
    {
        // Returning here leaves dragThis set and switchDirection zero, so UpdateDrag offers the
        // same drag again on the next frame.
        if (Board.dragBlocked || Board.findMatches || Board.spawnerActive || Board.IsExchanging) return;
        if (delta.Length() <= ShortestSwipe) return;
        float across = MathF.Abs(delta.X), upward = MathF.Abs(delta.Y);
        // A finger moving right gives a negative X, so the direction is -1 and the column below
        // becomes col + 1. A finger moving to greater Y gives -1 as well, which leads to row - 1.
        // An exact diagonal gives zero, finds no neighbour and ends in ResetDrag.
        switchDirection = across > upward ? new Vector3(MathF.Sign(delta.X), 0, 0)
            : upward > across ? new Vector3(0, MathF.Sign(delta.Y), 0)
            : Vector3.Zero;
        neighborSquare = switchDirection == Vector3.Zero
            ? null
            : Board.GetSquare(square.col - (int)switchDirection.X, square.row + (int)switchDirection.Y, false);
        switchItem = neighborSquare?.item;

        if (switchItem is { isItemActive: true } && isItemActive && switchItem.canDrag() && canDrag()
            && !Board.IsClearing && AI.Instance.CanMatch())
        {
            AudioSystem.instance.playEffectClip(Move_made, true);
            Board.exchange = Run(Switching(switchItem, neighborSquare!));
        }
        else ResetDrag();
    }

    /// <summary>Swapping the two is a move even without a run, and sets them off together.</summary>
    public bool PairsWith(Item other) => !IsIngredient && !other.IsIngredient
        && (currentType.IsWild() || other.currentType.IsWild() || (!IsPlain && !other.IsPlain));

    public void ResetDrag()
    {
        // Besides ending the drag, this sets switchDirection back to zero, without which
        // UpdateDrag would not pass on another swipe.
        dragThis = false;
        neighborSquare = null;
        switchItem = null;
        switchDirection = Vector3.Zero;
    }

    void UpdateDrag()
    {
        float scale = Node.LocalScale.X;
        if (dragThis)
        {
            var travel = mousePos - GetMousePosition();
            // A direction other than zero means the swipe has been handed over, so one drag starts
            // one swap.
            if (travel.Length() > Config.dragTresholdDistance && switchDirection == Vector3.Zero) SwitchDirection(travel);
            if (scale < Config.itemDraggedMaxScale) Node.LocalScale *= SwellPerFrame;
            return;
        }
        if (Board.mouseDown && IsUnder(Board.mousePos)) Board.ItemInput(this);
        // The larger factor stops the shrinking exactly at the default: with a default of 1 and a
        // scale of 1.02, 1 / 1.02 is about 0.98 and wins over 0.96.
        if (scale > Config.itemDefaultScale) Node.LocalScale *= MathF.Max(ShrinkPerFrame, Config.itemDefaultScale / scale);
    }

    /// <summary>A piece takes touches over a whole cell, so there are no gaps and a swollen picture steals none.</summary>
    bool IsUnder(Vector3 point) => new Rect(Node.Position.XY() - Board.CellSize / 2, Board.CellSize).Contains(point.XY());

    IEnumerator<Wait> Switching(Item other, Square target)
    {
        IsSwitching = true;
        backMove = false;
        Board.DragBlocked = true;
        // Kept because CheckForMatch may change square before the routine ends.
        var origin = square;
        (target.item, origin.item) = (this, other);
        // The cells already hold the swapped pieces, so the search around target counts for this
        // piece and the one around origin for the other.
        matchesInThisItem = target.FindMatchesAround(FindSeparating.NONE, ShortestRun).Count;
        matchesInNeighborItem = origin.FindMatchesAround(FindSeparating.NONE, ShortestRun).Count;

        foreach (var wait in Exchange(other, origin, target, back: false)) yield return wait;
        CheckForMatch(other, target);
        if (backMove)
        {
            foreach (var wait in Exchange(other, origin, target, back: true)) yield return wait;
            // A rejected swap frees the drag here; an accepted one has gone on to
            // Board.ResolveMove instead.
            Board.DragBlocked = false;
        }
        ResetDrag();
        IsSwitching = false;
    }

    /// <summary>
    /// Progress comes from elapsed time, not frames: a baseMatchingSpeed of 4 takes a quarter of a
    /// second. The clamp makes the last pass use exactly 1, and the way back runs the same path
    /// with the share reversed.
    /// </summary>
    IEnumerable<Wait> Exchange(Item other, Square origin, Square target, bool back)
    {
        double startTime = Time.Now;
        for (float distCovered = 0; distCovered < 1;)
        {
            distCovered = Maths.Clamp01((float)(Time.Now - startTime) * Config.baseMatchingSpeed);
            float share = Ease.Smooth.At(back ? 1 - distCovered : distCovered);
            Node.Position = Maths.Lerp(InFrontOf(origin, RestDepth), InFrontOf(target, DraggedDepth), share);
            other.Node.Position = Maths.Lerp(InFrontOf(target, RestDepth), InFrontOf(origin, RestDepth), share);
            yield return Wait.Frame;
        }
    }

    void CheckForMatch(Item other, Square target)
    {
        bool pairs = PairsWith(other);
        // No run and no pair: square is still the starting cell here, so writing both cells
        // restores the links and neither piece's square needs changing.
        if (!pairs && matchesInThisItem + matchesInNeighborItem == 0)
        {
            (target.item, square.item) = (other, this);
            backMove = true;
            StageController.instance.triggerPlayerAnimation("Miss_Match");
            AudioSystem.instance.playEffectClip(Move_impossible, false);
            return;
        }

        SpendMove();
        (other.square, square) = (square, target);
        // The piece in the dragged role is where a new special piece appears.
        (Board.lastDraggedItem, Board.lastSwitchedItem) = matchesInNeighborItem > ShortestRun ? (other, this) : (this, other);
        ReportToGoals(MatchTargetType.SPECIAL);
        other.ReportToGoals(MatchTargetType.SPECIAL);
        if (pairs) FireTogetherWith(other);
        Board.ResolveMove();
    }

    void SpendMove()
    {
        bool automatic = StageController.instance.isAutoMatchEnabled();
        if (automatic) Analytics.session.automatcherMoves++;
        else Analytics.session.manualMoves++;
        var moveEvent = automatic ? Loc.ID.event_match_done_by_automatcher : Loc.ID.event_match_done_by_player;
        EventHandler.instance?.eventReceivedTarget(moveEvent, COLOR.ToString(), null, true);
        StageController.instance.movesMade++;
        PlayerController.instance.updateMoves(-1);
        Board.moveID++;
    }

    void FireTogetherWith(Item other)
    {
        // A swapper pair is left wholly to the cell's combined effect: the two are neither marked
        // nor removed here.
        if (currentType == ITEMTYPE_SWAPPER || other.currentType == ITEMTYPE_SWAPPER)
        {
            square.DestroySpecialCombination(currentType, other.currentType, this, other);
            return;
        }
        // Marked, so that the pair's own effect passes over the pair.
        destroying = other.destroying = true;
        square.DestroySpecialCombination(currentType, other.currentType, this, other);
        destroying = other.destroying = false;
        LeaveAfterPairing();
        other.LeaveAfterPairing();
    }

    void LeaveAfterPairing()
    {
        // A zapper with a passive survives the pairing once, paying with the passive.
        if (currentType == ITEMTYPE_ZAPPER && passiveUsed)
        {
            DropPassives();
            return;
        }
        // Cleared first, so that DestroyItem finds a plain piece and not the special that has just
        // gone off.
        SetTypeToNone();
        DestroyItem(ITEMTYPE_NONE, true);
    }
}
