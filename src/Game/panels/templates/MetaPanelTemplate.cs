namespace Quillamander.Game;

/// <summary>The cards panel and its cards.</summary>
public static class MetaPanelTemplate
{
    const float CardWidth = 168, CardHeight = 244, HeadingHeight = 60, FooterHeight = 140;
    const float RowHeight = CardHeight + 2 * Space.S;

    static readonly Template Card = new("CardTemplate", node =>
    {
        var card = node.Sized(CardWidth, CardHeight).Add<CardTemplate>();
        node.Plate(Palette.Ink);
        card.CardBackground = node.Plate(Color.White).Stretch(5);
        node.Glow(CardWidth - Space.XS).Place(Align.Top).Tinted(Color.White.WithAlpha(0.7f));
        card.CardIcon = node.Icon(ResLoad.MenuImage.NONE, 128).Place(Align.Top, 0, -14);
        card.CardName = node.Number().Points(TextStyles.Smallest).Top(44, 140, 4, 4);
        card.CardFillImage = node.CoveredBar(Hue.Gold).Bottom(46, 12, 12, 12);
        card.CardsText = card.CardFillImage.Label;

        var bubble = node.Plate(Palette.Ink.WithAlpha(0.75f)).Hidden();
        var buttons = bubble.Column(Space.XS);
        card.CardConfirmation = bubble.Node;
        card.getInfoButton = buttons.RoundButton(Glyph.Info, side: Space.Target);
        card.getUseButton = buttons.Button(Loc.ID.ui_text_use, Hue.Green, CardWidth - 12, Space.Target);
        card.getUseButton.Label.Points(34).OneLine();
    });

    public static readonly Template Panel = PanelTemplates.For<MetaPanel>(Gval.GUIPANEL.MetaPanel, panel =>
    {
        var content = panel.Framed(Loc.ID.ui_text_card_collection, 1030, 1590).Content;
        panel.cardTemplateBase = Card;
        content.Strong(Loc.ID.ui_text_cards_in_use).Top(HeadingHeight);
        var hand = content.Well().Top(RowHeight, HeadingHeight);
        var places = Cells(hand);
        for (int i = 0; i < PlayerController.selectedCardsMax; i++) places.Plate(Palette.Wood.WithAlpha(0.25f));
        panel.selectedCardsHolder = Cells(hand);

        content.Strong(Loc.ID.ui_text_all_cards).Top(HeadingHeight, HeadingHeight + RowHeight + Space.XS);
        panel.cardLayout = Cells(content.Well().Stretch(0, 2 * HeadingHeight + RowHeight + Space.XS, 0, FooterHeight + Space.S));

        panel.openPackageButton = content.IconButton(ResLoad.MenuImage.Worldmap_MysteryChest, Loc.ID.ui_text_open_pack, width: 520)
            .Place(Align.Bottom).Command(Loc.ID.button_open_meta_items);
        panel.metaPackageCountText = panel.openPackageButton.Badge().Number().Points(32);
    });

    /// <summary>The two boosters to choose from, side by side.</summary>
    public static readonly Template BoosterChoice = new("CardPopup", node =>
    {
        var row = node.Stretch().Row(Space.L);
        var choice = node.Add(new CardPopup { boosterTemplate = new("Booster", booster => booster.Add<Booster>()) });
        choice.option1Button = row.Button(default, Hue.Sky, 320, 220).OnClick(() => choice.choose(1));
        choice.option2Button = row.Button(default, Hue.Plum, 320, 220).OnClick(() => choice.choose(2));
    });

    static Node Cells(Image well) => well.Grid(CardWidth, CardHeight, Space.XS)
        .Stretch(18, Space.S, Space.S, Space.S).Set(grid => grid.Align = Align.TopLeft).Node;
}
