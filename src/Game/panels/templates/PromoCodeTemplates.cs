/*
 * Builds the panel where a player types a promo code, and the rows that list what the code gives.
 * Under the input, a tray holds either the gift picture or the list of rewards, and the band at
 * the bottom holds the hint, the rewards view or the confirmation. The views of a place lie over
 * each other, and those that start hidden are switched by the panel. All buttons send the same
 * command, and its argument tells them apart: none for the claim itself, otherwise NonDestructive,
 * Cancel or Destructive.
 */
using static Quillamander.Game.Loc.ID;
using static Quillamander.Game.ResLoad;

namespace Quillamander.Game;

/// <summary>The promo code panel and the rows of its reward list.</summary>
public static class PromoCodeTemplates
{
    /// <summary>
    /// The hint and the rewards view take this height at the bottom, and the tray ends just above
    /// it.
    /// </summary>
    const float ViewHeight = 270;

    public static readonly Template Panel = PanelTemplates.For<ClaimPromoCodePanel>(Gval.GUIPANEL.ClaimCodePanel, panel =>
    {
        var content = panel.Framed(ui_txt_claimPromoCode_title, 980, 1200).Content;
        panel.inputField = content.Field(ui_text_type_code, 560).Place(Align.TopLeft, 0, -Space.M);
        // Submitting the field calls the panel directly instead of sending the button's command.
        // The event's argument is dropped, so claimClicked has to get the code by itself.
        panel.inputField.Submitted += _ => panel.claimClicked();
        panel.claimButton = content.Button(button_claimPromoCode, width: 284).Place(Align.TopRight, 0, -Space.M + 4)
            .Command(button_claimPromoCode);
        panel.statusText = content.Strong().Points(36).Top(104, 156);

        var tray = content.Well().Stretch(0, 270, 0, ViewHeight + Space.S);
        panel.giftPicture = tray.Box("Gift");
        panel.giftPicture.Rays(440).Playing(PopupClips.Spin);
        panel.giftPicture.Picture("panels/gift").Sized(330).Playing(PopupClips.Pulse);
        // The list lies over the gift in the same tray. RewardRow makes its rows with a width of
        // 0, so the column has to stretch them.
        panel.nonDestructiveRewardsList = tray.Column(Space.XS).Stretch(Space.M).Set(list => list.FillsBreadth = true).Hidden().Node;

        panel.giftHint = content.Box("Hint").Bottom(ViewHeight);
        panel.giftHint.Icon(MenuImage.Verbo_Helper, 230).Place(Align.Left);
        panel.giftHint.Body(ui_text_code_hint).Aligned(Align.Left).Stretch(260, 0, Space.S, 0);
        panel.nonDestructiveRewards = content.Box("Rewards").Bottom(ViewHeight).Hidden();
        panel.nonDestructiveRewards.Button(ui_text_ok, Hue.Sky).Command(button_claimPromoCode, ClaimPromoCodePanel.NonDestructive);

        // It lies over the rewards view, which a code with coins in it shows as well.
        var question = content.Card().Named("Confirmation").Bottom(ViewHeight + Space.XS, -Space.XS).Hidden();
        question.Strong(ui_txt_claimPromoCode_destructiveWarning).Points(34).Tinted(Palette.DeepCoral).Top(104, 14, Space.M, Space.M);
        var answers = question.Row(Space.L).Bottom(Kit.ButtonHeight, Space.M);
        answers.Button(ui_text_cancel, Hue.Coral, 340).Command(button_claimPromoCode, ClaimPromoCodePanel.Cancel);
        // The button is made without a label; the panel has to set one before it shows the
        // question.
        panel.confirmButton = answers.Button(default, width: 340).Command(button_claimPromoCode, ClaimPromoCodePanel.Destructive);
        // The whole card is kept, so showing or hiding this one node takes the warning and both
        // answers with it.
        panel.destructiveRewards = question.Node;
    });

    /// <summary>
    /// Adds one row at the end of the list and keeps no reference to it, so emptying the list is up
    /// to the caller. The amount is shown as the text it comes in.
    /// </summary>
    public static void RewardRow(Node list, MenuImage icon, Loc.ID name, string amount)
    {
        var row = list.GoldCard().Sized(0, 136).Playing(PopupClips.Pop);
        row.Icon(icon, 104).Place(Align.Left, Space.M, 6);
        row.Strong(name).Aligned(Align.Left).OneLine().Stretch(150, 0, 260, 12);
        row.Number().Points(56).Aligned(Align.Right).Right(240, 32, bottom: 12).Saying(amount);
    }
}
