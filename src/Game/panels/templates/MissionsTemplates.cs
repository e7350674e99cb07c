/*
 * Builds the node trees of the missions panel, of a mission's row and of the panel that ends a
 * challenge, and hands their changing parts to the fields of the components that fill them. Panel
 * makes its three challenge tiles through Tile, which takes the medal from MedalOf and sends the
 * chosen type with its command. ChallengeEnd makes one TierMark for each reward tier limit and
 * puts them on the track of the target bar. Tile and ChallengeEnd read
 * ResLoad.instance.challengesAsset while they build, so that asset has to be there before either
 * panel is created.
 */
using static Quillamander.Game.Gval;
using static Quillamander.Game.Loc.ID;
using static Quillamander.Game.ResLoad;

namespace Quillamander.Game;

/// <summary>The missions panel with its rows and tiles, and the end of a challenge.</summary>
public static class MissionsTemplates
{
    /// <summary>
    /// The tiles, the heading and the mission list are all measured from the bottom with this
    /// height, so a change moves the three together: the list ends at 350 + 84 = 434 units, above
    /// the heading that sits just over the tiles.
    /// </summary>
    const float TileHeight = 350;

    public static readonly Template Panel = PanelTemplates.For<MissionsPanel>(GUIPANEL.MissionsPanel, panel =>
    {
        var content = panel.Framed(ui_text_missions, 1020, 1590).Content;
        content.Caption(ui_text_missions_note).Top(44);
        panel.missionLayout = content.Well().Stretch(0, 52, 0, TileHeight + 84)
            .ScrollList(Space.XS).Stretch(Space.S, Space.S, Space.XS, Space.S);

        var heading = content.Row(Space.M).Bottom(Space.XL, TileHeight + Space.XS);
        panel.challengesHeading = heading.Node;
        heading.Divider(230);
        heading.Strong(ui_text_challenges).Points(48).Sized(0, Space.XL).FitWidth(380);
        heading.Divider(230);
        // Tile gives its card no size, so the row has to share out its length and stretch the
        // cards to its height.
        var tiles = content.Row(Space.S).Bottom(TileHeight).Set(row => row.SharesLength = row.FillsBreadth = true);
        panel.challengeTiles =
        [
            Tile(tiles, ChallengeType.BRONZE, ui_text_bronze),
            Tile(tiles, ChallengeType.SILVER, ui_text_silver),
            Tile(tiles, ChallengeType.GOLD, ui_text_gold),
        ];
    });

    public static readonly Template Row = new("Prefabs/GUI/MissionRow", root =>
    {
        // Both insets follow from what stands at the sides: the picture ends at 22 + 132 = 154,
        // which leaves 14 units before the text, and the prize well reaches 22 + 216 = 238 in from
        // the right, which leaves 18.
        const float TextLeft = 168, TextRight = 256;
        var row = root.Sized(0, 196).Add<MissionRow>();
        row.card = root.Card();
        row.missionImage = root.Icon(MenuImage.NONE, 132).Place(Align.Left, 22, 6);
        row.descriptionText = root.Strong().Points(36).Aligned(Align.Left).Top(92, 14, TextLeft, TextRight);
        row.progressBar = root.Bar().Bottom(50, 36, TextLeft, TextRight);
        // The material is created anew for each row, so a value set on it for one mission's
        // progress does not show in the bars of the others.
        row.progressBar.Filling.Material = new Material(MaterialKind.RemainderFill);

        var prize = root.Well().Place(Align.Right, -22, 6, 216, 132);
        // The check mark and the claim button share the middle of the same well, and the button is
        // larger than the well (224 by 144 over 216 by 132), so the two are meant to be shown in
        // turn.
        row.doneMark = prize.Icon(MenuImage.Green_Checkmark, 104).Node;
        row.claimButton = prize.PriceButton(MenuImage.Coin, ui_text_rewards, width: 224, height: 144).Place(Align.Center, 0, -4);
    });

