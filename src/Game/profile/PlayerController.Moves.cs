using static Quillamander.Game.UserData;

namespace Quillamander.Game;

// Moves: what a swap costs, how they come back, and what follows when they run out.
public sealed partial class PlayerController
{
    const float AddMovesOfferDelay = 3;

    /// <summary>Moves set aside while a boss limits them; the stage gives them back.</summary>
    public int movesBeforeBoss;

    /// <summary>Seconds until the next move comes back; 0 while none is on its way.</summary>
    float movesTimer;

    public int movesMax => userData.getInt(IntValues.MovesMax);

    public int movesLeft
    {
        get => userData.getInt(IntValues.MovesLeft);
        set => userData.setInt(IntValues.MovesLeft, Math.Max(value, 0));
    }

    public int bossMovesMax
    {
        get => userData.getInt(IntValues.MovesMaxBoss);
        set => userData.setInt(IntValues.MovesMaxBoss, Math.Max(value, 0));
    }

    public int movesBonusCount
    {
        get => userData.getInt(IntValues.BonusMovesCount);
        set
        {
            userData.setInt(IntValues.BonusMovesCount, value);
            userData.setInt(IntValues.MovesMax, Config.baseMaxMoves + movesBonusCount);
        }
    }

    public void updateMoves(int amount)
    {
        int moves = movesLeft + amount;
        if (Features.limitMovesOnlyInBoss) movesLeft = InBoss ? moves : 1;
        else movesLeft = Math.Min(moves, InBoss ? Math.Min(movesMax, bossMovesMax) : movesMax);

        if (GUIManager.instance is not { } gui) return;
        gui.UpdateMoves();

        // A single move that comes back, at the end of a boss section or with time, leaves a boss fight's counter up.
        bool inBoss = InBoss;
        gui.showMoves(inBoss && (amount != 1 || gui.movesRect.Active));
        if (amount == 1 || !inBoss) gui.SetBossQuitButton(false);
    }

    public void refreshMoves()
    {
        if (!InBoss) movesLeft = movesMax;
        GUIManager.instance?.UpdateMoves();
    }

    /// <summary>Whether the player may move. If not, this also ends the challenge, loses the boss or offers more moves.</summary>
    public bool hasMovesLeft()
    {
        bool onlyInBoss = Features.limitMovesOnlyInBoss;
        bool inBoss = InBoss;
        if (movesLeft > 0 || (onlyInBoss && !inBoss)) return true;

        bool inChallenge = inBoss && StageController.instance.isChallenge();
        if (inChallenge) StageController.instance.challengeEnded();
        if (inBoss && !onlyInBoss) LoseBossFight();
        else if (!inChallenge) After(AddMovesOfferDelay, InvokeAddMovesPanel);
        return false;
    }

    public void InvokeAddMovesPanel() => GUIManager.instance?.ShowAddMovesPanel();

    static void ShowMoveTimer(bool visible)
    {
        if (GUIManager.instance?.moveTimerText is { } text) text.Node.Active = visible;
    }

    void LoseBossFight()
    {
        Analytics.bossFailed(getStageNumber(), ascensionCount, bossTicketUsed, IsFirstBossPass);
        Analytics.sendBossPassedPacket(false);
        Analytics.bossDamage.reset();
        StageController.instance.resetStage(true, false);
        GUIManager.instance?.reEnableBossButtonAfterBossFail();
    }

    void StartMoves()
    {
        updateMoves(1);
        if (Features.limitMovesOnlyInBoss) return;
        ShowMoveTimer(true);
        Run(regenMoves());
    }

    IEnumerator<Wait> regenMoves()
    {
        while (true)
        {
            if (movesTimer > 0) CountMoveTimer();
            else
            {
                bool isShort = movesLeft < movesMax;
                if (isShort) movesTimer = Config.moveRegenTimeInSeconds;
                ShowMoveTimer(isShort);
            }
            yield return Wait.Seconds(1);
        }
    }

    void CountMoveTimer()
    {
        movesTimer--;
        GUIManager.instance?.moveTimerText?.SetText(
            Loc.Format(Loc.ID.ui_text_next_move_in, UnitText.Countdown((int)movesTimer)));
        if (movesTimer <= 0) updateMoves(1);
    }
}
