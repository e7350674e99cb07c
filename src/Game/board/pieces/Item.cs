/*
 * Holds the state of one piece and drives it frame by frame. InitItem resets a pooled piece for a
 * new deal, and ChangeType later moves a pending nextType into currentType, picks the colour and
 * rolls the passives. SetColor chooses the sprite from colour and type together, so the type has
 * to be set before it is called. OnUpdate applies a changed debugType, then runs the drag, the
 * destruction and the fall, and does nothing while the piece has no cell.
 */
using static Quillamander.Game.Gval;
using static Quillamander.Game.Gval.GLOBALTYPE;

namespace Quillamander.Game;

/// <summary>A piece on the board. Pieces are pooled: <see cref="InitItem"/> readies one for each new deal.</summary>
public sealed partial class Item : Component
{
    /// <summary>Pieces draw this far above the base order: over the ground layers and under cages and hay.</summary>
    public const int SortingOffset = 6;

    /// <summary>
    /// OnWake uses it, so it must be set before the piece wakes.
    /// </summary>
    public SpriteView sprRenderer = null!;
    public Animator anim = null!;
    /// <summary>
    /// The cell's item normally points back here; CheckNeedToFall changes both ends together, while
    /// a swap in progress lets them differ.
    /// </summary>
    public Square square = null!;

    public GLOBALTYPE COLOR = BLOCK_COLOR_NONE;
    public GLOBALTYPE currentType = ITEMTYPE_NONE;

    /// <summary>The special piece that takes this one's cell when it is cleared.</summary>
    public GLOBALTYPE nextType = ITEMTYPE_NONE;

    /// <summary>Follows <see cref="currentType"/>; when the two differ, the piece turns into this type.</summary>
    public GLOBALTYPE debugType = ITEMTYPE_NONE;

    /// <summary>Dealt but not yet settled; specials pass over such a piece.</summary>
    public bool justCreatedItem;
    public bool appeared;
    public bool passiveUsed;
    /// <summary>
    /// The slot is the passive's place in the candidate list of RollPassives; a package fills up to
    /// two, so a longer list needs a longer array.
    /// </summary>
    public readonly PassiveType[] passivesUsed = new PassiveType[2];

    /// <summary>How often this object has been dealt.</summary>
    public int Deal { get; private set; }

    public GLOBALTYPE color { get => COLOR; set => COLOR = value; }

    public GLOBALTYPE NextType { get => nextType; set => nextType = value; }

    public int ItemDurability { get => itemDurability; set => itemDurability = value; }

    public bool isItemActive => Node.Active && Enabled;

    public bool IsPlain => currentType == ITEMTYPE_NONE;

    public bool IsIngredient => currentType == ITEMTYPE_INGREDIENT;

    static LevelManager Board => LevelManager.Instance;

    static GeneralConfigsAsset Config => ResLoad.instance.generalConfigsAsset;

    public void InitItem(bool falling)
    {
        // StartFalling(false) below refuses an inactive piece, so this has to come first.
        Node.Active = true;
        StopRoutines();
        Deal++;
        destroying = appeared = IsSwitching = this.falling = false;
        (itemDurability, damage, destroyDelay, destroyType, fallingSpeed) = (1, 0, 0, ITEMTYPE_NONE, 0);
        justCreatedItem = true;
        ResetDrag();
        DropPassives();
        // The sprite depends on the type, so a leftover special type must go before SetColor.
        SetTypeToNone();
        SetColor(Board.NextDealtColor(falling));

        anim.SetBool(PieceClips.Idle, false);
        anim.SetBool(PieceClips.Tip, false);
        anim.ResetTrigger(PieceClips.Tip);
        anim.ResetTrigger(PieceClips.Appear);
        anim.Play(falling ? PieceClips.Enter : PieceClips.Rest);
        ShowSprite(true);
        // Called for the starting speed, which it sets if the piece has a cell to fall to. The
        // next line then overrules its falling flag with the parameter, so a piece dealt at rest
        // stays at rest.
        StartFalling(false);
        this.falling = falling;
    }

