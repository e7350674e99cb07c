/*
 * Builds the contents of three popups that hand out boosters, coins earned while away, and items.
 * Each template pairs an addon path with a builder that runs on the popup's root node. The builder
 * first adds the addon component, then lays out pictures, texts and buttons from top to bottom,
 * storing in the addon's fields the nodes it will fill, show or animate later. Buttons carry a
 * PopupAnswers value or a command instead of calling the addon directly. Jar and FlyingCard build
 * the two larger pieces and write or return the parts that the addon needs.
 */
using static Quillamander.Game.Gval.GLOBALTYPE;
using static Quillamander.Game.Loc.ID;
using static Quillamander.Game.ResLoad;

namespace Quillamander.Game;

/// <summary>The addons that hand something out.</summary>
static class RewardAddons
{
    /// <summary>Long enough for the window to shrink away, and to count as open until it has.</summary>
    const float CloseTime = 0.3f;

    public static readonly Template Booster = new(PopupParts.AddonFolder + "BoosterAddon", root =>
    {
        // The closing time is set in the initializer, so the component already has it when it is
        // added to the node.
        var addon = root.Stacked().Add(new BoosterAddon { delayedCloseTime = CloseTime });
        var table = root.Block(800);
        table.Glow(1500).Tinted(Palette.Plum);
        table.Rays(1400).Tinted(Palette.Gold.WithAlpha(0.55f)).Playing(PopupClips.Spin);
        table.Twinkles(1000, 800);
        // The cards leave the top 90 units of the table free for the bee icon, which is added next
        // and so is drawn over them.
        addon.cardHolder = table.Box("Cards").Stretch(0, 90, 0, 0);
        table.Icon(MenuImage.DancePower_BeeScore, 170).Place(Align.Top, 0, 10).Pivot().Playing(PopupClips.Buzz);

        var buttons = root.ButtonRow(hasTickets: true);
        addon.rerollButton = buttons.IconButton(MenuImage.Icon_Ad, ui_text_reroll, Hue.Plum, 420)
            .Command(button_reroll_boosters).Node;
        var (doubling, owned) = buttons.TicketButton(MenuImage.TICKET_BUNDLE_CARD, ui_text_double, PopupAnswers.Double, Hue.Gold);
        (addon.doubleButton, addon.doubleCardsLeftText) = (doubling.Node, owned.Tinted(Palette.Cream));
        // The stamp waits hidden in the button row, with a button's height. Its confetti and title
        // are children of this one node, so showing it shows them too.
        addon.doubledStamp = buttons.Box("Doubled").Sized(420, Kit.ButtonHeight).Hidden();
        addon.doubledStamp.Confetti();
        addon.doubledStamp.Title(ui_text_doubled).Tinted(Palette.Gold).Turned(6).Playing(PopupClips.Stamp);
        root.Button(ui_text_no_thanks, Hue.Coral, height: 116).Answers(PopupAnswers.NoBooster);
    });

    public static readonly Template WelcomeBack = new(PopupParts.AddonFolder + "WelcomeBackAddon", root =>
    {
        var addon = root.Stacked().Add(new WelcomeBackAddon { delayedCloseTime = CloseTime });
        var scene = root.Scene("dawn");
        scene.Rays(520).Playing(PopupClips.Spin);
        // The jar goes in after the rays and before the hero and the twinkles, since later
        // siblings are drawn over earlier ones.
        Jar(scene, addon);
        Cast.Hero(scene.Spot(-275), 0.66f).Play("Dance4");
        scene.Twinkles(420, 420);

        var total = root.Well().Sized(560, 132).Row();
        total.Icon(MenuImage.Coin);
        addon.coinAmountText = total.Number().Points(76).Tinted(Palette.Gold).Sized(400, 110).FitWidth(400);
        // There is no AutoPlay here, so the bounce waits until something plays it.
        addon.coinAmountText.Node.Add<ClipPlayer>().With(PopupClips.Bounce);

        var buttons = root.ButtonRow(hasTickets: true);
        buttons.Button(ui_text_claim, width: 340).Answers(PopupAnswers.OnlyClaim);
        (addon.doubleButton, addon.piggyAmountText) =
            buttons.TicketButton(MenuImage.TICKET_BUNDLE_COIN, ui_text_double, "0", Hue.Gold);
    });

