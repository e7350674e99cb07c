using static Quillamander.Game.Gval.GLOBALTYPE;

namespace Quillamander.Game;

/// <summary>
/// Puts a character on a node, standing on the node's position. In the world each has its size on the stage or the board; on an
/// interface node (give it its rectangle first) a figure is about 400 units tall. Malvo faces right and all others left.
/// </summary>
public static class Cast
{
    public const string IdleTag = "Idle", DanceTag = "Dance";
    public const int HedgehogCount = 3;

    /// <summary>Makes a figure of the usual height stand a little over two world units tall.</summary>
    const float StageScale = 0.62f;

    /// <summary>The hedgehogs and their hit are made large, since the board shrinks them to a fifth.</summary>
    const float BoardHelperScale = 2;

    /// <summary>The height of a hedgehog's middle in its picture.</summary>
    const float HedgehogMiddle = 120;

    const int BlinkTrack = 2;

    static readonly Dictionary<Gval.GLOBALTYPE, (string Art, StateGraph Moves, float Size)> Roster = new()
    {
        [ENEMY_Korrin] = ("korrin", OpponentMoves.Graceful, 1),
        [ENEMY_Cogsby] = ("cogsby", OpponentMoves.Slick, 1),
        [ENEMY_Tavia] = ("tavia", OpponentMoves.Wiggly, 1),
        [ENEMY_Rattle] = ("rattle", OpponentMoves.Wiggly, 0.95f),
        [ENEMY_Gulper] = ("gulper", OpponentMoves.Bouncy, 0.88f),
        [ENEMY_Thistle] = ("thistle", OpponentMoves.Heavy, 1.05f),
        [ENEMY_Dapper] = ("dapper", OpponentMoves.Slick, 1),
        [ENEMY_Brawn] = ("brawn", OpponentMoves.Heavy, 1.08f),
        [ENEMY_Scamp] = ("scamp", OpponentMoves.Bouncy, 0.82f),
        [ENEMY_Posy] = ("posy", OpponentMoves.Graceful, 0.85f),
        [ENEMY_Prance] = ("prance", OpponentMoves.Graceful, 0.98f),
        [ENEMY_Barley] = ("barley", OpponentMoves.Wiggly, 1),
        [ENEMY_Tallow] = ("tallow", OpponentMoves.Feathery, 0.98f),
        [ENEMY_Hopper] = ("hopper", OpponentMoves.Bouncy, 0.72f),
        [ENEMY_Nanna] = ("nanna", OpponentMoves.Wiggly, 0.95f),
        [ENEMY_Maestro] = ("maestro", OpponentMoves.Slick, 1.04f),
        [ENEMY_DancerA] = ("dancer-a", OpponentMoves.Graceful, 1),
        [ENEMY_DancerB] = ("dancer-b", OpponentMoves.Slick, 1),
        [ENEMY_DancerC] = ("dancer-c", OpponentMoves.Bouncy, 1),
        [ENEMY_Stranger] = ("stranger", OpponentMoves.Slick, 1),
        [ENEMY_Warden] = ("warden", OpponentMoves.Feathery, 1.02f),
        [ENEMY_Hauler_Brute] = ("hauler-brute", OpponentMoves.Heavy, 1.08f),
        [ENEMY_Hauler_Tall] = ("hauler-tall", OpponentMoves.Feathery, 1.04f),
        [BOSS_Hopper] = ("hopper-boss", OpponentMoves.Bouncy, 1.1f),
    };

    /// <summary>
    /// The festival's bosses: cast members who come in a champion's cape and rosette, named by the boss catalogue's type.
    /// A boss of any other type looks as its own type does.
    /// </summary>
    static readonly Dictionary<Gval.GLOBALTYPE, (string Art, StateGraph Moves, float Size)> BossLooks = new()
    {
        [ENEMY_DancerA] = ("dancer-a-boss", OpponentMoves.Graceful, 1.08f),
        [ENEMY_Barley] = ("barley-boss", OpponentMoves.Wiggly, 1.08f),
        [ENEMY_Korrin] = ("korrin-boss", OpponentMoves.Graceful, 1.06f),
        [ENEMY_Thistle] = ("thistle-boss", OpponentMoves.Heavy, 1.12f),
        [ENEMY_Tavia] = ("tavia-boss", OpponentMoves.Wiggly, 1.08f),
        [ENEMY_DancerB] = ("dancer-b-boss", OpponentMoves.Slick, 1.08f),
        [ENEMY_Cogsby] = ("cogsby-boss", OpponentMoves.Slick, 1.08f),
        [ENEMY_Stranger] = ("stranger-boss", OpponentMoves.Slick, 1.08f),
        [ENEMY_DancerC] = ("dancer-c-boss", OpponentMoves.Bouncy, 1.08f),
        [BOSS_Hopper] = Roster[BOSS_Hopper],
    };

