/*
 * Fills the handler table for the running stage and for tutorials: boss fights, auto match,
 * booster offers, reward coins, and the gifts and reveals that a tutorial scripts. Both Set
 * methods run from setHandlers, once the dispatcher has allocated the table. A command then comes
 * through eventReceivedTarget, runs its handler here, and may afterwards move a waiting tutorial
 * on. The handlers work on the shared controller instances, which they look up at each call.
 */
using static Quillamander.Game.ResLoad;

namespace Quillamander.Game;

// Commands and events of the stage, and those that tutorials raise.
public sealed partial class EventHandler
{
    const int FirstCoinGift = 25, SecondCoinGift = 200, ThirdCoinGift = 800;

    /// <summary>A tutorial only hears of events that have a handler, so these have one that does nothing.</summary>
    static readonly Loc.ID[] OnlyAwaited =
    [
        Loc.ID.event_tutorial_tip_click, Loc.ID.event_new_targets_active, Loc.ID.event_match_done_by_automatcher,
        Loc.ID.event_enemy_passed, Loc.ID.event_target_done, Loc.ID.event_boss_defeated, Loc.ID.tutorial_event_fill_target,
        Loc.ID.tutorial_event_ascend_done, Loc.ID.event_diamonds_updated, Loc.ID.event_coins_updated,
    ];

    void SetStageHandlers()
    {
        On(Loc.ID.event_enter_boss, (arg, _) => EnterBoss(arg));
        On(Loc.ID.button_quit_boss, QuitBoss);
        On(Loc.ID.button_enable_auto_match, ToggleAutoMatch);
        On(Loc.ID.button_open_booster_select, OfferBoosters);
        On(Loc.ID.button_reroll_boosters, (arg, sender) => Gui.RerollBoosters(arg, sender));
        // Clears the stage's count and the player's copy together, so that neither keeps the old
        // number.
        On(Loc.ID.event_reset_enemies_pass_count, () => Player.CurrentStage_EnemiesPassed = Stage.enemiesPassed = 0);
        On(Loc.ID.event_reward_coin_click, (_, sender) => sender?.Get<TimedDisable>()?.SetTimerToZero());
        On(Loc.ID.event_collect_coin_rewads, CollectRewardCoins);
    }

    void SetTutorialHandlers()
    {
        // The dispatcher reports an event to a waiting tutorial only after running its handler, so
        // an id without one would never end a wait. Registering replaces what was there, so an id
        // with a working handler must not be on this list.
        foreach (var id in OnlyAwaited) On(id, () => { });
        OnIndex(Loc.ID.event_activate_tutorial, (tutorial, sender) => ActivateTutorial((Loc.ID)tutorial, sender));
        On(Loc.ID.event_narrative_click, (arg, _) =>
        {
            if (GuideSystem.instance is { guideShown: true } guide) guide.guideClicked(arg, false);
        });
        On(Loc.ID.event_dim_tip_blocks_on_grid, () => Gui.createDimForGridTutorial());
        On(Loc.ID.event_match_done_by_player, () => Gui.clearDim());
        On(Loc.ID.event_open_curtains, () => LevelManager.Instance?.openCurtains());
        On(Loc.ID.tutorial_start_hide_gui_elements, () => Gui.resourceCoinsRect.Active = UpgradesHolder.Active = false);
        On(Loc.ID.event_show_upgrades_button, () => UpgradesHolder.Active = true);
        On(Loc.ID.event_show_resource_rect, () =>
        {
            Gui.resourceCoinsRect.Active = true;
            ThrowCoins(FirstCoinGift, icons: 12, size: 1);
            // The balance changes at once but the display is not refreshed here, because the
            // thrown coins count the gift up as they land.
            Player.updateCoins(FirstCoinGift, updateUI: false, sendEvent: true);
        });
        On(Loc.ID.tutorial_event_give_coins, () =>
        {
            Player.updateCoins(SecondCoinGift, updateUI: false, sendEvent: true);
            // Size 2 gives a scale of 0.4 * 2 = 0.8, an acceleration of 20 * 2 = 40 and a speed of
            // 2.
            ThrowCoins(SecondCoinGift, icons: 15, size: 2);
        });
        // No coins fly for this gift, so the update itself has to refresh the display.
        On(Loc.ID.tutorial_event_give_coins_2, () => Player.updateCoins(ThirdCoinGift, updateUI: true, sendEvent: true));
        On(Loc.ID.tutorial_event_tutorial_level_completed, () => LevelManager.Instance.BossWinEvent(0, false, false));
        On(Loc.ID.tutorial_event_skill_bees_opens, UnlockPouch);
        On(Loc.ID.tutorial_event_skill_special_opens, () => Player.resetSkillCooldown(Gval.SkillType.SpecialSpawner));
    }

