namespace Quillamander.Game;

// What becomes of a found move: a hint, or a move played by a hedgehog.
public partial class AI
{
    const float TipSeconds = 3;
    const int MostSwipes = 9;

    /// <summary>A hedgehog is playing a move; the board refuses the player's drags meanwhile.</summary>
    public bool autoMatching;

    Item? itemToMatch;
    bool showingTip;

    /// <summary>Calls the hedgehogs back. A move under way sees its piece gone and ends by itself.</summary>
    public void StopAutoMatch()
    {
        DisableHelpers();
        ResetAI();
    }

    /// <summary>A popup or one of Gulper's lines lies over the stage, and nothing behind it should move until it is read.</summary>
    static bool IsStageCovered => GUIManager.instance.popupActive || GuideSystem.instance is { guideShown: true };

    /// <summary>Behind a message the found move waits, neither hinted nor played, for a look after the message has gone.</summary>
    void showTip()
    {
        bool tutorialRuns = TutorialSystem.instance.IsAlive() && TutorialSystem.instance.tutorialActive;
        if (IsStageCovered) { }
        else if (!Stage.isAutoMatchEnabled() || tutorialRuns || autoMatching) Run(showTipCor());
        else if (itemToMove.IsAlive() && CanMatch()) Run(AutoMatch(itemToMove, vDirection));
        shuffleCount = 0;
        checkingPossibleCombines = false;
    }

    IEnumerator<Wait> showTipCor()
    {
        if (showingTip || (Board.DragBlocked && !allowShowTip)) yield break;
        showingTip = true;
        int tipID = Board.moveID;
        yield return Pause;

        bool playerMoved = Board.DragBlocked && !allowShowTip && Board.moveID != tipID;
        if (!playerMoved && nextMoveItems.TrueForAll(piece => piece.IsAlive()))
        {
            foreach (var piece in nextMoveItems) piece.anim.SetTrigger("tip");
            if (!Stage.isAutoMatchEnabled()) yield return Wait.Seconds(TipSeconds);
        }
        showingTip = false;
    }

    IEnumerator<Wait> AutoMatch(Item piece, Vector3 swipe)
    {
        autoMatching = true;
        itemToMatch = piece;
        var helper = NextHelper();
        helper.obj.Active = true;
        foreach (var wait in MoveHelper(helper, piece.Node.Position + helperOffset)) yield return wait;

        Strike(helper);
        foreach (var wait in SwipeUntilMatched(helper, swipe)) yield return wait;
        MissionsHandler.instance.tryUpdateMissionProgress(WeeklyMission.WeeklyMissionType.Use_Automatcher, 1);

        foreach (var wait in MoveHelper(helper, GetRandomPosition(helper))) yield return wait;
        helper.obj.Active = false;
        vDirection = Vector3.Zero;
        yield return Wait.Frame;
        autoMatching = false;
        CheckPossibleCombines();
    }

    /// <summary>A match makes the board reset the search, which takes the piece away and so ends the swiping.</summary>
    IEnumerable<Wait> SwipeUntilMatched(MatchHelper helper, Vector3 swipe)
    {
        for (int swipes = 0; itemToMatch.IfAlive() is { isItemActive: true } piece;)
        {
            if (CanAutoMatch())
            {
                if (swipes == MostSwipes) yield break;
                piece.SwitchDirection(RetrySwipe(swipe, ++swipes));
            }
            helper.obj.Position = piece.Node.Position + helperOffset;
            yield return Pause;
        }
    }

    /// <summary>Three tries as planned, one the other way, one more as planned, and then any way at all.</summary>
    static Vector3 RetrySwipe(Vector3 planned, int attempt) => attempt switch
    {
        4 => -planned,
        <= 5 => planned,
        _ => Rng.Pick(Sides).Swipe,
    };
}
