using static Quillamander.Game.Gval;
using static Quillamander.Game.ResLoad;

namespace Quillamander.Game;

/// <summary>The character panel with its two views: the offer of a show-off, and the permanent bonuses.</summary>
public static class CharacterTemplate
{
    public const string Idle = "ShowOffPanelIdle", Disappear = "ShowOffElementDisappear", CardFlip = "CardFlipAnimation";

    const float CardWidth = 300, CardHeight = 420, CardGap = 48;
    const int CardsPerLine = 3;

    /// <summary>Three cards side by side fit the window at this size.</summary>
    const float CardScale = 0.89f;

    const float NoteHeight = 110;
    const float WindowDrop = 40;

    static readonly Clip Pop = new Clip("Panel_Instant_Appear").Scale((0, 0.8), (0.2, 1, Ease.Back)).Alpha((0, 0), (0.1, 1));

    public static readonly Template Character = PanelTemplates.For<CharacterPanel>(GUIPANEL.CharacterPanel, panel =>
    {
        panel.closeFromDimmer = false;
        AddShowOffView(panel);
        AddBonusesView(panel);
        panel.closeButton = panel.Button(Loc.ID.ui_text_not_yet, Hue.Coral).Place(Align.Center, -210, -590)
            .Closes(panel.panelType).Playing(Pop);
        panel.Node.Add<ClipPlayer>().With(
            new Clip(Idle).On(panel.ascendButton).Scale((0, 1), (0.6, 1.05), (1.2, 1)).Loop(),
            new Clip(Disappear).On(panel.showOffContent).Scale((0, 1), (0.3, 0.6, Ease.Anticipate)).Alpha((0.1, 1), (0.3, 0)));
    });

    /// <summary>Makes the bonuses' window as high as its cards need, with the close control on its lower edge.</summary>
    internal static void FitWindow(CharacterPanel panel, int cards)
    {
        const float Frame = 200;
        int lines = Math.Max((cards + CardsPerLine - 1) / CardsPerLine, 1);
        float height = Frame + NoteHeight + lines * (CardHeight + CardGap) * CardScale + (panel.ascend ? Space.M : 0);
        panel.bonusesWindow.Node.Rect.Height = height;
        panel.emptyView.Active = cards == 0;
        panel.closeButton.Place(Align.Center, 0, -WindowDrop - height / 2 + Space.M);
    }

    /// <summary>The card that comes out of the chest: it shows its back until it stands edge on.</summary>
    internal static PermanentItemTemplate AddCard(Node holder)
    {
        var card = PermanentItemTemplate.Template.Create<PermanentItemTemplate>(holder).Hidden();
        var back = card.Surface(Sprite.Named("map/card_back"), "Back");
        card.totalText = card.Heading().Points(36).Tinted(Palette.Gold).OneLine().Bottom(46, -50, -60, -60).Hidden();
        card.Node.Add<ClipPlayer>().With(new Clip(CardFlip)
            .OffsetY((0, -400), (0.3, 0, Ease.Out))
            .Stretch((0, 0.2, 0.2), (0.24, 1, 1, Ease.Out), (0.4, 0, 1.1, Ease.In), (0.8, 1, 1, Ease.Back))
            .On(back).Visible((0, true), (0.4, false))
            .On(card.upperText).Alpha((0, 0), (0.45, 1, Ease.Step))
            .On(card.totalText).Alpha((0, 0), (0.45, 1, Ease.Step)));
        return card;
    }

    static void AddShowOffView(CharacterPanel panel)
    {
        panel.showOffContent = panel.Box("ShowOff").Hidden();
        var window = panel.showOffContent.Window(default, 980, 1420, closable: false).Place(Align.Center, 0, -WindowDrop).Playing(Pop);
        var content = window.Content;
        panel.title = window.Title;
        AddLimelight(content);
        panel.noteCountText = content.Strong().Points(46).Top(130, 450, Space.M, Space.M);

        var terms = content.Row(Space.M).Top(440, 596);
        AddTerm(terms.Card(), Loc.ID.ui_text_ascend_give, Loc.ID.ui_text_ascend_give_dsc, Palette.DeepCoral,
            MenuImage.CoinBundle1, MenuImage.Button_ScoreTab);
        AddTerm(terms.GoldCard(), Loc.ID.ui_text_ascend_get, Loc.ID.ui_text_ascend_get_dsc, Palette.DeepGreen,
            MenuImage.Worldmap_MysteryChest, MenuImage.Card_Icon_Discoball);
        panel.ascendButton = window.Button(Loc.ID.ui_text_ascend_now).Place(Align.Center, 210, WindowDrop - 590)
            .Command(Loc.ID.event_ascend).Tracked().TutorialTarget();
    }

    /// <summary>One side of the bargain.</summary>
    static void AddTerm(Image card, Loc.ID heading, Loc.ID detail, Color color, MenuImage first, MenuImage second)
    {
        card.Sized(410, 440).Strong(heading).Tinted(color).Top(64, Space.M);
        card.Icon(first, 150).Place(Align.Top, -76, -94);
        card.Icon(second, 150).Place(Align.Top, 76, -94);
        card.Caption(detail).Tinted(Palette.Ink).Bottom(150, Space.L, Space.M, Space.M);
    }

    /// <summary>Malvo and the hedgehogs on a little stage at the top of a window.</summary>
    static void AddLimelight(Node content)
    {
        var stage = content.Surface(Sprite.Named("map/limelight"), "Limelight").Place(Align.Top, 0, -Space.XS, 840, 430);
        Cast.Hedgehog(stage.Box("Left").Place(Align.Bottom, -250, 50, 0, 0), 0, 0.6f);
        Cast.Hedgehog(stage.Box("Right").Place(Align.Bottom, 250, 50, 0, 0), 1, 0.6f);
        Cast.Hero(stage.Box("Hero").Place(Align.Bottom, 0, 50, 0, 0), 0.82f);
    }

    static void AddBonusesView(CharacterPanel panel)
    {
        panel.bonusesContent = panel.Box("Bonuses").Hidden();
        var window = panel.bonusesWindow = panel.bonusesContent.Window(Loc.ID.ui_text_permanent_bonuses, 1020)
            .Place(Align.Center, 0, -WindowDrop).Playing(Pop).Hidden();
        window.Close.Closes(panel.panelType);
        window.Content.Caption(Loc.ID.get_permanent_bonuses).Top(NoteHeight, 0, Space.L, Space.L);

        panel.emptyView = window.Content.Box("Empty").Stretch(0, NoteHeight, 0, 0);
        panel.emptyView.Rays(460);
        ChestTemplates.Figure(panel.emptyView.Box("Chest").Sized(0), 0.8f).Play(ChestClips.Shake);

        float width = CardsPerLine * (CardWidth + CardGap);
        panel.bonusesLayout = window.Content.Grid(CardWidth, CardHeight, CardGap)
            .Place(Align.Top, 0, -NoteHeight - CardGap * CardScale, width, 0).Node;
        panel.bonusesLayout.LocalScale = new Vector3(CardScale, CardScale, 1);
    }
}
