using static Quillamander.Game.ResLoad;

namespace Quillamander.Game;

/// <summary>What the popups are put together from. A popup is a column of blocks, and its frame grows around them.</summary>
static class PopupParts
{
    public const string AddonFolder = "Prefabs/GUI/PopUps/PopupAddons/";
    public const float WindowWidth = 920, BlockWidth = 800, SceneHeight = 400;

    /// <summary>How far above a scene's lower edge its characters stand.</summary>
    const float Floor = 34;

    /// <summary>Makes a node a column that is as high as its blocks.</summary>
    public static Node Stacked(this Node node, float width = BlockWidth)
    {
        node.Sized(width, 0).Place(Align.Center).Add(new ColumnLayout { Spacing = Space.M, FitsContent = true });
        return node;
    }

    /// <summary>Makes a node a column in a window's frame, whose close button dismisses the popup.</summary>
    public static WindowFrame Framed(this Node node, Loc.ID title = default, bool closable = true)
    {
        const float Margin = 104, RibbonRoom = 18;
        node.Stacked(WindowWidth).Require<ColumnLayout>().Padding = new Vector2(0, Margin);
        var frame = node.Window(title, closable: closable).Stretch(0, -RibbonRoom, 0, RibbonRoom).Floating();
        frame.Close.Answers(PopupAnswers.Dismiss);
        return frame;
    }

    public static Node Block(this Node column, float height, string name = "Block") => column.Box(name).Sized(BlockWidth, height);

    /// <summary>A text as high as its lines.</summary>
    public static LocalizationUIElement Paragraph(this LocalizationUIElement text) => text.Sized(BlockWidth, 0).FitHeight();

    /// <summary>A painted backdrop to put characters and prizes on.</summary>
    public static Node Scene(this Node column, string art) => column.Picture($"popups/{art}").Named("Scene").Node;

    /// <summary>A place on the floor of a scene, so far right of its middle.</summary>
    public static Node Spot(this Node scene, float x) => scene.Box("Spot").Place(Align.Bottom, x, Floor, 0, 0);

    public static void Dancer(this Node scene, Gval.GLOBALTYPE who, float x, float size = 0.7f) =>
        Cast.Opponent(scene.Spot(x), who, size).Play("Dance2");

    /// <summary>Malvo, waiting for the player to make up their mind.</summary>
    public static void GlumHero(this Node scene, float x)
    {
        var hero = Cast.Hero(scene.Spot(x), 0.72f);
        hero.SetBool("NotPlaying", true);
        hero.Play("Bored");
    }

    /// <summary>A picture that hovers before turning rays.</summary>
    public static Image Prize(this Node scene, MenuImage image, float x, float side = 220)
    {
        var stand = scene.Box("Prize").Place(Align.Center, x, 0, side, side);
        stand.Rays(SceneHeight - Space.L).Playing(PopupClips.Spin);
        stand.Twinkles(side * 1.3f, side * 1.2f);
        return stand.Icon(image, side).Playing(PopupClips.Hover);
    }

    /// <summary>A dark lozenge with a number, over the lower edge of a picture.</summary>
    public static LocalizationUIElement Tag(this Image picture, float width = 190) =>
        picture.Pill().Place(Align.Bottom, 0, -44, width, 76).Number().Points(48).Stretch(Space.S, 0, Space.S, 4);

    /// <summary>A row for buttons, with room below for what a ticket button says.</summary>
    public static Node ButtonRow(this Node column, bool hasTickets = false) =>
        column.Row(Space.M, Align.Top).Sized(BlockWidth, Kit.ButtonHeight + (hasTickets ? 44 : 0)).Node;

    /// <summary>A button that costs tickets, above a line for how many the player has.</summary>
    public static (KitButton Button, LocalizationUIElement Owned) TicketButton(
        this Node row, MenuImage ticket, Loc.ID label, string answer, Hue hue = Hue.Green, float width = 420)
    {
        var button = row.IconButton(ticket, label, hue, width).Answers(answer);
        return (button, button.Caption().Bottom(44, -46));
    }

    /// <summary>Plays the first clip whenever the part is shown, also while game time stands still.</summary>
    public static T Playing<T>(this T part, params Clip[] clips) where T : SceneObject => part.Set(_ =>
        (part as Node ?? (part as Component)!.Node).Add(new ClipPlayer { Unscaled = true }).With(clips).AutoPlay());

    public static void Twinkles(this Node parent, float width, float height) => parent.Box("Twinkles").Add(new ParticleEmitter
    {
        Sprite = Sprite.Named("fx/spark"),
        Palette = [Color.White, Palette.Cream, Palette.Gold],
        Loop = true,
        Prewarm = true,
        Rate = width / 50,
        Area = new Vector2(width, height),
        Lifetime = (0.7, 1.2),
        Size = (28, 56),
        SizeOverLife = new Curve((0, 0), (0.4, 1), (1, 0)),
    });

    /// <summary>One burst of paper and stars.</summary>
    public static ParticleEmitter Confetti(this Node parent) => parent.Box("Confetti").Add(new ParticleEmitter
    {
        Sprites = [Sprite.Named("fx/confetti"), Sprite.Named("fx/star")],
        Palette = [Palette.Gold, Palette.Coral, Palette.Sky, Palette.Green, Palette.Cream],
        Burst = 40,
        Radius = (40, 140),
        Speed = (600, 1300),
        Drag = 3,
        Gravity = 700,
        Lifetime = (0.9, 1.5),
        Size = (22, 44),
        Angle = (0, 360),
        Spin = (-360, 360),
    });
}
