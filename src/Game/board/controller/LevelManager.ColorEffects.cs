using static Quillamander.Game.Gval;
using static Quillamander.Game.Gval.GLOBALTYPE;
using static Quillamander.Game.ResLoad.AudioEffectClips;

namespace Quillamander.Game;

// What zappers and swappers do to the whole board: the colour clear, the recolour and the sweep.
public sealed partial class LevelManager
{
    const float EffectPause = 0.3f;
    const float PieceInterval = 0.1f;
    const float ColumnInterval = 0.15f;
    const int PackageChecks = 10;

    /// <summary>The lightning from a zapper or swapper to each piece that it takes.</summary>
    public Lightning spawnerPointer = null!;

    public bool swapperActive;

    readonly List<Routine> colorEffects = [];

    /// <summary>Pieces are on their way out, or a colour effect has more to take.</summary>
    public bool IsClearing => colorEffects.Exists(effect => effect.IsRunning) || !isAllItemsDestroyFinished();

    /// <summary>Clears every piece of a colour, one after another, with lightning from <paramref name="source"/>.</summary>
    public void DestroyItemsByColor(GLOBALTYPE color, Square? source = null)
    {
        DestroyItemList(Pieces.Where(item => item.color == color && !item.square.hasType(SquareType.HAY)), source);
        FindMatches(true);
    }

    public void DestroyItemList(IEnumerable<Item> items, Square? source = null) =>
        StartColorEffect(DestroyItemListCor(DealtItem.Remember(items), source));

    /// <summary>Turns every piece of a colour into a special piece and then sets them off.</summary>
    public void SetTypeByColor(GLOBALTYPE color, GLOBALTYPE nextType, Square? source = null)
    {
        List<Item> converted = [.. Pieces.Where(item => item.color == color)];
        foreach (var item in converted)
        {
            item.nextType = nextType.IsStriped()
                ? PieceKinds.RandomBetween(ITEMTYPE_VERTICAL_STRIPED, ITEMTYPE_HORIZONTAL_STRIPED)
                : nextType;
            item.ChangeType(ITEMTYPE_NONE);
            if (nextType == ITEMTYPE_NONE) destroyAnyway.Add(new DealtItem(item));
        }
        DestroyItemList(converted, source);
    }

    /// <summary>Gives the swapper's colour, and its partner's type, to every piece of the partner's colour.</summary>
    public void DestroySwapper(Item? item1, Item? item2)
    {
        item1 ??= GetRandomNormalItem();
        item2 ??= GetRandomNormalItem();
        var (swapper, other) = item1?.currentType == ITEMTYPE_SWAPPER ? (item1, item2) : (item2, item1);
        if (swapper?.currentType != ITEMTYPE_SWAPPER || other == null) return;
        if (other.currentType.IsWild()) DestroyDoubleZapper(swapper.square.col);
        if (other.color == swapper.color) other = StandInFor(other);
        if (swapper.color.IsBlockColor() && other.color.IsBlockColor()) StartColorEffect(DestroySwapperCor(swapper, other));
    }

    /// <summary>Sweeps the whole board from the left, whichever column it was set off in.</summary>
    public void DestroyDoubleZapper(int col) => StartColorEffect(DestroyDoubleZapperCor());

    /// <summary>Drops a colourless package into a cell, for <see cref="DestroyAroundCor"/> to set off.</summary>
    public void DestroyAround(Square square, float delay, GLOBALTYPE color)
    {
        square.item?.DestroyObject();
        if (square.generateItem(false) is not { } package) return;
        package.ChangeType(ITEMTYPE_PACKAGE);
        package.SetColor(color);
        package.color = None;
        StartColorEffect(DestroyAroundCor(new DealtItem(package), delay, color));
    }

    void StartColorEffect(IEnumerator<Wait> effect)
    {
        colorEffects.RemoveAll(routine => !routine.IsRunning);
        colorEffects.Add(Run(effect));
    }

    void StopColorEffects()
    {
        colorEffects.ForEach(Stop);
        swapperActive = false;
    }

    /// <summary>Keeps cascades away while an effect works on the board.</summary>
    void SuspendCascade()
    {
        Stop(cascade);
        levelMechanicsDue |= !findMatches;
        findMatches = true;
    }

    /// <summary>A sweep that a spawner's own shots set off is no move, or it could fire the spawner again without end.</summary>
    void ResumeCascade()
    {
        findMatches = false;
        FindMatches(levelMechanicsDue);
    }

