/*
 * Assembles the node tree of the board and hands its pieces to a LevelManager. Build creates the
 * manager as a plain object, lets the helpers fill its fields, and adds it to the root last, when
 * those references are in place. The order of the helpers matters: AddCamera makes the dressing
 * node that the curtain, the words and Gulper hang on, and AddRoundSign needs the finished
 * curtain. Things that appear later, such as the curtain, the sign and the words, are built
 * switched off.
 */
namespace Quillamander.Game;

/// <summary>
/// The board's part of the game scene: the field, its cameras, the backdrop, the curtain, Gulper and the big words.
/// </summary>
public static class BoardScene
{
    const float FieldScale = 0.665f;
    const int BoardDepth = -10;

    /// <summary>Over the heads-up display, under the map and the panels.</summary>
    const int FlyerDepth = 5;

    /// <summary>
    /// The gaps leave room for neighbours: the shade lies at 399 just under Gulper, the words use
    /// 418 to 422, and the curtain with its sign uses 500 to 503 and covers them all.
    /// </summary>
    const int BackdropOrder = -100, LightningOrder = 210, GulperOrder = 400, WordOrder = 420, CurtainOrder = 500;
    /// <summary>
    /// The camera stands this far back along negative Z, the side towards which pieces are offset
    /// by their resting depth.
    /// </summary>
    const float CameraDistance = 10;

    /// <summary>Adds the board. The stage gives it its <see cref="LevelManager.matchTargetHandler"/>.</summary>
    public static LevelManager Build(GameLayers layers)
    {
        var root = layers.Scene.Child("Board");
        root.Add(new CameraLayer { Number = GridCamera.BoardLayer });
        root.Add<InputHandler>();
        root.Add<ParticlePool>();

        var board = new LevelManager { outline1 = Sprite.Named("board/border"), ropeOutline = Sprite.Named("board/rope") };
        board.GameField = root.Child("GameField");
        board.GameField.LocalScale = new Vector3(FieldScale, FieldScale, 1);
        board.GameField.Add<ClipPlayer>();
        board.GameField.Add<GameFieldAnim>();
        board.itemPool = root.Child("ItemPool").Add(new ObjectPool { autoInit = false });
        board.particlePool = root.Child("Flyers").Add(new ObjectPool { objectPrefab = BoardTemplates.Flyer, startSize = 32 });
        board.spawnerPointer = root.Child("Lightning").Add(new Lightning { Order = LightningOrder });

        var camera = AddCamera(root);
        board.gridCamera = camera.gridCamera;
        board.blocksObject = Place(camera.dressing, "Blocks", 0, 5.6f);
        board.gridCurtain = AddCurtain(camera.dressing);
        // Has to follow AddCurtain, because the sign becomes a child of the curtain's node.
        AddRoundSign(board);
        board.gratzWords = AddWords(camera.dressing);
        AddGulper(board, camera.dressing);
        // Added last, so the component joins the tree with the fields above already filled.
        return root.Add(board);
    }

    /// <summary>
    /// The position is relative to the parent, with Z at 0; what lies in front is settled by the
    /// sorting orders.
    /// </summary>
    static Node Place(Node parent, string name, float x, float y)
    {
        var node = parent.Child(name);
        node.LocalPosition = new Vector3(x, y, 0);
        return node;
    }

    static GridCamera AddCamera(Node root)
    {
        var node = root.Child("GridCamera");
        node.LocalPosition = -Vector3.UnitZ * CameraDistance;
        // Both cameras sit on one node and see the same layer number, but each draws a single
        // sorting layer. What is on OverInterface is therefore drawn by the second camera, at the
        // greater depth, from the same viewpoint.
        Camera Lens(int depth, int layer) => node.Add(
            new Camera { Orthographic = true, Sees = GridCamera.BoardLayer, Depth = depth, SortingLayers = (layer, layer) });

        var camera = node.Add(
            new GridCamera { gridCamera = Lens(BoardDepth, 0), flyerCamera = Lens(FlyerDepth, GridCamera.OverInterface) });
        camera.gridBGImage = node.Child("Backdrop");
        camera.gridBGImage.Add(new SpriteView { Sprite = Sprite.Named("board/backdrop"), Order = BackdropOrder });
        // A child of the root and not of the camera's node, so moving that node does not carry the
        // dressing along.
        camera.dressing = root.Child("Dressing");
        camera.overlay = camera.dressing.Child("Overlay");
        // One order below Gulper, so it dims the board while Gulper and the words stay bright.
        var shade = camera.overlay.Add(new SpriteView { Sprite = Sprite.White, Size = new Vector2(10.8f, 9.6f) });
        (shade.Color, shade.Order) = (Palette.Ink.WithAlpha(0.6f), GulperOrder - 1);
        camera.overlay.Active = false;
        return camera;
    }

