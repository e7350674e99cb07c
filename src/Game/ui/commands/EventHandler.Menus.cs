/*
 * Connects the commands of the reward, settings and code screens to the objects that carry them
 * out. Most handlers look up the opened panel at the moment of the command and call it with ?., so
 * a command that arrives without its panel does nothing. Claiming a mission, clearing progress and
 * ascending go to the missions handler or the player instead, and work without a panel.
 */
using static Quillamander.Game.Gval;

namespace Quillamander.Game;

// Commands of the menu panels: missions, chests, the shop, settings, accounts and codes.
public sealed partial class EventHandler
{
    static SettingsPanel? OpenSettings => GUIPanels.Opened<SettingsPanel>(GUIPANEL.SettingsPanel);

    static MysteryChestPanel? OpenChest => GUIPanels.Opened<MysteryChestPanel>(GUIPANEL.MysteryChestPanel);

    static CharacterPanel? OpenCharacter => GUIPanels.Opened<CharacterPanel>(GUIPANEL.CharacterPanel);

    void SetRewardHandlers()
    {
        OnIndex(Loc.ID.button_claim_mission, ClaimMission);
        OnIndex(Loc.ID.button_hourly_chalenge, tier =>
            GUIPanels.Opened<MissionsPanel>(GUIPANEL.MissionsPanel)?.challengeClicked(tier));
        On(Loc.ID.button_claim_tour_rewards, () => OpenChest?.claimClicked());
        On(Loc.ID.button_claim_challenge_rewards, () => GUIPanels.Opened<ChallengeEndPanel>(GUIPANEL.ChallengeEndPanel)?.claim());
        On(Loc.ID.button_purchase, (arg, sender) =>
            GUIPanels.Opened<ShopPanel>(GUIPANEL.ShopPanel)?.shopItemClicked(arg, sender));
        // Both panels are tried, since the same command serves the chest panel and the chest on
        // the character panel; one that is not open is passed over.
        On(Loc.ID.event_open_mystery_chest, () =>
        {
            OpenChest?.openNowPressed();
            OpenCharacter?.showNextCard(null);
        });
        On(Loc.ID.event_ascend, Ascend);
        On(Loc.ID.event_permanent_bonus_clicked, ExplainPermanentBonus);
    }

    void SetSettingsHandlers()
    {
        On(Loc.ID.button_clear_progress, () => Player.deleteUserData());
        On(Loc.ID.button_set_sounds, () => OpenSettings?.soundsClicked());
        On(Loc.ID.button_set_music, () => OpenSettings?.musicClicked());
        On(Loc.ID.button_eula, () => OpenSettings?.eulaClicked());
        On(Loc.ID.button_privacy, () => OpenSettings?.privacyClicked());
        On(Loc.ID.button_support, () => OpenSettings?.supportClicked());
        On(Loc.ID.button_credits, () => OpenSettings?.creditsClicked());
        On(Loc.ID.button_language_select, () => OpenSettings?.languageButtonClicked());
        On(Loc.ID.button_facebook, () => SocialMediaManager.instance?.facebook?.authenticate());
        On(Loc.ID.button_googlePlay, () => SocialMediaManager.instance?.gplay?.authenticate());
        // Looks for a living panel first, so that a second press does not open another over it.
        On(Loc.ID.button_openClaimPromoCodePanel, () =>
        {
            if (ClaimPromoCodePanel.getInstance() == null) Panels.showGUIPanel(GUIPANEL.ClaimCodePanel, "");
        });
        On(Loc.ID.button_claimPromoCode, (arg, _) => AnswerPromoCode(arg));
    }

    static void ClaimMission(int mission, Node? button)
    {
        var missions = MissionsHandler.instance;
        // The index comes from the button's argument, so it is checked against the table: with
        // three missions, 0 to 2 pass, while -1 and 3 are ignored.
        if (mission >= 0 && mission < missions.weeklyMissionsAsset.missions.Length) missions.claimCompletedMission(mission, button);
    }

    static void Ascend()
    {
        // The player ascends whether or not the character panel is open; what follows is only its
        // show. The chest is opened right after the clip starts, without waiting for it to end.
        Player.ascend();
        if (OpenCharacter is not { } panel) return;
        panel.Node.Get<ClipPlayer>()?.Play("ShowOffElementDisappear");
        panel.openChest();
    }

    static void ExplainPermanentBonus(string arg, Node? sender)
    {
        // The row must sit on the sender itself, not on a node above it, because the name, value
        // and picture of the popup are read from it. Without a row or a number nothing is shown.
        if (sender?.Get<PermanentItemTemplate>() is not { } row || Number(arg) is not { } number) return;
        string description = ResLoad.instance.bonusesInfoAsset.getBonusDescriptionTranslation(row.bonusType);
        // The translated description is a format that takes the value shown in the row. While the
        // map is active the popup goes on the overlay canvas, otherwise on the default one.
        Gui.showPopup(GUIPopup.POPUPTYPE.PERMANENT_BONUS_INFO, null, row.bonusName.text,
            Tools.stringFormat(description, row.bonusValue.text), row.bonusImage.Sprite,
            customArg: number, parent: Gui.mapActive ? Gui.overlayCanvas : Gui.defaultCanvas);
    }

    static void AnswerPromoCode(string answer)
    {
        // An answer can arrive after the panel has gone, and is then dropped.
        if (ClaimPromoCodePanel.getInstance() is not { } panel) return;
        switch (answer)
        {
            case ClaimPromoCodePanel.Cancel: panel.cancelDestructiveRewardsClicked(); break;
            case ClaimPromoCodePanel.Destructive: panel.confirmDestructiveRewardsClicked(); break;
            case ClaimPromoCodePanel.NonDestructive: panel.confirmNonDestructiveRewardsClicked(); break;
            // Any answer other than the three named ones, an empty one included, counts as a press
            // on the claim button.
            default: panel.claimClicked(); break;
        }
    }
}
