using Quillamander.Game;

namespace Quillamander.Dev;

/// <summary>The characters, standing and caught in the middle of their animations.</summary>
static class CastPages
{
    const int FramesInStrip = 5;

    static readonly Color Backdrop = Color.Hex("#BFE3EE");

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

    /// <summary>One row for each animation, frozen at evenly spaced moments. <paramref name="start"/> returns its length.</summary>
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
