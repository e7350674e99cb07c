using Quillamander.Game;

namespace Quillamander.Dev;

/// <summary>The characters, standing and caught in the middle of their animations.</summary>
static class CastPages
{
    const int FramesInStrip = 5;

    static readonly Color Backdrop = Color.Hex("#BFE3EE");
    static readonly Color[] Festive = [Palette.Gold, Palette.Coral, Palette.Sky, Palette.Green, Palette.Plum];

    public static void Opponents(Studio studio)
    {
        using var host = new HeadlessHost();
        var sheet = Sheet();
        var animators = Cast.Opponents
            .Select((type, i) => Cast.Opponent(Spot(sheet, 140 + i % 4 * 266, 1630 - i / 4 * 318), type, 0.6f)).ToList();
        host.RunFor(0.1);
        studio.Snap("cast-opponents");
        foreach (string stage in (string[])["Dance2", "Dance3"])
        {
            animators.ForEach(animator => animator.SetTrigger(stage));
            host.RunFor(1.33);
            studio.Snap($"cast-opponents-{stage.ToLowerInvariant()}");
        }
    }

    /// <summary>Each look that a boss of the festival can wear, larger than the opponents' sheet shows them.</summary>
    public static void Bosses(Studio studio)
    {
        using var host = new HeadlessHost();
        var sheet = Sheet();
        foreach (var (i, face) in Cast.BossFaces.Index()) Cast.Boss(Spot(sheet, 190 + i % 3 * 350, 1500 - i / 3 * 450), face, 0.8f);
        host.RunFor(0.1);
        studio.Snap("cast-bosses");
    }

    public static void Malvo(Studio studio)
    {
        Strips(studio, "cast-malvo-dances", ["Dance1", "Dance2", "Dance3", "Dance4", "Dance5", "Match"], Hero);
        Strips(studio, "cast-malvo-moves", ["Idle", "Idle2", "Run", "Brake", "Miss_Match", "Bored"], Hero);

        static float Hero(Node node, string state)
        {
            var animator = Cast.Hero(node, 0.56f);
            animator.SetBool("NotPlaying", state == "Bored");
            animator.Play(state);
            return animator.State(state == "Match" ? 1 : 0).Length;
        }
    }

    public static void Helpers(Studio studio)
    {
        Strips(studio, "cast-gulper", ["talk", "appear_vomit_new", "idle", "disappear_vomit_new2"],
            (node, clip) => Cast.Gulper(node, 0.62f).Play(clip).Duration());
        Strips(studio, "cast-hedgehogs", ["idle", "roll", "hit", "hedgehog_hit_fx", "appear"], (node, clip) => (clip switch
        {
            "hedgehog_hit_fx" => Shrunk(Cast.HedgehogHit(node)),
            "appear" => Cast.Hedgehogs(node, 0.32f),
            _ => Cast.Hedgehog(node, node.SiblingIndex % Cast.HedgehogCount, 0.62f),
        }).Play(clip).Duration());

        static Rig Shrunk(Rig rig)
        {
            rig.Node.LocalScale = new Vector3(0.2f);
            return rig;
        }
    }

    public static void DanceFloor(Studio studio)
    {
        using var host = new HeadlessHost();
        var eye = new Node("Camera") { Position = new Vector3(0, 4.6f, -9) };
        eye.LookAt(new Vector3(0, 2.4f, 0));
        eye.Add(new Camera { FieldOfView = 52, ClearColor = Color.Hex("#4B2F86") });
        LayFloor();
        Glow("fx/rays", new Vector3(0, 3, 12), 30, Palette.Plum);
        Glow("fx/glow", new Vector3(0, 2, 11), 22, Color.Hex("#FF9DCB"));
        foreach (var (index, type) in Cast.Opponents.Take(4).Index())
        {
            float side = index % 2 * 2 - 1, rank = index / 2;
            var place = new Vector3(side * (2.4f - rank * 1.1f), 0, 2.6f + rank * 5);
            var dancer = new Node("Dancer") { Position = place, LocalScale = new Vector3(side, 1, 1) };
            Cast.Opponent(dancer, type).SetTrigger("Dance3");
        }
        var malvo = Cast.Hero(new Node("Malvo") { Position = new Vector3(0, 0, -2.4f) });
        Celebrate(malvo.Node);
        host.RunFor(3);
        malvo.SetTrigger("Dance5");
        host.RunFor(1.5);
        studio.Snap("cast-dance-floor");
    }

