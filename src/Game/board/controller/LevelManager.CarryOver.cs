using static Quillamander.Game.Gval;
using static Quillamander.Game.Gval.GLOBALTYPE;
using static Quillamander.Game.ResLoad.AudioEffectClips;

namespace Quillamander.Game;

// Special pieces and coin blocks that Gulper carries from one board to the next.
public sealed partial class LevelManager
{
    const int SpeechesEach = 4;
    const float PauseBeforeSpeech = 0.2f;
    const float SpeechTime = 1;
    const float PauseBeforeGiving = 0.5f;
    const float RandomSpecialInterval = 0.05f;

    public bool specialSavingEnabled = true;

    Routine? saving;
    Routine? givingBack;

    static List<GLOBALTYPE> SavedSpecials => GlobalController.instance.savedSpecialBlocks;

    static List<Square.Obstacle> SavedRewards => GlobalController.instance.savedObstacles;

    static bool HasCarryOver => SavedSpecials.Count > 0 || SavedRewards.Count > 0;

    bool CarriesOver => specialSavingEnabled && !Stage.progressionBlocked;

    /// <summary>Gulper is on the board, or a board is being built that he will bring carried pieces to.</summary>
    public bool isGulperBusy => isGridGulperActive() || givingBack is { IsRunning: true } || (initLevel && HasCarryOver);

    /// <summary>The old board is still needed: something flies, or Gulper has not finished with it.</summary>
    bool IsCarrying => saving is { IsRunning: true } || !particlePool.NoneActive() || isGridGulperActive();

    public void SaveCurrentSpecials(bool saveObstacles)
    {
        if (Stage.bossQuit) Stage.bossQuit = false;
        else if (CarriesOver && !HasCarryOver && saving is not { IsRunning: true })
            saving = Run(SaveCurrentSpecialsCor(saveObstacles));
    }

    public void RespawnSavedSpecialBlocks()
    {
        if (!HasCarryOver) return;
        Stop(givingBack);
        givingBack = Run(RespawnSavedSpecialBlocksCor());
    }

    /// <summary>Turns up to that many random plain pieces into random special ones.</summary>
    public void SpawnRandomSpecialBlock(int amount) => Run(SpawnRandomSpecialBlocksCor(amount));

    static void DiscardCarryOver()
    {
        SavedSpecials.Clear();
        SavedRewards.Clear();
    }

    IEnumerator<Wait> SaveCurrentSpecialsCor(bool saveObstacles)
    {
        while (findMatches || IsExchanging) yield return Wait.Frame;
        GUIManager.instance?.playGridDarkenDisappearAnim();
        List<Item> specials = [.. Pieces.Where(item => item.currentType.IsSpecial())];
        SavedSpecials.AddRange(specials.Select(item => item.currentType));
        var rewards = GetObstaclesOfType(SquareType.REWARD).Select(cell => cell.GetObstacle(SquareType.REWARD)!);
        if (saveObstacles) SavedRewards.AddRange(rewards.Select(ObjectCopier.Clone));
        if (specials.Count == 0)
        {
            DisableGridGulper();
            yield break;
        }

        var taken = DealtItem.Remember(specials);

        // The coach who speaks in a narrative is Gulper too: he comes onto the board once he has had his say, not behind it.
        // A narrative that the same move brings up, such as the gift after a lost dance-off, is on the screen by the next frame.
        do yield return Wait.Frame;
        while (Voices.NarrativeSpeaks);
        foreach (var wait in GulperSays(Loc.ID.grid_gulper_takes_1, Special_gulper_get)) yield return wait;
        foreach (var piece in taken)
        {
            if (piece.Current is not { } item) continue;
            item.SpawnParticle(gridGulperBlockPos.Position, item.currentType, true);
            item.DestroyObject();
            yield return Wait.Frame;
        }
        while (!particlePool.NoneActive()) yield return Wait.Frame;
        GridGulperEndVomit();
    }