    /// <summary>
    /// The parent of the skills button, so switching it hides or shows the button with whatever
    /// else hangs there.
    /// </summary>
    static Node UpgradesHolder => Gui.bottomPanelScript.skillsButton.Parent!;

    static void QuitBoss()
    {
        Gui.SetBossQuitButton(false);
        // Set before the reset, so that the flag already stands while the reset runs.
        Stage.bossQuit = true;
        Stage.resetStage(false, true);
    }

    static void ToggleAutoMatch()
    {
        if (Gui.mapActive) return;
        // Read once before the switch, as both the clip and the new state follow from the old one:
        // when it was on, the disable clip plays and the state becomes false.
        bool wasOn = Stage.isAutoMatchEnabled();
        AudioSystem.instance.playEffectClip(wasOn ? AudioEffectClips.Automatcher_disable : AudioEffectClips.Automatcher_enable);
        Stage.setAutoMatchState(!wasOn, false);
    }

    static void OfferBoosters()
    {
        TutorialSystem.instance?.tryCompleteTutorial(Loc.ID.tutorial_event_bee_card_opens);
        var global = GlobalController.instance;
        var handler = global.boostersHandler = global.GetOrAddComponent<BoostersHandler>();
        handler.PauseHelpers();
        handler.generateBoostersToSelect();
        Player.cardPopupTimer = ResLoad.instance.generalConfigsAsset.cardSeconds;
        Gui.CardPopupBtn.Active = false;
    }

    static void CollectRewardCoins()
    {
        const Loc.ID Pointer = Loc.ID.tutorial_event_notify_collect_coins;
        // Only the pointer depends on a living tutorial system; the coins are collected either
        // way.
        if (TutorialSystem.instance.IsAlive())
            NotificationSystem.instance.destroyNotificationObjectWithEvent(Pointer, "", true, false);
        Gui.collectRewardCoins();
    }

    /// <summary>Coins that count a gift up on arrival. A larger size makes them bigger and quicker alike.</summary>
    static void ThrowCoins(int coins, int icons, float size) =>
        Gui.ShowCoinGainEffect(icons, 0.38f, 0.6f, coins, 0.4f * size, scaleDistanceModifier: 2, spawnTimeModifier: 0.01f,
            -10, 10, -15, 5, accelerationModifier: 20 * size, speedModifier: size, spawnPosModifier: 20);

    static void UnlockPouch()
    {
        // Without a bottom bar, or a level checker on the sack, nothing changes.
        if (BottomBar?.imgPremiumSack.Get<PlayerLevelChecker>() is not { } checker) return;
        checker.Enabled = false;
        checker.setGameObjectState(true);
    }

    void EnterBoss(string panel)
    {
        // Auto match is switched off before the fight begins, except in frenzy mode, where it
        // keeps running.
        if (!Stage.FrenzyMode && Stage.isAutoMatchEnabled()) Stage.setAutoMatchState(false, true);
        Stage.enterBoss();
        // Goes through the dispatcher as a forced event, so the debounce of the click that led
        // here does not stop it, though a blocking tutorial still can. The panel's number travels
        // on as text.
        eventReceived(Loc.ID.button_close_panel, panel);
        Gui.SetBossButton(false);
        AudioSystem.instance.playEffectClip(AudioEffectClips.Boss_button_click);
    }

    void ActivateTutorial(Loc.ID tutorial, Node? sender)
    {
        if (!TutorialSystem.instance.IsAlive()) return;
        // haveHandler checks the range of the number before the table is indexed. The tutorial's
        // own handler runs first, even for a completed tutorial, so what it sets up is in place
        // before the tutorial is shown.
        if (haveHandler(tutorial)) eventReceivedTarget(tutorial, "", sender, true);
        if (!Player.isTutorialCompleted(tutorial)) TutorialSystem.instance?.showTutorial(tutorial, 0);
    }
}
