/*
 * Builds the contents of three popups that offer more moves, recharged challenges or a recharged
 * skill in exchange for a ticket. Each builder adds its addon to the popup's root, sets a small
 * scene above, and ends with a row holding a ticket button. TicketButton gives back both the
 * button and the text for the tickets owned, and the builder stores what its addon must update.
 */
using static Quillamander.Game.Gval.GLOBALTYPE;
using static Quillamander.Game.Loc.ID;
using static Quillamander.Game.ResLoad;

namespace Quillamander.Game;

/// <summary>The addons that offer something for a ticket.</summary>
static class TicketAddons
{
    public static readonly Template OutOfMoves = new(PopupParts.AddonFolder + "OutOfMovesAddon", root =>
    {
        var addon = root.Stacked().Add<OutOfMovesAddon>();
        var scene = root.Scene("theatre");
        // The "+5" is fixed text, so it has to be kept in step by hand with the number of moves
        // granted.
        scene.Prize(MenuImage.CardEffect_Moves, 140).Tag(150).Saying("+5");
        scene.GlumHero(-150);

        addon.tipArea = root.Well().Sized(PopupParts.BlockWidth, 200).Node;
        addon.tipArea.Icon(MenuImage.ENEMY_Gulper, 150).Place(Align.Left, Space.M);
        addon.tipArea.Strong(ui_text_tip).Points(34).Tinted(Palette.DeepGreen).Aligned(Align.Left).Top(44, 14, left: 196);
        // The tip starts 58 units down, just where its heading ends (14 from the top plus 44
        // high), and 196 from the left, clear of the icon.
        addon.tipText = addon.tipArea.Body().Points(34).Aligned(Align.TopLeft).Stretch(196, 58, Space.M, Space.S);

        var buttons = root.ButtonRow(hasTickets: true);
        buttons.Button(ui_text_give_up, Hue.Coral, 340).Answers(PopupAnswers.Dismiss);
        addon.ticketsText = buttons.TicketButton(MenuImage.TICKET_BUNDLE_BOSS, ui_text_continue, PopupAnswers.Continue).Owned;
    });

    public static readonly Template RechargeChallenges = new(PopupParts.AddonFolder + "RechargeChallengesAddon", root =>
    {
        var addon = root.Stacked().Add<RechargeChallengesAddon>();
        var scene = root.Scene("theatre");
        // The order matters: a medal's index sets both its place in the scene and its position in
        // addon.challenges.
        MenuImage[] medals =
            [MenuImage.Button_Challenge_Bronze, MenuImage.Button_Challenge_Silver, MenuImage.Button_Challenge_Gold];
        foreach (var (tier, image) in medals.Index())
        {
            // Tiers 0, 1 and 2 land at -210, 0 and 210, so the silver medal stands in the middle.
            var medal = scene.Icon(image, 190).Place(Align.Center, (tier - 1) * 210, 20);
            // The text is a child of its medal and hangs below it, hidden until the addon has
            // something to say there.
            addon.challenges.Add((medal, medal.Heading().Points(34).Bottom(96, -100).Hidden()));
        }
        scene.Twinkles(600, 240);
        addon.ticketsText = root.ButtonRow(hasTickets: true)
            .TicketButton(MenuImage.TICKET_RECHARGE_CHALLENGES, ui_text_recharge, PopupAnswers.Recharge).Owned;
    });

    public static readonly Template RechargeSkills = new(PopupParts.AddonFolder + "RechargeSkillsAddon", root =>
    {
        var addon = root.Stacked().Add<RechargeSkillsAddon>();
        var scene = root.Scene("night");
        // The picture starts empty and hidden because the skill is not known while the template is
        // built. The time tag is its child and stays hidden with it.
        addon.skillImage = scene.Prize(MenuImage.NONE, -130).Hidden();
        addon.timeText = addon.skillImage.Tag(230);
        Cast.Opponent(scene.Spot(190), ENEMY_Barley, 0.72f);

        (addon.rechargeButton, addon.ticketsText) = root.ButtonRow(hasTickets: true)
            .TicketButton(MenuImage.TICKET_BUNDLE_SKILL, ui_text_recharge, PopupAnswers.Dismiss, width: 540);
        // The button's icon sits in a line inside the button. The price joins that same line, so
        // the two are laid out together.
        var line = addon.rechargeButton.Icon.Node.Parent!;
        // New children go last, so the price is moved to the front to stand before the ticket
        // icon.
        addon.priceText = line.Number().Sized(100, 80).FitWidth(100).Set(price => price.Node.MakeFirstSibling());
    });
}
