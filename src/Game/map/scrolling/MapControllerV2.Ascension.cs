/*
 * Plays the scrolling map's ascension: a chest rises from a stage button, takes in check marks,
 * coins and upgrades in turn, and gives way to a tappable chest over the character panel.
 * AscensionEventCor runs the parts strictly one after another, and each giving part ends in
 * LightUp, which waits until the icon pool is idle before it lights a medal. AscensionShow holds
 * the shared props. The amounts are read from the player once and counted down in local variables.
 */
namespace Quillamander.Game;

// The ascension: the check marks, the coins and the upgrades fly into a chest. It only shows; the profile is left alone.
public sealed partial class MapControllerV2
{
    const float AscensionPause = 0.2f;
    const int AscensionCoins = 10;

    /// <summary>The icons hardly gather speed, so they set out fast enough to cross the screen.</summary>
    const float FlightSpeed = 14;

    static readonly Vector2 ChestGoal = new(0, 450);

    /// <param name="mysteryChestObj">The button that the chest rises from; by default the current stage's.</param>
    public void StartAscensionEvent(Node? mysteryChestObj = null)
    {
        // A node without a LevelButton falls back to the current button just as a null one does.
        // With neither, or with a sequence already under way, the call does nothing.
        if (AscensionEvent || (mysteryChestObj?.Get<LevelButton>() ?? CurrentButton) is not { } chestButton) return;
        scrollRect.Vertical = true;
        Run(AscensionEventCor(chestButton));
    }

    IEnumerator<Wait> AscensionEventCor(LevelButton chestButton)
    {
        var show = BeginAscension(Node);
        // Hidden until RaiseChest has put it on the button, so the medal's number can be filled in
        // unseen.
        show.Chest.Node.Active = false;
        int stageNumber = Player.getStageNumber() - 1;
        GetLevelButton(stageNumber)?.ShowMark();
        playerPointer.MoveToTarget(GetLevelButton(stageNumber), 0, mapFollow: true, showPanel: false);
        yield return Wait.Seconds(AscensionPause);

        int restart = ResLoad.instance.ascendLimitsAsset.RestartPosition(Player.currentStarCount);
        // Both ends count: with stage 42 reached and a restart at 30, 13 marks are given up. A
        // restart beyond the highest stage gives 0, which skips the walk but still lights the
        // medal.
        int marks = Math.Max(Player.getHighestReachedStageNumber() - restart + 1, 0);
        show.Chest.markMedal.Active = true;
        show.Chest.marksLeft.text = DataUtils.intToString(marks);
        yield return Wait.For(Run(RaiseChest(show.Chest.Node, chestButton)));
        yield return Wait.For(Run(GiveUpMarks(show, stageNumber, marks)));
        yield return Wait.For(Run(GiveUpCoins(show)));
        yield return Wait.For(Run(GiveUpUpgrades(show)));
        yield return Wait.For(Run(OfferChest()));
        EndAscension();
        Gui.resourceCoinsRect.Active = false;
    }

    static IEnumerator<Wait> RaiseChest(Node chest, LevelButton from)
    {
        chest.Active = true;
        chest.Position = from.Node.Position;
        from.starLevel = false;
        from.SetComplete(false);
        from.Node.Active = false;

        var rect = chest.Rect;
        // Size and place must both arrive. The chest starts at half size and grows 2% a frame,
        // passing full size after 36 frames at about 1.02. The Lerp covers only a share of the
        // remaining distance each time, so being within 10 units counts as there.
        while (chest.LocalScale.X < 1 || Vector2.Distance(rect.AnchoredPosition, ChestGoal) >= 10)
        {
            rect.AnchoredPosition = Maths.Lerp(rect.AnchoredPosition, ChestGoal, 3 * Time.Delta);
            if (chest.LocalScale.X <= 1) chest.LocalScale *= 1.02f;
            yield return Wait.Frame;
        }
        yield return Wait.Seconds(AscensionPause);
    }

