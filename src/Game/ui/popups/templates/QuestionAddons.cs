/*
 * Builds the windows that wait for a choice, and the language rows. Each template creates the
 * addon, lays out blocks from top to bottom and stores in the addon's fields the parts that its
 * code fills in later. Every button is given an answer here, but some addons replace it once they
 * know what is asked. Stall and BuyButton hold what the two purchase windows have in common.
 */
using static Quillamander.Game.Gval.GLOBALTYPE;
using static Quillamander.Game.Loc.ID;
using static Quillamander.Game.ResLoad;

namespace Quillamander.Game;

/// <summary>The addons that ask the player to confirm or to choose.</summary>
static class QuestionAddons
{
    public static readonly Template NotEnoughCurrency = new(PopupParts.AddonFolder + "NotEnoughCurrencyAddon", root =>
    {
        // It mostly opens over another popup, where its dimmer is clear, so it brings its own shade.
        root.Glow(2600).Tinted(Palette.Ink).Floating();
        var addon = root.Add<NotEnoughCurrencyAddon>();
        addon.noteText = root.Framed().Title;
        // Left without a picture, since the addon chooses between a ticket and the diamond when it
        // learns what is missing.
        addon.itemImage = Stall(root, MenuImage.NONE);
        addon.itemsNeeded = addon.itemImage.Tag();

        addon.item = root.Box("Tickets").Stacked().Hidden();
        addon.item.Body(ui_text_buy_missing_tickets).Paragraph();
        // setTicketInfo replaces this answer with the ticket type and the missing count, parted by
        // a comma, along with the total price.
        addon.buyButton = BuyButton(addon.item, PopupAnswers.Dismiss);

        addon.shopOffer = root.Box("Diamonds").Stacked().Hidden();
        addon.shopOffer.Body(ui_text_buy_more).Paragraph();
        addon.shopOffer.IconButton(MenuImage.Button_ShopTab, ui_text_shop).Answers(PopupAnswers.Shop);

        addon.shopHere = root.Box("DiamondsHere").Stacked().Hidden();
        addon.shopHere.Body(ui_text_buy_more_here).Paragraph();
        // Closing is enough here, because this block is shown only when the shop is already open
        // behind the window.
        addon.shopHere.Button(ui_text_ok).Answers(PopupAnswers.Dismiss);
    });

    public static readonly Template ConfirmPurchase = new(PopupParts.AddonFolder + "ConfirmPurchaseAddon", root =>
    {
        var addon = root.Add<ConfirmPurchaseAddon>();
        root.Framed(ui_text_is_it_a_deal);
        // The chest is the same for all goods; what is being bought is told by noteText alone.
        Stall(root, MenuImage.Worldmap_MysteryChest);
        addon.noteText = root.Strong().Points(46).Paragraph();
        var buttons = root.ButtonRow();
        buttons.Button(ui_text_cancel, Hue.Coral).Answers(PopupAnswers.Dismiss);
        // Confirm stays the answer, as ConfirmPurchaseAddon.Show changes only the button's icon
        // and price.
        addon.buyButton = BuyButton(buttons, PopupAnswers.Confirm);
    });

    public static readonly Template EnterChallenge = new(PopupParts.AddonFolder + "EnterChallengeAddon", root =>
    {
        // Only stacked and not framed, so the window has no close button of its own.
        var addon = root.Stacked().Add<EnterChallengeAddon>();
        var scene = root.Scene("theatre");
        addon.medal = scene.Prize(MenuImage.NONE, 0, 230);
        Cast.Hero(scene.Spot(-230), 0.62f);
        scene.Dancer(ENEMY_Maestro, 235, 0.62f);

        var moves = root.Well().Sized(480, 116);
        moves.Icon(MenuImage.CardEffect_Moves).Place(Align.Left, Space.M);
        // Insets of 140 on both sides leave the word 200 of the 480, between the icon and the
        // number.
        moves.Strong(ui_text_moves).Aligned(Align.Left).Stretch(140, 0, 140, 0);
        addon.movesText = moves.Number().Points(64).Right(130, Space.S);
        // EnterChallengeAddon.Show replaces this answer with the challenge's tier.
        addon.startButton = root.Button(ui_text_start).Answers(PopupAnswers.Dismiss).Playing(PopupClips.Pulse);
    });

    public static readonly Template ConfirmQuit = new(PopupParts.AddonFolder + "ConfirmQuitAddon", root =>
    {
        var addon = root.Add<ConfirmQuitAddon>();
        root.Framed(ui_text_leaving_already);
        var scene = root.Scene("night");
        scene.GlumHero(-110);
        Cast.Hedgehog(scene.Spot(150), 2, 0.62f);
        // Show swaps in the other wording when the player earns nothing without being there.
        addon.questionText = root.Body(ui_text_quit_question).Paragraph();
        var buttons = root.ButtonRow();
        buttons.Button(ui_text_quit, Hue.Coral).Answers(PopupAnswers.Confirm);
        buttons.Button(ui_text_stay).Answers(PopupAnswers.Dismiss);
    });

    public static readonly Template LanguageSelect = new(PopupParts.AddonFolder + "LanguageSelectAddon", root =>
    {
        root.Framed(ui_text_choose_language);
        Cast.Gulper(root.Scene("meadow").Spot(0), 0.8f);
        // The list is handed over in the initializer because OnWake adds the rows to it, so it
        // must be set before the addon joins the root.
        root.Add(new LangaugeSelectAddon { languageList = root.Box("Languages").Stacked() });
    });

    /// <summary>
    /// Builds a row without an answer; LangaugeSelectAddon adds the language's id to what is
    /// returned.
    /// </summary>
    public static KitButton LanguageRow(Node list, Sprite? flag, string name, bool isCurrent)
    {
        var row = (isCurrent ? list.GoldCard() : list.Card()).Sized(PopupParts.BlockWidth, 156).Pressable();
        row.Picture(flag).Place(Align.Left, Space.L, 6, 150, 104);
        // The name starts at 224, past the flag, and stops 150 short of the right edge to leave
        // room for the check mark, which makes 426 of 800.
        row.Label = row.Strong().Points(52).Saying(name).Aligned(Align.Left).Stretch(224, 0, 150, 12);
        // Every row gets the mark, switched on only for the current language, so the names line up
        // alike.
        row.Icon = row.Icon(MenuImage.Green_Checkmark).Place(Align.Right, -Space.L, 6).Set(mark => mark.Node.Active = isCurrent);
        return row;
    }

    /// <summary>The magpie's market stall. Returns the picture of what is on the counter.</summary>
    static Image Stall(Node column, MenuImage goods)
    {
        // The goods lie left of the middle, from -230 to -30, and the dancer stands at 200, clear
        // of them.
        var scene = column.Scene("stall");
        scene.Dancer(ENEMY_Dapper, 200, 0.68f);
        return scene.Prize(goods, -130, 200);
    }

    /// <summary>
    /// Sets the look and a first answer only; the price's text comes from the addon that holds the
    /// button.
    /// </summary>
    static KitButton BuyButton(Node parent, string answer) =>
        parent.PriceButton(MenuImage.Diamond, width: Kit.ButtonWidth).Answers(answer).Set(button => button.Price.Points(52));
}
