/*
 * Builds the booster card and the permanent bonus card. Each template lays out the nodes and hands
 * them to the card's component, through whose fields other code fills in pictures and texts.
 */
using static Quillamander.Game.ResLoad;

namespace Quillamander.Game;

/// <summary>The cards that popups and panels deal.</summary>
static class CardTemplates
{
    public static readonly Template Booster = new("Prefabs/GUI/GUIBooster", root =>
    {
        // Offsets count from the top edge: the effect's text ends at 402, and the description runs
        // from 414 to 538 of 602.
        var card = root.Sized(430, 602).Add<BoosterCard>();
        var face = root.Box("Face").Playing(PopupClips.Flip);
        card.frame = face.Surface(KitArt.Menu(MenuImage.Card_Common), "Frame");
        card.rarityText = face.Heading().Points(42).OneLine().Top(56, 76, Space.L, Space.L);
        card.effectImage = face.Icon(MenuImage.NONE, 210).Place(Align.Top, 0, -138).Playing(PopupClips.Hover);
        card.effectText = face.Heading().Points(34).OneLine().Top(50, 352, Space.L, Space.L);
        card.descriptionText = face.Strong().Points(36).Top(124, 414, 52, 52);
        // A clear image gives the press an area without painting over the card. It hangs on the
        // root, so the face's flip does not squeeze it.
        card.button = root.Add(new Image { Color = Color.Clear }).Pressable().Answers(PopupAnswers.NoBooster);
    });

    public static readonly Template PermanentItem = new("Prefabs/GUI/PermanentItemTemplate", root =>
    {
        var card = root.Sized(300, 420).Add<PermanentItemTemplate>();
        card.backgroundImage = root.Add(new Image { Sprite = KitArt.Menu(MenuImage.Card_Permanent) });
        card.backgroundImage.Pressable().Command(Loc.ID.event_permanent_bonus_clicked);
        card.bonusImage = root.Icon(MenuImage.NONE, 170).Place(Align.Top, 0, -62);
        card.bonusValue = root.Number().Points(52).Top(64, 218, Space.L, Space.L);
        card.bonusName = root.Strong().Points(34).Top(92, 286, 36, 36);
        // Sits above the card's top edge and starts hidden, like both arrows; ItemClaimAddon
        // switches on this text and the side arrow as a card needs them.
        card.upperText = root.Heading().Tinted(Palette.Gold).OneLine().Top(64, -52).Hidden();
        card.arrow = root.Icon(Glyph.Right, 84).Place(Align.Left, -54, Space.L).Tinted(Palette.Gold).Hidden();
        card.upgradedArrow = root.Icon(Glyph.Up, 76).Place(Align.TopRight, -Space.M, -52).Tinted(Palette.Green)
            .Playing(PopupClips.Hover).Hidden();
    });
}
