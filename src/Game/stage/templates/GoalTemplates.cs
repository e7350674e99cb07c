using static Quillamander.Game.Gval;

namespace Quillamander.Game;

/// <summary>
/// The band between the stage and the board: the stage's wooden front, two goal slots and the sign between them.
/// </summary>
public static class GoalTemplates
{
    /// <summary>Where the band lies, from the top of the screen.</summary>
    public const float BandTop = 620, BandHeight = 170;

    const float SlotWidth = 404, SlotHeight = 140, SlotX = 322;
    const int IconsPerSlot = 5;

    /// <summary>
    /// The room of the icons, and the reading's margin at the card's right and its text's inside the bar: the largest goals
    /// read as "12.4AW/24.8AW", which needs the bar nearly whole even at the smallest size.
    /// </summary>
    const float IconRoom = 124, ReadingMargin = 12, ReadingInset = 4;

    public static MatchTargetHandler Band(Node canvas)
    {
        var band = canvas.Box("Goals").Top(BandHeight, BandTop)
            .TutorialTarget(Loc.ID.tutorial_event_highlight_target, type: NOTIFICATION_TYPE.HIGHLIGHT_ONLY);
        band.Picture("stage/apron");
        var handler = band.Add<MatchTargetHandler>();
        handler.activeMatchTargets.AddRange([Slot(band, side: -1), Slot(band, side: 1)]);
        Sign(band, handler);
        return handler;
    }

    /// <summary>Sets a slot's icons out: huddled beside the counter if its goal has one, else in a row across the card.</summary>
    public static void Arrange(MatchTarget slot, IReadOnlyList<Sprite?> icons)
    {
        var goal = slot.mTarget;
        bool alone = goal.targetType is MatchTargetType.NORMAL or MatchTargetType.SPECIAL;
        int count = Math.Min(icons.Count, IconsPerSlot);
        float side = alone ? MathF.Min(108, (SlotWidth - Space.L) / count) : count == 1 ? 108 : 80;
        var step = alone ? new Vector2(side, 0) : new Vector2(44, -30) / Math.Max(count - 1, 1);
        var middle = new Vector2(alone ? 0 : (IconRoom - SlotWidth) / 2 + Space.XS, 4);
        for (int i = 0; i < slot.matchTargetImages.Length; i++)
        {
            var icon = slot.matchTargetImages[i];
            icon.Node.Active = i < count;
            if (i >= count) continue;
            var place = middle + step * (i - (count - 1) / 2f);
            icon.Place(Align.Center, place.X, place.Y, side, side).Sprite = icons[i];
        }
        slot.fillImage.Sprite = KitArt.Fill(BarHue(goal.color));
    }

    static Hue BarHue(GLOBALTYPE color) => color switch
    {
        GLOBALTYPE.BLOCK_COLOR_RED => Hue.Coral,
        GLOBALTYPE.BLOCK_COLOR_YELLOW => Hue.Gold,
        GLOBALTYPE.BLOCK_COLOR_PURPLE => Hue.Plum,
        GLOBALTYPE.BLOCK_COLOR_BLUE => Hue.Sky,
        GLOBALTYPE.BLOCK_COLOR_ORANGE => Hue.Orange,
        GLOBALTYPE.BLOCK_COLOR_WHITE => Hue.Grey,
        _ => Hue.Green,
    };

    static MatchTarget Slot(Node band, int side)
    {
        var root = band.Box("Goal").Place(Align.Center, side * SlotX, -Space.XS, SlotWidth, SlotHeight).NoHits();
        root.LocalScale = Vector3.Zero;
        var slot = root.Add<MatchTarget>();
        var holder = root.Box("Holder");
        var card = holder.Card();
        var icons = card.Box("Icons");
        slot.matchTargetImages = [.. Enumerable.Range(0, IconsPerSlot).Select(_ => icons.Icon(ResLoad.MenuImage.NONE))];

        var reading = card.Box("Reading").Place(Align.Right, -ReadingMargin, 4, SlotWidth - IconRoom - Space.M - 4, 68);
        var bar = reading.Bar().Stretch();
        (slot.fillTrack, slot.fillImage) = (bar.Node, bar.Filling);
        slot.fillText = reading.Number().Points(38).Stretch(ReadingInset, 0, ReadingInset, 0);

        slot.targetParticleBurst = StageEffects.Sparkles(root).Hidden().Set(burst => burst.PlayOnEnable = true).Node;
        slot.targetParticleBurst.Add<TimedDisable>();
        var sparkles = StageEffects.Sparkles(root);
        var cheer = root.Title(Loc.ID.ui_text_dance).Points(76).Tinted(Palette.Gold).Turned(-4 * side).Hidden();

        slot.barAnim = root.Add<ClipPlayer>().With(
            new Clip(side < 0 ? GoalClips.FromLeft : GoalClips.FromRight)
                .On(holder).OffsetX((0, side * SlotWidth * 1.2), (0.35, 0, Ease.Back)).Scale((0, 1)).Angle((0, 0)),
            new Clip(GoalClips.Hit).On(card).Stretch((0, 1, 1), (0.05, 1.04, 0.94), (0.2, 1, 1, Ease.Back)),
            new Clip(GoalClips.Done)
                .On(holder).Scale((0, 1), (0.12, 1.12, Ease.Out), (0.3, 0, Ease.In)).Angle((0.1, 0), (0.3, 14 * side))
                .On(cheer).Visible((0, false), (0.18, true), (0.8, false))
                .Scale((0.18, 0), (0.4, 1, Ease.Back), (0.68, 1), (0.8, 0, Ease.In))
                .At(0.2, sparkles.Play));
        return slot;
    }

    static void Sign(Node band, MatchTargetHandler handler)
    {
        var sign = band.Picture("stage/sign").Named("Sign").Place(Align.Center, 0, -2).Pivot(Align.Top).NoHits();
        sign.Node.LocalScale = Vector3.Zero;
        // It reads "1 more goal", counting those behind the two shown, the words across the shield's broad middle, clear of
        // its rim and low enough that a finger on the dance-off button above leaves them in sight.
        var count = sign.Box("Count");
        var number = handler.targetsLeftText = count.Number().Points(64).Top(70, 38);
        handler.targetsLeftWords = count.Heading(Loc.ID.ui_text_goals_to_come).Points(30).OneLine().Top(34, 110, Space.S, Space.S);
        var praise = sign.Heading(Loc.ID.ui_text_dance_moves).Points(40).Tinted(Palette.Gold).Stretch(18, 40, 18, 22).Hidden();

        handler.signAnimation = sign.Node.Add<ClipPlayer>().With(
            new Clip(GoalClips.SignNudge).Angle((0, 0), (0.1, 4), (0.22, -2), (0.3, 0)),
            new Clip(GoalClips.SignAppear).Scale((0, 0), (0.3, 1, Ease.Back)).Angle((0, -16), (0.2, 7), (0.4, 0))
                .On(count).Visible((0, true)).On(praise).Visible((0, false)),
            new Clip(GoalClips.SignCountDown).On(number).Stretch((0, 1, 1), (0.15, 1.3, 0, Ease.In), (0.3, 1, 1, Ease.Back)),
            new Clip(GoalClips.SignDisappear).Scale((0, 1), (0.15, 1.15, Ease.Out), (0.6, 1.1), (0.8, 0, Ease.In))
                .On(count).Visible((0, false)).On(praise).Visible((0, true)));
    }
}