    /// <summary>A piece of another colour that takes the part of a partner with the swapper's own.</summary>
    Item StandInFor(Item partner)
    {
        bool Differs(Item item) => item.color.IsBlockColor() && item.color != partner.color;
        if (DrawUntil(GetRandomItem, Differs, FewDraws) is not { } standIn || !Differs(standIn)) return partner;
        standIn.currentType = partner.currentType;
        return standIn;
    }

    IEnumerator<Wait> DestroyItemListCor(List<DealtItem> items, Square? source)
    {
        AudioSystem.instance.playEffectClip(Special_star, true);
        if (source != null) spawnerPointer.Charge(source.Node.Position, EffectPause);
        yield return Wait.Seconds(EffectPause);
        foreach (var piece in items)
        {
            if (piece.Current is not { } item) continue;
            if (source != null) spawnerPointer.Strike(source.Node.Position, item.Node.Position, Config.GetColor(item.color));
            ParticlePool.Show(item.Node.Position, ITEMTYPE_ZAPPER);
            item.DestroyItem(ITEMTYPE_ZAPPER, false);
            TryShowScoreText();
            yield return Wait.Seconds(PieceInterval);
        }
        FindMatches(true);
    }

    IEnumerator<Wait> DestroySwapperCor(Item swapper, Item other)
    {
        var (from, to) = (other.color, swapper.color);
        var source = new DealtItem(swapper);
        swapper.color = DAMAGE_TYPE_IDLE;
        swapperActive = true;
        SuspendCascade();
        AudioSystem.instance.playEffectClip(Special_penta, true);
        yield return Wait.Seconds(PieceInterval);

        foreach (var piece in DealtItem.Remember(Pieces))
        {
            if (piece.Current is not { } item || item.square.hasType(SquareType.HAY)) continue;
            if (item.color != from && (item.color != to || other.IsPlain)) continue;
            item.SetColor(to);
            if (!other.IsPlain) item.ChangeType(other.currentType);
            spawnerPointer.Strike(swapper.Node.Position, item.Node.Position, Config.GetColor(to));
            ParticlePool.Show(item.Node.Position, ITEMTYPE_NONE, to);
            yield return Wait.Seconds(PieceInterval);
        }
        if (source.Current != null) ParticlePool.Show(swapper.Node.Position, ITEMTYPE_SWAPPER);
        yield return Wait.Seconds(EffectPause);

        swapperActive = false;
        ResumeCascade();
        if (source.Current == null) yield break;
        swapper.color = to;
        if (Player.usePassive(PassiveType.SwapperDurability) && swapper.itemDurability > 0)
        {
            swapper.destroying = false;
            swapper.itemDurability--;
        }
        else swapper.DestroyObject();
    }

    IEnumerator<Wait> DestroyDoubleZapperCor()
    {
        SuspendCascade();
        particlePool.DisableAll();
        AudioSystem.instance.playEffectClip(Special_pentastar, true);
        for (int col = 0; col < maxCols; col++)
        {
            foreach (var cell in GetColumnSquares(col))
            {
                if (cell.HasObstacles()) cell.DestroyObstacle(ITEMTYPE_ZAPPER, true);
                if (cell.item is not { IsIngredient: false } item) continue;
                if (!cell.hasTopLayer()) item.SetTypeToNone();
                item.DestroyItem(ITEMTYPE_ZAPPER, true);
            }
            ParticlePool.Show(Cell(col, maxRows / 2).Node.Position, ITEMTYPE_VERTICAL_STRIPED);
            TryShowScoreText();
            yield return Wait.Seconds(ColumnInterval);
        }
        ResumeCascade();
    }

    IEnumerator<Wait> DestroyAroundCor(DealtItem package, float delay, GLOBALTYPE color)
    {
        for (int check = 0; check <= PackageChecks; check++)
        {
            yield return Wait.Seconds(delay);
            if (package.Current is { falling: false } resting && resting.square.GetNeighborTop(true)?.item is { falling: false })
                break;
        }
        if (package.Current is not { } item) yield break;
        // It is spent by its own blast and must not fire a second one.
        item.SetTypeToNone();
        item.justCreatedItem = false;
        item.square.DestroySpecial(ITEMTYPE_PACKAGE, false, color);
        ParticlePool.Show(item.Node.Position, Currency_Diamonds);
        while (findMatches) yield return Wait.Frame;
        FindMatches(false);
    }
}
