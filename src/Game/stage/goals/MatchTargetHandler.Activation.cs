using static Quillamander.Game.Gval;

namespace Quillamander.Game;

// Moving goals from the queue into the slots, and moving the stage on when there are none left.
public partial class MatchTargetHandler
{
    const int RedrawsPerSlot = 4;

    /// <summary>
    /// Fills the free slots from the queue once the hero stands still. Several of these may be under way at once.
    /// </summary>
    public void SetNewActiveTargets() => Run(SetNewActiveTargetsCor());

    /// <summary>Passes the enemy or boss section whose goals are all done, unless the stage is in no state to.</summary>
    public void GenerateNewMatchTargets()
    {
        if (!generatingMatchTargets && Stage.canDealDamage() && Board.gameStatus != GameState.BlockedGame)
            Run(GenerateNewMatchTargetsCor());
    }

    IEnumerator<Wait> SetNewActiveTargetsCor()
    {
        setNewMatchTargets = true;
        while (Stage.running) yield return Wait.Frame;
        if (Stage.isBossActive()) Board.DragBlocked = true;
        if (targetSetActiveDelay > 0) yield return Wait.Seconds(targetSetActiveDelay);

        foreach (var slot in activeMatchTargets)
            if (!slot.isActive() && matchTargetsList.Count > 0) ShowNextGoal(slot);
        Gui.updateTargetsLeftText(getTargetsLeft());
        if (matchTargetsList.Count == 0 && NoActiveTargets()) GenerateNewMatchTargets();
        if (getTargetsLeft() >= 2 && !Gui.isBossButtonActive) yield return Wait.Seconds(0.2f);

        if (Stage.isBossActive() && !Board.initLevel) Board.DragBlocked = false;
        targetSetActiveDelay = 0;
        Stage.bossShowGrid = true;
        if (getTargetsLeft() > 0 && !Stage.running) Gui.playGridDarkenDisappearAnim();
        AI.Instance.SetColors();
        setNewMatchTargets = false;
        EventHandler.instance.eventReceivedTarget(Loc.ID.event_new_targets_active, "", null, true);
    }

    IEnumerator<Wait> GenerateNewMatchTargetsCor()
    {
        generatingMatchTargets = true;
        if (GUIPanels.instance.isAnyPanelActive())
            while (Board.DragBlocked) yield return Wait.Frame;
        if (!Stage.FrenzyMode)
            while (Board.findMatches) yield return Wait.Frame;

        if (Stage.isBossActive())
        {
            Stage.bossSectionCleared();
            if (!Stage.allBossSectionsCleared())
            {
                Stage.initNextBossSection();
                yield break;
            }
            Stage.enemyPassed();
            while (Board.bossWinEvent) yield return Wait.Frame;
        }
        else if (!Stage.running)
        {
            Stage.enemyPassed();
        }

        while (Stage.stageStatus == StageController.STAGE_STATUS.MOVING) yield return Wait.Frame;
        yield return Wait.Seconds(0.3f);
        if (!Stage.isBossActive() && !setNewMatchTargets) SetNewActiveTargets();
        generatingMatchTargets = false;
    }

    /// <summary>Takes the queue's front goal, makes it differ from its neighbour's, and shows it.</summary>
    void ShowNextGoal(MatchTarget slot)
    {
        var goal = TakeFront(matchTargetsList);
        goal.DropUnusedColor();
        var others = activeMatchTargets.FindAll(other => other != slot);
        if (!Stage.isBossActive())
        {
            foreach (var other in others.Where(other => other.isActive()))
                for (int i = 0; i < RedrawsPerSlot && Clashes(goal, other); i++) goal = GetRandomMatchTarget(goal.color, null);
        }
        if (goal.IsFillable)
        {
            var palette = Stage.isBossActive() ? BossPalette(slot, goal) : ColorsInPlay().ToList();
            foreach (var other in others.Where(other => other.mTarget.IsFillable))
                goal = Recolored(goal, palette.FindAll(color => !other.mTarget.HasColor(color)));
        }
        if (Stage.stagePredefinedTargets.Count > 0) goal = InitTarget(TakeFront(Stage.stagePredefinedTargets), 0);

        slot.Node.Active = true;
        slot.SetNewMatchTarget(goal);
    }

    static MTarget TakeFront(List<MTarget> queue)
    {
        var front = queue[0];
        queue.RemoveAt(0);
        return front;
    }

    /// <summary>Whether a goal is too like the one in another slot to stand beside it.</summary>
    static bool Clashes(MTarget goal, MatchTarget slot)
    {
        var other = slot.mTarget;
        return (goal.targetType == other.targetType && !goal.HasBar && !slot.fillable)
            || (goal.additionalColors.Count > 0 && other.additionalColors.Count > 0)
            || (goal.HasObstacle && goal.squareType == other.squareType)
            || (goal.IsFillable && other.IsFillable && goal.HasObstacle && other.HasObstacle);
    }

    static IEnumerable<GLOBALTYPE> ColorsInPlay() =>
        Enumerable.Range(0, Board.colorLimit).Select(i => GLOBALTYPE.BLOCK_COLOR_RED + i);

    /// <summary>A boss keeps to the colours its slots already show, topped up until every icon can have its own.</summary>
    List<GLOBALTYPE> BossPalette(MatchTarget slot, MTarget newGoal)
    {
        var goals = activeMatchTargets.ConvertAll(each => each == slot ? newGoal : each.mTarget);
        var palette = goals.SelectMany(goal => goal.additionalColors.Prepend(goal.color)).Intersect(ColorsInPlay()).ToList();
        int needed = goals.Count + goals.Sum(goal => goal.additionalColors.Count);
        palette.AddRange([.. ColorsInPlay().Except(palette).Take(needed - palette.Count)]);
        return palette;
    }

    /// <summary>Gives a goal's main and first further colour from the free ones, as far as they reach.</summary>
    static MTarget Recolored(MTarget goal, List<GLOBALTYPE> free)
    {
        if (free.Count > 0 && !Stage.AtFirstTutorialEnemy) goal.color = Rng.Pick(free);
        free.Remove(goal.color);
        if (free.Count > 0 && goal.additionalColors.Count > 0)
            goal.additionalColors = [Rng.Pick(free), .. goal.additionalColors.Skip(1)];
        return goal;
    }
}
