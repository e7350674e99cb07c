using static Quillamander.Game.Gval;

namespace Quillamander.Game;

/// <summary>An enemy's or a boss section's goals: a queue, and the two slots that show its front.</summary>
public partial class MatchTargetHandler : Component
{
    /// <summary>The visible slots, left first.</summary>
    public readonly List<MatchTarget> activeMatchTargets = [];

    /// <summary>The goals that wait for a free slot, front first.</summary>
    public readonly List<MTarget> matchTargetsList = [];

    /// <summary>The size of the last batch, which an enemy's reward follows.</summary>
    public int currentMatchTargetAmount;

    /// <summary>The sign between the slots.</summary>
    public ClipPlayer signAnimation = null!;

    /// <summary>The number on the sign, which the heads-up display writes.</summary>
    public LocalizationUIElement targetsLeftText = null!;

    /// <summary>The words under that number, which say that it counts goals.</summary>
    public LocalizationUIElement targetsLeftWords = null!;

    /// <summary>Seconds that the next activation waits before it fills the slots.</summary>
    public float targetSetActiveDelay;

    /// <summary>Goals are being moved into the slots.</summary>
    public bool setNewMatchTargets;

    /// <summary>The goals are all done and the stage is moving on.</summary>
    public bool generatingMatchTargets;

    /// <summary>A boss has been beaten and its win sequence has handed the board back.</summary>
    public bool rewardDelay;

    static StageController Stage => StageController.instance;
    static LevelManager Board => LevelManager.Instance;
    static GUIManager Gui => GUIManager.instance;
    static PlayerController Player => PlayerController.instance;
    static GeneralConfigsAsset Config => ResLoad.instance.generalConfigsAsset;

    protected override void OnFirstFrame()
    {
        Gui.updateTargetsLeftText(0);
        rewardDelay = false;
    }

    /// <summary>The goals in the queue and those in the slots that are not done yet.</summary>
    public int getTargetsLeft() => matchTargetsList.Count + OpenSlots();

    public bool HasActiveTargets() => OpenSlots() > 0;

    public bool NoActiveTargets() => !activeMatchTargets.Exists(static slot => slot.isActive());

    public bool AllTargetsActive() => activeMatchTargets.TrueForAll(static slot => slot.isActive());

    public bool isAnyTargetTakingDamage() => activeMatchTargets.Exists(static slot => slot.isActive() && slot.damageTakenCor);

    public bool HasColorAsTarget(GLOBALTYPE color) =>
        activeMatchTargets.Exists(slot => slot.isActive() && slot.mTarget.HasColor(color));

    /// <summary>The index of the first slot that pieces of a colour fly to, or -1.</summary>
    public int WhichTargetHasThisColor(GLOBALTYPE color) =>
        activeMatchTargets.FindIndex(slot => slot.isActive() && !slot.mTarget.HasObstacle && slot.mTarget.HasColor(color));

    public bool HasSquareTypeAsTarget(SquareType squareType) => WhichTargetHasThisSquare(squareType) >= 0;

    /// <summary>The index of the first slot, active or not, that is bound to an obstacle, or -1.</summary>
    public int WhichTargetHasThisSquare(SquareType squareType) =>
        activeMatchTargets.FindIndex(slot => slot.mTarget.squareType == squareType);

    /// <summary>Empties the queue and both slots, without reward.</summary>
    public void ClearAllTargets()
    {
        matchTargetsList.Clear();
        DestroyCurrentTargets(false);
    }

    public void DestroyCurrentTargets(bool rewards)
    {
        foreach (var slot in activeMatchTargets)
        {
            slot.DestroyTarget(rewards);
            if (!slot.isActive()) slot.Node.LocalScale = Vector3.Zero;
        }
        if (rewards) SetNewActiveTargets();
    }

    public void DestroyTargetByColor(GLOBALTYPE color, bool includeFillables)
    {
        activeMatchTargets
            .Find(slot => slot.isActive() && slot.mTarget.color == color && (includeFillables || !slot.fillable))
            ?.DestroyTarget(true);
        SetNewActiveTargets();
    }

    public void ResetMatchTargets() => SetNewActiveTargets();

    /// <summary>Stops whatever activation or moving on is under way.</summary>
    public void Interrupt()
    {
        StopRoutines();
        generatingMatchTargets = setNewMatchTargets = false;
    }

    /// <summary>Takes the sign out of sight at once; the next goal brings it back.</summary>
    public void HideSign()
    {
        signAnimation.Stop();
        signAnimation.Node.LocalScale = Vector3.Zero;
    }

    /// <summary>Lets the sign praise the player and leave.</summary>
    public void DismissSign() => signAnimation.Restart(GoalClips.SignDisappear);

    /// <summary>The slots that show a goal not yet done.</summary>
    public int OpenSlots()
    {
        int open = 0;
        foreach (var slot in activeMatchTargets)
            if (slot.isActive() && !slot.Destroying) open++;
        return open;
    }
}