    static ClipPlayer AddCurtain(Node dressing)
    {
        var curtain = dressing.Child("Curtain");
        var (cloth, valance) = (Sprite.Named("board/curtain"), Sprite.Named("board/valance"));
        // The curtain covers the board as soon as it is drawn, so it is never left to be painted; the dressing shows it at
        // its own size.
        Frame.KeepReady(cloth, cloth.Size);
        Frame.KeepReady(valance, valance.Size);
        // The node names come from CurtainClips, which also supplies the clips played below; keep
        // the two in step.
        Place(curtain, CurtainClips.Left, -5.44f, -0.1f).Add(new SpriteView { Sprite = cloth, Order = CurtainOrder });
        // The right half is the same cloth, mirrored, at the opposite X.
        Place(curtain, CurtainClips.Right, 5.44f, -0.1f)
            .Add(new SpriteView { Sprite = cloth, Order = CurtainOrder, FlipX = true });
        Place(curtain, CurtainClips.Valance, 0, 4.86f).Add(new SpriteView { Sprite = valance, Order = CurtainOrder + 1 });
        curtain.Active = false;
        return curtain.Add<ClipPlayer>().With(CurtainClips.All);
    }

    /// <summary>
    /// A plank on the closed curtain between a boss's rounds: the round won, the one to come, and the moves that the rounds
    /// share.
    /// </summary>
    static void AddRoundSign(LevelManager board)
    {
        // Being under the curtain, the sign can show only while the curtain's node is active,
        // whatever its own state.
        var sign = Place(board.gridCurtain.Node, "RoundSign", 0, 0.9f);
        sign.Add(new SpriteView { Sprite = Sprite.Named("kit/plank"), Size = new Vector2(8.6f, 4.2f), Order = CurtainOrder + 2 });
        var won = Place(sign, "Won", 0, 1.0f).WorldText(96, CurtainOrder + 3, Loc.ID.ui_text_round_won);
        won.Node.Require<WorldLabel>().Set(label => (label.Color, label.Box) = (Palette.Gold, new Vector2(780, 120)));
        var next = Place(sign, "Next", 0, -0.15f).WorldText(66, CurtainOrder + 3, Loc.ID.ui_text_round_of);
        next.Node.Require<WorldLabel>().Set(label => (label.Color, label.Box) = (Palette.Cream, new Vector2(740, 96)));
        var moves = Place(sign, "Moves", 0, -1.1f).WorldText(50, CurtainOrder + 3, Loc.ID.ui_text_round_moves_carry_over);
        moves.Node.Require<WorldLabel>().Set(label => (label.Color, label.Box) = (Palette.Cream, new Vector2(740, 80)));
        // The scale stays at zero until 0.5 and then springs to full size by 0.8, so the plank
        // appears with a delay.
        sign.Add<ClipPlayer>().With(new Clip("Pop").Scale((0, 0), (0.5, 0), (0.8, 1, Ease.Back))).AutoPlay();
        sign.Active = false;
        (board.roundSign, board.roundWonText, board.roundNextText, board.roundMovesText) = (sign, won, next, moves);
    }

