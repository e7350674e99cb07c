using static Quillamander.Game.ResLoad;

namespace Quillamander.Game;

/// <summary>The rows of the upgrades panel: a picture over the level, the words, and a button.</summary>
public static class UpgradeRowTemplates
{
    const float PortraitSide = 164, ButtonWidth = 224, Margin = 20;
    const float WordsLeft = PortraitSide + 2 * Margin, WordsRight = ButtonWidth + Margin + Space.XS;

    /// <summary>The card's shadow, which its content keeps clear of.</summary>
    const float Shadow = 12;

    static readonly Color LockedGround = Color.Hex("#6B4658");

    static readonly Clip Throb = new Clip("Unlockable").Scale((0, 1), (0.45, 1.06, Ease.Smooth), (0.9, 1, Ease.Smooth)).Loop();
    /// <summary>How much larger a row's score grows, from its left end, when it changes.</summary>
    public const float ScoreBump = 1.2f;

    static readonly Clip Bump = new Clip("Bump").Scale((0, 1), (0.1, ScoreBump, Ease.Out), (0.45, 1, Ease.Smooth));

    /// <summary>What a purchase adds grows to its size and no further, since it stands in the room that the row leaves it.</summary>
    static readonly Clip Rise = new Clip("Rise")
        .Scale((0, 0.5), (0.2, 1, Ease.Out)).OffsetY((0, -24), (0.4, 0, Ease.Out)).Alpha((0, 1), (1.6, 1), (2, 0));

    /// <summary>An attribute, a skill, a passive or a ticket pack.</summary>
    public static readonly Template Upgrade = new("SkillTemplate", node => Build(node, height: 256));

    public static readonly Template Collector = new("SkillTemplateCollector", node =>
    {
        var row = Build(node, height: 244);
        row.SkillScoreText.Points(48).Tinted(Palette.Gold);
        row.ScoreLine.Sized(0, 64);
        row.SkillProgressBar = row.ScoreLine.Parent!.CoveredBar(Hue.Green, height: 56);
    });

    static SkillTemplate Build(Node node, float height)
    {
        var row = node.Sized(0, height).Add<SkillTemplate>();
        node.Card();
        var inside = node.Box("Inside").Stretch(0, 0, 0, Shadow);
        var cover = node.Plate(LockedGround).Stretch(12, 12, 12, 12 + Shadow).Hidden();
        cover.Icon(Glyph.Lock, 104).Place(Align.Left, 60);
        cover.Node.SiblingIndex = inside.SiblingIndex;
        row.LockedCover = cover.Node;

        AddPortrait(row, inside.Box("Portrait").Left(PortraitSide, Margin));
        AddWords(row, inside.Column(2).Stretch(WordsLeft, 0, WordsRight + Space.XS, 0).Set(column => column.FillsBreadth = true));
        AddButton(row, inside.Box("Buy").Place(Align.Right, -Margin, -2, ButtonWidth, 156).Pivot());
        AddAddedValue(row, inside);
        return row;
    }

    static void AddPortrait(SkillTemplate row, Node area)
    {
        var column = area.Column(-12);
        var well = column.Well().Sized(PortraitSide);
        well.Glow(PortraitSide - Space.XS);
        row.Portrait = area;
        row.SkillImage = well.Icon(MenuImage.NONE, PortraitSide - Space.M);
        row.SkillUpgradeBar = column.CoveredBar(Hue.Gold, PortraitSide + Space.XS);
        row.SkillLevelText = row.SkillUpgradeBar.Label;

        // The whole picture opens the explanation; the small sign only says so.
        var info = well.Sheet(Color.Clear).Named("Info");
        info.RoundButton(Glyph.Info, Hue.Sky, 58).Place(Align.TopLeft, -12, 12).NoHits();
        row.SkillInfoButton = info.Pressable().Node;
    }

    static void AddWords(SkillTemplate row, ColumnLayout words)
    {
        row.SkillNameText = words.Strong().Points(40).Aligned(Align.Left).Sized(0, 50).FitHeight();
        // The name steps aside, keeping its room, for the cheer of a milestone.
        row.SkillNameText.Node.Add<FadeGroup>();
        // The score leaves room on its line for what a purchase adds, which stands beside it.
        row.ScoreLine = words.Box("Score").Sized(0, 52);
        row.SkillScoreText = row.ScoreLine.Number().Points(38).Aligned(Align.Left).Pivot(Align.Left);
        row.SkillScoreTextAnimation = row.SkillScoreText.Node.Add<ClipPlayer>().With(Bump);
        row.SkillDescText = words.Caption().Points(TextStyles.Smallest).Aligned(Align.Left).Sized(0, 0).FitHeight();
    }

    static void AddButton(SkillTemplate row, Node area)
    {
        row.UnlockableAnimation = area.Add<ClipPlayer>().With(Throb);
        var button = area.Surface(KitArt.Menu(MenuImage.Button_Upgrade), "Button").Pressable();
        row.SkillUpgradeButton = button.Node.Add<MouseDownMethodCall>();
        row.SkillUpgradeButtonImg = button.Face;

        var lines = button.Column(0).Stretch(Space.S, Space.XS, Space.S, 26).Set(column => column.FillsBreadth = true);
        row.ButtonLabel = lines.Heading().Points(32).OneLine().Sized(0, 44);
        row.SkillMultiplierText = lines.Number().Points(56).Sized(0, 64).Hidden();
        var price = lines.Row(6).Sized(0, 56);
        row.PriceLine = price.Node;
        row.SkillCoinImage = price.Icon(MenuImage.Coin, 50);
        row.SkillCostText = price.Number().Points(40).Sized(100, 56).FitWidth(146);

        var marker = area.Plate(Palette.Coral).Place(Align.TopRight, 10, 30, 124, 50).Pivot().Turned(-6).NoHits();
        marker.Heading(Loc.ID.ui_text_new).Points(30).OneLine();
        row.SkillNewIndicator = marker.Node;
    }

    static void AddAddedValue(SkillTemplate row, Node inside)
    {
        // The words are placed beside the score when they show, and the cheer over the name when it comes.
        row.CheerSpot = inside.Box("Cheer");
        row.SkillScoreAddedText = inside.Number().Tinted(Palette.Gold).Place(Align.TopRight, -WordsRight, -Space.XL, 170, 56)
            .Pivot().Hidden();
        row.SkillScoreAddedAnimation = row.SkillScoreAddedText.Node.Add<ClipPlayer>().With(Rise);
        row.SkillScoreAddedTimedDisable = row.SkillScoreAddedText.Node.Add<TimedDisable>();
    }
}
