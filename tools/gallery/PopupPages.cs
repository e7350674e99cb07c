/*
 * Opens the sample popups of PopupSamples and snaps them. English and Finnish run through all
 * samples by way of Kinds, which gives each a new game so that no popup lies over another. Moments
 * keeps a single game and catches popups halfway: turning, doubled, counting and stacked.
 */
using Quillamander.Game;

namespace Quillamander.Dev;

/// <summary>Every kind of popup, in both languages.</summary>
static class PopupPages
{
    public static void English(Studio studio) => Kinds(studio, Loc.English, "popup");

    public static void Finnish(Studio studio) => Kinds(studio, "Finnish", "popup-fi");

    public static void Moments(Studio studio)
    {
        using var game = new TestGame();
        var claim = PopupSamples.All["item-claim"]();
        game.Host.RunFor(0.7);
        studio.Snap("popup-item-claim-face-down");
        game.Host.RunFor(0.6);
        studio.Snap("popup-item-claim-turned");
        claim.popupClick();

        var offer = PopupSamples.All["booster"]();
        // The ticket is handed over first, because the answer Double spends one.
        PlayerController.instance.updateTicketAmount(Gval.GLOBALTYPE.TICKET_DOUBLE_CARD_EFFECT, 1);
        offer.Answer(PopupAnswers.Double);
        game.Host.RunFor(0.5);
        studio.Snap("popup-booster-doubled");
        offer.Answer(PopupAnswers.NoBooster);
        game.Host.Step();

        PopupSamples.All["welcome-back"]();
        game.Host.RunFor(1);
        studio.Snap("popup-welcome-back-counting");
        // Asks for 99 tickets while the welcome is still open, which brings a second popup on top
        // of it.
        PlayerController.instance.tryUseTicket(Gval.GLOBALTYPE.TICKET_DOUBLE_OFFLINE_COINS, 99);
        game.Host.RunFor(1);
        studio.Snap("popup-stacked");
    }

    static void Kinds(Studio studio, string language, string prefix)
    {
        foreach (var (name, open) in PopupSamples.All)
        {
            using var game = new TestGame();
            Loc.instance!.loadLang(Loc.instance.getLangId(language));
            LocalizationUIElement.RefreshAll();
            // Opened only after the language is loaded, so its texts are built in that language;
            // 2.7 seconds then let it finish appearing.
            open();
            game.Host.RunFor(2.7);
            studio.Snap($"{prefix}-{name}");
        }
    }
}