    /// <summary>Two rhythms, so that a pair who face each other do not blink together.</summary>
    static readonly Clip HeroBlink = Blink(2.3, 2.6, 6.1), OtherBlink = Blink(1.2, 4.7, 7.9);

    public static IEnumerable<Gval.GLOBALTYPE> Opponents => Roster.Keys;

    public static IEnumerable<Gval.GLOBALTYPE> BossFaces => BossLooks.Keys;

    /// <summary>Malvo. The node also gets his <see cref="Rig"/>, which stays flat to the viewer however the node turns.</summary>
    public static Animator Hero(Node node, float size = 1)
    {
        Figure(node, "malvo", OnStage(node, size), HeroBlink).FacesViewer = !node.HasRect;
        return node.Add(new Animator(HeroMoves.Graph));
    }

    public static Animator Opponent(Node node, Gval.GLOBALTYPE type, float size = 1) => Role(node, Roster[type], size);

    /// <summary>A boss of the festival, in the look of the face that the boss catalogue gives it.</summary>
    public static Animator Boss(Node node, Gval.GLOBALTYPE face, float size = 1) =>
        Role(node, BossLooks.GetValueOrDefault(face, BossLooks[BOSS_Hopper]), size);

    /// <summary>
    /// The coach, three world units tall. He talks until the board has him swallow, at the bone of his open mouth.
    /// </summary>
    public static Rig Gulper(Node node, float size = 1) =>
        Figure(node, "gulper", size, OtherBlink).With(HelperMoves.Gulper).Play("talk");

    /// <summary>One of the helpers. In the world the node is at its middle, to be laid over a piece.</summary>
    public static Rig Hedgehog(Node node, int index, float size = 1)
    {
        float scale = node.HasRect ? size : size * BoardHelperScale;
        var rig = Figure(node, $"hedgehog-{index + 1}", scale, index % 2 == 0 ? HeroBlink : OtherBlink);
        if (!node.HasRect) rig.Root.LocalPosition = -Vector3.UnitY * HedgehogMiddle * rig.Root.LocalScale;
        return rig.With(HelperMoves.Hedgehog).Play("idle");
    }

    public static Rig HedgehogHit(Node node) =>
        node.Add<Rig>().Assemble("cast/hedgehog-hit", BoardHelperScale).With(HelperMoves.Hit);

    /// <summary>All three side by side on an interface node, about 640 units wide and 300 tall.</summary>
    public static Rig Hedgehogs(Node node, float size = 1)
    {
        Vector2[] places = [new(-200, 14), new(200, 14), new(0, 0)];
        for (int i = 0; i < HedgehogCount; i++)
        {
            var member = node.Child(HelperMoves.TrioPlaces[i]);
            member.Rect.Size = Vector2.Zero;
            member.LocalPosition = (places[i] * size).WithZ();
            Hedgehog(member, i, 0.9f * size);
        }
        return node.Add<Rig>().With(HelperMoves.Trio);
    }

    static Animator Role(Node node, (string Art, StateGraph Moves, float Size) role, float size)
    {
        Figure(node, role.Art, OnStage(node, role.Size * size), OtherBlink);
        return node.Add(new Animator(role.Moves));
    }

    static float OnStage(Node node, float size) => node.HasRect ? size : size * StageScale;

    static Rig Figure(Node node, string art, float scale, Clip blink) =>
        node.Add<Rig>().Assemble($"cast/{art}", scale).With(blink).Play(blink.Name, track: BlinkTrack);

    static Clip Blink(params double[] times) => new Clip("blink").On(Bones.Eyes)
        .Stretch([.. times.SelectMany(at => new PairKeyframe[] { (at, 1, 1), (at + 0.07, 1.04, 0.08), (at + 0.17, 1, 1) })])
        .Loop();
}