    /// <summary>Turns the piece into a type, or with <c>ITEMTYPE_NONE</c> into its pending one, and rolls its passives.</summary>
    public void ChangeType(GLOBALTYPE itemType)
    {
        // A pending ingredient is left alone whatever type is asked for. Asking for
        // ITEMTYPE_INGREDIENT itself works, because nextType is tested before it is assigned.
        if (!this.IsAlive() || IsIngredient || nextType == ITEMTYPE_INGREDIENT) return;
        if (itemType != ITEMTYPE_NONE) nextType = itemType;
        anim.SetTrigger(PieceClips.Appear);
        if (nextType == ITEMTYPE_NONE) return;

        currentType = debugType = nextType;
        nextType = ITEMTYPE_NONE;
        // A red piece that becomes a package stays red. A zapper gives up its colour for
        // DAMAGE_TYPE_IDLE, so if it later turns into a package it needs a random one.
        SetColor(currentType switch
        {
            ITEMTYPE_INGREDIENT => INGREDIENT_1,
            ITEMTYPE_ZAPPER => DAMAGE_TYPE_IDLE,
            _ => COLOR == DAMAGE_TYPE_IDLE ? Board.matchTargetHandler.GetRandomColor() : COLOR,
        });
        RollPassives();
    }

    public void SetColor(GLOBALTYPE color)
    {
        COLOR = color;
        sprRenderer.Sprite = Config.GetItemSprite(color, currentType);
    }

    public void SetTypeToNone() => nextType = currentType = debugType = ITEMTYPE_NONE;

    public void ShowSprite(bool show) => sprRenderer.Enabled = show;

    public bool isAvailable() => !IsIngredient && !destroying && !falling && Node.Active;

    /// <summary>
    /// Needs a cell: unlike canMatch, it does not test square for null.
    /// </summary>
    public bool canDrag() => !square.isSolid() && !square.hasTopLayer();

    public bool canMatch() => square != null && isItemActive && !IsIngredient && !square.hasType(SquareType.HAY);

    public bool ContainsUsedPassive(PassiveType passiveType) => Array.IndexOf(passivesUsed, passiveType) >= 0;

    public void SetAppeared()
    {
        appeared = true;
        anim.SetBool(PieceClips.Idle, true);
    }

    protected override void OnWake() => sprRenderer.Order = Config.baseSortingOrder + SortingOffset;

    protected override void OnUpdate()
    {
        if (square == null) return;
        // Setting debugType from outside is enough to convert a piece: it becomes the pending type
        // here, and ChangeType makes the two fields equal again.
        if (!IsIngredient && debugType != currentType)
        {
            nextType = debugType;
            ChangeType(ITEMTYPE_NONE);
        }
        UpdateDrag();
        if (destroying) UpdateDestruction();
        if (falling && isItemActive) UpdateFall();
    }

    /// <summary>
    /// The flag is needed because empty slots hold the enum's default value, which a search of the
    /// array alone could take for a real passive.
    /// </summary>
    bool HasPassive(PassiveType passive) => passiveUsed && ContainsUsedPassive(passive);

    /// <summary>
    /// Undoes everything RollPassives sets, the flash material included, so a pooled piece carries
    /// nothing into its next deal.
    /// </summary>
    void DropPassives()
    {
        passiveUsed = false;
        Array.Clear(passivesUsed);
        sprRenderer.Material = Config.itemDefaultMaterial;
    }

    void RollPassives()
    {
        DropPassives();
        ReadOnlySpan<PassiveType> candidates = currentType switch
        {
            ITEMTYPE_VERTICAL_STRIPED or ITEMTYPE_HORIZONTAL_STRIPED => [PassiveType.StripedUpgrade],
            ITEMTYPE_PACKAGE => [PassiveType.Explosiveness, PassiveType.Kaboom],
            ITEMTYPE_ZAPPER => [PassiveType.ZapperDurability],
            ITEMTYPE_BEE => [PassiveType.BeeLover],
            ITEMTYPE_SWAPPER => [PassiveType.SwapperDurability],
            _ => [],
        };
        // Each candidate is asked for separately, so a package may get none, one or both. If
        // Kaboom alone is granted it sits in slot 1 and slot 0 stays empty.
        for (int slot = 0; slot < candidates.Length; slot++)
        {
            if (PlayerController.instance.usePassive(candidates[slot]))
                (passivesUsed[slot], passiveUsed) = (candidates[slot], true);
        }
        if (!passiveUsed) return;
        ParticlePool.Show(Node.Position, Currency_Diamonds);
        sprRenderer.Material = Config.itemFlashMaterial;
    }
}