    public static readonly Template ChallengeEnd = PanelTemplates.For<ChallengeEndPanel>(GUIPANEL.ChallengeEndPanel, panel =>
    {
        // Without a close button, the claim button at the bottom is the one control this panel
        // builds for leaving it.
        var content = panel.Framed(ui_text_result, 960, 1330, closable: false).Content;
        var podium = content.Box("Podium").Top(320);
        podium.Rays(400).Playing(PopupClips.Spin);
        panel.medalImage = podium.Icon(MenuImage.NONE, 290).Playing(PopupClips.Stamp);
        panel.verdictText = content.Strong().Points(52).Top(76, 320);

        var score = content.Well().Top(390, 410);
        score.Caption(ui_text_targets_completed).Points(36).Top(50, Space.S);
        var bar = score.Bar(Hue.Gold, 720, Space.XL).Place(Align.Bottom, 0, 112);
        // The field gets the filling and not the whole bar, since the filling is what shows the
        // number of targets done.
        panel.targetBar = bar.Filling;
        var track = bar.Box("Marks").Stretch(6);
        // The marks come out in the order of the limits, so a mark's index is its tier. The limit
        // itself is dropped here: every mark starts at the left end of the track and has to be
        // moved to its place along it afterwards.
        panel.tierMarks = [.. ResLoad.instance.challengesAsset.rewardTierLimits.Select((_, tier) => TierMark(track, tier))];
        var marker = track.Picture(KitArt.Round(Hue.Sky)).Place(Align.Left, 0, 0, 104, 104);
        (panel.targetsDoneCoin, panel.targetsDoneText) = (marker.Node, marker.Number().Points(36).Stretch(4, 0, 4, 10));

        var prize = content.Row().Bottom(140, 170);
        prize.Icon(MenuImage.CoinBundle1, 140);
        panel.rewardSumText = prize.Number().Points(88).Tinted(Palette.Gold).Sized(0, 140).FitWidth(600);
        content.Button(ui_text_claim, width: 460).Place(Align.Bottom, 0, Space.XS).Command(button_claim_challenge_rewards);
    });

    /// <summary>
    /// Any type other than gold and silver falls through to the bronze medal, so a new type needs
    /// its own case here.
    /// </summary>
    public static MenuImage MedalOf(ChallengeType type) => type switch
    {
        ChallengeType.GOLD => MenuImage.Button_Challenge_Gold,
        ChallengeType.SILVER => MenuImage.Button_Challenge_Silver,
        _ => MenuImage.Button_Challenge_Bronze,
    };

    /// <summary>
    /// The type goes into the tile, into the node's name and, as a number, into the command, which
    /// is how one command serves all the tiles.
    /// </summary>
    static ChallengeTile Tile(RowLayout tiles, ChallengeType type, Loc.ID name)
    {
        var card = tiles.Card().Named(type.ToString()).Pressable().Command(button_hourly_chalenge, (int)type).TutorialTarget();
        var tile = card.Node.Add(new ChallengeTile { type = type, medal = MedalOf(type) });
        tile.image = card.Icon(tile.medal, 170).Place(Align.Top, 0, -Space.S);
        card.Strong(name).Points(38).Top(48, 184);
        tile.padlock = card.Picture(KitArt.Round(Hue.Wood)).Place(Align.Top, 70, -104, 84, 84).Node;
        tile.padlock.Icon(Glyph.Lock, 48).Place(Align.Center, 0, 4);

        var foot = card.Box("Foot").Bottom(90, 26, Space.M, Space.M);
        // The two captions and the play button fill the same foot of the card, so showing more
        // than one of them at a time makes them overlap.
        tile.cooldownText = foot.Caption();
        tile.waitText = foot.Caption();
        tile.playButton = foot.Surface(KitArt.Button(Hue.Green), "Play").Set(face => face.RimScale = 0.7f).Node;
        tile.playButton.Heading(ui_text_start).Points(38).Stretch(Space.XS, 0, Space.XS, 14);
        // The unlock levels are counted from 0 and the types from 1: a type of value 1 reads entry
        // 0, and a type of value 0 would be out of range. Below the level the picture turns grey.
        tile.levelChecker = card.Node.Add(new PlayerLevelChecker
        {
            playerLevelNeeded = ResLoad.instance.challengesAsset.challengeUnlockLevels[(int)type - 1],
            disableType = PlayerLevelChecker.DisableType.GREYSCALE,
            gameObjectToDisable = tile.image.Node,
            ignoreMDMCStatus = true,
        });
        return tile;
    }

    /// <summary>A notch with a star above it and a count below. Earned stars pop up one after the other.</summary>
    static ChallengeEndPanel.TierMark TierMark(Node track, int tier)
    {
        const float StarSide = 116;
        var notch = track.Sheet(Palette.Ink.WithAlpha(0.5f)).Place(Align.Left, 0, 0, 6, 52);
        var socket = notch.Box("Star").Place(Align.Center, 0, 112, StarSide, StarSide);
        socket.Icon(MenuImage.DancePower_StarScore, StarSide).Tinted(Palette.Ink.WithAlpha(0.2f));
        // Each star waits a quarter of a second longer than the one before: tiers 0, 1 and 2 start
        // at 0.3, 0.55 and 0.8 seconds. A star grows for 0.3 seconds, so the next one sets off
        // just before it is done.
        double start = 0.3 + 0.25 * tier;
        // The key at the start time repeats the scale of 0, which keeps the star invisible while
        // it waits. It ends at 1.1 and so covers the dim star of the same size beneath it. The
        // node is hidden when it is handed over, and a tier that was not earned keeps the dim
        // star.
        var star = socket.Icon(MenuImage.DancePower_StarScore, StarSide)
            .Playing(new Clip("Earned").Scale((0, 0), (start, 0), (start + 0.3, 1.1, Ease.Back)));
        return new(notch.Node, notch.Strong().Place(Align.Center, 0, -88, 120, 56), star.Hidden().Node);
    }
}