    public static readonly Template ItemClaim = new(PopupParts.AddonFolder + "ItemClaimAddon", root =>
    {
        const float CardScale = 1.15f;
        var addon = root.Stacked().Add<ItemClaimAddon>();
        var table = root.Surface(KitArt.Menu(MenuImage.Panel_ChooseBonus)).Sized(PopupParts.BlockWidth, 700).Node;
        table.Rays(680).Playing(PopupClips.Spin);
        table.Twinkles(660, 560);
        // PlayOnEnable is off, so the confetti does not go off merely because the popup appears;
        // the addon keeps the reference to start it.
        addon.confetti = table.Confetti().Set(burst => burst.PlayOnEnable = false);
        addon.cardHolder = table.Row(Space.M).NoHits().Node;
        // This is added after the card holder, so the flying card passes in front of the cards.
        addon.cardRevealAnim = FlyingCard(table);
        // The holder and the flying card share one scale, so the card that flies in matches the
        // size of those it lands among. Change both together.
        addon.cardHolder.LocalScale = addon.cardRevealAnim.Node.LocalScale = new Vector3(CardScale);
        (addon.bonusCard, addon.totalCard) = (Card(addon.cardHolder), Card(addon.cardHolder));
        addon.itemsLeftText = root.IconButton(MenuImage.Mission_UseCards, loc_none).Answers(PopupAnswers.Dismiss).Label;

        // A clear sheet as wide as the screen and 1.2 times as high takes the taps, so the player
        // can dismiss from anywhere and need not hit a small button.
        var anywhere = root.Sheet(Color.Clear).Sized(Screen.Width, Screen.Height * 1.2f).Floating();
        addon.itemClaimButton = anywhere.Pressable().Answers(PopupAnswers.Dismiss).Set(area => area.Button.Sinks = false).Node;
        table.Heading(ui_text_tap_to_continue).Points(34).Bottom(56, Space.L);

        // Both cards start hidden, and the addon shows the ones it needs.
        static PermanentItemTemplate Card(Node holder) =>
            PermanentItemTemplate.Template.Create<PermanentItemTemplate>(holder).Hidden().Playing(PopupClips.Flip);
    });

    static void Jar(Node scene, WelcomeBackAddon addon)
    {
        const float Shift = -10, Base = 30;
        var jar = scene.Picture("popups/jar").Place(Align.Bottom, Shift, Base).Node;
        addon.coinPileImage = jar.Picture("popups/jar_coins").Place(Align.Bottom, 0, 22);
        // Coins leave within 15 degrees of straight down (270). One that heads straight down
        // covers about 228 to 290 units in its 0.52 seconds: 52 to 114 from its speed and 176 from
        // gravity. Changing the gravity or the lifetime moves the point where coins vanish in the
        // jar.
        jar.Box("Falling coins").Place(Align.Top, 0, -60, 0, 0).Add(new ParticleEmitter
        {
            Sprite = KitArt.Menu(MenuImage.Coin)!,
            Duration = 1.8f,
            Rate = 16,
            Area = new Vector2(130, 10),
            Direction = (255, 285),
            Speed = (100, 220),
            Gravity = 1300,
            Lifetime = 0.52f,
            Size = (44, 56),
            Spin = (-200, 200),
        });
        // The glass is added after the pile and the falling coins so that it covers both.
        jar.Picture("popups/jar_glass");
        addon.maxOfflineTimeText = jar.Heading().Points(34).OneLine().Top(52, 6, 50, 50);

        // The addon gets the inner box, not the outer one. The outer box fixes the foot of the
        // scale, and moving the inner one carries the tag and its text along.
        addon.animatedTextRect = jar.Box("Scale").Place(Align.BottomRight, -14, 22, 0, 0).Box("Level").Sized(0);
        var tag = addon.animatedTextRect.Picture("popups/tag").Place(Align.Left);
        addon.animTimePassedText = tag.Strong().Points(38).OneLine().Stretch(40, 0, 12, 6);
    }

    /// <summary>
    /// Builds the face-down card and the rig that moves and reveals it. The glow and the back take
    /// their names from PopupClips, because the clips look for their targets by those names;
    /// renaming one side alone breaks the animation.
    /// </summary>
    static Rig FlyingCard(Node table)
    {
        var flyer = table.Box("Flying card").Sized(0).NoHits().Hidden();
        // Zero width and height keep the flash unseen until a clip scales it up.
        flyer.Glow(700).Named(PopupClips.CardFlash).Tinted(Palette.Cream).Node.LocalScale = new Vector3(0, 0, 1);
        flyer.Picture("popups/card_back").Named(PopupClips.CardBack);
        return flyer.Add<Rig>().With(PopupClips.CardMove, PopupClips.CardReveal);
    }
}
