using static Quillamander.Game.Gval;

namespace Quillamander.Game;

/// <summary>One of the two slots over the board: it shows a goal, keeps its progress and celebrates when it is done.</summary>
public partial class MatchTarget : Component
{
    public ClipPlayer barAnim = null!;
    public Node targetParticleBurst = null!;

    public MatchTargetHandler.MTarget mTarget;

    /// <summary>Whether the goal has a bar that damage fills.</summary>
    public bool fillable;

    /// <summary>The bar's size; for a counted goal, the count it began with.</summary>
    public double maxFill;
    public double currentFill;

    bool active;

    /// <summary>The goal is done and its celebration is under way.</summary>
    public bool Destroying { get; private set; }

    static StageController Stage => StageController.instance;
    static LevelManager Board => LevelManager.Instance;
    static MatchTargetHandler Goals => Board.matchTargetHandler;
    static GUIManager Gui => GUIManager.instance;
    static GeneralConfigsAsset Config => ResLoad.instance.generalConfigsAsset;

    static bool PiecesAreFlying => Board.particlePool.ActiveCount() > 0;

    protected override void OnFirstFrame() => UpdateTargetDisplay();

    public bool isActive() => active && Node.Active;

    public void SetNewMatchTarget(MatchTargetHandler.MTarget nMatchTarget)
    {
        var sign = Goals.signAnimation;
        if (!sign.IsPlaying() || sign.IsPlaying(GoalClips.SignDisappear))
            sign.Restart(sign.Node.LocalScale.X == 0 || sign.IsPlaying() ? GoalClips.SignAppear : GoalClips.SignNudge);

        (active, Destroying) = (true, false);
        mTarget = nMatchTarget;
        fillable = mTarget.HasBar;
        maxFill = mTarget.targetType == MatchTargetType.COUNT ? mTarget.count : mTarget.maxFill;
        currentFill = currentShownFill = 0;
        ResetBar();

        SetTargetDisplay();
        UpdateTargetDisplay();
        targetParticleBurst.Active = false;
        Node.LocalScale = Vector3.One;
        barAnim.Restart();
    }

    /// <summary>Tests one board event against the goal. True when it completes the goal, whose celebration then starts.</summary>
    public bool CheckTarget(
        GLOBALTYPE color, int matchSize, GLOBALTYPE itemType, MatchTargetType targetType, SquareType squareType)
    {
        if (!isActive() || targetType != mTarget.targetType) return false;
        if (targetType == MatchTargetType.COUNT && Counts(color, squareType))
        {
            mTarget.count--;
            Play(ResLoad.AudioEffectClips.Target_increase);
        }
        if (targetType is MatchTargetType.COUNT or MatchTargetType.LEVEL_MECHANIC) UpdateTargetDisplay();
        if (Destroying || !IsDone(color, matchSize, itemType)) return false;

        Run(DestroyTargetCor());
        return true;
    }

    /// <summary>Counts damage toward the goal. It shows when it arrives, through <see cref="UpdateFillBar"/>.</summary>
    public void FillTarget(double damage)
    {
        if (Node.Active && !MapControllerV2.instance.IsAlive() && damage >= 1) currentFill += damage;
    }

    public void ShowParticleBurst() => targetParticleBurst.Require<TimedDisable>().Init(1, false, 0, false, null);

    /// <summary>Frees the slot. With <paramref name="rewards"/> the goal counts as done, and the next one follows.</summary>
    public void DestroyTarget(bool rewards)
    {
        if (!active) return;
        active = Destroying = damageTakenCor = false;
        StopRoutines();
        EndGlint();
        UpdateTargetDisplay();
        if (rewards)
        {
            if (Stage.isChallenge()) Stage.currentChallenge.targetsDone++;
            Goals.SetNewActiveTargets();
        }
        Board.DragBlocked = false;
    }

    /// <summary>
    /// Whether a destroyed piece, reported on an empty square, or a destroyed obstacle is one that the goal counts.
    /// </summary>
    bool Counts(GLOBALTYPE color, SquareType squareType) => squareType == SquareType.EMPTY
        ? mTarget.color == color && mTarget.squareType is SquareType.NONE or SquareType.EMPTY
        : squareType == mTarget.squareType;

    bool IsDone(GLOBALTYPE color, int matchSize, GLOBALTYPE itemType)
    {
        bool rightPiece = (mTarget.color == color || mTarget.HasObstacle) && itemType == mTarget.itemType;
        bool plain = itemType == GLOBALTYPE.ITEMTYPE_NONE;
        return mTarget.targetType switch
        {
            MatchTargetType.FILLABLE => currentFill >= maxFill,
            MatchTargetType.NORMAL => rightPiece && plain && matchSize >= mTarget.count,
            MatchTargetType.SPECIAL => rightPiece && !plain,
            MatchTargetType.COMBO => Stage.comboFactor >= mTarget.count,
            MatchTargetType.COUNT or MatchTargetType.LEVEL_MECHANIC => mTarget.count < 1,
            _ => false,
        };
    }

    static void Play(ResLoad.AudioEffectClips sound) => AudioSystem.instance.playEffectClip(sound, false);
}