    /// <summary>The hero walks back down the stages that will be danced again.</summary>
    IEnumerator<Wait> GiveUpMarks(AscensionShow show, int stageNumber, int marks)
    {
        // Here left is the number of marks that remain after this one, so 13 marks run from 12
        // down to 0. The stage number drops by one each round, and a stage without a button ends
        // the walk early.
        for (int left = marks - 1; left >= 0 && GetLevelButton(stageNumber--) is { } button; left--)
        {
            playerPointer.MoveToTarget(button, 0, mapFollow: false, showPanel: false);
            yield return Wait.Seconds(AscensionPause);
            while (playerPointer.moving)
            {
                // The pointer was told not to move the map, so the map is brought along here,
                // frame by frame, until the hero stands still.
                setMapToTarget(playerPointer.Node);
                yield return Wait.Frame;
            }

            // The last button of the walk, where left is 0, stays complete and loses only its mark
            // image.
            if (left > 0) button.SetComplete(false);
            button.completedImg.Enabled = false;
            if (show.Throw(button.Node, completed, show.Chest.markReceiver, ChestClips.HitNote) is not { } mark) continue;
            // The medal changes when the icon is destroyed, not when it is thrown. Since the text
            // is the full count and not a step down, a mark skipped for want of an icon is made
            // good by the next one.
            mark.setNewTextOnDestroy(DataUtils.intToString(left), show.Chest.marksLeft);
            mark.speed = FlightSpeed;
        }
        yield return Wait.For(Run(show.LightUp(ChestClips.LightNote, before: 0.8f, after: 1.2f)));
    }

    IEnumerator<Wait> GiveUpCoins(AscensionShow show)
    {
        double coins = Player.currentCoinCount;
        show.ShowCounter(coins);
        for (int left = AscensionCoins - 1; left >= 0; left--)
        {
            yield return Wait.Seconds(0.4f);
            // With 500 coins the counter reads 450 after the first throw and 0 after the tenth.
            // Only the display falls; the player's coins are not written.
            show.ThrowCoin(coins * left / AscensionCoins, fromLeft: 100)?.speed = FlightSpeed;
        }
        yield return Wait.For(Run(show.LightUp(ChestClips.LightCoin, before: 0.7f, after: 1)));
    }

    IEnumerator<Wait> GiveUpUpgrades(AscensionShow show)
    {
        yield return show.RaiseBar(AscensionPause);
        foreach (var (sprite, drift) in AscensionShow.Upgrades())
        {
            yield return Wait.Seconds(0.5f);
            if (show.ThrowUpgrade(sprite, height: 0) is { } icon)
                (icon.counterSpeed, icon.speed, icon.speedModifier) = (drift, FlightSpeed, 0.04f);
        }
        yield return Wait.For(Run(show.LightUp(ChestClips.LightAttribute, before: 0.7f, after: 1)));
        show.LowerBar();
        yield return Wait.Seconds(1);
        yield return Wait.Frame;
    }

    /// <summary>Opens the character panel with a shaking chest over it, and no way to turn back.</summary>
    static IEnumerator<Wait> OfferChest()
    {
        GUIPanels.instance.closeAllPanels(false);
        GUIPanels.instance.showGUIPanel(Gval.GUIPANEL.CharacterPanel, Gui.overlayCanvas, CharacterPanel.AscendArgument);
        // If the panel did not open there is nothing to hang the chest on, so this part stops and
        // the caller goes on to end the ascension.
        if (GUIPanels.Opened<CharacterPanel>(Gval.GUIPANEL.CharacterPanel) is not { } panel) yield break;

        var chest = panel.mysteryChest = ChestTemplates.Button.Create<MysteryChestButton>(Gui.overlayCanvas);
        chest.figure.Play(ChestClips.Shake, loop: true);
        // The same goal that RaiseChest steers to, so the new chest takes the place of the one
        // that was filled.
        chest.body.Rect.AnchoredPosition = ChestGoal;
        chest.body.LocalScale *= 1.5f;
        panel.closeButton.Node.Active = false;
        // The glow has to finish appearing before its own clip takes over on the same player.
        yield return chest.clips.PlayThrough(ChestClips.GlowAppear);
        chest.clips.Play(ChestClips.Glow);
    }
}
