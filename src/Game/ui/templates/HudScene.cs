/*
 * Builds the heads-up display on the default and overlay canvases and wires it into one
 * GUIManager. Add first finds the goals that the stage has already put on the canvas, creates the
 * manager around them, and passes it to each helper, which fills in the fields for the nodes it
 * makes. The order of calls also sets what is drawn over what, because later siblings cover
 * earlier ones. Running Add before the stage is built would leave the goals missing.
 */
using static Quillamander.Game.ResLoad;

namespace Quillamander.Game;

/// <summary>The heads-up display's part of the game scene. It comes after the stage, whose goals it stands around.</summary>
public static class HudScene
{
    const float CounterHeight = 120;

    /// <summary>
    /// The countdown falls back to Rest by itself, while the appearing state has no follow-up and
    /// holds its last pose. Either trigger works from any state, so a new countdown can interrupt a
    /// running one. Fade is 0, which makes the states switch without blending.
    /// </summary>
    static readonly StateGraph MovesStates = new StateGraph { Fade = 0 }
        .State("Rest")
        .State(new Clip(GUIManager.MovesAppear).Scale((0, 0), (0.35, 1, Ease.Back)))
        .State(new Clip(GUIManager.MovesCountdown).Scale((0, 1), (0.12, 1.25, Ease.Out), (0.6, 1, Ease.Back))
            .Angle((0, 0), (0.12, 8), (0.24, -7), (0.36, 4), (0.6, 0))).Then("Rest")
        .AnyState().On(GUIManager.MovesAppear).On(GUIManager.MovesCountdown);

    public static void Add(GameLayers layers)
    {
        var (canvas, overlay) = (layers.DefaultCanvas, layers.OverlayCanvas);
        // The result is used at once, so a canvas without a MatchTargetHandler fails here.
        var goals = canvas.GetBelow<MatchTargetHandler>()!;
        // The show-off indicator and the hedgehog's bubble are searched for with hidden nodes
        // included, since they may be hidden at this moment.
        var gui = canvas.Add(new GUIManager
        {
            defaultCanvas = layers.WindowCanvas,
            overlayCanvas = overlay,
            midPanel = goals.Node,
            targetsLeftText = goals.targetsLeftText,
            targetsLeftWords = goals.targetsLeftWords,
            showOffIndicator = canvas.GetBelow<ShowOffIndicator>(includeHidden: true)!,
            hhbubble = canvas.GetBelow<HedgehogBubble>(includeHidden: true)!,
            rewardsArea = canvas.Box("Rewards").Top(240, 500),
        });
        canvas.Add<GUIPanels>();
        canvas.Add<EventHandler>();

        StageNumber(canvas, gui);
        Moves(goals.Node, gui);
        BossButtons(canvas, gui);
        BoosterOffer(canvas, gui);
        gui.bottomPanelScript = BottomBarTemplate.Add(canvas);
        gui.botPanel = gui.bottomPanelScript.Node;
        // The overlays come after the bar and the buttons, so the banner covers those. The shade
        // moves itself to the back, whatever the order here.
        HudOverlays.Add(layers, gui);

        // The counters join the overlay canvas after the clouds and are therefore drawn over them.
        Counters(overlay, gui);
        gui.mapBackButton = overlay.RoundButton(Glyph.Left, Hue.Coral, 132).Named("MapBack")
            .Place(Align.BottomLeft, Space.M, Space.M).Command(Loc.ID.button_MAP_back).Hidden().Node;
    }

    static void StageNumber(Node canvas, GUIManager gui)
    {
        gui.topPanel = canvas.Box("TopPanel").Top(CounterHeight, Space.XS).NoHits();
        var pill = gui.topPanel.Pill().Place(Align.Left, 56, 0, 284, 76);
        pill.Icon(MenuImage.Mission_ReachLvl, 100).Place(Align.Left, -Space.L, 4);
        var line = pill.Row(Space.XS + 2).Stretch(56, 0, Space.S, 2);
        line.Heading(Loc.ID.ui_text_stage_label).Points(38).Sized(130, 76).FitWidth(130);
        gui.stageText = line.Number().Tinted(Palette.Gold).Sized(80, 76).FitWidth(80);
        gui.stageLine = line.Node;
        // It fills the same area as the stage line, so one of the two has to be hidden while the
        // other shows. The stage line is the one shown at first.
        gui.tutorialTitle = pill.Heading(Loc.ID.ui_text_tutorial).Points(38).OneLine().Stretch(56, 0, Space.S, 2).Hidden().Node;
    }

