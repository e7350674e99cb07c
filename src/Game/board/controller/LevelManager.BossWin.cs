/*
 * Plays the closing sequence of a beaten boss as one routine: it waits for the board and the
 * dancing to stop, shows the completion text, advances the show-off if one is under way, pays
 * coins, turns spare moves into carried specials and closes the curtains. While bossWinEvent is
 * set, further calls to BossWinEvent do nothing. LeaveWonStage ends the sequence by opening the
 * map or resetting the stage.
 */
using static Quillamander.Game.ResLoad.AudioEffectClips;

namespace Quillamander.Game;

// The closing sequence after a boss is beaten.
public sealed partial class LevelManager
{
    const int BossRewardCoins = 15;
    const float WinPause = 1;
    const float CarryPoll = 0.1f;

    public bool bossWinEvent;

    public void BossWinEvent(double bossReward, bool showOffOnGoing, bool showOffComplete)
    {
        if (!bossWinEvent) Run(BossWinEventCor(bossReward, showOffOnGoing, showOffComplete));
    }

    IEnumerator<Wait> BossWinEventCor(double bossReward, bool showOffOnGoing, bool showOffComplete)
    {
        bossWinEvent = true;
        while (dragBlocked || findMatches) yield return Wait.Frame;
        // Blocks drags only after the loop above has seen the board idle; LeaveWonStage releases
        // them.
        dragBlocked = true;
        while (Stage.isDancing()) yield return Wait.Frame;

        var gui = GUIManager.instance;
        AudioSystem.instance.playEffectClip(Stage_passed, true);
        gui.showGridDarkElement();
        gui.gridTexts.Node.Active = true;
        yield return gui.gridTexts.PlayThrough("DanceOffCompleted");
        gui.gridTexts.Node.Active = false;
        if (showOffOnGoing)
        {
            foreach (var wait in AdvanceShowOff(gui.showOffIndicator)) yield return wait;
        }

        // The next loop waits for the pool to empty; without a pool, null == false is false, so it
        // goes straight on.
        StageController.ShowRewardCoins(BossRewardCoins, bossReward);
        while (gui.movingObjectGUIPool?.NoneActive() == false) yield return Wait.Frame;
        yield return Wait.Seconds(WinPause);
        if (CarriesOver)
        {
            foreach (var wait in CarrySpareMovesOver(gui)) yield return wait;
        }
        yield return Wait.Seconds(WinPause / 2);

        if (showOffOnGoing && showOffComplete)
        {
            AudioSystem.instance.playEffectClip(Disco_endseq, true);
            yield return gui.showOffIndicator.anim.PlayThrough(ShowOffIndicator.Completed);
            Stage.setFrenzyMode(false);
        }
        else if (showOffOnGoing) yield return Wait.Seconds(WinPause);
        gui.closeGuiCurtains(false);
        yield return Wait.Seconds(WinPause);
        // Only a show-off that is under way and incomplete resets the stage; true/true, or no
        // show-off, leads to the map.
        LeaveWonStage(toMap: !showOffOnGoing || showOffComplete);
    }

    static IEnumerable<Wait> AdvanceShowOff(ShowOffIndicator indicator)
    {
        yield return indicator.anim.PlayThrough(ShowOffIndicator.NoteSuck);
        indicator.updateIndicatorDisplay();
        AudioSystem.instance.playEffectClip(Note_rise, true);
        while (indicator.fillingBar) yield return Wait.Frame;
    }

    IEnumerable<Wait> CarrySpareMovesOver(GUIManager gui)
    {
        gui.playGridDarkenDisappearAnim();
        // Reads movesLeft once and leaves it unchanged: 3 moves start three conversions, each of
        // which may find no plain piece.
        for (int move = Player.movesLeft; move > 0; move--)
        {
            yield return Wait.Seconds(Instant);
            SpawnRandomSpecialBlock(1);
        }
        yield return Wait.Seconds(WinPause);
        // Saves before the stage is left, because building the next board removes these pieces;
        // the loop below waits until Gulper and everything flying have finished.
        SaveCurrentSpecials(true);
        while (IsCarrying) yield return Wait.Seconds(CarryPoll);
        gui.showGridDarkElement();
    }

    void LeaveWonStage(bool toMap)
    {
        matchTargetHandler.ResetMatchTargets();
        // A cascade that still runs unblocks the board itself when it ends.
        if (!findMatches) DragBlocked = false;
        // The map refuses to open during the sequence.
        bossWinEvent = false;
        matchTargetHandler.rewardDelay = true;
        InputHandler.instance.isInputBlocked = false;
        if (toMap) GUIManager.instance.setMapActive(true, true);
        else Stage.resetStage(true, false);
    }
}
