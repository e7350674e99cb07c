namespace Quillamander.Game;

// The counters of coins, diamonds, moves and goals.
public sealed partial class GUIManager
{
    /// <summary>Tells the new amount of a currency or of a kind of ticket.</summary>
    public delegate void CurrencyUpdatedEvent(Gval.GLOBALTYPE globalType, string currentAmount);

    /// <summary>The triggers of the moves panel.</summary>
    public const string MovesAppear = "Play", MovesCountdown = "Countdown";

    const int FewMoves = 5;

    public Node resourceCoinsRect = null!, resourceDiamondsRect = null!;
    public LocalizationUIElement coinsText = null!, diamondText = null!;

    /// <summary>They bounce when a flying icon lands.</summary>
    public ClipPlayer coinsIcon = null!, diamondsIcon = null!;

    /// <summary>What the counters show, which lags behind the profile while icons are flying.</summary>
    public double currentCoinCountShown, currentDiamondCountShown;

    public Node movesRect = null!;
    public LocalizationUIElement movesText = null!, moveTimerText = null!;
    public LocalizationUIElement targetsLeftText = null!, targetsLeftTextMovesRect = null!, targetsLeftWords = null!;
    public LocalizationUIElement targetsWaitingWords = null!;

    public event CurrencyUpdatedEvent? currencyUpdatedEvent;

    bool AreIconsFlying => movingObjectGUIPool?.ActiveCount() > 0;

    public void UpdateCoins()
    {
        WriteCoins(Player.currentCoinCount);
        if (!AreIconsFlying) currentCoinCountShown = Player.currentCoinCount;
    }

    /// <summary>
    /// Counts up by the share that one flying coin has brought, or down by what is spent while coins fly in. It stays between
    /// none and the purse: a price paid from coins still on their way would take the count below nothing.
    /// </summary>
    public void UpdateCoins(double amount)
    {
        double total = Player.currentCoinCount;
        currentCoinCountShown = AreIconsFlying && currentCoinCountShown < total
            ? Math.Clamp(currentCoinCountShown + amount, 0, total) : total;
        WriteCoins(currentCoinCountShown);
    }

    public void UpdateDiamonds()
    {
        diamondText.text = Gval.abbreviateDouble(Player.currentDiamondCount);
        if (!AreIconsFlying) currentDiamondCountShown = Player.currentDiamondCount;
    }

    /// <summary>Counts up by the share that one flying diamond has brought.</summary>
    public void UpdateDiamonds(double amount)
    {
        currentDiamondCountShown = AreIconsFlying ? currentDiamondCountShown + amount : Player.currentDiamondCount;
        diamondText.text = Gval.abbreviateDouble(currentDiamondCountShown);
    }

    public void setDiamondsVisible(bool visible) => resourceDiamondsRect.Active = visible;

    public void hideDiamondsAfterDelay() => setDiamondsVisible(false);

    /// <summary>Lifts the counters above whatever else has opened on the overlay.</summary>
    public void BringCountersToFront()
    {
        resourceDiamondsRect.MakeLastSibling();
        resourceCoinsRect.MakeLastSibling();
    }

    public void currencyUpdated(Gval.GLOBALTYPE globalType, string currentAmount) =>
        currencyUpdatedEvent?.Invoke(globalType, currentAmount);

    /// <summary>Writes the moves left, and warns when they are running out.</summary>
    public void UpdateMoves()
    {
        int moves = Player.movesLeft;
        movesText.text = DataUtils.intToString(moves);
        if (!movesText.IsLive) return;
        if (moves is FewMoves or 3 or <= 1 && Board.matchTargetHandler.getTargetsLeft() > 0)
            movesRect.Require<Animator>().SetTrigger(MovesCountdown);

        var pulse = movesText.Node.Require<ScaleTween>();
        pulse.Loop = moves <= FewMoves;
        pulse.Play();
    }

    public void showMoves(bool show)
    {
        if (show == movesRect.Active) return;
        WriteGoalsWaiting();
        movesRect.Active = show;
        if (show) movesRect.Require<Animator>().SetTrigger(MovesAppear);
    }

    /// <summary>
    /// Writes on the goals' sign how many of the goals left are still to come behind the shown ones, which have bars of their
    /// own; the moves panel that covers the sign during a dance-off says the same. A count of the shown goals too would lag
    /// behind their bars, since the sign is written only once the board has settled.
    /// </summary>
    public void updateTargetsLeftText(int targetsLeft)
    {
        WriteGoalCount(targetsLeftText, targetsLeftWords, Math.Max(targetsLeft - Board.matchTargetHandler.OpenSlots(), 0));
        targetsLeftText.Node.Active = true;
        WriteGoalsWaiting();
    }

    public void updateEnemiesLeftText() { }

    void WriteGoalsWaiting() =>
        WriteGoalCount(targetsLeftTextMovesRect, targetsWaitingWords, Board.matchTargetHandler.matchTargetsList.Count);

    static void WriteGoalCount(LocalizationUIElement number, LocalizationUIElement words, int count)
    {
        number.text = DataUtils.intToString(count);
        var said = count == 1 ? Loc.ID.ui_text_goal_to_come : Loc.ID.ui_text_goals_to_come;
        if (words.id != said) words.Show(said);
    }

    void WriteCoins(double coins)
    {
        coinsText.text = Gval.abbreviateDouble(coins);
        GUIPanels.Opened<SkillsPanel>(Gval.GUIPANEL.SkillsPanel)?.coinsUpdated();
    }
}