    static void Counters(Node overlay, GUIManager gui)
    {
        (gui.resourceCoinsRect, gui.coinsText, gui.coinsIcon) = Counter(
            overlay.Box("Coins").Place(Align.TopRight, -Space.S, -Space.XS, 350, CounterHeight), MenuImage.Coin,
            GUIManager.CoinLanding);
        (gui.resourceDiamondsRect, gui.diamondText, gui.diamondsIcon) = Counter(
            overlay.Box("Diamonds").Place(Align.Top, 16, -Space.XS, 290, CounterHeight), MenuImage.Diamond,
            GUIManager.DiamondLanding);
        // Diamonds start out of sight, unlike coins, and need to be shown when wanted.
        gui.resourceDiamondsRect.Hidden();
    }

    /// <summary>Its pivot is put so that flying icons land on its own.</summary>
    static (Node, LocalizationUIElement, ClipPlayer) Counter(Node group, MenuImage currency, Vector2 landing)
    {
        const float IconSide = 104;
        var rect = group.NoHits().Rect;
        // The icon's centre lies at 52, 60 from the group's lower left corner. Taking the landing
        // offset from it gives the point that must become the pivot, and dividing by the size
        // turns that into a fraction. With a landing of 0, 0 and a group 350 by 120, the pivot
        // would be about 0.149, 0.5.
        var pivot = (new Vector2(IconSide, CounterHeight) / 2 - landing) / rect.Size;
        // Moving a pivot alone would shift the group on the screen, so the position moves by the
        // same distance first. This line reads the old pivot and must stay before the next one.
        // From a pivot of 1 to 0.149 across 350 units, the shift is about -298.
        rect.AnchoredPosition += (pivot - rect.Pivot) * rect.Size;
        rect.Pivot = pivot;

        // The pill begins under the middle of the icon, 52 units in, and the number another 52
        // further, so the number clears the icon's right edge at 104.
        var amount = group.Pill().Stretch(IconSide / 2, 22, 0, 22).Number().Points(48).Stretch(IconSide / 2, 0, Space.S, 2);
        var icon = group.Icon(currency, IconSide).Place(Align.Left).Pivot();
        group.Add<ClipPlayer>().With(new Clip("Appear").Scale((0, 0.6), (0.3, 1, Ease.Back)));
        var bounce = new Clip("Bounce").Stretch((0, 1, 1), (0.05, 1.28, 1.16, Ease.Out), (0.3, 1, 1, Ease.Back));
        // The bounce plays on the icon alone. The group has a player of its own for "Appear", so
        // the two can run without disturbing each other.
        return (group, amount, icon.Node.Add<ClipPlayer>().With(bounce));
    }

    /// <summary>During a dance-off it hangs over the goals' sign.</summary>
    static void Moves(Node band, GUIManager gui)
    {
        // The panel hangs from the goals' node, so it moves with the goals.
        var panel = band.Picture("hud/moves").Named("Moves").Place(Align.Center, 0, 14).NoHits().Hidden();
        gui.movesRect = panel.Node.Add(new Animator(MovesStates)).Node;
        panel.Heading(Loc.ID.ui_text_moves).Points(34).OneLine().Top(44, 26, Space.M, Space.M);
        gui.movesText = panel.Number().Points(92).Place(Align.Center, 0, -2, 190, 110);
        gui.movesText.Node.Add<ScaleTween>();

        // It reads "2 more goals": those still to come on behind the two shown.
        var goals = panel.Pill().Bottom(50, -4, Space.XS, Space.XS).Row(Space.XS);
        gui.targetsLeftTextMovesRect = goals.Number().Points(32).Tinted(Palette.Gold).Sized(40, 50).FitWidth(44);
        gui.targetsWaitingWords = goals.Heading(Loc.ID.ui_text_goals_to_come).Points(30).Sized(200, 50).FitWidth(200);
        // The timer stands above the panel: 40 high and starting 44 above the edge, it ends 4
        // units short of it. The negative side margins let it run 100 units past the panel on
        // either side.
        gui.moveTimerText = panel.Number().Points(30).Top(40, -44, -100, -100).Hidden();
    }