    static void AddGulper(LevelManager board, Node dressing)
    {
        board.gridGulper = Cast.Gulper(Place(dressing, "Gulper", 0, -2.8f), 1.4f);
        board.gridGulper.Order = GulperOrder;
        // A bare node without a picture that marks a position, 2.45 units above the point where
        // Gulper is placed.
        board.gridGulperBlockPos = Place(dressing, "GulperMouth", 0, -0.35f);

        var speech = Place(dressing, "GulperSpeech", 0, 3.3f);
        speech.Add(new SpriteView { Sprite = Sprite.Named("kit/bubble"), Size = new Vector2(7.6f, 1.9f), Order = WordOrder });
        // One order above the bubble, so the tail covers the edge where they meet; the text goes
        // one higher still.
        Place(speech, "Tail", 0, -1.02f).Add(new SpriteView { Sprite = Sprite.Named("kit/bubble_tail"), Order = WordOrder + 1 });
        // The board receives the label alone; the bubble is the parent of the label's node.
        board.gridGulperText = Place(speech, "Text", 0, 0.04f).Add(new WorldLabel
        {
            Style = TextStyles.Strong with { Size = 46 },
            Color = Palette.Ink,
            Box = new Vector2(680, 140),
            Order = WordOrder + 2,
        });
        board.gridGulperText.Node.Add(new LocalizationUIElement());
        speech.Add<ClipPlayer>().With(new Clip("Pop").Scale((0, 0.3), (0.2, 1, Ease.Back))).AutoPlay();
    }

    /// <summary>Entries 3 and 4 keep the banner at the index by which the interface knows it.</summary>
    static Node[] AddWords(Node dressing)
    {
        // The index is the contract: 0 to 2 are the words of praise and 5 is the banner, so a new
        // entry must not shift them.
        Node[] words =
        [
            Praise(dressing, Loc.ID.grid_praise_1, Palette.Gold),
            Praise(dressing, Loc.ID.grid_praise_2, Color.Hex("#8CF05A")),
            Praise(dressing, Loc.ID.grid_praise_3, Color.Hex("#FF9AD0")),
            dressing.Child("Spare"),
            dressing.Child("Spare"),
            Banner(dressing),
        ];
        // Switched off after building, so a word has to be activated before it can be seen.
        foreach (var word in words) word.Active = false;
        return words;
    }

    /// <summary>
    /// The stars lie one order and the glow two orders below the text. The word switches its own
    /// node off at the end of the clip, so showing it takes no matching call to hide it.
    /// </summary>
    static Node Praise(Node dressing, Loc.ID id, Color color)
    {
        var word = Place(dressing, id.ToString(), 0, 0.8f);
        var glow = word.Child("Glow")
            .Add(new SpriteView { Sprite = Sprite.Named("board/fx_glow"), Size = new Vector2(12, 4.6f), Order = WordOrder - 2 });
        var text = word.WorldText(140, WordOrder, id).Node;
        text.Require<WorldLabel>().Color = color;
        word.Child("Stars").Add(BoardEffects.PraiseStars(WordOrder - 1));
        // The first tracks move the text and the later one fades the glow by itself. The glow is
        // gone at 1 and the text at 1.05, the moment the node is switched off, so nothing vanishes
        // abruptly.
        word.Add<ClipPlayer>().With(new Clip("Cheer").On(text)
            .Scale((0, 0), (0.3, 1, Ease.Back), (0.85, 1.06), (1.05, 1.3, Ease.In))
            .Angle((0, -14), (0.3, 4, Ease.Back))
            .Alpha((0.85, 1), (1.05, 0))
            .On(glow).Alpha((0, 0), (0.15, 0.9), (0.8, 0.7), (1, 0))
            .At(1.05, () => word.Active = false)).AutoPlay();
        return word;
    }

    /// <summary>
    /// Grows in by 0.25, holds until 0.85 and shrinks to nothing at 1. Unlike Praise, the clip does
    /// not deactivate the node, which stays active at zero scale until something else switches it
    /// off.
    /// </summary>
    static Node Banner(Node dressing)
    {
        var banner = dressing.Child("ShuffleBanner");
        banner.Add(new SpriteView { Sprite = Sprite.Named("kit/plank"), Size = new Vector2(9, 1.9f), Order = WordOrder });
        banner.WorldText(66, WordOrder + 1, Loc.ID.grid_no_moves).Node.Require<WorldLabel>().Box = new Vector2(820, 160);
        banner.Add<ClipPlayer>().With(new Clip("Drop").Scale((0, 0), (0.25, 1, Ease.Back), (0.85, 1), (1, 0, Ease.In)))
            .AutoPlay();
        return banner;
    }
}