    IEnumerator<Wait> RespawnSavedSpecialBlocksCor()
    {
        // A spawner waits for a lit board that takes drags, so the board is not held until it has shot.
        while (findMatches || IsExchanging || piecesSwallowed) yield return Wait.Frame;
        GUIManager.instance?.playGridDarkenDisappearAnim();
        foreach (var wait in HoldBoardAfterSpawners()) yield return wait;
        yield return Wait.Seconds(PauseBeforeGiving);
        if (Stage.isBossActive()) SavedRewards.Clear();

        foreach (var wait in HoldBoardAfterSpawners().Concat(GulperSays(Loc.ID.grid_gulper_gives_1, Special_gulper_give)))
            yield return wait;
        for (int pass = 0; HasCarryOver && pass < ManyDraws; pass++)
        {
            foreach (var wait in HoldBoardAfterSpawners()) yield return wait;
            GridGulperStartVomit();
            GiveBackSpecial();
            yield return Wait.Seconds(Beat);
            GiveBackReward();
        }
        DiscardCarryOver();
        GridGulperEndVomit();
        yield return Wait.Seconds(GulperTurn);
        while (!particlePool.NoneActive()) yield return Wait.Frame;
        DragBlocked = false;
    }

    IEnumerable<Wait> HoldBoardAfterSpawners()
    {
        if (spawnerActive)
        {
            // Gulper steps aside too: a build or a boss win waits for him, and the spawner waits for them.
            DragBlocked = false;
            GridGulperEndVomit();
        }
        while (spawnerActive) yield return Wait.Frame;
        DragBlocked = true;
    }

    IEnumerable<Wait> GulperSays(Loc.ID firstSpeech, ResLoad.AudioEffectClips sound)
    {
        GridGulperStartVomit();
        AudioSystem.instance.playEffectClip(sound, false);
        yield return Wait.Seconds(PauseBeforeSpeech);
        SayGulperLine(firstSpeech + Rng.Range(0, SpeechesEach));
        yield return Wait.Seconds(SpeechTime);
        GulperSpeech.Active = false;
    }

    /// <summary>Lets the gulper say a line, by its id, so that a change of language while it is said says it again.</summary>
    internal void SayGulperLine(Loc.ID line)
    {
        gridGulperText.Node.Require<LocalizationUIElement>().Show(line);
        Voices.Hush();
        GulperSpeech.Active = !Voices.NarrativeSpeaks;
    }

    void GiveBackSpecial()
    {
        static bool CanTake(Item item) => item is { IsPlain: true, nextType: ITEMTYPE_NONE } && IsFree(item.square);
        if (SavedSpecials.Count == 0 || DrawUntil(GetRandomItem, CanTake, ManyDraws) is not { } piece) return;
        SpitAt(piece, SavedSpecials[0]);
        SavedSpecials.RemoveAt(0);
    }

    void GiveBackReward()
    {
        if (SavedRewards is not [var reward, ..]) return;
        static bool CanTake(Square cell) => !cell.isNone() && IsFree(cell) && cell.item is null or { IsPlain: true };
        var place = DrawUntil(GetRandomSquare, CanTake, ManyDraws);
        if (place == null || place.isNone()) return;
        CreateRewardBlock(place.col, place.row, reward.rewardType, reward.rewardAmount, reward.durability);
        SavedRewards.RemoveAt(0);
    }

    IEnumerator<Wait> SpawnRandomSpecialBlocksCor(int amount)
    {
        for (int draw = 0; draw < FewDraws && amount > 0; draw++)
        {
            if (GetRandomItem() is not { IsPlain: true } piece) continue;
            var type = matchTargetHandler.GetRandomSpecialTarget().itemType;
            piece.nextType = type == ITEMTYPE_INGREDIENT
                ? PieceKinds.RandomBetween(ITEMTYPE_VERTICAL_STRIPED, ITEMTYPE_SWAPPER)
                : type;
            piece.ChangeType(ITEMTYPE_NONE);
            if (--amount > 0) yield return Wait.Seconds(RandomSpecialInterval);
        }
    }
}