    static void BossButtons(Node canvas, GUIManager gui)
    {
        var button = canvas.Picture("hud/boss_button").Named("BossButton").Place(Align.Top, 0, -424).Pivot().Hidden()
            .Pressable().Command(Loc.ID.event_enter_boss).Tracked().TutorialTarget();
        gui.bossButton = button.Node;
        gui.bossNoteImage = button.Icon(MenuImage.Yellow_Note, 104).Place(Align.Top, 0, 54).Pivot();
        // The sway ends at the angle where it began, so the loop does not jump.
        gui.bossNoteImage.Node.Add<ClipPlayer>().With(new Clip("Sway").Angle((0, -10), (0.5, 10), (1, -10)).Loop()).AutoPlay();
        button.Heading(Loc.ID.ui_text_dance_off).Points(42).OneLine().Top(60, 54, 26, 26);
        gui.bossDifficultyText = button.Heading(Loc.ID.ui_text_boss_ready).Points(30).Tinted(Palette.Gold).OneLine()
            .Top(42, 110, 30, 30);
        // A pulse that swells to 1.1 in 0.2 seconds, settles by 0.7, and rests until 1.2 before it
        // repeats.
        button.Node.Add(new ScaleTween { Loop = true, Curve = new((0, 1), (0.2, 1.1, Ease.Out), (0.7, 1), (1.2, 1)) });

        var quit = canvas.RoundButton(Sprite.Named("hud/white_flag"), Hue.Coral, 120).Named("BossQuit")
            .Place(Align.TopRight, -Space.M, -460).Pivot().Hidden().Command(Loc.ID.button_quit_boss).Tracked();
        quit.Pill().Bottom(48, -28, -Space.S, -Space.S).Heading(Loc.ID.ui_text_give_up).Points(30).OneLine();
        gui.bossQuitButton = quit.Node;
    }

    /// <summary>
    /// A card that flutters in from beyond the screen's right edge showing its back, then turns over and beckons. It never
    /// passes to the left of where it comes to rest, where the opponent's head would be under it.
    /// </summary>
    static void BoosterOffer(Node canvas, GUIManager gui)
    {
        // The back is edge-on at this moment, and GUIManager owns the delay. The front has to be
        // shown at the same time for the two nodes to look like one card turning.
        const float Turn = GUIManager.CardTurnDelay;
        var button = canvas.Surface(null, "BoosterOffer").Place(Align.TopRight, -Space.M, -270, 128, 168).Pivot().Hidden()
            .Pressable().Command(Loc.ID.button_open_booster_select).TutorialTarget();
        button.Node.Add(new PlayerLevelChecker { playerLevelNeeded = UnlockLevels.Boosters });
        gui.CardPopupBtn = button.Node;

        gui.CardPopupBtnBack = button.Picture("hud/card_back").Named("Back").Node;
        // The sideways offset shrinks through 240, 60, 16 and 0 and never goes below zero, which
        // keeps the card to the right of its resting place. In the last 0.2 seconds before the
        // turn its width closes to nothing.
        gui.CardPopupBtnBack.Add<ClipPlayer>().With(new Clip("FlutterIn")
            .Offset((0, 240, 160), (0.6, 60, -40), (1.1, 16, 24), (1.5, 0, 0)).Angle((0, -60), (0.6, 25), (1.1, -12), (1.5, 0))
            .Stretch((Turn - 0.2, 1, 1), (Turn, 0, 1, Ease.In))).AutoPlay();

        // The front stays hidden until the turn. Its clip plays by itself once it is shown,
        // widening from 0 to full in 0.25 seconds to finish what the back began.
        gui.CardPopupBtnFront = button.Box("Front").Hidden();
        var rays = gui.CardPopupBtnFront.Rays(300);
        var face = gui.CardPopupBtnFront.Picture("hud/card_front");
        face.Icon(MenuImage.DancePower_BeeScore, 104);
        gui.CardPopupBtnFront.Add<ClipPlayer>().With(new Clip("Turn").Stretch((0, 0, 1), (0.25, 1, 1, Ease.Back))).AutoPlay();
        // The face sways with a period of 2 seconds while the rays make one full turn in 12. Six
        // sways fit into a turn, so both are back at their start when the clip loops. Keep the 12
        // a multiple of 2 if either is changed.
        face.Node.Add<ClipPlayer>().With(new Clip("Beckon").Angle((0, -6), (1, 6), (2, -6)).Repeating()
            .On(rays).Angle((0, 0), (12, -360, Ease.Linear)).Loop()).AutoPlay();
    }
}
