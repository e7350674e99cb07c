using static Quillamander.Game.Gval;

namespace Quillamander.Game;

/// <summary>
/// The board: it owns the cells and the pieces, and its routines keep out of each other's way through its flags.
/// </summary>
public sealed partial class LevelManager : Manager<LevelManager>
{
    const float BoardCheckInterval = 2;

    /// <summary>The limits of repeated random draws; when one runs out, the last draw stands.</summary>
    const int FewDraws = 100, ManyDraws = 1000;

    public MatchTargetHandler matchTargetHandler = null!;
    public Camera gridCamera = null!;

    /// <summary>The parent of all cells and pieces.</summary>
    public Node GameField = null!;

    /// <summary>Where a flying object goes that has no other target.</summary>
    public Node blocksObject = null!;

    /// <summary>The words shown over the board: entries 0 to 2 are praise and entry 5 is the reshuffle banner.</summary>
    public Node[] gratzWords = [];

    /// <summary>The pool of flying objects.</summary>
    public ObjectPool particlePool = null!;
    public ObjectPool itemPool = null!;
    public ObjectPool scoreTextPool = null!;
    public CombineManager combineManager = null!;

    public GameState GameStatus;
    public bool dragBlocked;
    public bool spawnerActive;

    /// <summary>A cascade, or an effect that stands in for one, is running.</summary>
    public bool findMatches;

    /// <summary>A board is being built.</summary>
    public bool initLevel;

    /// <summary>The count of moves made on this board.</summary>
    public int moveID;

    /// <summary>A touch went down on the board in this frame, at <see cref="mousePos"/>.</summary>
    public bool mouseDown;
    public Vector3 mousePos;
    public Item? lastDraggedItem, lastSwitchedItem, lastSelectedItem;

    /// <summary>Pieces completed in this frame.</summary>
    public int itemsDestroyed;

    internal Routine? exchange;
    float combineCheckTimer;

    // Nullability is left open, as it is for the instance itself.
#nullable disable
    public static LevelManager Instance => instance;
#nullable restore

    public GameState gameStatus { get => GameStatus; set => GameStatus = value; }

    /// <summary>Whether swaps are refused. While a cascade runs, only the cascade's end changes it.</summary>
    public bool DragBlocked
    {
        get => dragBlocked;
        set => dragBlocked = findMatches ? dragBlocked : value;
    }

    public bool SpawnerActive { get => spawnerActive; set => spawnerActive = value; }

    /// <summary>The skill that is armed for the current move.</summary>
    public SkillType activatedSkill { get; set; }

    public PremiumItem activatedPremiumItem
    {
        get;
        set
        {
            field = value;
            if (value == PremiumItem.NONE) GUIManager.instance?.bottomPanelScript.clearSelectedPremium();
        }
    }

    /// <summary>Two pieces are trading places, and their cells' links are crossed.</summary>
    public bool IsExchanging => exchange is { IsRunning: true };

    static GeneralConfigsAsset Config => ResLoad.instance.generalConfigsAsset;

    static StageController Stage => StageController.instance;

    static PlayerController Player => PlayerController.instance;

    /// <summary>Whether the board would take hold of a piece that the player touches now.</summary>
    public bool TakesMoves =>
        !dragBlocked && !findMatches && !spawnerActive && GameStatus == GameState.Playing && !AI.Instance.autoMatching
        && Player.movesLeft >= 1 && EventHandler.instance?.isTutorialWithBlockingEventActive != true;

    /// <summary>Takes hold of a touched piece, if the board is ready for a move.</summary>
    public void ItemInput(Item item)
    {
        if (Stage.isAutoMatchEnabled()) Stage.setAutoMatchState(false, false);
        if (!TakesMoves || !item.canDrag()) return;
        item.dragThis = true;
        item.mousePos = Item.GetMousePosition();
        lastSelectedItem = item;
    }

    protected override void OnWake()
    {
        DisableGridGulper();
        itemPool.Initialize(BoardTemplates.Piece, GameField, 1, 128, true, false);
        combineManager = new CombineManager(this);
        combineManager.CreateCombinePool(64);
    }

    protected override void OnFirstFrame()
    {
        GridCamera.instance.init();
        GameStatus = GameState.Map;
        AI.Instance.EnableHelpers();
        AI.Instance.DisableHelpers();
        scoreTextPool = Node.Add<ObjectPool>();
        scoreTextPool.Initialize(Config.scoreTextPrefab, GameField, 1, 32, true, true);
    }

    protected override void OnUpdate()
    {
        ReadTouch();
        itemsDestroyed = 0;
        if (combineCheckTimer < 0)
        {
            AI.Instance.CheckPossibleCombines();
            combineCheckTimer = BoardCheckInterval;
        }
        else combineCheckTimer -= Time.Delta;
        CountDownToHeroIdle();
    }

    void ReadTouch()
    {
        mouseDown = Input.WasPressed && GameStatus == GameState.Playing && !bossWinEvent && Player.movesLeft >= 1
            && !Pointer.IsOverInterface && Pointer.Selected == null;
        if (mouseDown) mousePos = Item.GetMousePosition();
        if (Input.WasReleased && lastSelectedItem is { } held) (held.dragThis, held.switchDirection) = (false, Vector3.Zero);
    }

    static void CountDownToHeroIdle()
    {
        const string NotPlaying = "NotPlaying";
        var hero = Stage.myAnimator;
        if (!hero.GetBool(NotPlaying)) Stage.MalvoToNoPlay -= Time.Delta;
        if (Stage.MalvoToNoPlay > 0) return;
        Stage.ResetNPT();
        Stage.dph?.animstateblocks = true;
        Stage.triggerPlayerAnimation("NoPlay");
        hero.SetBool(NotPlaying, true);
    }
}