    static void LayFloor()
    {
        const float Pitch = 1.3f;
        for (int row = -3; row < 9; row++)
        {
            for (int column = -6; column <= 6; column++)
            {
                int diagonal = Math.Abs(row + column);
                var color = Color.Lerp(Festive[diagonal % Festive.Length], Palette.Cream, diagonal % 2 == 0 ? 0.75f : 0.2f);
                new Node("Tile") { Position = new Vector3(column, 0, row) * Pitch, Rotation = Maths.Euler(90, 0, 0) }
                    .Add(new SpriteView { Sprite = Sprite.White, Size = new Vector2(Pitch * 0.96f), Color = color, Order = -1 });
            }
        }
    }

    static void Glow(string art, Vector3 place, float size, Color color) => new Node("Glow") { Position = place }
        .Add(new SpriteView { Sprite = Sprite.Named(art), Size = new Vector2(size), Color = color, Order = -2 });

    static void Celebrate(Node dancer)
    {
        new Node("Confetti") { Position = new Vector3(0, 7.5f, 1) }.Add(new ParticleEmitter
        {
            Sprites = [Sprite.Named("fx/confetti"), Sprite.Named("fx/star"), Sprite.Named("fx/spark")],
            Loop = true,
            Rate = 22,
            Area = new Vector2(6, 0),
            Direction = -90,
            Speed = (1, 1.8),
            Lifetime = 4.5,
            Size = (0.12, 0.3),
            Spin = (-200, 200),
            Sway = 0.15f,
            Palette = Festive,
        });
        dancer.Child("Notes").Add(new ParticleEmitter
        {
            Sprites = [Sprite.Named("fx/note"), Sprite.Named("fx/notes"), Sprite.Named("fx/heart")],
            Loop = true,
            Rate = 5,
            Radius = 1.6,
            Direction = (50, 130),
            Speed = (1, 1.5),
            Lifetime = 2.2,
            Order = -1,
            Size = (0.35, 0.5),
            Angle = (-15, 15),
            SizeOverLife = new Curve((0, 0), (0.2, 1, Ease.Back)),
            Palette = Festive,
        });
        var comet = new Node("Comet") { Position = new Vector3(0, 5.4f, 0) };
        comet.Add<ClipPlayer>().With(new Clip("Orbit").Angle((0, 0), (1.3, 360, Ease.Linear)).Loop()).AutoPlay();
        var head = comet.Child("Head");
        head.LocalPosition = Vector3.UnitX;
        head.Add(new Trail { Color = Palette.Gold, Lifetime = 0.6f });
        head.Add(new SpriteView { Sprite = Sprite.Named("fx/star"), Size = new Vector2(0.6f), Color = Palette.Gold });
    }

    /// <summary>
    /// One row for each animation, frozen at evenly spaced moments. <paramref name="start"/> returns its length.
    /// </summary>
    static void Strips(Studio studio, string page, string[] animations, Func<Node, string, float> start)
    {
        using var host = new HeadlessHost();
        var sheet = Sheet();
        float longest = 0;
        foreach (var (row, animation) in animations.Index())
        {
            for (int frame = 0; frame < FramesInStrip; frame++)
            {
                var spot = Spot(sheet, 112 + frame * 214, 1630 - row * 318);
                float moment = start(spot, animation) * (frame + 0.6f) / (FramesInStrip + 0.3f);
                spot.Require<Rig>().After(moment, () => Freeze(spot));
                longest = MathF.Max(longest, moment);
            }
        }
        host.RunFor(longest + 0.1);
        studio.Snap(page);
    }

    static void Freeze(Node figure)
    {
        figure.GetAllBelow<Rig>().ForEach(rig => rig.TimeScale = 0);
        figure.Get<Animator>()?.Speed = 0;
    }

    static Node Sheet()
    {
        new Node("Camera").Add(new Camera { ClearColor = Backdrop, Depth = -1 });
        return new Node("Sheet").Add<Canvas>().Node;
    }

    static Node Spot(Node sheet, float x, float y)
    {
        var spot = sheet.Child("Spot");
        spot.Rect.Size = Vector2.Zero;
        spot.Position = new Vector3(x, y, 0);
        return spot;
    }
}
